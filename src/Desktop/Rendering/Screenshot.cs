using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Rendering;

/// <summary>A PNG of what the renderer drew, read back after the drawing and before it is presented (after that the frame is gone).</summary>
public static unsafe class Screenshot
{
    /// <summary>0 when written, 1 with one line on standard error.</summary>
    public static int Take(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: screenshot {full}: {e.Message}");
            return 1;
        }
        var read = SDL_RenderReadPixels(Drawing.Renderer, null);
        var rgba = read is null ? null : SDL_ConvertSurface(read, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        if (read is not null) SDL_DestroySurface(read);
        if (rgba is null)
        {
            Console.Error.WriteLine($"error: screenshot {full}: the frame could not be read ({SDL_GetError()})");
            return 1;
        }
        // The window has no alpha of its own: what is read back is opaque, whatever the driver leaves there.
        for (int y = 0; y < rgba->h; y++)
        {
            var row = new Span<byte>((byte*)rgba->pixels + (long)y * rgba->pitch, rgba->w * 4);
            for (int i = 3; i < row.Length; i += 4) row[i] = 255;
        }
        bool ok;
        try
        {
            var info = new SKImageInfo(rgba->w, rgba->h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var pixmap = new SKPixmap(info, rgba->pixels, rgba->pitch);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            ok = data is not null;
            if (ok)
            {
                using var file = File.Create(full);
                data!.SaveTo(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: screenshot {full}: {e.Message}");
            return 1;
        }
        finally
        {
            SDL_DestroySurface(rgba);
        }
        if (!ok)
        {
            Console.Error.WriteLine($"error: screenshot {full} could not be written");
            return 1;
        }
        Console.WriteLine($"screenshot: {path}");
        return 0;
    }
}
