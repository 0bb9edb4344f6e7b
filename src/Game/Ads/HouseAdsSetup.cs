using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The game's house ads: the studio's own texts on the wood-and-brass pictures under content/pictures/ads.</summary>
public static class HouseAdsSetup
{
    public static readonly HouseAdCreative Creative = new()
    {
        BannerHeadline = "More escape rooms from the studio",
        BannerTagline = "Brass locks, hidden drawers, one way out",
        FullScreenHeadline = "More escape rooms from the studio",
        FullScreenTagline = "Hand-drawn rooms full of brass locks, hidden drawers and clever keys",
        VideoHeadline = "A short film from the studio",
        CountdownFormat = "Back to the game in {0}",
    };

    /// <summary>
    /// The house ads service for a world, on the game's pictures. With advertising off nothing
    /// fills or shows; without house settings every request is filled after a second and a half and
    /// callbacks come from a worker thread, as a phone's ads SDK sends them.
    /// </summary>
    public static HouseAds Create(World world, PictureCatalog pictures, bool enabled = true, HouseAdSettings? house = null) =>
        new(world, (house ?? new HouseAdSettings()).ToOptions(enabled, world.Log), pictures, Creative);
}
