
/*
 * Checks the options for developers at two levels. The first class feeds command lines straight to
 * OptionParser and, for a damaged replay, runs the whole program to see its exit code and message.
 * The second runs the program with a real window and judges it by the PNG files it leaves: pixel
 * counts show whether the overlay was drawn, and one sampled pixel shows that F12 captured the
 * picture. Each run gets its own TempFolder, which also holds the files it reads or writes.
 */
namespace RoomEscape.Desktop.Tests;

public class DeveloperOptionTests
{
    [Theory]
    [InlineData("--dev", true, null, null, null)]
    [InlineData("--record a.replay --screenshot-dir shots", false, "a.replay", null, "shots")]
    [InlineData("--replay=bug.replay", false, null, "bug.replay", null)]
    public void Reads_the_developer_options(string line, bool dev, string? record, string? replay, string? shots)
    {
        var parsed = OptionParser.Parse(line.Split(' '));
        Assert.True(parsed.Ok, parsed.Error);
        var o = parsed.Options!;
        Assert.Equal(dev, o.Developer);
        // Paths come back absolute, resolved against the current directory: "a.replay" must equal
        // its full path, while an option that was not given must stay null.
        Assert.Equal(record is null ? null : Path.GetFullPath(record), o.RecordPath);
        Assert.Equal(replay is null ? null : Path.GetFullPath(replay), o.ReplayPath);
        Assert.Equal(shots is null ? null : Path.GetFullPath(shots), o.ScreenshotFolder);
    }

    /// <summary>
    /// In "--record --dev" the next word is itself an option, so it must not be swallowed as the
    /// file name.
    /// </summary>
    [Theory]
    [InlineData("--dev=yes", "--dev takes no value")]
    [InlineData("--replay", "--replay needs a value")]
    [InlineData("--record --dev", "--record needs a value")]
    public void Rejects_bad_developer_options(string line, string error)
    {
        var parsed = OptionParser.Parse(line.Split(' '));
        Assert.False(parsed.Ok);
        Assert.StartsWith(error, parsed.Error);
    }

    [Fact]
    public void A_damaged_replay_file_stops_the_start_with_its_line()
    {
        using var home = new TempFolder();
        string bad = home.File("bug.replay");
        File.WriteAllText(bad, "# room escape replay 1\nscene room1\nframes\n0.016 jump\n");
        var run = DesktopProcess.Run(home.Path, "--replay", bad);
        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith($"error: --replay: {bad}: line 4: unknown word \"jump\"", run.Stderr.Trim());
    }
}

/// <summary>The developer overlay drawn over a busy room view, in a real window.</summary>
[Trait("Category", "Window")]
public class DeveloperOverlayWindowTests
{
    [Fact]
    public void The_overlay_outlines_the_buttons_a_tap_reaches()
    {
        using var home = new TempFolder();
        string plain = home.File("plain.png"), dev = home.File("dev.png");
        // Both runs share these arguments, so the same scene, calls, frame count and size lie
        // behind the two pictures.
        string[] busy = ["--scene", "room1", "--call", "Moves.Item5get1quen", "--call", "ItemWaku.ITEM_CLOSE", "--call", "Moves.STAGE019", "--frames", "30", "--size", "540x960"];

        // The runs differ in --dev and the output path alone, so a large difference in outline
        // green can be put down to the overlay.
        var a = DesktopProcess.Run(home.Path, [.. busy, "--screenshot", plain]);
        var b = DesktopProcess.Run(home.Path, [.. busy, "--dev", "--screenshot", dev]);
        Assert.True(a.ExitCode == 0 && b.ExitCode == 0, a.Stderr + b.Stderr);

        using var without = SkiaSharp.SKBitmap.Decode(plain);
        using var with = SkiaSharp.SKBitmap.Decode(dev);
        // The overlay's outline green appears only with the overlay on, in many places.
        Assert.True(Count(with, OutlineGreen) > 500, $"{Count(with, OutlineGreen)} outline pixels");
        // Up to 19 matching pixels are tolerated without the overlay, far below the more than 500
        // required with it.
        Assert.True(Count(without, OutlineGreen) < 20, $"{Count(without, OutlineGreen)} outline pixels without the overlay");
    }

    [Fact]
    public void F12_writes_the_frame_as_it_is_drawn_to_the_chosen_folder()
    {
        using var home = new TempFolder();
        string shots = home.File("shots");
        // The window steps press F12 at 20 and close the window at 25; the 3000 frames are an
        // upper limit that leaves room for both.
        var r = DesktopProcess.Run(home.Path, "--scene", "room1", "--call", "MovesWindow.CloseStory", "--call", "MovesWindow.CloseHowtoplay",
            "--call", "Moves.STAGE019", "--size", "540x960",
            "--screenshot-dir", shots, "--frames", "3000", "--window-steps", "20:key=F12,25:close");

        Assert.True(r.ExitCode == 0, r.Stderr);
        // Exactly one file may match, so a key press that wrote two screenshots would fail, as
        // would one that wrote none.
        string file = Assert.Single(Directory.GetFiles(shots, "room-escape-*.png"));
        Assert.Contains($"screenshot: {file}", r.Stdout);
        using var shot = SkiaSharp.SKBitmap.Decode(file);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // The desk's wall, not a black or empty read-back: the wood at the desk's drawer is brown.
        var wood = shot.GetPixel(60, 480);
        // Black (0, 0, 0) fails both conditions and a neutral grey fails the first, since its red
        // does not exceed its blue by more than 20.
        Assert.True(wood.Red > wood.Blue + 20 && wood.Red > 60, $"the drawer reads {wood}");
    }

    /// <summary>
    /// All bounds are exclusive: (90, 230, 140) counts as outline, but a pure green (0, 255, 0)
    /// does not, because its red and blue are too low.
    /// </summary>
    private static bool OutlineGreen(SkiaSharp.SKColor c) => c.Green > 200 && c.Red is > 40 and < 140 && c.Blue is > 100 and < 190;

    private static int Count(SkiaSharp.SKBitmap b, Func<SkiaSharp.SKColor, bool> match)
    {
        int n = 0;
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
                if (match(b.GetPixel(x, y))) n++;
        return n;
    }
}
