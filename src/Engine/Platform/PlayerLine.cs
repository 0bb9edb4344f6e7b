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

    /// <summary>
    /// The system's own words about a file, without the whole path it quotes (the line names the
    /// file already): "Could not find a part of the path '/home/a/b/data'." becomes "... path '…/data'".
    /// </summary>
    public static string SystemWords(Exception e)
    {
        string m = e.Message;
        int open = m.IndexOf('\'');
        int close = open < 0 ? -1 : m.IndexOf('\'', open + 1);
        if (close > open + 1)
        {
            string quoted = m[(open + 1)..close];
            if (System.IO.Path.IsPathFullyQualified(quoted) && System.IO.Path.GetFileName(quoted.TrimEnd('/', '\\')) is { Length: > 0 } name)
                m = m[..(open + 1)] + "…" + System.IO.Path.DirectorySeparatorChar + name + m[close..];
        }
        return Excerpt.Of(m.TrimEnd('.'), 120);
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
