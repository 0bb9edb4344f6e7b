using System.Text.RegularExpressions;

namespace RoomEscape.Desktop.Tests;

/// <summary>A dissolve reads the window back once, however quickly the taps that jump the views come.</summary>
[Trait("Category", "Window")]
public partial class ViewDissolveWindowTests
{
    [GeneratedRegex(@"(\d+) old views read back for dissolves")]
    private static partial Regex ReadBackLine();

    [Fact]
    public void A_quick_run_of_jumps_reads_the_window_back_once_a_dissolve()
    {
        using var home = new TempFolder();
        // The walkthrough's first 400 frames jump a view 55 times, most of them a frame apart (taps
        // at a machine's pace): the window's time in a replay is the replay's, so the count is the same on any machine.
        var result = PrivateDisplay.Run(home.Path, ["--replay", Path.Combine(RepoRoot(), "bench", "replays", "walkthrough1.replay"),
            "--frames", "400", "--verbose", "--size", "540x960"]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}");
        var m = ReadBackLine().Match(result.Stdout);
        Assert.True(m.Success, $"no count of read-backs in: {result.Stdout}");
        int readBacks = int.Parse(m.Groups[1].Value);
        Assert.InRange(readBacks, 1, 12); // one a jump would be 55
    }

    // This file's own place in the checkout, wherever the tests were built.
    private static string RepoRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
