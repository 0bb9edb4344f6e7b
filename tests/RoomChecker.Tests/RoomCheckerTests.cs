/*
 * Explores tiny rooms written as scene JSON and asserts on what the room checker reports about
 * them. Check splices a test's buttons and behaviours into a two-stage scene and runs RoomExplorer
 * over it; CheckAnswers, CheckNames, CheckKeyhole and CheckWithDud wrap it with one more rule
 * switched on or a list of decoys. State passes through flags: a Lever sets one, a ShowWhen shows
 * or hides the exit by them, and tapping Way.Out reaches the goal. Most rules are shown from both
 * sides, by a room that breaks them and a near copy that passes.
 */
using RoomEscape.Game;
using RoomEscape.TestSupport;
using RoomEscape.RoomChecker.Checking;

namespace RoomEscape.RoomChecker.Tests;

public class RoomCheckerTests
{
    /// <summary>
    /// The goal is keyed by the call that reaches it, class and method, and its value is the name
    /// used in reports and in PathTo. Captions and spoken names are not demanded here, so a room
    /// may leave them out; tests of those rules turn one on through a with expression.
    /// </summary>
    private static readonly CheckOptions Options = new()
    {
        Goals = new Dictionary<string, string> { ["Way.Out"] = "the way out" },
        PuzzleClasses = new HashSet<string> { "Moves", "Lever", "Way" },
        RefusalsAnswered = false,
        RingStopsNamed = false,
    };

    /// <summary>A room of two stages: stage 1 holds the given buttons (and a right arrow), stage 2 a left arrow.</summary>
    private static CheckResult Check(string buttons, string behaviours = "", string hud = "", CheckOptions? options = null, string arrows = "")
    {
        // With three dollar signs only triple braces are holes, so the JSON's own braces stand as
        // they are. Fragments for buttons, behaviours, hud and arrows follow an existing element
        // or field and must begin with their own comma. Stage 2 and the item panel lie 2500 to
        // either side of a clipped room 1080 wide, so neither is in sight at the start.
        string scene = $$$"""
            {"objects": [
              {"name": "FlagManager", "behaviours": [{"class": "FlagManager"}]},
              {"name": "AudioManager", "audio": {}, "behaviours": [{"class": "AudioManager", "fields": {"Source_SE": "AudioManager",
                 "clip": [{{{string.Join(", ", ContentManifest.Load().ClipTable.Select(f => $"\"{f}\""))}}}]}}]},
              {"name": "Room", "size": [1080, 1080], "panel": {"clip": true}, "children": [
                {"name": "PanelRooms", "children": [
                  {"name": "Stage001", "size": [1080, 1080], "children": [
                    {"name": "Right", "position": [450, 0], "size": [100, 100], "button": {"calls": ["Moves.STAGE002"]}{{{arrows}}}}
                    {{{buttons}}}]},
                  {"name": "Stage002", "position": [2500, 0], "size": [1080, 1080], "children": [
                    {"name": "Left", "position": [-450, 0], "size": [100, 100], "button": {"calls": ["Moves.STAGE001"]}{{{arrows}}}}]}]},
                {"name": "PanelItems", "position": [-2500, 0], "children": [{"name": "ITEM1_1", "size": [1080, 1080]}]}]},
              {"name": "Controller", "behaviours": [{"class": "Moves", "fields": {"PanelRooms": "Room/PanelRooms", "PanelItems": "Room/PanelItems"}}
                {{{behaviours}}}]}
              {{{hud}}}
            ]}
            """;
        // The second assembly brings in Lever, ShowWhen and Way; without it the scene's class
        // names for them could not be found.
        var types = TypeRegistry.FromAssemblies(typeof(GameSetup).Assembly, typeof(RoomCheckerTests).Assembly);
        var source = new InMemorySceneSource(types, GameSetup.CreatePictures(), GameSetup.CreateSounds()).Add("fixture", scene);
        // The explorer is given a way to make hosts, not a single host, so it can start the room
        // anew when it needs to.
        return new RoomExplorer(() => new HeadlessHost(source), "fixture", options ?? Options).Run();
    }

    /// <summary>
    /// Holds the button alone. The flags that show it come from the ShowWhen a test adds to the
    /// Controller, and one test has it wait for 203 instead, so the name does not bind the
    /// condition. It starts with a comma because it follows another child.
    /// </summary>
    private const string ExitWhen201Unless202 = """
        , {"name": "Exit", "position": [0, 300], "size": [200, 200], "button": {"calls": ["Controller:Way.Out"]}}
        """;

