namespace RoomEscape.Engine.Platform;

/// <summary>A gamepad's buttons, named by place (A is the bottom face button), whatever the pad prints on them.</summary>
public enum PadButton
{
    A, B, X, Y, LeftShoulder, RightShoulder, Start, Select,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}

/// <summary>
/// A gamepad plays as the keyboard does: A taps the focused button, B is Escape, X held reveals
/// what can be tapped, the shoulders move the focus as Tab and shift-Tab, the pad and the left
/// stick as the arrow keys.
/// </summary>
public static class Gamepad
{
    public static Key? KeyOf(PadButton button) => button switch
    {
        PadButton.A => Key.Enter,
        PadButton.B or PadButton.Start => Key.Escape,
        PadButton.X => Key.Space,
        PadButton.RightShoulder => Key.Tab,
        PadButton.LeftShoulder => Key.ShiftTab,
        PadButton.DpadUp => Key.Up,
        PadButton.DpadDown => Key.Down,
        PadButton.DpadLeft => Key.Left,
        PadButton.DpadRight => Key.Right,
        _ => null,
    };
}

/// <summary>
/// Turns a stick's position into arrow presses: one press when it is pushed past <see cref="PushedAt"/>,
/// then again every <see cref="RepeatSeconds"/> while it stays there; it must come back inside
/// <see cref="ReleasedAt"/> before the next push counts, so a stick resting near the edge does not chatter.
/// </summary>
public sealed class StickPresses
{
    public const float PushedAt = 0.6f;
    public const float ReleasedAt = 0.3f;
    public const float FirstRepeatSeconds = 0.45f;
    public const float RepeatSeconds = 0.15f;

    private Key? held;
    private float heldFor, nextRepeat;

    /// <summary>The stick is pushed: its arrow repeats with the time, so the frames must go on.</summary>
    public bool Held => held is not null;

    /// <summary>The arrow pressed in this frame, if any; x right, y down, each -1..1.</summary>
    public Key? Update(float x, float y, float deltaSeconds)
    {
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        if (held is not null)
        {
            if (MathF.Max(ax, ay) < ReleasedAt) { held = null; return null; }
            heldFor += deltaSeconds;
            if (heldFor + 1e-4f < nextRepeat) return null; // frame times summed in floats fall a hair short
            nextRepeat += RepeatSeconds;
            return held;
        }
        if (MathF.Max(ax, ay) < PushedAt) return null;
        held = ax >= ay ? (x > 0 ? Key.Right : Key.Left) : (y > 0 ? Key.Down : Key.Up);
        heldFor = 0;
        nextRepeat = FirstRepeatSeconds;
        return held;
    }
}
