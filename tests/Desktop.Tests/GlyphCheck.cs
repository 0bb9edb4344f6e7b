using SkiaSharp;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// Whether a line of light CJK text on a dark ground was drawn with real glyphs. Ideographs, kana
/// and Hangul are a full em wide and each one different, so the line's ink must span about one em
/// per character (a font is sized by its line height: an em of Noto Sans CJK is 0.69 of the
/// size) and, cut into that many cells, no two cells may look alike. The '?' for a missing
/// glyph is half as wide (0.35 of the size) and the same every time; boxes are the same every
/// time; a glyph loaded empty leaves its cell blank.
/// </summary>
public static class GlyphCheck
{
    private const int Grid = 8;

    /// <summary>What looks wrong in the area (screen pixels); empty when the glyphs look real.</summary>
    public static List<string> Problems(SKBitmap shot, SKRectI area, int characters, float fontPixels)
    {
        var problems = new List<string>();
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
                if (Ink(shot, x, y))
                {
                    left = Math.Min(left, x); right = Math.Max(right, x);
                    top = Math.Min(top, y); bottom = Math.Max(bottom, y);
                }
        if (right < 0) return ["no text was drawn"];

        int width = right - left + 1, height = bottom - top + 1;
        if (width < MinCellWidth * characters * fontPixels)
            problems.Add($"the line is {width} px wide, less than {MinCellWidth} of the size of {fontPixels} px for each of its {characters} characters: not full-width glyphs");

        var cells = new double[characters][];
        for (int i = 0; i < characters; i++)
        {
            int x0 = left + width * i / characters, x1 = left + width * (i + 1) / characters;
            cells[i] = Signature(shot, x0, x1, top, bottom + 1);
            if (cells[i].Average() < 0.02) problems.Add($"cell {i + 1} of {characters} is blank");
        }
        double closest = double.MaxValue;
        (int, int) pair = (0, 0);
        for (int i = 0; i < characters; i++)
            for (int j = i + 1; j < characters; j++)
            {
                double d = cells[i].Zip(cells[j], (a, b) => Math.Abs(a - b)).Average();
                if (d < closest) (closest, pair) = (d, (i + 1, j + 1));
            }
        if (characters > 1 && closest < MinDifference)
            problems.Add($"cells {pair.Item1} and {pair.Item2} look alike (difference {closest:0.000}): the same glyph drawn for different characters");
        return problems;
    }

    /// <summary>Width of a cell in font sizes: CJK glyphs span 0.66 of it with their side bearings taken off, '?' 0.3.</summary>
    public const float MinCellWidth = 0.5f;

    /// <summary>Two different real glyphs differ by more than this; repeats of one glyph by far less.</summary>
    public const double MinDifference = 0.08;

    /// <summary>Mean ink on a Grid x Grid raster over the cell.</summary>
    private static double[] Signature(SKBitmap shot, int x0, int x1, int y0, int y1)
    {
        var s = new double[Grid * Grid];
        for (int gy = 0; gy < Grid; gy++)
            for (int gx = 0; gx < Grid; gx++)
            {
                int ax = x0 + (x1 - x0) * gx / Grid, bx = Math.Max(ax + 1, x0 + (x1 - x0) * (gx + 1) / Grid);
                int ay = y0 + (y1 - y0) * gy / Grid, by = Math.Max(ay + 1, y0 + (y1 - y0) * (gy + 1) / Grid);
                int ink = 0, all = 0;
                for (int y = ay; y < by; y++)
                    for (int x = ax; x < bx; x++, all++)
                        if (Ink(shot, x, y)) ink++;
                s[gy * Grid + gx] = (double)ink / all;
            }
        return s;
    }

    private static bool Ink(SKBitmap b, int x, int y)
    {
        var c = b.GetPixel(x, y);
        return 0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue > 150;
    }
}
