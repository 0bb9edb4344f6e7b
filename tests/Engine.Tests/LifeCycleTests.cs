/*
 * Checks the order of a behaviour's steps by loading small scenes, stepping a headless host and
 * comparing the notes that recorders log as "Tag Step Frame". Loading happens in frame 0 and each
 * step adds one, so the number ending a note tells which frame ran it. Notes come back in log
 * order, so each expected list fixes the sequence as well as the content.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>The steps of behaviours and the order of the parts of a frame.</summary>
public sealed class LifeCycleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test gets its own temp folder and Dispose
    /// deletes it.
    /// </summary>
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_frame_runs_starts_then_taps_updates_routines_delayed_calls_and_the_gui()
    {
        using var host = content.Load(Scene.Of("""
            {"name": "P", "size": [200, 200], "button": {"calls": ["FrameProbe.Ping"]},
             "behaviours": [{"class": "FrameProbe", "fields": {"Tag": "P"}}]}
            """));

        // The tap is made before the step, yet its Ping is noted in frame 1, after Start.
        host.Tap("P").Step();

        Assert.Equal(["P Awake 0"], host.NotesOf(0));
        // FrameProbe sets up both the routine and the zero-delay call in Awake, during frame 0.
        // Neither notes anything until frame 1, and Pong still waits for Update and the routine.
        Assert.Equal(["P Start 1", "P Ping 1", "P Update 1", "P Routine 1", "P Pong 1", "P OnGUI 1"], host.NotesOf(1));
        // The routine and the delayed call were used up in frame 1.
        Assert.Equal(["P Update 2", "P OnGUI 2"], host.NotesOf(2));
    }

    [Fact]
    public void Every_start_of_a_frame_runs_before_any_update_and_only_once()
    {
        using var host = content.Load(Scene.Of(Scene.Recorder("A"), Scene.Recorder("B")));

        host.Step(3);

        Assert.Equal(["A Start 1", "B Start 1", "A Update 1", "B Update 1", "A OnGUI 1", "B OnGUI 1"], host.NotesOf(1));
        // Searches the whole log, so a second Start in frame 2 or 3 would fail here.
        Assert.Single(host.Notes(), n => n.StartsWith("A Start"));
        Assert.Equal(["B Update 3", "B OnGUI 3"], host.NotesOf(3).Where(n => n.StartsWith('B')));
    }

    [Fact]
    public void Awake_runs_once_every_field_of_the_scene_is_bound()
    {
        // The reader comes first and reads, in its creation step, a field of a behaviour further down.
        using var host = content.Load(Scene.Of(
            """{"name": "First", "behaviours": [{"class": "Reader", "fields": {"Partner": "Second"}}]}""",
            """{"name": "Second", "behaviours": [{"class": "Holder", "fields": {"Target": "Third/Deep"}}]}""",
            """{"name": "Third", "children": [{"name": "Deep"}]}"""));

        // Seen would be "(nothing)" if either Partner or the Holder's Target were still unbound
        // when Awake ran.
        Assert.Equal("Deep", host.Get<Reader>().Seen);
    }

    [Fact]
    public void Disabled_behaviours_and_inactive_objects_get_no_steps_until_switched_on()
    {
        using var host = content.Load(Scene.Of(
            """{"name": "D", "behaviours": [{"class": "Recorder", "enabled": false, "fields": {"Tag": "D"}}]}""",
            Scene.Recorder("I", "\"active\": false, \"children\": [" + Scene.Recorder("C") + "]"),
            Scene.Recorder("On")));

        host.Step(2);

        // Awake runs even for a disabled behaviour, an inactive object and that object's child;
        // only the later steps are held back.
        Assert.Equal(["D Awake 0", "I Awake 0", "C Awake 0"], host.Notes().Where(n => !n.StartsWith("On")));
        host.Behaviour<Recorder>("D").Enabled = true;
        host.Get("I").SetActive(true);
        host.Step();
        // Two frames have passed, so the delayed starts fall in frame 3, in scene order and ahead
        // of the updates. On started in frame 1 and only updates.
        Assert.Equal(["D Start 3", "I Start 3", "C Start 3", "D Update 3", "I Update 3", "C Update 3", "On Update 3"],
            host.NotesOf(3).Where(n => !n.Contains("OnGUI")));
        host.Behaviour<Recorder>("D").Enabled = false;
        host.Get("I").SetActive(false);
        host.Step();
        Assert.Equal(["On Update 4", "On OnGUI 4"], host.NotesOf(4));
    }

    [Fact]
    public void A_behaviour_added_at_runtime_wakes_at_once_and_starts_in_the_next_frame()
    {
        using var host = content.Load(Scene.Of("""{"name": "A"}"""));
        host.Step(2);

        // The initialiser sets Tag before AddComponent runs Awake, so the first note already
        // carries it.
        var added = host.Get("A").AddComponent(new Recorder { Tag = "N" });

        // Still frame 2: Awake ran inside AddComponent, without a step.
        Assert.Equal(["N Awake 2"], host.Notes());
        Assert.Same(added, host.Get("A").GetComponent<Recorder>());
        host.Step();
        Assert.Equal(["N Awake 2", "N Start 3", "N Update 3", "N OnGUI 3"], host.Notes());
    }

    [Fact]
    public void A_routine_started_in_a_frame_resumes_in_the_next_one()
    {
        using var host = content.Load(Scene.Of("""{"name": "L", "behaviours": [{"class": "Looper", "fields": {"Tag": "L"}}]}"""));

        host.Step(2);

        // The routine runs to its first yield inside Start, so its first note comes before Update.
        Assert.Equal(["L Start 1", "L Loop 1", "L Update 1", "L OnGUI 1"], host.NotesOf(1));
        // From the next frame on it resumes after Update.
        Assert.Equal(["L Update 2", "L Loop 2", "L OnGUI 2"], host.NotesOf(2));
    }
}
