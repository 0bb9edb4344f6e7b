/*
 * Keeps the newest log lines in a bounded queue, oldest first; each level goes through Add, which
 * stores the line and then forwards it.
 */
namespace RoomEscape.Engine.Platform;

public enum LogLevel { Info, Error, Debug }

public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => (Level == LogLevel.Error ? "error: " : "") + Text;
}

/// <summary>A log that keeps its lines (the headless host reads them) and can pass them on.</summary>
public sealed class LogBuffer(Action<LogLine>? forward = null, int capacity = 10_000) : ILog
{
    private readonly Queue<LogLine> lines = new();

    public IEnumerable<LogLine> Lines => lines;

    public void Info(string line) => Add(new LogLine(LogLevel.Info, line));
    public void Error(string line) => Add(new LogLine(LogLevel.Error, PlayerLine.Fit(line)));
    public void Debug(string line) => Add(new LogLine(LogLevel.Debug, line));

    /// <summary>
    /// Matches the whole stored text, so an error is compared as Fit left it, without "error: ".
    /// </summary>
    public bool Contains(string text) => lines.Any(l => l.Text == text);

    public int Count(string text) => lines.Count(l => l.Text == text);

    public void Clear() => lines.Clear();

    private void Add(LogLine line)
    {
        // Drops the oldest line to make room; capacity must be at least 1, since Dequeue throws on
        // an empty queue.
        if (lines.Count >= capacity) lines.Dequeue();
        lines.Enqueue(line);
        forward?.Invoke(line);
    }
}
