using System.Globalization;
using System.Diagnostics;
using RoomEscape.Desktop.Developer;
using RoomEscape.Desktop.Pictures;
using RoomEscape.Desktop.Platform;
using RoomEscape.Desktop.Rendering;
using RoomEscape.Desktop.Text;
using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop;

/// <summary>
/// The window and its frame loop: SDL's events cut into steps and handed to a <see cref="FrameDriver"/>,
/// which ticks the world once a step in the order the headless host keeps too (a frame with two
/// taps in it ticks twice, the second time with no time passing); around it, what only a window
/// has: the canvas's size, the hand cursor, the redraw decision, drawing, pacing and the
/// screenshot. Every SDL call happens on the thread that runs this.
/// </summary>
public sealed unsafe class GameWindow(DesktopOptions options, World world, DesktopAppServices app, PictureCatalog pictures, string contentDirectory, LogBuffer log)
{
    /// <summary>A screenshot waits for its pictures at most this many frames.</summary>
    public const int ScreenshotFrameLimit = 600;

    /// <summary>Rasterised pictures kept on disk across runs, oldest dropped first.</summary>
    public const long PictureCacheLimitBytes = 512L * 1024 * 1024;

    private const float MaxFrameSeconds = 0.1f;

    /// <summary>A game that never rests still gets vertical sync by this frame.</summary>
    private const long LatestSync = 600;

    /// <summary>The first frame waits at most this long for its pictures (a start with no disk cache rasterises them).</summary>
    private static readonly TimeSpan FirstFramePictureWait = TimeSpan.FromSeconds(1);

    /// <summary>A later frame waits this long for a picture it shows for the first time (one from the disk cache takes a few ms).</summary>
    private static readonly TimeSpan NewPictureWait = TimeSpan.FromMilliseconds(12);

    private static SdlWindow? opened;
    private static string? whyNot;

    /// <summary>
    /// Opens the window; the program does this early, while the game's start runs on a worker.
    /// The place of last time is fitted to the displays there are now, and that is what the window
    /// opens at (and what is kept at the end); its size is the window's unless --size gave one.
    /// </summary>
    public static bool Open(DesktopOptions options, ref WindowPlacement? placement)
    {
        if (!StartVideo()) return false;
        placement = placement?.FitTo(SdlWindow.UsableAreas());
        var (w, h) = placement is not null && !options.SizeGiven ? (placement.Width, placement.Height) : (options.Width, options.Height);
        string language = options.Language ?? LanguageCode.OfSystem();
        opened = SdlWindow.Open(WindowLooks.Title(language), w, h, out whyNot);
        if (placement is null && !options.SizeGiven) opened?.FitToDisplay();
        if (opened is not null) Drawing.Renderer = opened.Renderer;
        return opened is not null;
    }

    /// <summary>Starts SDL's video on this thread (once); false when there is no display.</summary>
    public static bool StartVideo()
    {
        if (videoStarted is { } started) return started;
        // With no display at all, there is nothing to ask.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return (videoStarted = false).Value;
        return (videoStarted = SdlWindow.Start(out whyNot)).Value;
    }

    private static bool? videoStarted;

    /// <summary>The one line a start without a window ends with.</summary>
    public static string NoWindowLine => whyNot is { Length: > 0 } why
        ? $"error: no window could be opened ({why})"
        : "error: no window could be opened (is there a display?)";

    /// <summary>Runs until the window closes, the game quits, or the frames or screenshot asked for are done; returns the exit code.</summary>
    public int Run()
    {
        if (opened is null)
        {
            Console.Error.WriteLine(NoWindowLine);
            return 1;
        }
        var window = opened;
        app.Window = window;
        Say($"window open ({window.RendererName})");
        var cache = new PictureDiskCache(UserFolders.PictureCache(), PictureBaker.BesideProgram());
        icon = WindowLooks.Apply(window, app.SystemLanguage, Path.Combine(contentDirectory, "pictures"), cache, log);
        habits = new WindowHabits(window, app, PlacementFile, log);
        habits.Restore(LastPlacement);

        _ = StartupClock.FirstFrame.ContinueWith(_ => cache.Trim(PictureCacheLimitBytes), TaskScheduler.Default);
        var workers = new RasterWorkers(cache, Math.Clamp(Environment.ProcessorCount - 1, 1, 4));
        var (pw, ph) = window.PixelSize;
        var textures = new PictureTextures(pictures, workers, log, PictureTextures.BudgetFor(pw, ph));
        prefetch = new PicturePrefetch(pictures, cache);
        world.Canvas.Resize(pw, ph);
        FirstPictures.Prefetch(world, textures);
        var fonts = FontLibrary.Load(Path.Combine(contentDirectory, "fonts"), log);
        Say("fonts loaded");
        try
        {
            return Loop(window, textures, new SceneRenderer(textures, fonts));
        }
        finally
        {
            // The window's place while it still has one; textures and fonts go before the window that owns them.
            habits.Save();
            StartupClock.StartupOver(); // if no frame was drawn, what waited for one starts now (the warm-up is waited for at the end)
            app.Window = null;
            prefetch.Dispose();
            textures.Dispose();
            fonts.Dispose();
            Drawing.Renderer = null;
            window.Dispose();
            opened = null;
        }
    }

