namespace RoomEscape.Engine.Platform;

/// <summary>The primary pointer, the back key and the keys of the current frame; set by the host before each frame.</summary>
public sealed class InputState
{
    private uint keysPressed, keysHeld;

    /// <summary>The pointer went down in this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer went up in this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>The pointer is held down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Pointer position in screen pixels, from the window's top-left corner.</summary>
    public float PointerX { get; private set; }
    public float PointerY { get; private set; }

    /// <summary>Wheel notches turned in this frame, positive away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>The back key (Escape on a desktop) was pressed in this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>A new frame's pointer and back key; the keys start released and are added after.</summary>
    public void Set(float x, float y, bool down, bool up, bool held, bool back)
    {
        SetPointer(x, y, down, up, held);
        BackPressed = back;
        Wheel = 0;
        keysPressed = keysHeld = 0;
    }

    /// <summary>Replaces the pointer of this frame and keeps the keys (a key that taps does this).</summary>
    public void SetPointer(float x, float y, bool down, bool up, bool held)
    {
        PointerX = x;
        PointerY = y;
        PointerDown = down;
        PointerUp = up;
        PointerHeld = held;
    }

    public void SetBack(bool back) => BackPressed = back;

    public void SetWheel(float notches) => Wheel = notches;

    /// <summary>The key went down in this frame (or repeated while held, as a keyboard repeats).</summary>
    public bool KeyPressed(Key key) => (keysPressed & Bit(key)) != 0;

    /// <summary>The key is down in this frame.</summary>
    public bool KeyHeld(Key key) => (keysHeld & Bit(key)) != 0;

    public bool AnyKeyPressed => keysPressed != 0;

    /// <summary>Adds a key press to this frame; a pressed key is also held.</summary>
    public void PressKey(Key key)
    {
        keysPressed |= Bit(key);
        keysHeld |= Bit(key);
    }

    public void HoldKey(Key key) => keysHeld |= Bit(key);

    private static uint Bit(Key key) => 1u << (int)key;
}
