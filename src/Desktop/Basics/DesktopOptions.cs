using System.Globalization;
using RoomEscape.Desktop.Platform;

namespace RoomEscape.Desktop.Basics;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinSide = 64;
    public const int MaxSide = 16384;

    public string? Scene { get; init; }

    /// <summary>Render this many frames, then exit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Run this many seconds of the clock, then exit as --frames does; an idle game sleeps meanwhile as it does in play.</summary>
    public double? Seconds { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>"Class.Operation" calls made after the first scene loads, in order.</summary>
    public IReadOnlyList<string> Calls { get; init; } = [];

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>--size was given: it wins over the window's remembered size.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Frames per second the loop aims at; 0 runs as fast as it can (for measuring).</summary>
    public int Fps { get; init; } = 60;

    /// <summary>The platform the game believes it runs on: a phone with a back key unless told otherwise.</summary>
    public PlatformKind Platform { get; init; } = PlatformKind.Android;

    /// <summary>The system language to report instead of the desktop's ("ja", "ko", "zh-Hant"), or null.</summary>
    public string? Language { get; init; }

    /// <summary>The folder of the player's saved files instead of the usual one, or null.</summary>
    public string? DataDirectory { get; init; }

    public bool Verbose { get; init; }

    /// <summary>--version: print the version and stop.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>--test-crash (test builds only): the game stops with an exception once its window is ready, for the crash report's tests.</summary>
    public bool TestCrash { get; init; }
    public bool Help { get; init; }

    /// <summary>The developer overlay starts shown.</summary>
    public bool Developer { get; init; }

    /// <summary>Record the session's input to this replay file.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play this replay file instead of reading the mouse and keyboard.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Where the screenshot key (F12) writes; the user's pictures folder when unset.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>The reveal key is held in every frame (for screenshots of the marks).</summary>
    public bool HoldReveal { get; init; }

    /// <summary>Keys pressed one a frame from the first frame on (for screenshots of the focus ring).</summary>
    public IReadOnlyList<Key> Keys { get; init; } = [];

    /// <summary>Sets the larger-text setting (kept, as the menu keeps it); null leaves it as it is.</summary>
    public bool? LargerText { get; init; }

#if WINDOW_TEST_HOOKS
    /// <summary>For tests: things done to the window at given frames (see <see cref="Testing.WindowSteps"/>).</summary>
    public IReadOnlyList<WindowStep> WindowSteps { get; init; } = [];
#endif
}

/// <summary>The outcome of reading the command line: options, or one line saying what is wrong (and whether the usage follows it).</summary>
public readonly record struct ParsedOptions(DesktopOptions? Options, string? Error, bool WithUsage = true)
{
    public bool Ok => Options is not null;
}

/// <summary>Reads the command line; "--name value" and "--name=value" both work.</summary>
public static class OptionParser
{
    public const string Usage = $"""
        usage: RoomEscape.Desktop [options]
          --scene NAME            first scene (default: the game's first scene)
          --frames N              render N frames, then exit
          --seconds N             run N seconds, then exit (idle frames sleep as in play)
          --screenshot PATH       write a PNG once every visible picture is drawn, then exit
          --call Class.Operation  call an operation before the first frame (repeatable)
          --size WxH              window size in pixels (default 540x960)
          --fps N                 frames per second to aim at (default 60; 0 = unlimited)
          --platform KIND         android (default: the back key opens the quit dialog) or desktop
          --lang CODE             system language to report, such as ja, ko, zh-TW, en
          --data-dir DIR          keep saved progress in DIR (default: on Linux $XDG_DATA_HOME/room-escape
                                  or ~/.local/share/room-escape, on Windows %APPDATA%\room-escape,
                                  on macOS ~/Library/Application Support/room-escape)
          --dev                   show the developer overlay (F1 toggles it; F2 stage, F3 close-up, F4 flag)
          --record FILE           write every frame's input to a replay file
          --replay FILE           play a replay file (a bug report) frame for frame
          --screenshot-dir DIR    where F12 writes screenshots (default: the pictures folder)
          --text-size SIZE        normal or large: the windows' text size, kept as the menu keeps it
          --reveal                hold the reveal key (Space) in every frame, for a screenshot of the marks
          --keys LIST             press keys one a frame from the start, such as tab,tab,enter
                                  (tab, shift-tab, enter, escape, up, down, left, right, 0..9)
        {HookUsage}  --verbose               also show the developer's lines (kept in the log file in any case),
                                  the window library's info lines and frame times
          --version               show the version
          --help                  show this text
        """;

#if WINDOW_TEST_HOOKS
    private const string HookUsage = """
          --window-steps LIST     for tests: FRAME:ACTION,... done to the window at those frames, each
                                  reported on stdout; actions: size=WxH, minimize (restored once seen),
                                  blur, focus, call=Class.Operation, report, close

        """;
#else
    private const string HookUsage = "";
#endif

