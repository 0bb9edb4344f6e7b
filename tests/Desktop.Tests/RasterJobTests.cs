/*
 * Tests the path from an SVG file to pixels. A RasterJob reads its file, takes the picture from
 * the disk cache or draws and stores it, and on failure carries an error and a placeholder image
 * instead. RasterWorkers runs queued jobs on its threads, or on a caller's thread through
 * TryRunOne, and hands them back through TryTakeDone. Jobs are run directly where only their
 * result matters, and through the workers where threads and faults do.
 */
using RoomEscape.Desktop.Pictures;

namespace RoomEscape.Desktop.Tests;

public class RasterJobTests
{
    // Opaque left half red, right half transparent blue.
    private const string HalfRed = """
        <svg xmlns="http://www.w3.org/2000/svg" width="20" height="10" viewBox="0 0 20 10">
          <rect width="10" height="10" fill="#ff0000"/>
          <rect x="10" width="10" height="10" fill="#0000ff" fill-opacity="0.5"/>
        </svg>
        """;

    /// <summary>
    /// The picture's name is fixed and apart from the file's path, so the error tests can look for
    /// both.
    /// </summary>
    private static RasterJob Job(string svgPath, int w = 40, int h = 20) => new(new object(), "test/half.svg", svgPath, w, h);

