namespace RoomEscape.Desktop.Text;

/// <summary>Where a glyph (by its id in the face) sits: its rectangle in the atlas's first level, and how it is placed and advanced, in base-size pixels.</summary>
public readonly record struct AtlasGlyph(int Glyph, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int AdvanceX);

/// <summary>
/// A face's glyphs packed into one atlas with its smaller levels, each half the size of the one
/// before, box-filtered: SDL's renderer has no mipmaps, and text drawn from a quarter to twice the
/// base size would sparkle from one level. Glyphs sit on a grid of 2^levels pixels with that much
/// padding around them, so each level's rectangles are the first's halved and neighbours never
/// bleed into each other. Made on the worker that drew the glyphs; each level is the glyphs'
/// coverage, one byte a pixel (the texture made of it is white with that as alpha).
/// </summary>
public sealed class GlyphAtlas
{
    public const int Levels = 4;
    public const int Padding = 1 << (Levels - 1);
    private const int MaxSide = 8192;

    private GlyphAtlas(AtlasGlyph[] glyphs, int width, int height, byte[][] levels)
    {
        Glyphs = glyphs;
        Width = width;
        Height = height;
        LevelPixels = levels;
    }

    public AtlasGlyph[] Glyphs { get; }

    /// <summary>The first level's size; level k is this divided by 2^k.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>The coverage of each level, one byte a pixel, largest first; none once <see cref="ReleasePixels"/> was called.</summary>
    public byte[][] LevelPixels { get; private set; }

    /// <summary>Lets the coverage go once a renderer holds it as textures (some 0.8 MB for the Latin face, 3 to 4 MB for a CJK one).</summary>
    public void ReleasePixels() => LevelPixels = [];

    public static GlyphAtlas Pack(IReadOnlyList<GlyphImage> drawn)
    {
        const int grid = Padding;
        static int Cell(int side) => (side + 2 * Padding + grid - 1) / grid * grid;
        // A glyph with no ink (a space) takes no cell, and so is never drawn.
        static bool Blank(GlyphImage g) => g.Width == 0 || g.Height == 0 || !g.Coverage.AsSpan().ContainsAnyExcept((byte)0);
        long area = 0;
        foreach (var g in drawn)
            if (!Blank(g)) area += (long)Cell(g.Width) * Cell(g.Height);
        int width = 256;
        while ((long)width * width < area * 5 / 4 && width < MaxSide) width *= 2;
        var order = Enumerable.Range(0, drawn.Count).OrderByDescending(i => drawn[i].Height).ToArray();
        var glyphs = new AtlasGlyph[drawn.Count];
        int x = 0, y = 0, row = 0;
        foreach (int i in order)
        {
            var g = drawn[i];
            if (Blank(g))
            {
                glyphs[i] = new AtlasGlyph(g.Glyph, 0, 0, 0, 0, g.OffsetX, g.OffsetY, g.AdvanceX);
                continue;
            }
            int cw = Cell(g.Width), ch = Cell(g.Height);
            if (x + cw > width)
            {
                x = 0;
                y += row;
                row = 0;
            }
            glyphs[i] = new AtlasGlyph(g.Glyph, x + Padding, y + Padding, g.Width, g.Height, g.OffsetX, g.OffsetY, g.AdvanceX);
            x += cw;
            row = Math.Max(row, ch);
        }
        int height = Math.Max(grid, y + row);
        if (height > MaxSide) throw new FontFileException($"its {drawn.Count} glyphs do not fit an atlas of {width}x{MaxSide}");
        var levels = new byte[Levels][];
        levels[0] = new byte[width * height];
        for (int i = 0; i < drawn.Count; i++)
        {
            var g = drawn[i];
            var at = glyphs[i];
            if (at.Width == 0) continue;
            for (int gy = 0; gy < g.Height; gy++)
                g.Coverage.AsSpan(gy * g.Width, g.Width).CopyTo(levels[0].AsSpan((at.Y + gy) * width + at.X));
        }
        for (int k = 1; k < Levels; k++) levels[k] = Half(levels[k - 1], width >> (k - 1), height >> (k - 1));
        return new GlyphAtlas(glyphs, width, height, levels);
    }

    /// <summary>Each pixel the mean of the four it covers.</summary>
    private static byte[] Half(byte[] pixels, int width, int height)
    {
        int w = width / 2, h = height / 2;
        var half = new byte[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int a = 2 * y * width + 2 * x, b = a + width;
            half[y * w + x] = (byte)((pixels[a] + pixels[a + 1] + pixels[b] + pixels[b + 1] + 2) / 4);
        }
        return half;
    }

    /// <summary>The level to draw from at a scale (drawn pixels per base pixel): the smallest that is still at least as large as the drawing.</summary>
    public static int LevelFor(float scale)
    {
        int k = 0;
        while (k < Levels - 1 && scale * (2 << k) <= 1.0001f) k++;
        return k;
    }
}
