using System.Reflection;
using RoomBuilder.Room;
using RoomBuilder.Scene;
using RoomBuilder.Views;
using RoomModel;
using RoomModel.Drawing;
using RoomModel.Places;

namespace RoomEscape.Content.Tests;

/// <summary>
/// Each place of the room is written once: its drawing declares where its views take taps, the
/// tables name those areas, and the scene puts its buttons exactly there.
/// </summary>
public class RoomModelTests
{
    // The game's own buttons on every view: back and wall arrows, the close-up's close button, and
    // a sequence's panels, which take a tap anywhere.
    private static readonly Area[] Chrome = [ViewMaker.BackArea, ViewMaker.LeftArea, ViewMaker.RightArea, ViewMaker.CloseArea, Area.Whole];

    [Fact]
    public void Everything_on_a_view_that_takes_taps_lies_exactly_on_an_area_its_drawing_declares()
    {
        var views = SceneViews.All();
        var strays = new List<string>();
        int checkedTaps = 0;
        foreach (var (view, picture) in views)
        {
            var place = Gallery.PlaceOf(picture);
            if (place is null) continue;
            var declared = Declared(place).Concat(Declared(typeof(BoxDials))).Select(d => d.Area).Concat(Chrome).ToList();
            foreach (var (path, node, area) in SceneViews.Taps(view))
            {
                checkedTaps++;
                if (!declared.Any(d => Same(d, area))) strays.Add($"{path} {area} on {place.Name}'s {picture}");
            }
        }
        Assert.True(checkedTaps > 150, $"only {checkedTaps} places that take taps");
        Assert.True(strays.Count == 0, $"taps where no drawing declares them:\n{string.Join("\n", strays)}");
    }

    [Fact]
    public void The_winding_keyhole_is_one_area_drawn_and_tapped_where_the_clock_puts_it()
    {
        var stage = RoomScene.Build().Single(n => n.Name == "Room").Walk().Single(w => w.Path == "Room/PanelRooms/Stage018").Node;
        var (path, button, area) = SceneViews.Taps(stage).Single(t => t.Node.Calls?.Contains("Moves.Item1use4quen") == true);
        Assert.True(Same(WallClock.Keyhole, area), $"{path} lies at {area}, the clock declares {WallClock.Keyhole}");
        Assert.Equal("Moves.Item1use4quen", Assert.Single(button.Calls!));

        // The button's centre is the keyhole's centre as the clock is drawn, within a thousandth of the side.
        double centreX = (area.X0 + area.X1) / 2 * Area.Side, centreY = (area.Y0 + area.Y1) / 2 * Area.Side;
        Assert.InRange(centreX, WallClock.Zoomed.X - 1.08, WallClock.Zoomed.X + 1.08);
        Assert.InRange(centreY, WallClock.Zoomed.Y + WallClock.KeyholeY * WallClock.Zoomed.Scale - 1.08, WallClock.Zoomed.Y + WallClock.KeyholeY * WallClock.Zoomed.Scale + 1.08);
        string svg = Gallery.Room.Single(p => p.Name == "s018").Svg;
        Assert.Contains($"translate({Sketch.N(WallClock.Zoomed.X)} {Sketch.N(WallClock.Zoomed.Y)}) scale({Sketch.N(WallClock.Zoomed.Scale)})", svg);
        Assert.Contains($"<ellipse cx=\"0\" cy=\"{Sketch.N(WallClock.KeyholeY)}\"", svg);
    }

