using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.WestProps;

namespace RoomModel.Places;

/// <summary>What the automaton's close view shows at one moment.</summary>
/// <param name="Shutters">0 shut, 1 swung fully open (and 0.5 on the way).</param>
/// <param name="Head">0 bowed (at rest), 1 lifted.</param>
/// <param name="KeyFall">null: no key in sight; 0..1 the key on its way from the chute into the tray; 1 lying in it.</param>
/// <param name="Stir">Motion strokes beside her head as it comes up.</param>
public sealed record AutomatonPose(bool Powered = false, double Shutters = 1, double Head = 0, double? KeyFall = null, bool Stir = false);

/// <summary>
/// The fortune-teller automaton seen close (S71 and the stills of sequence 5): a walnut cabinet with
/// a glass case in the middle, a shuttered wing on each side, a panel under the case and a tray at
/// the foot. Every piece is drawn in the stage's own units, so the Kesi pictures lie exactly on it.
/// </summary>
public static class AutomatonCabinet
{
    public const double Lw = 5;
    // The case, the two wing recesses and the panel under the case.
    public const double CaseX0 = 378, CaseX1 = 702, GlassX0 = 405, GlassX1 = 675, GlassY0 = 178, GlassY1 = 640;
    public const double RecessY0 = 258, RecessY1 = 606, LeftX0 = 150, LeftX1 = 358, RightX0 = 722, RightX1 = 930;
    public const double PanelX0 = 410, PanelX1 = 670, PanelY0 = 680, PanelY1 = 886;
    public const double TrayX0 = 440, TrayX1 = 640, TrayY0 = 930, TrayY1 = 1040;

    /// <summary>The automaton in a pose; taps: as its close view draws it, its things to tap drawn as the parts they are.</summary>
    public static void Draw(Sketch s, AutomatonPose p, bool wall = true, bool taps = false)
    {
        Carcass(s, wall);
        Case(s, p);
        Recess(s, left: true, taps);
        Recess(s, left: false);
        if (p.Shutters >= 1 && taps)
        {
            Automaton.LeftOpenLeaf.Draw(s);
            Automaton.RightOpenLeaf.Draw(s);
        }
        else if (p.Shutters >= 1)
        {
            OpenLeaf(s, left: true);
            OpenLeaf(s, left: false);
        }
        else
        {
            Shutter(s, left: true, p.Shutters);
            Shutter(s, left: false, p.Shutters);
        }
        if (taps) Automaton.Panel.Draw(s, p.Powered ? 1 : 0);
        else if (p.Powered) LitPanel(s); else DarkPanel(s);
        if (taps && p.KeyFall is null) Automaton.TrayArea.Draw(s);
        else Tray(s, p.KeyFall);
    }

