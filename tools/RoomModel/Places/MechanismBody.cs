using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.MechanismParts;

namespace RoomModel.Places;

/// <summary>
/// How the mechanism stands in one picture: the shutter (0 down .. 1 up), the screwed plate, the
/// drawer (0 in .. 1 out), the battery in its slot, and what is moving in a sequence still.
/// </summary>
public sealed record MechanismState
{
    public double Shutter { get; init; }
    public bool Plate { get; init; }
    public double Drawer { get; init; }
    public bool Prism { get; init; }
    public bool Battery { get; init; }
    public bool Running { get; init; }
    /// <summary>0 the latch holds the drawer, 1 the wire has lifted it clear.</summary>
    public double Latch { get; init; }
    public bool WireMoving { get; init; }

    /// <summary>Whether nothing moves: a view the player taps on, not a sequence's still.</summary>
    public bool Still => !Running && !WireMoving && Drawer is 0 or 1 && Shutter is 0 or 1;
}

/// <summary>
/// The mechanism in the south wall's low cupboard, seen with the cupboard doors open: one drawing
/// for every view and sequence still of it. The motor and its gears sit at the top and roll the
/// front shutter up into its drum; the shutter bay in the middle holds the screwed plate over the
/// cavity; the battery slot is to its right and the wire from the bookcase comes in on the left
/// over a pulley to the latch of the wide drawer at the bottom. Pulled out, the drawer shows the
/// bay behind it: a dark niche on the left, a small sliding cover on the right.
/// </summary>
public static class MechanismBody
{
    public const double Lw = 6;

    // The iron case and its bays, in stage units.
    public const double CaseX0 = 95, CaseX1 = 985, CaseY0 = 78, CaseY1 = 935;
    public const double BayX0 = 300, BayX1 = 690, BayY0 = 440, BayY1 = 700;
    /// <summary>The screwed plate (Kesi 12's place), the cavity's opening under it.</summary>
    public const double PlateX0 = 340, PlateX1 = 652, PlateY0 = 459, PlateY1 = 686;
    public const double SlotX0 = 742, SlotX1 = 918, SlotY0 = 470, SlotY1 = 638;
    public const double DrawerX0 = 125, DrawerX1 = 955, DrawerY0 = 712, DrawerY1 = 912;
    public const double PulleyX = 205, PulleyY = 494, PulleyR = 34;

    public static Sketch Draw(MechanismState m)
    {
        var s = new Sketch();
        Cupboard(s);
        Case(s);
        GearBay(s, m);
        Drum(s, m);
        ShutterBay(s, m);
        // Only the shut mechanism takes taps on its empty slot; with the shutter up it is spent.
        if (m.Still && !m.Battery && m.Shutter == 0) Mechanism.BatterySlot.Draw(s);
        else Slot(s, m);
        DrawerBay(s, m);
        WireAndLatch(s, m);
        if (m.Running && m.Shutter > 0 && m.Shutter < 1)
        {
            // The shutter on its way up: strokes rising over its slats.
            double bottom = BayY0 + (BayY1 - BayY0) * (1 - m.Shutter);
            foreach (double x in new[] { BayX0 + 70, BayX1 - 70 }) Moving(s, x, bottom - 40, 0, -70, 6);
        }
        s.Add("""<ellipse cx="330" cy="260" rx="620" ry="420" fill="url(#glow)" fill-opacity="0.45"/>""");
        Shell.Finish(s);
        return s;
    }

    private static void Cupboard(Sketch s)
    {
        // The walnut carcass of the cupboard, its doors swung open out of sight.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#wood)"/>""");
        s.Add("""<rect x="48" y="36" width="984" height="920" fill="url(#dark)" stroke="#1e140d" stroke-width="6"/>""");
        s.Add("""<path d="M48 36 H1032 L1012 56 H68 V956 L48 956 Z" fill="#000000" fill-opacity="0.35"/>""");
        // Cupboard floor and the plinth below the opening.
        s.Add($"""<rect x="48" y="930" width="984" height="26" fill="url(#woodLight)" {Line(4)}/>""");
        s.Add($"""<rect x="0" y="956" width="{Side}" height="124" fill="url(#wood)" {Line(4)}/>""");
        s.Add("""<rect x="0" y="956" width="1080" height="8" fill="#fff6dc" fill-opacity="0.15"/>""");
        s.Add($"""<rect x="0" y="1040" width="{Side}" height="40" fill="url(#woodDark)" {Line(4)}/>""");
        // Hinges of the opened doors on the stiles.
        foreach (double y in new[] { 120.0, 820 })
        {
            s.Add($"""<rect x="16" y="{N(y)}" width="26" height="70" rx="4" fill="url(#brass)" {Line(3)}/>""");
            s.Add($"""<rect x="1038" y="{N(y)}" width="26" height="70" rx="4" fill="url(#brass)" {Line(3)}/>""");
        }
        Shell.ShadowUnder(s, 540, 936, 520, 26);
    }

