using System.Globalization;
using System.Text;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Hosting;

/// <summary>What the host fed the world in one frame: its duration, the pointer (in canvas units) and back key, and the outside world's changes.</summary>
public readonly record struct ReplayFrame(
    float DeltaTime, float X = 0, float Y = 0, bool Down = false, bool Up = false, bool Held = false, bool Back = false,
    bool? Online = null, bool? Paused = null, float Wheel = 0)
{
    public bool IsIdle => !Down && !Up && !Held && !Back && Online is null && Paused is null && Wheel == 0;
}

/// <summary>
/// A recorded session: the first scene, the device's language and platform, and every frame's
/// input with its duration. Played on any host it gives the same flags and views, frame for frame,
/// as the clock and the network come from the recording too. The text format is small and
/// readable: one line a frame, runs of idle frames folded ("0.016667 x120"). Replays come from
/// other people as bug reports, so every count and size in one is bounded before it costs memory.
/// </summary>
public sealed class Replay
{
    private const string Header = "# room escape replay 1";

    /// <summary>Some four and a half hours at 60 frames a second; about 30 MB held.</summary>
    public const int MaxFrames = 1_000_000;

    /// <summary>Presses of the pointer: a tap every fourth frame for some seven minutes, far more than a whole game takes (some 700).</summary>
    public const int MaxTaps = 100_000;

    /// <summary>Larger than any file of <see cref="MaxFrames"/> frames.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>A frame longer than this is no frame a window drew.</summary>
    public const float MaxFrameSeconds = 60;

    /// <summary>Pointer positions are canvas units: a little off the canvas is a real place, this far is not.</summary>
    public const float MaxCoordinate = 100_000;

    private const int MaxNameLength = 64;

    public string Scene { get; init; } = "";
    public string Language { get; init; } = "en";
    public PlatformKind Platform { get; init; } = PlatformKind.Android;
    public bool Online { get; init; } = true;
    public List<ReplayFrame> Frames { get; init; } = new();

