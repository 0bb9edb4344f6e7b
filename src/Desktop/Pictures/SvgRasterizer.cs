using SkiaSharp;
using Svg.Skia;

namespace RoomEscape.Desktop.Pictures;

/// <summary>An SVG that cannot be drawn; the message says why, without the file name (the caller adds it).</summary>
public sealed class SvgPictureException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>Draws SVG files into RGBA pixels with Svg.Skia, stretched to the size asked for. Any thread.</summary>
public static class SvgRasterizer
{
    public static unsafe void Rasterize(byte[] svgBytes, RasterImage into)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            using var stream = new MemoryStream(svgBytes, writable: false);
            picture = svg.Load(stream);
        }
        catch (Exception e)
        {
            throw new SvgPictureException($"not a readable SVG ({e.GetType().Name}: {e.Message})", e);
        }
        if (picture is null) throw new SvgPictureException("the SVG holds no picture");
        var cull = picture.CullRect;
        if (!(cull.Width > 0) || !(cull.Height > 0)) throw new SvgPictureException("the SVG has no size");

        // Skia draws premultiplied; raylib blends straight alpha, so the read-back converts.
        var premul = new SKImageInfo(into.Width, into.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(into.Width / cull.Width, into.Height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }
        var straight = new SKImageInfo(into.Width, into.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixmap = bitmap.PeekPixels();
        fixed (byte* p = into.Pixels)
            if (!pixmap.ReadPixels(straight, (IntPtr)p, into.RowBytes))
                throw new SvgPictureException("the rasterised pixels could not be read back");
    }
}
