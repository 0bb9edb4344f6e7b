using System.Text;

namespace RoomEscape.Desktop.Pictures;

/// <summary>
/// Loads Skia and Svg.Skia and compiles their paths once, on a background thread once the first
/// frame is up; otherwise the first picture of a run waits about half a second. A build that
/// carries its pictures baked warms only the PNG decoder: at the default size it draws no SVG at
/// all, and Svg.Skia loaded for nothing held some 13 MB over a walkthrough (at another size the
/// first frame's own pictures load it, before the warm-up would).
/// </summary>
public static class PictureWarmUp
{
    private static readonly byte[] Tiny = Encoding.UTF8.GetBytes(
        "<svg xmlns='http://www.w3.org/2000/svg' width='2' height='2'><rect width='2' height='2' fill='#808080'/></svg>");

    // Not before the first frame: the splash comes from the disk cache, and the window opens faster without a loader beside it.
    public static Task Start(string cacheDirectory, bool svg) => StartupClock.FirstFrame.ContinueWith(_ =>
    {
        try
        {
            var image = new RasterImage(2, 2);
            if (svg) SvgRasterizer.Rasterize(Tiny, image);
            // A round trip through a scratch cache warms the PNG encoder and decoder too.
            var scratch = new PictureDiskCache(Path.Combine(cacheDirectory, "warm-up"));
            if (scratch.Write("warm-up.png", image) is null) scratch.TryRead("warm-up.png", image);
        }
        catch (Exception)
        {
            // Only a head start: a real failure shows up, with its message, on the first real picture.
        }
    }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
}
