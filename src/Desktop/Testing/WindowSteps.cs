using System.Globalization;
using RoomEscape.Desktop.Platform;
using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Testing;

/// <summary>
/// Window life for tests: resizes, minimising (and restoring once the game has seen it), the focus
/// going and coming back, an operation called in a given frame, the close button, each at a frame
/// number, with a line on standard output for each ("window: frame 20: report: render 1x1,
/// minimized no, focused yes"). With no window manager (Xvfb) an X stand-in does what one would.
/// The pointer's and a finger's events are put on SDL's own queue (in window points), so steps of
/// one frame reach the game inside that frame, as a quick click or a touchpad's tap does.
/// </summary>
public sealed unsafe class WindowSteps(IReadOnlyList<WindowStep> steps, World world, SdlWindow window) : IDisposable
{
    private static readonly SDL_FingerID Finger = (SDL_FingerID)1;
    private static readonly SDL_TouchID Touch = (SDL_TouchID)1;

    private X11StandIn? standIn;
    private bool standInTried;
    private readonly object gate = new();
    private int next;

    /// <summary>Does the steps of this frame; called at the start of the frame, before input and the tick.</summary>
    public void Apply(long frame)
    {
        while (next < steps.Count && steps[next].Frame <= frame)
        {
            var step = steps[next++];
            string said = Do(step);
            Console.WriteLine($"window: frame {frame}: {step.Action}{(step.Argument.Length > 0 ? "=" + step.Argument : "")}: {said}");
        }
    }

    private string Do(WindowStep step)
    {
        switch (step.Action)
        {
            case "size":
                WindowStep.TryParseSize(step.Argument, out int w, out int h);
                window.AllowAnySize(); // as a window system may: smaller than a player can drag it
                window.Size = (w, h);
                return "asked";
            case "move" or "press" or "release" or "click" or "finger-down" or "finger-move" or "finger-up" or "finger-tap":
                WindowStep.TryParsePoint(step.Argument, out float px, out float py);
                return Push(step.Action, px, py) ? "pushed" : $"not pushed: {SDL_GetError()}";
            case "key":
                var key = SDL_GetScancodeFromName(step.Argument);
                if (key == SDL_Scancode.SDL_SCANCODE_UNKNOWN) return "not pushed: no such key";
                var down = new SDL_Event();
                down.key.type = SDL_EventType.SDL_EVENT_KEY_DOWN;
                down.key.windowID = window.Id;
                down.key.scancode = key;
                down.key.down = true;
                var up = down;
                up.key.type = SDL_EventType.SDL_EVENT_KEY_UP;
                up.key.down = false;
                return SDL_PushEvent(&down) && SDL_PushEvent(&up) ? "pushed" : $"not pushed: {SDL_GetError()}";
            case "wheel":
                var wheel = new SDL_Event();
                wheel.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
                wheel.wheel.windowID = window.Id;
                wheel.wheel.y = int.Parse(step.Argument, CultureInfo.InvariantCulture);
                return SDL_PushEvent(&wheel) ? "pushed" : $"not pushed: {SDL_GetError()}";
            case "call":
                return OperationCalls.TryCall(world, step.Argument, out string? why) ? "called" : $"not called: {why}";
            case "report":
                var (rw, rh) = window.PixelSize;
                return $"render {rw}x{rh}, minimized {YesNo(window.Minimized)}, "
                    + $"focused {YesNo(window.Focused)}, canvas scale {world.Canvas.Scale.ToString("0.####", CultureInfo.InvariantCulture)}, "
                    + $"scene {world.SceneName}";
            case "look":
                return $"cursor {(window.HandCursor ? "hand" : "arrow")}, {View()}";
        }
        if (StandIn() is not { } x)
        {
            // A real window manager (or another system) does these through the window library.
            switch (step.Action)
            {
                case "minimize":
                    window.Minimize();
                    BringBackWhenSeen(frame: step.Frame, null);
                    return "asked";
                case "focus": window.Raise(); return "asked";
                default: return "not possible here";
            }
        }
        switch (step.Action)
        {
            case "minimize":
                lock (gate) x.Iconify();
                BringBackWhenSeen(step.Frame, x);
                return "sent";
            case "blur": lock (gate) x.Blur(); break;
            case "focus":
                if (window.Minimized) return "not possible while minimized";
                lock (gate) x.Focus();
                break;
            case "close": lock (gate) x.RequestClose(); break;
        }
        return "sent";
    }

    /// <summary>
    /// Brings the window back once the game has seen it minimised, as a player would from the task
    /// bar: a minimised window draws no frames, so this is looked at each time the loop asks.
    /// </summary>
    private void BringBackWhenSeen(long frame, X11StandIn? x) => restore = (frame, x);

    private (long Frame, X11StandIn? StandIn)? restore;

    /// <summary>Called by the loop while the window is minimised (after the game was told).</summary>
    public void WhileMinimized()
    {
        if (restore is not { } r) return;
        restore = null;
        Console.WriteLine($"window: minimized since frame {r.Frame}; restoring it");
        if (r.StandIn is null) window.Restore(); // through a real window manager
        else lock (gate) r.StandIn.Restore();
    }

    private bool Push(string action, float x, float y)
    {
        var (w, h) = window.EventSize;
        bool ok = true;
        if (action is "finger-tap") return Push("finger-down", x, y) && Push("finger-up", x, y);
        if (action is "click") return Push("press", x, y) && Push("release", x, y);
        var e = new SDL_Event();
        if (action.StartsWith("finger-", StringComparison.Ordinal))
        {
            e.tfinger.type = action switch
            {
                "finger-down" => SDL_EventType.SDL_EVENT_FINGER_DOWN,
                "finger-up" => SDL_EventType.SDL_EVENT_FINGER_UP,
                _ => SDL_EventType.SDL_EVENT_FINGER_MOTION,
            };
            e.tfinger.touchID = Touch;
            e.tfinger.fingerID = Finger;
            e.tfinger.x = w > 0 ? x / w : 0;
            e.tfinger.y = h > 0 ? y / h : 0;
            e.tfinger.pressure = action == "finger-up" ? 0 : 1;
            e.tfinger.windowID = window.Id;
            return SDL_PushEvent(&e);
        }
        if (action is "press" or "release")
        {
            // A press comes where the pointer is: it moves there first, as a real one would have.
            ok = Push("move", x, y);
            e.button.type = action == "press" ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
            e.button.windowID = window.Id;
            e.button.button = (byte)SDL_BUTTON_LEFT;
            e.button.down = action == "press";
            e.button.clicks = 1;
            e.button.x = x;
            e.button.y = y;
            return ok && SDL_PushEvent(&e);
        }
        e.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        e.motion.windowID = window.Id;
        e.motion.x = x;
        e.motion.y = y;
        return SDL_PushEvent(&e);
    }

    private string View() => new RoomEscape.Game.Developer.DevTools(world).ViewLine();

    private X11StandIn? StandIn()
    {
        if (standInTried) return standIn;
        standInTried = true;
        standIn = X11StandIn.Open(out string? why);
        if (standIn is null) Console.WriteLine($"window: no stand-in for a window manager ({why})");
        return standIn;
    }

    private static string YesNo(bool b) => b ? "yes" : "no";

    public void Dispose() => standIn?.Dispose();
}
