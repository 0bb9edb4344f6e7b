using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// The window's title for every X client: SDL writes the title's UTF-8 bytes into WM_NAME, which X
/// reads as Latin-1 (a dash came out as "â\u0080\u0093" under an X server without a window
/// manager). Xlib's UTF-8 call writes WM_NAME as Latin-1 or compound text, whichever the title
/// needs (Japanese, Korean, Chinese), and _NET_WM_NAME is written as UTF-8.
/// </summary>
internal static unsafe partial class X11Title
{
    private const string Lib = "libX11.so.6";

    [LibraryImport(Lib)]
    private static partial void Xutf8SetWMProperties(nint display, nuint window, byte* windowName, byte* iconName,
        nint argv, int argc, nint normalHints, nint wmHints, nint classHints);

    [LibraryImport(Lib)]
    private static partial int XFlush(nint display);

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Lib)]
    private static partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, byte* data, int count);

    public static void Set(SDL_Window* window, string title)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || SDL_GetCurrentVideoDriver() != "x11") return;
        var props = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(props, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long xid = SDL_GetNumberProperty(props, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || xid == 0) return;
        var bytes = Encoding.UTF8.GetBytes(title + "\0");
        try
        {
            fixed (byte* name = bytes)
            {
                Xutf8SetWMProperties(display, (nuint)xid, name, name, 0, 0, 0, 0, 0);
                XChangeProperty(display, (nuint)xid, XInternAtom(display, "_NET_WM_NAME", 0), XInternAtom(display, "UTF8_STRING", 0),
                    8, 0 /* replace */, name, bytes.Length - 1);
            }
            XFlush(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // SDL found X without this library's name: the title stays as SDL wrote it.
        }
    }
}