    private static void Case(Sketch s)
    {
        Raised(s, CaseX0, CaseY0, CaseX1 - CaseX0, CaseY1 - CaseY0, Lw, "url(#iron)", 14, 10);
        // Brass corner plates and the band between the bays.
        foreach (var (x, y, sx, sy) in new[] { (CaseX0, CaseY0, 1, 1), (CaseX1, CaseY0, -1, 1), (CaseX0, CaseY1, 1, -1), (CaseX1, CaseY1, -1, -1) })
        {
            s.Add($"""<path d="M{N(x)} {N(y)} h{N(sx * 70)} l{N(-sx * 70)} {N(sy * 70)} Z" fill="url(#brass)" {Line(4)}/>""");
            Rivet(s, x + sx * 18, y + sy * 18, 6);
        }
        s.Add($"""<rect x="{N(CaseX0)}" y="{N(BayY1 + 2)}" width="{N(CaseX1 - CaseX0)}" height="8" fill="url(#brass)" {Line(3)}/>""");
        RivetRow(s, 150, 430, 280, 430, 5, 65, "url(#iron)");
        RivetRow(s, 720, 430, 940, 430, 5, 55, "url(#iron)");
    }

    private static void GearBay(Sketch s, MechanismState m)
    {
        Recess(s, 125, 108, 830, 254, Lw, "url(#dark)", 6, 18);
        // Back plate of the works, with a few bolt heads.
        s.Add("""<rect x="143" y="126" width="794" height="218" fill="#2a2420" fill-opacity="0.6"/>""");
        foreach (var (x, y) in new[] { (160.0, 140.0), (920, 140), (160, 330), (920, 330) }) Rivet(s, x, y, 5, "url(#iron)");
        s.Add($"""<rect x="130" y="344" width="820" height="14" fill="url(#iron)" {Line(3)}/>""");
        Motor(s, m);
        // Shaft, pinion, the great wheel and the drum wheel with its chain down to the drum.
        s.Add($"""<rect x="404" y="238" width="52" height="14" fill="url(#iron)" {Line(3)}/>""");
        double turn = m.Running ? 9 : 0;
        s.Add($"""<path d="M680 310 L680 405 M708 310 L708 405" stroke="{Ink}" stroke-width="9"/>""");
        s.Add($"""<path d="M680 310 L680 405 M708 310 L708 405" stroke="#8c9196" stroke-width="5" stroke-dasharray="7 5"/>""");
        Gear(s, 586, 252, 90, 24, 5, 4 + turn, 5);
        Gear(s, 470, 245, 36, 10, 4, 18 - turn * 2.4, 0);
        Gear(s, 694, 310, 44, 12, 4, 6 - turn * 2, 3);
        if (m.Running)
        {
            Spin(s, 586, 252, 112, 5);
            Spin(s, 470, 245, 52, 4, clockwise: false);
        }
        Gauge(s, m);
    }

