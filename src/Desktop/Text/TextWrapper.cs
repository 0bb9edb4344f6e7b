using System.Text;

namespace RoomEscape.Desktop.Text;

/// <summary>How wide a face sets characters, in pixels at the face's base size.</summary>
public interface IGlyphMetrics
{
    float BaseSize { get; }

    /// <summary>A character's own advance, alone.</summary>
    float Advance(int codepoint);

    /// <summary>Each code point's share of a paragraph's width as the face sets it (with kerning and ligatures, for a shaping face).</summary>
    void Measure(ReadOnlySpan<int> cps, Span<float> advances) => TextWrapper.MeasureEach(this, cps, advances);

    /// <summary>Appends a line's glyphs as the face sets them and returns its width; a face without a shaper gives each code point as its glyph.</summary>
    float Place(ReadOnlySpan<int> cps, List<ShapedGlyph> glyphs) => TextWrapper.PlaceEach(this, cps, glyphs);
}

/// <summary>
/// One line of a wrapped text: a run of its code points, its width in pixels, and how far in from
/// the text's edge it starts (a bullet's continuation lines hang under the bullet's text).
/// </summary>
public readonly record struct TextLine(int Start, int Length, float Width, float Indent = 0);

/// <summary>
/// Breaks a text into lines no wider than a width: at line breaks, after spaces, and between
/// ideographs and kana (which have no spaces); Korean puts spaces between its words, so Hangul
/// breaks at spaces like Latin. Between CJK characters the usual line-breaking rules hold: no line
/// starts with closing punctuation, a stop, a prolonged sound mark or a small kana, and none ends
/// with an opening bracket; such a character takes its neighbour to the next line with it. A word
/// wider than the whole line is cut where it overflows. A paragraph whose last line would hold a
/// lone word takes the word before it down too, when the line above keeps two or more. A paragraph
/// that starts with a bullet gets a hanging indent. Spaces at the end of a line do not count
/// towards its width.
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
        var advances = new float[cps.Length];
        Measure(cps, metrics, advances);
        Wrap(cps, advances, metrics.BaseSize > 0 ? fontPixels / metrics.BaseSize : 1, maxWidth, lines);
    }

    /// <summary>Each code point's advance at the base size, every paragraph set by the face on its own.</summary>
    public static void Measure(ReadOnlySpan<int> cps, IGlyphMetrics metrics, Span<float> advances)
    {
        int n = cps.Length;
        for (int p = 0; p <= n;)
        {
            int end = p;
            while (end < n && cps[end] != '\n') end++;
            if (end > p) metrics.Measure(cps[p..end], advances[p..end]);
            if (end < n) advances[end] = 0;
            p = end + 1;
        }
    }

    /// <summary>Each character as wide as its own advance: a face without a shaper.</summary>
    public static void MeasureEach(IGlyphMetrics metrics, ReadOnlySpan<int> cps, Span<float> advances)
    {
        for (int i = 0; i < cps.Length; i++) advances[i] = metrics.Advance(cps[i]);
    }

    /// <summary>Each code point its own glyph, one advance after the other: a face without a shaper; returns the width.</summary>
    public static float PlaceEach(IGlyphMetrics metrics, ReadOnlySpan<int> cps, List<ShapedGlyph> glyphs)
    {
        float pen = 0;
        for (int i = 0; i < cps.Length; i++)
        {
            float advance = metrics.Advance(cps[i]);
            glyphs.Add(new ShapedGlyph(cps[i], i, pen, 0, advance));
            pen += advance;
        }
        return pen;
    }

    /// <summary>Fills <paramref name="lines"/> with the lines of the code points, each as wide as its advances at the base size times the scale.</summary>
    public static void Wrap(ReadOnlySpan<int> cps, ReadOnlySpan<float> advances, float scale, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        int n = cps.Length;
        if (n == 0) return;
        var metrics = new Advances(advances, scale);
        int p = 0;
        while (true)
        {
            int end = p;
            while (end < n && cps[end] != '\n') end++;
            WrapParagraph(cps, p, end, metrics, maxWidth, lines);
            if (end == n) return;
            p = end + 1;
        }
    }

    /// <summary>The measured advances, in pixels at the drawn size.</summary>
    private readonly ref struct Advances
    {
        private readonly ReadOnlySpan<float> advances;
        private readonly float scale;

        public Advances(ReadOnlySpan<float> advances, float scale)
        {
            this.advances = advances;
            this.scale = scale;
        }

        public float this[int i] => advances[i] * scale;
    }

    private static void WrapParagraph(ReadOnlySpan<int> cps, int p0, int p1, Advances metrics, float maxWidth, List<TextLine> lines)
    {
        int first = lines.Count;
        int bulletEnd = BulletEnd(cps, p0, p1);
        float indent = 0;
        for (int k = p0; k < bulletEnd; k++) indent += metrics[k];
        // A bullet as wide as half the line would leave its text no room to hang in.
        if (indent > maxWidth / 2) indent = 0;
        int s = p0;
        while (true)
        {
            float lineIndent = lines.Count > first ? indent : 0;
            var (next, line) = FitLine(cps, s, p1, p0, metrics, maxWidth - lineIndent);
            lines.Add(line with { Indent = lineIndent });
            if (next >= p1) break;
            s = next;
        }
        PullBackLoneWord(cps, p0, Math.Max(p0, bulletEnd), first, indent, metrics, maxWidth, lines);
    }

    /// <summary>The longest line from s within [.., p1): where the next line starts, and the line.</summary>
    private static (int Next, TextLine Line) FitLine(ReadOnlySpan<int> cps, int s, int p1, int p0, Advances metrics, float maxWidth)
    {
        float width = 0;          // of [s, i)
        int contentEnd = s;       // [s, i) without its trailing spaces
        float contentWidth = 0;
        int breakAt = -1;         // where this line may end: the start of the next line
        float breakWidth = 0;
        for (int i = s; i < p1; i++)
        {
            int c = cps[i];
            if (contentEnd > s && i > p0 && CanBreakBefore(cps, i)) { breakAt = i; breakWidth = contentWidth; }
            float adv = metrics[i];
            if (!IsSpace(c) && width + adv > maxWidth && contentEnd > s)
            {
                int next = breakAt > s ? breakAt : i;
                var line = breakAt > s ? new TextLine(s, TrimEnd(cps, s, breakAt) - s, breakWidth) : new TextLine(s, contentEnd - s, contentWidth);
                while (next < p1 && IsSpace(cps[next])) next++;
                // Only spaces were left: the paragraph ends with this line.
                return (next < p1 ? next : p1, line);
            }
            width += adv;
            if (!IsSpace(c))
            {
                contentEnd = i + 1;
                contentWidth = width;
            }
        }
        return (p1, new TextLine(s, contentEnd - s, contentWidth));
    }

    /// <summary>
    /// A last line of one word (no place inside it to break; in CJK, two characters or fewer) under
    /// a line of three or more takes the word (or character) before it down, when they fit together:
    /// no word is left alone at a text's end.
    /// </summary>
    private static void PullBackLoneWord(ReadOnlySpan<int> cps, int p0, int textStart, int first, float indent, Advances metrics, float maxWidth, List<TextLine> lines)
    {
        int count = lines.Count - first;
        if (count < 2) return;
        var last = lines[^1];
        var above = lines[^2];
        if (last.Length == 0 || !IsLone(cps, last.Start, last.Start + last.Length, p0)) return;
        // The last place to break in the line above, and that it keeps two words or more.
        int aboveEnd = above.Start + above.Length;
        int cut = -1, breaks = 0;
        bool content = false;
        for (int i = above.Start + 1; i < aboveEnd; i++)
        {
            content |= !IsSpace(cps[i - 1]);
            // Not before the paragraph's first word, nor between a bullet and its text.
            if (content && i > textStart && !IsSpace(cps[i]) && CanBreakBefore(cps, i)) { cut = i; breaks++; }
        }
        if (breaks < 2) return;
        int end = last.Start + last.Length;
        float moved = Width(cut, end, metrics);
        if (moved > maxWidth - indent) return;
        int keptEnd = TrimEnd(cps, above.Start, cut);
        lines[^2] = above with { Length = keptEnd - above.Start, Width = Width(above.Start, keptEnd, metrics) };
        lines[^1] = last with { Start = cut, Length = end - cut, Width = moved };
    }

    /// <summary>One word; or, in a script without spaces, two characters or fewer besides their punctuation.</summary>
    private static bool IsLone(ReadOnlySpan<int> cps, int from, int to, int p0)
    {
        if (Breaks(cps, from, to, p0) == 0) return true;
        if (!IsIdeograph(cps[from])) return false;
        int letters = 0;
        for (int i = from; i < to; i++)
            if (!IsSpace(cps[i]) && !NoLineStart(cps[i]) && !NoLineEnd(cps[i])) letters++;
        return letters <= 2;
    }

    private static int Breaks(ReadOnlySpan<int> cps, int from, int to, int p0)
    {
        int k = 0;
        for (int i = from + 1; i < to; i++)
            if (!IsSpace(cps[i]) && i > p0 && CanBreakBefore(cps, i)) k++;
        return k;
    }

    private static float Width(int from, int to, Advances metrics)
    {
        float w = 0;
        for (int i = from; i < to; i++) w += metrics[i];
        return w;
    }

    private static int TrimEnd(ReadOnlySpan<int> cps, int from, int to)
    {
        while (to > from && IsSpace(cps[to - 1])) to--;
        return to;
    }

    /// <summary>Where a bullet and the spaces after it end at a paragraph's start, or the start itself when it has none.</summary>
    private static int BulletEnd(ReadOnlySpan<int> cps, int p0, int p1)
    {
        int i = p0;
        while (i < p1 && IsSpace(cps[i])) i++;
        if (i == p1 || !IsBullet(cps[i])) return p0;
        i++;
        while (i < p1 && IsSpace(cps[i])) i++;
        return i < p1 ? i : p0;
    }

    private static bool IsBullet(int c) => c is 0x2022 or 0x30FB or 0x2027 or 0x25E6 or 0x2023 or 0xFF65;

    /// <summary>Whether a line may start at i (the character before it is on the line above).</summary>
    public static bool CanBreakBefore(ReadOnlySpan<int> cps, int i)
    {
        int a = cps[i - 1], b = cps[i];
        if (IsSpace(b)) return false;
        if (IsSpace(a)) return true;
        if (!IsIdeograph(a) && !IsIdeograph(b)) return false;
        if (NoLineStart(b) || NoLineEnd(a)) return false;
        // Two dashes or two ellipses in a row are one mark.
        return !(a == b && IsInseparable(a));
    }

    /// <summary>
    /// Closing brackets and quotes, commas, stops, dividing punctuation, middle dots, hyphens,
    /// iteration marks, the prolonged sound mark and the small kana: never at the start of a line.
    /// </summary>
    public static bool NoLineStart(int c) => c switch
    {
        ')' or ']' or '}' or ',' or '.' or '!' or '?' or ':' or ';' or '%' => true,
        0x2019 or 0x201D or 0x00BB or 0x203A => true,                           // ’ ” » ›
        0x3001 or 0x3002 or 0xFF0C or 0xFF0E or 0xFF61 or 0xFF64 => true,      // 、 。 ， ． and half-width 。、
        0xFF09 or 0xFF3D or 0xFF5D or 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011
            or 0x3015 or 0x3017 or 0x3019 or 0x301B or 0x301E or 0x301F or 0xFF60 or 0xFF63 => true, // closing brackets
        0xFF01 or 0xFF1F or 0x203C or 0x2047 or 0x2048 or 0x2049 => true,      // ！ ？ ‼ ⁇ ⁈ ⁉
        0x30FB or 0xFF1A or 0xFF1B or 0xFF65 => true,                          // ・ ： ； ･
        0x2010 or 0x2013 or 0x301C or 0x30A0 => true,                          // ‐ – 〜 ゠
        0x30FD or 0x30FE or 0x309D or 0x309E or 0x3005 or 0x303B => true,      // ヽ ヾ ゝ ゞ 々 〻
        0x30FC or 0xFF70 => true,                                              // ー ｰ
        0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x3063 or 0x3083 or 0x3085 or 0x3087
            or 0x308E or 0x3095 or 0x3096 => true,                             // ぁぃぅぇぉっゃゅょゎゕゖ
        0x30A1 or 0x30A3 or 0x30A5 or 0x30A7 or 0x30A9 or 0x30C3 or 0x30E3 or 0x30E5 or 0x30E7
            or 0x30EE or 0x30F5 or 0x30F6 => true,                             // ァィゥェォッャュョヮヵヶ
        >= 0x31F0 and <= 0x31FF => true,                                       // small katakana for Ainu
        >= 0xFF67 and <= 0xFF6F => true,                                       // half-width small kana
        _ => false,
    };

    /// <summary>Opening brackets and quotes: never at the end of a line.</summary>
    public static bool NoLineEnd(int c) => c switch
    {
        '(' or '[' or '{' or 0x2018 or 0x201C or 0x00AB or 0x2039 => true,
        0xFF08 or 0xFF3B or 0xFF5B or 0x3008 or 0x300A or 0x300C or 0x300E or 0x3010
            or 0x3014 or 0x3016 or 0x3018 or 0x301A or 0x301D or 0xFF5F or 0xFF62 => true,
        _ => false,
    };

    private static bool IsInseparable(int c) => c is 0x2014 or 0x2026 or 0x2025 or 0x3033 or 0x3034 or 0x3035;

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
