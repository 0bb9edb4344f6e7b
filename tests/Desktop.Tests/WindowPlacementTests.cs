using RoomEscape.Desktop.Platform;

namespace RoomEscape.Desktop.Tests;

/// <summary>The window's remembered place: beside the preferences, read back as written, and a bad file costs one line and nothing else.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so a file written by one case is never seen by
    /// the next.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lives_beside_the_preferences_in_the_data_folder_or_the_chosen_one()
    {
        // Stands in for the process environment; a variable other than these two reads as unset.
        Func<string, string?> env = v => v switch { "XDG_DATA_HOME" => "/home/p/.data", "HOME" => "/home/p", _ => null };
        Assert.Equal("/home/p/.data/room-escape/window.json", WindowPlacement.PathIn(null, env));
        Assert.Equal("/tmp/saves/window.json", WindowPlacement.PathIn("/tmp/saves", env));
    }

    [Fact]
    public void What_is_saved_comes_back_and_a_missing_file_is_no_placement_and_no_complaint()
    {
        var log = new LogBuffer();
        string file = Path.Combine(folder.Path, "deeper", WindowPlacement.FileName);
        Assert.Null(WindowPlacement.Load(file, log));

        var saved = new WindowPlacement { Width = 720, Height = 1280, X = 40, Y = -20, FullScreen = true };
        saved.Save(file, log);

        Assert.Equal(saved, WindowPlacement.Load(file, log));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(file)!, "*.tmp"));
    }

    public static TheoryData<string, int, int, int?, int?, bool> Spellings => new()
    {
        // As Save writes it, and the same in another order or on one line.
        { "{\n  \"width\": 720,\n  \"height\": 1280,\n  \"x\": 40,\n  \"y\": -20,\n  \"fullScreen\": true\n}", 720, 1280, 40, -20, true },
        { "{\"fullScreen\":false,\"y\":5,\"height\":700,\"width\":600}", 600, 700, null, 5, false },
        { "{}", DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight, null, null, false },
        // What only the serializer reads: comments, a trailing comma, nulls, other names, another case.
        { "{ // last time\n \"width\": 720, \"height\": 1280, }", 720, 1280, null, null, false },
        { "{\"width\": 720, \"height\": 1280, \"x\": null, \"y\": null}", 720, 1280, null, null, false },
        { "{\"width\": 720, \"height\": 1280, \"monitor\": 2, \"Width\": 100}", 720, 1280, null, null, false },
    };

    [Theory]
    [MemberData(nameof(Spellings))]
    public void A_file_reads_the_same_however_it_is_spelt(string text, int width, int height, int? x, int? y, bool fullScreen)
    {
        var log = new LogBuffer();
        string file = folder.File(WindowPlacement.FileName);
        File.WriteAllText(file, text);

        Assert.Equal(new WindowPlacement { Width = width, Height = height, X = x, Y = y, FullScreen = fullScreen }, WindowPlacement.Load(file, log));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Some of these are not JSON (0720 has a leading zero), some are JSON of the wrong kind (720.0
    /// and 7200000000 do not read as an int), and some read well but hold a size out of range (0,
    /// 99999). They all end the same way: null and one error line naming the file.
    /// </summary>
    [Theory]
    [InlineData("{\"width\": 0720, \"height\": 960}")]
    [InlineData("{\"width\": 720.0, \"height\": 960}")]
    [InlineData("{\"width\": 7200000000, \"height\": 960}")]
    [InlineData("{\"width\": 720, \"height\": 960, \"fullScreen\": 1}")]
    [InlineData("{\"width\": 720, \"height\": 960} {")]
    [InlineData("{\"width\": 720, \"height\": ")]
    [InlineData("not json at all")]
    [InlineData("{\"width\": 0, \"height\": 960}")]
    [InlineData("{\"width\": 540, \"height\": 99999}")]
    [InlineData("{\"width\": \"wide\", \"height\": 960}")]
    [InlineData("null")]
    public void A_damaged_file_is_ignored_with_one_line_and_left_as_it_was(string text)
    {
        var log = new LogBuffer();
        string file = folder.File(WindowPlacement.FileName);
        File.WriteAllText(file, text);

        Assert.Null(WindowPlacement.Load(file, log));

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(file, line.Text);
        // Reading must not repair, empty or delete the file.
        Assert.Equal(text, File.ReadAllText(file));
    }

    [Theory]
    [InlineData("{\"width\": 100, \"height\": 1280, \"width\": 720}", "width")]
    [InlineData("{\"width\": 720, \"height\": 1280, \"x\": 5, // moved\n \"x\": 9}", "x")]
    public void A_name_written_twice_is_one_line_naming_it_and_the_window_opens_as_usual(string text, string name)
    {
        var log = new LogBuffer();
        string file = folder.File(WindowPlacement.FileName);
        File.WriteAllText(file, text);

        Assert.Null(WindowPlacement.Load(file, log));

        string line = Assert.Single(log.Lines).Text;
        Assert.Equal($"The window's place in {file} could not be read (the key \"{name}\" is written twice in one object); the window opens as usual", line);
        Assert.Equal(text, File.ReadAllText(file));
    }

    /// <summary>
    /// Saved place first, fitted place second. The size is cut to the display before the position
    /// is moved: 540 wide at x 5000 goes to 1280 - 540 = 740, the last x where the whole window
    /// shows, and y -3000 rises to 24, the top of the usable area. Without a saved position only
    /// the size is fitted, and X and Y stay null.
    /// </summary>
    public static TheoryData<WindowPlacement, WindowPlacement> Fits => new()
    {
        // What fits is left alone.
        { new() { Width = 540, Height = 960, X = 100, Y = 30 }, new() { Width = 540, Height = 960, X = 100, Y = 30 } },
        // Larger than the screen: the screen's usable size, inside it.
        { new() { Width = 16384, Height = 16384, X = 0, Y = 0 }, new() { Width = 1280, Height = 1000, X = 0, Y = 24 } },
        { new() { Width = 16384, Height = 16384 }, new() { Width = 1280, Height = 1000 } },
        // Off every screen (one unplugged since): back onto the first, whole.
        { new() { Width = 540, Height = 960, X = 5000, Y = -3000 }, new() { Width = 540, Height = 960, X = 740, Y = 24 } },
        // On the second screen: kept there, and no larger than it.
        { new() { Width = 2000, Height = 700, X = 1500, Y = 100 }, new() { Width = 1920, Height = 700, X = 1280, Y = 100 } },
        { new() { Width = 540, Height = 960, X = -100, Y = 30, FullScreen = true }, new() { Width = 540, Height = 960, X = 0, Y = 30, FullScreen = true } },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_saved_place_is_fitted_to_the_usable_area_of_a_connected_display(WindowPlacement saved, WindowPlacement fitted)
    {
        // The first display loses 24 units at its top; the second starts where the first ends, at
        // x 1280, so x 1500 lies on the second.
        DisplayArea[] displays = [new(0, 24, 1280, 1000), new(1280, 0, 1920, 1080)];
        Assert.Equal(fitted, saved.FitTo(displays));
        Assert.Equal(saved, saved.FitTo([])); // no display known: nothing to fit to
    }

    // width, height asked (display units, scale included), the usable area, the title bar; the window that opens
    [Theory]
    [InlineData(540, 960, 0, 0, 1366, 728, 32, 487, 32, 391, 696)] // 1366 x 768 less a task bar of 40: shrunk, centred
    [InlineData(540, 960, 0, 0, 1280, 800, 32, 424, 32, 432, 768)] // 1280 x 800, no task bar
    [InlineData(1080, 1920, 0, 0, 2560, 1560, 64, 859, 64, 841, 1496)] // 200 %: twice the size, shrunk to the area
    [InlineData(540, 960, 0, 0, 1920, 1080, 32, 690, 76, 540, 960)] // room to spare: as asked, centred
    [InlineData(540, 960, 1920, -200, 1280, 1024, 32, 2290, -152, 540, 960)] // a second display above and right of the first
    [InlineData(2000, 600, 0, 0, 1000, 1000, 30, 0, 365, 1000, 300)] // too wide: the width decides
    public void A_first_window_fits_the_usable_area_of_its_display_keeping_its_shape_and_is_centred(
        int width, int height, int ax, int ay, int aw, int ah, int titleBar, int x, int y, int w, int h)
    {
        var area = new DisplayArea(ax, ay, aw, ah);
        var fit = WindowPlacement.FitFirst(width, height, area, titleBar);
        Assert.Equal((x, y, w, h), fit);
        // Wholly on the area, its title bar too, and the game's shape kept to a pixel.
        Assert.True(fit.X >= ax && fit.X + fit.Width <= ax + aw && fit.Y - titleBar >= ay && fit.Y + fit.Height <= ay + ah);
        Assert.InRange(fit.Width - (double)fit.Height * width / height, -1, 1);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_line()
    {
        var log = new LogBuffer();
        // A plain file stands where a folder is needed, so creating the folder fails; Save must
        // log that and return, not throw.
        string blocker = folder.File("blocker");
        File.WriteAllText(blocker, "a file where the folder should be");

        new WindowPlacement().Save(Path.Combine(blocker, WindowPlacement.FileName), log);

        Assert.Single(log.Lines);
    }
}
