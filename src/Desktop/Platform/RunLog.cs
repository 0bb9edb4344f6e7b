using System.Globalization;
using System.Runtime.InteropServices;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// This run's log lines in the data folder's logs/ (the last few runs kept), and the crash report
/// written beside them: a Windows build has no console, and a Mac app started from the Finder shows
/// no output, so a player with a problem has a file to send.
/// </summary>
public sealed class RunLog : IDisposable
{
    /// <summary>Runs whose logs are kept, this one included.</summary>
    public const int RunsKept = 5;

    private readonly object gate = new();
    private StreamWriter? writer;

    private RunLog(string folder, string? file, StreamWriter? writer)
    {
        Folder = folder;
        File = file;
        this.writer = writer;
    }

    /// <summary>This run's log, once the game has opened it.</summary>
    public static RunLog? Current { get; set; }

    public string Folder { get; }

    /// <summary>This run's log file; null when the folder could not be written (the game runs on without it).</summary>
    public string? File { get; }

    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, "logs");

    public static RunLog Open(string dataFolder, DateTime now)
    {
        string folder = FolderIn(dataFolder);
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var old in Oldest(folder, "run-*.log", RunsKept - 1)) System.IO.File.Delete(old);
            foreach (var old in Oldest(folder, "crash-*.txt", RunsKept)) System.IO.File.Delete(old);
            string file = Path.Combine(folder, $"run-{Stamp(now)}-{Environment.ProcessId}.log");
            var w = new StreamWriter(new FileStream(file, FileMode.CreateNew, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            w.WriteLine($"{now.ToUniversalTime():yyyy-MM-dd HH:mm:ss} UTC, Room Escape {GameVersion.Text}, {SystemText}");
            return new RunLog(folder, file, w);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new RunLog(folder, null, null);
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            try
            {
                writer?.WriteLine(line);
            }
            catch (IOException)
            {
                writer = null; // a full disk costs the log, not the game
            }
        }
    }

    /// <summary>Writes the report of a crash; returns its path, or null when it could not be written.</summary>
    public string? WriteCrashReport(Exception e, string oneLine, DateTime now)
    {
        string file = Path.Combine(Folder, $"crash-{Stamp(now)}-{Environment.ProcessId}.txt");
        try
        {
            Directory.CreateDirectory(Folder);
            System.IO.File.WriteAllText(file, string.Join(Environment.NewLine,
                $"time: {now.ToUniversalTime():yyyy-MM-dd HH:mm:ss} UTC",
                $"version: Room Escape {GameVersion.Text}",
                $"system: {SystemText}",
                $"message: {oneLine}",
                $"log: {File ?? "(none)"}",
                "",
                e.ToString(),
                ""));
            Write(oneLine);
            return file;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private static string SystemText =>
        $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, {RuntimeInformation.FrameworkDescription}";

    private static string Stamp(DateTime now) => now.ToUniversalTime().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    /// <summary>The files of a kind beyond the newest <paramref name="keep"/>.</summary>
    private static IEnumerable<string> Oldest(string folder, string pattern, int keep) =>
        Directory.GetFiles(folder, pattern).OrderByDescending(f => System.IO.File.GetLastWriteTimeUtc(f)).ThenByDescending(f => f, StringComparer.Ordinal).Skip(keep);
}
