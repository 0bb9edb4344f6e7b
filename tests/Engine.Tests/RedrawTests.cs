/*
 * Checks what a world answers between frames: whether it is animating, when the next scheduled
 * thing is due, and a number that stands for what it shows. Two small behaviours supply motion of
 * different kinds: Coaster turns its object from its own per-frame step, while Fader runs a
 * routine and draws in the GUI pass. A test builds a scene, lets it settle, then makes a change or
 * runs frames and compares the answers. Each test has its own host, so no motion carries over from
 * one to the next.
 */
using System.Collections;
using System.Numerics;

namespace RoomEscape.Engine.Tests;

/// <summary>Turns its object each frame after a release, slower and slower, as a flung dial does.</summary>
public sealed class Coaster : Behaviour
{
    public float Speed;

    protected override void Update()
    {
        // The release is looked at before the stop check, so the first turn falls in the frame of
        // the release itself. From 10 the speed goes 8, 6.4, 5.12 and so on: the fourteenth turn
        // is by about 0.55, and the next frame finds 0.44 and stops. Without that cut-off the
        // speed would only shrink, and the object would keep turning by ever smaller amounts.
        if (Input.PointerUp) Speed = 10;
        if (Speed < 0.5f) { Speed = 0; return; }
        Transform.RotateAroundWorldAxis(Vector3.UnitY, Speed);
        Speed *= 0.8f;
    }
}

/// <summary>Fades the screen to black and back over a routine that resumes every frame, drawing in the GUI pass.</summary>
public sealed class Fader : Behaviour
{
    public float Alpha;
    public bool Fading;

    public void Fade() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        Fading = true;
        // Alpha is a field because the GUI pass reads it between resumes. It takes the values 0,
        // 0.25, 0.5 and 0.75, one for each yield; on reaching 1 the loop ends and the overlay goes
        // at once, so full black is not drawn.
        for (Alpha = 0; Alpha < 1; Alpha += 0.25f) yield return null;
        Fading = false;
    }

    protected override void OnGUI(Gui gui)
    {
        if (Fading) gui.DrawTexture(new Rect(0, 0, gui.ScreenWidth, gui.ScreenHeight), null, Color.Black.WithAlpha(Alpha));
    }
}

