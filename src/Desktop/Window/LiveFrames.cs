using SDL;

namespace RoomEscape.Desktop.Window;

/// <summary>
/// The player's frames: the frame's steps, keys and pad as SDL gave them, with what the window
/// answers itself (the developer overlay's keys, F11, the hand cursor), and a pause or resume when
/// the window is minimised or comes back.
/// </summary>
internal sealed class LiveFrames(SdlWindow window, SdlEvents events, InputSteps steps, PlayerKeys keys, DevOverlay dev,
    WindowHabits habits, FrameDriver driver, World world) : IFrameSource
{
    public bool Minimized { get; private set; }

    public bool Step(long frame, float deltaSeconds, bool keysTaken)
    {
        bool? pause = null;
        bool nowMinimized = window.Minimized;
        if (nowMinimized != Minimized) pause = Minimized = nowMinimized;
        dev.HandleKeys(events.KeysDown);
        var (stickX, stickY) = events.Stick;
        keys.EndFrame(steps, stickX, stickY, deltaSeconds);
        habits.Update(!keysTaken && events.Pressed(SDL_Scancode.SDL_SCANCODE_F11));
        driver.Frame(steps, deltaSeconds, pause);
        window.HandCursor = Tappables.ReachesAt(world, steps.X, steps.Y);
        return true;
    }
}
