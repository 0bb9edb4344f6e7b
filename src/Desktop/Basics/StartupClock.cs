using System.Diagnostics;

namespace RoomEscape.Desktop.Basics;

/// <summary>
/// Milliseconds since the process started, for the start-up lines of --verbose, and the moment the
/// first frame is up. Start-up lines are held until then, as writing to the console costs the start
/// it measures, and work that the first frame does not need (the window's icon, the rasteriser's
/// warm-up, trimming the picture cache) waits for it.
/// </summary>
public static class StartupClock
{
    // Read when the first line is written: asking for the process's start is not free either.
    private static readonly Lazy<DateTime> Started = new(() => Process.GetCurrentProcess().StartTime);
    private static readonly TaskCompletionSource Over = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private static readonly List<(string What, long At)> Held = new();

    public static double ElapsedMs => (DateTime.Now - Started.Value).TotalMilliseconds;

    /// <summary>"what, N ms after start".</summary>
    public static string Line(string what) => Line(what, Stopwatch.GetTimestamp());

    /// <summary>Done once the first frame is up, or once it is clear there will be none.</summary>
    public static Task FirstFrame => Over.Task;

    /// <summary>A start-up line of --verbose, timed now: written at once after the first frame, held until then before it.</summary>
    public static void Tell(string what)
    {
        long at = Stopwatch.GetTimestamp();
        lock (Held)
        {
            if (!Over.Task.IsCompleted)
            {
                Held.Add((what, at));
                return;
            }
        }
        Console.WriteLine(Line(what, at));
    }

    /// <summary>The first frame is up (or there will be none): the held lines are written, and what waited for it starts.</summary>
    public static void StartupOver()
    {
        lock (Held)
        {
            if (Over.Task.IsCompleted) return;
            foreach (var (what, at) in Held) Console.WriteLine(Line(what, at));
            Held.Clear();
            Over.TrySetResult();
        }
    }

    private static string Line(string what, long timestamp) =>
        FormattableString.Invariant($"{what}, {ElapsedMs - Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds:0} ms after start");
}
