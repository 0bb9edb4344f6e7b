namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Straight-alpha RGBA pixels, row after row with no padding. Not pooled: a shared pool keeps
/// big buffers per core and thread, which kept far more memory than the textures themselves.
/// </summary>
public sealed class RasterImage
{
    private byte[]? pixels;

    public RasterImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is no picture size");
        Width = width;
        Height = height;
        pixels = GC.AllocateUninitializedArray<byte>(ByteCount);
    }

    public int Width { get; }
    public int Height { get; }
    public int ByteCount => Width * Height * 4;
    public int RowBytes => Width * 4;

    /// <summary>The buffer, <see cref="ByteCount"/> long.</summary>
    public byte[] Pixels => pixels ?? throw new ObjectDisposedException(nameof(RasterImage));

    public Span<byte> Span => Pixels.AsSpan(0, ByteCount);

    /// <summary>The pixel at (x, y) as 0xRRGGBBAA.</summary>
    public uint PixelAt(int x, int y)
    {
        int i = (y * Width + x) * 4;
        var p = Pixels;
        return (uint)p[i] << 24 | (uint)p[i + 1] << 16 | (uint)p[i + 2] << 8 | p[i + 3];
    }

    /// <summary>Lets go of the buffer once its pixels are uploaded; the image is unusable afterwards.</summary>
    public void Release() => Volatile.Write(ref pixels, null);
}
