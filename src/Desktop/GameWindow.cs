using System.Globalization;
using System.Diagnostics;
using Raylib_cs;
using RoomEscape.Desktop.Developer;
using RoomEscape.Desktop.Pictures;
using RoomEscape.Desktop.Platform;
using RoomEscape.Desktop.Rendering;
using RoomEscape.Desktop.Text;
using RoomEscape.Engine;

namespace RoomEscape.Desktop;

/// <summary>
/// The window and its frame loop: input into the world, one tick, the scene drawn, and the
/// optional screenshot. Every raylib call happens on the thread that runs this.
/// </summary>
public sealed class GameWindow(DesktopOptions options, World world, DesktopAppServices app, PictureCatalog pictures, string contentDirectory, LogBuffer log)
{
    /// <summary>A screenshot waits for its pictures at most this many frames.</summary>
    public const int ScreenshotFrameLimit = 600;

    /// <summary>Rasterised pictures kept on disk across runs, oldest dropped first.</summary>
    public const long PictureCacheLimitBytes = 512L * 1024 * 1024;

    private const float MaxFrameSeconds = 0.1f;

    /// <summary>The first frame waits at most this long for its pictures (a start with no disk cache rasterises them).</summary>
    private static readonly TimeSpan FirstFramePictureWait = TimeSpan.FromSeconds(1);

    /// <summary>Opens the window; the program does this early, while the game's start runs on a worker.</summary>
    public static bool Open(DesktopOptions options)
    {
        // With no display at all, the window library would bring the process down instead of failing.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return false;
        if (!options.Verbose) Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Room Escape");
        return Raylib.IsWindowReady();
    }

