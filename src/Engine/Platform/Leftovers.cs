namespace RoomEscape.Engine.Platform;

/// <summary>
/// What a run of the game can leave in its data folder when it is killed mid-write: the start's
/// scratch file (".write-test-PID") and the temporary files of its atomic writes. The next start
/// that holds the folder removes them; nothing else in the folder is touched.
/// </summary>
public static class Leftovers
{
    public const string ScratchPrefix = ".write-test-";

    /// <summary>Removes the leftovers beside the given files; the names removed. A file that cannot go stays, silently.</summary>
    public static List<string> Clean(string folder, params string[] fileNames)
    {
        var removed = new List<string>();
        string[] entries;
        try
        {
            entries = Directory.GetFiles(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return removed;
        }
        foreach (string entry in entries)
        {
            string name = Path.GetFileName(entry);
            bool ours = name.StartsWith(ScratchPrefix, StringComparison.Ordinal) && name[ScratchPrefix.Length..].All(char.IsAsciiDigit)
                || fileNames.Any(f => AtomicFile.IsTempOf(name, f));
            if (!ours) continue;
            try
            {
                File.Delete(entry);
                removed.Add(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return removed;
    }
}
