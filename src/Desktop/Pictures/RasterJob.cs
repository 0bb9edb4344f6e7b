using System.Numerics;
using System.Runtime.InteropServices;

namespace RoomEscape.Desktop.Pictures;

/// <summary>
/// One picture wanted at one pixel size: made on a worker (from the disk cache, or rasterised
/// and then cached), handed back to the main thread for upload. A picture that is missing or
/// cannot be drawn comes back as the placeholder, with the reason in <see cref="Error"/>.
/// </summary>
public sealed class RasterJob(object owner, string name, string svgPath, int width, int height)
{
    /// <summary>The picture failed before: only its placeholder is made, at this job's size.</summary>
    public bool PlaceholderOnly { get; init; }

    /// <summary>
    /// Nothing of the picture is drawn yet: when the exact size is neither cached nor baked, the
    /// nearest size that is comes back first (<see cref="StandIn"/>), to be drawn scaled while the
    /// exact one is made by the next job, instead of nothing.
    /// </summary>
    public bool StandInFirst { get; init; }

    /// <summary>The image is the picture at another size, not this job's.</summary>
    public bool StandIn { get; private set; }

    /// <summary>The file was not there at all (rather than there and damaged).</summary>
    public bool Missing { get; private set; }

    private long wantedFrame;

    /// <summary>Whoever asked (the main thread's record of the picture).</summary>
    public object Owner { get; } = owner;

    /// <summary>The picture's path under content/pictures, for messages.</summary>
    public string Name { get; } = name;
    public string SvgPath { get; } = svgPath;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The last frame in which the picture was still wanted; set by the main thread.</summary>
    public long WantedFrame
    {
        get => Volatile.Read(ref wantedFrame);
        set => Volatile.Write(ref wantedFrame, value);
    }

    public RasterImage? Image { get; private set; }

    /// <summary>Why the picture cannot be drawn (the image is then the placeholder); logged once a run.</summary>
    public string? Error { get; private set; }

    /// <summary>Something worth a log line that did not stop the picture (a cache file that could not be written or was damaged).</summary>
    public string? Note { get; private set; }

    public bool FromCache { get; private set; }

    /// <summary>Every pixel of the image is opaque: drawn untinted and whole, it hides whatever lies beneath it.</summary>
    public bool Opaque { get; private set; }

    /// <summary>Looks whether the image has any pixel that is not opaque; on the worker, once the image is made.</summary>
    public void MeasureOpaque()
    {
        if (Image is not { } image) return;
        var pixels = MemoryMarshal.Cast<byte, uint>(image.Span);
        // RGBA bytes read as one little-endian word each: alpha is the top byte.
        var mask = new Vector<uint>(0xFF000000u);
        int i = 0;
        for (; i + Vector<uint>.Count <= pixels.Length; i += Vector<uint>.Count)
            if (!Vector.EqualsAll(new Vector<uint>(pixels[i..]) & mask, mask)) return;
        for (; i < pixels.Length; i++)
            if ((pixels[i] & 0xFF000000u) != 0xFF000000u) return;
        Opaque = BitConverter.IsLittleEndian;
    }

    /// <summary>Nobody wanted the picture any more by the time a worker got to it.</summary>
    public bool Skipped { get; private set; }

    internal void Skip() => Skipped = true;

    internal void Fail(string error)
    {
        Image?.Release();
        Image = null;
        Error = error;
        try
        {
            Image = PicturePlaceholder.Make(Width, Height);
        }
        catch (Exception)
        {
            // No room even for that (or no size to make it at): nothing is drawn, the error still says why.
        }
    }

    /// <summary>
    /// Does the work on the calling thread: cache hit, or rasterise and store. With
    /// <paramref name="mayRasterise"/> false only what the disk holds is read (the picture cached
    /// or baked, or a stand-in): false, and the job untouched, when it would have to rasterise.
    /// </summary>
    public bool Run(PictureDiskCache? cache, bool mayRasterise = true)
    {
        if (PlaceholderOnly)
        {
            if (!mayRasterise) return false;
            Image = PicturePlaceholder.Make(Width, Height);
            return true;
        }
        byte[] svg;
        try
        {
            svg = SvgRasterizer.ReadFile(SvgPath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Missing = true;
            Fail($"picture {Name}: the file {SvgPath} is missing; a placeholder is drawn instead");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"picture {Name} ({PlayerLine.Path(SvgPath)}) cannot be read: {PlayerLine.SystemWords(e)}; a placeholder is drawn instead");
            return true;
        }
        var image = new RasterImage(Width, Height);
        string? key = cache is null ? null : PictureCacheKey.FileName(svg, Width, Height);
        if (cache is not null)
        {
            switch (cache.TryReadOrBaked(key!, image))
            {
                case CacheReadResult.Hit:
                    cache.Touch(key!);
                    Image = image;
                    FromCache = true;
                    return true;
                case CacheReadResult.Corrupt:
                    Note = $"damaged cache file {key} for {Name} deleted; drawing the picture again";
                    break;
            }
            if (StandInFirst && cache.TryReadNearest(key!, Width, Height) is { } near)
            {
                image.Release();
                Image = near;
                StandIn = true;
                return true;
            }
        }
        if (!mayRasterise)
        {
            image.Release();
            return false; // a damaged cache file's note stays for the worker that rasterises it
        }
        try
        {
            SvgRasterizer.Rasterize(svg, image);
        }
        catch (SvgPictureException e)
        {
            image.Release();
            Fail($"picture {Name} ({PlayerLine.Path(SvgPath)}) cannot be drawn: {e.Message}; a placeholder is drawn instead");
            return true;
        }
        Image = image;
        if (cache is not null && cache.Write(key!, image) is { } why) Note ??= why;
        return true;
    }
}
