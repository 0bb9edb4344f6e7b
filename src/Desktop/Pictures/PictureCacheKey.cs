using System.Globalization;
using System.Security.Cryptography;

namespace RoomEscape.Desktop.Pictures;

/// <summary>
/// Names a rasterised picture in the disk cache by what went into it: the SVG's bytes and the
/// pixel size. An edited SVG gets a new name, so a stale raster is never read back.
/// </summary>
public static class PictureCacheKey
{
    /// <summary>Bumped whenever the rasteriser draws differently, so old files are no longer read.</summary>
    public const int RasterVersion = 1;

    public static string FileName(ReadOnlySpan<byte> svgBytes, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a cached picture has a size");
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(svgBytes, hash);
        return string.Create(CultureInfo.InvariantCulture,
            $"v{RasterVersion}-{Convert.ToHexStringLower(hash[..16])}-{width}x{height}.png");
    }
}
