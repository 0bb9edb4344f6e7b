using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.SouthProps;

namespace RoomModel.Places;

/// <summary>
/// The last stills of sequence 1 and its stage (S28): the floor in front of the east wall cut
/// open, as a diagram. The shaft from cabinet A comes down beside the bookcase (right), turns a
/// rod that runs under the boards to the latch of the floor hatch; the latch lets go and the
/// spring throws the lid up, its underside with the four figures towards the room.
/// </summary>
public sealed class HatchLinkage : IPlace
{
    private enum Step { RodRuns, LatchClicks, LidSprings, Open }

    // The floor line at the wall, the cut front edge of the boards, the rod under them.
    private const double Wall = 520, Cut = 604, Board = 30, RodY = 712;
    // The hatch: its opening across the boards (at the cut edge), its box under the floor.
    private const double HatchL = 250, HatchR = 610, BoxBottom = 930, LatchX = 600;
    private const double ShaftX = 962;

    public IEnumerable<Art> Pictures()
    {
        yield return Draw(Step.RodRuns).Named("seq1_3");
        yield return Draw(Step.LatchClicks).Named("seq1_4");
        yield return Draw(Step.LidSprings).Named("seq1_5");
        yield return Draw(Step.Open).Named("s028");
    }

    /// <summary>A point of the floor's top face: x as it lies at the cut edge, moved towards the middle the nearer it is to the wall.</summary>
    private static double Fx(double x, double y) => 540 + (x - 540) * (0.86 + 0.14 * (y - Wall) / (Cut - Wall));

    private static Sketch Draw(Step step)
    {
        var s = new Sketch();
        // The click is seen close: the same place, nearer the latch.
        if (step == Step.LatchClicks) s.Group("translate(-230 -440) scale(1.6)", g => Scene(g, step));
        else Scene(s, step);
        Shell.Finish(s);
        return s;
    }

