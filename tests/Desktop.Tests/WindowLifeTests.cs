using System.Text.Json;
using System.Text.RegularExpressions;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// The window's life in the real program under Xvfb, driven by --window-steps: a tiny and a huge
/// window, the focus going and coming back, minimising and restoring, and the close button in the
/// middle of a fade and in the frame of a save. Each step's own report shows it took effect; the
/// program ends cleanly, says nothing is wrong, and the saved progress is whole.
/// </summary>
[Trait("Category", "Window")]
public partial class WindowLifeTests
{
    private static readonly string[] ClosedOpeningWindows = ["--call", "MovesWindow.CloseStory", "--call", "MovesWindow.CloseHowtoplay"];

    [GeneratedRegex(@"^window: frame (\d+): report: render (\d+)x(\d+), minimized (yes|no), focused (yes|no), canvas scale [0-9.]+, scene (\S+)$", RegexOptions.Multiline)]
    private static partial Regex ReportLine();

    private sealed record Report(int Width, int Height, bool Minimized, bool Focused, string Scene);

    private static Dictionary<long, Report> Reports(string stdout) =>
        ReportLine().Matches(stdout).ToDictionary(m => long.Parse(m.Groups[1].Value),
            m => new Report(int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value), m.Groups[4].Value == "yes", m.Groups[5].Value == "yes", m.Groups[6].Value));

    // A display of its own: another test's window opening on a shared one would take the focus.
    private static DesktopProcess.Result Run(TempFolder home, params string[] args)
    {
        var r = PrivateDisplay.Run(home.Path, [.. args, "--frames", "3000"]);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}\n{r.Stdout}");
        Assert.DoesNotContain("error:", r.Stderr);
        Assert.DoesNotContain("   at ", r.Stderr);
        Assert.Contains("close: sent", r.Stdout); // it was the close button that ended it, not the frame limit
        return r;
    }

    [Fact]
    public void Tiny_and_huge_sizes_the_focus_going_and_minimising_break_nothing()
    {
        using var home = new TempFolder();
        var r = Run(home, [.. ClosedOpeningWindows, "--scene", "room1", "--call", "Moves.STAGE057", "--window-steps",
            "5:report,10:size=1x1,15:report,20:size=8000x8000,25:report,30:size=540x960,35:blur,40:report,45:focus,50:report,"
            + "55:minimize,65:report,70:call=Moves.STAGE001,75:report,80:close"]);

        var at = Reports(r.Stdout);
        Assert.Equal(new Report(540, 960, false, true, "room1"), at[5]);
        Assert.Equal((1, 1), (at[15].Width, at[15].Height));
        Assert.Equal((8000, 8000), (at[25].Width, at[25].Height));
        Assert.False(at[40].Focused);
        Assert.True(at[50].Focused);
        Assert.Contains("window: minimized since frame 55; restoring it", r.Stdout);
        Assert.Equal((540, 960, false, "room1"), (at[65].Width, at[65].Height, at[65].Minimized, at[65].Scene));
        Assert.Contains("window: frame 70: call=Moves.STAGE001: called", r.Stdout); // the game still answers after all that
    }

    [Theory]
    [InlineData("MovesTitle.LoadScene")]
    [InlineData("MovesTitle.NewScene")]
    public void Closing_in_the_middle_of_the_fade_from_the_title_keeps_the_save(string start)
    {
        using var home = new TempFolder();
        string data = Path.Combine(home.Path, "data", "room-escape");
        Directory.CreateDirectory(data);
        string save = """{"flag050": 1, "flag147": 1, "flag148": 1, "gd000": 1, "gd001": 1}""";
        File.WriteAllText(Path.Combine(data, "preferences.json"), save);

        var r = Run(home, "--scene", "title", "--call", start, "--window-steps", "4:report,5:close");

        Assert.Equal("title", Reports(r.Stdout)[4].Scene); // still fading when the close came
        var kept = Saved(data);
        Assert.Equal(1, kept["flag050"]);
        Assert.Equal(1, kept["flag147"]);
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    [Fact]
    public void Closing_in_the_frame_of_a_save_keeps_that_save_whole()
    {
        using var home = new TempFolder();
        string data = Path.Combine(home.Path, "data", "room-escape");

        var r = Run(home, [.. ClosedOpeningWindows, "--scene", "room1", "--window-steps", "20:close,20:call=MovesWindow.Save"]);

        Assert.Contains("window: frame 20: call=MovesWindow.Save: called", r.Stdout);
        var kept = Saved(data);
        Assert.Equal(256, kept.Keys.Count(k => k.StartsWith("flag", StringComparison.Ordinal)));
        Assert.Equal((1, 1), (kept["flag147"], kept["flag148"]));
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    private static Dictionary<string, int> Saved(string data) =>
        RoomEscape.Engine.Platform.PreferencesFormat.Read(File.ReadAllBytes(Path.Combine(data, "preferences.json")));
}
