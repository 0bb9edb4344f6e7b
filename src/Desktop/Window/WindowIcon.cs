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
        making = StartupClock.FirstFrame.ContinueWith(_ => WindowLooks.Icon(picturesDirectory, notes, cache),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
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
