using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Takes every event from SDL's queue at the start of a frame, in order: the mouse's and one
/// finger's presses, releases and moves become the frame's <see cref="InputSteps"/> (in drawing
/// pixels), wheel notches scroll, keys and gamepad buttons go to <see cref="PlayerKeys"/> and the
/// keys the window itself answers (F1 to F4, F11, F12, the developer prompt's) are listed for it.
/// A finger taps and drags as the mouse does; a second finger while one is down is ignored.
/// </summary>
public sealed unsafe class SdlEvents(SdlWindow window, DesktopAppServices app) : IDisposable
{
    private readonly List<SDL_Scancode> windowKeys = new();
    private SDL_Gamepad* pad;
    private SDL_JoystickID padId;
    private SDL_FingerID? finger;

    public bool CloseRequested { get; private set; }

    /// <summary>This frame's events held more than moves of the pointer or a stick: a key, a button, a window event (expose, resize).</summary>
    public bool Woke { get; private set; }

    /// <summary>The keys that went down in this frame (repeats too), for the window's own keys.</summary>
    public IReadOnlyList<SDL_Scancode> KeysDown => windowKeys;

    public bool Pressed(SDL_Scancode key) => windowKeys.Contains(key);

    public void Poll(InputSteps steps, PlayerKeys keys, bool keysTaken)
    {
        windowKeys.Clear();
        Woke = false;
        steps.Begin();
        var (sx, sy) = window.PixelsPerPoint;
        var (pw, ph) = window.PixelSize;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Woke |= (SDL_EventType)e.type is not (SDL_EventType.SDL_EVENT_MOUSE_MOTION or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION or SDL_EventType.SDL_EVENT_JOYSTICK_AXIS_MOTION);
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    CloseRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                    app.FullScreenChangedBySystem((SDL_EventType)e.type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    window.DisplayScaleChanged();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    keys.ReleaseAll();
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    steps.Move(e.motion.x * sx, e.motion.y * sy);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                    steps.Press(e.button.x * sx, e.button.y * sy);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                    steps.Release(e.button.x * sx, e.button.y * sy);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    float notches = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                    if (notches != 0) steps.Wheel(notches);
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_DOWN when finger is null:
                    finger = e.tfinger.fingerID;
                    steps.Press(e.tfinger.x * pw, e.tfinger.y * ph);
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_MOTION when finger == e.tfinger.fingerID:
                    steps.Move(e.tfinger.x * pw, e.tfinger.y * ph);
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED when finger == e.tfinger.fingerID:
                    finger = null;
                    steps.Release(e.tfinger.x * pw, e.tfinger.y * ph);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN:
                    windowKeys.Add(e.key.scancode);
                    keys.KeyDown(e.key.scancode, e.key.repeat, (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, keysTaken, steps);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    keys.KeyUp(e.key.scancode);
                    break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED when pad is null:
                    // The first pad plays; SDL's own mapping database names its buttons.
                    pad = SDL_OpenGamepad(e.gdevice.which);
                    padId = e.gdevice.which;
                    break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED when pad is not null && e.gdevice.which == padId:
                    SDL_CloseGamepad(pad);
                    pad = null;
                    break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP when pad is not null && e.gbutton.which == padId:
                    if (!keysTaken) keys.OnPadButton((SDL_GamepadButton)e.gbutton.button, e.gbutton.down, steps);
                    break;
            }
        }
    }

    /// <summary>The first pad's left stick, each axis -1..1 (x right, y down); nothing without a pad.</summary>
    public (float X, float Y) Stick =>
        pad is null ? (0, 0) : (SDL_GetGamepadAxis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX) / 32767f,
            SDL_GetGamepadAxis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY) / 32767f);

    public void Dispose()
    {
        if (pad is not null) SDL_CloseGamepad(pad);
        pad = null;
    }
}