    [Theory]
    // Off the bottom of the close view, the clock's units enlarged 2.2 times.
    [InlineData(540, 330, 2.2, -20, 20, 300, 360)]
    // Off the left edge, in layout units.
    [InlineData(0, 0, 1, -5, 100, 10, 100)]
    // Just past the right edge: 1081 is more than a rounding step out.
    [InlineData(0, 0, 1, 900, 1081, 10, 100)]
    // Empty, and upside down.
    [InlineData(0, 0, 1, 300, 300, 10, 100)]
    [InlineData(0, 0, 1, 300, 400, 100, 10)]
    public void An_area_off_its_picture_or_empty_stops_the_build_naming_the_place_and_member(double x, double y, double k, double x0, double x1, double y0, double y1)
    {
        var e = Assert.Throws<ArtException>(() => new Frame(x, y, k).Area(x0, x1, y0, y1));
        Assert.StartsWith($"{nameof(RoomModelTests)}.{nameof(An_area_off_its_picture_or_empty_stops_the_build_naming_the_place_and_member)}: ", e.Message);
        Assert.EndsWith("lies outside its picture or is empty", e.Message);
    }

    [Theory]
    // The whole picture, and a keyhole-sized area at the clock's scale.
    [InlineData(0, 0, 1, 0, 1080, 0, 1080, 0, 1, 0, 1)]
    [InlineData(540, 330, 2.2, -24.5, 24.5, 127.5, 176.5, 0.45, 0.55, 0.565, 0.665)]
    // Rounded to the nearest thousandth: 281 units are 0.26018 of the side.
    [InlineData(0, 0, 1, 281, 724, 821, 994, 0.26, 0.67, 0.76, 0.92)]
    public void An_area_in_a_drawings_own_units_becomes_fractions_of_the_view_to_a_thousandth(
        double x, double y, double k, double x0, double x1, double y0, double y1, double fx0, double fx1, double fy0, double fy1)
    {
        // Exactly the doubles a table once wrote as literals, so the scene's bytes do not move.
        Assert.Equal(new Area(fx0, fx1, fy0, fy1), new Frame(x, y, k).Area(x0, x1, y0, y1));
    }

    [Fact]
    public void Every_area_a_place_declares_lies_on_its_picture()
    {
        var declared = typeof(Gallery).Assembly.GetTypes().SelectMany(Declared).ToList();
        Assert.True(declared.Count > 100, $"only {declared.Count} areas declared");
        var off = declared.Where(d => !d.Area.IsValid).Select(d => $"{d.Name} {d.Area}").ToList();
        Assert.True(off.Count == 0, $"off their pictures:\n{string.Join("\n", off)}");
    }

    [Fact]
    public void The_model_is_below_both_builders_and_the_scene_builder_knows_nothing_of_the_art_tool()
    {
        static string[] References(Assembly a) => [.. a.GetReferencedAssemblies().Select(r => r.Name!)];
        Assert.DoesNotContain(References(typeof(Gallery).Assembly), n => n is "RoomArt" or "RoomBuilder" || n.StartsWith("SkiaSharp", StringComparison.Ordinal));
        Assert.Contains("RoomModel", References(typeof(RoomScene).Assembly));
        Assert.DoesNotContain("RoomArt", References(typeof(RoomScene).Assembly));
    }

    internal static bool Same(Area a, Area b) =>
        Math.Abs(a.X0 - b.X0) < 1e-9 && Math.Abs(a.X1 - b.X1) < 1e-9 && Math.Abs(a.Y0 - b.Y0) < 1e-9 && Math.Abs(a.Y1 - b.Y1) < 1e-9;

    /// <summary>The areas a type declares: its static fields of areas and arrays of them.</summary>
    private static IEnumerable<(string Name, Area Area)> Declared(Type type)
    {
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
        {
            if (f.FieldType == typeof(Area)) yield return ($"{type.Name}.{f.Name}", (Area)f.GetValue(null)!);
            else if (f.FieldType == typeof(DrawnPart)) yield return ($"{type.Name}.{f.Name}", ((DrawnPart)f.GetValue(null)!).Area);
            else if (f.FieldType == typeof(Area[]))
                foreach (var (a, i) in ((Area[])f.GetValue(null)!).Select((a, i) => (a, i))) yield return ($"{type.Name}.{f.Name}[{i}]", a);
        }
    }
}
