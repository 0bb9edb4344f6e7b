/*
 * Builds SVG pictures as bytes, just under, just over or far past the limits, and gives them to
 * SvgRasterizer's Check and Rasterize, or a file to ReadFile. The expected message tells which
 * limit did the refusing, so each picture has to break the one it is meant for and stay inside
 * those tested before it. The last test counts elements and segments in the shipped pictures with
 * simple text searches and compares the largest counts with the same limits.
 */
using System.Text;
using RoomEscape.Desktop.Pictures;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// A picture's stated limits (file size, elements, path segments): past them it is refused by the
/// check, before the rasteriser spends memory on it; up to them it is drawn; the shipped pictures
/// stay a tenth of the way or less.
/// </summary>
public sealed class SvgLimitsTests
{
    private static string Pictures => Path.Combine(AppContext.BaseDirectory, "content", "pictures");

    private static byte[] Svg(string body) => Encoding.UTF8.GetBytes($"<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'>{body}</svg>");

    /// <summary>
    /// Insert with a count repeats the text. The picture has count + 1 elements, since the svg
    /// element counts too.
    /// </summary>
    private static byte[] Rects(int count) => Svg(new StringBuilder().Insert(0, "<rect width='8' height='8'/>", count).ToString());

    /// <summary>
    /// At 7 bytes each, 500,000 of these stay under 4 MB, so the element limit refuses them. The
    /// rectangles with sizes above would take about 14 MB and meet the file limit first.
    /// </summary>
    private static byte[] BareRects(int count) => Svg(new StringBuilder().Insert(0, "<rect/>", count).ToString()); // 3.5 MB for 500,000

    /// <summary>
    /// Makes segments + 1 segments: the M and each L count, the closing Z does not. With
    /// MaxPathSegments - 1 the path is exactly at the limit.
    /// </summary>
    private static byte[] PathOf(int segments) => Svg($"<path d='M0 0{new StringBuilder().Insert(0, "L8 8", segments)}Z' stroke='#000'/>");

    private static byte[] Polyline(int pairs) => Svg($"<polyline points='{new StringBuilder().Insert(0, "1,2 ", pairs)}'/>");

    // Made in the test, not in the data: a theory's rows are sent whole to the runner.
    private static byte[] Make(string what) => what switch
    {
        "500,000 rectangles" => BareRects(500_000),
        "one more element than the limit" => Rects(SvgRasterizer.MaxElements), // with the <svg> itself
        "a path of two million segments" => PathOf(2_000_000),
        "a path one segment over" => PathOf(SvgRasterizer.MaxPathSegments), // with its M
        "a polyline past the limit" => Polyline(SvgRasterizer.MaxPathSegments + 1),
        "paths that pass the limit together" => Svg(string.Concat(Enumerable.Repeat($"<path d='M0 0{new StringBuilder().Insert(0, "L8 8", 30_000)}'/>", 4))),
        "a file of more than 4 MB" => Svg($"<desc>{new string('x', 4 * 1024 * 1024)}</desc>"),
        _ => throw new ArgumentException(what),
    };

    /// <summary>
    /// Two million segments of 4 bytes are 8,000,000 bytes, or 7.6 MB, so size is the reason given
    /// there. The four paths have 30,001 segments each, within the limit alone but 120,004
    /// together, which shows that segments are summed over the picture.
    /// </summary>
    [Theory]
    [InlineData("500,000 rectangles", "more than 20000 elements")]
    [InlineData("one more element than the limit", "more than 20000 elements")]
    [InlineData("a path of two million segments", "it is 7.6 MB, more than the 4 MB a picture may be")] // no smaller spelling fits in 4 MB
    [InlineData("a path one segment over", "more than 100000 segments")]
    [InlineData("a polyline past the limit", "more than 100000 segments")]
    [InlineData("paths that pass the limit together", "more than 100000 segments")]
    [InlineData("a file of more than 4 MB", "more than the 4 MB a picture may be")]
    public void A_picture_past_a_limit_is_refused_by_the_check_in_one_short_reason(string what, string reason)
    {
        byte[] svg = Make(what);
        var e = Assert.Throws<SvgPictureException>(() => SvgRasterizer.Check(svg));
        Assert.Contains(reason, e.Message);
        Assert.True(e.Message.Length < 80, $"{what}: {e.Message}");
        // Rasterize refuses the same bytes by itself, so a caller that skips Check is still held
        // to the limits.
        Assert.Throws<SvgPictureException>(() => SvgRasterizer.Rasterize(svg, new RasterImage(8, 8)));
    }

