/*
 * Loads small scenes written as JSON into a headless host, sends pointer events or Tap calls, and
 * reads from the recorders' notes which buttons ran their calls. Positions count from the centre
 * of the parent on a canvas of 1080 by 1920, with y running down, so an object at [0, 0] in the
 * root lies under screen point (540, 960) as long as the canvas is not resized. HitTestScreen
 * tells what lies under a point, CanTap whether a named object can be tapped, and Tap throws where
 * CanTap refuses.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>Taps through the real hit test: what lies topmost, what blocks, hides and clips, and the letterboxed canvas.</summary>
public sealed class TapTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Cuts each note at its last space, which drops the frame number: "A Ping 1" becomes "A Ping".
    /// The notes pile up over the life of the host, so a later check sees the earlier taps too.
    /// </summary>
    private static List<string> Pings(HeadlessHost host) =>
        host.Notes().Where(n => n.Contains(" Ping ") || n.Contains(" Pong ")).Select(n => n[..n.LastIndexOf(' ')]).ToList();

    /// <summary>
    /// Left open on purpose: each use adds its own graphic and the closing brace. At 400 by 400 in
    /// the centre it lies over a button placed there.
    /// </summary>
    private const string Cover = "{\"name\": \"Cover\", \"size\": [400, 400], ";

    /// <summary>
    /// Each row holds a scene, the path hit at the centre and the path of the button that pings.
    /// Later siblings lie above earlier ones and their children; children lie above their parent. A
    /// blocking image or a button that is not interactable is hit and swallows the tap, hence the
    /// null. In the clip rows P shows x 90 to 190 only, while B sits at -400 + 400 = 0, the centre,
    /// so clipping removes it. In the scale rows B's offset doubles: 150 becomes 300 and misses the
    /// centre, 50 becomes 100 and its doubled size still reaches it.
    /// </summary>
    public static TheoryData<string, string?, string?> Layers => new()
    {
        { Scene.Of(Scene.Button("A"), Scene.Button("B")), "B", "B" },
        { Scene.Of(Scene.Button("P", "\"size\": [400, 400], \"children\": [" + Scene.Button("C", path: "P/C") + "]")), "P/C", "P/C" },
        { Scene.Of("{\"name\": \"P\", \"children\": [" + Scene.Button("C", path: "P/C") + "]}", Scene.Button("Q")), "Q", "Q" },
        { Scene.Of(Scene.Button("A"), Cover + "\"image\": {}}"), "Cover", null },
        { Scene.Of(Scene.Button("A"), Cover + "\"image\": {\"blocksTaps\": false}}"), "A", "A" },
        { Scene.Of(Scene.Button("A"), Cover + "\"image\": {\"enabled\": false}}"), "A", "A" },
        { Scene.Of(Scene.Button("A"), Cover + "\"text\": {\"value\": \"over\"}}"), "A", "A" },
        { Scene.Of(Scene.Button("A"), Scene.Button("B", "\"active\": false")), "A", "A" },
        { Scene.Of(Scene.Button("A"), "{\"name\": \"H\", \"active\": false, \"children\": [" + Scene.Button("B", path: "H/B") + "]}"), "A", "A" },
        { Scene.Of(Scene.Button("A"), "{\"name\": \"H\", \"active\": false, \"size\": [400, 400], \"image\": {}}"), "A", "A" },
        { Scene.Of(Scene.Button("A"), "{\"name\": \"P\", \"position\": [-400, 0], \"size\": [100, 100], \"panel\": {\"clip\": true}, \"children\": [" + Scene.Button("B", "\"position\": [400, 0]", "P/B") + "]}"), "A", "A" },
        { Scene.Of(Scene.Button("A"), "{\"name\": \"P\", \"position\": [-400, 0], \"size\": [100, 100], \"panel\": {\"clip\": false}, \"children\": [" + Scene.Button("B", "\"position\": [400, 0]", "P/B") + "]}"), "P/B", "P/B" },
        { Scene.Of(Scene.Button("A"), "{\"name\": \"P\", \"scale\": [2, 2], \"children\": [" + Scene.Button("B", "\"position\": [150, 0]", "P/B") + "]}"), "A", "A" },
        { Scene.Of(Scene.Button("A"), "{\"name\": \"P\", \"scale\": [2, 2], \"children\": [" + Scene.Button("B", "\"position\": [50, 0]", "P/B") + "]}"), "P/B", "P/B" },
        { Scene.Of(Scene.Button("A"), """{"name": "B", "size": [200, 200], "button": {"calls": ["A:Recorder.Pong"], "interactable": false}}"""), "B", null },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void The_topmost_thing_under_the_pointer_takes_the_tap(string scene, string? hit, string? pinged)
    {
        using var host = content.Load(scene);

        Assert.Equal(hit, host.World.HitTestScreen(540, 960).Object?.Path);
        host.PointerDown(540, 960).PointerUp(540, 960);

        // Notes carry the object's name and not its path, so "P/C" is expected as "C Ping".
        Assert.Equal(pinged is null ? [] : [pinged.Split('/')[^1] + " Ping"], Pings(host));
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_is_a_tap_and_two_are_two_in_order()
    {
        using var host = content.Load(Scene.Of(Scene.Button("A", "\"position\": [-300, 0]"), Scene.Button("B", "\"position\": [300, 0]")));

        // Both events fall in one frame, so a check of the pointer's state once a frame would miss
        // this tap.
        host.Events(e => { e.Press(240, 960); e.Release(240, 960); });
        Assert.Equal(["A Ping"], Pings(host));
        host.Events(e => { e.Press(840, 960); e.Release(840, 960); e.Press(240, 960); e.Release(240, 960); });
        Assert.Equal(["A Ping", "B Ping", "A Ping"], Pings(host));
        host.Events(e => { e.Press(240, 960); e.Move(840, 960); e.Release(840, 960); }); // pressed on A, let go on B: neither
        Assert.Equal(3, Pings(host).Count);
    }

    /// <summary>
    /// Only the places of press and release count: the second row strays over B and comes back to
    /// A, and still clicks. A null stands for the bare gap between the buttons.
    /// </summary>
    [Theory]
    [InlineData("A", "A", "A", "A")]
    [InlineData("A", "B", "A", "A")]
    [InlineData("A", "A", "B", null)]
    [InlineData("B", "A", "A", null)]
    [InlineData(null, "A", "A", null)]
    [InlineData("A", null, null, null)]
    public void A_button_is_clicked_only_when_pressed_and_released_on_it(string? down, string? via, string? up, string? clicked)
    {
        using var host = content.Load(Scene.Of(Scene.Button("A", "\"position\": [-300, 0]"), Scene.Button("B", "\"position\": [300, 0]")));
        // The buttons sit 300 to either side of the centre: 540 - 300 = 240 and 540 + 300 = 840.
        float X(string? at) => at switch { "A" => 240, "B" => 840, _ => 540 };

        host.PointerDown(X(down), 960).PointerMove(X(via), 960).PointerUp(X(up), 960).Step();

        Assert.Equal(clicked is null ? [] : [clicked + " Ping"], Pings(host));
    }

    [Theory]
    [InlineData("Nope", "there is no such object")]
    [InlineData("Plain", "it has no button")]
    [InlineData("H/B", "it is hidden")]
    [InlineData("A", "\"Cover\" lies over it")]
    [InlineData("P/Out", "it is outside the visible area")]
    [InlineData("Off", "it is outside the visible area")]
    public void Tap_refuses_what_a_player_could_not_tap_and_says_why(string target, string why)
    {
        // Each target is laid out to meet its own reason. A lies under Cover, while B is 600 below
        // the centre, clear of Cover's 200 reach, and hidden only through its parent H. P shows x
        // 490 to 590 and Out is centred at 840, so P's clip cuts it off. Off is centred at 540 -
        // 700 = -160, beyond the left edge of the canvas.
        using var host = content.Load(Scene.Of(
            Scene.Button("A"), Cover + "\"image\": {}}", """{"name": "Plain", "size": [100, 100]}""",
            "{\"name\": \"H\", \"active\": false, \"children\": [" + Scene.Button("B", "\"position\": [0, 600]", "H/B") + "]}",
            "{\"name\": \"P\", \"position\": [0, 700], \"size\": [100, 100], \"panel\": {\"clip\": true}, \"children\": [" + Scene.Button("Out", "\"position\": [300, 0]", "P/Out") + "]}",
            Scene.Button("Off", "\"position\": [-700, 0]")));

        Assert.False(host.CanTap(target, out string reason));
        Assert.Equal(why, reason);
        var e = Assert.Throws<InvalidOperationException>(() => host.Tap(target));
        Assert.Equal($"Cannot tap \"{target}\": {why}", e.Message);
        // The refusal comes before any pointer event has an effect: no button ran.
        Assert.Empty(Pings(host));
    }

    [Fact]
    public void A_button_on_the_next_stage_of_a_clipping_strip_takes_taps_only_once_its_stage_shows()
    {
        using var host = content.Load(Scene.Of("""
            {"name": "Room", "position": [0, -60], "size": [1080, 1200], "panel": {"clip": true}, "children": [
              {"name": "PanelRooms", "size": [1080, 1200], "children": [
                {"name": "Stage1", "size": [1080, 1200], "image": {"picture": "dot.svg"}, "children": [GO1]},
                {"name": "Stage2", "position": [1080, 0], "size": [1080, 1200], "image": {"picture": "dot.svg"}, "children": [GO2]}]}]}
            """.Replace("GO1", Scene.Button("Go1", path: "Room/PanelRooms/Stage1/Go1")).Replace("GO2", Scene.Button("Go2", path: "Room/PanelRooms/Stage2/Go2"))));
        // A wide screen gives Go2 a real point to press. The scale is 1080 / 1920 = 0.5625 and the
        // canvas starts at x 656.25, so Go2 at canvas x 1620 shows at 1567.5, within the screen
        // but outside Room's clip.
        host.World.Canvas.Resize(1920, 1080);
        var go2 = host.Get("Room/PanelRooms/Stage2/Go2");
        var onScreen = host.World.Canvas.CanvasToScreen(UiGeometry.RectOf(go2));
        Assert.InRange(onScreen.CenterX, 0, 1920);

        Assert.True(host.World.HitTestScreen(onScreen.CenterX, onScreen.CenterY).IsNothing);
        Assert.False(host.CanTap("Go2", out _));
        host.Tap("Go1");

        // Moves the strip one stage width to the left: Stage2 comes to the centre of Room, and
        // Stage1 goes out of view in its turn.
        host.Get("Room/PanelRooms").Transform.LocalPosition = new(-1080, 0, 0);
        Assert.False(host.CanTap("Go1", out _));
        host.Tap("Go2");

        Assert.Equal(["Go1 Ping", "Go2 Ping"], Pings(host));
    }

    /// <summary>
    /// The canvas keeps its shape and is centred, at the smaller of width / 1080 and height / 1920.
    /// For 800 by 1000 the scale is 0.52083, the canvas 562.5 wide and the left bar 118.75, so A's
    /// x is 118.75 + 840 * 0.52083 = 556.25 and its y 460 * 0.52083 = 239.5833.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1128.75, 258.75)]
    [InlineData(1080, 1920, 840, 460)]
    [InlineData(800, 1000, 556.25, 239.5833)]
    [InlineData(3000, 1000, 1656.25, 239.5833)]
    [InlineData(540, 2000, 420, 750)]
    public void On_a_letterboxed_canvas_a_tap_at_a_buttons_screen_place_hits_it_and_the_bars_take_none(int width, int height, double x, double y)
    {
        // A at canvas (840, 460) - y runs down; Off and Top lie just outside the canvas, where the bars are.
        using var host = content.Load(Scene.Of(
            """{"name": "Backdrop", "size": [1080, 1920], "image": {}}""",
            Scene.Button("A", "\"position\": [300, -500], \"size\": [200, 100]"),
            Scene.Button("Off", "\"position\": [-640, -500], \"size\": [200, 100]"),
            Scene.Button("Top", "\"position\": [300, -1010], \"size\": [200, 100]")));
        var canvas = host.World.Canvas;

        canvas.Resize(width, height);
        var a = host.Get("A");
        var rect = canvas.CanvasToScreen(UiGeometry.RectOf(a));

        Assert.Equal(x, rect.CenterX, 3);
        Assert.Equal(y, rect.CenterY, 3);
        Assert.Same(a, host.World.HitTestScreen((float)x, (float)y).Object);
        // Two pixels past A's corner the hit must fall through to the backdrop, which ties the hit
        // area to the computed rectangle.
        Assert.Equal("Backdrop", host.World.HitTestScreen(rect.Right + 2, rect.Bottom + 2).Object?.Path);
        // Off spans canvas x -200 to 0 at A's height and Top spans y -100 to 0 above A, so both
        // probes land on a button that reaches into the bar and must still hit nothing. Without a
        // bar of at least one pixel there is no such point on the screen, hence the conditions.
        if (canvas.CanvasRect.X >= 1) Assert.True(host.World.HitTestScreen(canvas.CanvasRect.X - 1, (float)y).IsNothing);
        if (canvas.CanvasRect.Y >= 1) Assert.True(host.World.HitTestScreen((float)x, canvas.CanvasRect.Y - 1).IsNothing);
        host.PointerDown((float)x, (float)y).PointerUp((float)x, (float)y);
        host.Tap("A");
        Assert.Equal(["A Ping", "A Ping"], Pings(host));
    }

    [Fact]
    public void A_button_runs_its_calls_in_order_and_one_that_throws_does_not_stop_the_rest()
    {
        using var host = content.Load(Scene.Of(
            """{"name": "B", "size": [200, 200], "button": {"calls": ["P:Recorder.Ping", "Q:Recorder.Pong", "P:Recorder.Boom", "Q:Recorder.Ping"]}}""",
            Scene.Recorder("P"), Scene.Recorder("Q")));

        host.Tap("B");

        // Boom leaves no ping, and the call after it still runs; its failure goes to the error
        // list with the call, the object and the message.
        Assert.Equal(["P Ping", "Q Pong", "Q Ping"], Pings(host));
        Assert.Equal(["Recorder.Boom on P failed: P went boom"], host.Errors());
    }

    [Fact]
    public void A_call_to_a_removed_behaviour_is_skipped()
    {
        using var host = content.Load(Scene.Of(
            """{"name": "B", "size": [200, 200], "button": {"calls": ["Q:Recorder.Ping", "P:Recorder.Pong"]}}""",
            Scene.Recorder("P"), Scene.Recorder("Q")));

        // Removes the behaviour that the button's first call names, so the second call must run
        // with nothing left to run before it.
        host.World.Destroy(host.Behaviour<Recorder>("Q"));
        host.Tap("B");

        Assert.Equal(["P Pong"], Pings(host));
    }
}