    /// <summary>The wall behind, the cabinet's body, its crown and the frames of the wings.</summary>
    public static void Carcass(Sketch s, bool wall = true)
    {
        if (wall)
        {
            Shell.Wallpaper(s, 0, 0, Side, Side, 130);
            Shell.ShadowUnder(s, 560, 600, 560, 560);
        }
        // Body.
        Rect(s, 80, 150, 920, 960, "url(#wood)", Lw);
        Grain(s, 80, 150, 920, 930, 26, 71, 2.5, 0.18);
        // Crown: an arched board with a brass star, on a cornice.
        Path(s, "M60 170 V120 H330 Q360 40 540 26 Q720 40 750 120 H1020 V170 Z", "url(#woodDark)", Lw);
        Path(s, "M360 120 Q390 66 540 54 Q690 66 720 120 Z", "url(#wood)", Lw * 0.7);
        Stroke(s, "M70 126 H330 Q362 48 540 34", Highlight, 3, 0.25);
        Circle(s, 540, 98, 34, "url(#brass)", Lw * 0.8);
        Path(s, Star(540, 98, 24, 10), "#e9c979", 0, $"stroke=\"{BrassDark}\" stroke-width=\"2.5\" stroke-linejoin=\"round\"");
        for (int i = 0; i < 2; i++)
        {
            double x = i == 0 ? 200 : 880;
            Path(s, $"M{x - 70} 146 Q{x - 40} 118 {x} 134 Q{x + 40} 118 {x + 70} 146", "none", 0, $"stroke=\"{Brass}\" stroke-width=\"6\" stroke-linecap=\"round\"");
            Circle(s, x, 134, 8, "url(#brass)", 2.5);
        }
        Board(s, 50, 160, 980, 26, Lw);
        // The wings' frames, moulded round each recess.
        foreach (var (x0, x1) in new[] { (LeftX0, LeftX1), (RightX0, RightX1) })
        {
            Rect(s, x0 - 22, RecessY0 - 22, x1 - x0 + 44, RecessY1 - RecessY0 + 44, "url(#woodLight)", Lw, 6);
            Stroke(s, $"M{x0 - 16} {RecessY1 + 16} V{RecessY0 - 16} H{x1 + 16}", Highlight, 3, 0.4);
        }
        // Lower wings: carved panels with a brass inlay, a crescent moon on the left and a sun on the right.
        foreach (var x0 in new[] { 112.0, 730.0 })
        {
            Panel(s, x0, 660, 238, 360, Lw, "url(#wood)", 22);
            double cx = x0 + 119;
            s.Add($"""<ellipse cx="{N(cx)}" cy="840" rx="62" ry="84" fill="url(#woodDark)" stroke="{Brass}" stroke-width="5"/>""");
            if (x0 < 540)
                Path(s, $"M{N(cx + 8)} 796 A44 44 0 1 0 {N(cx + 8)} 884 A62 62 0 0 1 {N(cx + 8)} 796 Z", "url(#brass)", 2.5);
            else
            {
                for (int i = 0; i < 12; i++)
                {
                    double a = i * Math.PI / 6;
                    Stroke(s, $"M{N(cx + Math.Cos(a) * 30)} {N(840 + Math.Sin(a) * 30)} L{N(cx + Math.Cos(a) * 44)} {N(840 + Math.Sin(a) * 44)}", Brass, 5);
                }
                Circle(s, cx, 840, 22, "url(#brass)", 2.5);
            }
        }
        // The plinth of the case and the panel's frame.
        Board(s, CaseX0 - 12, 644, CaseX1 - CaseX0 + 24, 28, Lw);
        Rect(s, PanelX0 - 14, PanelY0 - 10, PanelX1 - PanelX0 + 28, PanelY1 - PanelY0 + 20, "url(#woodDark)", Lw, 8);
    }

