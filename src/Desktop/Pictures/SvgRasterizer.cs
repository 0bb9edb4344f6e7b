using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace RoomEscape.Desktop.Pictures;

/// <summary>An SVG that cannot be drawn; the message says why, without the file name (the caller adds it).</summary>
public sealed class SvgPictureException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// Draws SVG files into RGBA pixels with Svg.Skia, stretched to the size asked for. Any thread.
/// Damage comes back as <see cref="SvgPictureException"/>, never as another exception.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>
    /// Elements nested deeper than this are refused before Svg.Skia sees them: its recursion
    /// overflows the stack some thousands deep, which no catch can stop. Drawn pictures nest a few levels.
    /// </summary>
    public const int MaxDepth = 256;

    private static readonly XmlReaderSettings CheckSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit, // no entities to expand, no outside files to fetch
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
    };

    /// <summary>Reads the file as XML once, cheaply: damage is told with its line, and what would bring the program down is refused.</summary>
    public static void Check(byte[] svgBytes)
    {
        if (svgBytes.Length == 0) throw new SvgPictureException("the file is empty");
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svgBytes, writable: false), CheckSettings);
            bool root = false;
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (!root && reader.LocalName != "svg") throw new SvgPictureException($"the file holds <{reader.LocalName}>, not <svg>");
                root = true;
                if (reader.Depth > MaxDepth) throw new SvgPictureException($"elements are nested more than {MaxDepth} deep");
            }
            if (!root) throw new SvgPictureException("the file holds no <svg> element");
        }
        catch (XmlException e)
        {
            throw new SvgPictureException($"not a readable SVG (line {e.LineNumber}, position {e.LinePosition}: {FirstSentence(e.Message)})", e);
        }
    }

    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message.TrimEnd('.');
    }

    public static unsafe void Rasterize(byte[] svgBytes, RasterImage into)
    {
        Check(svgBytes);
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
