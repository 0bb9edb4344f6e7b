using RoomEscape.Desktop.Pictures;

namespace RoomEscape.Desktop.Tests;

/// <summary>A picture wanted at a size nobody made yet is first drawn from the nearest size the cache or the baked folder holds.</summary>
public class StandInPictureTests
{
    private const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="20" height="10" viewBox="0 0 20 10">
          <rect width="20" height="10" fill="#336699"/>
        </svg>
        """;

    private static RasterJob Job(string svg, int w, int h, bool standIn) =>
        new(new object(), "test/plain.svg", svg, w, h) { StandInFirst = standIn };

    [Theory]
    // Baked at 40x20 and 80x40: a job takes the nearer in area; a picture of another shape takes neither.
    [InlineData(64, 32, 80, 40)]
    [InlineData(48, 24, 40, 20)]
    [InlineData(40, 40, 0, 0)]
    public void The_nearest_size_of_the_same_shape_comes_first_and_the_exact_size_after(int w, int h, int standW, int standH)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("plain.svg"), Svg);
        var bake = new PictureDiskCache(dir.File("baked"));
        foreach (var (bw, bh) in new[] { (40, 20), (80, 40) }) Job(dir.File("plain.svg"), bw, bh, false).Run(bake);
        var cache = new PictureDiskCache(dir.File("cache"), bake.Directory);

        var first = Job(dir.File("plain.svg"), w, h, standIn: true);
        first.Run(cache);
        Assert.Null(first.Error);
        if (standW == 0)
        {
            Assert.False(first.StandIn); // nothing fits: rasterised at once
            Assert.Equal((w, h), (first.Image!.Width, first.Image.Height));
            return;
        }
        Assert.True(first.StandIn);
        Assert.Equal((standW, standH), (first.Image!.Width, first.Image.Height));
        Assert.Equal(0x336699ffu, first.Image.PixelAt(3, 3));
        Assert.Empty(Directory.Exists(cache.Directory) ? Directory.GetFiles(cache.Directory) : []); // a stand-in is not cached as the exact size

        var exact = Job(dir.File("plain.svg"), w, h, standIn: false);
        exact.Run(cache);
        Assert.False(exact.StandIn);
        Assert.Equal((w, h), (exact.Image!.Width, exact.Image.Height));
    }

    // The window's thread reads what the disk holds while it waits for a new view, and never rasterises.
    [Theory]
    [InlineData(true, false, true, false)]   // the exact size cached: read
    [InlineData(false, true, true, true)]    // only another size baked: its stand-in read
    [InlineData(false, true, false, false)]  // only another size, no stand-in asked for: would rasterise, left
    [InlineData(false, false, true, false)]  // nothing on the disk: would rasterise, left
    public void A_disk_only_run_reads_the_cache_or_a_stand_in_and_leaves_the_rest(bool cachedExact, bool bakedOther, bool standIn, bool standsIn)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("plain.svg"), Svg);
        var bake = new PictureDiskCache(dir.File("baked"));
        if (bakedOther) Job(dir.File("plain.svg"), 40, 20, false).Run(bake);
        var cache = new PictureDiskCache(dir.File("cache"), bake.Directory);
        if (cachedExact) Job(dir.File("plain.svg"), 64, 32, false).Run(cache);
        var cachedBefore = Directory.Exists(cache.Directory) ? Directory.GetFiles(cache.Directory).Length : 0;

        var job = Job(dir.File("plain.svg"), 64, 32, standIn);
        bool read = cachedExact || standsIn;
        Assert.Equal(read, job.Run(cache, mayRasterise: false));
        Assert.Equal(read, job.Image is not null);
        Assert.Equal(standsIn, job.StandIn);
        Assert.Equal(cachedBefore, Directory.Exists(cache.Directory) ? Directory.GetFiles(cache.Directory).Length : 0); // nothing rasterised and written
        if (read) return;
        Assert.True(job.Run(cache)); // the worker that takes it back rasterises it
        Assert.Equal((64, 32), (job.Image!.Width, job.Image.Height));
    }

    [Theory]
    [InlineData("v2-0123abcd-544x960.png", true, "v2-0123abcd-", 544, 960)]
    [InlineData("v2-0123abcd-544x960.png.12.3.tmp", false, "", 0, 0)]
    [InlineData("warm-up.png", false, "", 0, 0)]
    [InlineData("v2-0123abcd-0x960.png", false, "", 0, 0)]
    public void Cache_names_come_apart_into_picture_and_size(string name, bool ok, string picture, int w, int h)
    {
        Assert.Equal(ok, PictureCacheKey.TrySplit(name, out var p, out int pw, out int ph));
        if (ok) Assert.Equal((picture, w, h), (p, pw, ph));
    }

    [Theory]
    [InlineData(-1, 255, true)]
    [InlineData(-1, 254, false)] // in the tail past the last whole vector
    [InlineData(0, 0, false)]    // in the first vector
    public void A_picture_is_opaque_only_when_every_pixel_is(int pixel, byte alpha, bool opaque)
    {
        using var dir = new TempFolder();
        // A 7 x 5 placeholder: the checker and its frame are opaque, then one pixel's alpha is set.
        var job = new RasterJob(new object(), "x", dir.File("none.svg"), 7, 5) { PlaceholderOnly = true };
        job.Run(null);
        var span = job.Image!.Span;
        span[pixel < 0 ? span.Length - 1 : pixel * 4 + 3] = alpha;
        job.MeasureOpaque();
        Assert.Equal(opaque, job.Opaque);
    }
}
