namespace RoomEscape.Desktop.Pictures;

/// <summary>
/// What is drawn for a picture that is missing or cannot be drawn: a magenta-and-black checker
/// with a thin white frame, plain to see and to tell from any real picture. Any thread.
/// </summary>
public static class PicturePlaceholder
{
    public const uint Magenta = 0xff00ffffu, Black = 0x000000ffu, Frame = 0xffffffffu;

    /// <summary>The side of one checker square for a picture of this size, in pixels.</summary>
    public static int Cell(int width, int height) => Math.Clamp(Math.Min(width, height) / 8, 2, 32);

    /// <summary>The frame's width in pixels; none on a picture too small to show one.</summary>
    public static int FrameWidth(int width, int height) => Math.Min(width, height) < 8 ? 0 : Math.Clamp(Math.Min(width, height) / 64, 1, 4);

    public static RasterImage Make(int width, int height)
    {
        var image = new RasterImage(width, height);
        Fill(image);
        return image;
    }

    public static void Fill(RasterImage into)
    {
        int w = into.Width, h = into.Height, cell = Cell(w, h), frame = FrameWidth(w, h);
        var px = into.Span;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                bool edge = x < frame || y < frame || x >= w - frame || y >= h - frame;
                uint c = edge ? Frame : ((x / cell + y / cell) & 1) == 0 ? Magenta : Black;
                int i = (y * w + x) * 4;
                px[i] = (byte)(c >> 24);
                px[i + 1] = (byte)(c >> 16);
                px[i + 2] = (byte)(c >> 8);
                px[i + 3] = (byte)c;
            }
        }
    }
}
