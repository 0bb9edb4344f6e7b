using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The iron compartment close up: upper bolt drawn back by its chain, the lower one still held by its
/// wax seal (stage 66); open, with a small fuse box on its back wall (67).
/// </summary>
public sealed class Compartment : IPlace
{
    // Where its views take taps, each where it is drawn.
    /// <summary>The fuse box, shut, on the recess's back wall (S67).</summary>
    public static readonly DrawnPart FuseBoxArea = DrawnPart.Of(Frame.Layout, Box);
    public static readonly PlaceName FuseBoxAreaName = PlaceName.Of(() => FuseBoxArea, "the fuse box", "ヒューズ箱", "퓨즈 상자", "保險絲盒");

    public IEnumerable<Art> Pictures()
    {
        var s = new Sketch();
        s.Group(CompartmentArt.FromWall, EastWall.Bare);
        CompartmentArt.Compartment(s, Pen.Zoom, new Bolts(UpperShot: false, LowerShot: true));
        Shell.Finish(s);
        yield return s.Named("s066");

        s = new Sketch();
        s.Group(CompartmentArt.FromWall, EastWall.Bare);
        CompartmentArt.Compartment(s, Pen.Zoom, new Bolts(false, false, Open: true));
        FuseBox(s);
        Shell.Finish(s);
        yield return s.Named("s067");
    }

    /// <summary>The fuse box, shut, on the back wall of the recess, its cables running out of sight.</summary>
    private static void FuseBox(Sketch s)
    {
        EastProps.Light(s, "recessLight", "#d8dce0", 560, 560, 300, 380, 0.16);
        foreach (double x in new[] { 470.0, 610.0 })
        {
            s.Add($"""<path d="M{x} 200 L{x} 400 M{x} 730 L{x} 890" stroke="{Ink}" stroke-width="24" stroke-linecap="round"/>""");
            s.Add($"""<path d="M{x} 200 L{x} 400 M{x} 730 L{x} 890" stroke="#5a4030" stroke-width="16" stroke-linecap="round"/>""");
            s.Add($"""<path d="M{x - 3} 200 L{x - 3} 400 M{x - 3} 730 L{x - 3} 890" stroke="#8a6a50" stroke-width="4" stroke-dasharray="8 8"/>""");
        }
        Shell.ShadowUnder(s, 560, 760, 190, 26);
        FuseBoxArea.Draw(s);
    }

    // The box itself: bakelite, its lid a little proud, hinged on the left, its catch on the right.
    private static void Box(Sketch s)
    {
        s.Add($"""<rect x="392" y="392" width="316" height="352" rx="22" fill="url(#bakelite)" {Line(6)}/>""");
        s.Def("bakelite", FuseBoxArt.Bakelite);
        // The lid, a little proud of the box, hinged on the left; its catch on the right.
        s.Add($"""<rect x="414" y="414" width="272" height="308" rx="14" fill="url(#bakelite)" {Line(5)}/>""");
        s.Add("""<path d="M424 712 L424 426 Q424 424 432 424 L676 424" fill="none" stroke="#a08070" stroke-opacity="0.5" stroke-width="5"/>""");
        foreach (double y in new[] { 450.0, 660.0 })
            s.Add($"""<rect x="400" y="{y}" width="20" height="50" rx="5" fill="url(#brass)" {Line(3)}/>""");
        s.Add($"""<rect x="672" y="540" width="30" height="56" rx="6" fill="url(#brass)" {Line(3.5)}/>""");
        FuseBoxArt.Bolt(s, 550, 568, 1);
    }
}

/// <summary>The fuse box's parts, shared by the compartment and the box's own close view.</summary>
public static class FuseBoxArt
{
    public const string Bakelite = """<linearGradient id="bakelite" x1="0" y1="0" x2="0.5" y2="1"><stop offset="0" stop-color="#5a4034"/><stop offset="0.6" stop-color="#3a2820"/><stop offset="1" stop-color="#22160f"/></linearGradient>""";

    /// <summary>The painted lightning mark: high voltage, keep your fingers off.</summary>
    public static void Bolt(Sketch s, double cx, double cy, double k)
    {
        string d = $"M{N(cx + 14 * k)} {N(cy - 70 * k)} L{N(cx - 34 * k)} {N(cy + 8 * k)} L{N(cx - 2 * k)} {N(cy + 8 * k)} L{N(cx - 16 * k)} {N(cy + 70 * k)} L{N(cx + 36 * k)} {N(cy - 12 * k)} L{N(cx + 4 * k)} {N(cy - 12 * k)} Z";
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(92 * k)}" fill="none" stroke="#e8c04a" stroke-width="{N(8 * k)}"/>""");
        s.Add($"""<path d="{d}" fill="#e8c04a" stroke="{Ink}" stroke-width="{N(3 * k)}" stroke-linejoin="round"/>""");
    }
}