    [Fact]
    public void A_trap_that_closes_the_way_out_is_a_soft_lock_reported_with_its_taps()
    {
        // The key sets 201, which shows the exit; the trap sets 202, which hides it. A Lever can
        // only set its flag, never clear it, so after the trap no tap brings the exit back.
        var result = Check(
            """
            , {"name": "Key", "position": [-200, 0], "size": [100, 100], "button": {"calls": ["Room/PanelRooms/Stage001/Key:Lever.Pull"]}, "behaviours": [{"class": "Lever", "fields": {"Sets": 201}}]}
            , {"name": "Trap", "position": [200, 0], "size": [100, 100], "button": {"calls": ["Room/PanelRooms/Stage001/Trap:Lever.Pull"]}, "behaviours": [{"class": "Lever", "fields": {"Sets": 202}}]}
            """ + ExitWhen201Unless202,
            """, {"class": "ShowWhen", "fields": {"Target": "Room/PanelRooms/Stage001/Exit", "When": 201, "Unless": 202}}, {"class": "Way"}""");

        Assert.False(result.Passed);
        Assert.Equal(["tap Room/PanelRooms/Stage001/Key (Lever.Pull)", "tap Room/PanelRooms/Stage001/Exit (Way.Out)"],
            result.PathTo("the way out")!.Select(a => a.ToString()));
        Assert.NotEmpty(result.SoftLocks);
        // The trap is the one thing that closes the room, so a soft-lock without flag 202 would be
        // a false report.
        Assert.All(result.SoftLocks, n => Assert.True(n.Flag(202)));
        // The first soft-lock listed is a single tap from the start, and its path must not include
        // the key or a walk between stages.
        var first = result.PathTo(result.SoftLocks[0]);
        Assert.Equal(["tap Room/PanelRooms/Stage001/Trap (Lever.Pull)"], first.Select(a => a.ToString()));
        Assert.Contains("Soft-locks: ", result.Report());
    }

    [Fact]
    public void A_way_out_that_nothing_opens_is_reported_unreachable()
    {
        // The exit waits for flag 203, which no button here sets, so it is never shown and never
        // tapped.
        var result = Check(ExitWhen201Unless202, """, {"class": "ShowWhen", "fields": {"Target": "Room/PanelRooms/Stage001/Exit", "When": 203}}, {"class": "Way"}""");

        Assert.Null(result.PathTo("the way out"));
        Assert.False(result.Passed);
        Assert.Contains("the way out: NOT reachable.", result.Report());
        Assert.Contains("Room/PanelRooms/Stage001/Exit (Way.Out)", result.UntappedButtons);
        // With no lever in the room the arrows make the only difference, so there is one state for
        // each stage.
        Assert.Equal(2, result.Nodes.Count);
    }

    [Fact]
    public void A_get_button_left_in_view_after_its_get_is_reported_with_the_second_tap()
    {
        // The key lies outside the views, so it stays in sight after it was taken and can be taken again.
        var result = Check("", """, {"class": "Way"}""",
            """
            , {"name": "Key", "position": [-200, 800], "size": [100, 100], "button": {"calls": ["Moves.Item1get1quen"]}}
            , {"name": "Exit", "position": [200, 800], "size": [100, 100], "button": {"calls": ["Controller:Way.Out"]}}
            """);

        Assert.NotNull(result.PathTo("the way out"));
        Assert.Empty(result.SoftLocks);
        // A repeated get pairs the state it starts from with the tap made there. Flag 78 is
        // already set in that state, which shows that the key had been taken before.
        var (from, again) = Assert.Single(result.RepeatedGets);
        Assert.True(from.Flag(78));
        Assert.Equal("tap Key (Moves.Item1get1quen)", again.ToString());
        // A reachable way out and no soft-locks are not enough for a pass.
        Assert.False(result.Passed);
    }

    [Fact]
    public void A_sound_room_passes_and_its_walkthrough_is_the_shortest()
    {
        var result = Check(
            """
            , {"name": "Key", "position": [-200, 0], "size": [100, 100], "button": {"calls": ["Room/PanelRooms/Stage001/Key:Lever.Pull"]}, "behaviours": [{"class": "Lever", "fields": {"Sets": 201}}]}
            """ + ExitWhen201Unless202,
            """, {"class": "ShowWhen", "fields": {"Target": "Room/PanelRooms/Stage001/Exit", "When": 201}}, {"class": "Way"}""");

        Assert.True(result.Passed, result.Report());
        // The key and then the exit. The arrows allow longer routes through stage 2, so a count of
        // 2 shows that the shortest one is kept.
        Assert.Equal(2, result.PathTo("the way out")!.Count);
        Assert.Empty(result.UnseenStages);
        // Nothing in this room opens the close-up. It is listed for the reader, yet the room has
        // passed, so an unseen close-up is no failure.
        Assert.Equal(["ITEM1_1"], result.UnseenCloseUps);
        Assert.Contains("1. tap Room/PanelRooms/Stage001/Key", result.Walkthrough("the way out"));
    }

