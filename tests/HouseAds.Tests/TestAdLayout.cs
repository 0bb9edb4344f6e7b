namespace RoomEscape.HouseAds.Tests;

/// <summary>
/// The layout these tests give the house ads: round numbers of their own, so a part placed by
/// anything but the layout shows. The banner's text shares and the fade are the ones the banner
/// and fade tests' figures come from.
/// </summary>
public static class TestAdLayout
{
    public static readonly HouseAdLayout Value = new()
    {
        Banner = new HouseBannerLayout
        {
            MostOfCanvas = 0.25f,
            TaglineRoom = 0.24f,
            IconCenter = 0.5f,
            IconSide = 0.8f,
            TextsFromLeft = 1,
            TextsFromRight = 0.5f,
            Headline = new BannerLine(-0.15f, 0.36f, 0.27f),
            Tagline = new BannerLine(0.2f, 0.26f, 0.19f),
            Badge = new AdLabel(new AdBox(0.3f, 0.15f, 0.4f, 0.2f), 0.15f),
        },
        FullScreen = new HouseFullScreenLayout
        {
            Badge = new AdLabel(new AdBox(-400, -880, 150, 60), 30),
            Close = new AdBox(400, -800, 100, 100),
            Headline = new AdLabel(new AdBox(0, 300, 800, 200), 60),
            Tagline = new AdLabel(new AdBox(0, 500, 800, 120), 40),
        },
        Video = new HouseVideoLayout
        {
            Badge = new AdLabel(new AdBox(-400, -880, 200, 60), 30),
            Reel = new AdBox(0, -100, 200, 200),
            ReelTurn = 45,
            Headline = new AdLabel(new AdBox(0, 300, 900, 160), 60),
            Countdown = new AdLabel(new AdBox(0, 450, 800, 80), 40),
            Track = new AdBox(0, 600, 600, 40),
            BarLength = 580,
            BarHeight = 20,
        },
        FadeInSeconds = 0.25f,
    };
}
