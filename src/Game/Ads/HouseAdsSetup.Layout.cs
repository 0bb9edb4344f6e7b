using RoomEscape.HouseAds;

namespace RoomEscape.Game.Ads;

public static partial class HouseAdsSetup
{
    /// <summary>
    /// Where the house ads' parts go on the canvas. The pictures under content/pictures/ads are drawn
    /// from it too (tools/RoomArt draws the boards the texts sit on round these boxes), so a change
    /// here moves both: run the content command after one.
    /// </summary>
    public static readonly HouseAdLayout Layout = new()
    {
        // Shares of the banner's height: icon at the left, two lines of text, the mark in the top right corner.
        Banner = new HouseBannerLayout
        {
            MostOfCanvas = 0.25f,
            TaglineRoom = 0.24f,
            IconCenter = 0.62f,
            IconSide = 0.66f,
            TextsFromLeft = 1.12f,
            TextsFromRight = 0.55f,
            Headline = new BannerLine(Y: -0.13f, Height: 0.36f, FontSize: 0.27f),
            Tagline = new BannerLine(Y: 0.21f, Height: 0.26f, FontSize: 0.19f),
            Badge = new AdLabel(new AdBox(0.32f, 0.2f, 0.44f, 0.2f), 0.14f),
        },
        // Canvas units from the canvas's centre (y down).
        FullScreen = new HouseFullScreenLayout
        {
            Badge = new AdLabel(new AdBox(-440, -890, 140, 56), 34),
            Close = new AdBox(440, -860, 120, 120),
            Headline = new AdLabel(new AdBox(0, 320, 820, 200), 66),
            Tagline = new AdLabel(new AdBox(0, 490, 820, 120), 42),
        },
        Video = new HouseVideoLayout
        {
            Badge = new AdLabel(new AdBox(-420, -890, 180, 56), 34),
            Reel = new AdBox(0, -120, 300, 300),
            ReelTurn = 90,
            Headline = new AdLabel(new AdBox(0, 340, 900, 160), 64),
            Countdown = new AdLabel(new AdBox(0, 480, 800, 80), 48),
            Track = new AdBox(0, 600, 780, 34),
            BarLength = 760,
            BarHeight = 20,
        },
        FadeInSeconds = 0.25f,
    };
}
