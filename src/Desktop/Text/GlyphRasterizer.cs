using System.Buffers.Binary;
using SkiaSharp;

namespace RoomEscape.Desktop.Text;

/// <summary>One glyph drawn for the atlas, by its id in the face: its grey coverage (one byte a pixel), where it sits from the top of its line, and its advance.</summary>
public sealed record GlyphImage(int Glyph, int OffsetX, int OffsetY, int AdvanceX, int Width, int Height, byte[] Coverage);

/// <summary>
/// Draws a font's glyphs with Skia (FreeType, which stands up to damaged files). A glyph's line
/// is scaled to the pixel height by the face's ascender and descender, offsets are from the top of
/// that line and keep the outline's place to the fraction of a pixel (the image's whole-pixel
/// corner is the offset); the advance here is the outline's own, truncated (layout takes the
/// shaper's), and the space is a blank cell one advance wide.
/// </summary>
public static class GlyphRasterizer
{
    /// <summary>The glyphs of the code points (the face's own for each), in their order.</summary>
    public static List<GlyphImage> Draw(byte[] file, int pixelHeight, IReadOnlyList<int> codepoints) => Draw(file, pixelHeight, codepoints, byCodepoint: true);

    /// <summary>The glyphs of the ids, in their order.</summary>
    public static List<GlyphImage> DrawGlyphs(byte[] file, int pixelHeight, IReadOnlyList<int> glyphs) => Draw(file, pixelHeight, glyphs, byCodepoint: false);

    /// <summary>Pixels at the pixel height per font unit: the line from descender to ascender is the height.</summary>
    public static float PixelsPerUnit(byte[] file, int pixelHeight)
    {
        var (_, ascender, descender) = Metrics(file);
        return (float)pixelHeight / (ascender - descender);
    }

    private static List<GlyphImage> Draw(byte[] file, int pixelHeight, IReadOnlyList<int> wanted, bool byCodepoint)
    {
        var (unitsPerEm, ascender, descender) = Metrics(file);
        float scale = (float)pixelHeight / (ascender - descender); // pixels per font unit
        using var data = SKData.CreateCopy(file);
        using var typeface = SKTypeface.FromData(data) ?? throw new FontFileException("its outlines cannot be read");
        using var font = new SKFont(typeface, scale * unitsPerEm)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias,
        };
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
        int baseline = (int)(ascender * scale);
        var glyphs = new List<GlyphImage>(wanted.Count);
        var ids = new ushort[1];
        var widths = new float[1];
        ushort space = font.GetGlyph(' ');
        foreach (int w0 in wanted)
        {
            ids[0] = byCodepoint ? font.GetGlyph(w0) : (ushort)w0;
            int id = ids[0];
            font.GetGlyphWidths(ids, widths, null);
            int advance = (int)widths[0];
            if (id == space && space != 0)
            {
                glyphs.Add(new GlyphImage(id, 0, 0, advance, advance, pixelHeight, new byte[advance * pixelHeight]));
                continue;
            }
            using var path = font.GetGlyphPath(ids[0]);
            var b = path?.Bounds ?? SKRect.Empty;
            int x0 = (int)MathF.Floor(b.Left), y0 = (int)MathF.Floor(b.Top), x1 = (int)MathF.Ceiling(b.Right), y1 = (int)MathF.Ceiling(b.Bottom);
            int w = x1 - x0, h = y1 - y0;
            if (path is null || path.IsEmpty || w <= 0 || h <= 0 || !float.IsFinite(b.Width) || !float.IsFinite(b.Height))
            {
                glyphs.Add(new GlyphImage(id, 0, baseline, advance, 0, 0, []));
                continue;
            }
            // A damaged outline may claim any size: no glyph is larger than a few line heights.
            if (w > pixelHeight * 4 || h > pixelHeight * 4)
                throw new FontFileException($"{(byCodepoint ? $"the glyph of U+{w0:X4}" : $"glyph {w0}")} is {w}x{h} pixels at a line height of {pixelHeight}");
            glyphs.Add(new GlyphImage(id, x0, y0 + baseline, advance, w, h, Coverage(path, x0, y0, w, h, paint)));
        }
        // A few characters are blank by nature (spaces); most empty means the outlines are gone.
        int empty = glyphs.Count(g => g.Width == 0);
        if (glyphs.Count >= 8 && empty * 2 > glyphs.Count)
            throw new FontFileException($"{empty} of its {glyphs.Count} glyphs have no outline");
        return glyphs;
    }

    private static byte[] Coverage(SKPath path, int x0, int y0, int w, int h, SKPaint paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-x0, -y0);
            canvas.DrawPath(path, paint);
        }
        var pixels = new byte[w * h];
        var span = bitmap.GetPixelSpan();
        for (int y = 0; y < h; y++) span.Slice(y * bitmap.RowBytes, w).CopyTo(pixels.AsSpan(y * w, w));
        return pixels;
    }

    /// <summary>Units per em (head) and the line's ascender and descender (hhea), which size the line.</summary>
    private static (int UnitsPerEm, int Ascender, int Descender) Metrics(ReadOnlySpan<byte> file)
    {
        int head = Table(file, "head", 54), hhea = Table(file, "hhea", 36);
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file[(head + 18)..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 6)..]);
        if (unitsPerEm is < 16 or > 16384) throw new FontFileException($"its em of {unitsPerEm} units is not a font's");
        if (ascender - descender <= 0) throw new FontFileException($"its line runs from {descender} to {ascender}: no height");
        return (unitsPerEm, ascender, descender);
    }

    private static int Table(ReadOnlySpan<byte> file, string tag, int minLength)
    {
        if (file.Length < 12) throw new FontFileException("it is too short to be a font");
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (12 + 16 * tables > file.Length) throw new FontFileException("its table directory is cut short");
        for (int i = 0; i < tables; i++)
        {
            var record = file.Slice(12 + 16 * i, 16);
            if (record[0] != tag[0] || record[1] != tag[1] || record[2] != tag[2] || record[3] != tag[3]) continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (length < minLength || offset + length > file.Length) throw new FontFileException($"its table '{tag}' is cut short");
            return (int)offset;
        }
        throw new FontFileException($"it has no '{tag}' table");
    }
}
