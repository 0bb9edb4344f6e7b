namespace RoomEscape.Desktop.Tests;

/// <summary>The program's answers to a bad start, which come before any window opens (no display needed).</summary>
public class CommandLineExitTests
{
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
