using RoomEscape.Desktop.Text;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// Keeps a text inside its rectangle: it wraps to the width, and when its lines are taller than
/// the rectangle it is drawn at the largest smaller size whose lines fit, never below
/// <see cref="SmallestShare"/> of its own. A text asked larger than it was made (the larger-text
/// setting) so wraps to more lines, or shrinks back, and the layout around it does not move.
/// Worked out again only when the text, its size or its rectangle changes.
/// </summary>
public sealed class TextFit
{
    public const float SmallestShare = 0.5f;
    private const int Steps = 8;

    private string? value;
    private IFaceChooser? faces;
    private float asked = -1, width = -1, height = -1, fitted;

    public WrappedText Lines { get; } = new();

    /// <summary>Wraps the text and returns the size to draw it at, in pixels.</summary>
    public float Fit(string text, IFaceChooser chooser, float size, float widthPixels, float heightPixels, float lineSpacing)
    {
        if (size == asked && widthPixels == width && heightPixels == height && ReferenceEquals(chooser, faces)
            && (ReferenceEquals(text, value) || text == value))
            return fitted;
        (value, faces, asked, width, height) = (text, chooser, size, widthPixels, heightPixels);
        return fitted = Refit(text, chooser, size, widthPixels, heightPixels, lineSpacing);
    }

    // Apart from Fit, so that a steady frame does not make the search's closure.
    private float Refit(string text, IFaceChooser chooser, float size, float widthPixels, float heightPixels, float lineSpacing)
    {
        float best = Largest(size, heightPixels, lineSpacing, s =>
        {
            Lines.Update(text, chooser, s, widthPixels);
            return Lines.Lines.Count;
        });
        Lines.Update(text, chooser, best, widthPixels);
        return best;
    }

    /// <summary>The largest size up to <paramref name="size"/> at which <paramref name="linesAt"/> lines fit the height.</summary>
    public static float Largest(float size, float height, float lineSpacing, Func<float, int> linesAt)
    {
        if (height <= 0 || Fits(linesAt(size), size, height, lineSpacing)) return size;
        float lo = size * SmallestShare, hi = size;
        if (!Fits(linesAt(lo), lo, height, lineSpacing)) return lo;
        for (int i = 0; i < Steps; i++)
        {
            float mid = (lo + hi) / 2;
            if (Fits(linesAt(mid), mid, height, lineSpacing)) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>The block of lines, from the first line's top to the last one's foot, within the height (half a pixel of slack).</summary>
    public static bool Fits(int lines, float size, float height, float lineSpacing) =>
        lines <= 1 ? size <= height + 0.5f : (lines - 1) * size * lineSpacing + size <= height + 0.5f;
}
