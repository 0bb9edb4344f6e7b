using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Wakes a window asleep on SDL's queue from any thread, with an event of the game's own: work
/// handed over to the world's thread, a change of the network. Many wake-ups before the window
/// looks are one event.
/// </summary>
public sealed unsafe class LoopWaker
{
    private readonly uint type = SDL_RegisterEvents(1);
    private int pending;

    /// <summary>Safe from any thread.</summary>
    public void Wake()
    {
        if (type == 0 || Interlocked.Exchange(ref pending, 1) == 1) return;
        SDL_Event e = default;
        e.type = type;
        if (!SDL_PushEvent(&e)) Volatile.Write(ref pending, 0);
    }

    /// <summary>On the window's thread, once its events are taken: the next wake-up pushes an event again.</summary>
    public void Taken() => Volatile.Write(ref pending, 0);
}
