using RoomEscape.Game.Presentation;

namespace RoomEscape.Desktop.Basics;

/// <summary>The window's title in the player's language, and its icon's picture: the splash screen's keyhole (drawn by <see cref="Window.WindowIcon"/>).</summary>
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
}
