using System.Globalization;
using System.Text;

namespace RoomEscape.Engine;

/// <summary>What the host fed the world in one frame: its duration, the pointer (in canvas units) and back key, and the outside world's changes.</summary>
public readonly record struct ReplayFrame(
    float DeltaTime, float X = 0, float Y = 0, bool Down = false, bool Up = false, bool Held = false, bool Back = false,
    bool? Online = null, bool? Paused = null)
{
    public bool IsIdle => !Down && !Up && !Held && !Back && Online is null && Paused is null;
}

/// <summary>
/// A recorded session: the first scene, the device's language and platform, and every frame's
/// input with its duration. Played on any host it gives the same flags and views, frame for frame,
/// as the clock and the network come from the recording too. The text format is small and
/// readable: one line a frame, runs of idle frames folded ("0.016667 x120").
/// </summary>
public sealed class Replay
{
    private const string Header = "# room escape replay 1";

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
                if (f.Back) s.Append(" back");
                if (f.Online is { } on) s.Append(on ? " online" : " offline");
                if (f.Paused is { } p) s.Append(p ? " pause" : " resume");
            }
            s.AppendLine();
        }
        return s.ToString();
    }

    /// <summary>Reads a replay; a damaged file throws <see cref="FormatException"/> naming the line and what is wrong.</summary>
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
                case "scene": scene = value; break;
                case "language": language = value; break;
                case "platform":
                    if (!Enum.TryParse(value, ignoreCase: true, out platform) || !Enum.IsDefined(platform))
                        throw Bad(file, n + 1, $"unknown platform \"{value}\"");
                    break;
                case "online": online = value == "yes"; break;
                default: throw Bad(file, n + 1, $"unknown setting \"{key}\"");
            }
        }
        if (scene.Length == 0) throw Bad(file, n, "no \"scene\" line before \"frames\"");
        var frames = new List<ReplayFrame>();
        for (; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            ParseFrame(line, file, n + 1, frames);
        }
        return new Replay { Scene = scene, Language = language, Platform = platform, Online = online, Frames = frames };
    }

    private static void ParseFrame(string line, string file, int lineNo, List<ReplayFrame> into)
    {
        var c = CultureInfo.InvariantCulture;
        var t = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (!float.TryParse(t[0], NumberStyles.Float, c, out float dt) || !float.IsFinite(dt) || dt < 0)
            throw Bad(file, lineNo, $"\"{t[0]}\" is not a frame time");
        var f = new ReplayFrame(dt);
        for (int i = 1; i < t.Length; i++)
        {
            switch (t[i])
            {
                case "tap" or "down" or "up" or "held":
                    if (i + 2 >= t.Length || !float.TryParse(t[i + 1], NumberStyles.Float, c, out float x) || !float.TryParse(t[i + 2], NumberStyles.Float, c, out float y))
                        throw Bad(file, lineNo, $"\"{t[i]}\" needs a position x y");
                    f = f with { X = x, Y = y, Down = t[i] is "tap" or "down", Up = t[i] is "tap" or "up", Held = t[i] is "down" or "held" };
                    i += 2;
                    break;
                case "back": f = f with { Back = true }; break;
                case "online": f = f with { Online = true }; break;
                case "offline": f = f with { Online = false }; break;
                case "pause": f = f with { Paused = true }; break;
                case "resume": f = f with { Paused = false }; break;
                default:
                    if (t[i].StartsWith('x') && int.TryParse(t[i][1..], NumberStyles.None, c, out int run) && run > 0 && t.Length == 2)
                    {
                        for (int k = 0; k < run; k++) into.Add(f);
                        return;
                    }
                    throw Bad(file, lineNo, $"unknown word \"{t[i]}\"");
            }
        }
        into.Add(f);
    }

    private static (string, string) Split(string line)
    {
        int sp = line.IndexOf(' ');
        return sp < 0 ? (line, "") : (line[..sp], line[(sp + 1)..].Trim());
    }

    private static FormatException Bad(string file, int line, string what) => new($"{file}: line {line}: {what}");
}