    /// <summary>
    /// The path serves both as the call's target in the scene and as the expected text in reports,
    /// so the two must stay the same.
    /// </summary>
    private const string Key = "Room/PanelRooms/Stage001/Key";

    /// <summary>The sound room, asked to answer refused taps: its key's lever acts once, and every later pull changes nothing.</summary>
    private static CheckResult CheckAnswers(string captions) => Check(
        $$$"""
        , {"name": "Key", "position": [-200, 0], "size": [100, 100], "button": {"calls": ["{{{Key}}}:Lever.Pull"]},
           "behaviours": [{"class": "Lever", "fields": {"Sets": 201}} {{{captions}}}]}
        """ + ExitWhen201Unless202,
        """, {"class": "ShowWhen", "fields": {"Target": "Room/PanelRooms/Stage001/Exit", "When": 201}}, {"class": "Way"}""",
        options: Options with { RefusalsAnswered = true });

    [Fact]
    public void A_tap_that_changes_nothing_fails_the_check_unless_a_caption_answers_it_in_that_state()
    {
        // The first pull sets 201; a second sets it to true again and changes nothing, which
        // counts as a refused tap.
        var bare = CheckAnswers("");
        Assert.False(bare.Passed);
        var tap = Assert.Single(bare.UnansweredTaps);
        Assert.Equal(Key, tap.Action.Path);
        Assert.Contains(201, tap.SetFlags); // pulled before
        Assert.Contains($"Refused taps with no caption (1 buttons", bare.Report());
        Assert.Empty(bare.InertButtons); // it acted once: not a dud, only unanswered

        // A caption for another state (before the pull) does not answer the later pulls.
        var elsewhere = CheckAnswers(""", {"class": "TapCaption", "fields": {"English": "Stiff.", "None": [201]}}""");
        Assert.Equal(Key, Assert.Single(elsewhere.UnansweredTaps).Action.Path);

        // The two captions split the states between them: None answers while 201 is clear, All
        // once it is set. Only the second covers the later pulls, and that is the one that makes
        // the room pass.
        var answered = CheckAnswers(""", {"class": "TapCaption", "fields": {"English": "Stiff.", "None": [201]}}, {"class": "TapCaption", "fields": {"English": "It is pulled.", "All": [201]}}""");
        Assert.True(answered.Passed, answered.Report());
        Assert.Empty(answered.UnansweredTaps);
        Assert.Equal([Key], answered.AnsweredButtons);
        Assert.Contains("Refused taps with no caption: none.", answered.Report());
    }

    /// <summary>A SpokenName in the four languages, or with one of them left out.</summary>
    private static string Called(string en, string ko = "이름", string state = "") =>
        $$$"""{"class": "SpokenName", "fields": {"English": "{{{en}}}", "JapaneseText": "名前", "koreanText": "{{{ko}}}", "ChineseText": "名字"{{{state}}}}}""";

    /// <summary>The sound room, asked to name its ring stops: its arrows and key named, the exit (shown once the key is pulled) as given.</summary>
    private static CheckResult CheckNames(string exit) => Check(
        $$$"""
        , {"name": "Key", "position": [-200, 0], "size": [100, 100], "button": {"calls": ["{{{Key}}}:Lever.Pull"]},
           "behaviours": [{"class": "Lever", "fields": {"Sets": 201}}, {{{Called("the lever")}}}]}
        , {"name": "Exit", "position": [0, 300], "size": [200, 200], "button": {"calls": ["Controller:Way.Out"]}, "behaviours": [{{{exit}}}]}
        """,
        """, {"class": "ShowWhen", "fields": {"Target": "Room/PanelRooms/Stage001/Exit", "When": 201}}, {"class": "Way"}""",
        options: Options with { RingStopsNamed = true },
        arrows: $$$""", "behaviours": [{{{Called("the way round")}}}]""");

