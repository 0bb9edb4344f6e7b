/*
 * Drives the game by keys and taps and reads what the host's speech recorder took down: the words,
 * their language, their frame and the number of stops. Room gives most tests a loaded room with an
 * empty record, so their counts start at zero. The walkthrough test instead turns speech on inside
 * the player's tap hook, goes round the focus ring with GoRound before each tap, and gathers
 * nameless stops to report them together. Expected window texts come from the TextsUnder helper,
 * which reads them off the live object tree. The last test measures memory, not words.
 */
using RoomEscape.Game.Tests.Playthrough;

namespace RoomEscape.Game.Tests.Comforts;

/// <summary>
/// Self-voicing against the headless host's recording speech: what is said and in which order
/// (a window's texts as it opens, the answer to a refused try, the ring's stop by its name), in the
/// player's language, once for each event; V and the setting; nothing said while it is off.
/// </summary>
public sealed class SelfVoicingTests
{
    /// <summary>
    /// The language and the setting are put in place before the room loads; the five frames after
    /// it let anything said on arrival pass, and clearing the record then hides it from the tests.
    /// </summary>
    private static HeadlessHost Room(string language = "en", bool on = true)
    {
        var host = ComfortKit.Host();
        host.App.SystemLanguage = language;
        SelfVoicing.Set(host.Preferences, on);
        host.LoadRoomWithWindowsSeen();
        host.Step(5);
        host.Speech.Clear();
        return host;
    }

    private static string TextOf(HeadlessHost host, string path) => host.Get(path).GetComponent<Text>()!.Value;

    [Fact]
    public void Off_says_nothing_and_V_turns_it_on_and_off_again_keeping_the_setting()
    {
        using var host = Room(on: false);
        host.Press(Key.Tab).Press(Key.Tab).Tap("Room/PanelRooms/Stage001/Plant").Step(5);
        Assert.Empty(host.Speech.Said);

        host.Press(Key.V);
        Assert.True(SelfVoicing.IsOn(host.Preferences));
        Assert.Equal("Self-voicing on", Assert.Single(host.Speech.Said).Text);

        host.Press(Key.Tab);
        // The first stop may have no spoken name, in which case the ring says nothing there; the
        // expected count is then 1, the switch-on message alone, and otherwise 2.
        int named = SpokenName.Of(host.Comforts.Focused!, TextLanguage.English) is null ? 0 : 1;
        Assert.Equal(1 + named, host.Speech.Said.Count);

        host.Press(Key.V);
        Assert.False(SelfVoicing.IsOn(host.Preferences));
        // Turning off stops the speech once and adds no words of its own, which is why the count
        // below is still 1 + named.
        Assert.Equal(1, host.Speech.Stops);
        host.Press(Key.Tab).Press(Key.Tab);
        Assert.Equal(1 + named, host.Speech.Said.Count);
        Assert.Contains(SelfVoicing.PreferenceKey, ComfortKeys.All);
    }

    [Theory]
    [InlineData("en", "en")]
    [InlineData("ja-JP", "ja")]
    [InlineData("ko", "ko")]
    [InlineData("zh-TW", "zh-Hant")]
    public void A_refused_try_says_its_answer_once_in_the_players_language(string system, string code)
    {
        using var host = Room(system);
        host.Tap("Room/PanelRooms/Stage001/Plant").Step(3);

        // Single checks that the answer came and that it was not repeated in the three frames
        // after the tap.
        var said = Assert.Single(host.Speech.Said);
        Assert.Equal(TextOf(host, "Room/Answers/Line"), said.Text);
        Assert.Equal(code, said.Language);

        host.Step(200); // the band goes: nothing more is said
        Assert.Single(host.Speech.Said);
    }

