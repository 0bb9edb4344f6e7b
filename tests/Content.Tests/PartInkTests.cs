using RoomModel;
using RoomModel.Drawing;
using SkiaSharp;

namespace RoomEscape.Content.Tests;

/// <summary>
/// A place's tap areas are the bounds of the parts it draws: each part is rasterised alone, where
/// each picture draws it, and its area must be its ink's bounds (grown to a finger where it is
/// small); every view that draws a part the player taps must take taps exactly there.
/// </summary>
public class PartInkTests
{
    // Antialiasing and a gradient's last transparent edge, and the area's rounding to a thousandth.
    private const double Tolerance = 3;

    public static TheoryData<string> Pictures() => [.. Gallery.Room.Where(a => a.Parts.Count > 0).Select(a => a.Name)];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_part_a_picture_draws_lies_exactly_in_its_area(string picture)
    {
        var art = Gallery.Room.Single(a => a.Name == picture);
        var off = new List<string>();
        foreach (var placed in art.Parts.DistinctBy(p => (p.Part, p.Outer)))
        {
            var ink = Enumerable.Range(0, placed.Part.Looks).Select(look => Ink(placed, look)).Aggregate((a, b) => a.Union(b));
            var area = placed.Area;
            if (!Fits(ink.X0, ink.X1, area.X0 * Area.Side, area.X1 * Area.Side) || !Fits(ink.Y0, ink.Y1, area.Y0 * Area.Side, area.Y1 * Area.Side))
                off.Add($"{placed.Part.Name} on {picture}: area x {area.X0 * Area.Side:0}-{area.X1 * Area.Side:0}, y {area.Y0 * Area.Side:0}-{area.Y1 * Area.Side:0}; its ink x {ink.X0:0}-{ink.X1:0}, y {ink.Y0:0}-{ink.Y1:0}");
        }
        Assert.True(off.Count == 0, $"areas apart from their drawings:\n{string.Join("\n", off)}");
    }

    [Fact]
    public void Every_view_that_draws_a_part_to_tap_takes_taps_exactly_on_it_and_only_where_it_draws_one()
    {
        var declared = typeof(Gallery).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly))
            .Where(f => f.FieldType == typeof(DrawnPart) && !f.DeclaringType!.IsGenericTypeDefinition)
            .Select(f => (DrawnPart)f.GetValue(null)!).Where(p => p.Button).ToList();
        var missing = new List<string>();
        var undrawn = new List<string>();
        int buttons = 0;
        foreach (var (view, picture) in SceneViews.All())
        {
            if (Gallery.PlaceOf(picture) is null) continue;
            var taps = SceneViews.Taps(view).ToList();
            var drawn = Gallery.Room.Single(a => a.Name == picture).Parts
                .Concat(SceneViews.Laid(view).SelectMany(l => Gallery.Room.FirstOrDefault(a => a.Name == l.Picture)?.Parts ?? []))
                .Where(p => p.Part.Button).DistinctBy(p => (p.Part, p.Outer)).ToList();
            foreach (var placed in drawn)
            {
                buttons++;
                if (!taps.Any(t => RoomModelTests.Same(t.Area, placed.Area))) missing.Add($"{placed.Part.Name} on {view.Name} ({placed.Area})");
            }
            // A tap on a part's area where the view does not draw that part there: the drawing has moved away from it.
            foreach (var (path, _, area) in taps)
                foreach (var part in declared.Where(p => RoomModelTests.Same(p.Area, area)))
                    if (!drawn.Any(d => d.Part == part || RoomModelTests.Same(d.Area, area))) undrawn.Add($"{path} on {part.Name}'s area {area}, which {picture} does not draw there");
        }
        Assert.True(buttons >= 20, $"only {buttons} parts to tap drawn");
        Assert.True(missing.Count == 0, $"drawn to be tapped, but no button there:\n{string.Join("\n", missing)}");
        Assert.True(undrawn.Count == 0, $"buttons on parts not drawn there:\n{string.Join("\n", undrawn)}");
    }

    [Fact]
    public void A_parts_area_is_its_drawings_bounds_through_its_transforms_and_strokes()
    {
        // A rect outlined 4 wide, turned a quarter about its centre, at twice the size and moved.
        var part = DrawnPart.Of(new Frame(100, 200, 2), s => s.Add("""<rect x="10" y="20" width="80" height="40" stroke="#000" stroke-width="4" transform="rotate(90 50 40)"/>"""));
        // Turned, the rect spans x 30..70 and y 0..80; the stroke adds 2 all round.
        Assert.Equal([28, 72, -2, 82], new[] { part.Ink.X0, part.Ink.X1, part.Ink.Y0, part.Ink.Y1 }.Select(v => Math.Round(v, 6)));
        // On the view: x 156..244 is a finger wide; y 196..364.
        Assert.Equal(Frame.Layout.Area(156, 244, 196, 364), part.Area);
        var ink = Ink(Placed(part), 0);
        Assert.True(Fits(ink.X0, ink.X1, 156, 244) && Fits(ink.Y0, ink.Y1, 196, 364), $"rasterised: {ink}");
    }

    private static Placed Placed(DrawnPart part)
    {
        var s = new Sketch();
        part.Draw(s);
        return s.Named("test").Parts.Single();
    }

    /// <summary>
    /// Along one side, an area fits its ink when it holds it and either ends where the ink does or,
    /// for a thing smaller than a finger, is a finger wide.
    /// </summary>
    private static bool Fits(double ink0, double ink1, double area0, double area1) =>
        area0 <= ink0 + Tolerance && area1 >= ink1 - Tolerance &&
        (Math.Abs(area0 - ink0) <= Tolerance && Math.Abs(area1 - ink1) <= Tolerance || Math.Abs(area1 - area0 - DrawnPart.Finger) <= Tolerance);

    /// <summary>The bounds of the pixels a part inks, drawn alone on a clear view where the picture draws it.</summary>
    private static InkBounds.Box Ink(Placed placed, int look)
    {
        var s = new Sketch();
        if (placed.Outer == Frame.Layout) placed.Part.Draw(s, look);
        else s.Group(placed.Outer, g => placed.Part.Draw(g, look));
        using var svg = new Svg.Skia.SKSvg();
        using var picture = svg.FromSvg(s.ToSvg()) ?? throw new InvalidDataException($"{placed.Part.Name}: not drawable");
        using var bitmap = new SKBitmap(new SKImageInfo((int)Area.Side, (int)Area.Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        var box = InkBounds.Box.Empty;
        var pixels = bitmap.GetPixelSpan();
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
                if (pixels[(y * bitmap.Width + x) * 4 + 3] > 0) box = box.With(x, y).With(x + 1, y + 1);
        return box.IsEmpty ? throw new InvalidDataException($"{placed.Part.Name}: look {look} inks nothing") : box;
    }
}
