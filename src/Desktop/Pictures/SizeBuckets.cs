using System.Numerics;

namespace RoomEscape.Desktop.Pictures;

/// <summary>
/// Rounds the pixel size a picture is drawn at up to a coarse step, so that a window resized by a
/// few pixels reuses the texture it has. The step is a 32nd of the next power of two (at least
/// 16 px): at most about 6% more pixels than needed on each side, far fewer sizes than pixels.
/// </summary>
public static class SizeBuckets
{
    public const int MinStep = 16;
    public const int MaxSide = 4096;

    /// <summary>The bucket of one side in pixels (1..MaxSide); 0 for nothing to draw.</summary>
    public static int RoundUp(float pixels)
    {
        if (!(pixels > 0)) return 0;
        if (pixels >= MaxSide) return MaxSide;
        int n = (int)MathF.Ceiling(pixels);
        int step = Math.Max(MinStep, (int)BitOperations.RoundUpToPowerOf2((uint)n) / 32);
        return Math.Min(MaxSide, (n + step - 1) / step * step);
    }

    /// <summary>Both sides of a drawn rectangle; (0, 0) when either side is empty.</summary>
    public static (int Width, int Height) Of(float widthPixels, float heightPixels)
    {
        int w = RoundUp(widthPixels), h = RoundUp(heightPixels);
        return w == 0 || h == 0 ? (0, 0) : (w, h);
    }
}
