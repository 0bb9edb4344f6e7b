/*
 * Runs PictureDiskCache against real files in a temporary folder. Pictures from Gradient are
 * written, sometimes spoiled or given another time stamp, and then read back or trimmed. A read
 * fills an image the caller has already sized and answers hit, miss or corrupt, so a wrong size
 * counts as damage.
 */
using RoomEscape.Desktop.Pictures;

namespace RoomEscape.Desktop.Tests;

public class PictureDiskCacheTests
{
    private static RasterImage Gradient(int w, int h)
    {
        var image = new RasterImage(w, h);
        var p = image.Span;
        for (int i = 0; i < w * h; i++)
        {
            // 251 is prime and no multiple of the widths used, so the red pattern shifts from row
            // to row and a misplaced row would show.
            p[i * 4] = (byte)(i % 251);
            p[i * 4 + 1] = (byte)(i / w * 7);
            p[i * 4 + 2] = 200;
            p[i * 4 + 3] = (byte)(i % 3 == 0 ? 255 : 128); // straight alpha must come back as it went in
        }
        return image;
    }

    [Fact]
    public void A_written_picture_reads_back_pixel_for_pixel()
    {
        using var dir = new TempFolder();
        var cache = new PictureDiskCache(Path.Combine(dir.Path, "pictures"));
        var image = Gradient(37, 20);
        // Write returns null when it succeeds.
        Assert.Null(cache.Write("a.png", image));
        var back = new RasterImage(37, 20);
        Assert.Equal(CacheReadResult.Hit, cache.TryRead("a.png", back));
        Assert.True(image.Span.SequenceEqual(back.Span));
        Assert.Empty(Directory.GetFiles(cache.Directory, "*.tmp"));
    }

    [Fact]
    public void A_missing_file_is_a_miss()
    {
        using var dir = new TempFolder();
        var cache = new PictureDiskCache(Path.Combine(dir.Path, "not-made-yet"));
        Assert.Equal(CacheReadResult.Miss, cache.TryRead("a.png", new RasterImage(4, 4)));
    }

    /// <summary>
    /// Each case turns the bytes of a good file into those of a damaged one.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut short", b => b[..(b.Length / 2)] },
        { "not a png", _ => "this is not a picture"u8.ToArray() },
        { "empty", _ => [] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_reported_and_deleted(string damage, Func<byte[], byte[]> spoil)
    {
        using var dir = new TempFolder();
        var cache = new PictureDiskCache(dir.Path);
        cache.Write("a.png", Gradient(16, 16));
        File.WriteAllBytes(dir.File("a.png"), spoil(File.ReadAllBytes(dir.File("a.png"))));
        // Assert.True is used for its message, which names the kind of damage when the case fails.
        Assert.True(CacheReadResult.Corrupt == cache.TryRead("a.png", new RasterImage(16, 16)), damage);
        Assert.False(File.Exists(dir.File("a.png")));
    }

    [Fact]
    public void A_file_of_another_size_is_not_taken_for_the_picture()
    {
        using var dir = new TempFolder();
        var cache = new PictureDiskCache(dir.Path);
        cache.Write("a.png", Gradient(16, 16));
        Assert.Equal(CacheReadResult.Corrupt, cache.TryRead("a.png", new RasterImage(16, 32)));
    }

    [Fact]
    public void Trimming_deletes_the_least_recently_used_files_first()
    {
        using var dir = new TempFolder();
        var cache = new PictureDiskCache(dir.Path);
        var t0 = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        foreach (var (name, age) in new[] { ("old.png", 0), ("mid.png", 1), ("new.png", 2) })
        {
            cache.Write(name, Gradient(32, 32));
            // Trim goes by the last write time, so it is set after Write, which would stamp the
            // file with the present.
            File.SetLastWriteTimeUtc(dir.File(name), t0.AddDays(age));
        }
        long all = Directory.GetFiles(dir.Path).Sum(f => new FileInfo(f).Length);

        // A limit equal to the total deletes nothing: the bound is inclusive.
        Assert.Equal(0, cache.Trim(all));
        Assert.Equal(3, Directory.GetFiles(dir.Path).Length);
        // The files hold the same gradient, so one file's length leaves room for just the newest,
        // and Trim returns the two it deleted.
        Assert.Equal(2, cache.Trim(new FileInfo(dir.File("new.png")).Length)); // room for one file
        Assert.Equal(["new.png"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }
}
