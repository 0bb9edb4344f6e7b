namespace RoomEscape.Desktop.Platform;

/// <summary>
/// The program a desktop opens web links with. On Linux and the BSDs SDL starts xdg-open, and
/// when there is none its reason is a spawn's error number ("posix_spawn() failed: Unknown error
/// 512"); a player is told instead that no such program was found.
/// </summary>
public static class LinkOpener
{
    public const string NoneFound = "no program to open web links was found on this computer";

    /// <summary>True when this system opens links through a program that is not on the PATH.</summary>
    public static bool Missing(string? path = null)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return false; // the system's own call, no program to find
        path ??= Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (string dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, "xdg-open"))) return false;
        return true;
    }
}
