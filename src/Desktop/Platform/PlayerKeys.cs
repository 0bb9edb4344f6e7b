using SDL;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Turns the keyboard's and the gamepad's events into the world's keys, each press in its turn:
/// Tab (with Shift for back), Enter, Escape, Space held, the arrows and the number keys (the
/// keypad's too), repeating as the keyboard repeats; the pad's buttons and left stick as
/// <see cref="Gamepad"/> maps them. Keys given on the command line are pressed first, one a frame.
/// Keys are read by place (scancode), so they sit where they are on every layout.
/// </summary>
public sealed class PlayerKeys(IReadOnlyList<Key> scripted, bool holdReveal) : IHeldKeys
{
    private static readonly Dictionary<SDL_Scancode, Key> Keys = new()
    {
        [SDL_Scancode.SDL_SCANCODE_UP] = Key.Up, [SDL_Scancode.SDL_SCANCODE_DOWN] = Key.Down,
        [SDL_Scancode.SDL_SCANCODE_LEFT] = Key.Left, [SDL_Scancode.SDL_SCANCODE_RIGHT] = Key.Right,
        [SDL_Scancode.SDL_SCANCODE_RETURN] = Key.Enter, [SDL_Scancode.SDL_SCANCODE_KP_ENTER] = Key.Enter,
        [SDL_Scancode.SDL_SCANCODE_ESCAPE] = Key.Escape, [SDL_Scancode.SDL_SCANCODE_V] = Key.V,
        [SDL_Scancode.SDL_SCANCODE_1] = Key.Digit1, [SDL_Scancode.SDL_SCANCODE_2] = Key.Digit2, [SDL_Scancode.SDL_SCANCODE_3] = Key.Digit3,
        [SDL_Scancode.SDL_SCANCODE_4] = Key.Digit4, [SDL_Scancode.SDL_SCANCODE_5] = Key.Digit5, [SDL_Scancode.SDL_SCANCODE_6] = Key.Digit6,
        [SDL_Scancode.SDL_SCANCODE_7] = Key.Digit7, [SDL_Scancode.SDL_SCANCODE_8] = Key.Digit8, [SDL_Scancode.SDL_SCANCODE_9] = Key.Digit9,
        [SDL_Scancode.SDL_SCANCODE_0] = Key.Digit0,
        [SDL_Scancode.SDL_SCANCODE_KP_1] = Key.Digit1, [SDL_Scancode.SDL_SCANCODE_KP_2] = Key.Digit2, [SDL_Scancode.SDL_SCANCODE_KP_3] = Key.Digit3,
        [SDL_Scancode.SDL_SCANCODE_KP_4] = Key.Digit4, [SDL_Scancode.SDL_SCANCODE_KP_5] = Key.Digit5, [SDL_Scancode.SDL_SCANCODE_KP_6] = Key.Digit6,
        [SDL_Scancode.SDL_SCANCODE_KP_7] = Key.Digit7, [SDL_Scancode.SDL_SCANCODE_KP_8] = Key.Digit8, [SDL_Scancode.SDL_SCANCODE_KP_9] = Key.Digit9,
        [SDL_Scancode.SDL_SCANCODE_KP_0] = Key.Digit0,
    };

    // Keys that act once: a held one does not repeat (the arrows and Tab do, as a keyboard repeats).
    private static bool Repeats(Key key) => key is Key.Up or Key.Down or Key.Left or Key.Right or Key.Tab or Key.ShiftTab;

    private static readonly Dictionary<SDL_GamepadButton, PadButton> PadButtons = new()
    {
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH] = PadButton.A, [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST] = PadButton.B,
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST] = PadButton.X, [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH] = PadButton.Y,
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER] = PadButton.LeftShoulder,
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER] = PadButton.RightShoulder,
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START] = PadButton.Start, [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK] = PadButton.Select,
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP] = PadButton.DpadUp, [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN] = PadButton.DpadDown,
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT] = PadButton.DpadLeft, [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT] = PadButton.DpadRight,
    };

    private readonly StickPresses stick = new();
    private int nextScripted;
    private bool spaceHeld, padRevealHeld;

    /// <summary>
    /// Keys that act with the time and not by events: a scripted key still to come, the stick held,
    /// the reveal held (its marks wait out a sequence's opening seconds, and a pad's button sends no repeats).
    /// </summary>
    public bool NeedsFrames => nextScripted < scripted.Count || stick.Held || spaceHeld || padRevealHeld;

    /// <summary>A key went down (or repeated); <paramref name="keysTaken"/> while a developer prompt types.</summary>
    public void KeyDown(SDL_Scancode key, bool repeat, bool shift, bool keysTaken, InputSteps steps)
    {
        if (key == SDL_Scancode.SDL_SCANCODE_SPACE) spaceHeld = !keysTaken;
        if (keysTaken) return;
        Key? k = key == SDL_Scancode.SDL_SCANCODE_TAB ? (shift ? Key.ShiftTab : Key.Tab) : Keys.TryGetValue(key, out var found) ? found : null;
        if (k is { } pressed && (!repeat || Repeats(pressed))) steps.Key(pressed);
    }

    public void KeyUp(SDL_Scancode key)
    {
        if (key == SDL_Scancode.SDL_SCANCODE_SPACE) spaceHeld = false;
    }

    /// <summary>A gamepad button went down or up.</summary>
    public void OnPadButton(SDL_GamepadButton button, bool down, InputSteps steps)
    {
        if (!PadButtons.TryGetValue(button, out var pad) || Gamepad.KeyOf(pad) is not { } key) return;
        if (key == Key.Space) padRevealHeld = down;
        else if (down) steps.Key(key);
    }

    /// <summary>Once a frame after its events: a scripted key, and the stick's arrow (x right, y down, each -1..1).</summary>
    public void EndFrame(InputSteps steps, float stickX, float stickY, float deltaSeconds)
    {
        if (nextScripted < scripted.Count) steps.Key(scripted[nextScripted++]);
        if (stick.Update(stickX, stickY, deltaSeconds) is { } arrow) steps.Key(arrow);
    }

    /// <summary>The keys held through the frame, added to each of its steps.</summary>
    public void Hold(InputState input)
    {
        if (holdReveal || spaceHeld || padRevealHeld) input.HoldKey(Key.Space);
    }

    /// <summary>The window lost the keyboard: nothing stays held.</summary>
    public void ReleaseAll() => spaceHeld = padRevealHeld = false;
}
