using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The floor hatch close up, looking down at it: shut and flush, with no handle, the rod of its
/// linkage glinting in a gap of the boards (stage 25); sprung open with the battery inside (29) or
/// empty (30); the underside of its lid with the painted figures (24).
/// </summary>
public sealed class Hatch : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    /// <summary>The dynamo battery lying in the open hatch.</summary>
    public static readonly DrawnPart DynamoBattery = DrawnPart.Of(new Frame(380, 552, 1.9), EastProps.Battery);
    /// <summary>The lid standing on its hinges behind the opening, its underside towards us.</summary>
    public static readonly DrawnPart LidUnderside = DrawnPart.Of(Frame.Layout, StandingLid);
    public static readonly PlaceName DynamoBatteryName = PlaceName.Of(() => DynamoBattery, "the dynamo battery", "手回し充電池", "발전식 배터리", "手搖充電電池");
    public static readonly PlaceName LidUndersideName = PlaceName.Of(() => LidUnderside, "the underside of the hatch lid", "床板のふたの裏", "바닥 뚜껑의 안쪽", "地板蓋子的背面");
    [NotAPart("a painted figure is a picture of its own, which the game lays exactly on this place on the plaque")]
    public static readonly Area Figure1 = Frame.Layout.Area(173, 324, 432, 670);
    [NotAPart("a painted figure is a picture of its own, which the game lays exactly on this place on the plaque")]
    public static readonly Area Figure2 = Frame.Layout.Area(367, 518, 432, 670);
    [NotAPart("a painted figure is a picture of its own, which the game lays exactly on this place on the plaque")]
    public static readonly Area Figure3 = Frame.Layout.Area(562, 713, 432, 670);
    [NotAPart("a painted figure is a picture of its own, which the game lays exactly on this place on the plaque")]
    public static readonly Area Figure4 = Frame.Layout.Area(756, 907, 432, 670);

    // The boards run towards a point far above the picture; u is measured across them at y = 1000.
    private static double X(double u, double y) => 540 + u * (y + 1800) / 2800;
    private static string P(double u, double y) => $"{N(X(u, y))} {N(y)}";
    private static string Quad(double u0, double u1, double y0, double y1) => $"M{P(u0, y0)} L{P(u1, y0)} L{P(u1, y1)} L{P(u0, y1)} Z";

    private const double OpenU = 420, OpenBack = 392, OpenFront = 1000;

    public IEnumerable<Art> Pictures()
    {
        yield return Shut().Named("s025");
        yield return Open(withBattery: true).Named("s029");
        yield return Open(withBattery: false).Named("s030");
        yield return LidClose().Named("s024");
    }

    private static void Boards(Sketch s)
    {
        s.Add("""<rect x="0" y="0" width="1080" height="1080" fill="url(#floor)"/>""");
        for (int i = -9; i <= 9; i++)
        {
            double u = i * 150;
            s.Add($"""<path d="M{P(u, -40)} L{P(u, 1120)}" stroke="#2e1c10" stroke-width="5" stroke-opacity="0.7"/>""");
            s.Add($"""<path d="M{P(u + 8, -40)} L{P(u + 8, 1120)}" stroke="#8a5a34" stroke-width="3" stroke-opacity="0.35"/>""");
        }
        // Board ends, staggered.
        for (int i = -9; i < 9; i++)
        {
            double y = 120 + ((i * 7 + 20) % 9) * 110;
            s.Add($"""<path d="M{P(i * 150, y)} L{P(i * 150 + 150, y)}" stroke="#2e1c10" stroke-width="4" stroke-opacity="0.6"/>""");
        }
    }

    private static Sketch Shut()
    {
        var s = new Sketch();
        Boards(s);
        const double u0 = -400, u1 = 400, back = 300, front = 900;
        // The linkage: a board left short beside the hatch, the rod and its joint in the dark below it.
        s.Def("steelRod", """<linearGradient id="steelRod" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#e6eaec"/><stop offset="1" stop-color="#6d747a"/></linearGradient>""");
        s.Add($"""<path d="M{P(u1 + 34, 572)} L1090 552 L1090 646 L{P(u1 + 34, 652)} Z" fill="url(#dark)" {Line(5)}/>""");
        s.Add($"""<path d="M{P(u1 + 34, 574)} L1090 554" stroke="#000000" stroke-opacity="0.6" stroke-width="14"/>""");
        double jx = X(u1 + 150, 612);
        s.Add($"""<path d="M{P(u1 + 20, 614)} L{N(jx)} 610 L1090 600" fill="none" stroke="{Ink}" stroke-width="22" stroke-linecap="round" stroke-linejoin="round"/>""");
        s.Add($"""<path d="M{P(u1 + 20, 614)} L{N(jx)} 610 L1090 600" fill="none" stroke="url(#steelRod)" stroke-width="13" stroke-linecap="round" stroke-linejoin="round"/>""");
        s.Add($"""<rect x="{N(jx - 26)}" y="590" width="52" height="40" rx="8" fill="url(#brass)" {Line(4)}/><circle cx="{N(jx)}" cy="610" r="8" fill="{BrassDark}"/>""");
        // Frame, lid, its boards, the gap round it.
        s.Add($"""<path d="{Quad(u0 - 34, u1 + 34, back - 26, front + 30)}" fill="url(#woodDark)" {Line(5)}/>""");
        s.Add($"""<path d="{Quad(u0, u1, back, front)}" fill="#0e0906"/>""");
        s.Add($"""<path d="{Quad(u0 + 6, u1 - 6, back + 5, front - 5)}" fill="url(#floor)" {Line(5)}/>""");
        for (int i = 1; i < 4; i++)
        {
            double u = u0 + (u1 - u0) * i / 4;
            s.Add($"""<path d="M{P(u, back + 6)} L{P(u, front - 6)}" stroke="#2e1c10" stroke-width="5" stroke-opacity="0.8"/>""");
            s.Add($"""<path d="M{P(u + 8, back + 8)} L{P(u + 8, front - 8)}" stroke="#8a5a34" stroke-width="3" stroke-opacity="0.4"/>""");
        }
        s.Add($"""<path d="M{P(u0 + 10, back + 12)} L{P(u1 - 10, back + 12)}" stroke="#b88456" stroke-opacity="0.5" stroke-width="5"/>""");
        // Hinge straps at the far edge; nothing to lift it by.
        foreach (double u in new[] { u0 + 110, u1 - 110 })
        {
            s.Add($"""<path d="M{P(u - 36, back - 22)} L{P(u + 36, back - 22)} L{P(u + 30, back + 120)} L{P(u - 30, back + 120)} Z" fill="url(#iron)" {Line(4)}/>""");
            foreach (double y in new[] { back + 30, back + 90 })
                s.Add($"""<circle cx="{N(X(u, y))}" cy="{N(y)}" r="7" fill="#7b8288" {Line(2)}/>""");
        }
        // The rod's end catches the light through the gap at the lid's right edge.
        s.Add($"""<path d="M{P(u1 - 2, 560)} L{P(u1 - 2, 660)}" stroke="#b8bec3" stroke-width="4" stroke-opacity="0.6"/>""");
        Shell.Finish(s);
        return s;
    }

    private static Sketch Open(bool withBattery)
    {
        var s = new Sketch();
        Boards(s);
        double u0 = -OpenU, u1 = OpenU, back = OpenBack, front = OpenFront;
        s.Add($"""<path d="{Quad(u0 - 34, u1 + 34, back - 20, front + 40)}" fill="url(#woodDark)" {Line(5)}/>""");
        // Inside: far wall lit, side walls, the bottom in shadow.
        s.Add($"""<path d="{Quad(u0, u1, back, front)}" fill="url(#dark)"/>""");
        double d = 70;
        s.Add($"""<path d="M{P(u0, back)} L{P(u1, back)} L{P(u1 - d, back + 110)} L{P(u0 + d, back + 110)} Z" fill="#6b4428"/>""");
        DeskDrawer.Grain(s, X(u0 + d, back), back + 20, X(u1 - d, back) - X(u0 + d, back), 80, 3, "#4e301c");
        s.Add($"""<path d="M{P(u0, back)} L{P(u0 + d, back + 110)} L{P(u0 + d, front - 80)} L{P(u0, front)} Z" fill="#3a2414"/>""");
        s.Add($"""<path d="M{P(u1, back)} L{P(u1 - d, back + 110)} L{P(u1 - d, front - 80)} L{P(u1, front)} Z" fill="#4e301c"/>""");
        s.Add($"""<path d="M{P(u0 + d, back + 110)} L{P(u1 - d, back + 110)} L{P(u1 - d, front - 80)} L{P(u0 + d, front - 80)} Z" fill="#24160c"/>""");
        // The linkage: the rod comes in through the right wall to the latch lever, a coil spring at the back.
        s.Def("steelRod", """<linearGradient id="steelRod" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#e6eaec"/><stop offset="1" stop-color="#6d747a"/></linearGradient>""");
        double ry = 820;
        s.Add($"""<circle cx="{N(X(u1 - d * 0.3, ry))}" cy="{ry}" r="16" fill="#0b0705" {Line(3)}/>""");
        s.Add($"""<path d="M{N(X(u1 - d * 0.3, ry))} {ry} L{N(X(u1 - 200, ry + 20))} {ry + 20}" stroke="{Ink}" stroke-width="18" stroke-linecap="round"/><path d="M{N(X(u1 - d * 0.3, ry))} {ry} L{N(X(u1 - 200, ry + 20))} {ry + 20}" stroke="url(#steelRod)" stroke-width="11" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{N(X(u1 - 200, ry + 20))} {ry + 20} L{N(X(u1 - 170, front - 40))} {front - 30}" stroke="{Ink}" stroke-width="20" stroke-linecap="round"/><path d="M{N(X(u1 - 200, ry + 20))} {ry + 20} L{N(X(u1 - 170, front - 40))} {front - 30}" stroke="url(#brass)" stroke-width="12" stroke-linecap="round"/>""");
        s.Add($"""<circle cx="{N(X(u1 - 200, ry + 20))}" cy="{ry + 20}" r="11" fill="url(#brass)" {Line(3)}/>""");
        Spring(s, X(u0 + d + 50, back + 110), back + 112, back + 230);
        Spring(s, X(u1 - d - 50, back + 110), back + 112, back + 230);
        s.Add($"""<path d="{Quad(u0, u1, back, front)}" fill="none" {Line(5)}/>""");
        if (withBattery)
        {
            Shell.ShadowUnder(s, 560, 800, 170, 34);
            DynamoBattery.Draw(s);
        }
        // The lid stands on its hinges behind the opening, a stay on its right.
        double lx0 = X(u0, back), lx1 = X(u1, back);
        Shell.ShadowUnder(s, 540, back - 10, 360, 40);
        LidUnderside.Draw(s);
        foreach (double x in new[] { lx0 + 120, lx1 - 120 })
            s.Add($"""<rect x="{N(x - 34)}" y="{back - 12}" width="68" height="30" rx="8" fill="url(#iron)" {Line(4)}/>""");
        s.Add($"""<path d="M{N(lx1 - 8)} {back - 10} L{N(lx1 + 46)} {back - 130} L{N(lx1 - 16)} {back - 240}" fill="none" stroke="{Ink}" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"/>""");
        s.Add($"""<path d="M{N(lx1 - 8)} {back - 10} L{N(lx1 + 46)} {back - 130} L{N(lx1 - 16)} {back - 240}" fill="none" stroke="url(#brass)" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>""");
        s.Add($"""<circle cx="{N(lx1 + 46)}" cy="{back - 130}" r="10" fill="url(#brass)" {Line(3)}/>""");
        Shell.Finish(s);
        return s;
    }

    private static void StandingLid(Sketch s) => HatchLid.Underside(s, X(-OpenU, OpenBack), 40, X(OpenU, OpenBack), OpenBack, 30, tiles: true, new Pen(1.1));

    private static void Spring(Sketch s, double x, double y0, double y1)
    {
        var d = new System.Text.StringBuilder($"M{N(x)} {N(y0)}");
        int turns = 7;
        for (int i = 0; i < turns; i++)
        {
            double a = y0 + (y1 - y0) * i / turns, b = y0 + (y1 - y0) * (i + 0.5) / turns;
            d.Append($" L{N(x + 18)} {N(b)} L{N(x - 18)} {N(a + (y1 - y0) / turns)}");
        }
        s.Add($"""<path d="{d}" fill="none" stroke="{Ink}" stroke-width="9" stroke-linejoin="round"/><path d="{d}" fill="none" stroke="#9aa1a7" stroke-width="4" stroke-linejoin="round"/>""");
    }

    /// <summary>The lid's underside, up close: the plaque with four places for the figure tiles the room lays on it.</summary>
    private static Sketch LidClose()
    {
        var s = new Sketch();
        // Behind the lid: the wainscot of the wall; below it the dark of the opening.
        s.Add("""<rect x="0" y="0" width="1080" height="1080" fill="url(#wood)"/>""");
        s.Add($"""<rect x="-20" y="40" width="520" height="140" rx="6" fill="none" stroke="{WalnutDark}" stroke-width="6"/><rect x="560" y="40" width="540" height="140" rx="6" fill="none" stroke="{WalnutDark}" stroke-width="6"/>""");
        s.Add($"""<rect x="0" y="930" width="1080" height="150" fill="url(#dark)" {Line(5)}/>""");
        Shell.ShadowUnder(s, 540, 930, 560, 40);
        HatchLid.Underside(s, 27, 198, 1053, 919, 0, tiles: false, new Pen(1.4));
        foreach (double x in new[] { 200.0, 880.0 })
            s.Add($"""<rect x="{x - 60}" y="900" width="120" height="48" rx="12" fill="url(#iron)" {Line(5)}/>""");
        Shell.Finish(s);
        return s;
    }
}
