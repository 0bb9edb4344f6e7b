using System.Diagnostics;

namespace RoomEscape.Desktop;

/// <summary>Milliseconds since the process started, for the start-up lines of --verbose.</summary>
public static class StartupClock
{
    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime;

    public static double ElapsedMs => (DateTime.Now - Started).TotalMilliseconds;

    /// <summary>"what, N ms after start".</summary>
    public static string Line(string what) => FormattableString.Invariant($"{what}, {ElapsedMs:0} ms after start");
}
