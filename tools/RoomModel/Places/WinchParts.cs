using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.WestProps;

namespace RoomModel.Places;

/// <summary>What the winch's close view shows at one moment.</summary>
/// <param name="Gear">The brass gear sits on the middle axle.</param>
/// <param name="Brake">1 locked on, 0 swung off with the lock open.</param>
/// <param name="Wound">1: the drum full of chain; 0: run out.</param>
/// <param name="Spin">Motion strokes round the turning wheels.</param>
/// <param name="Trapdoor">0 shut, 1 hanging open.</param>
/// <param name="Ladder">0 none; up to 1 the rope ladder unrolled down to the floor.</param>
/// <param name="Pop">Motion strokes at the brake lever and the lock's shackle as they spring open.</param>
public sealed record WinchPose(bool Gear = false, double Brake = 1, double Wound = 1, bool Spin = false, double Trapdoor = 0, double Ladder = 0, bool Pop = false);

/// <summary>
/// The wall winch seen close and from a little below (S81, S82, S84, the stills of sequence 6): the
/// ceiling with its trapdoor above, the winch on an iron plate on the wall: the chain drum on the
/// left, the empty axle for the gear in the middle, the brake wheel and its locked lever on the right.
/// The chain runs from the drum up over a pulley and across the ceiling to the trapdoor.
/// </summary>
public static class WinchParts
{
    public const double Lw = 5.5;
    public const double Cornice = 250;
    public static readonly (double X, double Y) Drum = (300, 600), Axle = (540, 540), BrakeWheel = (712, 418);
    public const double DrumGearR = 178, AxleGearR = 100, BrakeGearR = 116;
    public static readonly (double X, double Y) Pulley = (150, 300), Pivot = (896, 318), LockAt = (783, 676);

    /// <summary>The winch in a pose; taps: as a close view the player taps on draws it, what takes taps there drawn as the part it is.</summary>
    public static void Draw(Sketch s, WinchPose p, bool taps = false)
    {
        Ceiling(s, p);
        Wall(s);
        Mechanism(s, p, taps);
        ChainRun(s, p);
        if (p.Ladder >= 1 && taps) Winch.RopeLadder.Draw(s);
        else if (p.Ladder > 0) RopeLadder(s, p.Ladder);
    }

    /// <summary>The winch itself, without the chain's run: the wall view draws it small with its own chain.</summary>
    public static void Mechanism(Sketch s, WinchPose p, bool taps = false)
    {
        Plate(s);
        DrumAndCoil(s, p);
        if (!p.Gear && taps) Winch.GearAxle.Draw(s);
        else AxleGear(s, p);
        BrakeGear(s, p);
        Lever(s, p, taps);
    }

    /// <summary>Where the chain leaves the coil, rising: the left of the drum, further in as it runs out.</summary>
    public static double ChainX(WinchPose p) => Drum.X - CoilR(p) + 6;

    private static double CoilR(WinchPose p) => 98 + p.Wound * 56;

