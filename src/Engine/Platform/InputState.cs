namespace RoomEscape.Engine;

/// <summary>The primary pointer and the back key as seen in the current frame; set by the host before each frame.</summary>
public sealed class InputState
{
    /// <summary>The pointer went down in this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer went up in this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>The pointer is held down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Pointer position in screen pixels, from the window's top-left corner.</summary>
    public float PointerX { get; private set; }
    public float PointerY { get; private set; }

    /// <summary>The back key (Escape on a desktop) was pressed in this frame.</summary>
    public bool BackPressed { get; private set; }

    public void Set(float x, float y, bool down, bool up, bool held, bool back)
    {
        PointerX = x;
        PointerY = y;
        PointerDown = down;
        PointerUp = up;
        PointerHeld = held;
        BackPressed = back;
    }
}
