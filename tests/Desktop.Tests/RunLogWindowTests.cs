/*
 * Runs the program as a process of its own with a temporary home and data folder, then compares
 * what reached the terminal with what was written under logs. The same texts are looked for in
 * both places, since the rule is about where a line goes as much as whether it is written.
 */
namespace RoomEscape.Desktop.Tests;

/// <summary>The log file every run leaves in the data folder, and the report a crash writes where its one line says.</summary>
[Trait("Category", "Window")]
public class RunLogWindowTests
{
    [Fact]
    public void A_run_keeps_its_lines_in_the_log_file_and_the_developers_lines_stay_off_the_terminal()
    {
        using var home = new TempFolder();
        string data = Path.Combine(home.Path, "data");
        var r = DesktopProcess.Run(home.Path, "--scene", "title", "--frames", "30", "--data-dir", data);
        Assert.Equal(0, r.ExitCode);
        // Assert.Single also returns the file it counted, so one run must leave exactly one log.
        string log = Assert.Single(Directory.GetFiles(Path.Combine(data, "logs"), "run-*.log"));
        string text = File.ReadAllText(log);
        Assert.Contains("requesting width: ", text);
        Assert.Contains("Room Escape " + GameVersion.Text, text);
        Assert.DoesNotContain("requesting width", r.Stdout + r.Stderr);
        Assert.DoesNotContain("Adapter: ", r.Stdout + r.Stderr);

        // The same data folder is used again: the second run must add a file beside the first, not
        // replace or extend it.
        var verbose = DesktopProcess.Run(home.Path, "--scene", "title", "--frames", "30", "--data-dir", data, "--verbose");
        Assert.Contains("requesting width: ", verbose.Stdout);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(data, "logs"), "run-*.log").Length);
    }

    [Fact]
    public void A_crash_writes_its_report_where_its_one_line_says()
    {
        using var home = new TempFolder();
        string data = Path.Combine(home.Path, "data");
        var r = DesktopProcess.Run(home.Path, "--scene", "title", "--frames", "30", "--data-dir", data, "--test-crash");
        Assert.Equal(1, r.ExitCode);
        // Stderr must hold this one line only; the path captured from it is then opened, which
        // proves that it leads to the report.
        string line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var m = System.Text.RegularExpressions.Regex.Match(line, @"^error: the game stopped: a crash asked for by --test-crash \(the report is in (.+)\)$");
        Assert.True(m.Success, line);
        string report = File.ReadAllText(m.Groups[1].Value);
        Assert.StartsWith(Path.Combine(data, "logs"), m.Groups[1].Value);
        Assert.Contains("version: Room Escape " + GameVersion.Text, report);
        Assert.Contains("system: ", report);
        Assert.Contains("message: error: the game stopped: a crash asked for by --test-crash", report);
        // The stack trace belongs in the report; the last check keeps its "   at " lines off the
        // terminal.
        Assert.Contains("   at RoomEscape.Desktop.Start.GameStart.Run", report);
        Assert.DoesNotContain("   at ", r.Stdout + r.Stderr);
    }
}