    /// <summary>The ceiling boards seen from below, running away from the wall, and the trapdoor in them.</summary>
    private static void Ceiling(Sketch s, WinchPose p)
    {
        Rect(s, 0, 0, Side, Cornice, Plaster, 0);
        Rect(s, 0, 0, Side, Cornice, "#000000", 0, 0, "fill-opacity=\"0.22\"");
        // Board joints converge on a point far below: the nearer end of each board is at the top.
        for (int i = -9; i <= 9; i++)
        {
            double xTop = 540 + i * 96, xBottom = 540 + i * 96 * 0.78;
            Stroke(s, $"M{N(xTop)} 0 L{N(xBottom)} {Cornice}", "#7a6a50", 3, 0.55);
        }
        // The trapdoor's opening, then its leaf: shut, or hung open on its hinges at the right.
        string hole = "M560 26 H930 L900 196 H588 Z";
        if (p.Trapdoor > 0)
        {
            Path(s, hole, "url(#dark)", Lw);
            // The attic above: a beam and a little daylight from its window.
            Path(s, "M600 60 H900 L890 100 H600 Z", "#2a1a10", 0);
            Shell.Glow(s, 820, 120, 90, 50);
            Stroke(s, "M600 190 L892 190", "#000000", 6, 0.5);
        }
        // The leaf's corners shut and hung open (hinged along the right edge); on its way it lies between.
        (double X, double Y)[] shut = [(930, 26), (900, 196), (588, 196), (560, 26)], hung = [(930, 26), (900, 196), (972, 360), (996, 60)];
        double t = p.Trapdoor;
        var c = shut.Zip(hung, (a, b) => (X: a.X + (b.X - a.X) * t, Y: a.Y + (b.Y - a.Y) * t)).ToArray();
        string leaf = $"M{N(c[0].X)} {N(c[0].Y)} L{N(c[1].X)} {N(c[1].Y)} L{N(c[2].X)} {N(c[2].Y)} L{N(c[3].X)} {N(c[3].Y)} Z";
        if (t == 0)
        {
            // Shut: boards across, two iron straps and a ring for the chain.
            Path(s, leaf, "url(#woodLight)", Lw);
            for (int i = 1; i < 5; i++)
            {
                double x = 560 + i * 74, xb = 588 + i * 62.4;
                Stroke(s, $"M{N(x)} 30 L{N(xb)} 192", WalnutDark, 3.5, 0.7);
            }
            Path(s, "M566 62 H926 L922 84 H568 Z", "url(#iron)", Lw * 0.6);
            Path(s, "M574 148 H912 L908 168 H576 Z", "url(#iron)", Lw * 0.6);
            foreach (var (x, y) in new[] { (590.0, 73.0), (900.0, 73.0), (598.0, 158.0), (890.0, 158.0) }) Rivet(s, x, y, 6);
            Circle(s, 612, 112, 16, "none", 0, $"stroke=\"{Ink}\" stroke-width=\"10\"");
            Circle(s, 612, 112, 16, "none", 0, "stroke=\"#80878d\" stroke-width=\"6\"");
        }
        else
        {
            // Swinging or hung open: the leaf's underside with its two iron straps, its edge beside it.
            Path(s, leaf, "url(#woodLight)", Lw);
            Stroke(s, $"M{N(c[0].X + (c[3].X - c[0].X) * 0.2)} {N(c[0].Y + (c[3].Y - c[0].Y) * 0.2 + 18)} L{N(c[1].X + (c[2].X - c[1].X) * 0.2)} {N(c[1].Y + (c[2].Y - c[1].Y) * 0.2 - 18)}", "#545a60", 8, 0.9);
            Stroke(s, $"M{N(c[0].X + (c[3].X - c[0].X) * 0.8)} {N(c[0].Y + (c[3].Y - c[0].Y) * 0.8 + 18)} L{N(c[1].X + (c[2].X - c[1].X) * 0.8)} {N(c[1].Y + (c[2].Y - c[1].Y) * 0.8 - 18)}", "#545a60", 8, 0.9);
            Path(s, $"M{N(c[3].X)} {N(c[3].Y)} L{N(c[3].X + 10)} {N(c[3].Y + 6)} L{N(c[2].X + 10)} {N(c[2].Y + 6)} L{N(c[2].X)} {N(c[2].Y)} Z", "url(#woodDark)", 3);
            if (t < 1) Motion(s, 930, 110, 170 * t + 40, 100, 150, 5);
        }
        // The cornice where the ceiling meets the wall.
        Rect(s, 0, Cornice - 14, Side, 30, "url(#woodLight)", Lw * 0.7);
        Stroke(s, $"M0 {Cornice - 8} H{Side}", Highlight, 3, 0.35);
    }

    private static void Wall(Sketch s)
    {
        Shell.Wallpaper(s, 0, Cornice + 16, Side, Side - Cornice - 16, 140);
        // The chair rail low in the view, the wainscot below it.
        Rect(s, 0, 1000, Side, 80, "url(#wood)", 0);
        Board(s, 0, 986, Side, 28, Lw * 0.7);
    }

    /// <summary>The iron plate everything is mounted on, with its rivets.</summary>
    private static void Plate(Sketch s)
    {
        Shell.ShadowUnder(s, 560, 620, 470, 330);
        Path(s, "M100 400 Q100 360 140 360 H860 L960 280 V860 Q960 900 920 900 H140 Q100 900 100 860 Z", "url(#iron)", Lw);
        Stroke(s, "M110 880 V400 Q110 372 140 370 H856 L950 296", "#9aa2a8", 4, 0.5);
        foreach (var (x, y) in new[] { (130.0, 390.0), (130.0, 870.0), (930.0, 870.0), (930.0, 312.0), (520.0, 380.0), (520.0, 880.0) })
            Rivet(s, x, y, 10);
    }

