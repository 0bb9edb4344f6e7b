using System.Runtime.InteropServices;
using RoomEscape.Desktop.Testing;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// The window-manager stand-in looks for its window among every program's windows on the display.
/// Other games under test make and destroy theirs meanwhile; Xlib ends a process whose request
/// names a window gone, so the look must not race them.
/// </summary>
[Trait("Category", "Window")]
public class X11StandInTests
{
    private const string Lib = "libX11.so.6";

    [Fact]
    public async Task Looking_for_its_window_survives_other_windows_coming_and_going()
    {
        using var stop = new CancellationTokenSource();
        using var churning = new ManualResetEventSlim();
        var churn = Task.Run(() => Churn(churning, stop.Token));
        try
        {
            // On a busy machine the churn's thread may start late: the looks must meet it.
            Assert.True(churning.Wait(TimeSpan.FromMinutes(1)) || churn.IsCompleted, "the churn never made a window");
            int looked = 0;
            for (int i = 0; i < 400 && looked < 100; i++)
            {
                using var standIn = X11StandIn.Open(out string? why);
                Assert.Null(standIn);
                // A server flooded by the churn (and other tests' windows) may turn a new connection
                // away; that look never began, so it is tried again.
                if (why == "the X display cannot be opened")
                {
                    Thread.Sleep(10);
                    continue;
                }
                // The test host has no window of its own: the look goes through everyone else's.
                Assert.Equal("this process has no window on the display", why);
                looked++;
            }
            Assert.True(looked >= 50, $"only {looked} looks got a connection");
        }
        finally
        {
            stop.Cancel();
        }
        Assert.True(await churn > 0, "no window was made meanwhile");
    }

    /// <summary>Makes and destroys windows on a connection of its own, as another program would; returns how many.</summary>
    private static int Churn(ManualResetEventSlim churning, CancellationToken stop)
    {
        IntPtr d = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, d);
        ulong root = XDefaultRootWindow(d);
        // Any window library names the atom; on a server with no window yet the look would stop there.
        XInternAtom(d, "_NET_WM_PID", false);
        int made = 0;
        try
        {
            // Many at once, so a look at the list meets some that are destroyed as it goes.
            var windows = new ulong[64];
            while (!stop.IsCancellationRequested)
            {
                for (int i = 0; i < windows.Length; i++) windows[i] = XCreateSimpleWindow(d, root, 0, 0, 8, 8, 0, 0, 0);
                XFlush(d);
                for (int i = 0; i < windows.Length; i++) XDestroyWindow(d, windows[i]);
                XFlush(d);
                made += windows.Length;
                churning.Set();
            }
        }
        finally
        {
            XCloseDisplay(d);
        }
        return made;
    }

    [DllImport(Lib)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Lib)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(Lib)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(Lib)] private static extern int XDestroyWindow(IntPtr display, ulong window);
    [DllImport(Lib)] private static extern int XFlush(IntPtr display);
    [DllImport(Lib)] private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport(Lib)]
    private static extern ulong XCreateSimpleWindow(IntPtr display, ulong parent, int x, int y, uint width, uint height,
        uint borderWidth, ulong border, ulong background);
}
