/*
 * Checks when routines run, wait, stop and fail, through recorders that note what they do together
 * with the frame number. A routine runs up to its first yield inside the call that starts it;
 * later the world resumes it within a frame, after the updates and before the GUI pass. The tests
 * therefore start a routine, step the host a known number of frames and compare notes or counters
 * with numbers worked out by hand.
 */
using System.Collections;

namespace RoomEscape.Engine.Tests;

/// <summary>Routines that span frames.</summary>
public sealed class RoutineTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Both scenes are registered but just main is loaded, so a test can change to the other one
    /// later.
    /// </summary>
    private HeadlessHost Host(float frameSeconds = 0.25f) =>
        content.Host(frameSeconds,
            ("main", Scene.Of(Scene.Recorder("K"), Scene.Recorder("R"))),
            ("other", Scene.Of(Scene.Recorder("New"))))
        .LoadScene("main");

    private static IEnumerator Steps(Recorder r)
    {
        r.Note("first");
        yield return null;
        r.Note("second");
        yield return null;
        r.Note("third");
    }

    [Fact]
    public void The_first_part_runs_inside_the_call_and_each_yield_resumes_after_the_next_frames_updates()
    {
        using var host = Host();
        host.Step(2);
        var r = host.Behaviour<Recorder>("R");

        var routine = r.Run(Steps(r));

        Assert.Equal("R first 2", host.Notes()[^1]);
        host.Step();
        Assert.Equal(["R Update 3", "R second 3", "R OnGUI 3"], host.NotesOf(3).Where(n => n.StartsWith('R')));
        Assert.False(routine.IsDone);
        host.Step();
        Assert.Contains("R third 4", host.Notes());
        Assert.True(routine.IsDone);
        Assert.Equal(0, host.World.Scheduler.RoutineCount);
    }

    /// <summary>
    /// A wait of 0 still takes one frame, as a bare yield does. The rest round up to whole frames:
    /// 0.6 / 0.25 = 2.4 gives 3, while 0.6 / 0.2 gives 3 and must not slip to 4 through float
    /// rounding.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f, 1)]
    [InlineData(0.25f, 0.5f, 2)]
    [InlineData(0.25f, 0.6f, 3)]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.2f, 0.6f, 3)]
    public void WaitForSeconds_resumes_in_the_first_frame_its_time_has_passed(float frameSeconds, float seconds, int frames)
    {
        using var host = Host(frameSeconds);
        // Starting at frame 4 shows that the wait counts from the call and not from the start of
        // the scene. The three spare frames below would reveal a second wake.
        host.Step(4);
        var r = host.Behaviour<Recorder>("R");

        r.Run(Wait(r, seconds));
        host.Step(frames + 3);

        Assert.Equal([$"R woke {4 + frames}"], host.Notes().Where(n => n.Contains("woke")));

        static IEnumerator Wait(Recorder r, float s)
        {
            yield return new WaitForSeconds(s);
            r.Note("woke");
        }
    }

    [Fact]
    public void A_stopped_routine_does_not_resume()
    {
        using var host = Host();
        var r = host.Behaviour<Recorder>("R");
        var routine = r.Run(Steps(r));

        r.Halt(routine);
        host.Step(3);

        Assert.True(routine.IsDone);
        Assert.DoesNotContain(host.Notes(), n => n.Contains("second"));
    }

    [Fact]
    public void A_routine_of_a_kept_object_runs_on_through_a_load_and_one_of_the_scene_ends_with_it()
    {
        using var host = Host();
        var kept = host.Behaviour<Recorder>("K");
        var gone = host.Behaviour<Recorder>("R");
        kept.Keep();
        int keptSteps = 0, goneSteps = 0;
        var keptRoutine = kept.Run(Count(() => keptSteps++));
        var goneRoutine = gone.Run(Count(() => goneSteps++));
        host.Step(2);

        host.LoadScene("other").Step(3);

        // The kept routine steps once inside the call, twice before the load and three times after
        // it, which makes 6. The other has 1 + 2 = 3 and then ends with its scene.
        Assert.Equal((6, 3), (keptSteps, goneSteps));
        Assert.Equal((false, true), (keptRoutine.IsDone, goneRoutine.IsDone));
        Assert.Equal(1, host.World.Scheduler.RoutineCount);

        // The counter is reached through a delegate because an iterator cannot take a ref
        // parameter.
        static IEnumerator Count(Action step)
        {
            while (true)
            {
                step();
                yield return null;
            }
        }
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_ends_that_routine_only()
    {
        using var host = Host();
        var r = host.Behaviour<Recorder>("R");
        int good = 0;
        r.Run(Bad(r));
        r.Run(Good(() => good++));

        host.Step(4);

        Assert.Equal(["Recorder: a routine failed: the routine broke"], host.Errors());
        // One step inside the call and one in each of four frames, including the frame in which
        // the other routine threw.
        Assert.Equal(5, good);
        Assert.Equal(1, host.World.Scheduler.RoutineCount);
        Assert.Contains("R Update 4", host.Notes());

        static IEnumerator Bad(Recorder r)
        {
            r.Note("bad");
            yield return null;
            throw new InvalidOperationException("the routine broke");
        }

        static IEnumerator Good(Action step)
        {
            while (true)
            {
                step();
                yield return null;
            }
        }
    }
}
