/*
 * Ties the window's minimum size to the height in pixels of the smallest label, which comes from
 * the game's own canvas scale. The first tests pin the minimum and show that it is the least that
 * will do; the others check the two ways a smaller size could come in, a restored placement and
 * the command line. The last one starts the real program and reads the size it reports.
 */
using System.Text.RegularExpressions;
using RoomEscape.Desktop.Platform;
using RoomEscape.Desktop.Rendering;
using RoomEscape.Game;

namespace RoomEscape.Desktop.Tests;

/// <summary>The smallest window draws the game's smallest label at a readable height, and neither a saved place nor --size makes one smaller.</summary>
public sealed partial class ReadableWindowTests
{
    // The game's smallest text is 34 canvas units high; it is readable at 12 pixels (docs/player-comforts.md).
    private const float SmallestLabelUnits = 34, ReadablePixels = 12;

    /// <summary>
    /// A label of 34 units reaches 12 pixels once the scale is 12/34, about 0.353; the layout works
    /// out the scale from both sides of the window.
    /// </summary>
    private static float SmallestTextPixels(int width, int height)
    {
        var canvas = new CanvasLayout();
        canvas.Resize(width, height);
        return SmallestLabelUnits * canvas.Scale;
    }

    [Fact]
    public void The_minimum_window_is_382_by_678()
    {
        Assert.Equal((382, 678), (ReadableWindow.MinimumWidth, ReadableWindow.MinimumHeight));
        Assert.Equal(SmallestLabelUnits, Readability.SmallestLabel);
    }

    /// <summary>
    /// Taking one pixel off either side alone must make the label too small, so neither minimum has
    /// slack. The rows then check that comparing both sides with the minimum gives the same verdict
    /// as measuring the label.
    /// </summary>
    [Theory]
    [InlineData(270, 480, false)]
    [InlineData(320, 320, false)]
    [InlineData(540, 960, true)]
    [InlineData(1280, 720, true)]
    public void The_minimum_is_the_least_size_at_which_the_smallest_label_is_readable(int width, int height, bool readable)
    {
        int w = ReadableWindow.MinimumWidth, h = ReadableWindow.MinimumHeight;
        Assert.True(SmallestTextPixels(w, h) >= ReadablePixels);
        Assert.True(SmallestTextPixels(w - 1, h) < ReadablePixels);
        Assert.True(SmallestTextPixels(w, h - 1) < ReadablePixels);
        Assert.Equal(readable, SmallestTextPixels(width, height) >= ReadablePixels);
        Assert.Equal(readable, width >= w && height >= h);
    }

    [Theory]
    [InlineData(270, 480)]
    [InlineData(320, 320)]
    [InlineData(64, 2000)]
    public void A_saved_window_smaller_than_that_comes_back_at_least_that_large(int width, int height)
    {
        // The display bounds the size from above as well: 64 x 2000 comes back as 382 x 1056, its
        // width raised and its height cut.
        DisplayArea[] displays = [new(0, 24, 1920, 1056)];
        var fitted = new WindowPlacement { Width = width, Height = height, X = 10, Y = 40 }.FitTo(displays);
        Assert.Equal(Math.Clamp(width, ReadableWindow.MinimumWidth, 1920), fitted.Width);
        Assert.Equal(Math.Clamp(height, ReadableWindow.MinimumHeight, 1056), fitted.Height);
    }

    /// <summary>
    /// Multiline lets ^ match at the start of the report's line, wherever it stands in the output.
    /// </summary>
    [GeneratedRegex(@"^window: frame 5: report: render (\d+)x(\d+),", RegexOptions.Multiline)]
    private static partial Regex Report();

    [Fact]
    [Trait("Category", "Window")]
    public void A_window_asked_for_below_the_minimum_opens_at_the_minimum()
    {
        using var home = new TempFolder();
        var r = PrivateDisplay.Run(home.Path, "--scene", "title", "--size", "270x480", "--window-steps", "5:report,8:close", "--frames", "300");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}\n{r.Stdout}");
        var m = Report().Match(r.Stdout);
        Assert.True(m.Success, r.Stdout);
        Assert.Equal((ReadableWindow.MinimumWidth, ReadableWindow.MinimumHeight), (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value)));
    }
}
