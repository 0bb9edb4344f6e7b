using Raylib_cs;
using RoomEscape.Desktop.Pictures;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Desktop;

/// <summary>The window's title in the player's language and its icon: the splash screen's keyhole, rasterised as every picture is.</summary>
public static class WindowLooks
{
    public const string IconPicture = "screens/splash_logo.svg";
    public const int IconSide = 64;

    public static string Title(string systemLanguage) => SystemLanguages.Of(systemLanguage) switch
    {
        TextLanguage.Japanese => "部屋からの脱出 – 古い書斎",
        TextLanguage.Korean => "방 탈출 – 오래된 서재",
        TextLanguage.TraditionalChinese => "密室逃脫 – 古老的書房",
        _ => "Room Escape – The Old Study",
    };

    /// <summary>
    /// The icon's pixels, or null when its picture cannot be drawn: an info line, as the picture's
    /// own fault is the splash screen's to report, and a window without an icon still plays.
    /// </summary>
    public static RasterImage? Icon(string picturesDirectory, ILog log)
    {
        string file = Path.Combine(picturesDirectory, IconPicture);
        try
        {
            var image = new RasterImage(IconSide, IconSide);
            SvgRasterizer.Rasterize(File.ReadAllBytes(file), image);
            return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SvgPictureException)
        {
            log.Info($"The window has no icon: {file} could not be drawn ({e.Message})");
            return null;
        }
    }

    /// <summary>Gives the open window its title and icon.</summary>
    public static unsafe void Apply(string systemLanguage, string picturesDirectory, ILog log)
    {
        Raylib.SetWindowTitle(Title(systemLanguage));
        if (Icon(picturesDirectory, log) is not { } icon) return;
        fixed (byte* pixels = icon.Pixels)
        {
            // The window system copies the pixels.
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
