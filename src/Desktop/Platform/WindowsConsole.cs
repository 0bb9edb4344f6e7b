using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// The Windows build is a window program, so Explorer opens no console for it; started from a
/// terminal it borrows that one, so that --help and the log still print there. When the output
/// is already going somewhere (a pipe, a file) it is left alone.
/// </summary>
[SupportedOSPlatform("windows")]
public static partial class WindowsConsole
{
    private const uint ParentProcess = unchecked((uint)-1);
    private const int StdOutput = -11;

    public static void AttachToParent()
    {
        if (GetStdHandle(StdOutput) is 0 or -1) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
