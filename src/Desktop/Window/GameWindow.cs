using System.Globalization;
using System.Diagnostics;
using RoomEscape.Desktop.Developer;
using RoomEscape.Desktop.Pictures;
using RoomEscape.Desktop.Platform;
using RoomEscape.Desktop.Rendering;
using RoomEscape.Desktop.Text;
using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Window;

/// <summary>
/// The window and its frame loop: SDL's events cut into steps and handed to a <see cref="FrameDriver"/>,
/// which ticks the world once a step in the order the headless host keeps too (a frame with two
/// taps in it ticks twice, the second time with no time passing); around it, what only a window
/// has: the canvas's size, the hand cursor, the redraw decision, drawing, pacing and the
/// screenshot. Every SDL call happens on the thread that runs this.
/// </summary>
public sealed unsafe partial class GameWindow(DesktopOptions options, World world, DesktopAppServices app, PictureCatalog pictures, string contentDirectory, LogBuffer log)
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
        if (opened is not null) WindowRenderer.Current = opened.Renderer;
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
        window.SetTitle(WindowLooks.Title(app.SystemLanguage));
        icon = new WindowIcon(window, Path.Combine(contentDirectory, "pictures"), cache, log);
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
        // Work from other threads and the network's news wake a window asleep between frames.
        waker = new LoopWaker();
        world.WorkHandedOver = waker.Wake;
        app.NetworkChanged += waker.Wake;
        try
        {
            return Loop(window, textures, new SceneRenderer(textures, fonts));
        }
        finally
        {
            world.WorkHandedOver = null;
            app.NetworkChanged -= waker.Wake;
            // The window's place while it still has one; textures and fonts go before the window that owns them.
            habits.Save();
            StartupClock.StartupOver(); // if no frame was drawn, what waited for one starts now (the warm-up is waited for at the end)
            app.Window = null;
            prefetch.Dispose();
            textures.Dispose();
            fonts.Dispose();
            WindowRenderer.Current = null;
            window.Dispose();
            opened = null;
        }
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
