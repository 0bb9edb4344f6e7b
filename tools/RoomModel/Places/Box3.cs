using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// Box 3 on the closet shelf: a walnut box with brass corners, four dice windows and a red push
/// button on its front. Its dial view; opened, with the tin case on green velvet or empty.
/// </summary>
public sealed class Box3 : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    /// <summary>The small tin case lying in the open box.</summary>
    public static readonly DrawnPart TinCaseArea = DrawnPart.Of(Frame.Layout, s => TinCase(s, 540, 575));
    public static readonly PlaceName TinCaseAreaName = PlaceName.Of(() => TinCaseArea, "the tin case", "ブリキの小箱", "양철 상자", "鐵皮盒");

    /// <summary>The lid thrown back on the dial view, once the player has opened the box and the dials still show its code.</summary>
    public static readonly DrawnPart LidUp = DrawnPart.Look(Frame.Layout, [s => BoxLid.Raised(s, 70, 1010, 232, 340, "url(#wood)", 6)]);
    public static readonly Remembered Opened = new(Remembered.First + 3, "box 3 opened on its code", Stage: 101) { WhileBoxShowsCode = 3 };
    public static readonly Seen LidSeen = new("box 3: shut, opened while its dials show the code, emptied of its tin case",
        Sight.On(100, Opened.Number), Sight.On([100, 101, 102], 92), Sight.On(182, Opened.Number, 92), Sight.On(1, Opened.Number, 92))
        { DrawnBy = () => [LidUp, TinCaseArea, ClosetOpen.Box3Area, Closet.Box3OnWall] };

    public IEnumerable<Art> Pictures()
    {
        var lid = LidUp.Area.Sketch();
        LidUp.Draw(lid);
        yield return lid.Named("s100_lid_up");
        yield return Front().Named("s100");
        yield return Open(withCase: true).Named("s101");
        yield return Open(withCase: false).Named("s102");
    }

    /// <summary>The closet's back wall and the shelf the box stands on, seen close.</summary>
    private static void Shelf(Sketch s, double shelfY)
    {
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#woodDark)"/>""");
        for (double x = -60; x < Side; x += 190)
        {
            s.Add($"""<path d="M{N(x)} 0 V{Side}" stroke="#120a05" stroke-width="6"/>""");
            NorthProps.Grain(s, x + 10, 0, 170, Side, 4, (int)x + 500, 3, 0.3);
        }
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#dark)" fill-opacity="0.6"/>""");
        s.Add($"""<rect x="-10" y="{N(shelfY)}" width="{Side + 20}" height="{N(Side - shelfY + 10)}" fill="url(#wood)" {Line(6)}/>""");
        s.Add($"""<path d="M-10 {N(shelfY + 6)} H{Side + 10}" stroke="{Highlight}" stroke-opacity="0.25" stroke-width="6"/>""");
        s.Add($"""<rect x="-10" y="{N(shelfY + 40)}" width="{Side + 20}" height="{N(Side - shelfY)}" fill="#000000" fill-opacity="0.35"/>""");
    }

    /// <summary>A brass corner cap over a box corner at (x, y); sx, sy point into the box.</summary>
    private static void Corner(Sketch s, double x, double y, int sx, int sy, double size, double lw)
    {
        double a = size * sx, b = size * sy;
        s.Add($"""<path d="M{N(x)} {N(y)} H{N(x + a)} Q{N(x + a * 0.55)} {N(y + b * 0.55)} {N(x)} {N(y + b)} Z" fill="url(#brass)" {Line(lw)}/>""");
    }

    /// <summary>The box's front: the lid's edge with its hasp, four dice windows, the push button plate.</summary>
    private static Sketch Front()
    {
        var s = new Sketch();
        Body(s, out double x0, out double x1, out double top, out double bottom);
        // The lid's front edge and the seam under it.
        const double seam = 340;
        s.Add($"""<path d="M{N(x0)} {seam} H{N(x1)}" stroke="{Ink}" stroke-width="6"/>""");
        s.Add($"""<path d="M{N(x0 + 8)} {seam + 6} H{N(x1 - 8)}" stroke="{Highlight}" stroke-opacity="0.2" stroke-width="4"/>""");
        NorthProps.Grain(s, x0 + 10, top + 10, x1 - x0 - 20, seam - top - 20, 3, 31, 3, 0.3, across: true);
        NorthProps.Grain(s, x0 + 10, seam + 10, x1 - x0 - 20, bottom - seam - 20, 9, 32, 3, 0.3, across: true);
        // Hasp: a brass tongue from the lid over a staple on the body.
        s.Add($"""<path d="M506 300 H574 V372 Q540 396 506 372 Z" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<rect x="528" y="346" width="24" height="14" rx="5" fill="#2a1a0c"/>""");
        // Four windows, a little larger than the dials that turn in them.
        double[] dials = BoxDials.X0s;
        foreach (double d in dials)
        {
            double wx = d * Side - 16, wy = BoxDials.Top * Side - 16, ww = BoxDials.Width * Side + 32, wh = (BoxDials.Bottom - BoxDials.Top) * Side + 32;
            s.Add($"""<rect x="{N(wx)}" y="{N(wy)}" width="{N(ww)}" height="{N(wh)}" rx="22" fill="url(#brass)" {Line(5)}/>""");
            s.Add($"""<rect x="{N(wx + 10)}" y="{N(wy + 10)}" width="{N(ww - 20)}" height="{N(wh - 20)}" rx="16" fill="#120a06" {Line(3)}/>""");
        }
        // The push button: red lacquer in a brass plate, where the answer is pressed.
        s.Add($"""<rect x="{N(BoxDials.Answer.X0 * Side)}" y="{N(BoxDials.Answer.Y0 * Side)}" width="{N(BoxDials.Answer.Width)}" height="{N(BoxDials.Answer.Height)}" rx="26" fill="url(#brass)" {Line(5)}/>""");
        NorthProps.Screw(s, BoxDials.Answer.X0 * Side + 26, (BoxDials.Answer.Y0 + BoxDials.Answer.Y1) / 2 * Side, 9, 20);
        NorthProps.Screw(s, 0.60 * Side - 26, 0.78 * Side, 9, 70);
        double bx = 0.50 * Side, by = 0.78 * Side;
        s.Add($"""<circle cx="{N(bx)}" cy="{N(by)}" r="50" fill="{BrassDark}" {Line(4)}/>""");
        s.Add($"""<circle cx="{N(bx + 3)}" cy="{N(by + 5)}" r="40" fill="#000000" fill-opacity="0.35"/>""");
        s.Add($"""<circle cx="{N(bx)}" cy="{N(by)}" r="40" fill="url(#lacquer)" {Line(4)}/>""");
        s.Add($"""<ellipse cx="{N(bx - 12)}" cy="{N(by - 14)}" rx="15" ry="10" fill="#ffffff" fill-opacity="0.35"/>""");
        Shell.Finish(s);
        return s;
    }

    /// <summary>Back wall, shelf, and the box's body with its corners; returns the body's box.</summary>
    private static void Body(Sketch s, out double x0, out double x1, out double top, out double bottom)
    {
        const double shelfY = 968;
        Shelf(s, shelfY);
        (x0, x1, top, bottom) = (70, 1010, 232, shelfY);
        Shell.ShadowUnder(s, 560, shelfY, 560, 40);
        s.Add($"""<rect x="{N(x0 + 16)}" y="{N(top + 16)}" width="{N(x1 - x0)}" height="{N(bottom - top - 16)}" fill="#000000" fill-opacity="0.4"/>""");
        s.Add($"""<rect x="{N(x0)}" y="{N(top)}" width="{N(x1 - x0)}" height="{N(bottom - top)}" rx="8" fill="url(#wood)" {Line(6)}/>""");
        s.Add($"""<path d="M{N(x0 + 8)} {N(bottom - 10)} V{N(top + 8)} H{N(x1 - 10)}" fill="none" stroke="{Highlight}" stroke-opacity="0.25" stroke-width="6"/>""");
        Corner(s, x0, top, 1, 1, 70, 5);
        Corner(s, x1, top, -1, 1, 70, 5);
        Corner(s, x0, bottom, 1, -1, 70, 5);
        Corner(s, x1, bottom, -1, -1, 70, 5);
    }

    /// <summary>The box opened: the lid stands up at the back, the tin case lies on the velvet (or its print does).</summary>
    private static Sketch Open(bool withCase)
    {
        var s = new Sketch();
        const double shelfY = 1000;
        Shelf(s, shelfY);
        const double x0 = 70, x1 = 1010;
        // The lid, swung up against the wall: its inside lined with green velvet.
        s.Add($"""<rect x="{x0 + 30}" y="60" width="{x1 - x0 - 60}" height="270" rx="8" fill="url(#wood)" {Line(6)}/>""");
        s.Add($"""<rect x="{x0 + 66}" y="92" width="{x1 - x0 - 132}" height="214" rx="6" fill="url(#velvet)" {Line(4)}/>""");
        s.Add($"""<rect x="{x0 + 66}" y="92" width="{x1 - x0 - 132}" height="214" rx="6" fill="#000000" fill-opacity="0.25"/>""");
        s.Add($"""<path d="M{x0 + 36} 68 H{x1 - 36}" stroke="{Highlight}" stroke-opacity="0.2" stroke-width="5"/>""");
        // Brass hinges where the lid meets the box.
        foreach (double hx in new[] { 250.0, 830.0 })
            s.Add($"""<rect x="{hx - 40}" y="318" width="80" height="26" rx="5" fill="url(#brass)" {Line(4)}/>""");
        // The box from above: thick walnut walls round a velvet bed.
        const double top = 330, rimIn = 44, front = 860;
        s.Add($"""<rect x="{x0}" y="{top}" width="{x1 - x0}" height="{front - top}" rx="8" fill="url(#woodLight)" {Line(6)}/>""");
        s.Add($"""<rect x="{x0 + rimIn}" y="{top + rimIn}" width="{x1 - x0 - 2 * rimIn}" height="{front - top - 2 * rimIn}" rx="6" fill="url(#velvet)" {Line(5)}/>""");
        // The inner walls throw shade on the bed from the back and the right.
        s.Add($"""<path d="M{x0 + rimIn} {top + rimIn} H{x1 - rimIn} V{top + rimIn + 60} H{x0 + rimIn} Z" fill="#000000" fill-opacity="0.35"/>""");
        s.Add($"""<path d="M{x1 - rimIn - 40} {top + rimIn} H{x1 - rimIn} V{front - rimIn} H{x1 - rimIn - 40} Z" fill="#000000" fill-opacity="0.2"/>""");
        // The velvet's sheen where the light falls on it.
        s.Def("sheen", """<radialGradient id="sheen" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#9cc4a8" stop-opacity="0.2"/><stop offset="1" stop-color="#9cc4a8" stop-opacity="0"/></radialGradient>""");
        s.Add($"""<ellipse cx="400" cy="540" rx="270" ry="150" fill="url(#sheen)"/>""");
        if (withCase) TinCaseArea.Draw(s);
        else
        {
            // The case's print in the velvet.
            s.Add($"""<rect x="390" y="486" width="300" height="196" rx="22" fill="#000000" fill-opacity="0.22"/>""");
            s.Add($"""<rect x="390" y="486" width="300" height="196" rx="22" fill="none" stroke="#5c7f68" stroke-opacity="0.5" stroke-width="4"/>""");
        }
        // The front, foreshortened below the rim: the dice windows and the button seen from above.
        s.Add($"""<rect x="{x0}" y="{front}" width="{x1 - x0}" height="{shelfY - front}" fill="url(#wood)" {Line(6)}/>""");
        foreach (double d in BoxDials.X0s)
        {
            s.Add($"""<rect x="{N(d * Side - 16)}" y="{front + 34}" width="{N(BoxDials.Width * Side + 32)}" height="52" rx="12" fill="url(#brass)" {Line(4)}/>""");
            s.Add($"""<rect x="{N(d * Side - 6)}" y="{front + 42}" width="{N(BoxDials.Width * Side + 12)}" height="36" rx="8" fill="#f1e6c8"/>""");
            s.Add($"""<rect x="{N(d * Side - 6)}" y="{front + 42}" width="{N(BoxDials.Width * Side + 12)}" height="12" rx="6" fill="#000000" fill-opacity="0.3"/>""");
        }
        s.Add($"""<rect x="{N(BoxDials.Answer.X0 * Side)}" y="{front + 102}" width="{N(BoxDials.Answer.Width)}" height="26" rx="8" fill="url(#brass)" {Line(4)}/>""");
        s.Add($"""<ellipse cx="540" cy="{front + 115}" rx="36" ry="10" fill="url(#lacquer)" {Line(3)}/>""");
        Corner(s, x0, front, 1, 1, 60, 5);
        Corner(s, x1, front, -1, 1, 60, 5);
        Corner(s, x0, top, 1, 1, 60, 5);
        Corner(s, x1, top, -1, 1, 60, 5);
        Shell.Finish(s);
        return s;
    }

    /// <summary>
    /// The box as it stands on the closet shelf: the same front, small, in the box (x, y, w, h).
    /// Opened, its lid stands up behind it on its hinges, the green velvet shows over the front's
    /// rim, and the tin case's lid with it until the case is taken.
    /// </summary>
    public static void OnShelf(Sketch s, double x, double y, double w, double h, double lw, BoxLid.State state = BoxLid.State.Shut)
    {
        double k = w / 940;
        if (state != BoxLid.State.Shut) Raised(s, x, y, w, h, lw, k);
        s.Add($"""<rect x="{N(x + 12 * k)}" y="{N(y + 12 * k)}" width="{N(w)}" height="{N(h)}" fill="#000000" fill-opacity="0.4"/>""");
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" rx="{N(6 * k)}" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<path d="M{N(x + 8 * k)} {N(y + h - 8 * k)} V{N(y + 8 * k)} H{N(x + w - 8 * k)}" fill="none" stroke="{Highlight}" stroke-opacity="0.25" stroke-width="{N(lw)}"/>""");
        double seam = y + h * 0.148;
        double X(double f) => x + (f * Side - 70) * k;
        double Y(double f) => y + (f * Side - 232) * h / 736;
        if (state == BoxLid.State.Shut)
        {
            s.Add($"""<path d="M{N(x)} {N(seam)} H{N(x + w)}" stroke="{Ink}" stroke-width="{N(lw * 0.8)}"/>""");
            s.Add($"""<path d="M{N(X(0.47))} {N(seam - 40 * k)} H{N(X(0.53))} V{N(seam + 30 * k)} Q{N(X(0.5))} {N(seam + 52 * k)} {N(X(0.47))} {N(seam + 30 * k)} Z" fill="url(#brass)" {Line(lw * 0.6)}/>""");
        }
        else Rim(s, x, y, w, seam, lw, k, withCase: state == BoxLid.State.Full);
        foreach (double d in BoxDials.X0s)
        {
            s.Add($"""<rect x="{N(X(d) - 16 * k)}" y="{N(Y(BoxDials.Top) - 16 * k)}" width="{N((BoxDials.Width * Side + 32) * k)}" height="{N(Y(BoxDials.Bottom) - Y(BoxDials.Top) + 32 * k)}" rx="{N(18 * k)}" fill="url(#brass)" {Line(lw * 0.7)}/>""");
            s.Add($"""<rect x="{N(X(d) - 4 * k)}" y="{N(Y(BoxDials.Top) - 4 * k)}" width="{N((BoxDials.Width * Side + 8) * k)}" height="{N(Y(BoxDials.Bottom) - Y(BoxDials.Top) + 8 * k)}" rx="{N(12 * k)}" fill="#f1e6c8"/>""");
            s.Add($"""<rect x="{N(X(d) - 4 * k)}" y="{N(Y(BoxDials.Top) - 4 * k)}" width="{N((BoxDials.Width * Side + 8) * k)}" height="{N((Y(BoxDials.Bottom) - Y(BoxDials.Top)) * 0.25)}" rx="{N(12 * k)}" fill="#000000" fill-opacity="0.25"/>""");
        }
        s.Add($"""<rect x="{N(X(BoxDials.Answer.X0))}" y="{N(Y(BoxDials.Answer.Y0))}" width="{N(BoxDials.Answer.Width * k)}" height="{N(Y(BoxDials.Answer.Y1) - Y(BoxDials.Answer.Y0))}" rx="{N(24 * k)}" fill="url(#brass)" {Line(lw * 0.7)}/>""");
        s.Add($"""<circle cx="{N(X(0.5))}" cy="{N(Y(0.78))}" r="{N(42 * k)}" fill="url(#lacquer)" {Line(lw * 0.6)}/>""");
        foreach (var (cx, cy, sx, sy) in new[] { (x, y, 1, 1), (x + w, y, -1, 1), (x, y + h, 1, -1), (x + w, y + h, -1, -1) })
            Corner(s, cx, cy, sx, sy, 70 * k, lw * 0.7);
    }

    // The lid swung up behind the open box, its velvet lining towards the room.
    private static void Raised(Sketch s, double x, double y, double w, double h, double lw, double k)
    {
        double lx0 = x + 24 * k, lx1 = x + w - 24 * k, top = y - h * 0.42;
        s.Add($"""<rect x="{N(lx0)}" y="{N(top)}" width="{N(lx1 - lx0)}" height="{N(y - top + 6 * k)}" rx="{N(6 * k)}" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<rect x="{N(lx0 + 36 * k)}" y="{N(top + 34 * k)}" width="{N(lx1 - lx0 - 72 * k)}" height="{N(y - top - 50 * k)}" rx="{N(6 * k)}" fill="url(#velvet)" {Line(lw * 0.7)}/>""");
        s.Add($"""<rect x="{N(lx0 + 36 * k)}" y="{N(top + 34 * k)}" width="{N(lx1 - lx0 - 72 * k)}" height="{N(y - top - 50 * k)}" rx="{N(6 * k)}" fill="#000000" fill-opacity="0.3"/>""");
        foreach (double hx in new[] { 0.2, 0.8 })
            s.Add($"""<rect x="{N(x + w * hx - 40 * k)}" y="{N(y - 14 * k)}" width="{N(80 * k)}" height="{N(26 * k)}" rx="{N(5 * k)}" fill="url(#brass)" {Line(lw * 0.6)}/>""");
    }

    // The open box's rim over its front: the velvet bed seen over the front wall, the tin case's lid standing proud of it, or its print once it is taken.
    private static void Rim(Sketch s, double x, double y, double w, double seam, double lw, double k, bool withCase)
    {
        s.Add($"""<rect x="{N(x + 30 * k)}" y="{N(y + 8 * k)}" width="{N(w - 60 * k)}" height="{N(seam - y - 8 * k)}" fill="url(#velvet)" {Line(lw * 0.5)}/>""");
        s.Add($"""<rect x="{N(x + 30 * k)}" y="{N(y + 8 * k)}" width="{N(w - 60 * k)}" height="{N((seam - y) * 0.45)}" fill="#000000" fill-opacity="0.35"/>""");
        if (withCase)
        {
            double cw = 300 * k, cx = x + w / 2 - cw / 2;
            s.Add($"""<rect x="{N(cx)}" y="{N(y - 24 * k)}" width="{N(cw)}" height="{N(seam - y + 24 * k)}" rx="{N(14 * k)}" fill="#b9bfb9" stroke="#3e4340" stroke-width="{N(lw * 0.8)}"/>""");
            s.Add($"""<path d="M{N(cx)} {N(y + 14 * k)} H{N(cx + cw)}" stroke="#3e4340" stroke-width="{N(lw * 0.8)}"/>""");
        }
        else s.Add($"""<rect x="{N(x + w / 2 - 150 * k)}" y="{N(y + 40 * k)}" width="{N(300 * k)}" height="{N(seam - y - 40 * k)}" fill="#000000" fill-opacity="0.22"/>""");
        s.Add($"""<path d="M{N(x)} {N(seam)} H{N(x + w)}" stroke="{Ink}" stroke-width="{N(lw * 0.8)}"/>""");
    }

    /// <summary>The locked tin case as its icon shows it: a rounded tin box, its lid seam, a keyhole in front.</summary>
    public static void TinCase(Sketch s, double cx, double cy)
    {
        s.Def("tinPlate", """<linearGradient id="tinPlate" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#e2e5e0"/><stop offset="0.6" stop-color="#9ca39e"/><stop offset="1" stop-color="#c6ccc6"/></linearGradient>""");
        const double w = 300, h = 196;
        double x = cx - w / 2, y = cy - h / 2;
        s.Add($"""<rect x="{N(x + 14)}" y="{N(y + 18)}" width="{w}" height="{h}" rx="22" fill="#000000" fill-opacity="0.4"/>""");
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{w}" height="{h}" rx="22" fill="url(#tinPlate)" stroke="#3e4340" stroke-width="6"/>""");
        s.Add($"""<path d="M{N(x)} {N(y + 56)} H{N(x + w)}" stroke="#3e4340" stroke-width="6"/>""");
        s.Add($"""<rect x="{N(x + 22)}" y="{N(y + 16)}" width="{w - 44}" height="16" rx="8" fill="#ffffff" fill-opacity="0.45"/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(y + 118)}" r="19" fill="#2a2a2a"/>""");
        s.Add($"""<path d="M{N(cx)} {N(y + 124)} V{N(y + 158)}" stroke="#2a2a2a" stroke-width="14" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{N(x + 10)} {N(y + h - 20)} H{N(x + w - 10)}" stroke="#000000" stroke-opacity="0.15" stroke-width="8"/>""");
    }
}