    private int Loop(SdlWindow window, PictureTextures textures, SceneRenderer renderer)
    {
        string? shot = options.ScreenshotPath;
        int minFrames = options.Frames ?? 1;
        int shotLimit = Math.Max(minFrames, ScreenshotFrameLimit);
        var stats = new FrameStats { Verbose = options.Verbose };
        var dev = new DevOverlay(world, DeveloperMode);
        var comforts = new PlayerComforts(world, KeyRules);
        var keys = new PlayerKeys(options.Keys, options.HoldReveal);
        var driver = new FrameDriver(world, comforts, online => app.ReachableOverride = online) { HeldKeys = keys, Recorder = Recorder };
        var steps = new InputSteps();
        using var events = new SdlEvents(window, app);
        var redraw = new RedrawDecision();
        bool synced = false;
        bool minimized = false;
        long frame = 0;
        long frameTicks = options.Fps > 0 ? Stopwatch.Frequency / options.Fps : 0; // 0: as fast as it draws
        long last = Stopwatch.GetTimestamp();
#if WINDOW_TEST_HOOKS
        using var windowSteps = new Testing.WindowSteps(options.WindowSteps, world, window);
#endif
        while (!app.QuitRequested)
        {
            long start = Stopwatch.GetTimestamp();
            float dt = MathF.Min((float)(start - last) / Stopwatch.Frequency, MaxFrameSeconds);
            if (frame == 0) dt = 1f / (options.Fps > 0 ? options.Fps : 60);
            last = start;
#if WINDOW_TEST_HOOKS
            windowSteps.Apply(frame);
#endif
            bool keysTaken = dev.WantsKeys;
            events.Poll(steps, keys, keysTaken);
            if (events.CloseRequested) break;
            var (w, h) = window.PixelSize;
            world.Canvas.Resize(w, h);
            if (w > 0 && h > 0) textures.BudgetBytes = PictureTextures.BudgetFor(w, h); // a minimised window keeps what it had
            app.SetScreenSize(w, h);
            long tickStart = Stopwatch.GetTimestamp();
            if (Replay is { } replay)
            {
                if (frame >= replay.Frames.Count) { Say($"replay ended after {frame} frames"); break; }
                driver.Play(replay.Frames[(int)frame]);
            }
            else
            {
                bool? pause = null;
                bool nowMinimized = window.Minimized;
                if (nowMinimized != minimized) pause = minimized = nowMinimized;
                dev.HandleKeys(events.KeysDown);
                var (stickX, stickY) = events.Stick;
                keys.EndFrame(steps, stickX, stickY, dt);
                habits.Update(!keysTaken && events.Pressed(SDL_Scancode.SDL_SCANCODE_F11));
                driver.Frame(steps, dt, pause);
                window.HandCursor = Tappables.ReachesAt(world, steps.X, steps.Y);
#if WINDOW_TEST_HOOKS
                if (minimized) windowSteps.WhileMinimized();
#endif
            }
            long tickEnd = Stopwatch.GetTimestamp();
            dev.AfterTick(tickEnd - start);

            // A frame that would look as the last one is not drawn: the window keeps showing that one.
            // The renderer's own motion (a ripple, a slot's shake, a dissolve) is not the world's: it asks for its frames itself.
            bool busy = frame == 0 || frameTicks == 0 || dev.Visible || !textures.LastFrameComplete || renderer.Motion.Animating
                || (shot is not null && frame + 1 >= minFrames);
            bool draw = redraw.ShouldDraw(world, comforts, events.Woke, busy);
            long drawStart = Stopwatch.GetTimestamp(), drawEnd = drawStart;
            int? shotCode = null;
            if (draw)
            {
                textures.BeginFrame(frame);
                Drawing.Clear(0, 0, 0); // and so the letterbox bars
                drawStart = Stopwatch.GetTimestamp();
                DrawAll(renderer, comforts, dev);
                // The first frame shows the scene whole, not picture by picture: it waits for them (from the disk cache, a few ms) and is drawn again.
                if (frame == 0 ? textures.AwaitWanted(FirstFramePictureWait) : textures.AwaitWanted(NewPictureWait, runQueued: false))
                {
                    Drawing.Clear(0, 0, 0);
                    DrawAll(renderer, comforts, dev);
                }
                drawEnd = Stopwatch.GetTimestamp();
                textures.EndFrame();
                if (!textures.LastFrameComplete && frame > 0) stats.Incomplete();
            }
            frame++;
            if (draw)
            {
                // A screenshot reads the frame back before it is shown: after that it is gone.
                if (shot is not null && frame >= minFrames && (textures.LastFrameComplete || frame >= shotLimit))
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
            }
            stats.Add(Stopwatch.GetTimestamp() - start, tickEnd - tickStart, drawEnd - drawStart, GC.GetAllocatedBytesForCurrentThread());
            if (frame == 1)
            {
                Say(textures.LastFrameComplete ? "first frame drawn with every picture" : "first frame drawn without some pictures");
                StartupClock.StartupOver();
                SdlWindow.StartGamepads();
            }
            // Vertical sync from the first frame that is kept (or a while after the start at the latest):
            // the first present that waits for a refresh costs some 40 ms on a software renderer, and
            // in a kept frame that is the same picture shown again, which nobody sees.
            if (!synced && frame > 1 && (!draw || frame >= LatestSync))
            {
                synced = true;
                long syncStart = Stopwatch.GetTimestamp();
                window.SyncToDisplay();
                if (!draw)
                {
                    textures.BeginFrame(frame);
                    Drawing.Clear(0, 0, 0);
                    DrawAll(renderer, comforts, dev);
                    textures.EndFrame();
                    SDL_RenderPresent(window.Renderer);
                }
                Say(string.Create(CultureInfo.InvariantCulture,
                    $"vertical sync on at frame {frame}{(draw ? "" : ", in a kept frame")}: {(Stopwatch.GetTimestamp() - syncStart) * 1000.0 / Stopwatch.Frequency:0.0} ms"));
            }
            icon.ApplyWhenReady();
            if (frame > 1) prefetch.Look(world);
            if (shotCode is { } code)
            {
                if (options.Verbose) stats.Report(textures, renderer, redraw);
                return code;
            }
            if (options.Frames is { } n && frame >= n && shot is null) break;
            if (draw) Pace(start, frameTicks, minimized);
            else Wait(RedrawDecision.WaitMilliseconds(world, start, frameTicks));
        }
        if (options.Verbose) stats.Report(textures, renderer, redraw);
        return 0;
    }

