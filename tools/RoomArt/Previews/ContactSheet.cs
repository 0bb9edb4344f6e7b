/*
 * Lays the chosen views out row by row on one bitmap, each drawn by the ViewPreview passed in, and
 * returns how many it drew; no match still writes a PNG, with no pictures in it.
 */
using SkiaSharp;

namespace RoomArt.Previews;

/// <summary>Every view of the room as a small picture with its name, in one PNG grid, for a look at the whole room at once.</summary>
public static class ContactSheet
{
    public static int Write(ViewPreview preview, string fontFile, string output, IReadOnlySet<string>? only = null, bool hotspots = false, int thumb = 200, int columns = 12)
    {
        var views = preview.Views().Where(v => only is null || only.Count == 0 || only.Contains(v.Label)).ToList();
        // Named views are for a closer look, so this overrides the thumb passed in and caps the
        // columns at 4.
        if (only is { Count: > 0 }) (thumb, columns) = (400, Math.Min(columns, 4));
        const int label = 30, gap = 8;
        // Rounds up so a part-filled last row gets its space: 13 views in 12 columns give (13 +
        // 11) / 12 = 2 rows.
        int rows = (views.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * (thumb + gap) + gap, rows * (thumb + label + gap) + gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x1b, 0x12, 0x0c));
        using var typeface = SKTypeface.FromFile(fontFile);
        using var font = new SKFont(typeface, 20);
        using var ink = new SKPaint { Color = new SKColor(0xf3, 0xe2, 0xb8), IsAntialias = true };
        for (int i = 0; i < views.Count; i++)
        {
            // With the defaults, view 13 falls in column 1, row 1: x = 8 + 208 = 216, y = 8 + 238
            // = 246.
            float x = gap + i % columns * (thumb + gap), y = gap + i / columns * (thumb + label + gap);
            using var picture = preview.Render(views[i].Node, thumb, hotspots);
            canvas.DrawImage(SKImage.FromBitmap(picture), x, y, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawText(views[i].Label, x + 4, y + thumb + 22, SKTextAlign.Left, font, ink);
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(output, data.ToArray());
        return views.Count;
    }
}
