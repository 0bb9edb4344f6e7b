using System.Buffers.Binary;
using System.Globalization;

namespace RoomEscape.Desktop.Pictures;

/// <summary>
/// Names a rasterised picture in the disk cache by what went into it: the SVG's bytes and the
/// pixel size. An edited SVG gets a new name, so a stale raster is never read back.
/// </summary>
public static class PictureCacheKey
{
    /// <summary>Bumped whenever the rasteriser draws differently, so old files are no longer read.</summary>
    public const int RasterVersion = 2;

    public static string FileName(ReadOnlySpan<byte> svgBytes, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a cached picture has a size");
        Span<byte> hash = stackalloc byte[16];
        BinaryPrimitives.WriteUInt128BigEndian(hash, Fnv1a128(svgBytes));
        return string.Create(CultureInfo.InvariantCulture,
            $"v{RasterVersion}-{Convert.ToHexStringLower(hash)}-{width}x{height}.png");
    }

    /// <summary>A cache file's name taken apart: what names the picture (up to its size) and the size; false for any other name.</summary>
    public static bool TrySplit(string fileName, out string picture, out int width, out int height)
    {
        picture = "";
        width = height = 0;
        int dash = fileName.LastIndexOf('-'), x = fileName.LastIndexOf('x'), dot = fileName.LastIndexOf('.');
        if (dash < 0 || x < dash || dot < x || !fileName.EndsWith(".png", StringComparison.Ordinal)) return false;
        if (!int.TryParse(fileName.AsSpan(dash + 1, x - dash - 1), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            || !int.TryParse(fileName.AsSpan(x + 1, dot - x - 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            || width <= 0 || height <= 0) return false;
        picture = fileName[..(dash + 1)];
        return true;
    }

    /// <summary>
    /// FNV-1a over 128 bits, in managed code: the first frame's pictures wait for their names, and
    /// a hash from the system's crypto library first costs loading that library (some 10 to 20 ms).
    /// No one forges a picture for this cache, so a plain hash of this width is enough.
    /// </summary>
    public static UInt128 Fnv1a128(ReadOnlySpan<byte> bytes)
    {
        var h = new UInt128(0x6c62272e07bb0142, 0x62b821756295c58d);
        var prime = new UInt128(0x0000000001000000, 0x000000000000013b);
        foreach (byte b in bytes)
        {
            h ^= b;
            h *= prime;
        }
        return h;
    }
}
