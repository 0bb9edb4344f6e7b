using System.Text.Json;
using SkiaSharp;

namespace RoomEscape.Desktop.Tests;

/// <summary>Opens the real window (needs a display: CI runs it under Xvfb) and checks the screenshot it writes.</summary>
[Trait("Category", "Window")]
public class WindowSmokeTests
{
    // A background spot of the stand-in stage picture, clear of its lines, label and arrows:
    // picture (200, 1000) of the room at canvas y 300..1500, so screen (100, 650) at 540x960.
    private const int SpotX = 100, SpotY = 650;
    private const byte PictureGrey = 0xf4;

    [Fact]
    public void The_room_shows_the_stage_it_was_moved_to_in_its_own_tint()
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
        Assert.True(DistinctColours(image57) >= 50, $"only {DistinctColours(image57)} colours: the picture looks blank");
        AssertNear(Expected(StageTint("Stage057")), image57.GetPixel(SpotX, SpotY), "stage 57");
        AssertNear(Expected(StageTint("Stage001")), image1.GetPixel(SpotX, SpotY), "stage 1");
    }

    private static SKBitmap Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        return SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a readable PNG");
    }

    private static int DistinctColours(SKBitmap b)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < b.Height; y += 2)
            for (int x = 0; x < b.Width; x += 2)
                seen.Add((uint)b.GetPixel(x, y));
        return seen.Count;
    }

    /// <summary>The stage's tint as the scene file gives it.</summary>
    private static SKColor StageTint(string stage)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "content", "scenes", "room1.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var room = Child(doc.RootElement.GetProperty("objects"), "Room");
        var strip = Child(room.GetProperty("children"), "PanelRooms");
        var s = Child(strip.GetProperty("children"), stage);
        return SKColor.Parse(s.GetProperty("image").GetProperty("tint").GetString());
    }

    private static JsonElement Child(JsonElement array, string name) =>
        array.EnumerateArray().Single(o => o.GetProperty("name").GetString() == name);

    private static SKColor Expected(SKColor tint) =>
        new((byte)(PictureGrey * tint.Red / 255), (byte)(PictureGrey * tint.Green / 255), (byte)(PictureGrey * tint.Blue / 255));

    private static void AssertNear(SKColor expected, SKColor actual, string what)
    {
        const int tolerance = 4;
        bool near = Math.Abs(expected.Red - actual.Red) <= tolerance && Math.Abs(expected.Green - actual.Green) <= tolerance
            && Math.Abs(expected.Blue - actual.Blue) <= tolerance;
        Assert.True(near, $"{what}: expected about {expected} at ({SpotX}, {SpotY}), got {actual}");
    }
}
