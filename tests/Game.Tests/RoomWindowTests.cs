/*
 * Drives the shipped room scene on a headless host and checks its windows by position and by
 * whether a tap gets through. Each test creates its own host, sets platform, language or
 * connection where it matters, loads the room, then taps and waits for the slides to end before
 * comparing positions. A refused tap also reports what blocked it, which shows that the right
 * window is in front. The later tests use the same host for blinking lamps and for translated
 * labels.
 */
using System.Numerics;

namespace RoomEscape.Game.Tests;

/// <summary>The real room's windows and quit dialog, opened and closed through their buttons as a player would.</summary>
public class RoomWindowTests
{
    private static Vector3 At(HeadlessHost host, string path) => host.Get(path).Transform.LocalPosition;

    /// <summary>Steps until no window is still sliding.</summary>
    private static HeadlessHost Settle(HeadlessHost host)
    {
        // The cap of 600 steps turns a slide that never ends into the failed assertion below
        // instead of a hang.
        for (int i = 0; i < 600 && host.World.Tweens.ActiveCount > 0; i++) host.Step();
        Assert.Equal(0, host.World.Tweens.ActiveCount);
        return host;
    }

    /// <summary>
    /// The last opener is also checked after closing, so the order within each array matters.
    /// </summary>
    public static TheoryData<string[], string, string> Windows => new()
    {
        // the buttons tapped to open it (the first from the top bar), the window, its close button
        { ["TopBar/MenuButton"], "Windows/MenuWindow", "Windows/MenuWindow/Close" },
        { ["TopBar/HintButton"], "Windows/HintWindow", "Windows/HintWindow/Close" },
        { ["TopBar/MusicButton"], "Windows/BgmWindow", "Windows/BgmWindow/Close" },
        { ["TopBar/MenuButton", "Windows/MenuWindow/Howto"], "Windows/HowtoWindow", "Windows/HowtoWindow/Close" },
        { ["TopBar/MenuButton", "Windows/MenuWindow/Music"], "Windows/BgmWindow", "Windows/BgmWindow/Close" },
        { ["TopBar/MenuButton", "Windows/MenuWindow/Follow"], "Windows/SnsWindow", "Windows/SnsWindow/Close" },
        { ["TopBar/MenuButton", "Windows/MenuWindow/TitleBack"], "Windows/TitleBackWindow", "Windows/TitleBackWindow/No" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_window_opens_over_the_room_from_its_button_and_closes_to_its_parked_place_with_sound_8(string[] openers, string window, string close)
    {
        using var host = GameSetup.CreateHeadless().LoadRoomWithWindowsSeen();
        // The parked place is read from the scene rather than from a constant, so the test holds
        // for every window. It must differ from zero, because zero is where an open window stands.
        var parked = At(host, window);
        Assert.NotEqual(Vector3.Zero, parked);
        Assert.False(host.CanTap(close, out _), $"{close} can be tapped while its window is parked");
        // Drops any sounds from loading, so the count at the end covers only the taps below.
        host.Audio.Clear();

        // Each opener must settle before the next, since the second button sits in the window the
        // first one brings in.
        foreach (var opener in openers) Settle(host.Tap(opener));
        Assert.Equal(Vector3.Zero, At(host, window));
        Assert.True(host.CanTap(close, out var why), why);
        Assert.False(host.CanTap("Room/PanelRooms/Stage001/Right", out why), "the room takes taps under an open window");
        Assert.Contains(window, why);

        Settle(host.Tap(close));
        Assert.Equal(parked, At(host, window));
        // One sound per opener plus one for closing: menu, then how-to, then close makes 2 + 1 =
        // 3.
        Assert.Equal(Enumerable.Repeat("se/se08.wav", openers.Length + 1), host.Audio.OneShots);
        // What opened it is in front again: the menu, or the room itself.
        Assert.True(host.CanTap(openers[^1], out why), why);
        Assert.Empty(host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
    }

    [Fact]
    public void A_new_game_opens_with_the_story_over_the_how_to_and_the_room_is_free_once_both_are_closed()
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        // The flags for the story and how-to are not set here, so the first step leaves both
        // windows open.
        host.Step();
        Assert.Equal(Vector3.Zero, At(host, "Windows/StoryWindow"));
        Assert.Equal(Vector3.Zero, At(host, "Windows/HowtoWindow"));
        // Both windows stand at zero, so only the blocked tap tells which of them is on top.
        Assert.False(host.CanTap("Windows/HowtoWindow/Close", out var why));
        Assert.Contains("StoryWindow", why);

        Settle(host.Tap("Windows/StoryWindow/Close"));
        Assert.Equal(MovesWindow.StoryParked, At(host, "Windows/StoryWindow"));
        // With the story gone the how-to still covers the room.
        Assert.False(host.CanTap("Room/PanelRooms/Stage001/Right", out _));
        Settle(host.Tap("Windows/HowtoWindow/Close"));
        Assert.Equal(MovesWindow.HowtoParked, At(host, "Windows/HowtoWindow"));
        Assert.True(host.CanTap("Room/PanelRooms/Stage001/Right", out why), why);
        Assert.Equal(["se/se08.wav", "se/se08.wav"], host.Audio.OneShots);
        Assert.True(FlagManager.Instance.flags[Flag.StorySeen] && FlagManager.Instance.flags[Flag.HowToPlaySeen]);
    }

    [Theory]
    [InlineData(PlatformKind.Android, true)]
    [InlineData(PlatformKind.Desktop, false)]
    public void The_back_key_opens_the_quit_dialog_over_everything_on_a_phone_and_stay_puts_it_away(PlatformKind platform, bool opens)
    {
        using var host = GameSetup.CreateHeadless();
        // Set before the scene loads, so the room starts up on the chosen platform.
        host.App.Platform = platform;
        host.LoadScene("room1").Step(); // the story window is open: the dialog must still come on top
        host.Back();
        // On the desktop nothing slides, and this returns at once.
        Settle(host);

        Assert.Equal(opens ? Daiarogu.Shown : Daiarogu.Parked, At(host, "Quit/End1"));
        Assert.Equal(opens, host.CanTap("Quit/End1/No", out _));
        // The desktop case ends here, as there is no dialog to answer.
        if (!opens) return;
        Settle(host.Tap("Quit/End1/No"));
        Assert.Equal(Daiarogu.Parked, At(host, "Quit/End1"));
        // Staying must not count as a quit. The dialog is then opened a second time, which shows
        // that it can come back after being put away.
        Assert.Equal(0, host.App.QuitRequests);
        host.Back();
        Settle(host.Tap("Quit/End1/Yes"));
        Assert.Equal(1, host.App.QuitRequests);
    }

    [Fact]
    public void Offline_the_notice_shows_over_the_room_without_taking_its_taps_and_its_signal_lamp_blinks()
    {
        using var host = GameSetup.CreateHeadless();
        // The connection is cut before the first step, so the notice is already up when the checks
        // begin.
        host.App.InternetReachable = false;
        host.LoadRoomWithWindowsSeen();
        // Kept to compare by reference at the end.
        var lamp = host.Get("NetworkWindow/on1").GetComponent<Image>()!;

        Assert.True(host.Get("NetworkWindow").ActiveSelf);
        Assert.True(host.CanTap("Room/PanelRooms/Stage001/WallClock", out var why), why);
        var seen = new HashSet<bool>();
        // The set collects the lamp's states over 150 steps; a lamp that stays on or stays off
        // leaves only one entry.
        for (int i = 0; i < 150; i++) seen.Add(host.Step().Get("NetworkWindow/on1").GetComponent<Image>()!.Enabled);
        // False sorts before true, so the reversed order is true, false, and both must have been
        // seen.
        Assert.Equal([true, false], seen.Order().Reverse());

        host.App.InternetReachable = true;
        host.Step();
        Assert.False(host.Get("NetworkWindow").ActiveSelf);
        // The same component is still there, so the notice was hidden and not rebuilt.
        Assert.Same(lamp, host.Get("NetworkWindow/on1").GetComponent<Image>());
    }

    [Fact]
    public void The_charged_battery_lamp_blinks_once_a_second()
    {
        using var host = GameSetup.CreateHeadless().LoadRoomWithWindowsSeen();
        var lamp = host.Get("Room/PanelItems/ITEM10_3/BATT").GetComponent<Image>()!;
        var changes = new List<double>();
        bool last = lamp.Enabled;
        // Runs on the world's clock, not real time, and notes the time of each switch by comparing
        // with the state one step before.
        while (host.World.Time.Time < 4.5)
        {
            host.Step();
            if (lamp.Enabled != last) changes.Add(host.World.Time.Time);
            last = lamp.Enabled;
        }
        // Guards the loop below, which would pass without checking anything if there were fewer
        // than two changes.
        Assert.True(changes.Count >= 4, $"the lamp changed {changes.Count} times in 4.5 s");
        // Pairs each change with the next, so 4 changes give 3 gaps, each of 1 second within 0.05.
        // The lamp is thus on for a second, then off for a second.
        foreach (var (a, b) in changes.Zip(changes.Skip(1))) Assert.Equal(1, b - a, 0.05);
    }

    /// <summary>Every label outside the room view: the HUD, the windows, the notice, the quit dialog, the resume cover.</summary>
    private static IEnumerable<GameObject> PlayerLabels(HeadlessHost host) =>
        host.World.Roots.Where(r => r.Name != "Room").SelectMany(Playthrough.SceneObjects.Below).Where(o => o.GetComponent<Text>() is not null);

    [Fact]
    public void Every_label_outside_the_room_view_has_its_japanese_korean_and_chinese_text()
    {
        using var host = GameSetup.CreateHeadless().LoadRoomWithWindowsSeen();
        var labels = PlayerLabels(host).ToList();
        // Makes sure the search found the labels; an empty list would pass the loop unchecked.
        Assert.True(labels.Count > 30, $"only {labels.Count} labels");
        // The hint window's next step is written in the player's language by its own behaviour.
        foreach (var label in labels.Where(l => l.GetComponent<HintText>() is null))
        {
            var words = label.GetComponent<TextLocalizer>();
            Assert.True(words is not null, $"{label.Path} has no translations");
            string english = label.GetComponent<Text>()!.Value;
            // A translation that only repeats the label's shown text counts as missing, as does
            // one made of blanks.
            foreach (string t in (string[])[words!.JapaneseText, words.koreanText, words.ChineseText])
                Assert.True(t.Trim().Length > 0 && t != english, $"{label.Path}: a translation of \"{english}\" is missing");
        }
    }

    /// <summary>
    /// Covers a plain language code, codes with a region, and a language without a translation of
    /// its own, which falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ja", "メニュー")]
    [InlineData("ko-KR", "메뉴")]
    [InlineData("zh-TW", "選單")]
    [InlineData("fr", "Menu")]
    public void The_labels_speak_the_system_language(string language, string menuTitle)
    {
        using var host = GameSetup.CreateHeadless();
        // Must be set before the room loads, because the labels take their language as the scene
        // starts.
        host.App.SystemLanguage = language;
        host.LoadRoomWithWindowsSeen();
        Assert.Equal(menuTitle, host.Get("Windows/MenuWindow/Title").GetComponent<Text>()!.Value);
        Assert.Empty(host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
    }
}
