namespace RoomEscape.Engine.Platform;

/// <summary>A value quoted in a message: short, on one line, with its control characters written out.</summary>
public static class Excerpt
{
    public const int MaxChars = 60;

    /// <summary>
    /// What went wrong, as a line of the log says it: the exception's own message, short, without
    /// its type's name (which tells a player nothing).
    /// </summary>
    public static string Reason(Exception e) => Of(e.Message, 200);

    /// <summary>At most <see cref="MaxChars"/> characters of the text, then "…" and how long it was.</summary>
    public static string Of(string? text, int max = MaxChars)
    {
        if (text is null) return "";
        var b = new System.Text.StringBuilder();
        int i = 0;
        for (; i < text.Length && b.Length < max; i++)
        {
            char c = text[i];
            if (c == '\n') b.Append("\\n");
            else if (c == '\r') b.Append("\\r");
            else if (c == '\t') b.Append("\\t");
            else if (char.IsControl(c) || IsLoneSurrogate(text, i)) b.Append($"\\u{(int)c:x4}");
            else b.Append(c);
        }
        return i < text.Length ? $"{b}… ({text.Length} characters)" : b.ToString();
    }

    // Half of a character that a damaged file cut in two: written out, as a terminal would garble it.
    private static bool IsLoneSurrogate(string s, int i) =>
        char.IsHighSurrogate(s[i]) ? !(i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        : char.IsLowSurrogate(s[i]) && !(i > 0 && char.IsHighSurrogate(s[i - 1]));
}