    /// <summary>The chain drum with its big gear behind and the chain wound on it.</summary>
    private static void DrumAndCoil(Sketch s, WinchPose p)
    {
        var (cx, cy) = Drum;
        // Bearing bracket, the drum's gear, the chain coil, the front flange.
        Path(s, GearPath(cx + 8, cy + 12, DrumGearR, 32, 18, 3), "#000000", 0, "fill-opacity=\"0.35\"");
        Path(s, GearPath(cx, cy, DrumGearR, 32, 18, 3), "url(#iron)", Lw);
        Circle(s, cx, cy, DrumGearR - 26, "none", 0, $"stroke=\"{Ink}\" stroke-width=\"3\" stroke-opacity=\"0.6\"");
        double core = 78, outer = CoilR(p);
        Circle(s, cx, cy, outer, "#3a3f44", Lw);
        // Rows of chain on the drum: rings of links.
        for (double r = core + 14; r <= outer - 8; r += 18)
        {
            int links = (int)(2 * Math.PI * r / 26);
            for (int i = 0; i < links; i++)
            {
                double a = i * 2 * Math.PI / links + r * 0.03, lx = cx + Math.Cos(a) * r, ly = cy + Math.Sin(a) * r;
                s.Add($"""<ellipse cx="{N(lx)}" cy="{N(ly)}" rx="13" ry="7" transform="rotate({N(a * 180 / Math.PI + 90)} {N(lx)} {N(ly)})" fill="none" stroke="#8d949a" stroke-width="3.5"/>""");
            }
        }
        Circle(s, cx, cy, core, "url(#iron)", Lw);
        for (int i = 0; i < 6; i++)
        {
            double a = i * Math.PI / 3 + 0.3;
            Stroke(s, $"M{N(cx + Math.Cos(a) * 26)} {N(cy + Math.Sin(a) * 26)} L{N(cx + Math.Cos(a) * (core - 10))} {N(cy + Math.Sin(a) * (core - 10))}", IronDark, 12);
        }
        Circle(s, cx, cy, 28, "url(#brass)", Lw * 0.8);
        Circle(s, cx, cy, 10, IronDark, 0);
        if (p.Spin) Motion(s, cx, cy, DrumGearR + 16, 200, 290, 6);
    }

    /// <summary>The chain's run from the coil up to the pulley under the cornice and across the ceiling.</summary>
    private static void ChainRun(Sketch s, WinchPose p)
    {
        var (_, cy) = Drum;
        double leave = ChainX(p);
        Chain(s, leave, cy, leave, Pulley.Y + 30, 30, 3);
        // The pulley block hangs from an iron bracket on the cornice.
        Rect(s, Pulley.X - 14, Cornice - 4, 28, Pulley.Y - Cornice + 4, "url(#iron)", Lw * 0.7);
        Circle(s, Pulley.X, Pulley.Y, 40, "url(#iron)", Lw);
        Circle(s, Pulley.X, Pulley.Y, 14, "url(#brass)", 3);
        Stroke(s, Arc(Pulley.X, Pulley.Y, 30, 200, 260), "#b3b9be", 4, 0.7);
        // Over the pulley, then across the ceiling to the trapdoor's ring (or up into the hole once it is open).
        var end = p.Trapdoor > 0 ? (X: 640.0, Y: 170.0) : (X: 600.0, Y: 118.0);
        Chain(s, Pulley.X + 34, Pulley.Y - 22, end.X, end.Y, 26, 3);
        if (p.Spin)
            foreach (var dy in new[] { 460.0, 400.0 }) Stroke(s, $"M{N(leave - 26)} {dy} V{dy - 44} M{N(leave + 26)} {dy + 20} V{dy - 24}", Highlight, 4, 0.75);
    }