    /// <summary>The glass case with the fortune teller: a velvet drape, the figure, her crystal ball.</summary>
    public static void Case(Sketch s, AutomatonPose p)
    {
        Rect(s, CaseX0, 186, CaseX1 - CaseX0, 462, "url(#woodLight)", Lw, 10);
        s.Def("drape", """<linearGradient id="drape" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#4a1510"/><stop offset="0.5" stop-color="#7a2519"/><stop offset="1" stop-color="#3a0f0b"/></linearGradient>""");
        Rect(s, GlassX0, GlassY0 + 22, GlassX1 - GlassX0, GlassY1 - GlassY0 - 22, "url(#drape)", Lw);
        for (int i = 1; i < 6; i++)
        {
            double x = GlassX0 + i * 45;
            Stroke(s, $"M{x} {GlassY0 + 30} Q{x + 8} {GlassY0 + 240} {x - 4} {GlassY1 - 4}", "#000000", 10, 0.22);
            Stroke(s, $"M{x + 14} {GlassY0 + 30} Q{x + 22} {GlassY0 + 240} {x + 10} {GlassY1 - 4}", "#c0553f", 3, 0.3);
        }
        if (p.Powered) Shell.Glow(s, 540, 420, 190, 230);
        Figure(s, p);
        // A brass-fringed valance across the top of the case.
        Path(s, $"M{GlassX0} {GlassY0 + 18} H{GlassX1} V{GlassY0 + 48} Q{GlassX1 - 34} {GlassY0 + 78} {GlassX1 - 68} {GlassY0 + 48} Q{GlassX1 - 101} {GlassY0 + 78} {540} {GlassY0 + 48} Q{540 - 34} {GlassY0 + 78} {GlassX0 + 68} {GlassY0 + 48} Q{GlassX0 + 34} {GlassY0 + 78} {GlassX0} {GlassY0 + 48} Z", "url(#lacquer)", Lw * 0.8);
        Stroke(s, $"M{GlassX0 + 4} {GlassY0 + 30} H{GlassX1 - 4}", Brass, 5, 0.9);
        // Glass: a film of light and two streaks of reflection.
        Rect(s, GlassX0, GlassY0 + 18, GlassX1 - GlassX0, GlassY1 - GlassY0 - 18, "url(#glass)", 0, 0, "fill-opacity=\"0.55\"");
        Path(s, $"M{GlassX0 + 30} {GlassY1 - 10} L{GlassX0 + 150} {GlassY0 + 60} L{GlassX0 + 190} {GlassY0 + 60} L{GlassX0 + 70} {GlassY1 - 10} Z", "#ffffff", 0, "fill-opacity=\"0.09\"");
        Path(s, $"M{GlassX0 + 100} {GlassY1 - 10} L{GlassX0 + 220} {GlassY0 + 60} L{GlassX0 + 236} {GlassY0 + 60} L{GlassX0 + 116} {GlassY1 - 10} Z", "#ffffff", 0, "fill-opacity=\"0.12\"");
        Rect(s, GlassX0, GlassY0 + 18, GlassX1 - GlassX0, GlassY1 - GlassY0 - 18, "none", Lw);
        // The case's brass corner posts.
        foreach (var x in new[] { GlassX0 - 8.0, GlassX1 - 8.0 })
            Rect(s, x, GlassY0 + 10, 16, GlassY1 - GlassY0 - 6, "url(#brass)", 3, 4);
    }

