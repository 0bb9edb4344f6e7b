
/*
 * Checks both sides of an ending: the room exit that leads into it, and the ending scene itself
 * with its music, partner panel, cover, link buttons, offline notice and way back to the title.
 * The exit test builds its host from the shared kit; the others go through Ending, which loads a
 * scene into a fresh headless game and runs its first frame. Stores are reached through their
 * static Instance after a scene has loaded. Simulated time moves as the host is stepped, so limits
 * are tested just before and just after they fall due.
 */
namespace RoomEscape.Game.Tests.Screens;

public sealed class EndingTests : IDisposable
{
    private readonly ScreenKit kit = new();

    public void Dispose() => kit.Dispose();

    [Theory]
    [InlineData("Exit1", 23, "ending1")]
    [InlineData("Exit2", 27, "ending2")]
    public void An_ending_plays_its_sound_fades_out_over_3_seconds_and_takes_the_room_controller_out(string exit, int sound, string scene)
    {
        using var host = kit.Host(TitleScenes.All(kit));
        host.LoadScene("start").LoadScene("room1").Step();
        host.Tap("CloseStory").Tap("CloseHowtoplay");
        FlagManager.Instance.flags[90] = true;
        // Drops the sounds made so far, so the list below holds just what the exit and later taps
        // play.
        host.Audio.Clear();

        // The second exit tap and the save must find no controller: a repeated exit would add a
        // sound and a second routine, and a save would leave values in the preferences.
        host.Tap(exit).Tap(exit).Tap("RoomSave");

        Assert.Equal([sound], host.Sounds());
        Assert.Null(host.World.FindObjectOfType<Moves>());
        Assert.Empty(host.Preferences.Values); // the controller's save went with it
        Assert.Equal(1, host.World.Scheduler.RoutineCount);
        // The other room behaviours still work during the fade.
        host.Tap("MenuOpen");
        Assert.Equal([sound, 8], host.Sounds());
        // Stops 0.1 s short of the 3 second fade-out, where the room must still be the loaded
        // scene.
        host.Advance(2.9);
        Assert.Equal("room1", host.World.SceneName);
        host.SettleInto(scene);
        Assert.True(FlagManager.Instance.flags[90]); // an ending keeps the store as it was
    }

    /// <summary>
    /// beforeStart runs between the load and the first frame, when the stores can already be
    /// reached but the scene's start code has not yet read them. A flag set after this method
    /// returns would come too late for anything decided at the start.
    /// </summary>
    private static HeadlessHost Ending(string scene, Action? beforeStart = null, string language = "en")
    {
        var host = GameSetup.CreateHeadless();
        host.App.SystemLanguage = language;
        host.LoadScene(scene);
        beforeStart?.Invoke();
        host.Step();
        return host;
    }

    private static bool Playing(HeadlessHost host, string path) => host.Get(path).GetComponent<AudioSource>()!.IsPlaying;

    [Theory]
    [InlineData("ending1", false)]
    [InlineData("ending1", true)]
    [InlineData("ending2", false)]
    [InlineData("ending2", true)]
    public void The_ending_music_plays_from_the_start_unless_the_music_was_switched_off(string scene, bool musicOff)
    {
        using var host = Ending(scene, () => FlagManager.Instance.flags[Flag.MusicOff] = musicOff);

        Assert.Equal(!musicOff, Playing(host, "Music"));
        if (scene == "ending2") Assert.Equal(!musicOff, Playing(host, "Water"));
        Assert.Equal(musicOff, FlagManager.Instance.flags[Flag.MusicOff]);
        Assert.Empty(host.Errors());
    }

    [Theory]
    [InlineData("ja", false, true)]
    [InlineData("ja-JP", false, true)]
    [InlineData("ja", true, false)]
    [InlineData("en", false, false)]
    [InlineData("ko", false, false)]
    [InlineData("zh-Hant", true, false)]
    public void The_partner_panel_shows_only_for_japanese_players_who_gave_no_consent_and_is_decided_once(string language, bool consent, bool shown)
    {
        using var host = Ending("ending1", () => GdManager.Instance.flags[ConsentFlag.NonPersonalisedAds] = consent, language);

        Assert.Equal(shown, host.Get("RAKUTEN").ActiveSelf);
        // Turns the consent round after the start; three more frames must not change the panel, in
        // either direction.
        GdManager.Instance.flags[ConsentFlag.NonPersonalisedAds] = !consent;
        host.Step(3);
        Assert.Equal(shown, host.Get("RAKUTEN").ActiveSelf);
    }

    [Fact]
    public void The_cover_goes_7_seconds_after_the_start_and_the_buttons_take_taps_then()
    {
        using var host = Ending("ending1");
        Assert.False(host.CanTap("ToTitle", out var why));
        Assert.Contains("Cover1", why);
        // With the one frame already run in Ending this is still under 7 seconds; the next 0.2 s
        // goes past it.
        host.Advance(6.9);
        Assert.NotNull(host.World.Find("Cover1"));
        host.Advance(0.2);
        Assert.Null(host.World.Find("Cover1"));
        Assert.True(host.CanTap("ToTitle", out why), why);
    }

    [Theory]
    [InlineData("Follow", "SocialProfile")]
    [InlineData("Review", "AppStorePage")]
    [InlineData("Games", "DeveloperPage")]
    [InlineData("RAKUTEN/Shop", "Affiliate1")]
    [InlineData("RAKUTEN/Offers", "Affiliate2")]
    public void Each_link_button_opens_its_setting(string button, string setting)
    {
        // Japanese is needed for the two RAKUTEN buttons, whose panel stays hidden in other
        // languages.
        using var host = Ending("ending2", language: "ja");
        host.Advance(7.1);
        // The setting is read by name from the live settings, so the test follows a changed link
        // and fails on a null property if one is renamed.
        string url = (string)typeof(LinkSettings).GetProperty(setting)!.GetValue(GameSettings.Of(host.World).Links)!;

        host.Tap(button);

        Assert.Equal([url], host.App.OpenedUrls);
    }

    [Fact]
    public void Offline_the_notice_shows_with_flag_0_from_the_next_frame_and_hides_when_the_connection_returns()
    {
        using var host = Ending("ending1");
        Assert.False(host.Get("NetworkWindow").ActiveSelf);
        host.App.InternetReachable = false;
        host.Step();
        Assert.True(host.Get("NetworkWindow").ActiveSelf);
        Assert.True(FlagManager.Instance.flags[0]);
        host.App.InternetReachable = true;
        host.Step();
        Assert.False(host.Get("NetworkWindow").ActiveSelf);
        Assert.False(FlagManager.Instance.flags[0]);
    }

    [Fact]
    public void Back_to_title_tapped_twice_runs_one_fade_of_3_seconds()
    {
        using var host = Ending("ending1");
        host.Advance(7.1);

        host.Tap("ToTitle").Tap("ToTitle");

        // One routine after two taps means the second tap started no further fade.
        Assert.Equal(1, host.World.Scheduler.RoutineCount);
        host.Advance(2.9);
        Assert.Equal("ending1", host.World.SceneName);
        host.SettleInto("title");
    }
}
