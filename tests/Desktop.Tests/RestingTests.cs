using System.Diagnostics;
using RoomEscape.Desktop.Audio;
using RoomEscape.Desktop.Window;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// How long a window with nothing to draw sleeps: in play until the world's next due time, for
/// as long as no event comes when nothing is due, and a frame at most when frames are counted;
/// and what wakes it from another thread.
/// </summary>
[Collection(AudioDeviceCollection.Name)] // SDL's event queue is the process's own, as its sound settings are
public sealed class RestingTests
{
    private static readonly long FrameTicks = Stopwatch.Frequency / 60;

    [Fact]
    public void A_kept_frame_sleeps_until_the_next_due_time_or_for_ever_and_at_most_a_frame_when_frames_are_counted()
    {
        using var host = GameSetup.CreateHeadless();
        host.LoadScene("title"); // its cover goes by a delayed call some seconds in
        host.Step();
        var world = host.World;
        double untilDue = (world.NextDueTime - world.Time.Time) * 1000;
        Assert.InRange(untilDue, 1000, 60_000);

        int resting = RedrawDecision.WaitMilliseconds(world, Stopwatch.GetTimestamp(), FrameTicks, mayRest: true);
        int counted = RedrawDecision.WaitMilliseconds(world, Stopwatch.GetTimestamp(), FrameTicks, mayRest: false);

        Assert.Equal(Math.Ceiling(untilDue), resting);
        Assert.InRange(counted, 0, 17);

        host.Advance(untilDue / 1000 + 1); // the cover is gone: nothing is due any more
        Assert.Equal(double.PositiveInfinity, world.NextDueTime);
        Assert.Equal(-1, RedrawDecision.WaitMilliseconds(world, Stopwatch.GetTimestamp(), FrameTicks, mayRest: true));
        Assert.InRange(RedrawDecision.WaitMilliseconds(world, Stopwatch.GetTimestamp(), FrameTicks, mayRest: false), 0, 17);
    }

    [Fact]
    public void Keys_that_act_with_the_time_keep_the_frames_going_and_the_window_rests_once_they_are_let_go()
    {
        var keys = new Platform.PlayerKeys([], holdReveal: false);
        var steps = new InputSteps();
        steps.Begin();
        Assert.False(keys.NeedsFrames);

        keys.KeyDown(SDL.SDL_Scancode.SDL_SCANCODE_SPACE, repeat: false, shift: false, keysTaken: false, steps);
        Assert.True(keys.NeedsFrames, "the reveal is held, and the window may rest through a sequence's opening seconds");
        keys.KeyUp(SDL.SDL_Scancode.SDL_SCANCODE_SPACE);
        Assert.False(keys.NeedsFrames);

        keys.OnPadButton(SDL.SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, down: true, steps);
        Assert.True(keys.NeedsFrames, "a pad's reveal is held");
        keys.OnPadButton(SDL.SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, down: false, steps);

        keys.EndFrame(steps, 1, 0, 1 / 60f); // the stick pushed right: its arrow repeats with the time
        Assert.True(keys.NeedsFrames);
        keys.EndFrame(steps, 0, 0, 1 / 60f);
        Assert.False(keys.NeedsFrames);
    }

    [Fact]
    public unsafe void Work_handed_over_from_another_thread_wakes_a_sleeping_window_with_one_event()
    {
        Assert.True(SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_EVENTS));
        try
        {
            SDL_FlushEvents(0, uint.MaxValue);
            var waker = new Platform.LoopWaker();
            var other = new Thread(() => { for (int i = 0; i < 5; i++) waker.Wake(); });
            other.Start();

            SDL.SDL_Event e;
            Assert.True(SDL_WaitEventTimeout(&e, 30_000), "nothing woke the queue");
            other.Join();
            Assert.False(SDL_PollEvent(&e), "five wake-ups before the window looked were more than one event");

            waker.Taken(); // the window took its events: the next wake-up is an event again
            waker.Wake();
            Assert.True(SDL_PollEvent(&e));
        }
        finally
        {
            SDL_FlushEvents(0, uint.MaxValue);
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_EVENTS);
        }
    }
}
