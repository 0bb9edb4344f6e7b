using Raylib_cs;
using RoomEscape.Engine;

namespace RoomEscape.Desktop;

/// <summary>
/// Reads the keyboard and the first gamepad into the world's keys each frame, after the pointer:
/// Tab (with Shift for back), Enter, Escape, Space held, the arrows and the number keys (the
/// keypad's too), repeating as the keyboard repeats; the pad's buttons and left stick as
/// <see cref="Gamepad"/> maps them. Keys given on the command line are pressed first, one a frame.
/// </summary>
public sealed class PlayerKeys(IReadOnlyList<Key> scripted, bool holdReveal)
{
    private static readonly (KeyboardKey Raylib, Key Key)[] Repeating =
    [
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
    ];

    private static readonly (KeyboardKey Raylib, Key Key)[] Once =
    [
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2), (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4), (KeyboardKey.Five, Key.Digit5), (KeyboardKey.Six, Key.Digit6),
        (KeyboardKey.Seven, Key.Digit7), (KeyboardKey.Eight, Key.Digit8), (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.Zero, Key.Digit0),
        (KeyboardKey.Kp1, Key.Digit1), (KeyboardKey.Kp2, Key.Digit2), (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.Kp4, Key.Digit4), (KeyboardKey.Kp5, Key.Digit5), (KeyboardKey.Kp6, Key.Digit6),
        (KeyboardKey.Kp7, Key.Digit7), (KeyboardKey.Kp8, Key.Digit8), (KeyboardKey.Kp9, Key.Digit9),
        (KeyboardKey.Kp0, Key.Digit0),
    ];

    private static readonly (GamepadButton Raylib, PadButton Pad)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp), (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft), (GamepadButton.LeftFaceRight, PadButton.DpadRight),
    ];

    private readonly StickPresses stick = new();
    private int nextScripted;

    /// <summary>Adds this frame's keys to the input; with <paramref name="keysTaken"/> (a developer prompt is typing) only the scripted ones.</summary>
    public void Feed(InputState input, bool keysTaken, float deltaSeconds)
    {
        if (holdReveal) input.HoldKey(Key.Space);
        if (nextScripted < scripted.Count) input.PressKey(scripted[nextScripted++]);
        if (keysTaken) return;

        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (Raylib.IsKeyPressed(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab)) input.PressKey(shift ? Key.ShiftTab : Key.Tab);
        foreach (var (k, key) in Repeating)
            if (Raylib.IsKeyPressed(k) || Raylib.IsKeyPressedRepeat(k)) input.PressKey(key);
        foreach (var (k, key) in Once)
            if (Raylib.IsKeyPressed(k)) input.PressKey(key);
        if (Raylib.IsKeyDown(KeyboardKey.Space)) input.HoldKey(Key.Space);

        if (!Raylib.IsGamepadAvailable(0)) return;
        foreach (var (b, pad) in PadButtons)
        {
            if (Gamepad.KeyOf(pad) is not { } key) continue;
            if (key == Key.Space) { if (Raylib.IsGamepadButtonDown(0, b)) input.HoldKey(key); }
            else if (Raylib.IsGamepadButtonPressed(0, b)) input.PressKey(key);
        }
        if (stick.Update(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY), deltaSeconds) is { } arrow)
            input.PressKey(arrow);
    }
}