    /// <summary>The fortune teller: a robed bust in a red headscarf, her hands round a crystal ball.</summary>
    private static void Figure(Sketch s, AutomatonPose p)
    {
        double lift = p.Head, hx = 540, hy = 352 - lift * 10;
        // Robe and shoulders.
        Path(s, "M430 640 Q440 500 486 462 Q540 440 594 462 Q640 500 650 640 Z", "url(#velvet)", Lw);
        Stroke(s, "M540 452 V640", Brass, 6, 0.9);
        Stroke(s, "M500 470 Q540 500 580 470", Brass, 5, 0.9);
        // Head, bowed at rest, up when she wakes; her scarf moves with it.
        double tilt = (1 - lift) * 14, drop = (1 - lift) * 22;
        s.Group($"rotate({N(tilt)} {N(hx)} {N(hy + 60)}) translate(0 {N(drop)})", g =>
        {
            Path(g, $"M{hx - 20} {hy + 50} V{hy + 96} H{hx + 20} V{hy + 50} Z", "#d9b78e", Lw * 0.8);
            Path(g, $"M{hx - 74} {hy + 110} Q{hx - 84} {hy - 40} {hx} {hy - 76} Q{hx + 84} {hy - 40} {hx + 74} {hy + 110} Q{hx + 40} {hy + 70} {hx + 44} {hy} Q{hx} {hy - 30} {hx - 44} {hy} Q{hx - 40} {hy + 70} {hx - 74} {hy + 110} Z", "url(#lacquer)", Lw);
            s.Add($"""<ellipse cx="{N(hx)}" cy="{N(hy + 4)}" rx="44" ry="54" fill="#ecd3aa" {Line(Lw)}/>""");
            Stroke(g, $"M{hx - 42} {hy - 16} Q{hx} {hy - 44} {hx + 42} {hy - 16}", BrassDark, 4, 0.8);
            for (int i = -3; i <= 3; i++)
                Circle(g, hx + i * 13, hy - 30 + Math.Abs(i) * i * 0.0 + i * i * 1.6, 5.5, "url(#brass)", 1.8);
            Circle(g, hx - 24, hy + 26, 9, "#d98a6a", 0, "fill-opacity=\"0.4\"");
            Circle(g, hx + 24, hy + 26, 9, "#d98a6a", 0, "fill-opacity=\"0.4\"");
            if (lift > 0.5)
            {
                foreach (var ex in new[] { hx - 17, hx + 17 })
                {
                    s.Add($"""<ellipse cx="{N(ex)}" cy="{N(hy)}" rx="9" ry="7" fill="#fff6dc" stroke="{Ink}" stroke-width="2.5"/>""");
                    Circle(g, ex, hy, 4.5, p.Powered ? "#e0a030" : "#3b271b", 0);
                }
            }
            else
                foreach (var ex in new[] { hx - 17, hx + 17 })
                    Stroke(g, $"M{ex - 10} {hy} Q{ex} {hy + 7} {ex + 10} {hy}", Ink, 3);
            Stroke(g, $"M{hx - 3} {hy + 8} Q{hx} {hy + 22} {hx + 4} {hy + 20}", "#a07850", 2.5);
            Stroke(g, $"M{hx - 11} {hy + 36} Q{hx} {hy + 41} {hx + 11} {hy + 36}", "#8a3a2a", 3.5);
        });
        if (p.Stir)
            foreach (var side in new[] { -1, 1 })
                Stroke(s, $"M{hx + side * 92} {hy + 10} Q{hx + side * 100} {hy - 30} {hx + side * 84} {hy - 64} M{hx + side * 108} {hy + 20} Q{hx + side * 118} {hy - 30} {hx + side * 100} {hy - 72}", Highlight, 4, 0.7);
        // Crystal ball on its brass stand, held in both hands.
        s.Def("ball", """<radialGradient id="ball" cx="0.38" cy="0.35" r="0.7"><stop offset="0" stop-color="#eef6f4"/><stop offset="0.45" stop-color="#9fbcc0"/><stop offset="1" stop-color="#3f5a60"/></radialGradient>""");
        s.Def("ballLit", """<radialGradient id="ballLit" cx="0.45" cy="0.45" r="0.7"><stop offset="0" stop-color="#fffbe8"/><stop offset="0.4" stop-color="#ffd98a"/><stop offset="1" stop-color="#b8742a"/></radialGradient>""");
        Path(s, "M500 628 L516 600 H564 L580 628 Z", "url(#brass)", Lw * 0.8);
        if (p.Powered) Shell.Glow(s, 540, 560, 110, 100);
        Circle(s, 540, 560, 50, p.Powered ? "url(#ballLit)" : "url(#ball)", Lw);
        Stroke(s, Arc(540, 560, 38, 200, 250), "#ffffff", 5, 0.7);
        foreach (var side in new[] { -1, 1 })
        {
            double x = 540 + side * 52;
            Path(s, $"M{x + side * 40} 520 Q{x + side * 10} 540 {x} 566 Q{x - side * 4} 590 {x + side * 14} 600 Q{x + side * 34} 596 {x + side * 44} 560 Z", "url(#velvet)", Lw * 0.8);
            // Her hand cupped round the ball: a crescent along its side, fingers marked across it.
            double from = side < 0 ? 112 : -22, to = side < 0 ? 202 : 68;
            (double, double) P(double a, double r) => (540 + Math.Cos(a * Math.PI / 180) * r, 560 + Math.Sin(a * Math.PI / 180) * r);
            var (ax, ay) = P(from, 64); var (bx, by) = P(to, 64); var (cx2, cy2) = P(to, 47); var (dx, dy) = P(from, 47);
            Path(s, $"M{N(ax)} {N(ay)} A64 64 0 0 1 {N(bx)} {N(by)} Q{N((bx + cx2) / 2 + side * 4)} {N((by + cy2) / 2 - 6)} {N(cx2)} {N(cy2)} A47 47 0 0 0 {N(dx)} {N(dy)} Z", "#ecd3aa", Lw * 0.7);
            for (int i = 1; i < 4; i++)
            {
                double a = from + (to - from) * i / 4.0;
                var (f0x, f0y) = P(a, 49); var (f1x, f1y) = P(a, 60);
                Stroke(s, $"M{N(f0x)} {N(f0y)} L{N(f1x)} {N(f1y)}", "#b0875e", 2.5);
            }
        }
    }

