using System.Text.Json;
using SkiaSharp;

namespace RoomEscape.Desktop.Tests;

/// <summary>The reveal's marks and the focus ring in a real window, and the window's place kept between runs.</summary>
[Trait("Category", "Window")]
public class ComfortWindowTests
{
    /// <summary>
    /// Shared by the three shots, so they differ only in the extra options. The two calls close the
    /// story and how-to-play panels, and the size fixes the pixel positions used below.
    /// </summary>
    private static readonly string[] RoomS1 =
        ["--scene", "room1", "--call", "MovesWindow.CloseStory", "--call", "MovesWindow.CloseHowtoplay", "--frames", "30", "--size", "540x960"];

    // At 540x960 a canvas unit is half a pixel: slot 1 is centred on (62, 732), the inspect button fills (40, 87.5)-(95, 142.5),
    // the doormat before the exit door (a place that answers a tap) is centred on (271, 591).
    private const int SlotX = 62, SlotY = 732, MatX = 271, MatY = 591;

    /// <summary>
    /// Each call is a separate run on the same home, so the names must differ or a later shot would
    /// overwrite an earlier one. The caller disposes the bitmap.
    /// </summary>
    private static SKBitmap Shot(TempFolder home, string name, params string[] extra)
    {
        string file = home.File(name);
        var run = DesktopProcess.Run(home.Path, [.. RoomS1, .. extra, "--screenshot", file]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        return SKBitmap.Decode(file) ?? throw new InvalidDataException($"{file} is not a readable PNG");
    }

    /// <summary>
    /// Accepts near-white and slightly greenish tones; the limits leave room for blending at edges.
    /// </summary>
    private static bool Pale(SKColor c) => c.Red > 215 && c.Green > 230 && c.Blue > 200;

    /// <summary>
    /// Counts over a half-open area: x1 and y1 are not included, so (45, 78) to (90, 88) covers 45
    /// x 10 = 450 pixels.
    /// </summary>
    private static int CountPale(SKBitmap b, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (Pale(b.GetPixel(x, y))) n++;
        return n;
    }

    [Fact]
    public void The_reveal_marks_the_mat_but_not_an_empty_slot_and_the_ring_rounds_the_first_button_where_the_plain_room_has_neither()
    {
        using var home = new TempFolder();
        using var plain = Shot(home, "plain.png");
        using var reveal = Shot(home, "reveal.png", "--reveal");
        using var ring = Shot(home, "ring.png", "--keys", "tab");

        // The mark's dot at the mat's centre, where the mat is red; a new game's slots are empty, so none is marked.
        Assert.False(Pale(plain.GetPixel(MatX, MatY)), $"the plain mat is {plain.GetPixel(MatX, MatY)}");
        Assert.True(Pale(reveal.GetPixel(MatX, MatY)), $"the revealed mat is {reveal.GetPixel(MatX, MatY)}");
        Assert.False(Pale(reveal.GetPixel(SlotX, SlotY)), $"the revealed empty slot is {reveal.GetPixel(SlotX, SlotY)}");
        // The ring's bright line just outside the inspect button's top edge.
        Assert.True(CountPale(ring, 45, 78, 90, 88) > 40, $"{CountPale(ring, 45, 78, 90, 88)} ring pixels");
        Assert.True(CountPale(plain, 45, 78, 90, 88) < 5, $"{CountPale(plain, 45, 78, 90, 88)} pale pixels without the ring");
    }

    /// <summary>
    /// Reads the file afresh on each call, so it shows what the latest finished run left. It throws
    /// if the file is missing or is not valid JSON.
    /// </summary>
    private static JsonElement Placement(string home) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(home, "data", "room-escape", "window.json"))).RootElement;

    /// <summary>
    /// The three runs depend on their order: the first saves size and text setting, the second must
    /// keep both without being told, and the third starts from a file written by hand.
    /// </summary>
    [Fact]
    public void The_window_comes_back_as_big_as_it_was_and_full_screen_when_it_was_and_the_text_setting_stays()
    {
        using var home = new TempFolder();
        // Uses a size other than the default, so that a remembered size can be told from a fresh
        // start.
        var first = DesktopProcess.Run(home.Path, "--scene", "title", "--frames", "5", "--size", "700x900", "--text-size", "large");
        Assert.True(first.ExitCode == 0, first.Stderr);
        Assert.Equal((700, 900), (Placement(home.Path).GetProperty("width").GetInt32(), Placement(home.Path).GetProperty("height").GetInt32()));

        // No --size: the remembered one, so the file still says 700x900, not the default 540x960.
        var second = DesktopProcess.Run(home.Path, "--scene", "title", "--frames", "5");
        Assert.True(second.ExitCode == 0, second.Stderr);
        Assert.Equal(700, Placement(home.Path).GetProperty("width").GetInt32());
        // The setting lives in its own file beside window.json; the saved game holds the game's keys only.
        string data = Path.Combine(home.Path, "data", "room-escape");
        // Read after the second run, which had no --text-size, so the value 1 shows that the
        // setting outlived a run that did not mention it.
        Assert.Equal(1, RoomEscape.Engine.Platform.PreferencesFormat.Read(File.ReadAllBytes(Path.Combine(data, "comforts.json")))["largerText"]);
        // These short runs need not have saved a game, so a missing file is accepted.
        if (File.Exists(Path.Combine(data, "preferences.json")))
            Assert.DoesNotContain("largerText", File.ReadAllText(Path.Combine(data, "preferences.json")));

        // Replaces the 700x900 record between runs; the new numbers show that the third run read
        // this file and not something it kept elsewhere.
        File.WriteAllText(Path.Combine(home.Path, "data", "room-escape", "window.json"), """{"width": 600, "height": 800, "fullScreen": true}""");
        var third = DesktopProcess.Run(home.Path, "--scene", "title", "--frames", "5");
        Assert.True(third.ExitCode == 0, third.Stderr);
        var kept = Placement(home.Path);
        Assert.True(kept.GetProperty("fullScreen").GetBoolean(), "full screen was not restored, or not kept");
        Assert.Equal((600, 800), (kept.GetProperty("width").GetInt32(), kept.GetProperty("height").GetInt32())); // the window's own size, not the screen's
    }

    [Fact]
    public void A_saved_size_larger_than_the_screen_opens_on_the_screen_and_that_is_what_is_kept()
    {
        using var home = new TempFolder();
        string file = Path.Combine(home.Path, "data", "room-escape", "window.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Both size and position lie far beyond the screen, so each has to be corrected.
        File.WriteAllText(file, """{"width": 16384, "height": 16384, "x": 9000, "y": 9000}""");

        // The window step prints the size actually rendered, which the file alone could not show.
        var run = DesktopProcess.Run(home.Path, "--scene", "title", "--frames", "5", "--window-steps", "3:report");

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Contains("report: render 1280x1024,", run.Stdout); // Xvfb's screen, not 16384 square
        var kept = Placement(home.Path);
        // The saved position must return to 0, 0 as well; a window as large as the screen fits
        // nowhere else.
        Assert.Equal((1280, 1024, 0, 0), (kept.GetProperty("width").GetInt32(), kept.GetProperty("height").GetInt32(),
            kept.GetProperty("x").GetInt32(), kept.GetProperty("y").GetInt32()));
    }

    [Fact]
    public void A_damaged_window_file_costs_one_line_and_the_next_exit_writes_a_good_one()
    {
        using var home = new TempFolder();
        string file = Path.Combine(home.Path, "data", "room-escape", "window.json");
        // No run has created the data folder yet, so the test makes it before planting the file.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The JSON stops in the middle of a number, as after an interrupted write.
        File.WriteAllText(file, "{\"width\": 7");

        var run = DesktopProcess.Run(home.Path, "--scene", "title", "--frames", "5");

        Assert.True(run.ExitCode == 0, run.Stderr);
        // Exactly one line may name the file, so both silence and a repeated complaint fail.
        Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("window.json"));
        // Parsing succeeds only if the exit replaced the damaged file. The width is the default
        // 540, so the stray 7 was not taken over.
        Assert.Equal(540, Placement(home.Path).GetProperty("width").GetInt32());
    }
}
