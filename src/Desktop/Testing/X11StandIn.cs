using System.Runtime.InteropServices;

namespace RoomEscape.Desktop.Testing;

/// <summary>
/// Does to the game's own window what a window manager would, for tests under an X server that
/// has none (Xvfb): marks it iconic and unmaps it, maps it again, moves the keyboard focus off it,
/// and sends the close request of a title-bar button. Speaks to the server on a connection of its
/// own, so the window library sees the same events a real desktop sends.
/// </summary>
public sealed class X11StandIn : IDisposable
{
    private const string Lib = "libX11.so.6";
    private const long PropModeReplace = 0, NoEventMask = 0;
    private const int ClientMessage = 33, RevertToParent = 2, IconicState = 3, NormalState = 1;

    private readonly IntPtr display;
    private readonly ulong root, window;

    private X11StandIn(IntPtr display, ulong root, ulong window)
    {
        this.display = display;
        this.root = root;
        this.window = window;
    }

    /// <summary>The stand-in for this process's window, or null with the reason (no X server, a real window manager, no window).</summary>
    public static X11StandIn? Open(out string? why)
    {
        why = null;
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            why = "no X display";
            return null;
        }
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = $"no X library ({e.Message})";
            return null;
        }
        if (display == IntPtr.Zero)
        {
            why = "the X display cannot be opened";
            return null;
        }
        ulong root = XDefaultRootWindow(display);
        // A running window manager owns WM_S0; two managers of one window would fight.
        if (XGetSelectionOwner(display, XInternAtom(display, "WM_S0", false)) != 0)
        {
            XCloseDisplay(display);
            why = "a window manager is running";
            return null;
        }
        ulong window = FindOwnWindow(display, root);
        if (window == 0)
        {
            XCloseDisplay(display);
            why = "this process has no window on the display";
            return null;
        }
        return new X11StandIn(display, root, window);
    }

    public void Iconify()
    {
        SetState(IconicState);
        XUnmapWindow(display, window);
        XFlush(display);
    }

    public void Restore()
    {
        XMapWindow(display, window);
        SetState(NormalState);
        XFlush(display);
    }

    /// <summary>The keyboard focus goes to the desktop behind the window, as when another program is clicked.</summary>
    public void Blur()
    {
        XSetInputFocus(display, root, RevertToParent, 0);
        XFlush(display);
    }

    /// <summary>The focus back on the window; the window must be shown (mapped), or the server refuses.</summary>
    public void Focus()
    {
        XSetInputFocus(display, window, RevertToParent, 0);
        XFlush(display);
    }

    /// <summary>What a title bar's close button sends: WM_DELETE_WINDOW in a WM_PROTOCOLS message.</summary>
    public unsafe void RequestClose()
    {
        ulong protocols = XInternAtom(display, "WM_PROTOCOLS", false);
        ulong delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
        // XClientMessageEvent in the 192-byte XEvent union, laid out as on 64-bit Linux.
        byte* e = stackalloc byte[192];
        new Span<byte>(e, 192).Clear();
        *(int*)e = ClientMessage;
        *(int*)(e + 16) = 1;              // send_event
        *(IntPtr*)(e + 24) = display;
        *(ulong*)(e + 32) = window;
        *(ulong*)(e + 40) = protocols;    // message_type
        *(int*)(e + 48) = 32;             // format
        *(long*)(e + 56) = (long)delete;  // data.l[0]
        XSendEvent(display, window, false, NoEventMask, (IntPtr)e);
        XFlush(display);
    }

    private unsafe void SetState(int state)
    {
        ulong wmState = XInternAtom(display, "WM_STATE", false);
        long* data = stackalloc long[2];
        data[0] = state;
        data[1] = 0; // no icon window
        XChangeProperty(display, window, wmState, wmState, 32, PropModeReplace, (IntPtr)data, 2);
    }

    /// <summary>
    /// The top-level window whose _NET_WM_PID is this process (the window library sets it). The
    /// list holds other programs' windows too (other games under test on the same display): the
    /// server is held while it is read, as window managers do, so none is destroyed between the
    /// list and the look at it; Xlib's default answer to a window gone is to end the process.
    /// </summary>
    private static unsafe ulong FindOwnWindow(IntPtr display, ulong root)
    {
        ulong pidAtom = XInternAtom(display, "_NET_WM_PID", true);
        if (pidAtom == 0) return 0;
        XGrabServer(display);
        try
        {
            return FindOwnWindowHeld(display, root, pidAtom);
        }
        finally
        {
            XUngrabServer(display);
            XFlush(display);
        }
    }

    private static unsafe ulong FindOwnWindowHeld(IntPtr display, ulong root, ulong pidAtom)
    {
        if (XQueryTree(display, root, out _, out _, out IntPtr children, out uint count) == 0) return 0;
        ulong found = 0;
        try
        {
            var list = (ulong*)children;
            for (uint i = 0; i < count && found == 0; i++)
            {
                if (XGetWindowProperty(display, list[i], pidAtom, 0, 1, false, 0, out _, out int format, out ulong n, out _, out IntPtr prop) != 0)
                    continue;
                if (prop != IntPtr.Zero)
                {
                    if (format == 32 && n == 1 && *(long*)prop == Environment.ProcessId) found = list[i];
                    XFree(prop);
                }
            }
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
        return found;
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport(Lib)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Lib)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(Lib)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(Lib)] private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(Lib)] private static extern ulong XGetSelectionOwner(IntPtr display, ulong selection);
    [DllImport(Lib)] private static extern int XMapWindow(IntPtr display, ulong window);
    [DllImport(Lib)] private static extern int XUnmapWindow(IntPtr display, ulong window);
    [DllImport(Lib)] private static extern int XSetInputFocus(IntPtr display, ulong focus, int revertTo, ulong time);
    [DllImport(Lib)] private static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long eventMask, IntPtr e);
    [DllImport(Lib)] private static extern int XFlush(IntPtr display);
    [DllImport(Lib)] private static extern int XGrabServer(IntPtr display);
    [DllImport(Lib)] private static extern int XUngrabServer(IntPtr display);
    [DllImport(Lib)] private static extern int XFree(IntPtr data);

    [DllImport(Lib)]
    private static extern int XChangeProperty(IntPtr display, ulong window, ulong property, ulong type, int format, long mode, IntPtr data, int count);

    [DllImport(Lib)]
    private static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    [DllImport(Lib)]
    private static extern int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, bool delete,
        ulong type, out ulong actualType, out int actualFormat, out ulong count, out ulong bytesAfter, out IntPtr prop);
}
