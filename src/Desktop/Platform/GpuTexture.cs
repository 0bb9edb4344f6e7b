using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Platform;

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
        var texture = Make(width, height, smooth, rgb);
        if (texture.IsValid) texture.Update(pixels, rgb ? 3 : 4);
        return texture;
    }

    /// <summary>A smooth RGBA texture of a picture's size whose pixels come later (<see cref="Update"/>); invalid when the renderer cannot make one.</summary>
    public static GpuTexture CreateSmooth(int width, int height) => Make(width, height, smooth: true, rgb: false);

    private static GpuTexture Make(int width, int height, bool smooth, bool rgb)
    {
        var format = rgb ? SDL_PixelFormat.SDL_PIXELFORMAT_RGB24 : SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        bool pad = smooth && !rgb;
        int sw = pad ? Stored(width) : width, sh = pad ? Stored(height) : height;
        var t = SDL_CreateTexture(WindowRenderer.Current, format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, sw, sh);
        if (t is null) return default;
        SDL_SetTextureBlendMode(t, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(t, smooth ? SDL_ScaleMode.SDL_SCALEMODE_LINEAR : SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        return new GpuTexture((nint)t, width, height, sw, sh);
    }

    /// <summary>
    /// A white texture whose alpha is <paramref name="alpha"/> (one byte a pixel), smoothly scaled:
    /// a glyph atlas. The renderer takes only colour textures, so it is sent a band of rows at a
    /// time, widened on the way: the whole atlas is never held four bytes a pixel on this side.
    /// </summary>
    public static GpuTexture CreateWhite(ReadOnlySpan<byte> alpha, int width, int height)
    {
        var texture = CreateSmooth(width, height);
        if (!texture.IsValid) return texture;
        int rows = Math.Max(1, 16384 / width);
        var band = new uint[width * rows];
        for (int y = 0; y < height; y += rows)
        {
            int n = Math.Min(rows, height - y);
            for (int i = 0; i < n * width; i++) band[i] = White(alpha[y * width + i]);
            var rect = new SDL_Rect { x = 0, y = y, w = width, h = n };
            fixed (uint* p = band) SDL_UpdateTexture(texture.Texture, &rect, (IntPtr)p, width * 4);
        }
        if (texture.Padded)
        {
            var column = new uint[height];
            for (int y = 0; y < height; y++) column[y] = White(alpha[y * width + width - 1]);
            var row = new uint[width];
            for (int x = 0; x < width; x++) row[x] = White(alpha[(height - 1) * width + x]);
            texture.CopyEdges(column, row);
        }
        return texture;
    }

    private static uint White(byte alpha) => 0x00FFFFFFu | (uint)alpha << 24;

    /// <summary>Sends the picture's pixels, rows of <see cref="Width"/> (and, padded, its edges again into the extra row and column).</summary>
    public void Update(ReadOnlySpan<byte> pixels, int bytesPerPixel = 4)
    {
        var picture = new SDL_Rect { x = 0, y = 0, w = Width, h = Height };
        fixed (byte* p = pixels) SDL_UpdateTexture(Texture, &picture, (IntPtr)p, Width * bytesPerPixel);
        if (!Padded) return;
        var all = MemoryMarshal.Cast<byte, uint>(pixels);
        var column = new uint[Height];
        for (int y = 0; y < Height; y++) column[y] = all[y * Width + Width - 1];
        CopyEdges(column, all.Slice((Height - 1) * Width, Width));
    }

    // The extra columns and rows repeat the picture's last ones, so a smooth draw's edge looks as at the texture's own edge.
    private void CopyEdges(ReadOnlySpan<uint> lastColumn, ReadOnlySpan<uint> lastRow)
    {
        if (StoredWidth > Width)
        {
            int extra = StoredWidth - Width;
            var columns = new uint[Height * extra];
            for (int y = 0; y < Height; y++) columns.AsSpan(y * extra, extra).Fill(lastColumn[y]);
            var rect = new SDL_Rect { x = Width, y = 0, w = extra, h = Height };
            fixed (uint* p = columns) SDL_UpdateTexture(Texture, &rect, (IntPtr)p, extra * 4);
        }
        if (StoredHeight > Height)
        {
            int extra = StoredHeight - Height;
            var row = new uint[StoredWidth];
            lastRow.CopyTo(row);
            row.AsSpan(Width).Fill(lastRow[Width - 1]);
            var rows = new uint[StoredWidth * extra];
            for (int y = 0; y < extra; y++) row.CopyTo(rows.AsSpan(y * StoredWidth));
            var rect = new SDL_Rect { x = 0, y = Height, w = StoredWidth, h = extra };
            fixed (uint* p = rows) SDL_UpdateTexture(Texture, &rect, (IntPtr)p, StoredWidth * 4);
        }
    }

    public void Destroy()
    {
        if (IsValid) SDL_DestroyTexture(Texture);
    }
}
