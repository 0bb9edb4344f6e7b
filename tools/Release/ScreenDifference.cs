using SkiaSharp;

namespace RoomEscape.Release;

/// <summary>
/// How far a screenshot is from the pictures it should show: the mean difference per colour
/// channel (0 to 255) on a grid of points. The window tests and the Windows build's check in CI
/// share it (the tests compile this file in).
/// </summary>
public static class ScreenDifference
{
    /// <summary>An SVG picture drawn at a size, as the game draws it.</summary>
    public static SKBitmap Draw(string svgPath, int width, int height)
    {
        using var svg = new Svg.Skia.SKSvg();
        var drawing = svg.Load(svgPath) ?? throw new InvalidDataException($"{svgPath} does not load");
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
        return bitmap;
    }

    /// <summary>
    /// The mean difference between the picture's points in <paramref name="area"/>, every eight
    /// pixels, and the screenshot's points where the picture lies on screen (its top-left corner at
    /// <paramref name="origin"/>); <paramref name="skip"/> leaves out points (in the picture) that
    /// show something else, such as texts.
    /// </summary>
    public static double Mean(SKBitmap shot, SKPointI origin, SKBitmap picture, SKRectI area, Func<int, int, bool>? skip = null)
    {
        double sum = 0;
        int n = 0;
        for (int y = area.Top; y < area.Bottom; y += 8)
            for (int x = area.Left; x < area.Right; x += 8)
            {
                if (skip?.Invoke(x, y) == true) continue;
                var a = shot.GetPixel(origin.X + x, origin.Y + y);
                var b = picture.GetPixel(x, y);
                sum += (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue)) / 3.0;
                n++;
            }
        return n == 0 ? double.NaN : sum / n;
    }
}