    /// <summary>Runs until the window closes, the game quits, or the frames or screenshot asked for are done; returns the exit code.</summary>
    public int Run()
    {
        if (!Raylib.IsWindowReady() && !Open(options))
        {
            Console.Error.WriteLine("error: no window could be opened (is there a display with OpenGL?)");
            return 1;
        }
        app.WindowOpen = true;
        Say("window open");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetWindowMinSize(DesktopOptions.MinSide, DesktopOptions.MinSide);
        Raylib.SetTargetFPS(options.Fps);
        var cache = new PictureDiskCache(UserFolders.PictureCache());
        icon = WindowLooks.Apply(app.SystemLanguage, Path.Combine(contentDirectory, "pictures"), cache, log);
        habits = new WindowHabits(app, PlacementFile, log);
        habits.Restore(LastPlacement);

        _ = StartupClock.FirstFrame.ContinueWith(_ => cache.Trim(PictureCacheLimitBytes), TaskScheduler.Default);
        var workers = new RasterWorkers(cache, Math.Clamp(Environment.ProcessorCount - 1, 1, 4));
        var textures = new PictureTextures(pictures, workers, log);
        world.Canvas.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        FirstPictures.Prefetch(world, textures);
        var fonts = FontLibrary.Load(Path.Combine(contentDirectory, "fonts"), log);
        Say("fonts loaded");
        try
        {
            return Loop(textures, new SceneRenderer(textures, fonts));
        }
        finally
        {
            // The window's place while it still has one; textures and fonts go before the window that owns them.
            habits.Save();
            StartupClock.StartupOver(); // if no frame was drawn, what waited for one starts now (the warm-up is waited for at the end)
            app.WindowOpen = false;
            textures.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(PictureTextures textures, SceneRenderer renderer)
    {
        string? shot = options.ScreenshotPath;
        int minFrames = options.Frames ?? 1;
        int shotLimit = Math.Max(minFrames, ScreenshotFrameLimit);
        var stats = new FrameStats();
        var dev = new DevOverlay(world, DeveloperMode);
        var comforts = new PlayerComforts(world, KeyRules);
        var keys = new PlayerKeys(options.Keys, options.HoldReveal);
        bool minimized = false;
        long frame = 0;
        using var steps = new Testing.WindowSteps(options.WindowSteps, world);
        while (!Raylib.WindowShouldClose() && !app.QuitRequested)
        {
            long start = Stopwatch.GetTimestamp();
            steps.Apply(frame);
            int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
            world.Canvas.Resize(w, h);
            app.SetScreenSize(w, h);
            float dt = MathF.Min(Raylib.GetFrameTime(), MaxFrameSeconds);
            bool? pause = null;
            if (Replay is { } replay)
            {
                if (frame >= replay.Frames.Count) { Say($"replay ended after {frame} frames"); break; }
                var f = replay.Frames[(int)frame];
                dt = f.DeltaTime;
                if (f.Online is { } online) app.ReachableOverride = online;
                pause = f.Paused;
                var at = world.Canvas.CanvasToScreen(new Rect(f.X, f.Y, 0, 0));
                world.Input.Set(at.X, at.Y, f.Down, f.Up, f.Held || f.Down, f.Back);
            }
            else
            {
                bool nowMinimized = Raylib.IsWindowMinimized();
                if (nowMinimized != minimized) pause = minimized = nowMinimized;
                FeedInput(w, h);
                dev.HandleKeys();
                keys.Feed(world.Input, dev.WantsKeys, dt);
                comforts.BeforeTick();
                habits.Update(dev.WantsKeys);
            }
            Recorder?.Frame(dt, world.Input, app.InternetReachable, pause, world.Canvas);
            if (pause is { } paused) world.SendApplicationPause(paused);
            long tickStart = Stopwatch.GetTimestamp();
            world.Tick(dt);
            comforts.AfterTick();
            long tickEnd = Stopwatch.GetTimestamp();
            dev.AfterTick(tickEnd - start);

            textures.BeginFrame(frame);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black); // and so the letterbox bars
            long drawStart = Stopwatch.GetTimestamp();
            renderer.Draw(world);
            ComfortOverlay.Draw(comforts, world.Canvas);
            dev.Draw();
            // The first frame shows the scene whole, not picture by picture: it waits for them (from the disk cache, a few ms) and is drawn again.
            if (frame == 0 && textures.AwaitWanted(FirstFramePictureWait))
            {
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                renderer.Draw(world);
                ComfortOverlay.Draw(comforts, world.Canvas);
                dev.Draw();
            }
            long drawEnd = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            if (Raylib.IsKeyPressed(KeyboardKey.F12))
            {
                TakeScreenshot(ScreenshotKeyPath());
                StrayScreenshots.Remove(Environment.CurrentDirectory, DateTime.UtcNow.AddSeconds(-2));
            }
            textures.EndFrame();
            frame++;
            stats.Add(Stopwatch.GetTimestamp() - start, tickEnd - tickStart, drawEnd - drawStart, GC.GetAllocatedBytesForCurrentThread());
            if (frame == 1)
            {
                Say(textures.LastFrameComplete ? "first frame drawn with every picture" : "first frame drawn without some pictures");
                StartupClock.StartupOver();
            }
            else if (frame == 2) habits.CheckPlace();
            icon.ApplyWhenReady();

            if (shot is not null)
            {
                if (frame < minFrames || (!textures.LastFrameComplete && frame < shotLimit)) continue;
                if (!textures.LastFrameComplete)
                    Console.Error.WriteLine($"warning: not every picture was ready after {frame} frames; the screenshot shows what was");
                Say($"frame {frame}: every picture drawn");
                int code = TakeScreenshot(shot);
                if (options.Verbose) stats.Report(textures, renderer);
                return code;
            }
            if (options.Frames is { } n && frame >= n) break;
        }
        if (options.Verbose) stats.Report(textures, renderer);
        return 0;
    }

    /// <summary>A recorded session to play instead of the mouse and keyboard; the window closes when it ends.</summary>
    public Replay? Replay { get; init; }

    /// <summary>Writes down every frame's input, for a replay file.</summary>
    public ReplayRecorder? Recorder { get; init; }

    /// <summary>The game's part of the keys (the number keys, what Escape closes); none leaves Escape as the back key.</summary>
    public IComfortRules? KeyRules { get; init; }

    /// <summary>Where the window was last time, put back once it is open; null opens it as the system likes.</summary>
    public WindowPlacement? LastPlacement { get; init; }

    /// <summary>Where the window's place is kept at the end; null keeps nothing (a screenshot or a replay).</summary>
    public string? PlacementFile { get; init; }

    private WindowHabits habits = null!;
    private WindowIcon icon = null!;

    /// <summary>The developer overlay starts shown (F1 toggles it either way).</summary>
    public bool DeveloperMode { get; init; }

    /// <summary>Where F12 writes: the chosen folder, or the user's pictures folder.</summary>
    public string? ScreenshotFolder { get; init; }

    private string ScreenshotKeyPath() => Path.Combine(ScreenshotFolder ?? PicturesFolder.Find(),
        $"room-escape-{DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.png");

    private void FeedInput(int renderWidth, int renderHeight)
    {
        var mouse = Raylib.GetMousePosition();
        // The pointer comes in window coordinates; the world works in render pixels.
        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        float x = sw > 0 ? mouse.X * renderWidth / sw : mouse.X;
        float y = sh > 0 ? mouse.Y * renderHeight / sh : mouse.Y;
        world.Input.Set(x, y,
            down: Raylib.IsMouseButtonPressed(MouseButton.Left),
            up: Raylib.IsMouseButtonReleased(MouseButton.Left),
            held: Raylib.IsMouseButtonDown(MouseButton.Left),
            back: false); // Escape comes as a key: it may close a window before it is the back key
    }

    private static int TakeScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: screenshot {full}: {e.Message}");
            return 1;
        }
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok)
        {
            Console.Error.WriteLine($"error: screenshot {full} could not be written");
            return 1;
        }
        Console.WriteLine($"screenshot: {path}");
        return 0;
    }

    /// <summary>A start-up line of --verbose, with the time since the process started.</summary>
    private void Say(string what)
    {
        if (options.Verbose) StartupClock.Tell(what);
    }
}