    private void DrawAll(SceneRenderer renderer, PlayerComforts comforts, DevOverlay dev)
    {
        renderer.Draw(world);
        ComfortOverlay.Draw(comforts, world.Canvas);
        dev.Draw();
    }

    /// <summary>
    /// Keeps to --fps when vertical sync does not (a display that does not sync, a software
    /// renderer); a minimised window draws nothing anyone sees, so it waits for events a frame at a time.
    /// </summary>
    private static void Pace(long frameStart, long frameTicks, bool minimized)
    {
        long left = frameStart + frameTicks - Stopwatch.GetTimestamp();
        if (minimized)
        {
            SDL_WaitEventTimeout(null, (int)Math.Max(1, left * 1000 / Stopwatch.Frequency));
            return;
        }
        if (left > 0) SDL_DelayPrecise((ulong)(left * 1_000_000_000.0 / Stopwatch.Frequency));
    }

    /// <summary>A kept frame sleeps on SDL's queue: an event wakes it at once.</summary>
    private static void Wait(int milliseconds)
    {
        if (milliseconds > 0) SDL_WaitEventTimeout(null, milliseconds);
    }

    /// <summary>A recorded session to play instead of the mouse and keyboard; the window closes when it ends.</summary>
    public Replay? Replay { get; init; }

    /// <summary>Writes down every step's input, for a replay file.</summary>
    public ReplayRecorder? Recorder { get; init; }

    /// <summary>The game's part of the keys (the number keys, what Escape closes); none leaves Escape as the back key.</summary>
    public IComfortRules? KeyRules { get; init; }

    /// <summary>Where the window was last time, already fitted to the displays; null opens it as the system likes.</summary>
    public WindowPlacement? LastPlacement { get; init; }

    /// <summary>Where the window's place is kept at the end; null keeps nothing (a screenshot or a replay).</summary>
    public string? PlacementFile { get; init; }

    private WindowHabits habits = null!;
    private PicturePrefetch prefetch = null!;
    private WindowIcon icon = null!;

    /// <summary>The developer overlay starts shown (F1 toggles it either way).</summary>
    public bool DeveloperMode { get; init; }

    /// <summary>Where F12 writes: the chosen folder, or the user's pictures folder.</summary>
    public string? ScreenshotFolder { get; init; }

    private string ScreenshotKeyPath() => Path.Combine(ScreenshotFolder ?? PicturesFolder.Find(),
        $"room-escape-{DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.png");

    /// <summary>A start-up line of --verbose, with the time since the process started.</summary>
    private void Say(string what)
    {
        if (options.Verbose) StartupClock.Tell(what);
    }
}
