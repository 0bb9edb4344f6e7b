
/*
 * Drives a small title scene through taps and game time, and checks what starting, continuing and
 * saving do to the flag store, the storage and the fade. Title loads a scene of services first and
 * the title second, so the log of loads already holds one entry when a test begins. The flag store
 * is reached through FlagManager.Instance and carries its values from scene to scene. It is
 * separate from the host's preferences, and several tests depend on the two differing.
 */
namespace RoomEscape.Game.Tests.Screens;

public sealed class TitleTests : IDisposable
{
    private readonly ScreenKit kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// The callback runs between the two loads, when the services exist but the title's controller
    /// does not yet.
    /// </summary>
    private HeadlessHost Title(Action<HeadlessHost>? before = null)
    {
        var host = kit.Host(TitleScenes.All(kit));
        host.LoadScene("start");
        before?.Invoke(host);
        host.LoadScene("title").Step();
        return host;
    }

    [Theory]
    [InlineData("NewGame")]
    [InlineData("Continue")]
    public void Either_start_fades_to_the_room_plays_sound_2_and_takes_the_controller_out_so_a_second_tap_does_nothing(string button)
    {
        using var host = Title();
        // Gives the start something to clear; with a fresh store the check for no true flag would
        // prove nothing.
        FlagManager.Instance.flags[5] = true;

        host.Tap(button);

        Assert.True(host.Fade().isFading);
        Assert.DoesNotContain(true, FlagManager.Instance.flags);
        Assert.Equal([2], host.Sounds());
        Assert.Null(host.World.FindObjectOfType<MovesTitle>());
        host.Tap(button);
        Assert.Equal([2], host.Sounds());
        // One running routine after two taps means that the second tap started no further fade.
        Assert.Equal(1, host.World.Scheduler.RoutineCount);

        // The room is not loaded at once: 1.9 seconds later the title is still the current scene.
        host.Advance(1.9);
        Assert.Equal("title", host.World.SceneName);
        host.SettleInto("room1");
        // The title's own mark is the first entry and the room's the second, so a repeated load
        // would show up as a third.
        Assert.Equal(2, host.Loads().Count);
        Assert.StartsWith("loaded room1", host.Loads()[1]);
    }

    [Fact]
    public void Continue_fills_the_store_from_storage_within_the_tap_and_any_non_zero_value_is_true()
    {
        using var host = Title();
        host.Preferences.SetInt("flag001", 1);
        host.Preferences.SetInt("flag012", 5);
        host.Preferences.SetInt("flag255", -1);
        host.Preferences.SetInt("flag078", 0);
        // Flag 78 is true in memory but 0 in storage, which shows that the stored value wins. Of
        // the stored 1, 5, -1 and 0, the first three come back as true.
        FlagManager.Instance.flags[78] = true;
        var before = FlagManager.Instance.flags;

        host.Tap("Continue");

        var flags = FlagManager.Instance.flags;
        // Continuing puts a new array in place, so a reference taken before the tap is stale and
        // the flags have to be read from the instance again.
        Assert.NotSame(before, flags);
        Assert.Equal(256, flags.Length);
        Assert.Equal([1, 12, 255], Enumerable.Range(0, 256).Where(i => flags[i]));
    }

    [Fact]
    public void Continue_with_nothing_saved_starts_like_a_new_game()
    {
        using var host = Title();
        FlagManager.Instance.flags[147] = true;

        host.Tap("Continue");

        Assert.DoesNotContain(true, FlagManager.Instance.flags);
        // Continuing reads without writing: no default values are left behind in the storage.
        Assert.Empty(host.Preferences.Values);
    }

    [Fact]
    public void Moves_save_writes_the_whole_store_and_neither_sounds_nor_shows_anything()
    {
        using var host = Title();
        host.Tap("NewGame").SettleInto("room1");
        FlagManager.Instance.flags[1] = true;
        FlagManager.Instance.flags[78] = true;
        host.Audio.Clear();

        host.Tap("RoomSave");

        Saved.Exactly(host.Preferences, 1, 78);
        Assert.Empty(host.Audio.OneShots);
        Assert.False(host.Get("Notices/Seikou").ActiveSelf);
        // The 256 keys go out with a single save, not one for each flag.
        Assert.Equal(1, host.Preferences.SaveCount);
    }

