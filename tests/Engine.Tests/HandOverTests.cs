/*
 * A test posts work from a second thread, then calls Step to run one frame on its own thread,
 * which is the world's. RunOnMainThread runs work at once when called on that thread and queues it
 * otherwise, while Post queues it even there. The queue is emptied once a frame, after every
 * OnGUI. Recorder behaviours write notes of the form "tag method frame", so the order and the
 * frame of each call can be read from the host's notes.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>Work handed to the world's thread from other threads: when, where and in what order it runs.</summary>
public sealed class HandOverTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Join returns only when the work has ended, so everything is queued, and captured variables
    /// are set, before the test goes on.
    /// </summary>
    private static void OnAnotherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void Work_from_another_thread_runs_on_the_worlds_thread_after_the_frames_gui_pass_in_the_order_posted()
    {
        using var host = content.Load(Scene.Of(Scene.Recorder("A"), Scene.Recorder("B")));
        var a = host.Behaviour<Recorder>("A");
        var b = host.Behaviour<Recorder>("B");
        int main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        bool mainThreadThere = true;

        OnAnotherThread(() =>
        {
            mainThreadThere = host.World.IsMainThread;
            host.World.RunOnMainThread(a, "Ping", () => { threads.Add(Environment.CurrentManagedThreadId); a.Ping(); });
            host.World.Post(b, "Pong", () => { threads.Add(Environment.CurrentManagedThreadId); b.Pong(); });
        });

        Assert.False(mainThreadThere);
        // The posting thread has already ended here, yet nothing ran: queued work waits for a
        // frame.
        Assert.Empty(threads);
        Assert.Equal(2, host.World.HandedOverCount);
        host.Step();
        Assert.Equal([main, main], threads);
        // The number at the end is the frame. Both OnGUI notes come before the first handed-over
        // call, so the work does not run between one behaviour's pass and the next.
        Assert.Equal(["A Start 1", "B Start 1", "A Update 1", "B Update 1", "A OnGUI 1", "B OnGUI 1", "A Ping 1", "B Pong 1"], host.NotesOf(1));
        Assert.Equal(0, host.World.HandedOverCount);
    }

    [Fact]
    public void On_the_worlds_own_thread_the_work_runs_at_once()
    {
        using var host = content.Load(Scene.Of(Scene.Recorder("A")));
        var a = host.Behaviour<Recorder>("A");

        host.World.RunOnMainThread(a, "Ping", a.Ping);

        // Frame 0, with no Step made: the Ping came from the call itself, before even Start.
        Assert.Equal(["A Awake 0", "A Ping 0"], host.Notes());
        Assert.Equal(0, host.World.HandedOverCount);
    }

    [Fact]
    public void Work_of_a_removed_behaviour_is_dropped_and_work_that_throws_is_logged_while_the_rest_still_runs()
    {
        using var host = content.Load(Scene.Of(Scene.Recorder("Gone"), Scene.Recorder("Kept")));
        var gone = host.Behaviour<Recorder>("Gone");
        var kept = host.Behaviour<Recorder>("Kept");
        OnAnotherThread(() =>
        {
            host.World.Post(gone, "Ping", gone.Ping);
            host.World.Post("Broken callback", () => throw new InvalidOperationException("no ad here"));
            host.World.Post(kept, "Boom", kept.Boom);
            host.World.Post(kept, "Ping", kept.Ping);
        });
        // Destroyed after its work was queued, so whether the owner is still there has to be
        // judged when the work runs, not when it is posted.
        host.World.Destroy(host.Get("Gone"));

        host.Step();

        Assert.DoesNotContain(host.Notes(), n => n.StartsWith("Gone Ping"));
        Assert.Contains("Kept Ping 1", host.Notes());
        // One error for each of the two that throw; the dropped work of Gone leaves none.
        Assert.Equal(2, host.Errors().Count);
        Assert.Contains(host.Errors(), e => e.StartsWith("Broken callback failed") && e.Contains("no ad here"));
        // For a behaviour the log's label is put together from its class, the given name and its
        // object; a plain string, as above, is used as it stands.
        Assert.Contains(host.Errors(), e => e.StartsWith("Recorder.Boom on Kept failed"));
    }

    [Fact]
    public void Handed_over_work_sees_the_scene_that_the_frame_loaded()
    {
        // Hopper loads scene "b" during frame 1, the same frame that runs the posted work, so
        // reading "b" shows that the load is finished before the queue is emptied.
        using var host = content.Host(
            ("a", Scene.Of("""{"name": "H", "behaviours": [{"class": "Hopper", "fields": {"Next": "b", "AtFrame": 1}}]}""")),
            ("b", Scene.Of(Scene.Recorder("B")))).LoadScene("a");
        string? seen = null;
        OnAnotherThread(() => host.World.Post("Look", () => seen = host.World.SceneName));

        host.Step();

        Assert.Equal("b", seen);
    }

    [Fact]
    public void Work_posted_by_handed_over_work_waits_for_the_next_frame()
    {
        using var host = content.Load(Scene.Of(Scene.Recorder("A")));
        var a = host.Behaviour<Recorder>("A");
        OnAnotherThread(() => host.World.Post(a, "Chain", () =>
        {
            a.Ping();
            // Posted from the world's own thread while the queue is being emptied. If it joined
            // the same pass, work that posts itself again would keep the frame from ending.
            host.World.Post(a, "Pong", a.Pong);
        }));

        host.Step();
        Assert.Contains("A Ping 1", host.Notes());
        Assert.DoesNotContain(host.Notes(), n => n.StartsWith("A Pong"));

        host.Step();
        Assert.Contains("A Pong 2", host.Notes());
    }
}