    /// <summary>The middle axle: a bare steel stub in its boss, or the brass gear on it, meshing left and right.</summary>
    public static void AxleGear(Sketch s, WinchPose p)
    {
        var (cx, cy) = Axle;
        Circle(s, cx + 6, cy + 8, 52, "#000000", 0, "fill-opacity=\"0.35\"");
        Circle(s, cx, cy, 50, "url(#iron)", Lw);
        Circle(s, cx, cy, 40, "none", 0, $"stroke=\"{Ink}\" stroke-width=\"2.5\" stroke-opacity=\"0.6\"");
        foreach (var a in new[] { 45.0, 135.0, 225.0, 315.0 })
            Screw(s, cx + Math.Cos(a * Math.PI / 180) * 40, cy + Math.Sin(a * Math.PI / 180) * 40, 5.5, a, "#8d949a");
        if (p.Gear)
        {
            Gear(s, cx, cy, AxleGearR, 17, Lw, 4, hole: false);
            Circle(s, cx, cy, 22, "url(#iron)", Lw * 0.7);
            Rect(s, cx - 9, cy - 9, 18, 18, IronDark, 0);
            if (p.Spin) Motion(s, cx, cy, AxleGearR + 12, 20, 110, 5);
        }
        else
        {
            // The empty stub with its square end: something should sit here.
            Circle(s, cx, cy, 24, "#b9c0c6", Lw * 0.8);
            Rect(s, cx - 12, cy - 12, 24, 24, "#6b737a", Lw * 0.6, 2);
            Stroke(s, Arc(cx, cy, 19, 200, 250), "#ffffff", 3, 0.7);
            // A brass gear's worth of gap: the teeth to either side wait for a partner.
            Stroke(s, Arc(cx, cy, AxleGearR - 6, 0, 359.9), Highlight, 3, 0.18);
        }
    }

    /// <summary>The brake wheel at the upper right: a gear with a smooth brake drum in front of it.</summary>
    private static void BrakeGear(Sketch s, WinchPose p)
    {
        var (cx, cy) = BrakeWheel;
        Path(s, GearPath(cx + 6, cy + 9, BrakeGearR, 20, 17, 8), "#000000", 0, "fill-opacity=\"0.35\"");
        Path(s, GearPath(cx, cy, BrakeGearR, 20, 17, 8), "url(#iron)", Lw);
        Circle(s, cx, cy, 82, "url(#iron)", Lw);
        Circle(s, cx, cy, 70, "none", 0, "stroke=\"#9aa2a8\" stroke-width=\"3\" stroke-opacity=\"0.5\"");
        Circle(s, cx, cy, 20, "url(#brass)", Lw * 0.8);
        if (p.Spin) Motion(s, cx, cy, BrakeGearR + 12, 250, 340, 5);
    }

    /// <summary>The brake lever: pivoted at the upper right, its shoe pressed on the brake drum, its foot held by a lock with a small keyhole.</summary>
    private static void Lever(Sketch s, WinchPose p, bool taps)
    {
        double angle = (1 - p.Brake) * -16;
        var (px, py) = Pivot;
        s.Group($"rotate({N(angle)} {N(px)} {N(py)})", g =>
        {
            // The shoe hugs the brake drum's rim; an arm joins it to the lever.
            var (bx, by) = BrakeWheel;
            Rect(g, 812, by - 12, 56, 24, "url(#iron)", Lw * 0.7, 4);
            Path(g, $"{Arc(bx, by, 84, -30, 30)} L{N(bx + Math.Cos(Math.PI / 6) * 106)} {N(by + 53)} A106 106 0 0 0 {N(bx + Math.Cos(Math.PI / 6) * 106)} {N(by - 53)} Z", "#4a3424", Lw * 0.8);
            Path(g, $"M{px - 16} {py} L{px + 16} {py} L800 {LockAt.Y + 10} L768 {LockAt.Y + 6} Z", "url(#iron)", Lw);
            Stroke(g, $"M{px - 8} {py + 8} L778 {LockAt.Y - 4}", "#b3b9be", 4, 0.55);
            Circle(g, 784, LockAt.Y + 8, 16, "url(#iron)", Lw * 0.8);
        });
        Circle(s, px, py, 22, "url(#brass)", Lw);
        Circle(s, px, py, 8, IronDark, 0);
        // The lock takes taps while it holds the lever, once the gear is on.
        if (taps && p.Gear && p.Brake >= 1) Winch.BrakeLock.Draw(s);
        else Lock(s, p);
        var (lx, ly) = LockAt;
        // Opened, the lock keeps the small key that turned it.
        if (p.Brake < 1) KeyInLock.Draw(s, lx, ly + 32, 20, KeyMetal.Steel, Lw * 0.6);
        if (p.Pop)
        {
            Motion(s, px, py, 300, 100, 125, 5);
            foreach (var dx in new[] { -54.0, 54.0 }) Stroke(s, $"M{lx + dx} {ly - 150} V{ly - 110}", Highlight, 4, 0.75);
        }
    }

