namespace RoomEscape.Engine;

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
            else if (char.IsControl(c) || char.IsSurrogate(c) && !(char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                     || char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1])))
                b.Append($"\\u{(int)c:x4}");
            else b.Append(c);
        }
        return i < text.Length ? $"{b}… ({text.Length} characters)" : b.ToString();
    }
}
