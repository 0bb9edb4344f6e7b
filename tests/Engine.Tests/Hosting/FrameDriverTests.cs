namespace RoomEscape.Engine.Tests.Hosting;

/// <summary>Notes, each frame, the input it sees and the app going to the background and back.</summary>
public sealed class InputProbe : Recorder
{
    protected override void Update()
    {
        var i = World.Input;
        if (i.PointerDown || i.PointerUp || i.PointerHeld || i.BackPressed || i.Wheel != 0 || i.KeyHeld(Key.Space))
            // A replay marks a press held, as the press is (a tap's press and release come in one step).
            Note($"Input down {i.PointerDown} up {i.PointerUp} held {i.PointerHeld && !i.PointerDown} back {i.BackPressed} wheel {i.Wheel} space {i.KeyHeld(Key.Space)} online {App.InternetReachable}");
    }

    protected override void OnApplicationPause(bool paused) => Note($"Pause {paused}");
}

/// <summary>
/// The one order of a frame, whoever drives it: the window's input (a frame's event steps and the
/// keys held through it) and the headless host's calls give the same steps and the same
/// recording, and a recording played back gives the same world, frame for frame.
/// </summary>
public sealed class FrameDriverTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    private HeadlessHost Load()
    {
        var host = content.Host(("main", Scene.Of(
            Scene.Button("A", "\"position\": [-300, -400]"), Scene.Button("B", "\"position\": [300, -400]"),
            """{"name": "Probe", "behaviours": [{"class": "InputProbe", "fields": {"Tag": "Probe"}}]}""")));
        host.Comforts.Rules = new Rules(host.World);
        return host;
    }

    /// <summary>Escape taps B; asking for the reveal leaves a note, so it shows where the comforts' after-step runs.</summary>
    private sealed class Rules(World world) : IComfortRules
    {
        public string? TapFor(World w, Key key) => key == Key.Escape ? "B" : null;

        public bool RevealAllowed(World w)
        {
            world.Log.Info($"Rules reveal {world.Time.FrameCount}");
            return true;
        }
    }

    private sealed class Held : IHeldKeys
    {
        public bool Space;
        public void Hold(InputState input) { if (Space) input.HoldKey(Key.Space); }
    }

    /// <summary>The notes of the probe, the taps and the rules, without every behaviour's steps.</summary>
    private static List<string> Told(HeadlessHost host) =>
        host.Notes().Where(n => n.StartsWith("Probe ", StringComparison.Ordinal) ? !n.StartsWith("Probe Start", StringComparison.Ordinal) && !n.StartsWith("Probe Awake", StringComparison.Ordinal) && !n.StartsWith("Probe Update", StringComparison.Ordinal) && !n.StartsWith("Probe OnGUI", StringComparison.Ordinal) : n.Contains(" Ping ", StringComparison.Ordinal) || n.StartsWith("Rules", StringComparison.Ordinal)).ToList();

    private static (float X, float Y) Centre(HeadlessHost host, string name)
    {
        var r = host.World.Canvas.CanvasToScreen(UiGeometry.VisibleRectOf(host.Get(name)));
        return (r.CenterX, r.CenterY);
    }

    /// <summary>
    /// Frame 1: the app goes to the background, Space is held and A is clicked twice (two steps);
    /// frame 2: Escape, which the rules turn into a tap on B.
    /// </summary>
    private static void Drive(HeadlessHost host, string how)
    {
        var (ax, ay) = Centre(host, "A");
        if (how == "window")
        {
            var held = new Held();
            host.Driver.HeldKeys = held;
            var steps = new InputSteps();
            steps.Begin();
            steps.Press(ax, ay); steps.Release(ax, ay); steps.Press(ax, ay); steps.Release(ax, ay);
            held.Space = true;
            host.Driver.Frame(steps, host.FrameSeconds, pause: true);
            held.Space = false;
            steps.Begin();
            steps.Key(Key.Escape);
            host.Driver.Frame(steps, host.FrameSeconds);
        }
        else
        {
            host.Background(true).Hold(Key.Space).Events(e => { e.Press(ax, ay); e.Release(ax, ay); e.Press(ax, ay); e.Release(ax, ay); });
            host.Release(Key.Space).Press(Key.Escape);
        }
    }

    [Theory]
    [InlineData("window")]
    [InlineData("headless")]
    public void Each_step_takes_held_keys_comforts_recorder_pause_tick_and_comforts_again_in_that_order(string how)
    {
        using var host = Load();
        var recorder = host.Record("main");
        host.LoadScene("main");
        int before = Told(host).Count;

        Drive(host, how);

        string tap = "down True up True held False back False wheel 0";
        Assert.Equal([
            "Probe Pause True 0",                       // after the recorder (below), before the tick
            "A Ping 1", $"Probe Input {tap} space True online True 1", "Rules reveal 1",
            "A Ping 2", $"Probe Input {tap} space True online True 2", "Rules reveal 2",
            "B Ping 3", $"Probe Input {tap} space False online True 3", "Rules reveal 3",
        ], Told(host).Skip(before));
        // The recorder sees the pause in the frame's first step only, and the comforts' tap where Escape was.
        var frames = recorder.ToReplay().Frames;
        Assert.Equal([true, null, null], frames.Select(f => f.Paused));
        Assert.Equal([1f / 60, 0, 1f / 60], frames.Select(f => f.DeltaTime));
        var b = host.World.Canvas.ScreenToCanvas(Centre(host, "B").X, Centre(host, "B").Y);
        Assert.Equal((b.Item1, b.Item2, true, true), (frames[2].X, frames[2].Y, frames[2].Down, frames[2].Up));
        Assert.False(host.Comforts.Revealing);
    }

    [Fact]
    public void A_recorded_session_played_back_gives_the_same_world_frame_for_frame_and_records_the_same()
    {
        string recorded, replayed;
        List<string> live, played;
        using (var host = Load())
        {
            var recorder = host.Record("main");
            host.LoadScene("main");
            var (ax, ay) = Centre(host, "A");
            host.Tap("B").Events(e => { e.Press(ax, ay); e.Release(ax, ay); e.Press(ax, ay); e.Release(ax, ay); e.Wheel(-2); });
            host.Press(Key.Escape); // the rules tap B: a recorded tap
            host.Comforts.Rules = new NoComfortRules();
            host.Press(Key.Escape); // the back key
            host.Background(true).Step(3).Background(false).Step();
            host.App.InternetReachable = false;
            host.PointerDown(ax, ay).PointerMove(ax + 40, ay).PointerUp(ax + 40, ay).Step(2);
            recorded = recorder.ToReplay().Format();
            live = host.Notes();
        }
        using (var host = Load())
        {
            var recorder = host.Recorder = new ReplayRecorder("main", host.App.SystemLanguage, host.App.Platform, host.App.InternetReachable);
            host.Play(Replay.Parse(recorded));
            replayed = recorder.ToReplay().Format();
            played = host.Notes();
        }

        Assert.Contains(" back", recorded);
        Assert.Contains("offline", recorded);
        Assert.Equal(live.Where(n => !n.StartsWith("Rules", StringComparison.Ordinal)), played.Where(n => !n.StartsWith("Rules", StringComparison.Ordinal)));
        Assert.Equal(recorded, replayed);
    }
}
