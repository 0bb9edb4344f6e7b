/*
 * Gives SvgRasterizer small pictures that name something outside themselves and expects an
 * SvgPictureException whose message points at the reference. Svg wraps a fragment in a complete 4
 * by 4 picture, and Outside pairs such pictures with the words the message must hold. The last
 * test is the counterpart: a picture using the permitted kinds of reference must still be drawn,
 * which its pixels prove.
 */
using System.Text;
using RoomEscape.Desktop.Pictures;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// A picture may refer only to itself ("#id") and to data: addresses: every way an SVG can name
/// another file or a web address is refused before the rasteriser sees it.
/// </summary>
public class SvgOutsideReferenceTests
{
    /// <summary>
    /// The xlink prefix must be declared here: without it the xlink:href rows would be malformed
    /// XML and be refused for that instead of for their reference.
    /// </summary>
    private const string Ns = "xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='4' height='4'";

    /// <summary>
    /// The second argument goes ahead of the root element, where an XML declaration and a
    /// processing instruction have to stand.
    /// </summary>
    private static string Svg(string inner, string before = "") => $"{before}<svg {Ns}>{inner}</svg>";

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The last value is either the address or the place that holds it, such as "&lt;rect
    /// fill&gt;", so the message must lead to the culprit. The rows cover link attributes, paint
    /// attributes, style text, XML-level references and SVGs nested in data: addresses. In the CSS
    /// escape row, \72 is the hexadecimal code of "r", so u\72l reads as url to a CSS parser though
    /// a plain search for "url(" misses it.
    /// </summary>
    public static TheoryData<string, string, string> Outside() => new()
    {
        { "image href to a file", Svg("<image href='file:///etc/passwd' width='4' height='4'/>"), "file:///etc/passwd" },
        { "image xlink:href to a file", Svg("<image xlink:href='file:///etc/hostname' width='4' height='4'/>"), "<image xlink:href>" },
        { "image from the web", Svg("<image href='http://127.0.0.1:9/x.png' width='4' height='4'/>"), "http://127.0.0.1:9/x.png" },
        { "image by a relative path", Svg("<image href='../../settings.json' width='4' height='4'/>"), "../../settings.json" },
        { "image href after a space", Svg("<image href=' file:///etc/passwd' width='4' height='4'/>"), "file:///etc/passwd" },
        { "use of another file's element", Svg("<use href='file:///tmp/other.svg#a'/>"), "<use href>" },
        { "feImage", Svg("<filter id='f'><feImage xlink:href='file:///etc/passwd'/></filter><rect width='4' height='4' filter='url(#f)'/>"), "<feImage xlink:href>" },
        { "tref", Svg("<text><tref xlink:href='file:///tmp/other.svg#t'/></text>"), "<tref xlink:href>" },
        { "a gradient from another file", Svg("<linearGradient id='g' href='other.svg#base'/>"), "other.svg#base" },
        { "fill from another file", Svg("<rect width='4' height='4' fill='url(file:///tmp/other.svg#g)'/>"), "<rect fill>" },
        { "fill from the web, quoted, upper case", Svg("<rect width='4' height='4' fill='URL(\"https://example.org/p.svg#g\")'/>"), "https://example.org/p.svg#g" },
        { "style attribute", Svg("<rect width='4' height='4' style='fill: url( \"file:///tmp/x.svg#g\" )'/>"), "<rect style>" },
        { "style sheet with url", Svg("<style>rect { fill: url(http://example.org/x.svg#g) }</style><rect width='4' height='4'/>"), "<style>" },
        { "style sheet with @import", Svg("<style>@import 'file:///etc/passwd';</style>"), "@import" },
        { "@import in CDATA, upper case", Svg("<style><![CDATA[@IMPORT url(#x);]]></style>"), "@import" },
        { "a CSS escape", Svg("<style>rect { fill: u\\72l(file:///etc/passwd) }</style>"), "backslash" },
        { "xml-stylesheet", Svg("<rect width='4' height='4'/>", "<?xml version='1.0'?><?xml-stylesheet type='text/css' href='file:///etc/passwd'?>"), "xml-stylesheet" },
        { "xml:base", Svg("<g xml:base='file:///etc/'><image href='#x'/></g>"), "xml:base" },
        { "an SVG in a data: address that refers outside",
            Svg($"<image href='data:image/svg+xml;base64,{Base64(Svg("<image href='file:///etc/passwd'/>"))}' width='4' height='4'/>"), "the SVG inside it" },
        { "the same, written with % escapes",
            Svg($"<image href='data:image/svg+xml,{Uri.EscapeDataString(Svg("<use href='http://example.org/a.svg#b'/>"))}' width='4' height='4'/>"), "http://example.org/a.svg#b" },
    };

    [Theory]
    [MemberData(nameof(Outside))]
    public void A_reference_outside_the_picture_is_refused_before_drawing(string what, string svg, string said)
    {
        // The exact exception type is required, so a failure to open the named file, surfacing as
        // another exception, would not count as a refusal.
        var e = Assert.Throws<SvgPictureException>(() => SvgRasterizer.Rasterize(Encoding.UTF8.GetBytes(svg), new RasterImage(8, 8)));
        Assert.Contains(said, e.Message);
        // The message is meant to be read as a plain sentence, so the type name of an underlying
        // exception must not leak into it.
        Assert.DoesNotContain("Exception", e.Message);
        Figures.Add($"bad input: picture with {what}: refused before drawing, one line: {e.Message}");
    }

    [Fact]
    public void References_to_itself_and_to_data_are_drawn()
    {
        // A 1x1 opaque white PNG.
        const string png = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8/5+hHgAHggJ/PchI7wAAAABJRU5ErkJggg==";
        // The rectangle fills the left half through the style sheet's url(#g), and the embedded
        // picture the right half, so one pixel from each half tests each kind of reference. A
        // gradient with a single stop paints its colour evenly, and preserveAspectRatio='none'
        // stretches the 1x1 image over its whole 2 by 4 area.
        string svg = Svg("<defs><linearGradient id='g'><stop offset='0' stop-color='#f00'/></linearGradient></defs>"
            + "<style>.a { fill: url(#g) }</style>"
            + "<rect class='a' width='2' height='4'/>"
            + $"<image x='2' width='2' height='4' preserveAspectRatio='none' xlink:href='data:image/png;base64,{png}'/>");
        var image = new RasterImage(4, 4);
        SvgRasterizer.Rasterize(Encoding.UTF8.GetBytes(svg), image);
        // A pixel is packed with red in the highest byte and alpha in the lowest, so this is full
        // red, no green, no blue, opaque.
        Assert.Equal(0xff0000ffu, image.PixelAt(0, 2)); // the gradient's red
        // The shift brings green down to the low byte: white gives 0xff, while the gradient's red
        // would give 0.
        Assert.Equal(0xffu, image.PixelAt(3, 2) >> 16 & 0xff); // green, which only the data: picture (white) has
    }
}