    [Fact]
    public void A_ring_stop_with_no_spoken_name_in_some_state_fails_the_check_naming_it_and_where()
    {
        var bare = CheckNames("");
        Assert.False(bare.Passed);
        // The arrows and the key are given names by CheckNames, so the exit is the only stop that
        // can be left over.
        var stop = Assert.Single(bare.UnnamedStops);
        Assert.Equal("Room/PanelRooms/Stage001/Exit", stop.Path);
        Assert.Equal("no spoken name", stop.Why);
        Assert.Equal(1, stop.Stage);
        Assert.Contains(201, stop.SetFlags); // it shows only once the key is pulled
        Assert.Contains("Ring stops with no spoken name (1 buttons", bare.Report());
        Assert.Contains("Room/PanelRooms/Stage001/Exit: no spoken name", bare.Report());

        // A name with a language left out, or only a generic word, is no name either.
        Assert.Equal("its spoken name \"the way out\" has no Korean", Assert.Single(CheckNames(Called("the way out", ko: "")).UnnamedStops).Why);
        // This name has all four languages, so the complaint can only be about its wording.
        Assert.Contains("generic", Assert.Single(CheckNames(Called("the button")).UnnamedStops).Why);
        // A name for another state does not name it in this one.
        Assert.Equal("no spoken name", Assert.Single(CheckNames(Called("the way out", state: """, "None": [201]""")).UnnamedStops).Why);
        // The exit is shown only while 201 is set, so a name limited to that flag covers every
        // state in which the stop exists.
        Assert.Empty(CheckNames(Called("the way out", state: """, "All": [201]""")).UnnamedStops);

        var named = CheckNames(Called("the way out"));
        Assert.Empty(named.UnnamedStops);
        Assert.True(named.Passed, named.Report());
        Assert.Contains("Ring stops with no spoken name: none.", named.Report());
    }

    /// <summary>
    /// Tapping it only plays a sound: no flag changes, so the state after the tap equals the one
    /// before.
    /// </summary>
    private const string Keyhole = "Room/PanelRooms/Stage001/Keyhole";

    /// <summary>The sound room (its lever's later pulls answered) with a keyhole whose rule answers every try with its refusal sound alone (the clock's, sound 26).</summary>
    private static CheckResult CheckKeyhole(string captions) => Check(
        $$$"""
        , {"name": "Key", "position": [-200, 0], "size": [100, 100], "button": {"calls": ["{{{Key}}}:Lever.Pull"]}, "behaviours": [{"class": "Lever", "fields": {"Sets": 201}}, {"class": "TapCaption", "fields": {"English": "It is pulled.", "All": [201]}}]}
        , {"name": "Keyhole", "position": [200, -300], "size": [100, 100], "button": {"calls": ["Moves.Item1use4quen"]}, "behaviours": [{{{captions}}}]}
        """ + ExitWhen201Unless202,
        """, {"class": "ShowWhen", "fields": {"Target": "Room/PanelRooms/Stage001/Exit", "When": 201}}, {"class": "Way"}""",
        options: Options with { RefusalsAnswered = true });

    [Fact]
    public void A_tap_whose_only_effect_is_a_refusal_sound_needs_a_caption_as_a_silent_one_does()
    {
        var bare = CheckKeyhole("");
        Assert.False(bare.Passed);
        // The lever's later pulls have their caption in this room, so a single unanswered tap has
        // to be the keyhole's.
        Assert.Equal(Keyhole, Assert.Single(bare.UnansweredTaps).Action.Path);
        Assert.Empty(bare.InertButtons); // its sound is the rules' answer: no dud

        // A caption with neither All nor None applies whatever the flags are, so one is enough for
        // the keyhole both before and after the pull.
        var answered = CheckKeyhole("""{"class": "TapCaption", "fields": {"English": "Locked."}}""");
        Assert.True(answered.Passed, answered.Report());
        Assert.Contains(Keyhole, answered.AnsweredButtons);
    }

    private const string Dud = "Room/PanelRooms/Stage001/Dud";

    /// <summary>A sound room with two more buttons in view: one that never does anything, and one that only answers with a sound.</summary>
    private static CheckResult CheckWithDud(IReadOnlyDictionary<string, string> decoys) => Check(
        """
        , {"name": "Key", "position": [-200, 0], "size": [100, 100], "button": {"calls": ["Room/PanelRooms/Stage001/Key:Lever.Pull"]}, "behaviours": [{"class": "Lever", "fields": {"Sets": 201}}]}
        , {"name": "Dud", "position": [0, -300], "size": [100, 100], "button": {"calls": ["Moves.Item1use3quen"]}}
        , {"name": "Refusal", "position": [200, -300], "size": [100, 100], "button": {"calls": ["Moves.Item1use4quen"]}}
        """ + ExitWhen201Unless202,
        """, {"class": "ShowWhen", "fields": {"Target": "Room/PanelRooms/Stage001/Exit", "When": 201}}, {"class": "Way"}""",
        options: Options with { KnownDecoys = decoys });

