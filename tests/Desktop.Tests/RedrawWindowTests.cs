using System.Text.RegularExpressions;

namespace RoomEscape.Desktop.Tests;

/// <summary>The window draws a frame only when it would look different: an idle title keeps its frame, a fade draws every one.</summary>
[Trait("Category", "Window")]
public partial class RedrawWindowTests
{
    [GeneratedRegex(@"frames drawn: (\d+), kept as they were: (\d+)")]
    private static partial Regex DrawnLine();

    [GeneratedRegex(@"frames drawn without a picture they wanted: (\d+), and (\d+) with one drawn scaled")]
    private static partial Regex WaitingLine();

    /// <summary>Frames drawn and kept, and of the drawn ones those that still waited for a picture (a loaded machine has more of them).</summary>
    private static (int Drawn, int Kept, int Waiting) Run(TempFolder home, params string[] args)
    {
        // On an X server of its own: other tests' windows overlapping this one would wake it with exposes.
        var result = PrivateDisplay.Run(home.Path, [.. args, "--frames", "120", "--verbose", "--size", "540x960"]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}");
        var m = DrawnLine().Match(result.Stdout);
        Assert.True(m.Success, $"no count of drawn frames in: {result.Stdout}");
        var waiting = WaitingLine().Match(result.Stdout);
        int waited = waiting.Success ? int.Parse(waiting.Groups[1].Value) + int.Parse(waiting.Groups[2].Value) : 0;
        return (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value), waited);
    }

    [Fact]
    public void An_idle_title_keeps_its_frame_and_a_fade_out_of_it_draws_every_frame()
    {
        using var home = new TempFolder();

        Run(home, "--scene", "title"); // the picture cache warmed, as on any start but the first
        var (idleDrawn, idleKept, idleWaiting) = Run(home, "--scene", "title");
        // Two seconds of fade to black and back: every frame of it moves.
        var (fadeDrawn, fadeKept, _) = Run(home, "--scene", "title", "--call", "MovesTitle.NewScene");

        Assert.Equal(120, idleDrawn + idleKept);
        // Frames drawn because a picture was still on its way are the machine's load, not the title's.
        Assert.True(idleKept + idleWaiting >= 100, $"the idle title drew {idleDrawn} of 120 frames, {idleWaiting} of them waiting for pictures");
        Assert.Equal(120, fadeDrawn + fadeKept);
        // A frame's step is at most 0.1 s, so the two seconds draw at least 20 frames however slow the
        // machine; a window that kept its frame through the fade would draw a handful.
        Assert.True(fadeDrawn >= 20, $"the fade drew {fadeDrawn} of 120 frames");
    }

    [Fact]
    public void A_window_left_alone_sleeps_and_wakes_for_what_is_due()
    {
        using var home = new TempFolder();
        Run(home, "--scene", "title"); // the picture cache warmed

        // Four seconds as a player has them (no frame count). What comes by the clock meanwhile (the
        // banners) is held to its time by the headless tests of every scene.
        var result = PrivateDisplay.Run(home.Path, ["--scene", "title", "--seconds", "4", "--verbose", "--size", "540x960"]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}");
        var m = DrawnLine().Match(result.Stdout);
        Assert.True(m.Success, $"no count of drawn frames in: {result.Stdout}");
        int drawn = int.Parse(m.Groups[1].Value), kept = int.Parse(m.Groups[2].Value);

        // At 60 a second it would have stepped some 240 times; a window that sleeps until something is due steps a few dozen at most.
        Assert.True(drawn + kept <= 60, $"the idle title stepped {drawn + kept} times in four seconds ({drawn} drawn)");
        Assert.True(drawn >= 1, "the idle title drew no frame");
    }
}