    private static void Motor(Sketch s, MechanismState m)
    {
        // Feet on the rail.
        foreach (double x in new[] { 190.0, 340 })
            s.Add($"""<path d="M{N(x)} 300 L{N(x + 30)} 300 L{N(x + 44)} 346 L{N(x - 14)} 346 Z" fill="url(#iron)" {Line(4)}/>""");
        s.Add($"""<rect x="166" y="178" width="228" height="136" rx="22" fill="url(#iron)" {Line(Lw)}/>""");
        // Windows onto the copper windings.
        for (int i = 0; i < 3; i++)
        {
            double x = 200 + i * 60;
            s.Add($"""<rect x="{N(x)}" y="202" width="40" height="88" rx="6" fill="#1a120c" {Line(3)}/>""");
            for (int j = 0; j < 7; j++)
                s.Add($"""<rect x="{N(x + 4)}" y="{N(206 + j * 12)}" width="32" height="9" rx="4" fill="{Copper}" stroke="#5a2c12" stroke-width="1.5"/>""");
            if (m.Running) s.Add($"""<rect x="{N(x)}" y="202" width="40" height="88" rx="6" fill="#ffb040" fill-opacity="0.35"/>""");
        }
        s.Add("""<rect x="176" y="186" width="208" height="10" rx="5" fill="#fff6dc" fill-opacity="0.22"/>""");
        // Brass end caps.
        s.Add($"""<rect x="148" y="194" width="26" height="104" rx="8" fill="url(#brass)" {Line(4)}/>""");
        s.Add($"""<rect x="386" y="194" width="26" height="104" rx="8" fill="url(#brass)" {Line(4)}/>""");
        // Two terminals on top, wired down the side of the bay to the battery slot.
        foreach (double x in new[] { 240.0, 320 })
        {
            s.Add($"""<rect x="{N(x - 8)}" y="158" width="16" height="22" rx="3" fill="url(#brass)" {Line(3)}/>""");
        }
        // The leads run along the top of the works and down the right side to the battery slot.
        (string Path, string Colour)[] leads =
        [
            ("M240 158 C240 122 270 120 330 120 L914 120 C940 120 944 136 944 160 L944 404 C944 432 924 440 896 456", "#8a3326"),
            ("M320 158 C320 136 340 134 380 134 L900 134 C922 134 928 146 928 170 L928 396 C928 420 906 430 872 456", "#2f3a44"),
        ];
        foreach (var (path, colour) in leads)
        {
            s.Add($"""<path d="{path}" fill="none" stroke="{Ink}" stroke-width="11" stroke-linecap="round"/>""");
            s.Add($"""<path d="{path}" fill="none" stroke="{colour}" stroke-width="6" stroke-linecap="round"/>""");
        }
        if (m.Running)
        {
            Hum(s, 150, 246, 34, 5, right: false);
            s.Add("""<ellipse cx="280" cy="246" rx="150" ry="100" fill="url(#glow)" fill-opacity="0.6"/>""");
        }
    }

