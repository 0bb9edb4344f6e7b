using System.Diagnostics;
using System.Globalization;
using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Window;

/// <summary>
/// The frame loop, one frame in its phases: poll (the window's events and size), step (the world
/// ticked from the frame's source, the player's input or a replay), draw (when the frame would not
/// look as the last one), present (the screenshot, the frame shown, what follows the first frame)
/// and pace (how long to wait for the next).
/// </summary>
public sealed unsafe partial class GameWindow
{
    private SdlWindow window = null!;
    private PictureTextures textures = null!;
    private SceneRenderer renderer = null!;
    private FrameStats stats = null!;
    private DevOverlay dev = null!;
    private PlayerComforts comforts = null!;
    private PlayerKeys keys = null!;
    private InputSteps steps = null!;
    private SdlEvents events = null!;
    private IFrameSource source = null!;
    private RedrawDecision redraw = null!;
#if WINDOW_TEST_HOOKS
    private Testing.WindowSteps windowSteps = null!;
#endif

    // The frame's number and its times, in stopwatch ticks; frameTicks 0 runs as fast as it draws.
    private long frame, frameTicks, last, frameStart, tickStart, tickEnd, drawStart, drawEnd;
    private bool keysTaken, synced;
    private long? endAt; // --seconds: when the run ends
    private double slept; // what the last kept frame meant to sleep, in seconds
    private LoopWaker waker = null!;

    private int MinFrames => options.Frames ?? 1;

    private int Loop(SdlWindow window, PictureTextures textures, SceneRenderer renderer)
    {
        (this.window, this.textures, this.renderer) = (window, textures, renderer);
        stats = new FrameStats { Verbose = options.Verbose };
        dev = new DevOverlay(world, DeveloperMode);
        comforts = new PlayerComforts(world, KeyRules);
        keys = new PlayerKeys(options.Keys, options.HoldReveal);
        var driver = new FrameDriver(world, comforts, online => app.ReachableOverride = online) { HeldKeys = keys, Recorder = Recorder };
        steps = new InputSteps();
        using var polled = events = new SdlEvents(window, app);
        redraw = new RedrawDecision();
        source = Replay is { } replay ? new ReplayFrames(replay, driver, Say) : new LiveFrames(window, events, steps, keys, dev, habits, driver, world);
        frameTicks = options.Fps > 0 ? Stopwatch.Frequency / options.Fps : 0;
        last = Stopwatch.GetTimestamp();
        endAt = options.Seconds is { } seconds ? last + (long)(seconds * Stopwatch.Frequency) : null;
#if WINDOW_TEST_HOOKS
        using var hooks = windowSteps = new Testing.WindowSteps(options.WindowSteps, world, window);
#endif
        while (!app.QuitRequested)
        {
            float dt = StartFrame();
            if (!Poll() || !Step(dt)) break;
            bool drawn = Draw();
            frame++;
            if (Present(drawn) is { } shotCode)
            {
                if (options.Verbose) stats.Report(textures, renderer, redraw);
                return shotCode;
            }
            if (options.Frames is { } n && frame >= n && options.ScreenshotPath is null) break;
            if (endAt is { } end && Stopwatch.GetTimestamp() >= end) break;
            Pace(drawn);
        }
        if (options.Verbose) stats.Report(textures, renderer, redraw);
        return 0;
    }

