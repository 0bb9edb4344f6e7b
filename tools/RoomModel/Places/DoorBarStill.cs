using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.WestProps;

namespace RoomModel.Places;

/// <summary>
/// Sequence 6, third still: across the room the winch's chains lift the iron bar off the exit door.
/// The north wall is its own picture (s001, which leaves the bar out), seen a step closer; the bar
/// is drawn as the north wall draws it, risen out of its brackets.
/// </summary>
public sealed class DoorBarStill : IPlace
{
    private const double Zoom = 1.5, Lift = 96;
    private static readonly (double X, double Y) Centre = (540, 520);

    public IEnumerable<Art> Pictures()
    {
        var s = new Sketch();
        ZoomedSvg(s, new NorthWall().Pictures().Single(p => p.Name == "s001").Svg, Zoom, Centre, (540, 540), 1.25);
        Zoomed(s, Zoom, Centre, (540, 540), 1.25, LiftedBar);
        Shell.Finish(s);
        yield return s.Named("seq6_3");
    }

    /// <summary>The bar a hand's breadth above its brackets, hanging from two chains out of the ceiling, still swaying.</summary>
    private static void LiftedBar(Sketch s)
    {
        double y = ExitDoor.BracketTop + 32 - Lift, h = 38, x0 = ExitDoor.BracketLeftX - 34, x1 = ExitDoor.BracketRightX + 34;
        foreach (var cx in new[] { x0 + 46, x1 - 46 })
        {
            Chain(s, cx, 0, cx, y + 4, 16, 1.5);
            Circle(s, cx, y + 2, 9, "none", 0, $"stroke=\"{Ink}\" stroke-width=\"6\"");
            Circle(s, cx, y + 2, 9, "none", 0, "stroke=\"#8d949a\" stroke-width=\"3\"");
        }
        s.Add($"""<rect x="{N(x0 + 6)}" y="{N(y + 26)}" width="{N(x1 - x0)}" height="{N(h)}" rx="8" fill="#000000" fill-opacity="0.25"/>""");
        s.Add($"""<rect x="{N(x0)}" y="{N(y)}" width="{N(x1 - x0)}" height="{N(h)}" rx="8" fill="url(#iron)" {Line(4)}/>""");
        s.Add($"""<path d="M{N(x0 + 10)} {N(y + 8)} H{N(x1 - 10)}" stroke="#b3b9be" stroke-opacity="0.6" stroke-width="4" stroke-linecap="round"/>""");
        foreach (double x in new[] { 470.0, 540.0, 610.0 })
            s.Add($"""<circle cx="{N(x)}" cy="{N(y + h / 2 + 2)}" r="5" fill="{IronDark}" stroke="#8d949a" stroke-opacity="0.6" stroke-width="1.5"/>""");
        s.Add($"""<path d="M{N(x0 + 4)} {N(y + h - 6)} H{N(x1 - 4)}" stroke="#000000" stroke-opacity="0.35" stroke-width="4"/>""");
        // Rising: strokes under its ends.
        foreach (var x in new[] { x0 + 20, x0 + 60, x1 - 60, x1 - 20 })
            Stroke(s, $"M{N(x)} {N(y + h + 14)} V{N(y + h + 44)}", Highlight, 3, 0.75);
    }
}
