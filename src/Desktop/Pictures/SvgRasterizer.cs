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

    /// <summary>
    /// The most a picture may hold, refused before the rasteriser sees it: its memory grows with
    /// each (500,000 rectangles took 1.3 GB, a path of two million segments 0.9 GB). The largest
    /// drawn picture is 93 KB with 896 elements and some 1,800 path segments.
    /// </summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;
    public const int MaxElements = 20_000, MaxPathSegments = 100_000;

    /// <summary>A picture file's bytes, refused by its size before it is read (an IOException, as any file that cannot be read).</summary>
    public static byte[] ReadFile(string path) => BoundedFile.ReadAllBytes(path, MaxFileBytes);

    private static readonly XmlReaderSettings CheckSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit, // no entities to expand, no outside files to fetch
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
    };

    /// <summary>
    /// Reads the file as XML once, cheaply: damage is told with its line, and what would bring the
    /// program down, or make the rasteriser open another file or reach the network, is refused.
    /// </summary>
    public static void Check(byte[] svgBytes) => Check(svgBytes, nesting: 0);

    private static void Check(byte[] svgBytes, int nesting)
    {
        if (svgBytes.Length == 0) throw new SvgPictureException("the file is empty");
        if (svgBytes.Length > MaxFileBytes) throw new SvgPictureException($"it is {FileTooLargeException.Size(svgBytes.Length)}, more than the {FileTooLargeException.Size(MaxFileBytes)} a picture may be");
        int elements = 0;
        long segments = 0;
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svgBytes, writable: false), CheckSettings);
            bool root = false;
            var open = new Stack<string>();
            while (reader.Read())
            {
                switch (reader.NodeType)
                {
                    case XmlNodeType.ProcessingInstruction:
                        // <?xml-stylesheet href="..."?> fetches a style sheet from wherever it says.
                        throw new SvgPictureException($"the file holds <?{Excerpt.Of(reader.Name, 30)}?>, which pictures may not");
                    case XmlNodeType.Text or XmlNodeType.CDATA when open.TryPeek(out string? parent) && parent == "style":
                        OutsideReferences.CheckStyle(reader.Value, "<style>", nesting);
                        continue;
                    case XmlNodeType.EndElement:
                        open.TryPop(out _);
                        continue;
                    case not XmlNodeType.Element:
                        continue;
                }
                if (!root && reader.LocalName != "svg") throw new SvgPictureException($"the file holds <{reader.LocalName}>, not <svg>");
                root = true;
                if (reader.Depth > MaxDepth) throw new SvgPictureException($"elements are nested more than {MaxDepth} deep");
                if (++elements > MaxElements) throw new SvgPictureException($"it holds more than {MaxElements} elements, more than a picture may");
                string element = reader.LocalName;
                bool empty = reader.IsEmptyElement;
                while (reader.MoveToNextAttribute())
                {
                    OutsideReferences.CheckAttribute(element, reader.LocalName, reader.Prefix, reader.Value, nesting);
                    if (reader.LocalName is "d" or "points" && (segments += Segments(reader.Value)) > MaxPathSegments)
                        throw new SvgPictureException($"its paths hold more than {MaxPathSegments} segments, more than a picture may");
                }
                if (!empty) open.Push(element);
            }
            if (!root) throw new SvgPictureException("the file holds no <svg> element");
        }
        catch (XmlException e)
        {
            throw new SvgPictureException($"not a readable SVG (line {e.LineNumber}, position {e.LinePosition}: {FirstSentence(e.Message)})", e);
        }
    }

    /// <summary>
    /// A picture may refer only to itself ("#id") or to data: addresses; a data: picture that is
    /// itself SVG is checked the same way, a few levels deep at most.
    /// </summary>
    private static class OutsideReferences
    {
        private const int MaxNesting = 3;

        public static void CheckAttribute(string element, string name, string prefix, string value, int nesting)
        {
            string where = $"<{element} {(prefix.Length > 0 ? prefix + ":" : "")}{name}>";
            // xml:base would change what a reference means; a backslash is a CSS escape that could spell "url(" or "@import".
            if (prefix == "xml" && name == "base") throw Refused(where, value);
            if (value.Contains('\\')) throw new SvgPictureException($"{where} holds a backslash, which pictures may not (\"{Excerpt.Of(value)}\")");
            if (name is "href" or "src") Target(value, where, nesting);
            if (name == "style") CheckStyle(value, where, nesting);
            else Urls(value, where, nesting);
        }

        public static void CheckStyle(string css, string where, int nesting)
        {
            if (css.Contains('\\')) throw new SvgPictureException($"{where} holds a backslash, which pictures may not (\"{Excerpt.Of(css)}\")");
            if (css.Contains("@import", StringComparison.OrdinalIgnoreCase))
                throw new SvgPictureException($"{where} holds @import, which fetches a style sheet from outside the picture");
            Urls(css, where, nesting);
        }

        private static void Urls(string text, string where, int nesting)
        {
            for (int at = text.IndexOf("url(", StringComparison.OrdinalIgnoreCase); at >= 0; at = text.IndexOf("url(", at + 4, StringComparison.OrdinalIgnoreCase))
            {
                int i = at + 4;
                while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
                if (i < text.Length && text[i] is '"' or '\'') i++;
                int end = text.IndexOfAny([')', '"', '\''], i);
                Target(text[i..(end < 0 ? text.Length : end)], where, nesting);
            }
        }

        private static void Target(string value, string where, int nesting)
        {
            string v = value.Trim();
            if (v.StartsWith('#')) return;
            if (!v.StartsWith("data:", StringComparison.OrdinalIgnoreCase)) throw Refused(where, value);
            int comma = v.IndexOf(',');
            if (comma < 0) return; // nothing to decode, nothing to follow
            string type = v[5..comma];
            if (!type.Contains("svg", StringComparison.OrdinalIgnoreCase) && !type.Contains("xml", StringComparison.OrdinalIgnoreCase)) return;
            if (nesting >= MaxNesting) throw new SvgPictureException($"{where}: SVG inside SVG more than {MaxNesting} deep");
            byte[] inner;
            try
            {
                inner = type.EndsWith(";base64", StringComparison.OrdinalIgnoreCase)
                    ? Convert.FromBase64String(v[(comma + 1)..])
                    : System.Text.Encoding.UTF8.GetBytes(Uri.UnescapeDataString(v[(comma + 1)..]));
            }
            catch (FormatException)
            {
                throw new SvgPictureException($"{where}: the data: picture is not readable base64");
            }
            try
            {
                Check(inner, nesting + 1);
            }
            catch (SvgPictureException e)
            {
                throw new SvgPictureException($"{where}: the SVG inside it: {e.Message}");
            }
        }

        private static SvgPictureException Refused(string where, string value) =>
            new($"{where} refers to \"{Excerpt.Of(value)}\", outside the picture (only \"#id\" and data: may be)");
    }

    /// <summary>The segments of a path's data or a polyline's points, counted as pairs of numbers: a bound from above, whatever the commands.</summary>
    public static long Segments(string data)
    {
        long numbers = 0;
        bool inNumber = false;
        foreach (char c in data)
        {
            bool part = char.IsAsciiDigit(c) || c == '.';
            if (part && !inNumber) numbers++;
            inNumber = part || (inNumber && c is 'e' or 'E');
        }
        return (numbers + 1) / 2;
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
            throw new SvgPictureException($"not a readable SVG ({Excerpt.Of(e.Message, 120)})", e);
        }
        if (picture is null) throw new SvgPictureException("the SVG holds no picture");
        var cull = picture.CullRect;
        if (!(cull.Width > 0) || !(cull.Height > 0)) throw new SvgPictureException("the SVG has no size");

        // Skia draws premultiplied; the window's textures blend straight alpha. It draws into the
        // image's own pixels and they are made straight where they lie: no surface of the picture's
        // size beside them (some 8 MB a full-window picture at 1080 × 1920, on every rasterising thread).
        var premul = new SKImageInfo(into.Width, into.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var straight = new SKImageInfo(into.Width, into.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = into.Pixels)
        {
            using (var bitmap = new SKBitmap())
            {
                if (!bitmap.InstallPixels(premul, (IntPtr)p, into.RowBytes))
                    throw new SvgPictureException($"no {into.Width}x{into.Height} bitmap could be made to draw on");
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(into.Width / cull.Width, into.Height / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(picture);
            }
            using var drawn = new SKPixmap(premul, (IntPtr)p, into.RowBytes);
            if (!drawn.ReadPixels(straight, (IntPtr)p, into.RowBytes))
                throw new SvgPictureException("the rasterised pixels could not be made straight");
        }
    }
}
