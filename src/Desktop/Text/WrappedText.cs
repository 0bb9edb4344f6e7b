using System.Runtime.InteropServices;

namespace RoomEscape.Desktop.Text;

/// <summary>
/// A text label's lines, kept between frames: measured (each paragraph shaped) again only when
/// the text or the face changes, wrapped again only when the text, the face, the size or the
/// width changes, and its lines shaped for drawing once after that, when they are first drawn; so
/// a steady frame only draws. Given a chooser, the face is chosen again only when the text changes.
/// </summary>
public sealed class WrappedText
{
    private int[] codepoints = new int[32];
    private int[] shown = new int[32];
    private float[] advances = new float[32];
    private string? measuredFor;
    private IGlyphMetrics? measuredWith;
    private readonly List<ShapedGlyph> glyphs = new();
    private readonly List<(int First, int Count)> placed = new();
    private bool linesPlaced;
    private string? source;
    private IGlyphMetrics? face;
    private float fontPixels = -1, width = -1;
    private string? chosenFor;
    private IFaceChooser? chooser;
    private IFace? chosen;

    public List<TextLine> Lines { get; } = new(2);

    /// <summary>What the lines index into: the text's code points, with a hanging indent drawn as spaces before its lines.</summary>
    public int[] Codepoints => shown;

    /// <summary>The face the lines were wrapped with.</summary>
    public IGlyphMetrics? Face => face;

    /// <summary>How many times a face was chosen (for tests of the caching).</summary>
    public int ChoiceCount { get; private set; }

    /// <summary>Wraps with the face the chooser picks for this text.</summary>
    public void Update(string text, IFaceChooser faces, float sizePixels, float widthPixels)
    {
        if (chosen is null || !ReferenceEquals(faces, chooser) || !(ReferenceEquals(text, chosenFor) || text == chosenFor))
        {
            int n = TextWrapper.Decode(text, ref codepoints);
            chosen = faces.Choose(codepoints.AsSpan(0, n));
            chooser = faces;
            chosenFor = text;
            ChoiceCount++;
        }
        Update(text, chosen, sizePixels, widthPixels);
    }

    /// <summary>How many times the text was wrapped (for tests of the caching).</summary>
    public int WrapCount { get; private set; }

    /// <summary>How many times the text's paragraphs were shaped to measure them (for tests of the caching).</summary>
    public int MeasureCount { get; private set; }

    /// <summary>How many times the lines were shaped for drawing (for tests of the caching).</summary>
    public int PlaceCount { get; private set; }

    public void Update(string text, IGlyphMetrics metrics, float sizePixels, float widthPixels)
    {
        if (ReferenceEquals(metrics, face) && sizePixels == fontPixels && widthPixels == width
            && (ReferenceEquals(text, source) || text == source))
            return;
        source = text;
        face = metrics;
        fontPixels = sizePixels;
        width = widthPixels;
        int n = TextWrapper.Decode(text, ref codepoints);
        if (!ReferenceEquals(metrics, measuredWith) || !(ReferenceEquals(text, measuredFor) || text == measuredFor))
        {
            if (advances.Length < n) advances = new float[codepoints.Length];
            TextWrapper.Measure(codepoints.AsSpan(0, n), metrics, advances);
            (measuredFor, measuredWith) = (text, metrics);
            MeasureCount++;
        }
        float scale = metrics.BaseSize > 0 ? sizePixels / metrics.BaseSize : 1;
        TextWrapper.Wrap(codepoints.AsSpan(0, n), advances.AsSpan(0, n), scale, widthPixels, Lines);
        Indent(metrics, sizePixels, n);
        linesPlaced = false;
        WrapCount++;
    }

    /// <summary>
    /// Shapes each line for drawing, once after each wrap: its glyphs, and its width as drawn
    /// (which differs from the measured one only where a kerning pair or a ligature met the line's end).
    /// </summary>
    public void Place()
    {
        if (linesPlaced || face is null) return;
        linesPlaced = true;
        glyphs.Clear();
        placed.Clear();
        float scale = face.BaseSize > 0 ? fontPixels / face.BaseSize : 1;
        var lines = Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            int first = glyphs.Count;
            float w = line.Length == 0 ? 0 : face.Place(shown.AsSpan(line.Start, line.Length), glyphs);
            placed.Add((first, glyphs.Count - first));
            lines[i] = line with { Width = w * scale };
        }
        PlaceCount++;
    }

    /// <summary>A line's glyphs, placed from its start at the face's base size (after <see cref="Place"/>).</summary>
    public ReadOnlySpan<ShapedGlyph> GlyphsOf(int line)
    {
        var (first, count) = placed[line];
        return CollectionsMarshal.AsSpan(glyphs).Slice(first, count);
    }

    /// <summary>
    /// The renderer draws each line from its first code point, so a line that hangs in is given
    /// leading spaces as wide as its indent (to the nearest space). Text without any keeps its own buffer.
    /// </summary>
    private void Indent(IGlyphMetrics metrics, float sizePixels, int n)
    {
        float space = metrics.Advance(' ') * (metrics.BaseSize > 0 ? sizePixels / metrics.BaseSize : 1);
        int extra = 0;
        var lines = Lines;
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].Indent > 0 && space > 0) extra += Spaces(lines[i].Indent, space);
        if (extra == 0)
        {
            shown = codepoints;
            return;
        }
        if (ReferenceEquals(shown, codepoints) || shown.Length < n + extra) shown = new int[n + extra];
        int at = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            int k = line.Indent > 0 ? Spaces(line.Indent, space) : 0;
            int start = at;
            for (int j = 0; j < k; j++) shown[at++] = ' ';
            Array.Copy(codepoints, line.Start, shown, at, line.Length);
            at += line.Length;
            lines[i] = line with { Start = start, Length = k + line.Length, Width = line.Width + k * space };
        }
    }

    private static int Spaces(float indent, float space) => Math.Max(1, (int)MathF.Round(indent / space));
}
