
namespace RoomEscape.Game.Tests.Screens;

/// <summary>The ways out of a scene that a player can tap again while its fade runs: each acts once per fade.</summary>
public sealed class OncePerFadeTests
{
    private static HeadlessHost Game(out HouseAdsService ads)
    {
        var host = GameSetup.CreateHeadless();
        ads = HouseAdsSetup.Create(host.World, GameSetup.CreatePictures(), enabled: true, new HouseAdSettings { Callbacks = "main" });
        host.World.Ads = ads;
        host.Preferences.SetInt("gd000", 1);
        return host;
    }

    /// <summary>The room after a new game, with the story and how-to windows closed.</summary>
    private static HeadlessHost Room(out HouseAdsService ads)
    {
        var host = Game(out ads);
        host.LoadScene("title").Step();
        host.Tap("NewGame").Advance(4.5); // before the opening ad has arrived: none shows
        host.Call("MovesWindow", "CloseStory").Call("MovesWindow", "CloseHowtoplay").Advance(1);
        return host;
    }

    /// <summary>The scenes shown from now on, one entry per load (a scene loaded twice shows twice).</summary>
    private static List<string> ScenesUntilSettled(HeadlessHost host, double seconds)
    {
        var seen = new List<string> { host.World.SceneName };
        var roots = new HashSet<GameObject>(host.World.Roots);
        double end = host.World.Time.Time + seconds;
        while (host.World.Time.Time < end)
        {
            host.Step();
            // A load brings roots of its own; the kept ones (stores, fade, ads) stay the same objects.
            var fresh = host.World.Roots.Where(r => !roots.Contains(r) && r.Name == "FadeManager").ToList();
            if (fresh.Count > 0) seen.Add(host.World.SceneName);
            roots.UnionWith(host.World.Roots);
        }
        return seen;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Yes_in_the_back_to_title_dialog_tapped_again_during_the_fade_loads_the_title_once(int taps)
    {
        using var host = Room(out var ads);
        host.Call("MovesWindow", "TitleBackOpen").Step();
        for (int i = 0; i < taps; i++) host.Tap("Windows/TitleBackWindow/Yes").Advance(0.3);

        Assert.Equal(["room1", "title"], ScenesUntilSettled(host, 8));
        Assert.Equal(2, ads.Banners.Count);
        Assert.False(host.Fade().isFading);
    }

    [Fact]
    public void The_endings_title_button_tapped_twice_during_the_fade_loads_the_title_once()
    {
        using var host = Game(out var ads);
        host.LoadScene("ending1").Advance(MoveEnd.CoverSeconds + 0.1);
        host.Tap("ToTitle").Advance(0.5).Tap("ToTitle");

        Assert.Equal(["ending1", "title"], ScenesUntilSettled(host, 10));
        Assert.Equal(2, ads.Banners.Count);
    }

    [Fact]
    public void The_country_questions_closing_panel_covers_its_confirm_during_the_fade_and_the_title_loads_once()
    {
        using var host = Game(out var ads);
        host.Preferences.SetInt("gd000", 0);
        host.LoadScene("gdpr").Step();
        host.Tap("Question/Confirm").Advance(0.5);
        Assert.False(host.CanTap("Question/Confirm", out string why), "the closing panel should cover the question");
        Assert.Contains("TANK", why);

        Assert.Equal(["gdpr", "title"], ScenesUntilSettled(host, 10));
        Assert.Equal(2, ads.Banners.Count);
    }

    [Theory]
    [InlineData("Doorway", "Moves.GameEnding1")]
    [InlineData("Ladder", "Moves.GameEnding2")]
    public void An_ending_reached_during_the_back_to_title_fade_does_nothing_and_the_title_follows_with_its_own_banners(string target, string ending)
    {
        using var host = Room(out var ads);
        host.Call("MovesWindow", "TitleBackOpen").Step();
        host.Tap("Windows/TitleBackWindow/Yes").Advance(0.5);

        // The doorway's or the ladder's own button, with every call it makes (the banners' too).
        var button = host.World.Find(target)!.GetComponent<Button>()!;
        Assert.Contains(ending, button.Calls.Select(c => c.ToString()));
        button.Click();

        Assert.Equal(["room1", "title"], ScenesUntilSettled(host, 10));
        Assert.Equal(2, ads.Banners.Count);
        Assert.False(host.Fade().isFading);
    }

    [Fact]
    public void Back_to_title_during_the_ending_fade_does_nothing_and_the_ending_follows()
    {
        using var host = Room(out _);
        host.Call("MovesWindow", "TitleBackOpen").Step();
        host.Call("Moves", "GameEnding1").Advance(0.5);

        host.Tap("Windows/TitleBackWindow/Yes");

        Assert.Equal(["room1", "ending1"], ScenesUntilSettled(host, 10));
    }
}
