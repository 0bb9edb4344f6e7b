namespace RoomEscape.Desktop.Basics;

/// <summary>The game's version, as the project's &lt;Version&gt; gives it: "1.0.0".</summary>
public static class GameVersion
{
    public static string Text { get; } = typeof(GameVersion).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{Math.Max(v.Build, 0)}" : "0.0.0";
}
