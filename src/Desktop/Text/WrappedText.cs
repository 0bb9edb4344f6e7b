namespace RoomEscape.Desktop.Text;

/// <summary>
/// A text label's lines, kept between frames: wrapped again only when the text, the face, the
/// size or the width changes, so a steady frame only draws. Given a chooser, the face is chosen
/// again only when the text changes.
/// </summary>
public sealed class WrappedText
{
    private int[] codepoints = new int[32];
    private string? source;
    private IGlyphMetrics? face;
    private float fontPixels = -1, width = -1;
    private string? chosenFor;
    private IFaceChooser? chooser;
    private IFace? chosen;

    public List<TextLine> Lines { get; } = new(2);
    public int[] Codepoints => codepoints;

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
        TextWrapper.Wrap(codepoints.AsSpan(0, n), metrics, sizePixels, widthPixels, Lines);
        WrapCount++;
    }
}
