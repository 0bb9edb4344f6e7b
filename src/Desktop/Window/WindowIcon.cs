using RoomEscape.Desktop.Pictures;
using RoomEscape.Desktop.Platform;

namespace RoomEscape.Desktop.Window;

/// <summary>
/// The window's icon, made on a worker once the first frame is up (so that nothing the first
/// frame needs waits behind it), and set on the window's thread in the first frame after it is
/// ready. What the worker had to say goes to the log then, from that thread.
/// </summary>
public sealed class WindowIcon
{
    private readonly Task<RasterImage?> making;
    private readonly LogBuffer notes = new();
    private readonly ILog log;
    private bool done;

    private readonly SdlWindow window;

    public WindowIcon(SdlWindow window, string picturesDirectory, PictureDiskCache? cache, ILog log)
    {
        this.window = window;
        this.log = log;
        making = StartupClock.FirstFrame.ContinueWith(_ => Draw(picturesDirectory, notes, cache),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>
    /// The icon's pixels, or null when its picture cannot be drawn: an info line, as the picture's
    /// own fault is the splash screen's to report, and a window without an icon still plays.
    /// With a disk cache it is read from there or the baked pictures, as pictures are, and drawn only when it is in neither.
    /// </summary>
    public static RasterImage? Draw(string picturesDirectory, ILog log, PictureDiskCache? cache = null)
    {
        string file = Path.Combine(picturesDirectory, WindowLooks.IconPicture);
        try
        {
            byte[] svg = File.ReadAllBytes(file);
            var image = new RasterImage(WindowLooks.IconSide, WindowLooks.IconSide);
            string key = PictureCacheKey.FileName(svg, WindowLooks.IconSide, WindowLooks.IconSide);
            if (cache?.TryReadOrBaked(key, image) == CacheReadResult.Hit) return image;
            SvgRasterizer.Rasterize(svg, image);
            cache?.Write(key, image); // a cache that cannot be written costs only the drawing next time
            return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SvgPictureException)
        {
            log.Info($"The window has no icon: {file} could not be drawn ({e.Message})");
            return null;
        }
    }

    /// <summary>Once a frame on the window's thread: sets the icon when it is made; nothing to do after that.</summary>
    public void ApplyWhenReady()
    {
        if (done || !making.IsCompleted) return;
        done = true;
        foreach (var line in notes.Lines) log.Info(line.Text);
        if (making.IsFaulted)
        {
            log.Info($"The window has no icon: {making.Exception!.GetBaseException().Message}");
            return;
        }
        if (making.Result is { } icon) window.SetIcon(icon);
    }
}
