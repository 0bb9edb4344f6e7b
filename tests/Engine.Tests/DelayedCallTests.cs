/*
 * Checks delayed calls by name using the Recorder behaviour, which notes each operation with the
 * frame it ran in. Host prepares two scenes and loads "main", where the recorder R sits on
 * Box/Item beside a second one, Other. A test schedules operations, steps the host and compares
 * the notes that Calls filters out, so both the order and the frame number of a call are checked.
 * Other shows that cancelling or destroying one behaviour leaves another's calls alone.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>Calls of a behaviour's own operations by name, after a delay of game time.</summary>
public sealed class DelayedCallTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    private HeadlessHost Host(float frameSeconds = 0.25f) =>
        content.Host(frameSeconds,
            ("main", Scene.Of("""{"name": "Box", "children": [{"name": "Item", "behaviours": [{"class": "Recorder", "fields": {"Tag": "R"}}]}]}""",
                Scene.Recorder("Other"))),
            ("other", Scene.Of("""{"name": "Elsewhere"}""")))
        .LoadScene("main");

    private static Recorder R(HeadlessHost host) => host.Behaviour<Recorder>("Box/Item");

    /// <summary>
    /// The prefix " P" lets Ping, Pong and Pang through. Start and Update notes are dropped, and
    /// Quiet is not matched either, which is why its test filters for itself.
    /// </summary>
    private static List<string> Calls(HeadlessHost host, string tag = "R") =>
        host.Notes().Where(n => n.StartsWith(tag + " P") || n.StartsWith(tag + " Chain") || n.StartsWith(tag + " StopAll")).ToList();

    /// <summary>
    /// The last number is the delay divided by the frame time, rounded up, and at least 1. A delay
    /// of 0.6 at 0.25 a frame is 2.4 frames, so 3. Rows such as 0.1 and 0.3 divide evenly in
    /// decimal but not in binary, and must not slip a frame late through rounding.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f, 1)]
    [InlineData(0.25f, 0.25f, 1)]
    [InlineData(0.25f, 0.5f, 2)]
    [InlineData(0.25f, 0.6f, 3)]
    [InlineData(1f / 60f, 1f / 60f, 1)]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.2f, 0.6f, 3)]
    [InlineData(0.1f, 0.25f, 3)]
    public void A_delayed_call_fires_in_the_first_frame_its_delay_has_passed(float frameSeconds, float delay, int frames)
    {
        using var host = Host(frameSeconds);
        // Four frames pass first, so the delay is shown to count from the moment of scheduling and
        // not from the start of the scene.
        host.Step(4);

        R(host).Schedule("Ping", delay);
        // The three extra frames would reveal a call that came late or fired twice.
        host.Step(frames + 3);

        Assert.Equal([$"R Ping {4 + frames}"], Calls(host));
    }

    [Fact]
    public void Calls_due_in_one_frame_fire_earliest_first_then_in_the_order_they_were_made()
    {
        // One second a frame makes all three calls due in frame 1. Pong was made first but is due
        // at 0.75, so it comes last, while Ping and Pang tie at 0.25 and keep the order they were
        // made in.
        using var host = Host(frameSeconds: 1);
        var r = R(host);

        r.Schedule("Pong", 0.75f);
        r.Schedule("Ping", 0.25f);
        r.Schedule("Pang", 0.25f);
        host.Step();

        Assert.Equal(["R Ping 1", "R Pang 1", "R Pong 1"], Calls(host));
    }

    /// <summary>
    /// The names include steps the engine runs itself, such as Awake and Update, and methods that
    /// every object has, such as ToString. "ping" differs from the valid Ping in case alone.
    /// </summary>
    [Theory]
    [InlineData("Destroy")]
    [InlineData("Invoke")]
    [InlineData("StartCoroutine")]
    [InlineData("CancelInvoke")]
    [InlineData("ToString")]
    [InlineData("GetHashCode")]
    [InlineData("GetType")]
    [InlineData("Awake")]
    [InlineData("Update")]
    [InlineData("OnDestroy")]
    [InlineData("Take")]
    [InlineData("Total")]
    [InlineData("Shared")]
    [InlineData("Schedule")]
    [InlineData("ping")]
    [InlineData("Missing")]
    public void A_name_that_is_no_operation_of_the_behaviour_logs_an_error_and_schedules_nothing(string name)
    {
        using var host = Host();

        R(host).Schedule(name, 0);
        host.Step(2);

        Assert.Equal([$"Recorder has no operation '{name}' of its own to call later"], host.Errors());
        Assert.Equal(0, host.World.Scheduler.PendingCallCount);
        Assert.False(R(host).Pending(name));
    }

    [Theory]
    [InlineData("behaviour")]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("scene")]
    public void A_delayed_call_is_dropped_with_its_behaviour(string removed)
    {
        using var host = Host();
        var r = R(host);
        r.Schedule("Ping", 0.5f);
        // Other gets the same call as a control. It must still fire in frame 2 unless the whole
        // scene goes.
        host.Behaviour<Recorder>("Other").Schedule("Ping", 0.5f);

        switch (removed)
        {
            case "behaviour": host.World.Destroy(r); break;
            case "object": host.World.Destroy(host.Get("Box/Item")); break;
            case "parent": host.World.Destroy(host.Get("Box")); break;
            case "scene": host.LoadScene("other"); break;
        }
        host.Step(4);

        Assert.Empty(Calls(host, "R"));
        Assert.Equal(removed == "scene" ? [] : ["Other Ping 2"], Calls(host, "Other"));
        // Both calls are accounted for by now, so a count above 0 would mean that a dropped call
        // was still held.
        Assert.Equal(0, host.World.Scheduler.PendingCallCount);
    }

    [Fact]
    public void A_delayed_call_on_a_kept_object_survives_a_scene_load()
    {
        using var host = Host();
        R(host).Keep();
        R(host).Schedule("Ping", 0.5f);

        // The call is made before the load and the delay goes on across it: two frames of 0.25
        // make up the 0.5.
        host.LoadScene("other").Step(2);

        Assert.Equal(["R Ping 2"], Calls(host));
    }

    [Fact]
    public void A_behaviour_may_schedule_its_own_private_step_which_no_button_can_call()
    {
        using var host = Host();

        // Scheduling by name from within the behaviour reaches a private method. A button's call
        // to the same method is already refused while the scene is parsed.
        R(host).Schedule("Quiet", 0.25f);
        host.Step();

        Assert.Equal(["R Quiet 1"], host.Notes().Where(n => n.Contains("Quiet")));
        var e = Assert.Throws<SceneFileException>(() => content.Parse(Scene.Of(
            """{"name": "B", "button": {"calls": ["R:Recorder.Quiet"]}}""", Scene.Recorder("R"))));
        Assert.Contains("Recorder has no public operation \"Quiet\"", e.Message);
    }

    [Fact]
    public void A_call_made_with_no_delay_while_calls_fire_waits_for_the_next_frame()
    {
        using var host = Host();

        // Chain asks for Ping with no delay while it is itself being fired. Holding Ping back
        // until frame 2 means an operation that keeps rescheduling itself cannot trap a frame in
        // an endless loop.
        R(host).Schedule("Chain", 0);
        host.Step(3);

        Assert.Equal(["R Chain 1", "R Ping 2"], Calls(host));
    }

    [Fact]
    public void CancelInvoke_drops_the_behaviours_own_calls_only()
    {
        using var host = Host();
        var r = R(host);
        r.Schedule("Ping", 0.25f);
        r.Schedule("Pong", 0.5f);
        host.Behaviour<Recorder>("Other").Schedule("Pong", 0.5f);
        Assert.True(r.Pending("Ping"));

        r.Cancel();
        host.Step(4);

        Assert.False(r.Pending("Ping"));
        Assert.Empty(Calls(host, "R"));
        Assert.Equal(["Other Pong 2"], Calls(host, "Other"));
    }

    [Fact]
    public void A_call_that_cancels_drops_the_calls_still_due_in_the_same_frame()
    {
        using var host = Host();
        var r = R(host);
        // Both calls are due at 0.25, and StopAll runs first because it was made first. Ping must
        // be dropped even though it was already due when the frame began firing.
        r.Schedule("StopAll", 0.25f);
        r.Schedule("Ping", 0.25f);

        host.Step(3);

        Assert.Equal(["R StopAll 1"], Calls(host));
    }
}
