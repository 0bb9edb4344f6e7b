using System.Globalization;
using System.Text.RegularExpressions;

namespace RoomEscape.Game.Tests.Screens;

/// <summary>The shipped title screen as a player sees it: its sign clear of the top banner, its tagline there to stay.</summary>
public sealed partial class TitleLookTests
{
    /// <summary>The top edge of the name's frame in the title picture, its stroke included, in picture units.</summary>
    private static float SignTopInPicture()
    {
        string svg = File.ReadAllText(Path.Combine(GameSetup.ContentDirectory, "pictures", "screens", "title.svg"));
        var m = SignFrame().Match(svg);
        Assert.True(m.Success, "the title picture has no frame for the name");
        float y = float.Parse(m.Groups["y"].Value, CultureInfo.InvariantCulture);
        float stroke = float.Parse(m.Groups["w"].Value, CultureInfo.InvariantCulture);
        return y - stroke / 2;
    }

    [GeneratedRegex("""<!-- a frame for the name -->\s*<rect [^>]*\by="(?<y>[\d.]+)"[^>]*stroke-width="(?<w>[\d.]+)""")]
    private static partial Regex SignFrame();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_top_banner_ends_above_the_signs_top_border_and_the_tagline_stays_on_a_first_launch_and_later(bool firstLaunch)
    {
        using var host = GameSetup.CreateHeadless();
        var ads = HouseAdsSetup.Create(host.World, GameSetup.CreatePictures(), enabled: true, new HouseAdSettings { Callbacks = "main" });
        host.World.Ads = ads;
        if (!firstLaunch) host.Preferences.SetInt("gd000", 1);
        host.LoadScene(GameSetup.FirstScene).Step();
        for (int i = 0; i < 3000 && host.World.SceneName != "title"; i++)
        {
            if (host.World.SceneName == "gdpr" && host.CanTap("Question/Confirm", out _)) host.Tap("Question/Confirm");
            else host.Step();
        }
        Assert.Equal("title", host.World.SceneName);

        host.Advance(20);

        Assert.True(host.Get("Tagline").ActiveInHierarchy);
        Assert.False(string.IsNullOrEmpty(host.Get("Tagline/Line").GetComponent<Text>()!.Value));
        var backdrop = UiGeometry.VisibleRectOf(host.Get("Backdrop"));
        float signTop = backdrop.Y + SignTopInPicture() * backdrop.Height / 1920;
        var top = Assert.Single(ads.Banners, b => b.Position == AdPosition.Top && b.IsShowing);
        float bannerBottom = UiGeometry.VisibleRectOf(top.Object!).Bottom;
        Assert.True(bannerBottom + 12 <= signTop, $"the banner ends at {bannerBottom}, the sign starts at {signTop}");
        // Above the shifted picture the wall goes on: nothing of the canvas is left undrawn.
        Assert.Equal(0, UiGeometry.VisibleRectOf(host.Get("WallTop")).Y);
    }
}
