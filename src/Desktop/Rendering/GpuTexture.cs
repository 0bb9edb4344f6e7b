using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Rendering;

/// <summary>A texture of the window's renderer: RGBA pixels with straight alpha (bytes in that order: SDL's ABGR8888 on a little-endian machine), drawn blended.</summary>
public readonly unsafe record struct GpuTexture(nint Handle, int Width, int Height)
{
    public bool IsValid => Handle != 0;
    internal SDL_Texture* Texture => (SDL_Texture*)Handle;

    /// <summary>Uploads pixels (4 bytes each, or 3 for <paramref name="rgb"/>); an invalid texture when the renderer cannot make one.</summary>
    public static GpuTexture Create(ReadOnlySpan<byte> pixels, int width, int height, bool smooth, bool rgb = false)
    {
        var format = rgb ? SDL_PixelFormat.SDL_PIXELFORMAT_RGB24 : SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        var t = SDL_CreateTexture(Drawing.Renderer, format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (t is null) return default;
        SDL_SetTextureBlendMode(t, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(t, smooth ? SDL_ScaleMode.SDL_SCALEMODE_LINEAR : SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        var texture = new GpuTexture((nint)t, width, height);
        texture.Update(pixels, rgb ? 3 : 4);
        return texture;
    }

    /// <summary>
    /// A white texture whose alpha is <paramref name="alpha"/> (one byte a pixel), smoothly scaled:
    /// a glyph atlas. The renderer takes only colour textures, so it is sent a band of rows at a
    /// time, widened on the way: the whole atlas is never held four bytes a pixel on this side.
    /// </summary>
    public static GpuTexture CreateWhite(ReadOnlySpan<byte> alpha, int width, int height)
    {
        var t = SDL_CreateTexture(Drawing.Renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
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
        return new GpuTexture((nint)t, width, height);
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
