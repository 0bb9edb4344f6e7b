namespace RoomEscape.Desktop.Platform;

/// <summary>The data folder at start: its lock, the leftovers of an earlier run, and whether saving can work there.</summary>
public static class DataFolderStart
{
    /// <summary>True when this copy may write the folder; false after one line (another copy holds it, or it cannot be written).</summary>
    public static bool Open(FilePreferences saves, FilePreferences comforts, ILog log)
    {
        if (!DataFolderLock.Take(saves.Folder, log))
        {
            const string why = "another copy of the game is running on this data folder; this one does not save";
            saves.RefuseSaving(why);
            comforts.RefuseSaving(why);
            return false;
        }
        Leftovers.Clean(saves.Folder, Path.GetFileName(saves.FilePath), Path.GetFileName(comforts.FilePath), WindowPlacement.FileName);
        return saves.CheckFolder() is null;
    }
}
