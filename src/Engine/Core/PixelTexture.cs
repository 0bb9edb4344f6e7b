using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.Core;

public enum PixelFormat { Rgb24, Rgba32 }

/// <summary>
/// A picture made at run time from pixels, for the GUI pass. Pixels are written with
/// <see cref="SetPixel"/> and reach the screen once <see cref="Apply"/> is called; a host
/// uploads it once per <see cref="Version"/>. Pixels never written are black (and opaque
/// in <see cref="PixelFormat.Rgb24"/>, which has no alpha).
/// </summary>
public sealed class PixelTexture
{
    private readonly byte[] pixels;

    public PixelTexture(int width, int height, PixelFormat format = PixelFormat.Rgba32, bool mipChain = false)
    {
        if (width < 1 || height < 1 || width > 4096 || height > 4096)
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture of {width} × {height} pixels cannot be made (1 to 4096 a side)");
        Width = width;
        Height = height;
        Format = format;
        MipChain = mipChain;
        pixels = new byte[width * height * BytesPerPixel];
    }

    public int Width { get; }
    public int Height { get; }
    public PixelFormat Format { get; }

    /// <summary>Whether smaller copies should be made for drawing it small; hosts may ignore it.</summary>
    public bool MipChain { get; }

    public int BytesPerPixel => Format == PixelFormat.Rgb24 ? 3 : 4;

    /// <summary>Counts the calls of <see cref="Apply"/>; 0 until the first one.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels as last applied, row by row from the top, <see cref="BytesPerPixel"/> bytes each.</summary>
    public ReadOnlySpan<byte> AppliedPixels => applied;

    private byte[] applied = [];

    /// <summary>Sets one pixel; outside the texture nothing happens, as with a pen off the paper.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * BytesPerPixel;
        pixels[i] = color.R;
        pixels[i + 1] = color.G;
        pixels[i + 2] = color.B;
        if (Format == PixelFormat.Rgba32) pixels[i + 3] = color.A;
    }

    /// <summary>The pixel as written (not yet applied, perhaps); alpha is 255 for a format without it.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.Clear;
        int i = (y * Width + x) * BytesPerPixel;
        return new Color(pixels[i], pixels[i + 1], pixels[i + 2], Format == PixelFormat.Rgba32 ? pixels[i + 3] : (byte)255);
    }

    /// <summary>Hands the written pixels to the host for drawing.</summary>
    public void Apply()
    {
        applied = (byte[])pixels.Clone();
        Version++;
    }
}
