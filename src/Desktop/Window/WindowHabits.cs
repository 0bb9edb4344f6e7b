using RoomEscape.Desktop.Platform;

namespace RoomEscape.Desktop.Window;

/// <summary>
/// The window behaves as a desktop window: F11 turns full screen on and off through the same
/// setting the game's own rules use, and its place, size and full screen come back next time.
/// While full screen, or minimised, the window's own place is what it was before.
/// </summary>
public sealed class WindowHabits(SdlWindow window, DesktopAppServices app, string? file, ILog log)
{
    private int width, height;
    private int? x, y;

    /// <summary>After the window opened: back to the place and full screen of last time (already fitted to the displays there are now).</summary>
    public void Restore(WindowPlacement? last)
    {
        (width, height) = window.Size;
        if (last is null) return;
        if (last.X is { } lx && last.Y is { } ly)
        {
            window.Position = (lx, ly);
            (x, y) = (lx, ly);
        }
        if (last.FullScreen) app.FullScreen = true;
    }

    /// <summary>Every frame: F11, and the window's place while it is an ordinary window.</summary>
    public void Update(bool f11)
    {
        if (f11) app.FullScreen = !app.FullScreen;
        if (app.FullScreen || window.Minimized) return;
        (width, height) = window.Size;
        var (px, py) = window.Position;
        (x, y) = (px, py);
    }

    /// <summary>Before the window closes.</summary>
    public void Save()
    {
        if (file is null || width < DesktopOptions.MinSide || height < DesktopOptions.MinSide) return;
        new WindowPlacement { Width = width, Height = height, X = x, Y = y, FullScreen = app.FullScreen }.Save(file, log);
    }
}