    private static void Scene(Sketch s, Step step)
    {
        const double lw = 6;
        bool open = step >= Step.LidSprings;

        // The east wall behind: wallpaper, chair rail, wainscot, skirting.
        Shell.Wallpaper(s, 0, 0, Side, 240, 130);
        s.Add($"""<rect x="0" y="240" width="{Side}" height="{Wall - 240}" fill="url(#wood)"/>""");
        for (int i = 0; i < 3; i++)
            Panel(s, 40 + i * 300, 290, 260, 170, lw * 0.7, "url(#wood)", 14);
        Board(s, -10, 228, Side + 20, 26, lw);
        s.Add($"""<rect x="-10" y="{Wall - 30}" width="{Side + 20}" height="30" fill="url(#woodDark)" {Line(lw)}/>""");

        // The floor's top face, boards running towards the wall.
        s.Add($"""<rect x="0" y="{Wall}" width="{Side}" height="{Cut - Wall}" fill="url(#floor)"/>""");
        for (double x = -60; x <= 1140; x += 120)
            s.Add($"""<line x1="{N(Fx(x, Wall))}" y1="{Wall}" x2="{N(x)}" y2="{Cut}" stroke="#2e1c10" stroke-width="3" stroke-opacity="0.6"/>""");
        string hatchTop = $"M{N(Fx(HatchL, Wall + 8))} {Wall + 8} H{N(Fx(HatchR, Wall + 8))} L{HatchR} {Cut} H{HatchL} Z";
        if (open)
            s.Add($"""<path d="{hatchTop}" fill="#0c0704" {Line(lw * 0.7)}/>""");
        else
        {
            s.Add($"""<path d="{hatchTop}" fill="url(#floor)" {Line(lw * 0.7)}/>""");
            s.Add($"""<path d="M{N(Fx(HatchL, Wall + 8) + 4)} {Wall + 11} H{N(Fx(HatchR, Wall + 8) - 4)}" stroke="#a8744a" stroke-opacity="0.6" stroke-width="3"/>""");
        }
        // The bookcase's side against the south wall, on the right; the shaft comes down beside it.
        s.Add($"""<rect x="{ShaftX + 34}" y="0" width="{Side - ShaftX - 34 + 10}" height="{Wall + 40}" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<rect x="{ShaftX + 34}" y="{Wall - 10}" width="{Side - ShaftX - 24}" height="50" fill="url(#woodDark)" {Line(lw)}/>""");
        Grain(s, ShaftX + 34, 0, Side - ShaftX - 24, Wall, 3, 88, 2, 0.3);

        // Under the floor, cut open: a dark void, the joists' ends, the boards' cut edge.
        s.Add($"""<rect x="0" y="{Cut + Board}" width="{Side}" height="{N(Side - Cut - Board)}" fill="url(#dark)"/>""");
        s.Add($"""<rect x="0" y="{Side - 60}" width="{Side}" height="60" fill="#3a2818" {Line(lw)}/>""");
        foreach (double jx in new[] { 120.0, 700.0 })
        {
            s.Add($"""<rect x="{jx}" y="{Cut + Board}" width="70" height="140" fill="url(#woodLight)" {Line(lw)}/>""");
            s.Add($"""<circle cx="{jx + 35}" cy="{RodY}" r="18" fill="#0c0704" {Line(lw * 0.5)}/>""");
        }
        HatchBox(s, step, lw);
        Linkage(s, step, lw);
        s.Add($"""<rect x="-10" y="{Cut}" width="{HatchL + 10}" height="{Board}" fill="url(#woodLight)" {Line(lw)}/>""");
        s.Add($"""<rect x="{HatchR}" y="{Cut}" width="{Side - HatchR + 10}" height="{Board}" fill="url(#woodLight)" {Line(lw)}/>""");
        // The cut ends of the boards: end grain rings.
        for (double x = 20; x < Side; x += 120)
            if (x < HatchL - 20 || x > HatchR + 20)
                s.Add($"""<path d="M{N(x)} {Cut + 8} q14 7 28 0 M{N(x + 4)} {Cut + 16} q10 5 20 0" fill="none" stroke="{WalnutDark}" stroke-opacity="0.5" stroke-width="2"/>""");
        Lid(s, step, lw);
        if (step == Step.LatchClicks)
        {
            // Click: a burst of short strokes round the hook.
            double bx = LatchX - 58, by = 680;
            for (int i = 0; i < 8; i++)
            {
                double a = i * Math.PI / 4 + 0.3, r0 = 40, r1 = 74;
                s.Add($"""<line x1="{N(bx + r0 * Math.Cos(a))}" y1="{N(by + r0 * Math.Sin(a))}" x2="{N(bx + r1 * Math.Cos(a))}" y2="{N(by + r1 * Math.Sin(a))}" stroke="#fff1c2" stroke-width="8" stroke-linecap="round"/>""");
            }
        }

        s.Add("""<g opacity="0.35">""");
        Shell.Glow(s, 360, 200, 600, 360);
        s.Add("</g>");
    }

    /// <summary>The box under the hatch, cut open: the battery lying in it, the coil spring under the lid's near side.</summary>
    private static void HatchBox(Sketch s, Step step, double lw)
    {
        s.Add($"""<rect x="{HatchL}" y="{Cut}" width="{HatchR - HatchL}" height="{BoxBottom - Cut}" fill="#24160c" {Line(lw)}/>""");
        s.Add($"""<rect x="{HatchL + 14}" y="{Cut}" width="{HatchR - HatchL - 28}" height="{BoxBottom - Cut - 14}" fill="url(#dark)"/>""");
        s.Add($"""<rect x="{HatchL}" y="{BoxBottom - 16}" width="{HatchR - HatchL}" height="20" fill="url(#wood)" {Line(lw * 0.7)}/>""");
        Battery(s, 452, BoxBottom - 16, 1.05);
        // Two springs, squeezed under the shut lid, long once they have thrown it open.
        double top = step >= Step.LidSprings ? Cut - 60 : Cut + Board + 4, bottom = BoxBottom - 16;
        foreach (double x in new[] { HatchL + 96, HatchL + 40 })
        {
            var d = new System.Text.StringBuilder($"M{N(x)} {N(bottom)}");
            int turns = 9;
            for (int i = 1; i <= turns * 2; i++)
                d.Append($" L{N(x + (i % 2 == 0 ? 0 : 34))} {N(bottom - (bottom - top) * i / (turns * 2))}");
            s.Add($"""<path d="{d}" fill="none" stroke="{Ink}" stroke-width="9" stroke-linejoin="round"/>""");
            s.Add($"""<path d="{d}" fill="none" stroke="#9aa1a7" stroke-width="4.5" stroke-linejoin="round"/>""");
            s.Add($"""<rect x="{N(x - 8)}" y="{N(top - 8)}" width="50" height="12" rx="3" fill="url(#iron)" {Line(3)}/>""");
        }
    }