    private static void Gauge(Sketch s, MechanismState m)
    {
        const double cx = 862, cy = 236, r = 70;
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="{r + 12}" fill="url(#brass)" {Line(Lw)}/>""");
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="{r}" fill="url(#paper)" {Line(3)}/>""");
        // The scale: red for empty on the left, green for full on the right, ticks between.
        s.Add($"""<path d="M{N(cx - 52)} {N(cy + 8)} A54 54 0 0 1 {N(cx - 30)} {N(cy - 44)}" fill="none" stroke="#c0392b" stroke-width="9"/>""");
        s.Add($"""<path d="M{N(cx + 30)} {N(cy - 44)} A54 54 0 0 1 {N(cx + 52)} {N(cy + 8)}" fill="none" stroke="#3f8f4f" stroke-width="9"/>""");
        for (int i = 0; i <= 6; i++)
        {
            double a = (-170 + i * 160.0 / 6) * Math.PI / 180;
            s.Add($"""<path d="M{N(cx + Math.Cos(a) * 40)} {N(cy + Math.Sin(a) * 40)} L{N(cx + Math.Cos(a) * 50)} {N(cy + Math.Sin(a) * 50)}" stroke="{Ink}" stroke-width="3"/>""");
        }
        double needle = (m.Running ? -25 : -165) * Math.PI / 180;
        s.Add($"""<path d="M{N(cx)} {N(cy)} L{N(cx + Math.Cos(needle) * 52)} {N(cy + Math.Sin(needle) * 52)}" stroke="{Ink}" stroke-width="5" stroke-linecap="round"/>""");
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="8" fill="url(#brass)" {Line(3)}/>""");
        s.Add($"""<path d="M{N(cx - 40)} {N(cy + 26)} H{N(cx + 40)}" stroke="{Ink}" stroke-opacity="0.35" stroke-width="4"/>""");
        s.Add($"""<path d="M{N(cx - 50)} {N(cy - 30)} A58 58 0 0 1 {N(cx - 8)} {N(cy - 58)}" fill="none" stroke="#ffffff" stroke-opacity="0.6" stroke-width="6" stroke-linecap="round"/>""");
    }

    private static void Drum(Sketch s, MechanismState m)
    {
        // The shutter's drum: a long housing over the bay, fuller when the shutter is rolled up.
        double bulge = 4 + 8 * m.Shutter;
        s.Add($"""<rect x="292" y="{N(372 - bulge / 2)}" width="406" height="{N(58 + bulge)}" rx="{N(26 + bulge / 2)}" fill="url(#iron)" {Line(Lw)}/>""");
        s.Add($"""<rect x="306" y="{N(378 - bulge / 2)}" width="378" height="10" rx="5" fill="#fff6dc" fill-opacity="0.2"/>""");
        foreach (double x in new[] { 340.0, 495, 650 })
            s.Add($"""<rect x="{N(x - 9)}" y="{N(372 - bulge / 2)}" width="18" height="{N(58 + bulge)}" fill="url(#brass)" {Line(3)}/>""");
        Gear(s, 694, 401, 24, 9, 3, m.Running ? 14 : 0, 0);
    }

    private static void ShutterBay(Sketch s, MechanismState m)
    {
        Recess(s, BayX0, BayY0, BayX1 - BayX0, BayY1 - BayY0, Lw, "#2b2a29", 0, 14);
        // The bay's back wall and the cavity's opening in it, with the screw holes of the plate.
        s.Add($"""<rect x="{N(BayX0 + 14)}" y="{N(BayY0 + 14)}" width="{N(BayX1 - BayX0 - 20)}" height="{N(BayY1 - BayY0 - 20)}" fill="url(#iron)" fill-opacity="0.35"/>""");
        // The opening takes taps once the shutter is up and nothing moves; behind it, it is only drawn.
        if (m.Still && m.Shutter >= 1) Mechanism.CavityArea.Draw(s);
        else CavityOpening(s);
        if (m.Plate) Mechanism.PlateArea.Draw(s);
        // Guide rails each side, and the shutter itself rolled down to its bottom rail.
        s.Add($"""<rect x="{N(BayX0)}" y="{N(BayY0)}" width="14" height="{N(BayY1 - BayY0)}" fill="url(#iron)" {Line(4)}/>""");
        s.Add($"""<rect x="{N(BayX1 - 14)}" y="{N(BayY0)}" width="14" height="{N(BayY1 - BayY0)}" fill="url(#iron)" {Line(4)}/>""");
        double bottom = BayY0 + (BayY1 - BayY0) * (1 - m.Shutter);
        if (bottom > BayY0 + 4) Shutter(s, bottom);
    }

    private static void Shutter(Sketch s, double bottom)
    {
        double x0 = BayX0 + 10, x1 = BayX1 - 10, pitch = 26;
        s.Add($"""<rect x="{N(x0)}" y="{N(BayY0)}" width="{N(x1 - x0)}" height="{N(bottom - BayY0)}" fill="url(#iron)" {Line(4)}/>""");
        for (double y = bottom - 22 - pitch; y > BayY0 - pitch; y -= pitch)
        {
            double top = Math.Max(BayY0, y);
            s.Add($"""<rect x="{N(x0)}" y="{N(top)}" width="{N(x1 - x0)}" height="{N(y + pitch - top)}" fill="url(#iron)" stroke="{Ink}" stroke-width="3"/>""");
            if (y + 5 > BayY0) s.Add($"""<path d="M{N(x0 + 6)} {N(y + 5)} H{N(x1 - 6)}" stroke="#fff6dc" stroke-opacity="0.3" stroke-width="3"/>""");
            s.Add($"""<path d="M{N(x0 + 6)} {N(y + pitch - 4)} H{N(x1 - 6)}" stroke="#000000" stroke-opacity="0.3" stroke-width="3"/>""");
        }
        // Bottom rail with its two lugs.
        s.Add($"""<rect x="{N(x0 - 4)}" y="{N(bottom - 24)}" width="{N(x1 - x0 + 8)}" height="24" rx="4" fill="url(#brass)" {Line(4)}/>""");
        s.Add($"""<path d="M{N(x0 + 8)} {N(bottom - 18)} H{N(x1 - 8)}" stroke="#fff6dc" stroke-opacity="0.6" stroke-width="3"/>""");
        foreach (double x in new[] { x0 + 60, x1 - 60 }) Rivet(s, x, bottom - 12, 6);
    }

    /// <summary>The cavity's opening under the plate, in stage units.</summary>
    public static void CavityOpening(Sketch s) => CavityPlate.Opening(s, PlateX0, PlateY0, PlateX1 - PlateX0, PlateY1 - PlateY0, 5);

    /// <summary>The screwed plate over the cavity, in stage units (Kesi 12 draws it alone).</summary>
    public static void Plate(Sketch s, double lw, bool withScrews)
    {
        CavityPlate.Face(s, PlateX0, PlateY0, PlateX1 - PlateX0, PlateY1 - PlateY0, lw);
        if (withScrews) CavityPlate.ScrewHeads(s, PlateX0, PlateY0, PlateX1 - PlateX0, PlateY1 - PlateY0, 3);
    }

    /// <summary>The battery slot, empty, or with the battery in it, humming while the motor runs.</summary>
    public static void Slot(Sketch s, MechanismState m)
    {
        // A brass bezel round a socket shaped for the battery, contacts on its right wall.
        s.Add($"""<rect x="{N(SlotX0 - 14)}" y="{N(SlotY0 - 14)}" width="{N(SlotX1 - SlotX0 + 28)}" height="{N(SlotY1 - SlotY0 + 28)}" rx="14" fill="url(#brass)" {Line(Lw)}/>""");
        s.Add($"""<path d="M{N(SlotX0 - 6)} {N(SlotY1 + 4)} V{N(SlotY0 - 4)} H{N(SlotX1 + 4)}" fill="none" stroke="#fff6dc" stroke-opacity="0.6" stroke-width="4" stroke-linecap="round"/>""");
        Recess(s, SlotX0, SlotY0, SlotX1 - SlotX0, SlotY1 - SlotY0, 5, "url(#dark)", 8, 16);
        foreach (double y in new[] { 532.0, 576 })
        {
            s.Add($"""<rect x="{N(SlotX1 - 22)}" y="{N(y - 9)}" width="18" height="18" rx="3" fill="url(#brass)" {Line(3)}/>""");
            s.Add($"""<path d="M{N(SlotX1 - 22)} {N(y - 6)} q-10 6 0 12" fill="none" stroke="url(#brass)" stroke-width="4"/>""");
        }
        // Guide runners on the socket's floor.
        s.Add($"""<path d="M{N(SlotX0 + 18)} {N(SlotY1 - 14)} H{N(SlotX1 - 30)}" stroke="#6f767c" stroke-width="5" stroke-opacity="0.7"/>""");
        if (m.Battery) MechanismItems.Battery(s, 814, 556, 1.14, charged: true, 5);
        else
        {
            // The battery's shape stamped on the socket's back, as on the cavity's well.
            s.Add($"""<rect x="760" y="502" width="112" height="108" rx="11" fill="none" stroke="{Brass}" stroke-opacity="0.45" stroke-width="4" stroke-dasharray="12 8"/>""");
            s.Add($"""<path d="M872 556 H884 M884 544 V568" stroke="{Brass}" stroke-opacity="0.45" stroke-width="5" stroke-linecap="round"/>""");
        }
        if (m.Battery && m.Running)
        {
            // Current at the contacts, and the battery's hum.
            foreach (double y in new[] { 532.0, 576 })
                s.Add($"""<path d="M{N(SlotX1 - 30)} {N(y - 16)} l5 10 l11 -3 l-7 9 l9 7 l-11 0 l-3 11 l-5 -10 l-10 4 l6 -9 l-9 -7 l11 -1 Z" fill="#fff3a0" stroke="#e0a020" stroke-width="2"/>""");
            Hum(s, SlotX1 + 10, 552, 22, 5, right: true);
        }
        // The power mark under the slot.
        Raised(s, 772, 656, 116, 38, 4, "url(#brass)", 5, 6);
        Bolt(s, 830, 675, 30, "#c0392b", 2.5);
    }

    private static void DrawerBay(Sketch s, MechanismState m)
    {
        double t = m.Drawer;
        if (t <= 0)
        {
            DrawerFront(s, 133, 718, 814, 188, latchCatch: true);
            return;
        }
        Recess(s, DrawerX0, DrawerY0, DrawerX1 - DrawerX0, DrawerY1 - DrawerY0, Lw, "#1d1815", 0, 12);
        BayBackWall(s, taps: !m.Prism);
        double backTop = 718 + t * (836 - 718), frontTop = 718 + t * (880 - 718);
        double bx0 = 133 + t * 17, bx1 = 947 - t * 17, fx0 = 133 - t * 5, fx1 = 947 + t * 5;
        double frontH = 188 - t * 16;
        // Inside the drawer: its back board, its floor, the tops of its sides.
        s.Add($"""<path d="M{N(bx0)} {N(backTop)} H{N(bx1)} L{N(fx1)} {N(frontTop)} H{N(fx0)} Z" fill="url(#woodDark)" {Line(4)}/>""");
        double floorTop = backTop + (frontTop - backTop) * 0.38;
        s.Add($"""<path d="M{N(bx0 + 4)} {N(floorTop)} H{N(bx1 - 4)} L{N(fx1 - 14)} {N(frontTop)} H{N(fx0 + 14)} Z" fill="url(#wood)" fill-opacity="0.9"/>""");
        s.Add($"""<path d="M{N(bx0 + 4)} {N(floorTop)} H{N(bx1 - 4)}" stroke="#000000" stroke-opacity="0.4" stroke-width="4"/>""");
        s.Add($"""<path d="M{N(bx0)} {N(backTop)} L{N(fx0)} {N(frontTop)} M{N(bx1)} {N(backTop)} L{N(fx1)} {N(frontTop)}" stroke="url(#woodLight)" stroke-width="12" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{N(bx0)} {N(backTop)} H{N(bx1)}" stroke="url(#woodLight)" stroke-width="8"/>""");
        if (m.Prism)
        {
            var (k, baseY) = PrismPlace(t);
            // A little lamp light caught in the glass, so the eye finds it.
            s.Add($"""<ellipse cx="640" cy="{N(baseY - 50 * k)}" rx="{N(110 * k)}" ry="{N(80 * k)}" fill="url(#glow)" fill-opacity="0.55"/>""");
            if (t >= 1) Mechanism.Prism.Draw(s);
            else PrismInDrawer(s, t);
        }
        DrawerFront(s, fx0, frontTop, fx1 - fx0, frontH, latchCatch: true);
        if (t < 1)
            foreach (double x in new[] { fx0 + 60, fx1 - 60 }) Moving(s, x, frontTop + frontH + 8, 0, 40, 6);
    }

