namespace RoomEscape.Desktop.Platform;

/// <summary>
/// One copy of the game at a time saves in a data folder. The first to start holds "game.lock"
/// in it open and locked for as long as it runs (the system lets go of it when the process ends,
/// however it ends); a second copy started on the same folder finds it held, says so in one line
/// and runs without saving, so two copies never write the same files. Only the holder cleans the
/// leftovers of an earlier run, so no copy removes a file another one is writing.
/// </summary>
public static class DataFolderLock
{
    public const string FileName = "game.lock";

    // Held open until the process ends: the lock is the open file. By folder, as a test process takes several.
    private static readonly Dictionary<string, FileStream> held = new(StringComparer.Ordinal);

    // EWOULDBLOCK as .NET hands it on Linux and macOS (flock), and Windows' sharing violation.
    private const int WouldBlockLinux = 11, WouldBlockMac = 35, SharingViolation = unchecked((int)0x80070020);

    /// <summary>
    /// Takes the folder's lock. False only when another copy of the game holds it, after its line;
    /// a folder that cannot be made or written gives true, and the folder check says what is wrong.
    /// </summary>
    public static bool Take(string folder, ILog log)
    {
        folder = Path.GetFullPath(folder);
        lock (held)
        {
            if (held.ContainsKey(folder)) return true;
            try
            {
                Directory.CreateDirectory(folder);
                held[folder] = Hold(folder);
                return true;
            }
            catch (IOException e) when (e.HResult is WouldBlockLinux or WouldBlockMac or SharingViolation)
            {
                log.Error($"Another copy of the game is running on {PlayerLine.Path(folder)}; this one runs without saving");
                return false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return true; // nothing to guard in a folder nobody can write; the folder check tells why
            }
        }
    }

    /// <summary>Opens the folder's lock file for this process alone; throws when another holds it.</summary>
    public static FileStream Hold(string folder) =>
        new(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>Lets go of the folder's lock (for tests; a running game keeps it to the end).</summary>
    public static void Release(string folder)
    {
        lock (held)
            if (held.Remove(Path.GetFullPath(folder), out var stream)) stream.Dispose();
    }
}