    [Fact]
    public void A_new_game_after_a_save_keeps_the_storage_and_continue_then_restores_the_save_not_the_memory()
    {
        using var host = Title();
        host.Tap("NewGame").SettleInto("room1");
        Assert.Equal(Vector(0), host.Get("Story").Transform.LocalPosition);
        host.Tap("CloseStory").Tap("CloseHowtoplay");
        FlagManager.Instance.flags[1] = true;
        FlagManager.Instance.flags[149] = true;
        host.Tap("Save");

        // Back to the title, a new game played without saving, back again.
        host.Tap("TitleBackOpen").Tap("TitleBack/Yes").SettleInto("title");
        // The new game clears the flags in memory, so flag 1 is false and the story window opens
        // again, while the storage keeps the earlier save.
        host.Tap("NewGame").SettleInto("room1");
        Assert.False(FlagManager.Instance.flags[1]);
        Assert.Equal(Vector(0), host.Get("Story").Transform.LocalPosition);
        FlagManager.Instance.flags[2] = true;
        host.Tap("TitleBackOpen").Tap("TitleBack/Yes").SettleInto("title");
        host.Tap("Continue").SettleInto("room1");

        // Flags 1 and 149 were set by hand before the save, and 147 and 148 by closing the two
        // windows. Flag 2 was set in the later game that was never saved, so it has to be gone.
        Assert.Equal([1, 147, 148, 149], Enumerable.Range(0, 256).Where(i => FlagManager.Instance.flags[i]));
        // Both windows stay away: they were closed before the save.
        Assert.Equal(MovesWindow.StoryParked, host.Get("Story").Transform.LocalPosition);
        Assert.Equal(MovesWindow.HowtoParked, host.Get("Howto").Transform.LocalPosition);
    }

    private static System.Numerics.Vector3 Vector(float x) => new(x, 0, 0);

    [Fact]
    public void The_cover_shows_for_6_seconds_even_when_a_game_was_started_meanwhile_it_stays_until_the_room()
    {
        using var host = Title();
        Assert.True(host.Get("KAKUSHI").ActiveSelf);
        // The two waits lie on either side of the limit: 5.9 seconds, then 6.1.
        host.Advance(5.9);
        Assert.True(host.Get("KAKUSHI").ActiveSelf);
        host.Advance(0.2);
        Assert.False(host.Get("KAKUSHI").ActiveSelf);

        // Here the last look comes after about 2.9 seconds, so it is the empty list of pending
        // calls that rules out a later hiding.
        using var early = Title();
        early.Advance(1).Tap("NewGame");
        Assert.Equal(0, early.World.Scheduler.PendingCallCount); // the hiding went with the controller
        early.Advance(1.9);
        Assert.Equal("title", early.World.SceneName);
        Assert.True(early.Get("KAKUSHI").ActiveSelf);
    }

    [Fact]
    public void Offline_the_notice_shows_and_flag_0_is_set_and_a_start_keeps_flag_0_from_the_reset()
    {
        using var host = Title();
        Assert.False(host.Get("NetworkWindow").ActiveSelf);
        host.App.InternetReachable = false;
        host.Step();
        Assert.True(host.Get("NetworkWindow").ActiveSelf);
        Assert.True(FlagManager.Instance.flags[0]);

        // The connection is still down, yet flag 0 is false a frame later: the start clears the
        // flags and removes the controller, so nothing raises it again.
        host.Tap("NewGame");
        host.Step();
        Assert.False(FlagManager.Instance.flags[0]);
    }

    [Theory]
    [InlineData("ja", "PrivacyPolicyJa")]
    [InlineData("ja-JP", "PrivacyPolicyJa")]
    [InlineData("en", "PrivacyPolicyEn")]
    [InlineData("ko", "PrivacyPolicyEn")]
    [InlineData("zh-Hant", "PrivacyPolicyEn")]
    public void The_privacy_policy_opens_in_japanese_for_a_japanese_system_and_in_english_otherwise(string language, string setting)
    {
        using var host = Title();
        host.App.SystemLanguage = language;
        // The setting is found by its property name, so renaming a property of LinkSettings breaks
        // this at run time and not when compiling.
        string url = (string)typeof(LinkSettings).GetProperty(setting)!.GetValue(GameSettings.Of(host.World).Links)!;

        host.Tap("Privacy");

        Assert.Equal([url], host.App.OpenedUrls);
        Assert.NotNull(host.World.FindObjectOfType<MovesTitle>());
    }
}