    /// <summary>The inside of a wing, seen once its shutter is open: the donation slot (left) or the card slot (right).</summary>
    public static void Recess(Sketch s, bool left, bool taps = false)
    {
        double x0 = left ? LeftX0 : RightX0, x1 = left ? LeftX1 : RightX1, cx = (x0 + x1) / 2, cy = 432;
        Rect(s, x0, RecessY0, x1 - x0, RecessY1 - RecessY0, "url(#dark)", Lw);
        // Light falls in over the top edge of the opening.
        Path(s, $"M{x0} {RecessY0} H{x1} L{x1 - 24} {RecessY0 + 24} H{x0 + 24} V{RecessY1 - 24} L{x0} {RecessY1} Z", "#6b4428", 0, "fill-opacity=\"0.6\"");
        Stroke(s, $"M{x0 + 24} {RecessY0 + 24} H{x1 - 24} V{RecessY1 - 24} H{x0 + 24} Z", Ink, 2.5, 0.6);
        if (left && taps) Automaton.DonationSlot.Draw(s);
        else if (left) Boss(s);
        else
        {
            // A brass plate with the narrow mouth the fortune cards come out of.
            Rect(s, cx - 76, cy - 44, 152, 88, "url(#brass)", Lw, 10);
            Rect(s, cx - 56, cy - 6, 112, 14, "#140c07", 3, 4);
            Stroke(s, $"M{cx - 60} {cy - 30} H{cx + 60}", BrassDark, 3, 0.7);
            foreach (var dx in new[] { -62.0, 62.0 }) Screw(s, cx + dx, cy + 28, 6);
            // An all-seeing eye above the slot, the fortune teller's sign.
            Path(s, $"M{cx - 40} {cy - 110} Q{cx} {cy - 146} {cx + 40} {cy - 110} Q{cx} {cy - 74} {cx - 40} {cy - 110} Z", "url(#brass)", 3);
            Circle(s, cx, cy - 110, 11, "#140c07", 0);
            Circle(s, cx - 3, cy - 113, 3.5, Highlight, 0, "fill-opacity=\"0.8\"");
        }
    }

    /// <summary>The left wing's round brass boss with a coin slot: a star says tokens go here.</summary>
    public static void Boss(Sketch s)
    {
        double cx = (LeftX0 + LeftX1) / 2, cy = 432;
        Circle(s, cx, cy, 62, "url(#brass)", Lw);
        Circle(s, cx, cy, 50, "none", 0, $"stroke=\"{BrassDark}\" stroke-width=\"3\"");
        Rect(s, cx - 8, cy - 34, 16, 68, "#140c07", 3, 6);
        Path(s, Star(cx, cy - 86, 16, 7), "url(#brass)", 2.5);
        Path(s, Star(cx, cy + 90, 11, 5), "url(#brass)", 2);
    }