    [Fact]
    public void A_picture_at_the_limits_is_drawn()
    {
        var image = new RasterImage(8, 8);
        // 19,999 rectangles and the svg element make 20,000 elements; below, 99,999 lines and the
        // M make 100,000 segments.
        SvgRasterizer.Rasterize(Rects(SvgRasterizer.MaxElements - 1), image);
        SvgRasterizer.Rasterize(PathOf(SvgRasterizer.MaxPathSegments - 1), image);
        // The low byte of a pixel is its alpha. The point (4, 4) lies on the path's diagonal from
        // 0,0 to 8,8.
        Assert.Equal(0xffu, image.PixelAt(4, 4) & 0xff);
    }

    [Fact]
    public void A_picture_file_larger_than_the_limit_is_refused_by_its_size_before_it_is_read()
    {
        using var folder = new TempFolder();
        string big = folder.File("big.svg");
        // SetLength gives the file its size without content, and the using closes it before
        // ReadFile opens it. One byte over the limit still rounds to "4 MB" in the message.
        using (var f = File.Create(big)) f.SetLength(SvgRasterizer.MaxFileBytes + 1); // no byte of it written
        var e = Assert.Throws<FileTooLargeException>(() => SvgRasterizer.ReadFile(big));
        Assert.Equal("it is 4 MB, more than the 4 MB such a file may be", e.Message);
    }

    [Fact]
    public void The_shipped_pictures_stay_a_tenth_of_the_way_to_every_limit()
    {
        long largest = 0;
        int mostElements = 0;
        long mostSegments = 0;
        foreach (string file in Directory.EnumerateFiles(Pictures, "*.svg", SearchOption.AllDirectories))
        {
            byte[] svg = File.ReadAllBytes(file);
            string text = Encoding.UTF8.GetString(svg);
            largest = Math.Max(largest, svg.Length);
            // A piece that starts with a letter after "<" is an opening tag; closing tags,
            // comments and declarations start with "/", "!" or "?". For example,
            // <svg><rect/></svg> counts 2.
            mostElements = Math.Max(mostElements, text.Split('<').Count(p => p.Length > 0 && char.IsLetter(p[0])));
            // The space required before the name keeps id="..." from being read as d="...".
            long segments = System.Text.RegularExpressions.Regex.Matches(text, "\\s(?:d|points)=\"([^\"]*)\"").Sum(m => SvgRasterizer.Segments(m.Groups[1].Value));
            mostSegments = Math.Max(mostSegments, segments);
        }
        // Multiplies instead of dividing the limit, so no remainder is lost: 2,000 elements pass
        // and 2,001 do not.
        Assert.True(largest * 10 <= SvgRasterizer.MaxFileBytes, $"a picture of {largest} bytes");
        Assert.True(mostElements * 10 <= SvgRasterizer.MaxElements, $"a picture of {mostElements} elements");
        Assert.True(mostSegments * 10 <= SvgRasterizer.MaxPathSegments, $"a picture of {mostSegments} path segments");
        // If the folder were empty or the searches matched nothing, the maxima would be 0 and the
        // three checks above would pass without testing anything.
        Assert.True(mostElements > 100 && mostSegments > 100, "the count found the pictures' elements and paths");
    }
}
