using RoomEscape.Desktop.Pictures;
using RoomEscape.Desktop.Platform;
using RoomEscape.Game.Presentation;

namespace RoomEscape.Desktop;

/// <summary>The window's title in the player's language and its icon: the splash screen's keyhole, rasterised as every picture is.</summary>
public static class WindowLooks
{
    public const string IconPicture = "screens/splash_logo.svg";
    public const int IconSide = 64;

    // A hyphen between the names, not a dash: X's WM_NAME holds Latin-1 or compound text, which has no en dash.
    public static string Title(string systemLanguage) => SystemLanguages.Of(systemLanguage) switch
    {
        TextLanguage.Japanese => "部屋からの脱出 - 古い書斎",
        TextLanguage.Korean => "방 탈출 - 오래된 서재",
        TextLanguage.TraditionalChinese => "密室逃脫 - 古老的書房",
        _ => "Room Escape - The Old Study",
    };

    /// <summary>
    /// The icon's pixels, or null when its picture cannot be drawn: an info line, as the picture's
    /// own fault is the splash screen's to report, and a window without an icon still plays.
    /// With a disk cache it is read from there or the baked pictures, as pictures are, and drawn only when it is in neither.
    /// </summary>
    public static RasterImage? Icon(string picturesDirectory, ILog log, PictureDiskCache? cache = null)
    {
        string file = Path.Combine(picturesDirectory, IconPicture);
        try
        {
            byte[] svg = File.ReadAllBytes(file);
            var image = new RasterImage(IconSide, IconSide);
            string key = PictureCacheKey.FileName(svg, IconSide, IconSide);
            if (cache?.TryReadOrBaked(key, image) == CacheReadResult.Hit) return image;
            SvgRasterizer.Rasterize(svg, image);
            cache?.Write(key, image); // a cache that cannot be written costs only the drawing next time
            return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SvgPictureException)
        {
            log.Info($"The window has no icon: {file} could not be drawn ({e.Message})");
            return null;
        }
    }

    /// <summary>Gives the open window its title now, and its icon once a worker has made it (see <see cref="WindowIcon"/>).</summary>
    public static WindowIcon Apply(SdlWindow window, string systemLanguage, string picturesDirectory, PictureDiskCache? cache, ILog log)
    {
        window.SetTitle(Title(systemLanguage));
        return new WindowIcon(window, picturesDirectory, cache, log);
    }
}