    /// <summary>The prism's size and the line it stands on, with the drawer pulled out t of the way.</summary>
    private static (double K, double BaseY) PrismPlace(double t)
    {
        double backTop = 718 + t * (836 - 718), frontTop = 718 + t * (880 - 718);
        double floorTop = backTop + (frontTop - backTop) * 0.38;
        return (1.5 * Math.Min(1, 0.6 + 0.4 * t), floorTop + (frontTop - floorTop) * 0.6);
    }

    /// <summary>The prism standing in the drawer pulled out t of the way.</summary>
    public static void PrismInDrawer(Sketch s, double t)
    {
        var (k, baseY) = PrismPlace(t);
        MechanismItems.Prism(s, 640, baseY - 44 * k, k, 5);
    }

    public static void Niche(Sketch s) => NicheOpening(s, 176, 726, 148, 112, 5);

    public static void Cover(Sketch s) => SensorCover(s, 770, 736, 136, 86, 5);

    // taps: whether the niche and the cover take taps here (not while the prism lies in the drawer before them).
    private static void BayBackWall(Sketch s, bool taps)
    {
        // What the drawer hid: the niche on the left, the sliding cover on the right, the push springs between.
        s.Add("""<rect x="139" y="726" width="802" height="180" fill="url(#iron)" fill-opacity="0.25"/>""");
        if (taps)
        {
            Mechanism.NicheArea.Draw(s);
            Mechanism.SlidingCover.Draw(s);
        }
        else
        {
            Niche(s);
            Cover(s);
        }
        foreach (double x in new[] { 420.0, 500 })
        {
            s.Add($"""<rect x="{N(x - 16)}" y="730" width="32" height="10" fill="url(#iron)" {Line(3)}/>""");
            s.Add($"""<path d="M{N(x)} 740 l14 8 l-28 10 l28 10 l-28 10 l28 10 l-14 8" fill="none" stroke="{Ink}" stroke-width="7" stroke-linejoin="round"/>""");
            s.Add($"""<path d="M{N(x)} 740 l14 8 l-28 10 l28 10 l-28 10 l28 10 l-14 8" fill="none" stroke="#a9b0b6" stroke-width="3" stroke-linejoin="round"/>""");
        }
    }