    public string Format()
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine(Header);
        s.AppendLine($"scene {Scene}");
        s.AppendLine($"language {Language}");
        s.AppendLine($"platform {Platform}");
        s.AppendLine($"online {(Online ? "yes" : "no")}");
        s.AppendLine("frames");
        for (int i = 0; i < Frames.Count; i++)
        {
            var f = Frames[i];
            s.Append(f.DeltaTime.ToString("R", c));
            if (f.IsIdle)
            {
                int run = 1;
                while (i + run < Frames.Count && Frames[i + run] == f) run++;
                if (run > 1) s.Append(c, $" x{run}");
                i += run - 1;
            }
            else
            {
                string? pointer = f.Down && f.Up ? "tap" : f.Down ? "down" : f.Up ? "up" : f.Held ? "held" : null;
                if (pointer is not null) s.Append(c, $" {pointer} {f.X.ToString("R", c)} {f.Y.ToString("R", c)}");
                if (f.Wheel != 0) s.Append(c, $" wheel {f.Wheel.ToString("R", c)}");
                if (f.Back) s.Append(" back");
                if (f.Online is { } on) s.Append(on ? " online" : " offline");
                if (f.Paused is { } p) s.Append(p ? " pause" : " resume");
            }
            s.AppendLine();
        }
        return s.ToString();
    }

    /// <summary>Reads a replay file, refusing one too large to be a replay before reading it; throws as <see cref="Parse"/> does, or an IO exception.</summary>
    public static Replay Load(string path)
    {
        long length = new FileInfo(path).Length;
        if (length > MaxFileBytes)
            throw new FormatException($"{path}: {length / (1024 * 1024)} MB is more than a replay of {MaxFrames} frames needs ({MaxFileBytes / (1024 * 1024)} MB)");
        return Parse(File.ReadAllText(path), path);
    }

    /// <summary>Reads a replay; a damaged file, or one that asks for too much, throws <see cref="FormatException"/> naming the line and what is wrong.</summary>
    public static Replay Parse(string text, string file = "replay")
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        if (lines.Length == 0 || lines[0].Trim() != Header) throw Bad(file, 1, $"the first line must be \"{Header}\"");
        string scene = "", language = "en";
        var platform = PlatformKind.Android;
        bool online = true;
        int n = 1;
        for (; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line == "frames") { n++; break; }
            var (key, value) = Split(line);
            switch (key)
            {
                case "scene": scene = Name(value, "scene", file, n + 1); break;
                case "language": language = Name(value, "language", file, n + 1); break;
                case "platform":
                    if (!Enum.TryParse(value, ignoreCase: true, out platform) || !Enum.IsDefined(platform))
                        throw Bad(file, n + 1, $"unknown platform \"{Excerpt(value)}\"");
                    break;
                case "online": online = value == "yes"; break;
                default: throw Bad(file, n + 1, $"unknown setting \"{Excerpt(key)}\"");
            }
        }
        if (scene.Length == 0) throw Bad(file, n, "no \"scene\" line before \"frames\"");
        var frames = new List<ReplayFrame>();
        int taps = 0;
        for (; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            ParseFrame(line, file, n + 1, frames);
            // A run ("x120") repeats idle frames only, so each press is on a line of its own.
            if (frames[^1].Down && ++taps > MaxTaps) throw Bad(file, n + 1, $"more than {MaxTaps} taps");
        }
        return new Replay { Scene = scene, Language = language, Platform = platform, Online = online, Frames = frames };
    }

    private static void ParseFrame(string line, string file, int lineNo, List<ReplayFrame> into)
    {
        var c = CultureInfo.InvariantCulture;
        var t = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (!float.TryParse(t[0], NumberStyles.Float, c, out float dt) || !float.IsFinite(dt) || dt < 0 || dt > MaxFrameSeconds)
            throw Bad(file, lineNo, $"\"{Excerpt(t[0])}\" is not a frame time (0 to {MaxFrameSeconds} seconds)");
        if (into.Count >= MaxFrames) throw TooMany(file, lineNo);
        var f = new ReplayFrame(dt);
        for (int i = 1; i < t.Length; i++)
        {
            switch (t[i])
            {
                case "tap" or "down" or "up" or "held":
                    if (i + 2 >= t.Length || !Coordinate(t[i + 1], out float x) || !Coordinate(t[i + 2], out float y))
                        throw Bad(file, lineNo, $"\"{t[i]}\" needs a position x y (each within {MaxCoordinate})");
                    f = f with { X = x, Y = y, Down = t[i] is "tap" or "down", Up = t[i] is "tap" or "up", Held = t[i] is "down" or "held" };
                    i += 2;
                    break;
                case "wheel":
                    if (i + 1 >= t.Length || !float.TryParse(t[i + 1], NumberStyles.Float, c, out float notches) || !float.IsFinite(notches) || MathF.Abs(notches) > 1000)
                        throw Bad(file, lineNo, "\"wheel\" needs a number of notches (at most 1000)");
                    f = f with { Wheel = notches };
                    i++;
                    break;
                case "back": f = f with { Back = true }; break;
                case "online": f = f with { Online = true }; break;
                case "offline": f = f with { Online = false }; break;
                case "pause": f = f with { Paused = true }; break;
                case "resume": f = f with { Paused = false }; break;
                default:
                    if (t[i].StartsWith('x') && int.TryParse(t[i][1..], NumberStyles.None, c, out int run) && run > 0 && t.Length == 2)
                    {
                        if (run > MaxFrames - into.Count) throw TooMany(file, lineNo);
                        for (int k = 0; k < run; k++) into.Add(f);
                        return;
                    }
                    throw Bad(file, lineNo, $"unknown word \"{Excerpt(t[i])}\"");
            }
        }
        into.Add(f);
    }

    private static bool Coordinate(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && MathF.Abs(value) <= MaxCoordinate;

    /// <summary>A scene's or language's name: letters, digits, '_' and '-', as the files are named; anything else could reach a path.</summary>
    private static string Name(string value, string what, string file, int line)
    {
        bool plain = value.Length is > 0 and <= MaxNameLength;
        foreach (char ch in value) plain &= char.IsAsciiLetterOrDigit(ch) || ch is '_' or '-';
        return plain ? value : throw Bad(file, line, $"the {what} \"{Excerpt(value)}\" is not a {what} name (letters, digits, '_' and '-', at most {MaxNameLength})");
    }

    private static FormatException TooMany(string file, int line) => Bad(file, line, $"more than {MaxFrames} frames");

    /// <summary>A short, printable quote of what was found: a line of the log is never a whole file.</summary>
    private static string Excerpt(string s)
    {
        var b = new StringBuilder(Math.Min(s.Length, 40));
        foreach (char ch in s.Length > 32 ? s[..32] : s) b.Append(char.IsControl(ch) ? '?' : ch);
        if (s.Length > 32) b.Append('…');
        return b.ToString();
    }

    private static (string, string) Split(string line)
    {
        int sp = line.IndexOf(' ');
        return sp < 0 ? (line, "") : (line[..sp], line[(sp + 1)..].Trim());
    }

    private static FormatException Bad(string file, int line, string what) => new($"{file}: line {line}: {what}");
}
