namespace RoomEscape.Engine.Platform;

/// <summary>
/// The one line a player reads when something is wrong: what file, what is wrong, what the game
/// does about it, in at most <see cref="MaxChars"/> characters with its "error: " in front. A
/// longer line loses the middle of what is wrong, never its start (the file) or its end (what
/// the game does), and a path is written from the player's home as "~".
/// </summary>
public static class PlayerLine
{
    public const int MaxChars = 300;

    /// <summary>The "error: " the console puts in front of a line.</summary>
    private const int Prefix = 7;

    /// <summary>The text of a line, fitted: at most <see cref="MaxChars"/> with the prefix.</summary>
    public static string Fit(string text)
    {
        text = text.ReplaceLineEndings(" ");
        int room = MaxChars - Prefix;
        if (text.Length <= room) return text;
        // Keep the start (what file) and the end (what the game does), the middle gives way.
        int tail = Math.Min(110, room / 3);
        int head = room - tail - 1;
        if (char.IsHighSurrogate(text[head - 1])) head--;
        int from = text.Length - tail;
        if (char.IsLowSurrogate(text[from])) from++;
        return text[..head] + "…" + text[from..];
    }

    /// <summary>A path as a line writes it: the player's home folder as "~".</summary>
    public static string Path(string path)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 1 && path.StartsWith(home, StringComparison.Ordinal) && path.Length > home.Length
            && path[home.Length] is '/' or '\\')
            return "~" + path[home.Length..];
        return path;
    }
}
