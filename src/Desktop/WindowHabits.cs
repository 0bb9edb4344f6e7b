using Raylib_cs;
using RoomEscape.Desktop.Platform;
using RoomEscape.Engine;

namespace RoomEscape.Desktop;

/// <summary>
/// The window behaves as a desktop window: F11 turns full screen on and off through the same
/// setting the game's own rules use, and its place, size and full screen come back next time.
/// While full screen, or minimised, the window's own place is what it was before.
/// </summary>
public sealed class WindowHabits(DesktopAppServices app, string? file, ILog log)
{
    private int width, height;
    private int? x, y;
    private bool placeToCheck;

    /// <summary>After the window opened: back to the place and full screen of last time, when there is a last time.</summary>
    public void Restore(WindowPlacement? last)
    {
        width = Raylib.GetScreenWidth();
        height = Raylib.GetScreenHeight();
        if (last is null) return;
        if (last.X is { } lx && last.Y is { } ly && (!last.FullScreen || OnSomeMonitor(lx, ly, width, height)))
        {
            Raylib.SetWindowPosition(lx, ly);
            (x, y) = (lx, ly);
            placeToCheck = !last.FullScreen;
        }
        if (last.FullScreen) app.FullScreen = true;
    }

    /// <summary>
    /// Once the first frame is up (asking the monitors takes some 10 to 30 ms, which the first frame
    /// does not wait for): a place that is on no monitor now, one unplugged since last time, gives
    /// way to the middle of the window's monitor.
    /// </summary>
    public void CheckPlace()
    {
        if (!placeToCheck) return;
        placeToCheck = false;
        if (x is not { } left || y is not { } top || OnSomeMonitor(left, top, width, height)) return;
        int m = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(m);
        Raylib.SetWindowPosition((int)at.X + (Raylib.GetMonitorWidth(m) - width) / 2, (int)at.Y + (Raylib.GetMonitorHeight(m) - height) / 2);
    }

    /// <summary>Every frame: F11, and the window's place while it is an ordinary window.</summary>
    public void Update(bool keysTaken)
    {
        if (!keysTaken && Raylib.IsKeyPressed(KeyboardKey.F11)) app.FullScreen = !app.FullScreen;
        if (app.FullScreen || Raylib.IsWindowMinimized()) return;
        width = Raylib.GetScreenWidth();
        height = Raylib.GetScreenHeight();
        var at = Raylib.GetWindowPosition();
        (x, y) = ((int)at.X, (int)at.Y);
    }

    /// <summary>Before the window closes.</summary>
    public void Save()
    {
        if (file is null || width < DesktopOptions.MinSide || height < DesktopOptions.MinSide) return;
        new WindowPlacement { Width = width, Height = height, X = x, Y = y, FullScreen = app.FullScreen }.Save(file, log);
    }

    // A monitor unplugged since last time must not leave the window where nobody can see it.
    private static bool OnSomeMonitor(int left, int top, int w, int h)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var p = Raylib.GetMonitorPosition(m);
            int mx = (int)p.X, my = (int)p.Y, mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
            // The title bar's strip must be on the monitor, and a good part of the width.
            if (top >= my && top < my + mh - 40 && left + w / 2 >= mx && left + w / 2 < mx + mw) return true;
        }
        return false;
    }
}
