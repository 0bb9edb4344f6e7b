namespace RoomEscape.Engine.Platform;

/// <summary>
/// The keys a player may use instead of the pointer. A host turns its keyboard and gamepad into
/// these; <see cref="ShiftTab"/> is Tab pressed with Shift held.
/// </summary>
public enum Key
{
    Tab, ShiftTab, Enter, Escape, Space, Up, Down, Left, Right,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Digit0,
    /// <summary>Self-voicing on and off.</summary>
    V,
}

public static class Keys
{
    /// <summary>The digit key that stands for 1..10 (0 stands for 10, as on the keyboard's row), or null.</summary>
    public static Key? Digit(int n) => n switch
    {
        >= 1 and <= 9 => Key.Digit1 + (n - 1),
        10 => Key.Digit0,
        _ => null,
    };

    /// <summary>1..10 for a digit key (Digit0 is 10), else 0.</summary>
    public static int NumberOf(Key key) => key switch
    {
        >= Key.Digit1 and <= Key.Digit9 => key - Key.Digit1 + 1,
        Key.Digit0 => 10,
        _ => 0,
    };
}