    /// <summary>A shutter swung right open: seen nearly edge on, jutting out beside the recess.</summary>
    public static void OpenLeaf(Sketch s, bool left)
    {
        double hinge = left ? LeftX0 - 4 : RightX1 + 4, d = left ? -1 : 1, out_ = hinge + d * 38;
        Path(s, $"M{hinge} {RecessY0 - 2} L{out_} {RecessY0 - 16} V{RecessY1 + 16} L{hinge} {RecessY1 + 2} Z", "url(#lacquer)", Lw);
        Stroke(s, $"M{hinge + d * 10} {RecessY0 + 10} L{out_ - d * 10} {RecessY0 + 2} M{hinge + d * 10} {RecessY1 - 10} L{out_ - d * 10} {RecessY1 - 2}", Brass, 4, 0.8);
        Path(s, $"M{out_} {RecessY0 - 16} L{out_ + d * 6} {RecessY0 - 14} V{RecessY1 + 14} L{out_} {RecessY1 + 16} Z", "url(#woodDark)", 3);
    }

    /// <summary>Where the dice tiles sit on a shutter: centred on the leaf, 91 units above and below its middle.</summary>
    public const double TileW = 60.48, TileH = 95.04, TileDy = 90.72, LeafCy = 432;

    public static double LeafCx(bool left) => left ? (LeftX0 + LeftX1) / 2 : (RightX0 + RightX1) / 2;

    /// <summary>
    /// A wing's shutter: a red lacquered leaf with a gilt border and a cream painted plaque carrying
    /// two dice tiles (3 over 5 on the left, 4 over 6 on the right). open: 0 shut; up to 1 it swings
    /// towards the viewer on its outer hinge. u scales the outlines (a close view draws it enlarged);
    /// tiles false leaves the tiles' places as shallow niches for the dice pictures laid over them.
    /// </summary>
    public static void Shutter(Sketch s, bool left, double open = 0, double u = 1, bool tiles = true)
    {
        double l0 = (left ? LeftX0 : RightX0) - 4, l1 = (left ? LeftX1 : RightX1) + 4, w = l1 - l0, cx = (l0 + l1) / 2;
        double t0 = RecessY0 - 4, t1 = RecessY1 + 4;
        double hinge = left ? l0 : l1, d = left ? 1 : -1;
        double c = Math.Cos(open * Math.PI / 2 * 0.92), grow = Math.Sin(open * Math.PI / 2) * 16;
        // The leaf, foreshortened as it turns: its free edge comes nearer and looks a little taller.
        double free = hinge + d * w * c;
        string leaf = $"M{N(hinge)} {N(t0)} L{N(free)} {N(t0 - grow)} V{N(t1 + grow)} L{N(hinge)} {N(t1)} Z";
        Path(s, leaf, "url(#lacquer)", Lw * u);
        s.Group($"matrix({N(c)} 0 0 1 {N(hinge - hinge * c)} 0)", g =>
        {
            Rect(g, l0 + 12, t0 + 12, w - 24, t1 - t0 - 24, "none", 0, 8, $"stroke=\"{Brass}\" stroke-width=\"{N(5 * u)}\"");
            Stroke(g, $"M{N(l0 + 5)} {N(t1 - 6)} V{N(t0 + 5)} H{N(l1 - 6)}", Highlight, 3 * u, 0.3);
            Rect(g, l0 + 26, t0 + 28, w - 52, t1 - t0 - 56, "url(#paper)", 3 * u, 14);
            Stroke(g, $"M{N(l0 + 36)} {N(t1 - 40)} Q{N(cx)} {N(t1 - 30)} {N(l1 - 36)} {N(t1 - 40)} M{N(l0 + 36)} {N(t0 + 40)} Q{N(cx)} {N(t0 + 30)} {N(l1 - 36)} {N(t0 + 40)}", Lacquer, 2.5 * u, 0.55);
            foreach (var (dy, pips) in new[] { (-TileDy, left ? 3 : 4), (TileDy, left ? 5 : 6) })
            {
                // The close views lay the painted dice there themselves.
                if (tiles) PaintedDie(g, cx, LeafCy + dy, TileW, pips);
            }
            Path(g, Star(cx, LeafCy, 13, 5.5), "url(#brass)", 2 * u);
            Stroke(g, $"M{N(cx - 22)} {LeafCy} H{N(cx - 16)} M{N(cx + 16)} {LeafCy} H{N(cx + 22)}", BrassDark, 2.5 * u);
            // A brass knob on the free side.
            Circle(g, left ? l1 - 19 : l0 + 19, LeafCy, 9, "url(#brass)", 2.5 * u);
        });
        if (open > 0) Path(s, leaf, "#000000", 0, $"fill-opacity=\"{N(open * 0.25)}\"");
        // Hinges on the outer edge.
        foreach (var y in new[] { RecessY0 + 40, RecessY1 - 40 })
            Rect(s, hinge - 7, y - 18, 14, 36, "url(#brass)", 2.5 * u, 3);
    }