    /// <summary>The dynamo battery as its icon draws it, lying on the hatch's floor; k scales its 100-unit body.</summary>
    private static void Battery(Sketch s, double cx, double baseY, double k)
    {
        s.Group($"translate({N(cx - 80 * k)} {N(baseY - 132 * k)}) scale({N(k)})", g =>
        {
            g.Add($"""<path d="M130 76 L146 76 M146 64 L146 88" stroke="{Ink}" stroke-width="11" stroke-linecap="round"/>""");
            g.Add("""<path d="M130 76 L146 76 M146 64 L146 88" stroke="url(#brass)" stroke-width="7" stroke-linecap="round"/>""");
            g.Add($"""<rect x="30" y="36" width="100" height="96" rx="10" fill="#4b5a68" {Line(3)}/>""");
            g.Add("""<rect x="36" y="40" width="88" height="8" rx="4" fill="#ffffff" fill-opacity="0.2"/>""");
            g.Add("""<path d="M50 72 A30 30 0 0 1 110 72 Z" fill="#f3ead2" stroke="#2a2a2a" stroke-width="2"/>""");
            g.Add("""<path d="M54 66 A26 26 0 0 1 66 50" fill="none" stroke="#d04a3a" stroke-width="5"/>""");
            g.Add("""<path d="M94 50 A26 26 0 0 1 106 66" fill="none" stroke="#4aa05a" stroke-width="5"/>""");
            g.Add("""<path d="M80 70 L57.5 57.0" stroke="#1a1a1a" stroke-width="3" stroke-linecap="round"/>""");
            g.Add($"""<circle cx="80" cy="104" r="12" fill="url(#brass)" {Line(2)}/>""");
        });
    }

    /// <summary>The shaft from cabinet A, the bevel gears at its foot, the rod to the latch and the latch itself.</summary>
    private static void Linkage(Sketch s, Step step, double lw)
    {
        double push = step >= Step.LatchClicks ? 30 : 0;
        // The shaft comes down through the floor from the bookcase.
        s.Add($"""<rect x="{ShaftX - 14}" y="{Wall - 10}" width="28" height="{RodY - Wall - 10}" fill="url(#iron)" {Line(lw * 0.8)}/>""");
        // The rod, a crank pin at its right end on the bevel wheel.
        s.Add($"""<rect x="{N(LatchX + 8 - push)}" y="{RodY - 11}" width="{N(ShaftX - 60 - LatchX - 8 + push)}" height="22" rx="8" fill="url(#iron)" {Line(lw * 0.8)}/>""");
        s.Add($"""<line x1="{N(LatchX - push)}" y1="{RodY - 5}" x2="{ShaftX - 70}" y2="{RodY - 5}" stroke="#b8bec3" stroke-opacity="0.6" stroke-width="4"/>""");
        Gear(s, ShaftX, RodY, 62, 14, step == Step.RodRuns ? 10 : 22, lw * 0.8);
        s.Add($"""<rect x="{ShaftX - 50}" y="{RodY + 60}" width="100" height="34" rx="6" fill="url(#iron)" {Line(lw * 0.8)}/>""");
        if (step == Step.RodRuns)
        {
            CabinetA.Turning(s, ShaftX, RodY, 92, 20, 90, true);
            // Arrows along the rod: it runs towards the hatch.
            foreach (double x in new[] { 700.0, 820.0 })
                s.Add($"""<path d="M{N(x + 60)} {RodY + 48} H{N(x)} M{N(x + 18)} {RodY + 34} L{N(x)} {RodY + 48} L{N(x + 18)} {RodY + 62}" fill="none" stroke="{Highlight}" stroke-opacity="0.85" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>""");
        }

        // The latch: a lever on a pivot; its hook at the top holds the lid's catch down until the rod tips its foot.
        double tilt = step >= Step.LatchClicks ? 30 : 0;
        const double px = LatchX, py = 690;
        s.Group($"rotate({N(tilt)} {N(px)} {N(py)})", g =>
        {
            g.Add($"""<path d="M{N(px - 12)} {N(py - 44)} H{N(px + 12)} V{N(py + 70)} Q{N(px)} {N(py + 82)} {N(px - 12)} {N(py + 70)} Z" fill="url(#brass)" {Line(lw * 0.7)}/>""");
            g.Add($"""<path d="M{N(px + 12)} {N(py - 44)} H{N(px - 50)} V{N(py - 24)} H{N(px - 12)} Z" fill="url(#brass)" {Line(lw * 0.7)}/>""");
        });
        s.Add($"""<circle cx="{N(px)}" cy="{N(py)}" r="12" fill="url(#iron)" {Line(lw * 0.6)}/>""");
    }

