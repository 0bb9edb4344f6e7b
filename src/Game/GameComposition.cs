using RoomEscape.Game.Ads;
using RoomEscape.Game.Comforts;

namespace RoomEscape.Game;

/// <summary>
/// The game put together, in one place for every host: the window, the headless host (the tests,
/// the room checker, the benchmarks) and the picture baker. A host makes a world of its own
/// platform with the engine's parts (a window's app services and sound device, or the headless
/// ones); this gives that world the game, before its first scene. What a host chooses for itself
/// is said by name: whether its ads are the house ads (the window, the bake) or none (a test's host,
/// which brings its own when it wants them), and on which thread their answers come.
/// </summary>
public sealed class GameComposition(GameSettings settings, PictureCatalog pictures)
{
    public GameSettings Settings => settings;
    public PictureCatalog Pictures => pictures;

    /// <summary>The game's keys, for the host's comforts: digits for the slots, Escape closes what is on top.</summary>
    public IComfortRules KeyRules { get; } = new ComfortRules();

    /// <summary>The settings and the picture catalog the behaviours reach, and what the taps' feedback knows of the game.</summary>
    public void Attach(World world)
    {
        GameSetup.Attach(world, settings, pictures);
        world.Feedback.Rules = new FeedbackRules();
    }

    /// <summary>
    /// House ads in place of a phone's ads SDK, as the world's settings say. With <paramref name="mainThread"/>
    /// (a recorded or replayed session) the ads' answers come on the game's own thread, so they land
    /// in the same frame every time.
    /// </summary>
    public static void AttachHouseAds(World world, PictureCatalog pictures, bool mainThread)
    {
        var ads = GameSettings.Of(world).Ads;
        var house = ads.House;
        if (mainThread) house = new HouseAdSettings { FillRate = house.FillRate, ArrivalSeconds = house.ArrivalSeconds, Callbacks = "main" };
        world.Ads = HouseAdsSetup.Create(world, pictures, ads.Enabled, house);
    }

    /// <summary>House ads that are on and fill every request on the game's thread, whatever the settings say: every kind of ad is made ready (the bake draws them all).</summary>
    public static void AttachEveryHouseAd(World world, PictureCatalog pictures) =>
        world.Ads = HouseAdsSetup.Create(world, pictures, enabled: true, new HouseAdSettings { Callbacks = "main" });
}