    [Fact]
    public void A_window_says_its_texts_as_it_opens_and_the_ring_says_the_label_it_stops_on()
    {
        using var host = Room();
        host.Tap("TopBar/MenuButton");
        host.Advance(1);
        var menu = host.Get("Windows/MenuWindow");
        Assert.True(menu.ActiveInHierarchy);

        // The whole window is one utterance, so each of its texts must be found inside that single
        // string.
        var opened = Assert.Single(host.Speech.Said);
        foreach (var text in menu.GetComponentsInChildrenTexts()) Assert.Contains(text, opened.Text);

        host.Speech.Clear();
        host.Press(Key.Tab);
        var stop = host.Comforts.Focused!;
        string? name = SpokenName.Of(stop, TextLanguage.English);
        if (name is not null) Assert.Equal(name, Assert.Single(host.Speech.Said).Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menus_switch_turns_it_over_and_says_so_or_says_the_system_has_no_speech(bool available)
    {
        using var host = Room(on: false);
        if (!available) host.Speech.Unavailable = "no speech here";
        host.Tap("TopBar/MenuButton").Advance(1);
        const string row = "Windows/MenuWindow/SelfVoicing";
        host.Get<VoiceSwitch>(); // the row carries the switch
        host.Tap(row).Step();

        // The setting turns on even where the system has no speech; only the row differs, showing
        // NotAvailable in place of On.
        Assert.True(SelfVoicing.IsOn(host.Preferences));
        Assert.Equal(available, host.Get($"{row}/On").ActiveSelf);
        Assert.False(host.Get($"{row}/Off").ActiveSelf);
        Assert.Equal(!available, host.Get($"{row}/NotAvailable").ActiveSelf);
        Assert.Equal(available ? ["Self-voicing on"] : [], host.Speech.Said.Select(u => u.Text));

        host.Tap(row).Step();
        Assert.False(SelfVoicing.IsOn(host.Preferences));
        // Without speech the row does not show Off even after the second tap, so Off follows
        // availability as well as the setting.
        Assert.Equal(available, host.Get($"{row}/Off").ActiveSelf);
    }

    [Fact]
    public void A_place_that_changes_as_the_game_goes_on_is_called_by_how_it_is_now()
    {
        using var host = Room();
        // The limit of 40 presses ends the search if the ring never reaches the door, and the
        // check below then fails with the name it stopped on.
        for (int i = 0; i < 40 && host.Comforts.Focused?.Name != "BarredDoor"; i++) host.Press(Key.Tab);
        Assert.Equal("BarredDoor", host.Comforts.Focused?.Name);
        // Other stops were named on the way here, so only the last utterance counts.
        Assert.Equal("the exit door, barred", host.Speech.Said[^1].Text);

        // Flags are reached through the static FlagManager.Instance, so this host's world is made
        // the current one before they are changed.
        host.World.MakeCurrent();
        FlagManager.Instance.flags[124] = true; // the winch has lifted the bar off
        var door = host.Get("Room/PanelRooms/Stage001/ExitDoor");
        // No frame is stepped after the flag is set: the name is worked out from the flags at the
        // moment it is asked for.
        Assert.Equal("the exit door", SpokenName.Of(door, TextLanguage.English));
        Assert.Equal("出口の扉", SpokenName.Of(door, TextLanguage.Japanese));
    }

    public static TheoryData<string> Walkthroughs => new() { nameof(Walkthrough1), nameof(Walkthrough2) };

    [Theory]
    [MemberData(nameof(Walkthroughs))]
    public void A_keyboard_play_of_a_walkthrough_speaks_each_named_stop_and_every_open_windows_text_once_per_event(string walkthrough)
    {
        // Collected over the whole play and checked at the end, so that one failure lists all the
        // nameless stops, each once and in a fixed order.
        var unnamed = new SortedSet<string>(StringComparer.Ordinal);
        using var player = new RoomPlayer
        {
            TapBy = (host, path) =>
            {
                // The hook is where this test first gets hold of the player's host, so speech is
                // turned on here, at the first tap.
                if (!SelfVoicing.IsOn(host.Preferences))
                {
                    SelfVoicing.Set(host.Preferences, true);
                    host.Step(); // its first frame only takes in what shows
                }
                // Before each tap the ring goes once round all it can stop on: each stop says its own name.
                GoRound(host, $"before tapping {path}", unnamed);
                // Counted after the round, so that names said during it are not taken for the
                // answer to this tap.
                int before = host.Speech.Said.Count;
                var target = host.Get(path);
                // The cast makes this a comparison by reference. A target the ring already stands
                // on was named when the ring came to it and need not be named again by the tap.
                bool ringed = host.Comforts.Focused == (object)target;
                KeyboardTapper.Tap(host, path);
                var said = host.Speech.Said.Skip(before).Select(u => u.Text).ToList();
                string? name = SpokenName.Of(target, TextLanguage.English);
                if (path.StartsWith("ItemBar/Slot", StringComparison.Ordinal) || ringed) { }
                else if (name is null) unnamed.Add(path);
                else Assert.Contains(said, s => s.Contains(name, StringComparison.Ordinal));
                // Searches everything said so far and not just this tap's words: a window that
                // stays open over several taps said its texts when it opened.
                if (host.World.Find("Windows") is { } windows)
                    foreach (var window in windows.Children.Where(Voice.Shown))
                        foreach (var text in window.GetComponentsInChildrenTexts())
                            Assert.Contains(host.Speech.Said, u => u.Text.Contains(text, StringComparison.Ordinal));
            },
        };

        player.Play(walkthrough == nameof(Walkthrough1) ? Walkthrough1.Rows : Walkthrough2.Rows);
        Assert.True(unnamed.Count == 0, "ring stops that said no name of their own:\n" + string.Join("\n", unnamed));

        Assert.Equal(walkthrough == nameof(Walkthrough1) ? "ending1" : "ending2", player.Host.World.SceneName);
        // Two utterances in one frame would make a group of two and fail, so whatever one event
        // has to say must come as a single utterance.
        var frames = player.Host.Speech.Said.GroupBy(u => u.Frame);
        Assert.All(frames, f => Assert.Single(f));
        Assert.All(player.Host.Speech.Said, u => Assert.False(string.IsNullOrWhiteSpace(u.Text)));
    }

    /// <summary>Tabs once round the focus ring, noting each stop with no name of its own, or whose name was not said as the ring came to it.</summary>
    private static void GoRound(HeadlessHost host, string when, ISet<string> unnamed)
    {
        // One Tab for each place that can be tapped now, counted before the ring starts to move.
        int stops = new Tappables().Find(host.World).Count;
        // The strip's horizontal position tells which stage is in view. It serves the failure
        // message only, and is left empty in scenes that have no such strip.
        string view = host.World.Find("Room")?.FindChild("PanelRooms") is { } strip ? $"on stage {ViewStrip.StageAt(strip.Transform.LocalPosition.X)}, " : "";
        for (int i = 0; i < stops; i++)
        {
            var from = host.Comforts.Focused;
            int before = host.Speech.Said.Count;
            host.Press(Key.Tab);
            // With no stop, or a ring that stayed where it was, there is no arrival to announce.
            if (host.Comforts.Focused is not { } stop || stop == from) continue;
            // Lacks gives the reason a name is missing, or null when there is one, so the branch
            // after it can take the name as present.
            if (SpokenName.Lacks(stop) is { } why) unnamed.Add($"{stop.Path} ({view}{when}): {why}");
            else if (!host.Speech.Said.Skip(before).Any(u => u.Text.Contains(SpokenName.Of(stop, TextLanguage.English)!, StringComparison.Ordinal)))
                unnamed.Add($"{stop.Path} ({view}{when}): its name was not said as the ring came to it");
        }
    }

    [Fact]
    public void Frames_with_self_voicing_on_and_nothing_new_to_say_allocate_nothing_once_warm()
    {
        using var host = Room();
        host.Step(120);
        // One window of 500 frames without allocation is enough. A stray allocation can spoil one
        // or two of the three, but something allocated each frame shows up in all of them.
        var windows = new long[3];
        for (int w = 0; w < windows.Length; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(500);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Contains(0L, windows);
    }
}

internal static class TextsUnder
{
    /// <summary>The non-empty texts that show under an object, in the tree's order.</summary>
    public static List<string> GetComponentsInChildrenTexts(this GameObject o)
    {
        var found = new List<string>();
        Walk(o, found);
        return found;
    }

    private static void Walk(GameObject o, List<string> found)
    {
        // Leaves the whole branch, since nothing below an inactive object shows.
        if (!o.ActiveInHierarchy) return;
        // A disabled or empty text is left out, but its children are still walked.
        if (o.GetComponent<Text>() is { Enabled: true, Value.Length: > 0 } t) found.Add(t.Value);
        foreach (var c in o.Children) Walk(c, found);
    }
}
