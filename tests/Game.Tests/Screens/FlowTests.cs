
namespace RoomEscape.Game.Tests.Screens;

/// <summary>The whole way through the game's own scenes, headless, each change of scene with its fade.</summary>
public sealed class FlowTests
{
    /// <summary>After a request: the old scene stays under the fade-out for the interval, then the new one fades in.</summary>
    private static void Fades(HeadlessHost host, string from, string to, double interval)
    {
        Assert.True(host.Fade().isFading, $"no fade from {from} to {to}");
        double start = host.World.Time.Time;
        while (host.World.SceneName == from && host.World.Time.Time - start < interval + 1) host.Step();
        Assert.Equal(to, host.World.SceneName);
        Assert.Equal(interval, host.World.Time.Time - start, 0.05);
        Assert.Equal(interval > 0 ? 1f : 0f, host.Fade().fadeAlpha); // a cut draws no dark frame
        host.SettleInto(to, interval + 0.1);
    }

    [Fact]
    public void Splash_question_title_new_game_save_title_continue_ending_and_title_again()
    {
        using var host = GameSetup.CreateHeadless();
        host.LoadScene(GameSetup.FirstScene).Step();
        var fade = host.Fade();

        // First start: the question after the splash, without a visible fade.
        while (!host.Fade().isFading) host.Step();
        Fades(host, "splash", "gdpr", 0);
        host.Tap("Question/Confirm"); // " Japan"
        Fades(host, "gdpr", "title", 3);
        Assert.Equal((1, 0), (host.Preferences.GetInt("gd000"), host.Preferences.GetInt("gd001")));

        host.Tap("NewGame");
        Fades(host, "title", "room1", 2);
        Assert.DoesNotContain(true, FlagManager.Instance.flags);
        host.Call("Moves", "STAGE002");
        FlagManager.Instance.flags[Flag.Held(1)] = true;
        FlagManager.Instance.flags[Flag.Item1SilverKey] = true;
        host.Call("Moves", "Save");
        Saved.Exactly(host.Preferences, 1, 78);

        // Play on without saving, then back to the title (what the room's back-to-title yes does).
        FlagManager.Instance.flags[Flag.Item1SilverKeyUsed] = true;
        FadeManager.Instance.LoadLevel("title", TitleDaiarogu.FadeSeconds);
        Fades(host, "room1", "title", 2);
        Assert.True(FlagManager.Instance.flags[Flag.Item1SilverKeyUsed]); // nothing is reset on the way back

        host.Tap("Continue");
        Assert.Equal([1, 78], Enumerable.Range(0, 256).Where(i => FlagManager.Instance.flags[i]));
        Fades(host, "title", "room1", 2);

        host.Call("Moves", "GameEnding1");
        Fades(host, "room1", "ending1", 3);
        host.Advance(7.1).Tap("ToTitle");
        Fades(host, "ending1", "title", 3);

        // One fade manager, one set of stores, one sound service all the way.
        Assert.Same(fade, host.Fade());
        Assert.Single(host.World.FindObjectsOfType<FadeManager>());
        Assert.Single(host.World.FindObjectsOfType<FlagManager>());
        Assert.Single(host.World.FindObjectsOfType<AudioManager>());
        Assert.Empty(host.Errors());
        Assert.Equal([2, 2, 23], host.GameSounds());
    }

    [Fact]
    public void A_second_start_goes_from_the_splash_straight_to_the_title()
    {
        using var host = GameSetup.CreateHeadless();
        host.Preferences.SetInt("gd000", 1);
        host.LoadScene(GameSetup.FirstScene).Step();
        while (!host.Fade().isFading) host.Step();
        Fades(host, "splash", "title", 0);
    }

    [Theory]
    [InlineData("splash")]
    [InlineData("gdpr")]
    [InlineData("title")]
    [InlineData("ending1")]
    [InlineData("ending2")]
    public void Each_scene_starts_on_its_own_without_an_error(string scene)
    {
        using var host = GameSetup.CreateHeadless();
        host.LoadScene(scene).Step(3);
        Assert.Empty(host.Errors());
        Assert.NotNull(host.World.FindObjectOfType<FadeManager>());
    }
}
