using System.Globalization;
using System.Text;

namespace RoomEscape.Desktop.Text;

/// <summary>A face as the choice of faces sees it: its name, its widths, and which characters it has.</summary>
public interface IFace : IGlyphMetrics
{
    string Name { get; }
    bool Has(int codepoint);
}

/// <summary>Picks the face a text is drawn with.</summary>
public interface IFaceChooser
{
    IFace Choose(ReadOnlySpan<int> codepoints);
}

/// <summary>
/// A text with CJK characters is drawn with the system language's CJK face (which carries ASCII and
/// Latin-1 too), and so is one whose characters only that face has; every other text with the Latin
/// face. A character the chosen face lacks would show as the face's '?': each one is reported once,
/// unless the language's CJK face could not be loaded: that one line has told the player already.
/// </summary>
public sealed class FaceChooser(IFace latin, IFace? cjk, ILog log, bool cjkLost = false) : IFaceChooser
{
    private const int ListedAtMost = 12;

    private readonly HashSet<int> reported = new();
    private readonly List<int> missing = new();

    public IFace Latin => latin;
    public IFace? Cjk => cjk;

    public IFace Choose(ReadOnlySpan<int> codepoints)
    {
        var face = latin;
        if (cjk is not null)
        {
            foreach (int c in codepoints)
            {
                if (IsCjk(c) || (!latin.Has(c) && cjk.Has(c) && NeedsGlyph(c)))
                {
                    face = cjk;
                    break;
                }
            }
        }
        ReportMissing(face, codepoints);
        return face;
    }

    /// <summary>Scripts and marks of Chinese, Japanese and Korean (Hangul and its jamo, kana, ideographs, CJK and full-width punctuation).</summary>
    public static bool IsCjk(int c) =>
        TextWrapper.IsIdeograph(c)
        || c is >= 0xAC00 and <= 0xD7AF   // Hangul syllables
        or >= 0x1100 and <= 0x11FF        // Hangul jamo
        or >= 0xA960 and <= 0xA97F        // Hangul jamo extended-A
        or >= 0xD7B0 and <= 0xD7FF        // Hangul jamo extended-B
        or >= 0xFE30 and <= 0xFE4F;       // CJK compatibility forms

    // Line breaks never reach the screen, and tabs are not drawn.
    private static bool NeedsGlyph(int c) => c >= 0x20 && c != 0x7F;

    private void ReportMissing(IFace face, ReadOnlySpan<int> codepoints)
    {
        if (cjkLost) return;
        missing.Clear();
        foreach (int c in codepoints)
            if (NeedsGlyph(c) && !face.Has(c) && reported.Add(c)) missing.Add(c);
        if (missing.Count == 0) return;
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"font {face.Name} has no ");
        for (int i = 0; i < missing.Count && i < ListedAtMost; i++)
        {
            if (i > 0) line.Append(", ");
            line.Append(CultureInfo.InvariantCulture, $"U+{missing[i]:X4} '{char.ConvertFromUtf32(missing[i])}'");
        }
        if (missing.Count > ListedAtMost) line.Append(CultureInfo.InvariantCulture, $" and {missing.Count - ListedAtMost} more");
        line.Append(CultureInfo.InvariantCulture, $" of the text \"{Preview(codepoints)}\"; they show as '?'");
        log.Error(line.ToString());
    }

    private static string Preview(ReadOnlySpan<int> codepoints)
    {
        const int Shown = 24;
        var sb = new StringBuilder();
        for (int i = 0; i < codepoints.Length && i < Shown; i++)
            sb.Append(codepoints[i] == '\n' ? " " : char.ConvertFromUtf32(codepoints[i]));
        if (codepoints.Length > Shown) sb.Append('…');
        return sb.ToString();
    }
}
