/*
 * Starts the built program as a child process and checks its exit code and output for bad
 * arguments, a missing display, --version and --help. Each test makes a temporary folder and
 * passes it as the program's home, so a run cannot touch the user's own saves. DesktopProcess
 * waits for the exit and returns both output streams, which the assertions then read.
 */
namespace RoomEscape.Desktop.Tests;

/// <summary>The program's answers to a bad start, which come before any window opens (no display needed).</summary>
public class CommandLineExitTests
{
    /// <summary>
    /// The code sorts the failures: 2 comes with the usage text, as for an unknown option, while 1
    /// stands for a scene that cannot be loaded and does not require it.
    /// </summary>
    [Theory]
    [InlineData(2, "error: --frames: \"zero\" is not a whole number of at least 1", "--frames", "zero")]
    [InlineData(2, "error: unknown option --window", "--window")]
    [InlineData(1, "error: nosuch.json: the scene file cannot be read", "--scene", "nosuch")]
    [InlineData(1, "error: \"../room1\" is not a scene name", "--scene", "../room1")]
    [InlineData(2, "error: --call Nobody.Thing: no active Nobody is loaded", "--call", "Nobody.Thing")]
    public void A_bad_start_says_what_is_wrong_in_one_line_and_exits_with_its_code(int code, string firstLine, params string[] args)
    {
        using var home = new TempFolder();
        var r = DesktopProcess.Run(home.Path, args);
        Assert.Equal(code, r.ExitCode);
        Assert.StartsWith(firstLine, r.Stderr);
        if (code == 2) Assert.Contains("usage: RoomEscape.Desktop", r.Stderr);
        Assert.DoesNotContain("   at ", r.Stderr); // no stack trace
    }

    [Theory]
    [InlineData("")] // no display named at all
    [InlineData(":97")] // one named that is not there
    public void No_display_gives_one_line_and_exit_1(string display)
    {
        using var home = new TempFolder();
        string dll = Path.Combine(AppContext.BaseDirectory, "RoomEscape.Desktop.dll");
        // RunProgram is called directly because Run takes no environment. WAYLAND_DISPLAY is
        // emptied too, or a desktop session's inherited value could still let a window open.
        var r = DesktopProcess.RunProgram(dll, home.Path, ["--scene", "title", "--frames", "5"],
            new Dictionary<string, string> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "" });
        Assert.Equal(1, r.ExitCode);
        // Dropping empty entries removes the piece after the final newline, so Single counts only
        // real lines.
        Assert.StartsWith("error: no window could be opened", Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.DoesNotContain("Exception", r.Stdout + r.Stderr);
    }

    [Fact]
    public void Version_prints_the_projects_version()
    {
        using var home = new TempFolder();
        var r = DesktopProcess.Run(home.Path, "--version");
        Assert.Equal(0, r.ExitCode);
        Assert.Equal("Room Escape " + GameVersion.Text, r.Stdout.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
        Assert.NotEqual("0.0.0", GameVersion.Text);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_cleanly()
    {
        using var home = new TempFolder();
        var r = DesktopProcess.Run(home.Path, "--help");
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("--screenshot PATH", r.Stdout);
        Assert.Equal("", r.Stderr);
    }
}
