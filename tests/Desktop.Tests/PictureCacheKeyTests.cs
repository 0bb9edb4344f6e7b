/*
 * Checks how PictureCacheKey turns an SVG's bytes and a pixel size into a cache file name. Equal
 * input must give an equal name, in this process and the next, and a change of content or size
 * must give another.
 */
using System.Text;
using RoomEscape.Desktop.Pictures;

namespace RoomEscape.Desktop.Tests;

public class PictureCacheKeyTests
{
    private static readonly byte[] Svg = Encoding.UTF8.GetBytes("<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'/>");

    [Fact]
    public void The_same_picture_at_the_same_size_has_the_same_name()
    {
        // The clone is another array with equal bytes, so the name must come from the content, not
        // the array's identity.
        Assert.Equal(PictureCacheKey.FileName(Svg, 544, 608), PictureCacheKey.FileName((byte[])Svg.Clone(), 544, 608));
    }

    [Fact]
    public void Any_change_of_bytes_or_size_gives_another_name()
    {
        var edited = (byte[])Svg.Clone();
        // Flips one bit near the end and keeps the length, so only a key that reads the content
        // can tell the two apart.
        edited[^3] ^= 1;
        var names = new[]
        {
            PictureCacheKey.FileName(Svg, 544, 608),
            PictureCacheKey.FileName(edited, 544, 608),
            PictureCacheKey.FileName(Svg, 608, 544),
            PictureCacheKey.FileName(Svg, 544, 544),
        };
        Assert.Equal(names.Length, names.Distinct().Count());
    }

    [Fact]
    public void The_name_is_the_same_in_every_run()
    {
        // FNV-1a over 128 bits, worked out apart from the game: a hash seeded per process would miss the cache on every start.
        Assert.Equal("v2-13059d81036160effd2f56506e83d04f-544x608.png", PictureCacheKey.FileName(Svg, 544, 608));
    }

    [Fact]
    public void The_name_is_a_plain_png_file_name_with_the_size()
    {
        // Width comes first, in plain decimal; the 32 hex digits are the 128-bit hash.
        string name = PictureCacheKey.FileName(Svg, 80, 96);
        Assert.Matches("^v[0-9]+-[0-9a-f]{32}-80x96\\.png$", name);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void A_size_is_required(int w, int h) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureCacheKey.FileName(Svg, w, h));
}
