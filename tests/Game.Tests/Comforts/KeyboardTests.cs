/*
 * Checks that the shipped screens can be played by keys alone. The main method is comparison: two
 * hosts are brought to the same state, one is driven by keys and the other by taps, and
 * `ComfortKit.Print` of both must match as text. Because that print includes audio frames, the two
 * must also pass through the same number of frames wherever sounds are compared. Other tests drive
 * one host and read flags, positions or captions directly.
 */
using RoomEscape.Game.Tests.Ads;
using RoomEscape.Game.Tests.Screens;

namespace RoomEscape.Game.Tests.Comforts;

/// <summary>The shipped screens by keys alone: the ring reaches every button, Enter is a tap, the digits are the slots, Escape closes first.</summary>
public class KeyboardTests
{
    /// <summary>
    /// These are labels for `Open`, not all scene names: "room S1" loads the room with its opening
    /// windows already seen.
    /// </summary>
    public static TheoryData<string> Views => new() { "title", "gdpr", "room S1", "ending1" };

    /// <summary>
    /// The ending is advanced just past its cover time before it is used; the other screens are
    /// ready after their first step. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Open(string view) => view switch
    {
        "room S1" => ComfortKit.Room(),
        "ending1" => ComfortKit.Screen(view).Advance(MoveEnd.CoverSeconds + 0.1),
        _ => ComfortKit.Screen(view),
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Tab_reaches_every_button_a_tap_reaches_once_round_and_then_starts_again(string view)
    {
        using var host = Open(view);
        var tappable = ComfortKit.TappableByHand(host);

        var seen = new List<string>();
        // Presses Tab once more than there are buttons: with n buttons, the first n presses go
        // once round and the last must land on the first again.
        for (int i = 0; i <= tappable.Count; i++) seen.Add(host.Press(Key.Tab).Comforts.Focused!.Path);

        Assert.Equal(tappable, new SortedSet<string>(seen.Take(tappable.Count), StringComparer.Ordinal));
        Assert.Equal(seen[0], seen[^1]);
        Assert.Equal(tappable.Count, seen.Take(tappable.Count).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Enter_on_each_button_does_what_a_tap_on_it_does(string view)
    {
        // This host only lists the buttons. Each button then gets a fresh pair of hosts, since
        // pressing one can change what the others do.
        using var probe = Open(view);
        foreach (string path in ComfortKit.TappableByHand(probe))
        {
            using var keys = Open(view);
            using var taps = Open(view);
            Assert.True(ComfortKit.FocusByTab(keys, path, out int presses), $"{view}: Tab never reaches {path}");
            taps.Step(presses); // the same frames, so the same clock

            keys.Press(Key.Enter).Advance(2);
            taps.Tap(path).Advance(2);

            // Two seconds have passed on both sides, so the comparison covers what the button sets
            // going as well as its immediate effect.
            string a = ComfortKit.Print(keys), b = ComfortKit.Print(taps);
            Assert.True(a == b, $"{view}: Enter on {path} did not do what a tap does: {ComfortKit.FirstDifference(a, b)}");
        }
    }

    /// <summary>
    /// Looks in the given host's own world. Tests here keep two hosts open at once, and the static
    /// `Instance` has no way to say which of them is meant.
    /// </summary>
    private static bool[] Flags(HeadlessHost host) => host.World.FindObjectOfType<FlagManager>()!.flags;

    public static TheoryData<int> Slots => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_number_key_selects_and_deselects_its_slot_as_a_tap_does_with_sound_8_on_every_slot_but_the_first(int slot)
    {
        using var keys = ComfortKit.Room();
        using var taps = ComfortKit.Room();
        // Flags 1 to 10 mean the item is held and 11 to 20 that it is selected, so slot 3 uses
        // flags 3 and 13. A slot has to hold its item before its key does anything.
        foreach (var host in new[] { keys, taps })
            for (int item = 1; item <= 10; item++) Flags(host)[item] = true; // every item held
        var key = Keys.Digit(slot)!.Value;
        // The first slot is selected silently; the others play sound 8.
        int[] sound = slot == 1 ? [] : [8];

        keys.Audio.Clear();
        keys.Press(key);
        Assert.True(Flags(keys)[10 + slot]);
        Assert.True(keys.Get($"ItemBar/Slot{slot}/Waku{slot}").ActiveSelf);
        Assert.Equal(sound, keys.GameSounds());
        keys.Press(key);
        Assert.False(Flags(keys)[10 + slot]);

        taps.Audio.Clear();
        taps.Tap(ComfortRules.SlotPath(slot)).Tap(ComfortRules.SlotPath(slot));
        // Selecting and deselecting each make the slot's sound, so two presses give 8, 8, or
        // nothing for slot 1.
        Assert.Equal([.. sound, .. sound], keys.GameSounds());
        Assert.Equal(taps.GameSounds(), keys.GameSounds());
        // The sounds have been compared by number above. They are cleared because the print would
        // also list the frame of each event.
        keys.Audio.Clear();
        taps.Audio.Clear();
        string a = ComfortKit.Print(keys), b = ComfortKit.Print(taps);
        Assert.True(a == b, $"slot {slot}: {ComfortKit.FirstDifference(a, b)}");
    }

    [Fact]
    public void A_number_key_of_an_empty_slot_or_under_a_window_does_nothing()
    {
        using var host = ComfortKit.Room();
        // Item 3 is held and item 2 is not, so key 2 meets an empty slot, while key 3 further down
        // could select if no window were open.
        FlagManager.Instance.flags[3] = true;
        host.Press(Key.Digit2);
        Assert.False(FlagManager.Instance.flags[12]);

        host.Tap("TopBar/MenuButton").Advance(MovesWindow.SlideSeconds + 0.1);
        // Removes the sounds of opening the window, so the final check concerns the key press
        // alone.
        host.Audio.Clear();
        host.Press(Key.Digit3);
        Assert.False(FlagManager.Instance.flags[13]);
        Assert.Empty(host.GameSounds());
    }

    /// <summary>How a window opens and the button that closes it.</summary>
    public static TheoryData<string, string, string> Windows => new()
    {
        { "MovesWindow", "MenuOpen", "Windows/MenuWindow/Close" },
        { "MovesWindow", "OpenHowtoplay", "Windows/HowtoWindow/Close" },
        { "MovesWindow", "SNSOpen", "Windows/SnsWindow/Close" },
        { "MovesWindow", "HintOpen", "Windows/HintWindow/Close" },
        { "MovesWindow", "TitleBackOpen", "Windows/TitleBackWindow/No" },
        { "BgmManager", "OpenBgmWindow", "Windows/BgmWindow/Close" },
        { "Moves", "ITEM10_1", "Room/PanelItems/ITEM10_1/Close" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Escape_closes_the_open_window_or_close_up_as_its_own_button_does(string owner, string open, string closer)
    {
        using var keys = ComfortKit.Room();
        using var taps = ComfortKit.Room();
        // Waits until the slide is over, so that Escape and the close button both act on a window
        // at rest.
        foreach (var host in new[] { keys, taps }) host.Call(owner, open).Advance(MovesWindow.SlideSeconds + 0.1);

        keys.Press(Key.Escape).Advance(1);
        taps.Tap(closer).Advance(1);

        string a = ComfortKit.Print(keys), b = ComfortKit.Print(taps);
        Assert.True(a == b, $"Escape over {open}: {ComfortKit.FirstDifference(a, b)}");
        Assert.Equal(Daiarogu.Parked, keys.Get("Quit/End1").Transform.LocalPosition); // and it was not the back key as well
    }

    [Fact]
    public void Escape_closes_a_full_screen_ad_as_its_close_button_does()
    {
        using var keys = AdScenes.Host(out var keyAds, [AdScenes.Opening]);
        using var taps = AdScenes.Host(out var tapAds, [AdScenes.Opening]);
        // Only this host is driven by keys, so only it needs the game's key rules.
        keys.Comforts.Rules = new ComfortRules();
        foreach (var host in new[] { keys, taps }) host.Step().Call("AdmobOP", "LoadTo").Advance(0.5);
        // Makes sure an ad really is up; without one, the null check after Escape would prove
        // nothing.
        Assert.NotNull(keyAds.OnScreen);

        keys.Press(Key.Escape).Advance(0.5);
        taps.Tap(tapAds.OnScreen!.Path + "/Close").Advance(0.5);

        Assert.Null(keyAds.OnScreen);
        string a = ComfortKit.Print(keys), b = ComfortKit.Print(taps);
        Assert.True(a == b, ComfortKit.FirstDifference(a, b));
    }

    [Fact]
    public void With_nothing_open_escape_is_the_back_key_and_a_second_escape_closes_the_quit_dialog()
    {
        using var host = ComfortKit.Room();

        host.Press(Key.Escape).Step();
        Assert.Equal(Daiarogu.Shown, host.Get("Quit/End1").Transform.LocalPosition);
        host.Press(Key.Escape).Step();
        Assert.Equal(Daiarogu.Parked, host.Get("Quit/End1").Transform.LocalPosition);
        // Opening and closing the quit dialog must not itself ask the app to quit.
        Assert.Equal(0, host.App.QuitRequests);
    }

    [Fact]
    public void On_a_desktop_without_a_back_key_escape_with_nothing_open_changes_nothing()
    {
        using var keys = ComfortKit.Host();
        using var twin = ComfortKit.Host();
        foreach (var host in new[] { keys, twin })
        {
            // The platform is set before the room loads, so the whole run takes place as a
            // desktop.
            host.App.Platform = PlatformKind.Desktop;
            host.LoadRoomWithWindowsSeen();
        }

        keys.Press(Key.Escape).Step();
        // Matches the key host frame for frame: one for the press and one for the step after it.
        twin.Step(2);

        Assert.Equal(ComfortKit.Print(twin), ComfortKit.Print(keys));
    }

    [Fact]
    public void The_consent_screen_by_keys_alone_a_country_far_down_the_list_then_agreeing()
    {
        using var host = ComfortKit.Screen("gdpr");
        var country = host.Get("Question/Country").GetComponent<Dropdown>()!;
        // The labels begin with a space, which the search text must include.
        int france = country.Options.Select(o => o.Label).ToList().IndexOf(" France");
        Assert.True(france > 10, "the test wants a country out of the list's first view");

        Assert.True(ComfortKit.FocusByTab(host, "Question/Country", out _));
        host.Press(Key.Enter);
        Assert.True(country.IsOpen);
        // With no region preselected the list opens on its first row, so the row's index equals
        // the number of Down presses needed.
        for (int i = 0; i < france; i++) host.Press(Key.Down);
        host.Step(3).Press(Key.Enter);
        Assert.Equal(" France", host.Get("Question/Country/Label").GetComponent<Text>()!.Value);
        Assert.False(country.IsOpen);

        Assert.True(ComfortKit.FocusByTab(host, "Question/Confirm", out _));
        host.Press(Key.Enter);
        Assert.True(host.Get("GDAD").ActiveSelf);
        Assert.True(ComfortKit.FocusByTab(host, "GDAD/Yes", out _));
        host.Press(Key.Enter);
        Assert.True(host.Get("TANK").ActiveSelf);
        Assert.True(GdManager.Instance.flags[ConsentFlag.NonPersonalisedAds]);
        // The answer must reach the stored preferences as well as the flag in memory.
        Assert.Equal(1, host.Preferences.GetInt(Progress.ConsentKey(ConsentFlag.NonPersonalisedAds)));
    }

    [Fact]
    public void The_ring_opens_the_list_on_the_preselected_region_and_walks_on_from_it()
    {
        using var host = ComfortKit.Host();
        // Set before the scene loads, because the preselected row is already checked after its
        // first step.
        host.App.SystemRegion = "FR";
        host.LoadScene("gdpr").Step();
        var caption = host.Get("Question/Country/Label").GetComponent<Text>()!;
        Assert.Equal(" France", caption.Value);

        Assert.True(ComfortKit.FocusByTab(host, "Question/Country", out _));
        host.Press(Key.Enter);
        Assert.True(host.Get("Question/Country").GetComponent<Dropdown>()!.IsOpen);
        host.Press(Key.Down).Step(3).Press(Key.Enter);

        Assert.Equal(" Gabon", caption.Value); // the row after France's: the ring began on the chosen row
    }

    [Fact]
    public void Escape_on_the_quit_question_of_the_consent_screen_goes_back_to_the_question()
    {
        using var host = ComfortKit.Screen("gdpr");
        // Shows the panel directly, skipping the country question, since only its No button
        // matters here.
        host.Get("GDAD").SetActive(true);
        host.Tap("GDAD/No");
        Assert.True(host.Get("APPEND").ActiveSelf);

        host.Press(Key.Escape);

        Assert.False(host.Get("APPEND").ActiveSelf);
        Assert.Equal(0, host.App.QuitRequests);
    }

    [Fact]
    public void Right_on_the_focused_volume_slider_turns_the_music_up_a_tenth_through_the_slider()
    {
        using var host = ComfortKit.Room();
        host.Tap("TopBar/MusicButton").Advance(BgmManager.WindowSlideSeconds + 0.1);
        var volume = host.Get("Windows/BgmWindow/Volume").GetComponent<Slider>()!;
        float before = volume.Value;

        Assert.True(ComfortKit.FocusByTab(host, "Windows/BgmWindow/Volume", out _));
        host.Press(Key.Right);

        // The key moves the value by `SliderStep`; the tolerance allows for rounding.
        Assert.Equal(before + PlayerComforts.SliderStep, volume.Value, 0.01);
        // The source's volume must follow, which shows that the key went through the slider's own
        // call and did not just move the handle.
        Assert.Equal(volume.Value, host.Get("Music").GetComponent<AudioSource>()!.Volume, 0.001);
    }
}