    /// <summary>The dark niche in the back of the drawer bay: an arched hole with a brass lip.</summary>
    public static void NicheOpening(Sketch s, double x, double y, double w, double h, double lw)
    {
        double r = w / 2;
        string arch = $"M{N(x)} {N(y + h)} V{N(y + r * 0.6)} Q{N(x)} {N(y)} {N(x + r)} {N(y)} Q{N(x + w)} {N(y)} {N(x + w)} {N(y + r * 0.6)} V{N(y + h)} Z";
        s.Add($"""<path d="{arch}" fill="url(#brass)" {Line(lw)}/>""");
        double i = Math.Max(6, w * 0.07);
        string inner = $"M{N(x + i)} {N(y + h)} V{N(y + r * 0.6 + i * 0.4)} Q{N(x + i)} {N(y + i)} {N(x + r)} {N(y + i)} Q{N(x + w - i)} {N(y + i)} {N(x + w - i)} {N(y + r * 0.6 + i * 0.4)} V{N(y + h)} Z";
        s.Add($"""<path d="{inner}" fill="#070504" {Line(lw * 0.7)}/>""");
        s.Add($"""<path d="M{N(x + i * 0.5)} {N(y + h - 4)} V{N(y + r * 0.6)} Q{N(x + i * 0.5)} {N(y + i * 0.5)} {N(x + r)} {N(y + i * 0.5)}" fill="none" stroke="#fff6dc" stroke-opacity="0.55" stroke-width="{N(lw * 0.7)}"/>""");
    }

