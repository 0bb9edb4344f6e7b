using System.Text;

namespace RoomEscape.Desktop.Text;

/// <summary>How wide each character of a face is, in pixels at the face's base size.</summary>
public interface IGlyphMetrics
{
    float BaseSize { get; }
    float Advance(int codepoint);
}

/// <summary>One line of a wrapped text: a run of its code points and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks a text into lines no wider than a width: at line breaks, after spaces, and between
/// ideographs and kana (which have no spaces); Korean puts spaces between its words, so Hangul
/// breaks at spaces like Latin. A word wider than the whole line is cut where it overflows.
/// Spaces at the end of a line do not count towards its width.
/// </summary>
public static class TextWrapper
{
    /// <summary>Decodes the text into code points (the buffer is reused and grown as needed); returns how many.</summary>
    public static int Decode(string text, ref int[] codepoints)
    {
        int n = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (n == codepoints.Length) Array.Resize(ref codepoints, Math.Max(16, codepoints.Length * 2));
            codepoints[n++] = rune.Value;
        }
        return n;
    }

    /// <summary>Fills <paramref name="lines"/> with the lines of the code points at a size in pixels; no text gives no lines.</summary>
    public static void Wrap(ReadOnlySpan<int> cps, IGlyphMetrics metrics, float fontPixels, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        int n = cps.Length;
        if (n == 0) return;
        float scale = metrics.BaseSize > 0 ? fontPixels / metrics.BaseSize : 1;
        int start = 0;
        while (start <= n)
        {
            int i = start;
            float width = 0;          // of [start, i)
            int contentEnd = start;   // [start, i) without its trailing spaces
            float contentWidth = 0;
            int breakEnd = -1;        // where this line may end: after a word, before an ideograph
            float breakWidth = 0;
            while (true)
            {
                if (i == n || cps[i] == '\n')
                {
                    lines.Add(new TextLine(start, contentEnd - start, contentWidth));
                    if (i == n) return;
                    start = i + 1;
                    if (start == n) { lines.Add(new TextLine(start, 0, 0)); return; }
                    break;
                }
                int c = cps[i];
                float adv = metrics.Advance(c) * scale;
                bool afterContent = contentEnd == i && i > start;
                if (IsSpace(c))
                {
                    if (afterContent) { breakEnd = i; breakWidth = contentWidth; }
                    width += adv;
                    i++;
                    continue;
                }
                if (afterContent && (IsIdeograph(c) || IsIdeograph(cps[i - 1]))) { breakEnd = i; breakWidth = contentWidth; }
                if (width + adv > maxWidth && contentEnd > start)
                {
                    if (breakEnd > start)
                    {
                        lines.Add(new TextLine(start, breakEnd - start, breakWidth));
                        start = breakEnd;
                    }
                    else
                    {
                        lines.Add(new TextLine(start, contentEnd - start, contentWidth));
                        start = i;
                    }
                    // The next line starts at its first word; a line break right there is used up by this wrap.
                    while (start < n && IsSpace(cps[start])) start++;
                    if (start < n && cps[start] == '\n') start++;
                    if (start == n) return;
                    break;
                }
                width += adv;
                i++;
                contentEnd = i;
                contentWidth = width;
            }
        }
    }

    private static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    /// <summary>Scripts written without spaces, where a line may break between any two characters.</summary>
    public static bool IsIdeograph(int c) =>
        c is >= 0x2E80 and <= 0x9FFF     // CJK radicals, kana, ideographs
        or >= 0xF900 and <= 0xFAFF       // compatibility ideographs
        or >= 0xFF00 and <= 0xFFEF       // full-width forms
        or >= 0x20000 and <= 0x3FFFF;

    /// <summary>The text of one line, for tests and messages.</summary>
    public static string LineText(ReadOnlySpan<int> cps, TextLine line)
    {
        var sb = new StringBuilder(line.Length);
        foreach (int c in cps.Slice(line.Start, line.Length)) sb.Append(char.ConvertFromUtf32(c));
        return sb.ToString();
    }
}
