namespace RoomEscape.Engine.Platform;

/// <summary>
/// Writes a file so that a crash or a power cut finds the old one or the new one, never half of
/// either: a temporary file beside it, flushed to the device, renamed over the old one, and the
/// folder flushed so the rename itself is on the device. A failure throws what the system said and
/// leaves no temporary file. Each write has a temporary file of its own ("NAME.PID-RANDOM.tmp"),
/// so two writers (two copies of the game, two threads) never write into or rename each other's.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, byte[] bytes, PreferencesFiles? files = null)
    {
        files ??= PreferencesFiles.Real;
        string tmp = TempName(path);
        try
        {
            files.WriteFlushed(tmp, bytes);
            files.Move(tmp, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            files.TryDelete(tmp);
            throw;
        }
        files.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>A temporary name beside the file that no other writer uses: the process and a random part (process numbers repeat across machines and containers).</summary>
    public static string TempName(string path) => $"{path}.{Environment.ProcessId}-{Random.Shared.Next():x8}.tmp";

    /// <summary>Whether a file name is one of <see cref="TempName"/>'s for the file, or the single ".tmp" of older builds.</summary>
    public static bool IsTempOf(string fileName, string of) =>
        fileName == of + ".tmp"
        || (fileName.StartsWith(of + ".", StringComparison.Ordinal) && fileName.EndsWith(".tmp", StringComparison.Ordinal)
            && fileName.Length > of.Length + 5 && fileName[(of.Length + 1)..^4].All(c => char.IsAsciiHexDigit(c) || c == '-'));
}
