namespace RoomBuilder.Views;

/// <summary>The stand-in look of the room until its real pictures are drawn: pictures, tints and text sizes.</summary>
public static class Look
{
    public const string StagePicture = "placeholder/stage.svg";
    public const string CloseUpPicture = "placeholder/closeup.svg";
    public const string CaptionPicture = "placeholder/caption.svg";
    public const string LabelPicture = "placeholder/label.svg";
    public const string KesiPicture = "placeholder/kesi.svg";
    public const string PanelPicture = "placeholder/panel.svg";
    public const string BackPicture = "ui/arrow_back.svg";
    public const string WallLeftPicture = "ui/arrow_wall_left.svg";
    public const string WallRightPicture = "ui/arrow_wall_right.svg";
    public const string ClosePicture = "ui/close_closeup.svg";

    public const string Ink = "#2a1a10";
    public const string PaleInk = "#f3e2b8";

    public enum SpotKind { Way, Get, Use, Sequence, Box, Ending }

    /// <summary>Hotspots are coloured by what they do, so a reviewer sees at a glance what to try.</summary>
    public static string Tint(SpotKind kind) => kind switch
    {
        SpotKind.Way => "#2f6fa8",
        SpotKind.Get => "#2e8b4a",
        SpotKind.Use => "#c07a1a",
        SpotKind.Sequence => "#b8322a",
        SpotKind.Box => "#7b4ea3",
        SpotKind.Ending => "#c23b8a",
        _ => "#808080",
    };

    public static SpotKind KindOf(IReadOnlyList<string> calls)
    {
        if (calls.Count == 0 || calls.Any(c => c.StartsWith("Moves.GameEnding", StringComparison.Ordinal))) return SpotKind.Ending;
        string first = calls[0];
        if (first.StartsWith("QuenAmime", StringComparison.Ordinal)) return SpotKind.Sequence;
        if (first.StartsWith("Quenbox", StringComparison.Ordinal)) return SpotKind.Box;
        if (first.Contains("get", StringComparison.Ordinal)) return SpotKind.Get;
        if (first.StartsWith("Moves.Item", StringComparison.Ordinal)) return SpotKind.Use;
        return SpotKind.Way;
    }

    // Outlines drawn for a few shapes: the picture is stretched, so the nearest shape keeps the line even.
    private static readonly (string Name, double Aspect)[] Outlines =
        [("1x4", 0.25), ("1x3", 1 / 3.0), ("1x2", 0.5), ("2x3", 2 / 3.0), ("1x1", 1), ("3x2", 1.5), ("2x1", 2), ("3x1", 3), ("4x1", 4), ("6x1", 6)];

    public static string OutlineFor(Area area)
    {
        double aspect = area.Width / area.Height;
        var best = Outlines.MinBy(o => Math.Abs(Math.Log(o.Aspect / aspect)));
        return $"placeholder/hotspot_{best.Name}.svg";
    }

    /// <summary>A stage's pale tint: neighbouring stages differ clearly (golden-angle hues).</summary>
    public static string StageTint(int stage) => Pastel(stage * 137.508, 0.22);

    public static string CloseUpTint(string name) => Pastel(name.GetHashCodeStable() * 0.37, 0.16);

    private static string Pastel(double hueDegrees, double saturation)
    {
        double h = (hueDegrees % 360 + 360) % 360 / 60, v = 1.0, s = saturation;
        double c = v * s, x = c * (1 - Math.Abs(h % 2 - 1)), m = v - c;
        (double r, double g, double b) = (int)h switch
        {
            0 => (c, x, 0.0), 1 => (x, c, 0.0), 2 => (0.0, c, x), 3 => (0.0, x, c), 4 => (x, 0.0, c), _ => (c, 0.0, x),
        };
        return $"#{To255(r + m):x2}{To255(g + m):x2}{To255(b + m):x2}";
    }

    private static int To255(double v) => (int)Math.Round(Math.Clamp(v, 0, 1) * 255);

    // string.GetHashCode differs between runs; the file must not.
    private static int GetHashCodeStable(this string s)
    {
        int h = 17;
        foreach (char ch in s) h = unchecked(h * 31 + ch);
        return Math.Abs(h % 3600);
    }

    /// <summary>A label's font size: as large as fits a short label in its box, within readable bounds.</summary>
    public static double LabelSize(Area area) => Math.Clamp(Math.Min(area.Height * 0.32, area.Width * 0.17), 22, 38);

    public static string Name(string label)
    {
        var words = label.Split([' ', '-', '/', ',', '(', ')', '\''], StringSplitOptions.RemoveEmptyEntries);
        return string.Concat(words.Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
    }
}
