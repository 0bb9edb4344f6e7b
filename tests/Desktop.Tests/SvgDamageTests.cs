/*
 * Feeds damaged pictures to SvgRasterizer and expects an SvgPictureException whose message holds
 * the reason. Damaged supplies the bytes, partly by spoiling a real shipped picture, and Nested
 * builds pictures of a chosen depth for both sides of the nesting limit. The last test runs the
 * shipped pictures through Check, so that the rules which refuse damage do not refuse good files.
 */
using System.Text;
using RoomEscape.Desktop.Pictures;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// Every kind of damage to a picture file comes back from the rasteriser as its own exception with
/// a reason, never as another exception and never as a crash of the process; the shipped pictures
/// all pass the same check.
/// </summary>
public class SvgDamageTests
{
    private static string Pictures => Path.Combine(AppContext.BaseDirectory, "content", "pictures");

    /// <summary>
    /// The rectangle has depth + 1 ancestors: the groups and the svg element itself. It fills the
    /// picture, so any pixel can show whether it was drawn.
    /// </summary>
    private static byte[] Nested(int depth) => Encoding.UTF8.GetBytes(
        "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'>" + string.Concat(Enumerable.Repeat("<g>", depth))
        + "<rect width='4' height='4'/>" + string.Concat(Enumerable.Repeat("</g>", depth)) + "</svg>");

    public static TheoryData<string, byte[], string> Damaged()
    {
        // Halving a real picture leaves elements open, which no XML reader accepts as a complete
        // document.
        byte[] good = File.ReadAllBytes(Path.Combine(Pictures, "screens", "title.svg"));
        return new()
        {
            { "empty", [], "the file is empty" },
            { "cut in half", good[..(good.Length / 2)], "not a readable SVG (line " },
            { "random bytes", [.. Enumerable.Range(0, 500).Select(i => (byte)(i * 37 + 11))], "not a readable SVG" },
            { "a PNG under an SVG's name", [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13], "not a readable SVG" },
            { "bytes that are not UTF-8", [.. "<svg xmlns='http://www.w3.org/2000/svg'><text>"u8, 0xff, 0xfe, 0xc0, .. "</text></svg>"u8], "not a readable SVG" },
            { "another kind of XML", "<html><body/></html>"u8.ToArray(), "holds <html>, not <svg>" },
            { "entities that expand a million-fold", Encoding.UTF8.GetBytes("<?xml version='1.0'?><!DOCTYPE svg [<!ENTITY a 'aaaaaaaaaa'><!ENTITY b '&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;'>]><svg xmlns='http://www.w3.org/2000/svg'><text>&b;</text></svg>"), "DTD" },
            { "nesting that would overflow the stack", Nested(20000), $"nested more than {SvgRasterizer.MaxDepth} deep" },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damage_is_refused_with_its_reason(string what, byte[] file, string reason)
    {
        // Assert.Throws wants this exact type, so another exception escaping from the XML reader
        // or the rasteriser fails the row.
        var e = Assert.Throws<SvgPictureException>(() => SvgRasterizer.Rasterize(file, new RasterImage(32, 32)));
        Assert.Contains(reason, e.Message);
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void Nesting_up_to_the_limit_is_drawn()
    {
        var image = new RasterImage(8, 8);
        // With MaxDepth - 1 groups and the svg element, the rectangle has exactly MaxDepth
        // ancestors, the deepest nesting expected to pass.
        SvgRasterizer.Rasterize(Nested(SvgRasterizer.MaxDepth - 1), image);
        Assert.Equal(0xffu, image.PixelAt(4, 4) & 0xff); // the rectangle is there, opaque
    }

    [Fact]
    public void Every_shipped_picture_passes_the_check()
    {
        // Refusals are gathered instead of failing on the first, so one run names all the pictures
        // to look at. Another type of exception is not caught and ends the test at once.
        var refused = new List<string>();
        foreach (string file in Directory.EnumerateFiles(Pictures, "*.svg", SearchOption.AllDirectories))
        {
            try
            {
                SvgRasterizer.Check(File.ReadAllBytes(file));
            }
            catch (SvgPictureException e)
            {
                refused.Add($"{Path.GetRelativePath(Pictures, file)}: {e.Message}");
            }
        }
        Assert.Empty(refused);
    }
}