    /// <summary>The lid: flush in the floor, its catch reaching down to the latch; springing up; standing open with its underside to the room.</summary>
    private static void Lid(Sketch s, Step step, double lw)
    {
        double hingeY = Wall + 10, x0 = Fx(HatchL, hingeY), x1 = Fx(HatchR, hingeY);
        if (step == Step.LatchClicks)
        {
            // Let go: the lid jumps a hair out of the floor.
            s.Add($"""<path d="M{N(Fx(HatchL, Wall + 8))} {Wall + 2} H{N(Fx(HatchR, Wall + 8))} L{HatchR} {Cut - 8} H{HatchL} Z" fill="url(#floor)" {Line(lw * 0.7)}/>""");
            foreach (double x in new[] { 330.0, 430.0, 530.0 })
                s.Add($"""<path d="M{N(x)} {Wall - 6} V{Wall - 40}" stroke="{Highlight}" stroke-opacity="0.85" stroke-width="6" stroke-linecap="round"/>""");
        }
        if (step < Step.LidSprings)
        {
            // Shut: the lid is the hatch's part of the floor; the cut shows its thickness and the catch under it.
            s.Add($"""<rect x="{HatchL}" y="{Cut}" width="{HatchR - HatchL}" height="{Board}" fill="url(#woodLight)" {Line(lw)}/>""");
            s.Add($"""<rect x="{HatchL + 10}" y="{Cut + Board}" width="{HatchR - HatchL - 20}" height="10" fill="url(#wood)" {Line(lw * 0.6)}/>""");
            // The catch: a stem down from the lid, a tooth under the latch's hook.
            s.Add($"""<path d="M{LatchX - 96} {Cut + Board + 6} V{Cut + Board + 56} H{LatchX - 44} V{Cut + Board + 34} H{LatchX - 70} V{Cut + Board + 6} Z" fill="url(#iron)" {Line(lw * 0.7)}/>""");
            return;
        }
        // Up: the lid turns on its far edge; height how far its near edge has risen above the hinge.
        double height = step == Step.LidSprings ? 190 : 300, top = hingeY - height;
        Shell.ShadowUnder(s, (x0 + x1) / 2 + 30, hingeY - height * 0.3, (x1 - x0) * 0.6, height * 0.45);
        Underside(s, x0, top, x1, hingeY, 4);
        // The catch on its near edge, and the spring stay at its side.
        s.Add($"""<rect x="{N((x0 + x1) / 2 + 60)}" y="{N(top - 4)}" width="34" height="{N(height * 0.07 + 6)}" fill="url(#iron)" {Line(3)}/>""");
        s.Add($"""<path d="M{N(x1 - 4)} {N(hingeY - 4)} L{N(x1 + 26)} {N(hingeY - height * 0.3)} L{N(x1 - 4)} {N(hingeY - height * 0.55)}" fill="none" stroke="{Ink}" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>""");
        s.Add($"""<path d="M{N(x1 - 4)} {N(hingeY - 4)} L{N(x1 + 26)} {N(hingeY - height * 0.3)} L{N(x1 - 4)} {N(hingeY - height * 0.55)}" fill="none" stroke="url(#brass)" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>""");
        if (step == Step.LidSprings)
        {
            // It is still moving: arcs over its rising edge.
            foreach (double dx in new[] { -120.0, 0.0, 120.0 })
            {
                double cx = (x0 + x1) / 2 + dx;
                s.Add($"""<path d="M{N(cx - 40)} {N(top - 30)} Q{N(cx)} {N(top - 70)} {N(cx + 40)} {N(top - 30)}" fill="none" stroke="{Highlight}" stroke-opacity="0.85" stroke-width="7" stroke-linecap="round"/>""");
            }
        }
    }