    /// <summary>The lock: a brass case on the plate, its iron shackle over the lever's foot, raised as the brake is let off.</summary>
    public static void Lock(Sketch s, WinchPose p)
    {
        var (lx, ly) = LockAt;
        double open = 1 - p.Brake;
        Path(s, $"M{lx - 36} {ly - 6 - open * 40} V{ly - 50 - open * 40} Q{lx - 36} {ly - 88 - open * 40} {lx} {ly - 88 - open * 40} Q{lx + 36} {ly - 88 - open * 40} {lx + 36} {ly - 50 - open * 40} V{ly - 6 - open * 20}", "none", 0, $"stroke=\"{Ink}\" stroke-width=\"22\"");
        Path(s, $"M{lx - 36} {ly - 6 - open * 40} V{ly - 50 - open * 40} Q{lx - 36} {ly - 88 - open * 40} {lx} {ly - 88 - open * 40} Q{lx + 36} {ly - 88 - open * 40} {lx + 36} {ly - 50 - open * 40} V{ly - 6 - open * 20}", "none", 0, "stroke=\"#9aa2a8\" stroke-width=\"12\"");
        Rect(s, lx - 56, ly - 10, 112, 96, "url(#brass)", Lw, 14);
        Stroke(s, $"M{lx - 44} {ly + 2} H{lx + 30}", Highlight, 4, 0.6);
        Circle(s, lx, ly + 34, 13, "url(#brass)", Lw * 0.6);
        Keyhole(s, lx, ly + 30, 5.5);
        foreach (var dx in new[] { -40.0, 40.0 }) Screw(s, lx + dx, ly + 70, 5.5);
    }

    /// <summary>The rope ladder dropping from the open trapdoor: two ropes and wooden rungs, unrolled to the given fraction.</summary>
    public static void RopeLadder(Sketch s, double unrolled)
    {
        double top = 180, bottom = top + unrolled * 920, x0 = 660, x1 = 846;
        foreach (var x in new[] { x0, x1 })
        {
            Stroke(s, $"M{x} {top} Q{x + 6} {(top + bottom) / 2} {x + 2} {bottom}", Ink, 14);
            Stroke(s, $"M{x} {top} Q{x + 6} {(top + bottom) / 2} {x + 2} {bottom}", "#c9a46a", 8);
            Stroke(s, $"M{x} {top} Q{x + 6} {(top + bottom) / 2} {x + 2} {bottom}", "#7a5a30", 2, 0.6);
        }
        for (double y = top + 60; y < bottom - 10; y += 92)
        {
            Rect(s, x0 - 12, y, x1 - x0 + 28, 24, "url(#woodLight)", Lw * 0.8, 6);
            Stroke(s, $"M{x0 - 4} {y + 6} H{x1 + 8}", Highlight, 3, 0.4);
        }
        if (unrolled < 1)
        {
            // The rest still rolled up round its rungs, tumbling down.
            Rect(s, x0 - 26, bottom - 6, x1 - x0 + 56, 64, "#c9a46a", Lw * 0.8, 30);
            for (int i = 0; i < 3; i++) Stroke(s, $"M{x0 - 10 + i * 4} {N(bottom + 4 + i * 18)} H{x1 + 18 - i * 4}", "#7a5a30", 4, 0.7);
            foreach (var x in new[] { x0 - 30, x1 + 34 }) Rect(s, x - 8, bottom + 8, 16, 40, "url(#woodLight)", Lw * 0.6, 4);
            foreach (var x in new[] { x0 - 50.0, x1 + 50.0 }) Stroke(s, $"M{x} {N(bottom - 70)} V{N(bottom - 20)}", Highlight, 4, 0.75);
        }
    }
}
