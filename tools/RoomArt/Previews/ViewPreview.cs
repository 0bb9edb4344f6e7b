using RoomBuilder.Room;
using RoomBuilder.Scene;
using RoomModel.Drawing;
using SkiaSharp;

namespace RoomArt.Previews;

/// <summary>
/// Draws a view of the room as the game composes it: the stage or close-up picture and every
/// active picture lying on it (Kesi objects, props, dials, panels). The scene is the one RoomBuilder
/// makes from the room's tables, built here in memory, and the room's pictures are the places'
/// drawings, so a preview never waits for a file to be written. Used for the contact sheet and
/// quick looks while drawing; with hotspots on, every button's rectangle is outlined so a drawing
/// can be checked against the places that take taps.
/// </summary>
/// <param name="active">What a game in some state shows (object path to shown), from <see cref="StateSheet"/>; it overrides the scene's start.</param>
public sealed class ViewPreview(string contentFolder, bool everythingOpen = false, string language = "en", IReadOnlyDictionary<string, bool>? active = null)
{
    private SKTypeface? typeface;

    private readonly Dictionary<string, SKPicture?> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> drawn = Gallery.Room.ToDictionary(p => $"room/{p.Name}.svg", p => p.Svg, StringComparer.Ordinal);
    private readonly List<SceneNode> scene = RoomScene.Build();
    private Dictionary<string, bool>? shownAtEnd;

    /// <summary>
    /// With everything open, what progress shows and hides is drawn as a game that has done it all
    /// shows it: the Kesi objects the other way round from their start, and each object that flags
    /// show as if every flag were set.
    /// </summary>
    private Dictionary<string, bool> ShownAtEnd()
    {
        var shown = new Dictionary<string, bool>(StringComparer.Ordinal);
        var nodes = scene.SelectMany(r => r.Walk()).ToDictionary(w => w.Path, w => w.Node, StringComparer.Ordinal);
        foreach (var b in scene.SelectMany(r => r.Behaviours))
        {
            if (b is { Class: "ImageDel", Fields: { } paths })
                foreach (var (_, path) in paths) shown[(string)path!] = !(nodes.GetValueOrDefault((string)path!)?.Active ?? true);
            if (b is { Class: "ShownByFlags", Fields: { } fields })
                shown[(string)fields["Target"]!] = fields["None"] is not System.Text.Json.Nodes.JsonArray none || none.Count == 0;
        }
        return shown;
    }

    /// <summary>The room's views in strip order: "S1" .. for stages, then the close-ups by name.</summary>
    public IEnumerable<(string Label, SceneNode Node)> Views(bool withUnusedCloseUps = false)
    {
        var room = scene.First(o => o.Name == "Room");
        foreach (var stage in Child(room, "PanelRooms").Children)
            yield return ($"S{int.Parse(stage.Name[5..])}", stage);
        foreach (var closeUp in Child(room, "PanelItems").Children)
        {
            // A close-up no operation shows keeps its stand-in picture.
            if (!withUnusedCloseUps && closeUp.Image?.Picture?.StartsWith("placeholder/", StringComparison.Ordinal) == true) continue;
            yield return (closeUp.Name, closeUp);
        }
    }

    public SKBitmap Render(SceneNode view, int side, bool hotspots)
    {
        var bitmap = new SKBitmap(side, side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        float scale = side / (float)Sketch.Side;
        canvas.Scale(scale);
        canvas.Translate((float)Sketch.Side / 2, (float)Sketch.Side / 2);
        canvas.ClipRect(new SKRect(-540, -540, 540, 540));
        string parent = view.Name.StartsWith("Stage", StringComparison.Ordinal) ? "Room/PanelRooms" : "Room/PanelItems";
        Draw(canvas, view, 0, 0, isRoot: true, hotspots, parent);
        return bitmap;
    }

    private void Draw(SKCanvas canvas, SceneNode node, float parentX, float parentY, bool isRoot, bool hotspots, string parentPath)
    {
        string path = $"{parentPath}/{node.Name}";
        bool shown = node.Active;
        if (active is not null && active.TryGetValue(path, out bool inState)) shown = inState;
        else if (everythingOpen && (shownAtEnd ??= ShownAtEnd()).TryGetValue(path, out bool atEnd)) shown = atEnd;
        // A refused place's shaking copy is drawn only while it shakes.
        if (!shown || node.Name == RoomEscape.Game.Presentation.TapCaption.CopyName) return;
        float x = parentX, y = parentY;
        if (!isRoot && node.Position is { } p) { x += (float)p.X; y += (float)p.Y; }
        var size = node.Size is { } s ? new SKSize((float)s.W, (float)s.H) : SKSize.Empty;
        var rect = SKRect.Create(x - size.Width / 2, y - size.Height / 2, size.Width, size.Height);
        if (node.Image?.Picture is { } pic && Load(pic) is { } picture)
        {
            canvas.Save();
            canvas.ClipRect(rect);
            canvas.Translate(rect.Left, rect.Top);
            canvas.Scale(rect.Width / picture.CullRect.Width, rect.Height / picture.CullRect.Height);
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
            canvas.Restore();
        }
        if (node.Text is { } text) Write(canvas, node, text, rect);
        foreach (var child in node.Children) Draw(canvas, child, x, y, isRoot: false, hotspots, path);
        if (hotspots && node.Calls is not null)
        {
            using var pen = new SKPaint { Color = new SKColor(0, 230, 255), Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true };
            canvas.DrawRect(rect, pen);
        }
    }

    // A label in the preview's language, as the game's TextLocalizer swaps it in, on one line.
    private void Write(SKCanvas canvas, SceneNode node, TextSpec text, SKRect rect)
    {
        var fields = node.Behaviours.FirstOrDefault(b => b.Class == "TextLocalizer")?.Fields;
        string? key = language switch { "ja" => "JapaneseText", "ko" => "koreanText", "zh" => "ChineseText", _ => null };
        string value = key is not null && fields?[key] is { } v ? (string)v! : text.Value;
        string face = language switch
        {
            "ja" => "NotoSansCJKjp-Subset.otf", "ko" => "NotoSansCJKkr-Subset.otf", "zh" => "NotoSansCJKtc-Subset.otf", _ => "NotoSans-Regular.ttf",
        };
        typeface ??= SKTypeface.FromFile(Path.Combine(contentFolder, "fonts", face));
        using var font = new SKFont(typeface, (float)text.FontSize);
        using var paint = new SKPaint { Color = SKColor.Parse(text.Color), IsAntialias = true };
        var metrics = font.Metrics;
        float baseline = rect.MidY - (metrics.Ascent + metrics.Descent) / 2;
        canvas.DrawText(value, rect.MidX, baseline, SKTextAlign.Center, font, paint);
    }

    // The room's pictures come from the places; the hand-made ones (ui/, dials/, placeholder/) from content/.
    private SKPicture? Load(string picture)
    {
        if (pictures.TryGetValue(picture, out var cached)) return cached;
        var svg = new Svg.Skia.SKSvg();
        var loaded = drawn.TryGetValue(picture, out var text) ? svg.FromSvg(text) : svg.Load(Path.Combine(contentFolder, "pictures", picture));
        pictures[picture] = loaded;
        return loaded;
    }

    private static SceneNode Child(SceneNode node, string name) =>
        node.Children.FirstOrDefault(c => c.Name == name) ?? throw new InvalidDataException($"the room scene has no \"{name}\"");
}