    /// <summary>The small sliding cover over the sensor's compartment: a brass plate in two runners, a finger grip at its left.</summary>
    public static void SensorCover(Sketch s, double x, double y, double w, double h, double lw)
    {
        double rail = Math.Max(6, h * 0.1);
        s.Add($"""<rect x="{N(x - rail)}" y="{N(y - rail)}" width="{N(w + 2 * rail)}" height="{N(rail * 1.4)}" fill="url(#iron)" {Line(lw * 0.7)}/>""");
        s.Add($"""<rect x="{N(x - rail)}" y="{N(y + h - rail * 0.4)}" width="{N(w + 2 * rail)}" height="{N(rail * 1.4)}" fill="url(#iron)" {Line(lw * 0.7)}/>""");
        Raised(s, x, y, w, h, lw, "url(#brass)", Math.Max(4, h * 0.08), 3);
        // Finger grip: a row of short grooves.
        for (int i = 0; i < 4; i++)
        {
            double gx = x + w * 0.12 + i * w * 0.05;
            s.Add($"""<path d="M{N(gx)} {N(y + h * 0.25)} V{N(y + h * 0.75)}" stroke="{Ink}" stroke-opacity="0.6" stroke-width="{N(lw * 0.6)}" stroke-linecap="round"/>""");
        }
        // A small window mark: the eye the cover hides.
        s.Add($"""<circle cx="{N(x + w * 0.68)}" cy="{N(y + h / 2)}" r="{N(h * 0.18)}" fill="none" stroke="{Ink}" stroke-opacity="0.55" stroke-width="{N(lw * 0.6)}"/>""");
        s.Add($"""<circle cx="{N(x + w * 0.68)}" cy="{N(y + h / 2)}" r="{N(h * 0.06)}" fill="{Ink}" fill-opacity="0.55"/>""");
    }

    private static void DrawerFront(Sketch s, double x, double y, double w, double h, bool latchCatch)
    {
        Raised(s, x, y, w, h, Lw, "url(#wood)", 10, 4);
        // Two sunk panels and a brass moulding along the top.
        double pw = (w - 90) / 2;
        foreach (double px in new[] { x + 30, x + 60 + pw })
        {
            s.Add($"""<rect x="{N(px)}" y="{N(y + 40)}" width="{N(pw)}" height="{N(h - 70)}" rx="6" fill="none" stroke="{WalnutDark}" stroke-width="5"/>""");
            s.Add($"""<rect x="{N(px + 3)}" y="{N(y + 43)}" width="{N(pw - 6)}" height="{N(h - 76)}" rx="5" fill="none" stroke="#9a6a44" stroke-opacity="0.5" stroke-width="2"/>""");
        }
        s.Add($"""<rect x="{N(x + 14)}" y="{N(y + 12)}" width="{N(w - 28)}" height="14" rx="4" fill="url(#brass)" {Line(3)}/>""");
        foreach (double cx in new[] { x + 22, x + w - 22 })
            foreach (double cy in new[] { y + h - 22 })
                Rivet(s, cx, cy, 6);
        if (latchCatch)
        {
            // The catch the latch's hook holds.
            s.Add($"""<rect x="{N(x + 116)}" y="{N(y + 6)}" width="36" height="26" rx="4" fill="url(#brass)" {Line(3)}/>""");
            s.Add($"""<circle cx="{N(x + 134)}" cy="{N(y + 19)}" r="6" fill="{IronDark}" {Line(2)}/>""");
        }
    }

