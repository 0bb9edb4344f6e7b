using System.Text.Json;
using RoomEscape.Release;
using SkiaSharp;

namespace RoomEscape.Desktop.Tests;

/// <summary>Opens the real window (needs a display: CI runs it under Xvfb) and checks the screenshot it writes.</summary>
[Trait("Category", "Window")]
public class WindowSmokeTests
{
    // At 540 x 960 the room's 1080-unit square view lies at screen (0, 140) .. (540, 680), under the top bar.
    private const int ViewTop = 140, ViewSide = 540;

    [Fact]
    public void The_room_shows_the_picture_of_the_stage_it_was_moved_to()
    {
        using var home = new TempFolder();
        string shot57 = home.File("shot.png"), shot1 = home.File("shot1.png");

        // Closing the opening windows before the first frame keeps them from opening at all.
        string[] seen = ["--call", "MovesWindow.CloseStory", "--call", "MovesWindow.CloseHowtoplay"];
        var first = DesktopProcess.Run(home.Path, [.. seen, "--scene", "room1", "--call", "Moves.STAGE057", "--frames", "30", "--screenshot", shot57, "--size", "540x960"]);
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.Stderr}");
        Assert.Contains($"screenshot: {shot57}", first.Stdout);
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(home.Path, "cache", "room-escape", "pictures"), "*.png"));

        // The second start draws from the disk cache the first one filled.
        var second = DesktopProcess.Run(home.Path, [.. seen, "--scene", "room1", "--call", "Moves.STAGE001", "--frames", "30", "--screenshot", shot1, "--size", "540x960"]);
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.Stderr}");

        using var image57 = Load(shot57);
        using var image1 = Load(shot1);
        Assert.Equal((540, 960), (image57.Width, image57.Height));
        using var picture57 = Reference("Stage057");
        using var picture1 = Reference("Stage001");
        // Each screenshot is close to its own stage's picture and far from the other's.
        Assert.True(Difference(image57, picture57) < 14, $"stage 57 differs from its picture by {Difference(image57, picture57):0.0}");
        Assert.True(Difference(image1, picture1) < 14, $"stage 1 differs from its picture by {Difference(image1, picture1):0.0}");
        Assert.True(Difference(image57, picture1) > 30, $"stage 57 looks like stage 1 ({Difference(image57, picture1):0.0})");
    }

    private static SKBitmap Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        return SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a readable PNG");
    }

    /// <summary>The stage's own picture, as the scene file names it, drawn at the size the view has on screen.</summary>
    private static SKBitmap Reference(string stage)
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "scenes", "room1.json")),
            new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var room = Child(doc.RootElement.GetProperty("objects"), "Room");
        var strip = Child(room.GetProperty("children"), "PanelRooms");
        string picture = Child(strip.GetProperty("children"), stage).GetProperty("image").GetProperty("picture").GetString()!;
        return ScreenDifference.Draw(Path.Combine(content, "pictures", picture), ViewSide, ViewSide);
    }

    /// <summary>Mean difference per channel between the screenshot's view and a picture, on a grid clear of the arrows at the edges.</summary>
    private static double Difference(SKBitmap shot, SKBitmap picture) =>
        ScreenDifference.Mean(shot, new SKPointI(0, ViewTop), picture, new SKRectI(60, 20, ViewSide - 60, ViewSide - 20));

    private static JsonElement Child(JsonElement array, string name) =>
        array.EnumerateArray().Single(o => o.GetProperty("name").GetString() == name);
}
