/*
 * Tests moving through a scene by keyboard. Scenes are built from recorder buttons at chosen
 * positions; a test presses keys through the host, then reads which object Comforts has in focus
 * and which buttons noted a Ping. Focus carries over from one press to the next, so the order of
 * presses within a test matters. Where keys need special routes, the test sets Comforts.Rules to
 * the small Routes class at the end.
 */
namespace RoomEscape.Engine.Tests.Comforts;

/// <summary>The keyboard's focus ring on small scenes: what it reaches, in which order, and that Enter is a tap.</summary>
public sealed class FocusTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Builds the button's JSON properties; extra is appended after a comma, so it must be a bare
    /// property list without braces.
    /// </summary>
    private static string At(string name, float x, float y, string extra = "") =>
        Scene.Button(name, $"\"position\": [{x}, {y}]" + (extra.Length > 0 ? ", " + extra : ""));

    /// <summary>
    /// Gives the names of the tapped buttons in order, cutting each note at its first space: "B
    /// Ping 3" becomes "B".
    /// </summary>
    private static List<string> Pings(HeadlessHost host) =>
        host.Notes().Where(n => n.Contains(" Ping ")).Select(n => n[..n.IndexOf(' ')]).ToList();

    /// <summary>
    /// Records the focus after each press, with "-" where nothing has it.
    /// </summary>
    private static List<string> TabThrough(HeadlessHost host, int presses, Key key = Key.Tab)
    {
        var seen = new List<string>();
        for (int i = 0; i < presses; i++) seen.Add(host.Press(key).Comforts.Focused?.Path ?? "-");
        return seen;
    }

    [Fact]
    public void Tab_goes_through_the_buttons_in_reading_order_and_round_again_and_shift_tab_goes_back()
    {
        // Slightly uneven heights still read as one row; a button lower by more than half its height starts the next.
        using var host = content.Load(Scene.Of(
            At("C", 300, -480), At("A", -300, -500), At("B", 0, -460),
            At("E", 100, 0), At("D", -350, 40),
            At("F", 0, 500)));

        // The scene lists the buttons out of order, so position must decide. Heights -480, -500
        // and -460 count as one row and are read by x as A, B, C; heights 0 and 40 make the next,
        // where D at x -350 comes before E at 100.
        Assert.Equal(["A", "B", "C", "D", "E", "F", "A"], TabThrough(host, 7));
        // Goes on from A, where the last run ended: back round to F, then E. Down then moves
        // forward like Tab, and Left moves back like Shift+Tab.
        Assert.Equal(["F", "E"], TabThrough(host, 2, Key.ShiftTab));
        Assert.Equal(["F", "A"], TabThrough(host, 2, Key.Down));
        Assert.Equal(["F"], TabThrough(host, 1, Key.Left));
    }

    /// <summary>
    /// Each entry is raw JSON put into the scene's list, so one string may hold two objects: Cover
    /// comes after H in order to lie over it. In the clipped case H sits 400 from the centre of a
    /// panel only 100 wide, so no part of it shows.
    /// </summary>
    public static TheoryData<string> Unreachable => new()
    {
        Scene.Button("H", "\"active\": false"),
        Scene.Button("H") + ", {\"name\": \"Cover\", \"size\": [400, 400], \"image\": {}}",
        "{\"name\": \"P\", \"position\": [-400, 0], \"size\": [100, 100], \"panel\": {\"clip\": true}, \"children\": [" +
            Scene.Button("H", "\"position\": [400, 0]", "P/H") + "]}",
        Scene.Button("H", "\"position\": [2000, 0]"),
        """{"name": "H", "size": [200, 200], "button": {"calls": ["H:Recorder.Ping"], "interactable": false}, "behaviours": [{"class": "Recorder", "fields": {"Tag": "H"}}]}""",
        """{"name": "H", "size": [200, 200], "button": {"calls": []}}""",
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void What_a_tap_cannot_reach_gets_no_focus(string other)
    {
        // Hidden, covered, clipped out, off the canvas, calling nothing; the buttons above and below it are reached.
        using var host = content.Load(Scene.Of(At("A", 0, -400), At("B", 0, 400), other));

        Assert.Equal(["A", "B", "A"], TabThrough(host, 3));
        // Holding Space asks the reveal about the same scene, which must agree with the ring on
        // what can be reached.
        host.Hold(Key.Space).Step();
        Assert.Equal(["A", "B"], host.Comforts.Marked.Select(t => t.Object.Path).Order());
    }

    [Fact]
    public void Enter_taps_the_focused_button_once_in_that_frame_as_a_tap_would()
    {
        using var host = content.Load(Scene.Of(At("A", -300, 0), At("B", 300, 0)));

        host.Press(Key.Tab).Press(Key.Tab);
        Assert.Empty(Pings(host));
        // Each Press steps one frame, so this is the number of the frame that Enter will run in.
        // The tap's down and up must both fit into it.
        long frame = host.Frame() + 1;
        host.Press(Key.Enter);

        Assert.Equal(["B"], Pings(host));
        Assert.Contains($"B Ping {frame}", host.Notes());
        Assert.Equal("B", host.Comforts.Focused?.Path);
    }

    [Fact]
    public void The_first_enter_only_shows_the_ring_and_a_pointer_press_takes_it_away()
    {
        using var host = content.Load(Scene.Of(At("A", -300, 0), At("B", 300, 0)));

        host.Press(Key.Enter);
        Assert.Equal("A", host.Comforts.Focused?.Path);
        Assert.Empty(Pings(host));

        // The pointer press does two things here: it still taps B, and it removes the ring that
        // Enter had put on A.
        host.Tap("B");
        Assert.Null(host.Comforts.Focused);
        Assert.Equal(["B"], Pings(host));
    }

    [Fact]
    public void When_the_focused_button_goes_the_ring_moves_to_the_nearest_one()
    {
        // From B the way to A is about 906 units and to C about 762, so C is nearest although A
        // comes just before B in reading order.
        using var host = content.Load(Scene.Of(At("A", -400, -600), At("B", -300, 300), At("C", 400, 600)));
        host.Press(Key.Tab).Press(Key.Tab);
        Assert.Equal("B", host.Comforts.Focused?.Path);

        host.Get("B").SetActive(false);
        host.Step();

        Assert.Equal("C", host.Comforts.Focused?.Path);
        Assert.Equal(UiGeometry.RectOf(host.Get("C")), host.Comforts.FocusedRect);
    }

    [Fact]
    public void Escape_is_the_back_key_unless_the_rules_send_it_to_a_button_and_the_digits_only_go_where_the_rules_say()
    {
        using var host = content.Load(Scene.Of(At("A", -300, 0), At("B", 300, 0)));

        host.Press(Key.Escape);
        Assert.True(host.World.Input.BackPressed);
        host.Press(Key.Digit1);
        Assert.Empty(Pings(host));

        // Digit2 is routed to a name that is not in the scene, which must pass without a tap or an
        // error.
        host.Comforts.Rules = new Routes(new() { [Key.Escape] = "B", [Key.Digit1] = "A", [Key.Digit2] = "Nowhere" });
        host.Press(Key.Escape);
        Assert.False(host.World.Input.BackPressed);
        host.Press(Key.Digit1).Press(Key.Digit2);
        Assert.Equal(["B", "A"], Pings(host));

        // The route still names B, but B can no longer be tapped, so Escape falls back to its
        // usual meaning.
        host.Get("B").SetActive(false);
        host.Press(Key.Escape);
        Assert.True(host.World.Input.BackPressed); // nothing to close: back it is
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_a_tenth_through_its_track_and_stop_at_the_ends()
    {
        using var host = content.Load(Scene.Of(
            """{"name": "S", "size": [600, 80], "slider": {"min": 0, "max": 10, "value": 7}, "children": [{"name": "Handle", "size": [60, 80], "image": {}}]}"""));
        var slider = host.Get("S").GetComponent<Slider>()!;

        host.Press(Key.Tab);
        Assert.Equal("S", host.Comforts.Focused?.Path);
        // A tenth of the track from 0 to 10 is 1: 7 goes to 8, then two steps left give 6. Twelve
        // steps right would reach 18 and must stop at 10.
        host.Press(Key.Right);
        Assert.Equal(8, slider.Value, 0.01);
        host.Press(Key.Left).Press(Key.Left);
        Assert.Equal(6, slider.Value, 0.01);
        for (int i = 0; i < 12; i++) host.Press(Key.Right);
        Assert.Equal(10, slider.Value, 0.01);
        host.Press(Key.Enter);
        Assert.Equal(10, slider.Value, 0.01); // Enter does not throw the value to the middle
    }

    private sealed class Routes(Dictionary<Key, string> routes) : IComfortRules
    {
        /// <summary>
        /// Null, for a key without a route, leaves that key its usual meaning.
        /// </summary>
        public string? TapFor(World world, Key key) => routes.GetValueOrDefault(key);
        public bool RevealAllowed(World world) => true;
    }
}
