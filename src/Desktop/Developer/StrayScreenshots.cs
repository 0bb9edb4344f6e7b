namespace RoomEscape.Desktop.Developer;

/// <summary>
/// raylib takes a screenshot of its own on F12 ("screenshot000.png" in the folder the game was
/// started from) and has no switch to stop it. The game's F12 writes its own, named and placed for
/// the player, so raylib's copy is removed: only a file of raylib's name written since the key went down.
/// </summary>
public static class StrayScreenshots
{
    public static void Remove(string folder, DateTime sinceUtc)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "screenshot???.png"))
                if (int.TryParse(Path.GetFileName(file).AsSpan(10, 3), out _) && File.GetLastWriteTimeUtc(file) >= sinceUtc)
                    File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A copy left behind is only untidy.
        }
    }
}
