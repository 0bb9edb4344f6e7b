using SkiaSharp;

namespace RoomEscape.Desktop.Pictures;

public enum CacheReadResult { Hit, Miss, Corrupt }

/// <summary>
/// Rasterised pictures as PNG files in one folder, so that a second start decodes instead of
/// rasterising. Safe to use from several threads: each file is written under a temporary name
/// and renamed into place, and a file that does not decode to the expected size is deleted.
/// A miss looks in the folder of pictures baked into the build (read only) before it is a miss.
/// </summary>
public sealed class PictureDiskCache(string directory, string? baked = null)
{
    public string Directory { get; } = directory;

    /// <summary>The pictures baked at publish time for the default window size, or null.</summary>
    public string? Baked { get; } = baked;

    private readonly Lazy<string[]> bakedNames = new(() => ListBaked(baked));

    /// <summary>Whether the cache or the baked folder holds the file (not whether it decodes).</summary>
    public bool Has(string fileName) =>
        File.Exists(Path.Combine(Directory, fileName)) || (Baked is not null && File.Exists(Path.Combine(Baked, fileName)));

    /// <summary>Reads a cached picture, or failing that a baked one; a damaged file of the cache is deleted, a damaged baked one is a miss.</summary>
    public CacheReadResult TryReadOrBaked(string fileName, RasterImage into)
    {
        var result = TryRead(fileName, into);
        if (result == CacheReadResult.Hit || Baked is null) return result;
        try
        {
            if (Decode(File.ReadAllBytes(Path.Combine(Baked, fileName)), into)) return CacheReadResult.Hit;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return result;
    }

    /// <summary>Reads a cached picture into the image; a damaged file is deleted and reported as such.</summary>
    public CacheReadResult TryRead(string fileName, RasterImage into)
    {
        string path = Path.Combine(Directory, fileName);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return CacheReadResult.Miss;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return CacheReadResult.Miss;
        }
        if (Decode(bytes, into)) return CacheReadResult.Hit;
        TryDelete(path);
        return CacheReadResult.Corrupt;
    }

    /// <summary>
    /// The same picture at the nearest other size the cache or the baked folder holds, decoded, for
    /// drawing scaled while the exact size is made; null when neither holds it at a size of about
    /// the same shape. The baked folder is listed once; the cache's own folder at each call.
    /// </summary>
    public RasterImage? TryReadNearest(string fileName, int width, int height)
    {
        if (!PictureCacheKey.TrySplit(fileName, out string prefix, out _, out _)) return null;
        string? best = null;
        double bestScore = double.MaxValue;
        void Consider(string folder, string name)
        {
            if (!PictureCacheKey.TrySplit(name, out string p, out int w, out int h) || p != prefix || (w == width && h == height)) return;
            // Of about the same shape (a bucket's rounding apart), the nearest in area; a larger one wins a tie.
            double shape = Math.Abs(Math.Log((double)w * height / ((double)h * width)));
            if (shape > 0.1) return;
            double score = Math.Abs(Math.Log((double)w * h / ((double)width * height))) - (w > width ? 1e-3 : 0);
            if (score < bestScore) (best, bestScore) = (Path.Combine(folder, name), score);
        }
        foreach (string name in bakedNames.Value) Consider(Baked!, name);
        try
        {
            foreach (string path in System.IO.Directory.EnumerateFiles(Directory, prefix + "*.png")) Consider(Directory, Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        if (best is null || !PictureCacheKey.TrySplit(Path.GetFileName(best), out _, out int bw, out int bh)) return null;
        var image = new RasterImage(bw, bh);
        try
        {
            if (Decode(File.ReadAllBytes(best), image)) return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        image.Release();
        return null;
    }

    private static string[] ListBaked(string? folder)
    {
        if (folder is null) return [];
        try
        {
            return System.IO.Directory.GetFiles(folder, "*.png").Select(f => Path.GetFileName(f)).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static unsafe bool Decode(byte[] bytes, RasterImage into)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width != into.Width || codec.Info.Height != into.Height) return false;
        var info = new SKImageInfo(into.Width, into.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = into.Pixels)
            return codec.GetPixels(info, (IntPtr)p) == SKCodecResult.Success;
    }

    /// <summary>Writes a picture; returns the reason when it could not (a full or read-only disk is not fatal).</summary>
    public unsafe string? Write(string fileName, RasterImage image)
    {
        string path = Path.Combine(Directory, fileName);
        string tmp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            SKData? png;
            fixed (byte* p = image.Pixels)
            {
                using var pixmap = new SKPixmap(info, (IntPtr)p, image.RowBytes);
                png = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            }
            if (png is null) return $"the picture could not be encoded as PNG for {path}";
            using (png)
            using (var file = File.Create(tmp))
                png.SaveTo(file);
            File.Move(tmp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tmp);
            return $"could not write {path}: {e.Message}";
        }
    }

    /// <summary>Deletes the oldest files until the folder holds at most the given bytes; returns how many went.</summary>
    public int Trim(long maxBytes)
    {
        FileInfo[] files;
        try
        {
            files = new DirectoryInfo(Directory).GetFiles("*.png");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        long total = 0;
        foreach (var f in files) total += f.Length;
        if (total <= maxBytes) return 0;
        Array.Sort(files, static (a, b) => a.LastWriteTimeUtc.CompareTo(b.LastWriteTimeUtc));
        int removed = 0;
        foreach (var f in files)
        {
            if (total <= maxBytes) break;
            if (TryDelete(f.FullName)) { total -= f.Length; removed++; }
        }
        return removed;
    }

    /// <summary>Marks a file as recently used, so trimming takes it last.</summary>
    public void Touch(string fileName)
    {
        try
        {
            File.SetLastWriteTimeUtc(Path.Combine(Directory, fileName), DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