/// <summary>What a window asks the world before it draws a frame again: is anything moving, when is the next thing due, does the frame look as the last one.</summary>
public sealed class RedrawTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The Fader and the Coaster are present from the start but change nothing until a test sets
    /// them off, so the room is still by default. The recorders write notes every frame and draw
    /// nothing, which shows that running code alone does not count as a change.
    /// </summary>
    private HeadlessHost Room() => content.Load(Scene.Of(
        """{"name": "Backdrop", "size": [1080, 1920], "image": {"picture": "dot.svg"}, "panel": {"clip": true}, "children": [""" +
        """{"name": "Dial", "size": [300, 300], "image": {"picture": "ui/arrow.svg"}, "behaviours": [{"class": "Coaster"}]},""" +
        """{"name": "Label", "position": [0, 600], "size": [800, 100], "text": {"value": "a quiet room"}},""" +
        """{"name": "Hidden", "active": false, "image": {"picture": "dot.svg"}}]}""",
        Scene.Button("Door", "\"image\": {\"picture\": \"dot.svg\"}"),
        """{"name": "Screen", "behaviours": [{"class": "Fader"}]}""",
        Scene.Recorder("R")));

    /// <summary>
    /// Takes the baseline only after two frames have run, so that the work of starting up is not
    /// mistaken for a later change.
    /// </summary>
    private static ulong Settled(HeadlessHost host)
    {
        host.Step(2);
        return host.World.ShownState();
    }

    [Fact]
    public void An_idle_room_reports_nothing_moving_nothing_due_and_frames_that_look_alike()
    {
        using var host = Room();
        var before = Settled(host);

        host.Step(30);

        Assert.False(host.World.IsAnimating);
        Assert.Equal(double.PositiveInfinity, host.World.NextDueTime);
        Assert.Equal(before, host.World.ShownState());
        // The lambda and what it captures are created before the measuring begins, so only the
        // questions themselves are counted. The throw also guards the result: a room that moved
        // would fail here, not pass as a cheap one.
        var (least, all) = QuietAllocations.Of(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                if (host.World.IsAnimating || host.World.NextDueTime < 0 || host.World.ShownState() != before) throw new InvalidOperationException("the room moved");
            }
        });
        Assert.True(least == 0, $"asking allocated {all} bytes in three windows of 200 questions");
    }

    /// <summary>
    /// Each row changes one thing, and its name becomes the failure message. For "other picture"
    /// the two files hold identical SVG text, so the state has to tell pictures apart by more than
    /// their content.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>> Changes => new()
    {
        { "moved", h => h.Get("Backdrop/Dial").Transform.LocalPosition.X += 1 },
        { "turned", h => h.Get("Backdrop/Dial").Transform.SetEulerAngles(0, 0, 5) },
        { "scaled", h => h.Get("Backdrop/Dial").Transform.LocalScale = new Vector3(2, 2, 1) },
        { "resized", h => h.Get("Door").Transform.Size.Y += 10 },
        { "hidden", h => h.Get("Door").SetActive(false) },
        { "shown", h => h.Get("Backdrop/Hidden").SetActive(true) },
        { "image off", h => h.Get("Door").GetComponent<Image>()!.Enabled = false },
        { "other picture", h => h.Get("Door").GetComponent<Image>()!.Picture = h.Get("Backdrop/Dial").GetComponent<Image>()!.Picture },
        { "tinted", h => h.Get("Door").GetComponent<Image>()!.Tint = new Color(1, 2, 3) },
        { "new text", h => h.Get("Backdrop/Label").GetComponent<Text>()!.Value = "a quiet room." },
        { "text colour", h => h.Get("Backdrop/Label").GetComponent<Text>()!.Color = Color.White },
        { "text size", h => h.Get("Backdrop/Label").GetComponent<Text>()!.FontSize = 40 },
        { "clip off", h => h.Get("Backdrop").GetComponent<Panel>()!.Clip = false },
        { "window resized", h => h.World.Canvas.Resize(720, 1280) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_thing_a_frame_shows_changes_the_shown_state(string what, Action<HeadlessHost> change)
    {
        using var host = Room();
        var before = Settled(host);

        // No frame runs between the change and the question, so the answer must come from the
        // objects as they are now, not from the last frame drawn.
        change(host);

        Assert.True(before != host.World.ShownState(), what);
    }

    [Fact]
    public void What_lies_under_a_hidden_object_shows_nothing_and_changes_nothing()
    {
        using var host = Room();
        var before = Settled(host);

        host.Get("Backdrop/Hidden").Transform.LocalPosition.X += 100;

        Assert.Equal(before, host.World.ShownState());
    }

    [Fact]
    public void What_a_clipping_panel_cuts_away_whole_changes_nothing_until_it_comes_into_view()
    {
        // A strip of close-ups inside the clipped view, parked to the side as the room parks its close-ups.
        using var host = content.Load(Scene.Of(
            """{"name": "View", "size": [1080, 1080], "image": {"picture": "dot.svg"}, "panel": {"clip": true}, "children": [""" +
            """{"name": "Strip", "position": [-2500, 0], "children": [""" +
            """{"name": "CloseUp", "size": [1080, 1080], "image": {"picture": "dot.svg"}, "panel": {"clip": true}, "children": [""" +
            """{"name": "Lamp", "size": [100, 100], "image": {"picture": "dot.svg"}}]}]}]}"""));
        // The strip sits 2500 to the side while the view and the close-up are both 1080 wide, so
        // the two do not overlap.
        var lamp = host.Get("View/Strip/CloseUp/Lamp").GetComponent<Image>()!;
        var parked = Settled(host);

        // The lamp stays off while the strip opens, so that switching it on afterwards is a change
        // made in full view. The same switch that counted for nothing when parked must then count.
        lamp.Enabled = false;
        Assert.Equal(parked, host.World.ShownState());

        host.Get("View/Strip").Transform.LocalPosition.X = 0; // the close-up opens
        var open = host.World.ShownState();
        Assert.NotEqual(parked, open);
        lamp.Enabled = true;
        Assert.NotEqual(open, host.World.ShownState());
    }

    [Fact]
    public void A_tween_animates_until_it_arrives()
    {
        using var host = Room();
        Settled(host);

        host.World.Tweens.MoveLocal(host.Get("Door"), new Vector3(0, 300, 0), 0.1f);

        Assert.True(host.World.IsAnimating);
        // At 60 frames a second 0.1 seconds is six frames: five places on the way and the arrival,
        // which frames six to ten repeat. The starting place is not among them, as a frame runs
        // before each reading.
        var frames = ShownStates(host, 10);
        Assert.False(host.World.IsAnimating);
        Assert.Equal(6, frames.Distinct().Count()); // six steps of a sixtieth to arrive, then still
    }

    [Fact]
    public void A_fade_animates_each_frame_through_the_gui_pass_and_then_rests()
    {
        using var host = Room();
        var rest = Settled(host);

        host.Get<Fader>().Fade();

        // The routine has already run to its first yield, with Alpha at 0. The three frames that
        // follow therefore draw 0.25, 0.5 and 0.75, each unlike the others and unlike the room at
        // rest; the fourth ends the routine and clears the overlay.
        Assert.True(host.World.IsAnimating);
        var frames = ShownStates(host, 3);
        Assert.All(frames, f => Assert.NotEqual(rest, f));
        Assert.Equal(3, frames.Distinct().Count());
        Assert.True(host.World.IsAnimating);
        host.Step();
        Assert.False(host.World.IsAnimating);
        Assert.Equal(rest, host.World.ShownState());
    }

    [Fact]
    public void A_drag_coast_changes_every_frame_until_it_stops_although_nothing_is_scheduled()
    {
        using var host = Room();
        Settled(host);

        host.TapAt(540, 960);
        var frames = ShownStates(host, 30);

        Assert.False(host.World.IsAnimating); // the behaviour moves it of its own accord: only the shown state tells
        // Counts neighbouring frames that differ, out of 29 pairs. The coast has 14 turns in all,
        // so the range allows for some falling outside the recorded frames, yet fails if the
        // motion is missed or does not end.
        int moving = frames.Zip(frames.Skip(1)).Count(p => p.First != p.Second);
        Assert.InRange(moving, 10, 20);
        Assert.Equal(frames[^1], frames[^2]);
    }

    private static IEnumerator Sequence(Recorder r)
    {
        r.Note("one");
        yield return new WaitForSeconds(0.5f);
        r.Note("two");
        yield return null;
        r.Note("three");
    }

    [Fact]
    public void A_routine_waiting_seconds_is_due_then_animates_for_its_frame_steps()
    {
        using var host = Room();
        Settled(host);
        double now = host.World.Time.Time;

        host.Behaviour<Recorder>("R").Run(Sequence(host.Behaviour<Recorder>("R")));

        Assert.False(host.World.IsAnimating);
        // The first part of the routine runs as soon as it is started, so the wait is known before
        // any frame has passed. A timed wait shows up as a due time and not as animation, which
        // lets a window sleep until then.
        Assert.Equal(now + 0.5, host.World.NextDueTime, 6);
        host.Advance(0.5);
        Assert.Contains(host.Notes(), n => n.StartsWith("R two", StringComparison.Ordinal));
        // The routine now rests on its plain yield, which asks for the very next frame and so
        // counts as animating. One more step runs it to its end.
        Assert.True(host.World.IsAnimating);
        host.Step();
        Assert.False(host.World.IsAnimating);
        Assert.Equal(double.PositiveInfinity, host.World.NextDueTime);
    }

    [Fact]
    public void The_earliest_delayed_call_or_removal_is_the_next_due_time_and_passes_when_it_ran()
    {
        using var host = Room();
        Settled(host);
        double now = host.World.Time.Time;
        var r = host.Behaviour<Recorder>("R");

        // Scheduled out of order on purpose, so the answer has to be the smallest time and not the
        // first or last added. The advances reach 0.8, 1.6 and 2.1 seconds, each passing just one
        // of 0.75, 1.5 and 2.
        r.Schedule(nameof(Recorder.Ping), 2);
        r.Schedule(nameof(Recorder.Pong), 0.75f);
        r.Remove(host.Get("Door"), 1.5f);

        Assert.Equal(now + 0.75, host.World.NextDueTime, 6);
        host.Advance(0.8);
        Assert.Equal(now + 1.5, host.World.NextDueTime, 6);
        host.Advance(0.8);
        Assert.Equal(now + 2, host.World.NextDueTime, 6);
        host.Advance(0.5);
        Assert.Equal(double.PositiveInfinity, host.World.NextDueTime);
        Assert.False(host.World.IsAnimating);
    }

    /// <summary>
    /// Steps first and reads after, so the state before the call is not in the list and entry 0 is
    /// the first new frame.
    /// </summary>
    private static List<ulong> ShownStates(HeadlessHost host, int frames)
    {
        var states = new List<ulong>();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            states.Add(host.World.ShownState());
        }
        return states;
    }
}