    /// <summary>What the players' build says to an option only the test build has.</summary>
    public const string NoTestHooks = "--window-steps: this build has no test hooks";

    public static ParsedOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        var calls = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            switch (name)
            {
                case "--help" or "-h":
                    if (inline is not null) return Fail($"{name} takes no value");
                    o = o with { Help = true };
                    break;
                case "--verbose":
                    if (inline is not null) return Fail($"{name} takes no value");
                    o = o with { Verbose = true };
                    break;
                case "--version":
                    if (inline is not null) return Fail($"{name} takes no value");
                    o = o with { ShowVersion = true };
                    break;
#if WINDOW_TEST_HOOKS
                case "--test-crash":
                    o = o with { TestCrash = true };
                    break;
#endif
                case "--dev":
                    if (inline is not null) return Fail($"{name} takes no value");
                    o = o with { Developer = true };
                    break;
                case "--reveal":
                    if (inline is not null) return Fail($"{name} takes no value");
                    o = o with { HoldReveal = true };
                    break;
#if !WINDOW_TEST_HOOKS
                case "--window-steps":
                    return new(null, NoTestHooks, WithUsage: false);
#endif
                case "--scene" or "--frames" or "--seconds" or "--screenshot" or "--call" or "--size" or "--fps" or "--platform" or "--lang" or "--data-dir"
                    or "--record" or "--replay" or "--screenshot-dir" or "--text-size" or "--keys" or "--window-steps":
                    string? value = inline;
                    if (value is null)
                    {
                        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                            return Fail($"{name} needs a value");
                        value = args[++i];
                    }
                    var error = Apply(ref o, calls, name, value);
                    if (error is not null) return Fail(error);
                    break;
                default:
                    return Fail(arg.StartsWith('-') ? $"unknown option {arg}" : $"unexpected argument \"{arg}\"");
            }
        }
        return new ParsedOptions(o with { Calls = calls }, null);
    }

    private static string? Apply(ref DesktopOptions o, List<string> calls, string name, string value)
    {
        switch (name)
        {
            case "--scene":
                if (value.Length == 0) return "--scene needs a scene name";
                o = o with { Scene = value };
                return null;
            case "--frames":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    return $"--frames: \"{value}\" is not a whole number of at least 1";
                o = o with { Frames = n };
                return null;
            case "--seconds":
                if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double secs) || secs is <= 0 or > 86400)
                    return $"--seconds: \"{value}\" is not a number of seconds from 0 to 86400";
                o = o with { Seconds = secs };
                return null;
            case "--screenshot":
                if (value.Length == 0) return "--screenshot needs a file path";
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot: \"{value}\" must end in .png";
                o = o with { ScreenshotPath = value };
                return null;
            case "--fps":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int fps) || fps > 1000)
                    return $"--fps: \"{value}\" is not a whole number from 0 to 1000";
                o = o with { Fps = fps };
                return null;
            case "--call":
                if (!IsCall(value)) return $"--call: \"{value}\" must read Class.Operation, such as Moves.STAGE057";
                calls.Add(value);
                return null;
            case "--platform":
                switch (value.ToLowerInvariant())
                {
                    case "android": o = o with { Platform = PlatformKind.Android }; return null;
                    case "desktop": o = o with { Platform = PlatformKind.Desktop }; return null;
                }
                return $"--platform: \"{value}\" must be android or desktop";
            case "--lang":
                if (LanguageCode.TryParse(value) is not { } code)
                    return $"--lang: \"{value}\" is not a language code such as ja, ko, zh-TW or en";
                o = o with { Language = code };
                return null;
            case "--data-dir":
                if (value.Length == 0 || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                    return $"--data-dir: \"{value}\" is not a folder path";
                o = o with { DataDirectory = Path.GetFullPath(value) };
                return null;
            case "--record" or "--replay" or "--screenshot-dir":
                if (value.Length == 0 || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                    return $"{name}: \"{value}\" is not a path";
                string full = Path.GetFullPath(value);
                o = name switch
                {
                    "--record" => o with { RecordPath = full },
                    "--replay" => o with { ReplayPath = full },
                    _ => o with { ScreenshotFolder = full },
                };
                return null;
#if WINDOW_TEST_HOOKS
            case "--window-steps":
                if (!WindowStep.TryParse(value, out var steps, out string? stepError)) return $"--window-steps: {stepError}";
                o = o with { WindowSteps = steps };
                return null;
#endif
            case "--size":
                if (!TryParseSize(value, out int w, out int h))
                    return $"--size: \"{value}\" must read WxH with each side from {MinSideText} to {MaxSideText}, such as 540x960";
                o = o with { Width = w, Height = h, SizeGiven = true };
                return null;
            case "--text-size":
                switch (value.ToLowerInvariant())
                {
                    case "normal": o = o with { LargerText = false }; return null;
                    case "large": o = o with { LargerText = true }; return null;
                }
                return $"--text-size: \"{value}\" must be normal or large";
            case "--keys":
                var keys = new List<Key>();
                foreach (string part in value.Split(',', StringSplitOptions.TrimEntries))
                {
                    if (KeyNamed(part) is not { } key) return $"--keys: \"{part}\" is not a key (tab, shift-tab, enter, escape, up, down, left, right, 0..9)";
                    keys.Add(key);
                }
                o = o with { Keys = keys };
                return null;
        }
        return $"unknown option {name}";
    }

    private static readonly string MinSideText = DesktopOptions.MinSide.ToString(CultureInfo.InvariantCulture);
    private static readonly string MaxSideText = DesktopOptions.MaxSide.ToString(CultureInfo.InvariantCulture);

    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        if (x <= 0) return false;
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= DesktopOptions.MinSide and <= DesktopOptions.MaxSide
            && height is >= DesktopOptions.MinSide and <= DesktopOptions.MaxSide;
    }

    /// <summary>A key by the name --keys gives it, or null.</summary>
    public static Key? KeyNamed(string name) => name.ToLowerInvariant() switch
    {
        "tab" => Key.Tab,
        "shift-tab" => Key.ShiftTab,
        "enter" => Key.Enter,
        "escape" or "esc" => Key.Escape,
        "up" => Key.Up,
        "down" => Key.Down,
        "left" => Key.Left,
        "right" => Key.Right,
        [>= '0' and <= '9'] digit => RoomEscape.Engine.Platform.Keys.Digit(digit[0] == '0' ? 10 : digit[0] - '0'),
        _ => null,
    };

    /// <summary>Two identifiers joined by one dot.</summary>
    public static bool IsCall(string text)
    {
        int dot = text.IndexOf('.');
        return dot > 0 && dot == text.LastIndexOf('.') && IsIdentifier(text.AsSpan(0, dot)) && IsIdentifier(text.AsSpan(dot + 1));
    }

    private static bool IsIdentifier(ReadOnlySpan<char> s)
    {
        if (s.IsEmpty || !(char.IsLetter(s[0]) || s[0] == '_')) return false;
        foreach (char c in s)
            if (!(char.IsLetterOrDigit(c) || c == '_')) return false;
        return true;
    }

    private static ParsedOptions Fail(string error) => new(null, error);
}
