using System.Text.Json;
using SkiaSharp;

namespace RoomEscape.Release;

/// <summary>
/// Whether a 540 x 960 screenshot of the room shows a stage's picture in the view, clear of the
/// arrows at its edges, as the room's window test judges it: nothing in front of it (no window
/// open over the room) and no other stage.
/// </summary>
public static class RoomViewCheck
{
    public const int ViewTop = 140, ViewSide = 540;

    public static double Difference(SKBitmap shot, string content, string stage)
    {
        if ((shot.Width, shot.Height) != (540, 960)) throw new InvalidDataException($"the screenshot is {shot.Width}x{shot.Height}, not 540x960");
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "scenes", "room1.json")),
            new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var room = Child(doc.RootElement.GetProperty("objects"), "Room");
        var strip = Child(room.GetProperty("children"), "PanelRooms");
        string picture = Child(strip.GetProperty("children"), stage).GetProperty("image").GetProperty("picture").GetString()!;
        using var drawn = ScreenDifference.Draw(Path.Combine(content, "pictures", picture), ViewSide, ViewSide);
        return ScreenDifference.Mean(shot, new SKPointI(0, ViewTop), drawn, new SKRectI(60, 20, ViewSide - 60, ViewSide - 20));
    }

    private static JsonElement Child(JsonElement array, string name) =>
        array.EnumerateArray().SingleOrDefault(o => o.GetProperty("name").GetString() == name) is { ValueKind: JsonValueKind.Object } found
            ? found : throw new InvalidDataException($"room1 has no {name}");
}