    /// <summary>
    /// A die painted on the shutter's plaque, a little askew: no tile, rim or pointer, so it never
    /// passes for one of box 3's dials (the close views use the same drawing, room/painted_die_N).
    /// </summary>
    public static void PaintedDie(Sketch s, double cx, double cy, double w, int pips)
    {
        double k = w / 151.2;
        s.Group($"translate({N(cx - w / 2)} {N(cy - 118.8 * k)}) scale({N(k)})", g => PaintedDice.Draw(g, pips));
    }

    /// <summary>The panel under the case before the fuse is in: a dead display window and the fuse door with its lightning mark.</summary>
    public static void DarkPanel(Sketch s)
    {
        Rect(s, PanelX0, PanelY0, PanelX1 - PanelX0, PanelY1 - PanelY0, "url(#iron)", Lw, 8);
        foreach (var (x, y) in new[] { (PanelX0 + 14, PanelY0 + 14), (PanelX1 - 14, PanelY0 + 14), (PanelX0 + 14, PanelY1 - 14), (PanelX1 - 14, PanelY1 - 14) }) Rivet(s, x, y, 6);
        // The display window: black glass, nothing behind it.
        Rect(s, PanelX0 + 34, PanelY0 + 22, PanelX1 - PanelX0 - 68, 62, "#0e0b09", Lw * 0.8, 8);
        Stroke(s, $"M{PanelX0 + 46} {PanelY0 + 34} H{PanelX0 + 120}", "#ffffff", 3, 0.18);
        // The fuse door: a small hinged iron door with a yellow lightning mark and a catch.
        double dx0 = 478, dy0 = PanelY0 + 102, dw = 124, dh = 86;
        Rect(s, dx0, dy0, dw, dh, "#3a3f44", Lw * 0.8, 6);
        Stroke(s, $"M{dx0 + 6} {dy0 + 6} H{dx0 + dw - 6}", "#9aa2a8", 2.5, 0.6);
        Path(s, $"M{dx0 + 66} {dy0 + 12} L{dx0 + 44} {dy0 + 48} H{dx0 + 60} L{dx0 + 52} {dy0 + 76} L{dx0 + 82} {dy0 + 36} H{dx0 + 66} L{dx0 + 74} {dy0 + 12} Z", "#e2b93a", 2.5);
        Rect(s, dx0 + dw - 4, dy0 + 34, 14, 18, "url(#brass)", 2.5, 3);
        foreach (var y in new[] { dy0 + 14, dy0 + dh - 26 }) Rect(s, dx0 - 8, y, 10, 12, "#2e3236", 2);
        // The coin slot beside it, cold.
        Rect(s, 620, dy0 + 14, 26, 58, "#1c1814", 3, 6);
        Rect(s, 630, dy0 + 24, 6, 38, "#050403", 0, 2);
    }

