using System.Text.Json.Nodes;
using SkiaSharp;

namespace RoomArt.Drawing;

/// <summary>
/// Draws a view of the room scene as the game composes it: the stage or close-up picture and every
/// active picture lying on it (Kesi objects, props, dials, panels), placed as the scene file says.
/// Used for the contact sheet and for quick looks while drawing; with hotspots on, every button's
/// rectangle is outlined so a drawing can be checked against the places that take taps.
/// </summary>
public sealed class ViewPreview(string contentFolder)
{
    private readonly Dictionary<string, SKPicture?> pictures = new(StringComparer.Ordinal);
    private readonly JsonObject scene = (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(contentFolder, "scenes", "room1.json")))!;

    /// <summary>The room's views in strip order: "S1" .. for stages, then the close-ups by name.</summary>
    public IEnumerable<(string Label, JsonObject Node)> Views(bool withUnusedCloseUps = false)
    {
        var room = (JsonObject)((JsonArray)scene["objects"]!).First(o => (string?)o!["name"] == "Room")!;
        foreach (var stage in Children(Child(room, "PanelRooms")))
            yield return ($"S{int.Parse(((string)stage["name"]!)[5..])}", stage);
        foreach (var closeUp in Children(Child(room, "PanelItems")))
        {
            // A close-up no operation shows keeps its stand-in picture.
            if (!withUnusedCloseUps && ((string?)closeUp["image"]?["picture"])?.StartsWith("placeholder/", StringComparison.Ordinal) == true) continue;
            yield return ((string)closeUp["name"]!, closeUp);
        }
    }

    public SKBitmap Render(JsonObject view, int side, bool hotspots)
    {
        var bitmap = new SKBitmap(side, side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        float scale = side / (float)Sketch.Side;
        canvas.Scale(scale);
        canvas.Translate((float)Sketch.Side / 2, (float)Sketch.Side / 2);
        canvas.ClipRect(new SKRect(-540, -540, 540, 540));
        Draw(canvas, view, 0, 0, isRoot: true, hotspots);
        return bitmap;
    }

    private void Draw(SKCanvas canvas, JsonObject node, float parentX, float parentY, bool isRoot, bool hotspots)
    {
        if (node["active"] is JsonValue a && !(bool)a) return;
        float x = parentX, y = parentY;
        if (!isRoot && node["position"] is JsonArray p) { x += (float)(double)p[0]!; y += (float)(double)p[1]!; }
        var size = node["size"] is JsonArray s ? new SKSize((float)(double)s[0]!, (float)(double)s[1]!) : SKSize.Empty;
        var rect = SKRect.Create(x - size.Width / 2, y - size.Height / 2, size.Width, size.Height);
        if (node["image"]?["picture"] is JsonValue pic && Load((string)pic!) is { } picture)
        {
            canvas.Save();
            canvas.ClipRect(rect);
            canvas.Translate(rect.Left, rect.Top);
            canvas.Scale(rect.Width / picture.CullRect.Width, rect.Height / picture.CullRect.Height);
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
            canvas.Restore();
        }
        foreach (var child in Children(node)) Draw(canvas, child, x, y, isRoot: false, hotspots);
        if (hotspots && node["button"] is not null)
        {
            using var pen = new SKPaint { Color = new SKColor(0, 230, 255), Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true };
            canvas.DrawRect(rect, pen);
        }
    }

    private SKPicture? Load(string picture)
    {
        if (pictures.TryGetValue(picture, out var cached)) return cached;
        var svg = new Svg.Skia.SKSvg();
        var loaded = svg.Load(Path.Combine(contentFolder, "pictures", picture));
        pictures[picture] = loaded;
        return loaded;
    }

    private static JsonObject Child(JsonObject node, string name) =>
        Children(node).FirstOrDefault(c => (string?)c["name"] == name) ?? throw new InvalidDataException($"room1.json: no \"{name}\"");

    private static IEnumerable<JsonObject> Children(JsonObject node) =>
        node["children"] is JsonArray list ? list.OfType<JsonObject>() : [];
}
