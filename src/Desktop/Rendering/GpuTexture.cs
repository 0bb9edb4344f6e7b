using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// A texture of the window's renderer: RGBA pixels with straight alpha (bytes in that order: SDL's
/// ABGR8888 on a little-endian machine), drawn blended. <see cref="Width"/> × <see cref="Height"/>
/// is the picture; the texture may be a pixel wider or taller (<see cref="StoredWidth"/>), see <see cref="Stored"/>.
/// </summary>
public readonly unsafe record struct GpuTexture(nint Handle, int Width, int Height, int StoredWidth = 0, int StoredHeight = 0)
{
    public bool IsValid => Handle != 0;
    internal SDL_Texture* Texture => (SDL_Texture*)Handle;

    /// <summary>Whether the texture is larger than its picture.</summary>
    public bool Padded => (StoredWidth != 0 && StoredWidth != Width) || (StoredHeight != 0 && StoredHeight != Height);

    /// <summary>The part of the texture's width and height the picture takes (1 unless padded).</summary>
    public float U => StoredWidth == 0 ? 1 : (float)Width / StoredWidth;
    public float V => StoredHeight == 0 ? 1 : (float)Height / StoredHeight;

    /// <summary>
    /// The size a smooth texture is made at: a side that is a power of two gets one pixel more (a
    /// copy of its last row or column). A software OpenGL compiles a drawing routine for each kind
    /// of texture size it meets (power-of-two sides or not), tens of milliseconds each on a first
    /// start; with every picture and glyph level of one kind, they share one.
    /// </summary>
    public static int Stored(int side) => side == 1 ? 3 : side > 0 && (side & (side - 1)) == 0 ? side + 1 : side;

    /// <summary>Uploads pixels (4 bytes each, or 3 for <paramref name="rgb"/>); an invalid texture when the renderer cannot make one.</summary>
    public static GpuTexture Create(ReadOnlySpan<byte> pixels, int width, int height, bool smooth, bool rgb = false)
    {
        var format = rgb ? SDL_PixelFormat.SDL_PIXELFORMAT_RGB24 : SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        bool pad = smooth && !rgb;
        int sw = pad ? Stored(width) : width, sh = pad ? Stored(height) : height;
        var t = SDL_CreateTexture(Drawing.Renderer, format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, sw, sh);
        if (t is null) return default;
        SDL_SetTextureBlendMode(t, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(t, smooth ? SDL_ScaleMode.SDL_SCALEMODE_LINEAR : SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        var texture = new GpuTexture((nint)t, width, height, sw, sh);
        if (!texture.Padded)
        {
            texture.Update(pixels, rgb ? 3 : 4);
            return texture;
        }
        var whole = new SDL_Rect { x = 0, y = 0, w = width, h = height };
        fixed (byte* p = pixels) SDL_UpdateTexture(t, &whole, (IntPtr)p, width * 4);
        texture.CopyEdges(MemoryMarshal.Cast<byte, uint>(pixels));
        return texture;
    }

    // The extra column and row repeat the picture's last ones, so a smooth draw's edge looks as at the texture's own edge.
    private void CopyEdges(ReadOnlySpan<uint> pixels)
    {
        if (StoredWidth > Width)
        {
            int extra = StoredWidth - Width;
            var columns = new uint[Height * extra];
            for (int y = 0; y < Height; y++) columns.AsSpan(y * extra, extra).Fill(pixels[y * Width + Width - 1]);
            var rect = new SDL_Rect { x = Width, y = 0, w = extra, h = Height };
            fixed (uint* p = columns) SDL_UpdateTexture(Texture, &rect, (IntPtr)p, extra * 4);
        }
        if (StoredHeight > Height)
        {
            int extra = StoredHeight - Height;
            var row = new uint[StoredWidth];
            pixels.Slice((Height - 1) * Width, Width).CopyTo(row);
            row.AsSpan(Width).Fill(row[Width - 1]);
            var rows = new uint[StoredWidth * extra];
            for (int y = 0; y < extra; y++) row.CopyTo(rows.AsSpan(y * StoredWidth));
            var rect = new SDL_Rect { x = 0, y = Height, w = StoredWidth, h = extra };
            fixed (uint* p = rows) SDL_UpdateTexture(Texture, &rect, (IntPtr)p, StoredWidth * 4);
        }
    }

    /// <summary>
    /// A white texture whose alpha is <paramref name="alpha"/> (one byte a pixel), smoothly scaled:
    /// a glyph atlas. The renderer takes only colour textures, so it is sent a band of rows at a
    /// time, widened on the way: the whole atlas is never held four bytes a pixel on this side.
    /// </summary>
    public static GpuTexture CreateWhite(ReadOnlySpan<byte> alpha, int width, int height)
    {
        int sw = Stored(width), sh = Stored(height);
        var t = SDL_CreateTexture(Drawing.Renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, sw, sh);
        if (t is null) return default;
        SDL_SetTextureBlendMode(t, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(t, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        int rows = Math.Max(1, 16384 / width);
        var band = new uint[width * rows];
        for (int y = 0; y < height; y += rows)
        {
            int n = Math.Min(rows, height - y);
            for (int i = 0; i < n * width; i++) band[i] = 0x00FFFFFFu | (uint)alpha[y * width + i] << 24;
            var rect = new SDL_Rect { x = 0, y = y, w = width, h = n };
            fixed (uint* p = band) SDL_UpdateTexture(t, &rect, (IntPtr)p, width * 4);
        }
        var texture = new GpuTexture((nint)t, width, height, sw, sh);
        if (texture.Padded)
        {
            // Only the edges are needed widened: the last column and the last row.
            var edges = new uint[width * height];
            for (int y = 0; y < height; y++) edges[y * width + width - 1] = 0x00FFFFFFu | (uint)alpha[y * width + width - 1] << 24;
            for (int x = 0; x < width; x++) edges[(height - 1) * width + x] = 0x00FFFFFFu | (uint)alpha[(height - 1) * width + x] << 24;
            texture.CopyEdges(edges);
        }
        return texture;
    }

    public void Update(ReadOnlySpan<byte> pixels, int bytesPerPixel = 4)
    {
        fixed (byte* p = pixels) SDL_UpdateTexture(Texture, null, (IntPtr)p, Width * bytesPerPixel);
    }

    public void Destroy()
    {
        if (IsValid) SDL_DestroyTexture(Texture);
    }
}