    [Fact]
    public void A_marked_button_that_never_acts_fails_the_check_unless_it_is_a_known_decoy()
    {
        // RefusalsAnswered stays off in these rooms, so the sound-only button needs no caption and
        // the dud is the only button left to report.
        var plain = CheckWithDud(new Dictionary<string, string>());
        Assert.Equal([$"{Dud} (Moves.Item1use3quen)"], plain.InertButtons); // the refusal's sound is an answer
        Assert.False(plain.Passed);
        Assert.Contains($"Marked buttons that never act (1): {Dud}", plain.Report());

        // A decoy is keyed by the button's path alone, without its call, and the value is the
        // reason. An excused button moves from the inert list to the decoys, where its reason is
        // printed.
        var known = CheckWithDud(new Dictionary<string, string> { [Dud] = "a place to try things" });
        Assert.Empty(known.InertButtons);
        Assert.Equal([$"{Dud}: a place to try things"], known.Decoys);
        Assert.True(known.Passed, known.Report());

        // Differs from the passing room only by the entry for the key. The key does act, so the
        // entry is stale and fails the check; the list of decoys therefore has to shrink when a
        // button gains a use.
        var stale = CheckWithDud(new Dictionary<string, string> { [Dud] = "a place to try things", ["Room/PanelRooms/Stage001/Key"] = "was one once" });
        Assert.Equal(["Room/PanelRooms/Stage001/Key"], stale.StaleDecoys);
        Assert.False(stale.Passed);
    }

    [Fact]
    public void A_use_under_a_cover_until_its_item_is_selected_is_tried_with_that_selection()
    {
        // Item 1 is taken by a lever; the use lies under a cover that its selection (flag 11) takes away.
        string wakus = string.Concat(Enumerable.Range(1, 10).Select(n => $$$""", {"name": "Waku{{{n}}}", "active": false, "size": [10, 10]}"""));
        // The with expression replaces the whole set of puzzle classes, so the usual three are
        // repeated beside ItemWaku. Lever.Pull never looks at the selection itself; naming it as a
        // selection reader is what has the explorer try it with an item selected.
        var options = Options with
        {
            PuzzleClasses = new HashSet<string> { "Moves", "Lever", "Way", "ItemWaku" },
            SelectionReaders = ["Lever.Pull"],
        };
        // Take sets flag 1, which gives the item; selecting it in Slot1 sets flag 11; Looks then
        // hides the cover, and Use can be tapped to set 201 and show the exit. The cover comes
        // after Use in the children, with the same place and size, so it lies on top. ItemWaku
        // needs its ten Waku fields filled, hence the ten inactive objects in the bar.
        var result = Check(
            """
            , {"name": "Take", "position": [-200, 0], "size": [100, 100], "button": {"calls": ["Room/PanelRooms/Stage001/Take:Lever.Pull"]}, "behaviours": [{"class": "Lever", "fields": {"Sets": 1}}]}
            , {"name": "Use", "position": [0, -300], "size": [100, 100], "button": {"calls": ["Room/PanelRooms/Stage001/Use:Lever.Pull"]}, "behaviours": [{"class": "Lever", "fields": {"Sets": 201}}]}
            , {"name": "Cover", "position": [0, -300], "size": [100, 100], "image": {}}
            """ + ExitWhen201Unless202,
            """, {"class": "ShowWhen", "fields": {"Target": "Room/PanelRooms/Stage001/Exit", "When": 201}}, {"class": "Way"}"""
            + $$$""", {"class": "ItemWaku", "fields": {"PanelItems": "Room/PanelItems", {{{string.Join(", ", Enumerable.Range(1, 10).Select(n => $"\"Waku{n}\": \"Bar/Waku{n}\""))}}}}}""",
            """
            , {"name": "Bar", "position": [0, 800], "size": [1080, 200], "children": [
                {"name": "Slot1", "size": [120, 120], "button": {"calls": ["ItemWaku.ITEM01waku"]}}
            """ + wakus + """
              ]}
            , {"name": "Looks", "behaviours": [{"class": "ShownByFlags", "fields": {"Target": "Room/PanelRooms/Stage001/Cover", "None": [11]}}]}
            """,
            options);

        var path = result.PathTo("the way out");
        Assert.NotNull(path);
        // The step carries the selected item with it, so the walkthrough tells the player to use
        // item 1 there and not merely to tap the place.
        Assert.Contains(path, a => a.Item == 1 && a.Path == "Room/PanelRooms/Stage001/Use");
        // Use does nothing while it is covered, but one tap that works with the item selected is
        // enough to keep it off the inert list.
        Assert.Empty(result.InertButtons);
        Assert.True(result.Passed, result.Report());
    }
}
