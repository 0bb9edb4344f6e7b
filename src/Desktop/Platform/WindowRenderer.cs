using SDL;

namespace RoomEscape.Desktop.Platform;

/// <summary>The open window's renderer, which textures are made on and drawings go to; null while no window is open. Main thread only.</summary>
public static unsafe class WindowRenderer
{
    internal static SDL_Renderer* Current;
}