    private static void WireAndLatch(Sketch s, MechanismState m)
    {
        // The pulley on the left, the wire from the bookcase over it and down to the drawer's latch.
        double lift = m.Latch;
        const double pivotX = 176, pivotY = 708;
        double a = (8 - 38 * lift) * Math.PI / 180;
        double armL = 100, endX = pivotX + Math.Cos(a) * armL, endY = pivotY + Math.Sin(a) * armL;
        double wx = PulleyX + PulleyR, wy = pivotY + Math.Sin(a) * (wx - pivotX) / Math.Cos(a);
        Recess(s, 128, 448, 156, 244, 5, "#241f1c", 6, 10);
        // Maker's plate below the pulley: a brass oval with a gear stamped in it.
        s.Add($"""<ellipse cx="206" cy="618" rx="62" ry="42" fill="url(#brass)" {Line(4)}/>""");
        s.Add($"""<ellipse cx="206" cy="618" rx="50" ry="31" fill="none" stroke="{BrassDark}" stroke-width="3"/>""");
        s.Add($"""<path d="{GearPath(206, 618, 20, 15, 10)}" fill="{BrassDark}" fill-opacity="0.8"/>""");
        s.Add($"""<circle cx="206" cy="618" r="6" fill="url(#brass)"/>""");
        string wire = $"M95 {N(PulleyY - PulleyR)} H{N(PulleyX)} A{N(PulleyR)} {N(PulleyR)} 0 0 1 {N(wx)} {N(PulleyY)} L{N(wx)} {N(wy)}";
        s.Add($"""<rect x="92" y="{N(PulleyY - PulleyR - 12)}" width="22" height="24" rx="5" fill="url(#brass)" {Line(3)}/>""");
        s.Add($"""<path d="{wire}" fill="none" stroke="{Ink}" stroke-width="8" stroke-linecap="round"/>""");
        s.Add($"""<path d="{wire}" fill="none" stroke="#b9c0c6" stroke-width="4" stroke-linecap="round"/>""");
        s.Add($"""<circle cx="{PulleyX}" cy="{PulleyY}" r="{PulleyR}" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<circle cx="{PulleyX}" cy="{PulleyY}" r="{PulleyR - 9}" fill="none" stroke="{BrassDark}" stroke-width="4"/>""");
        s.Add($"""<circle cx="{PulleyX}" cy="{PulleyY}" r="8" fill="{IronDark}" {Line(3)}/>""");
        // The latch: a hooked lever on a pivot, its hook in the drawer's catch until the wire lifts it.
        if (m.Drawer <= 0.0)
        {
            s.Add($"""<path d="M{N(pivotX)} {N(pivotY)} L{N(endX)} {N(endY)}" stroke="{Ink}" stroke-width="20" stroke-linecap="round"/>""");
            s.Add($"""<path d="M{N(pivotX)} {N(pivotY)} L{N(endX)} {N(endY)}" stroke="url(#iron)" stroke-width="12" stroke-linecap="round"/>""");
            s.Add($"""<path d="M{N(pivotX)} {N(pivotY)} L{N(endX)} {N(endY)}" stroke="#9aa1a7" stroke-width="12" stroke-linecap="round"/>""");
            s.Add($"""<path d="M{N(endX)} {N(endY)} l0 22" stroke="{Ink}" stroke-width="18" stroke-linecap="round"/>""");
            s.Add($"""<path d="M{N(endX)} {N(endY)} l0 22" stroke="#9aa1a7" stroke-width="10" stroke-linecap="round"/>""");
        }
        else
        {
            // Drawer out: the lever stands lifted in its slot.
            double ua = -30 * Math.PI / 180, ux = pivotX + Math.Cos(ua) * armL, uy = pivotY + Math.Sin(ua) * armL;
            s.Add($"""<path d="M{N(pivotX)} {N(pivotY)} L{N(ux)} {N(uy)}" stroke="{Ink}" stroke-width="20" stroke-linecap="round"/>""");
            s.Add($"""<path d="M{N(pivotX)} {N(pivotY)} L{N(ux)} {N(uy)}" stroke="#9aa1a7" stroke-width="12" stroke-linecap="round"/>""");
        }
        Rivet(s, pivotX, pivotY, 9, "url(#brass)");
        if (m.WireMoving)
        {
            // Drawn from the bookcase: the wire runs out to the left and up to the latch, turning the pulley back.
            Spin(s, PulleyX, PulleyY, PulleyR + 16, 5, clockwise: false);
            Moving(s, 190, PulleyY - PulleyR - 26, -74, 0, 5);
            Moving(s, wx + 22, 640, 0, -60, 5);
        }
    }
}