    /// <summary>
    /// The lid's underside standing up, as the east wall's close views draw it: four boards, two
    /// battens with brass nails, a red lacquered plaque with a gold line and the four figure tiles.
    /// Between x0 and x1 at its hinged foot (y1); its top (y0) narrower by inset on each side.
    /// </summary>
    private static void Underside(Sketch s, double x0, double y0, double x1, double y1, double inset)
    {
        double w = x1 - x0, h = y1 - y0;
        double X(double fx, double fy) => x0 + inset * (1 - fy) + (w - 2 * inset * (1 - fy)) * fx;
        double Y(double fy) => y0 + h * fy;
        string Pt(double fx, double fy) => $"{N(X(fx, fy))} {N(Y(fy))}";
        string Band(double fx0, double fx1, double fy0, double fy1) => $"M{Pt(fx0, fy0)} L{Pt(fx1, fy0)} L{Pt(fx1, fy1)} L{Pt(fx0, fy1)} Z";
        s.Add($"""<path d="{Band(0, 1, 0, 1)}" fill="url(#woodLight)" {Line(5)}/>""");
        for (int i = 1; i < 4; i++)
            s.Add($"""<path d="M{Pt(i / 4.0, 0.01)} L{Pt(i / 4.0, 0.99)}" stroke="#6b4428" stroke-width="3" stroke-opacity="0.7"/>""");
        foreach (double fy in new[] { 0.08, 0.82 })
            s.Add($"""<path d="{Band(0.02, 0.98, fy, fy + 0.09)}" fill="url(#wood)" {Line(3.5)}/>""");
        foreach (double fy in new[] { 0.125, 0.865 })
            foreach (double fx in new[] { 0.06, 0.94 })
                s.Add($"""<circle cx="{N(X(fx, fy))}" cy="{N(Y(fy))}" r="3.5" fill="url(#brass)"/>""");
        s.Add($"""<path d="{Band(0.1, 0.9, 0.25, 0.73)}" fill="url(#lacquer)" {Line(3.5)}/>""");
        s.Add($"""<path d="{Band(0.115, 0.885, 0.275, 0.705)}" fill="none" stroke="#e2c079" stroke-width="2.5"/>""");
        int[] figures = [4, 6, 3, 8];
        for (int i = 0; i < 4; i++)
        {
            double fx0 = 0.1 + 0.8 * (0.04 + i * 0.18) / 0.76, fx1 = 0.1 + 0.8 * (0.18 + i * 0.18) / 0.76;
            double fy0 = 0.25 + 0.48 * 0.05 / 0.32, fy1 = 0.25 + 0.48 * 0.27 / 0.32;
            double tx = X(fx0, fy0), ty = Y(fy0), tw = X(fx1, fy0) - tx, th = Y(fy1) - ty;
            s.Add($"""<rect x="{N(tx)}" y="{N(ty)}" width="{N(tw)}" height="{N(th)}" rx="{N(tw * 0.13)}" fill="#4a3222" stroke="{Brass}" stroke-width="3"/>""");
            s.Add($"""<rect x="{N(tx + tw * 0.13)}" y="{N(ty + th * 0.16)}" width="{N(tw * 0.74)}" height="{N(th * 0.6)}" rx="{N(tw * 0.08)}" fill="#f6ecd2" stroke="{Brass}" stroke-width="2"/>""");
            Digit(s, figures[i], tx + tw * 0.36, ty + th * 0.27, tw * 0.28, th * 0.38, Math.Max(2.5, tw * 0.07), "#1e130c");
        }
    }
}
