using System.Globalization;
using Raylib_cs;
using RoomEscape.Engine;

namespace RoomEscape.Desktop.Testing;

/// <summary>One thing done to the window at the start of a frame (--window-steps).</summary>
public sealed record WindowStep(long Frame, string Action, string Argument = "");

/// <summary>
/// Window life for tests: resizes, minimising (and restoring once the game has seen it), the focus
/// going and coming back, an operation called in a given frame, the close button, each at a frame
/// number, with a line on standard output for each ("window: frame 20: report: render 1x1,
/// minimized no, focused yes"). With no window manager (Xvfb) an X stand-in does what one would.
/// </summary>
public sealed class WindowSteps(IReadOnlyList<WindowStep> steps, World world) : IDisposable
{
    public const string Help = "size=WxH, minimize, blur, focus, call=Class.Operation, report, close";

    private X11StandIn? standIn;
    private bool standInTried;
    private readonly object gate = new();
    private int next;

    /// <summary>"FRAME:ACTION,..." such as "10:size=1x1,20:report,30:close"; frames in ascending order.</summary>
    public static bool TryParse(string text, out List<WindowStep> parsed, out string? error)
    {
        parsed = new();
        error = null;
        long last = -1;
        foreach (string part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            int colon = part.IndexOf(':');
            if (colon <= 0 || !long.TryParse(part.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out long frame))
            {
                error = $"\"{part}\" must read FRAME:ACTION, such as 10:minimize";
                return false;
            }
            if (frame < last)
            {
                error = $"\"{part}\": frames must not go back ({frame} after {last})";
                return false;
            }
            last = frame;
            string action = part[(colon + 1)..], argument = "";
            int eq = action.IndexOf('=');
            if (eq >= 0) (action, argument) = (action[..eq], action[(eq + 1)..]);
            bool ok = action switch
            {
                "size" => TryParseSize(argument, out _, out _),
                "call" => OptionParser.IsCall(argument),
                "minimize" or "blur" or "focus" or "report" or "close" => argument.Length == 0,
                _ => false,
            };
            if (!ok)
            {
                error = $"\"{part}\" is not a window step ({Help}; sizes from 1 to {DesktopOptions.MaxSide})";
                return false;
            }
            parsed.Add(new WindowStep(frame, action, argument));
        }
        return true;
    }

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
                TryParseSize(step.Argument, out int w, out int h);
                Raylib.SetWindowSize(w, h);
                return "asked";
            case "call":
                return OperationCalls.TryCall(world, step.Argument, out string? why) ? "called" : $"not called: {why}";
            case "report":
                return $"render {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, minimized {YesNo(Raylib.IsWindowMinimized())}, "
                    + $"focused {YesNo(Raylib.IsWindowFocused())}, canvas scale {world.Canvas.Scale.ToString("0.####", CultureInfo.InvariantCulture)}, "
                    + $"scene {world.SceneName}";
        }
        if (StandIn() is not { } x)
        {
            // A real window manager (or another system) does these through the window library.
            switch (step.Action)
            {
                case "minimize":
                    Raylib.MinimizeWindow();
                    BringBackWhenSeen(frame: step.Frame, null);
                    return "asked";
                case "focus": Raylib.SetWindowFocused(); return "asked";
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
                if (Raylib.IsWindowMinimized()) return "not possible while minimized";
                lock (gate) x.Focus();
                break;
            case "close": lock (gate) x.RequestClose(); break;
        }
        return "sent";
    }

    /// <summary>
    /// A minimised window's loop waits inside the window library until the window is back (no
    /// frames, no ticks), so a helper thread brings it back once the game has seen it minimised,
    /// as a player would from the task bar.
    /// </summary>
    private void BringBackWhenSeen(long frame, X11StandIn? x)
    {
        var thread = new Thread(() =>
        {
            var until = DateTime.UtcNow + TimeSpan.FromSeconds(20);
            while (!Raylib.IsWindowMinimized())
            {
                if (DateTime.UtcNow > until)
                {
                    Console.WriteLine($"window: the minimize of frame {frame} was never seen");
                    return;
                }
                Thread.Sleep(5);
            }
            Console.WriteLine($"window: minimized since frame {frame}; restoring it");
            if (x is null) Raylib.RestoreWindow(); // through a real window manager
            else lock (gate) x.Restore();
        }) { IsBackground = true, Name = "window steps: restore" };
        thread.Start();
    }

    private X11StandIn? StandIn()
    {
        if (standInTried) return standIn;
        standInTried = true;
        standIn = X11StandIn.Open(out string? why);
        if (standIn is null) Console.WriteLine($"window: no stand-in for a window manager ({why})");
        return standIn;
    }

    /// <summary>WxH with each side from 1: smaller than a player may ask for with --size.</summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOf('x');
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 1 and <= DesktopOptions.MaxSide && height is >= 1 and <= DesktopOptions.MaxSide;
    }

    private static string YesNo(bool b) => b ? "yes" : "no";

    public void Dispose() => standIn?.Dispose();
}