    /// <summary>The panel once the fuse is in: the display glows with a star and the coin slot is lit, asking for a token.</summary>
    public static void LitPanel(Sketch s)
    {
        s.Def("lamp", """<radialGradient id="lamp" cx="0.5" cy="0.5" r="0.6"><stop offset="0" stop-color="#fff4cf"/><stop offset="0.6" stop-color="#f2c463"/><stop offset="1" stop-color="#b36b22"/></radialGradient>""");
        Rect(s, PanelX0, PanelY0, PanelX1 - PanelX0, PanelY1 - PanelY0, "url(#iron)", Lw, 8);
        foreach (var (x, y) in new[] { (PanelX0 + 14, PanelY0 + 14), (PanelX1 - 14, PanelY0 + 14), (PanelX0 + 14, PanelY1 - 14), (PanelX1 - 14, PanelY1 - 14) }) Rivet(s, x, y, 6);
        Rect(s, PanelX0 + 34, PanelY0 + 22, PanelX1 - PanelX0 - 68, 62, "url(#lamp)", Lw * 0.8, 8);
        for (int i = 0; i < 3; i++)
            Path(s, Star(500 + i * 40, PanelY0 + 53, 15, 6), i == 1 ? "#fffbe8" : "#b8742a", 0, $"fill-opacity=\"{(i == 1 ? 1 : 0.8)}\"");
        // The coin slot: a brass plate round a glowing slot, and an arrow of light pointing into it.
        double cy = PanelY0 + 145;
        Shell.Glow(s, 540, cy, 120, 70);
        Rect(s, 478, cy - 44, 124, 88, "url(#brass)", Lw * 0.8, 10);
        Rect(s, 500, cy - 8, 80, 16, "#fff1c2", 3, 6);
        Rect(s, 508, cy - 3, 64, 6, "#ffd27a", 0, 3);
        Path(s, $"M540 {cy - 16} L526 {cy - 34} H554 Z", "#b8322a", 2);
        foreach (var dx in new[] { -48.0, 48.0 }) Screw(s, 540 + dx, cy + 26, 6);
        Circle(s, 630, cy - 20, 9, "#9be07a", 2.5);
        Circle(s, 630, cy - 20, 22, "url(#glow)", 0);
    }

    /// <summary>The brass tray at the foot under the dark mouth of its chute; a key is hidden by its lip once it lies in it.</summary>
    public static void Tray(Sketch s, double? keyFall)
    {
        Rect(s, TrayX0 - 16, PanelY1 + 22, TrayX1 - TrayX0 + 32, 140, "url(#woodDark)", Lw, 10);
        Rect(s, TrayX0 + 10, TrayY0 - 16, TrayX1 - TrayX0 - 20, 50, "#0b0705", Lw, 20);
        if (keyFall is double f && f < 1)
        {
            // Dropping out of the chute's mouth, still tilted, into the tray.
            double y = TrayY0 - 24 + f * 30;
            IronKey(s, 540, y, 160, 28 - f * 30, 4, shadow: false);
            foreach (var dx in new[] { -70.0, -40.0, 40.0, 70.0 }) Stroke(s, $"M{540 + dx} {N(y - 80)} V{N(y - 52)}", Highlight, 4, 0.7);
        }
        if (keyFall is 1) IronKey(s, 530, TrayY0 + 8, 150, -8, 4, shadow: false);
        // The tray's curved lip.
        Path(s, $"M{TrayX0} {TrayY0 + 10} Q{TrayX0} {TrayY1} {TrayX0 + 40} {TrayY1} H{TrayX1 - 40} Q{TrayX1} {TrayY1} {TrayX1} {TrayY0 + 10} Z", "url(#brass)", Lw);
        Stroke(s, $"M{TrayX0 + 10} {TrayY0 + 18} H{TrayX1 - 10}", Highlight, 4, 0.6);
        Stroke(s, $"M{TrayX0 + 30} {TrayY1 - 14} H{TrayX1 - 30}", BrassDark, 3, 0.7);
    }
}