    [Fact]
    public void Rasterises_stretched_to_the_size_with_straight_alpha_and_caches_the_result()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("half.svg"), HalfRed);
        var cache = new PictureDiskCache(dir.File("cache"));

        var first = Job(dir.File("half.svg"));
        first.Run(cache);
        Assert.Null(first.Error);
        Assert.False(first.FromCache);
        Assert.Equal((40, 20), (first.Image!.Width, first.Image.Height));
        // PixelAt packs red into the highest byte and alpha into the lowest, so 0xff0000ff is
        // opaque red. The 20 x 10 drawing is doubled, which puts x = 5 in the left half and x = 35
        // in the right.
        Assert.Equal(0xff0000ffu, first.Image.PixelAt(5, 10));
        uint blue = first.Image.PixelAt(35, 10);
        Assert.Equal(0x0000ffu, blue >> 8);            // not darkened by premultiplication
        // Half opacity is 127.5 of 255; the range leaves room for rounding.
        Assert.InRange(blue & 0xff, 126u, 129u);
        Assert.Single(Directory.GetFiles(cache.Directory, "*.png"));

        // A new job with the same bytes and size must find the file the first one wrote, and get
        // the same pixels from it.
        var second = Job(dir.File("half.svg"));
        second.Run(cache);
        Assert.True(second.FromCache);
        Assert.True(first.Image.Span.SequenceEqual(second.Image!.Span));
    }

    [Fact]
    public void A_damaged_cache_file_is_replaced_by_a_fresh_raster()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("half.svg"), HalfRed);
        var cache = new PictureDiskCache(dir.File("cache"));
        Job(dir.File("half.svg")).Run(cache);
        string cached = Directory.GetFiles(cache.Directory, "*.png").Single();
        // The file begins like a PNG and then breaks off, so its first bytes alone do not give it
        // away.
        File.WriteAllBytes(cached, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);

        var job = Job(dir.File("half.svg"));
        job.Run(cache);

        Assert.Null(job.Error);
        Assert.False(job.FromCache);
        // The damage is told in Note while Error stays null, because the job still ends with the
        // right picture.
        Assert.Contains("damaged cache file", job.Note);
        Assert.Equal(0xff0000ffu, job.Image!.PixelAt(5, 10));
        var again = Job(dir.File("half.svg"));
        again.Run(cache);
        Assert.True(again.FromCache); // the file was written anew
    }

    [Fact]
    public void An_edited_svg_is_rasterised_again_rather_than_read_from_the_cache()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("half.svg"), HalfRed);
        var cache = new PictureDiskCache(dir.File("cache"));
        Job(dir.File("half.svg")).Run(cache);
        // Path and size stay the same; only the bytes differ, and those must be enough to pass
        // over the cached file.
        File.WriteAllText(dir.File("half.svg"), HalfRed.Replace("#ff0000", "#00ff00"));

        var job = Job(dir.File("half.svg"));
        job.Run(cache);

        Assert.False(job.FromCache);
        Assert.Equal(0x00ff00ffu, job.Image!.PixelAt(5, 10));
    }

    /// <summary>
    /// Text that is no XML, XML cut off, a root that is not svg, and an empty file must all end the
    /// same way.
    /// </summary>
    [Theory]
    [InlineData("not xml at all")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><rect")]
    [InlineData("<html/>")]
    [InlineData("")]
    public void A_broken_svg_gives_one_error_naming_the_file_and_the_placeholder_in_its_place(string text)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("broken.svg"), text);
        var cache = new PictureDiskCache(dir.File("cache"));
        var job = Job(dir.File("broken.svg"));

        job.Run(cache);

        Assert.Contains("test/half.svg", job.Error);
        Assert.Contains(dir.File("broken.svg"), job.Error);
        Assert.Contains("cannot be drawn", job.Error);
        // Missing is kept for a file that is not there; this one exists but cannot be drawn.
        Assert.False(job.Missing);
        AssertPlaceholder(job.Image!, 40, 20);
        // A placeholder must not be cached, or later runs would take it for the picture. The
        // folder may not have been made at all, so that is checked first.
        Assert.False(Directory.Exists(cache.Directory) && Directory.GetFiles(cache.Directory).Length > 0);
    }

    [Fact]
    public void A_missing_svg_file_is_told_as_missing_and_gets_the_placeholder()
    {
        using var dir = new TempFolder();
        var job = Job(dir.File("gone.svg"));
        // A job runs without a disk cache when given null.
        job.Run(null);
        Assert.True(job.Missing);
        Assert.Contains($"the file {dir.File("gone.svg")} is missing", job.Error);
        AssertPlaceholder(job.Image!, 40, 20);
    }

    [Fact]
    public void A_picture_that_failed_before_gets_its_placeholder_at_the_new_size_without_reading_the_file_again()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("half.svg"), HalfRed); // a good file: only the placeholder may come back all the same
        var job = new RasterJob(new object(), "test/half.svg", dir.File("half.svg"), 96, 64) { PlaceholderOnly = true };
        job.Run(null);
        Assert.Null(job.Error);
        AssertPlaceholder(job.Image!, 96, 64);
    }

    [Fact]
    public void A_fault_inside_a_worker_comes_back_as_the_job_s_error_and_the_worker_goes_on()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("half.svg"), HalfRed);
        // With a single worker, the good job can finish only if that same thread outlived the
        // fault of the bad one.
        using var workers = new RasterWorkers(null, 1);
        var bad = Job(dir.File("half.svg"), w: 0); // no picture has no width: the job throws on the worker
        var good = Job(dir.File("half.svg"));
        workers.Enqueue(bad);
        workers.Enqueue(good);

        var done = new List<RasterJob>();
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30); // against a hung worker only
        while (done.Count < 2 && DateTime.UtcNow < until)
            if (workers.TryTakeDone(out var j)) done.Add(j);
            else Thread.Yield();

        // One worker takes the jobs in the order they were queued, so the order of the results is
        // certain here.
        Assert.Equal([bad, good], done);
        Assert.Contains("test/half.svg", bad.Error);
        Assert.Contains("failed: ", bad.Error);
        Assert.DoesNotContain(nameof(ArgumentOutOfRangeException), bad.Error); // a reason a player can read, not the exception's name
        Assert.Null(good.Error);
        Assert.Equal(0xff0000ffu, good.Image!.PixelAt(5, 10));
    }

    [Fact]
    public void A_thread_that_waits_for_jobs_may_run_them_itself_guarded_as_a_worker_is()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("half.svg"), HalfRed);
        using var workers = new RasterWorkers(null, 1);
        var bad = Job(dir.File("half.svg"), w: 0);
        var good = Job(dir.File("half.svg"));
        workers.Enqueue(bad);
        workers.Enqueue(good);

        // As the first frame waits: whatever the worker has not taken yet, this thread does.
        var done = new List<RasterJob>();
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30); // against a hung worker only
        while (done.Count < 2 && DateTime.UtcNow < until)
        {
            while (workers.TryTakeDone(out var j)) done.Add(j);
            // TryRunOne returns false when no job is waiting. The worker may still be busy with
            // one, so the loop yields and looks again.
            if (!workers.TryRunOne()) Thread.Yield();
        }

        // Two threads share the work, so either job may finish first. Sorting by "is it good" puts
        // false before true, and so bad before good.
        Assert.Equal([bad, good], done.OrderBy(j => j == good));
        Assert.Contains("failed: ", bad.Error);
        Assert.DoesNotContain(nameof(ArgumentOutOfRangeException), bad.Error); // a reason a player can read, not the exception's name
        Assert.Equal(0xff0000ffu, good.Image!.PixelAt(5, 10));
        // Both jobs are done and the queue is empty, so there is nothing left to run.
        Assert.False(workers.TryRunOne());
    }

    [Fact]
    public void Workers_put_away_at_once_after_they_are_made_leave_nothing_running()
    {
        var workers = new RasterWorkers(null, 4);
        workers.Dispose();
        // After Dispose the call answers false rather than throwing.
        Assert.False(workers.TryRunOne());
    }

    /// <summary>
    /// Checks the placeholder by its frame colour in two opposite corners and by the colours found
    /// inside.
    /// </summary>
    private static void AssertPlaceholder(RasterImage image, int width, int height)
    {
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(PicturePlaceholder.Frame, image.PixelAt(0, 0));
        Assert.Equal(PicturePlaceholder.Frame, image.PixelAt(width - 1, height - 1));
        var inside = new HashSet<uint>();
        // Staying 4 pixels away from each edge keeps the frame out of the set.
        for (int y = 4; y < height - 4; y++)
            for (int x = 4; x < width - 4; x++)
                inside.Add(image.PixelAt(x, y));
        // The set must hold exactly these two colours; Order sorts them by value, and black is the
        // lower.
        Assert.Equal([PicturePlaceholder.Black, PicturePlaceholder.Magenta], inside.Order());
    }
}
