namespace RoomEscape.Engine.Platform;

/// <summary>
/// Writes a file so that a crash or a power cut finds the old one or the new one, never half of
/// either: a temporary file beside it, flushed to the device, renamed over the old one, and the
/// folder flushed so the rename itself is on the device. A failure throws what the system said and
/// leaves no temporary file.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, byte[] bytes, PreferencesFiles? files = null)
    {
        files ??= PreferencesFiles.Real;
        string tmp = path + ".tmp";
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
}
