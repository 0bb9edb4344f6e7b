/*
 * Checks how OptionParser turns the text of --window-steps into WindowStep values, and that a bad
 * text makes the whole parse fail with an error quoting the step at fault.
 */
using RoomEscape.Desktop.Testing;

namespace RoomEscape.Desktop.Tests;

/// <summary>The test-only --window-steps option: read into steps, or refused in one line naming the bad step.</summary>
public class WindowStepsOptionTests
{
    [Fact]
    public void Reads_frames_actions_and_arguments_in_order()
    {
        // Two steps may share frame 10 and keep their written order; the space after a comma is
        // dropped.
        var parsed = OptionParser.Parse(["--window-steps", "10:size=1x1, 10:report,20:minimize,30:call=Moves.STAGE002,40:close"]);
        Assert.True(parsed.Ok, parsed.Error);
        Assert.Equal(
            [new(10, "size", "1x1"), new(10, "report"), new(20, "minimize"), new(30, "call", "Moves.STAGE002"), new WindowStep(40, "close")],
            parsed.Options!.WindowSteps);
    }

    /// <summary>
    /// Sizes 0 and 20000 are out of range, "close" takes no argument, and "call" needs a method
    /// after the class. Frame 10 after 20 is refused, though equal frames are allowed.
    /// </summary>
    [Theory]
    [InlineData("report", "\"report\" must read FRAME:ACTION")]
    [InlineData("-1:report", "\"-1:report\" must read FRAME:ACTION")]
    [InlineData("5:size=0x10", "\"5:size=0x10\" is not a window step")]
    [InlineData("5:size=20000x10", "\"5:size=20000x10\" is not a window step")]
    [InlineData("5:jump", "\"5:jump\" is not a window step")]
    [InlineData("5:close=now", "\"5:close=now\" is not a window step")]
    [InlineData("5:call=Moves", "\"5:call=Moves\" is not a window step")]
    [InlineData("20:report,10:close", "\"10:close\": frames must not go back")]
    public void A_bad_step_is_refused_naming_it(string steps, string error)
    {
        var parsed = OptionParser.Parse(["--window-steps", steps]);
        Assert.False(parsed.Ok);
        Assert.StartsWith("--window-steps: " + error, parsed.Error);
    }
}
