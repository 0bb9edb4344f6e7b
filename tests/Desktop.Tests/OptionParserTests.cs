/*
 * Checks OptionParser.Parse on its own, without starting the program. Each row is a command line
 * written as one string, which Split cuts into arguments as a shell would. Accepted lines are
 * compared through a one-line rendering of the resulting options, defaults included; rejected ones
 * through the start of their error.
 */
namespace RoomEscape.Desktop.Tests;

public class OptionParserTests
{
    /// <summary>
    /// The rows also fix what repetition does: a second --scene replaces the first, while each
    /// --call is added in the order given. The limits 64, 16384 and --fps 0 must be accepted.
    /// </summary>
    public static TheoryData<string, string> Accepted => new()
    {
        { "", "scene=- frames=- shot=- calls= size=540x960 fps=60 verbose=False help=False" },
        { "--scene room1 --frames 30", "scene=room1 frames=30 shot=- calls= size=540x960 fps=60 verbose=False help=False" },
        { "--screenshot out/shot.png --size 1280x720", "scene=- frames=- shot=out/shot.png calls= size=1280x720 fps=60 verbose=False help=False" },
        { "--call Moves.STAGE057 --call Moves.STAGE001", "scene=- frames=- shot=- calls=Moves.STAGE057,Moves.STAGE001 size=540x960 fps=60 verbose=False help=False" },
        { "--frames=5 --size=64x16384 --fps 0", "scene=- frames=5 shot=- calls= size=64x16384 fps=0 verbose=False help=False" },
        { "--verbose --help", "scene=- frames=- shot=- calls= size=540x960 fps=60 verbose=True help=True" },
        { "--scene a --scene b", "scene=b frames=- shot=- calls= size=540x960 fps=60 verbose=False help=False" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Reads_options(string line, string expected)
    {
        var parsed = OptionParser.Parse(Split(line));
        Assert.True(parsed.Ok, parsed.Error);
        var o = parsed.Options!;
        // A dash stands for null, so an option not given stays distinct from an empty one. The
        // screenshot path is expected just as typed, "out/shot.png", not as a full path.
        string got = $"scene={o.Scene ?? "-"} frames={o.Frames?.ToString() ?? "-"} shot={o.ScreenshotPath ?? "-"} calls={string.Join(",", o.Calls)} "
            + $"size={o.Width}x{o.Height} fps={o.Fps} verbose={o.Verbose} help={o.Help}";
        Assert.Equal(expected, got);
    }

    /// <summary>
    /// Several rows sit outside a limit: 0 frames, a width of 0, a height of 99999, 2000 fps.
    /// Others test the form, such as a third number in a size or a space inside an operation name.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames --verbose", "--frames needs a value")]
    [InlineData("--frames 0", "--frames: \"0\" is not a whole number of at least 1")]
    [InlineData("--frames -3", "--frames: \"-3\" is not a whole number of at least 1")]
    [InlineData("--frames ten", "--frames: \"ten\" is not a whole number of at least 1")]
    [InlineData("--size 540", "--size: \"540\" must read WxH")]
    [InlineData("--size 0x960", "--size: \"0x960\" must read WxH")]
    [InlineData("--size 540x99999", "--size: \"540x99999\" must read WxH")]
    [InlineData("--size 540x960x2", "--size: \"540x960x2\" must read WxH")]
    [InlineData("--size -540x960", "--size: \"-540x960\" must read WxH")]
    [InlineData("--call Moves", "--call: \"Moves\" must read Class.Operation")]
    [InlineData("--call Moves.", "--call: \"Moves.\" must read Class.Operation")]
    [InlineData("--call a.b.c", "--call: \"a.b.c\" must read Class.Operation")]
    [InlineData("--call \"Moves.STAGE 1\"", "--call: \"Moves.STAGE 1\" must read Class.Operation")]
    [InlineData("--screenshot shot.jpg", "--screenshot: \"shot.jpg\" must end in .png")]
    [InlineData("--fps 2000", "--fps: \"2000\" is not a whole number from 0 to 1000")]
    [InlineData("--scene=", "--scene needs a scene name")]
    [InlineData("--verbose=yes", "--verbose takes no value")]
    [InlineData("--fullscreen", "unknown option --fullscreen")]
    [InlineData("-x", "unknown option -x")]
    [InlineData("room1", "unexpected argument \"room1\"")]
    public void Rejects_bad_options_with_one_line(string line, string errorStart)
    {
        var parsed = OptionParser.Parse(Split(line));
        Assert.False(parsed.Ok);
        // A prefix is enough, so a message may go on after the expected words, but the next check
        // keeps it on one line.
        Assert.StartsWith(errorStart, parsed.Error);
        Assert.DoesNotContain("\n", parsed.Error!);
    }

    // Splits at spaces, keeping "quoted parts" together, as a shell would.
    private static string[] Split(string line)
    {
        var args = new List<string>();
        var current = new System.Text.StringBuilder();
        // The any flag records that an argument has begun, even an empty one: "" in quotes yields
        // an empty argument, while extra spaces yield none and an empty line gives an empty array.
        bool quoted = false, any = false;
        foreach (char c in line)
        {
            // Quotes switch the mode and are dropped: --call "Moves.STAGE 1" becomes two
            // arguments, the second being Moves.STAGE 1 with its space kept.
            if (c == '"') { quoted = !quoted; any = true; continue; }
            if (c == ' ' && !quoted)
            {
                if (any) args.Add(current.ToString());
                current.Clear();
                any = false;
                continue;
            }
            current.Append(c);
            any = true;
        }
        // No space follows the last argument, so it has to be added after the loop.
        if (any) args.Add(current.ToString());
        return args.ToArray();
    }
}
