#if WINDOW_TEST_HOOKS
using System.Globalization;

namespace RoomEscape.Desktop.Basics;

/// <summary>
/// One thing done to the window at the start of a frame (--window-steps, a test hook), and the
/// option's reading; <see cref="Testing.WindowSteps"/> does them.
/// </summary>
public sealed record WindowStep(long Frame, string Action, string Argument = "")
{
    public const string Help = "size=WxH, minimize, blur, focus, call=Class.Operation, report, look, close; "
        + "move, press, release, click, finger-down, finger-move, finger-up, finger-tap, each =XxY in window points; wheel=N; key=NAME (F4, Return, 1)";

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
                "move" or "press" or "release" or "click" or "finger-down" or "finger-move" or "finger-up" or "finger-tap" => TryParsePoint(argument, out _, out _),
                "key" => argument.Length is > 0 and <= 16 && argument.All(char.IsAsciiLetterOrDigit),
                "wheel" => int.TryParse(argument, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n is >= -100 and <= 100,
                "call" => OptionParser.IsCall(argument),
                "minimize" or "blur" or "focus" or "report" or "look" or "close" => argument.Length == 0,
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

    /// <summary>XxY: a point in window points, each from 0 to the largest side.</summary>
    internal static bool TryParsePoint(string text, out float x, out float y)
    {
        x = y = 0;
        int i = text.IndexOf('x');
        return i > 0
            && float.TryParse(text.AsSpan(0, i), NumberStyles.Float, CultureInfo.InvariantCulture, out x)
            && float.TryParse(text.AsSpan(i + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out y)
            && x is >= 0 and <= DesktopOptions.MaxSide && y is >= 0 and <= DesktopOptions.MaxSide;
    }

    /// <summary>WxH with each side from 1: smaller than a player may ask for with --size.</summary>
    internal static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOf('x');
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 1 and <= DesktopOptions.MaxSide && height is >= 1 and <= DesktopOptions.MaxSide;
    }
}
#endif