    /// <summary>The frame's start, and the time it steps the world by: the first frame's is one frame at the frame rate.</summary>
    private float StartFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        // A stall counts as a tenth of a second at most; a sleep the world asked for counts whole.
        float dt = (float)Math.Min((double)(frameStart - last) / Stopwatch.Frequency, Math.Max(MaxFrameSeconds, slept + MaxFrameSeconds));
        slept = 0;
        if (frame == 0) dt = 1f / (options.Fps > 0 ? options.Fps : 60);
        last = frameStart;
        return dt;
    }

    /// <summary>Poll: the tests' window steps of this frame, SDL's events, and the canvas at the window's size now; false when the window is to close.</summary>
    private bool Poll()
    {
#if WINDOW_TEST_HOOKS
        windowSteps.Apply(frame);
#endif
        keysTaken = dev.WantsKeys;
        events.Poll(steps, keys, keysTaken);
        waker.Taken();
        if (events.CloseRequested) return false;
        var (w, h) = window.PixelSize;
        world.Canvas.Resize(w, h);
        if (w > 0 && h > 0) textures.BudgetBytes = PictureTextures.BudgetFor(w, h); // a minimised window keeps what it had
        app.SetScreenSize(w, h);
        return true;
    }

    /// <summary>Step: the world ticked from the frame's source; false when the source has no frame left.</summary>
    private bool Step(float dt)
    {
        tickStart = Stopwatch.GetTimestamp();
        if (!source.Step(frame, dt, keysTaken)) return false;
#if WINDOW_TEST_HOOKS
        if (source.Minimized) windowSteps.WhileMinimized();
#endif
        tickEnd = Stopwatch.GetTimestamp();
        dev.AfterTick(tickEnd - frameStart);
        return true;
    }

    /// <summary>
    /// Whether the frame is drawn. A frame that would look as the last one is not: the window keeps
    /// showing that one. The renderer's own motion (a ripple, a slot's shake, a dissolve) is not
    /// the world's: it asks for its frames itself.
    /// </summary>
    private bool WorthDrawing()
    {
        bool busy = frame == 0 || frameTicks == 0 || dev.Visible || !textures.LastFrameComplete || renderer.Motion.Animating
            || (options.ScreenshotPath is not null && frame + 1 >= MinFrames);
        return redraw.ShouldDraw(world, comforts, events.Woke, busy);
    }

    /// <summary>Draw: the scene, the comforts' marks and the developer overlay, when worth it; false when the frame is kept.</summary>
    private bool Draw()
    {
        bool draw = WorthDrawing();
        drawStart = drawEnd = Stopwatch.GetTimestamp();
        if (!draw) return false;
        textures.BeginFrame(frame);
        drawStart = Stopwatch.GetTimestamp();
        // The first frame shows the scene whole, not picture by picture, and a new view its new
        // pictures: the frame asks for them, waits (a decode from the disk takes a few ms), then draws.
        renderer.Want(world);
        if (frame == 0) textures.AwaitWanted(FirstFramePictureWait);
        else textures.AwaitWanted(NewPictureWait, runQueued: false);
        Drawing.Clear(0, 0, 0); // and so the letterbox bars
        DrawAll();
        // What the drawing wanted beyond that with nothing of it drawn (an old view's picture for a
        // dissolve) is drawn again when it comes in the wait; a stand-in's own size comes in a later frame.
        if (textures.AwaitWanted(NewPictureWait, runQueued: false, onlyNothingDrawn: true))
        {
            stats.DrawnAgain();
            Drawing.Clear(0, 0, 0);
            DrawAll();
        }
        drawEnd = Stopwatch.GetTimestamp();
        textures.EndFrame();
        if (!textures.LastFrameComplete && frame > 0) stats.Incomplete(textures.LastFrameLacked);
        return true;
    }

    private void DrawAll()
    {
        renderer.Draw(world);
        ComfortOverlay.Draw(comforts, world.Canvas);
        dev.Draw();
    }

    /// <summary>
    /// Present: a drawn frame shown (a screenshot first, if one is due), the frame counted, what
    /// waited for the first frame, vertical sync once, the icon and the pictures read ahead. The
    /// screenshot's exit code once it is taken.
    /// </summary>
    private int? Present(bool drawn)
    {
        int? shotCode = drawn ? Show() : null;
        stats.Add(Stopwatch.GetTimestamp() - frameStart, tickEnd - tickStart, drawEnd - drawStart, GC.GetAllocatedBytesForCurrentThread());
        if (frame == 1)
        {
            Say(textures.LastFrameComplete ? "first frame drawn with every picture" : "first frame drawn without some pictures");
            StartupClock.StartupOver();
            SdlWindow.StartGamepads();
        }
        if (!synced && frame > 1 && (!drawn || frame >= LatestSync)) SyncToDisplay(drawn);
        icon.ApplyWhenReady();
        if (frame > 1) prefetch.Look(world);
        return shotCode;
    }

    /// <summary>A screenshot reads the frame back before it is shown: after that it is gone.</summary>
    private int? Show()
    {
        int? shotCode = null;
        if (options.ScreenshotPath is { } shot && frame >= MinFrames && (textures.LastFrameComplete || frame >= Math.Max(MinFrames, ScreenshotFrameLimit)))
        {
            if (!textures.LastFrameComplete)
                Console.Error.WriteLine($"warning: not every picture was ready after {frame} frames; the screenshot shows what was");
            Say($"frame {frame}: every picture drawn");
            shotCode = Screenshot.Take(shot);
        }
        else if (events.Pressed(SDL_Scancode.SDL_SCANCODE_F12))
        {
            Screenshot.Take(ScreenshotKeyPath());
        }
        SDL_RenderPresent(window.Renderer);
        return shotCode;
    }

    /// <summary>
    /// Vertical sync from the first frame that is kept (or a while after the start at the latest):
    /// the first present that waits for a refresh costs some 40 ms on a software renderer, and
    /// in a kept frame that is the same picture shown again, which nobody sees.
    /// </summary>
    private void SyncToDisplay(bool drawn)
    {
        synced = true;
        long syncStart = Stopwatch.GetTimestamp();
        window.SyncToDisplay();
        if (!drawn)
        {
            textures.BeginFrame(frame);
            Drawing.Clear(0, 0, 0);
            DrawAll();
            textures.EndFrame();
            SDL_RenderPresent(window.Renderer);
        }
        Say(string.Create(CultureInfo.InvariantCulture,
            $"vertical sync on at frame {frame}{(drawn ? "" : ", in a kept frame")}: {(Stopwatch.GetTimestamp() - syncStart) * 1000.0 / Stopwatch.Frequency:0.0} ms"));
    }

    /// <summary>
    /// Pace: how long the frame waits before the next. A drawn frame keeps to --fps when vertical
    /// sync does not (a display that does not sync, a software renderer); a minimised window draws
    /// nothing anyone sees, so it waits for events a frame at a time. A kept frame sleeps on SDL's
    /// queue (an event wakes it at once): in play until the world's next due time, or for as long
    /// as no event comes when nothing is due; see <see cref="MayRest"/>.
    /// </summary>
    private void Pace(bool drawn)
    {
        if (!drawn)
        {
            slept = Wait(RedrawDecision.WaitMilliseconds(world, frameStart, frameTicks, MayRest));
            return;
        }
        long left = frameStart + frameTicks - Stopwatch.GetTimestamp();
        if (source.Minimized)
        {
            SDL_WaitEventTimeout(null, (int)Math.Max(1, left * 1000 / Stopwatch.Frequency));
            return;
        }
        if (left > 0) SDL_DelayPrecise((ulong)(left * 1_000_000_000.0 / Stopwatch.Frequency));
    }

    /// <summary>
    /// Whether a kept frame may sleep past the next frame: not in a replay or a run of a given
    /// number of frames or a screenshot (they count frames), and not while a key acts with the
    /// time (a scripted key, the stick held).
    /// </summary>
    private bool MayRest => Replay is null && options.Frames is null && options.ScreenshotPath is null && !keys.NeedsFrames;

    /// <summary>Sleeps on SDL's queue (for ever: -1), no longer than the sound device or a --seconds run allow; returns the seconds it meant to sleep.</summary>
    private double Wait(int milliseconds)
    {
        if (world.Audio is SdlAudioDevice { NextLook: { } look })
            milliseconds = Shorter(milliseconds, (int)Math.Ceiling(look.TotalMilliseconds));
        if (endAt is { } end)
            milliseconds = Shorter(milliseconds, (int)Math.Max(1, (end - Stopwatch.GetTimestamp()) * 1000 / Stopwatch.Frequency));
        if (milliseconds == 0) return 0;
        SDL_WaitEventTimeout(null, milliseconds);
        return milliseconds < 0 ? 0 : milliseconds / 1000.0;
    }

    private static int Shorter(int milliseconds, int limit) => milliseconds < 0 ? limit : Math.Min(milliseconds, limit);
}
