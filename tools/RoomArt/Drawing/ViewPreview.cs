using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace RoomArt.Drawing;

/// <summary>
/// Draws a view of the room scene as the game composes it: the stage or close-up picture and every
/// active picture lying on it (Kesi objects, props, dials, panels), placed as the scene file says.
/// Used for the contact sheet and for quick looks while drawing; with hotspots on, every button's
/// rectangle is outlined so a drawing can be checked against the places that take taps.
/// </summary>
public sealed class ViewPreview(string contentFolder, bool everythingOpen = false, string language = "en")
{
    private SKTypeface? typeface;

    private readonly Dictionary<string, SKPicture?> pictures = new(StringComparer.Ordinal);
    private readonly JsonObject scene = (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(contentFolder, "scenes", "room1.json")), null, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
    private Dictionary<string, bool>? shownAtEnd;

    /// <summary>
    /// With everything open, what progress shows and hides is drawn as a game that has done it all
    /// shows it: the Kesi objects the other way round from their start, and each object that flags
    /// show as if every flag were set.
    /// </summary>
    private Dictionary<string, bool> ShownAtEnd()
    {
        var shown = new Dictionary<string, bool>(StringComparer.Ordinal);
        var roots = ((JsonArray)scene["objects"]!).OfType<JsonObject>().ToList();
        foreach (var b in roots.SelectMany(r => r["behaviours"] is JsonArray a ? a.OfType<JsonObject>() : []))
        {
            var fields = b["fields"] as JsonObject;
            if ((string?)b["class"] == "ImageDel" && fields is not null)
                foreach (var (_, path) in fields) shown[(string)path!] = !StartsActive((string)path!);
            if ((string?)b["class"] == "ShownByFlags" && fields is not null)
                shown[(string)fields["Target"]!] = fields["None"] is not JsonArray none || none.Count == 0;
        }
        return shown;

        bool StartsActive(string path)
        {
            JsonObject? node = null;
            IEnumerable<JsonObject> level = roots;
            foreach (var name in path.Split('/'))
            {
                node = level.FirstOrDefault(n => (string?)n["name"] == name);
                if (node is null) return true;
                level = Children(node);
            }
            return node?["active"] is not JsonValue a || (bool)a;
        }
    }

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
        string parent = ((string)view["name"]!).StartsWith("Stage", StringComparison.Ordinal) ? "Room/PanelRooms" : "Room/PanelItems";
        Draw(canvas, view, 0, 0, isRoot: true, hotspots, parent);
        return bitmap;
    }

    private void Draw(SKCanvas canvas, JsonObject node, float parentX, float parentY, bool isRoot, bool hotspots, string parentPath)
    {
        string path = $"{parentPath}/{(string)node["name"]!}";
        bool active = node["active"] is not JsonValue a || (bool)a;
        if (everythingOpen && (shownAtEnd ??= ShownAtEnd()).TryGetValue(path, out bool atEnd)) active = atEnd;
        if (!active) return;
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
        if (node["text"] is JsonObject text) Write(canvas, node, text, rect);
        foreach (var child in Children(node)) Draw(canvas, child, x, y, isRoot: false, hotspots, path);
        if (hotspots && node["button"] is not null)
        {
            using var pen = new SKPaint { Color = new SKColor(0, 230, 255), Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true };
            canvas.DrawRect(rect, pen);
        }
    }

    // A label in the preview's language, as the game's TextLocalizer swaps it in, on one line.
    private void Write(SKCanvas canvas, JsonObject node, JsonObject text, SKRect rect)
    {
        var fields = node["behaviours"] is JsonArray b
            ? b.OfType<JsonObject>().FirstOrDefault(x => (string?)x["class"] == "TextLocalizer")?["fields"] as JsonObject : null;
        string? key = language switch { "ja" => "JapaneseText", "ko" => "koreanText", "zh" => "ChineseText", _ => null };
        string value = key is not null && fields?[key] is JsonValue v ? (string)v! : (string?)text["value"] ?? "";
        string face = language switch
        {
            "ja" => "NotoSansCJKjp-Subset.otf", "ko" => "NotoSansCJKkr-Subset.otf", "zh" => "NotoSansCJKtc-Subset.otf", _ => "NotoSans-Regular.ttf",
        };
        typeface ??= SKTypeface.FromFile(Path.Combine(contentFolder, "fonts", face));
        using var font = new SKFont(typeface, (float)(double)text["fontSize"]!);
        using var paint = new SKPaint { Color = SKColor.Parse((string?)text["color"] ?? "#ffffff"), IsAntialias = true };
        var metrics = font.Metrics;
        float baseline = rect.MidY - (metrics.Ascent + metrics.Descent) / 2;
        canvas.DrawText(value, rect.MidX, baseline, SKTextAlign.Center, font, paint);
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
