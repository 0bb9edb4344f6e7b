using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The study's exit door: a heavy four-panel walnut door in a moulded frame, its lock on the right
/// stile, two iron brackets on the frame for the bar. Drawn shut on the wall; its lock close up;
/// and, unlocked, standing ajar with daylight in the gap.
/// </summary>
public sealed class ExitDoor : IPlace
{
    // The door on the wall view, in its units.
    public const double FrameX0 = 384, FrameX1 = 696, FrameTop = 194, LeafX0 = 418, LeafX1 = 662, LeafTop = 228;
    public const double LockX = 645, KnobY = 600, KeyholeY = 638;
    public const double BracketLeftX = 401, BracketRightX = 679, BracketTop = 478;

    // The lock close up is the wall view six times as large, the keyhole at (540, 567).
    private const double LockZoom = 6, LockViewKeyholeY = 567, LockViewLine = 6;

    /// <summary>The wall view's units as the lock close up shows them.</summary>
    public static readonly Frame LockClose = new(540 - LockX * LockZoom, LockViewKeyholeY - KeyholeY * LockZoom, LockZoom);

    /// <summary>The keyhole in its raised boss, in the lock plate's units (the knob's centre at the origin), as the close up draws it.</summary>
    internal static readonly DrawnPart KeyholeBoss = DrawnPart.Of(Frame.Layout, g => Boss(g, LockViewLine / LockZoom));
    /// <summary>The keyhole on the lock close up: its boss on the plate, which the wall places at the knob.</summary>
    public static readonly Area DoorKeyhole = KeyholeBoss.AreaOn(LockClose.Then(new Frame(LockX, KnobY, 1)));
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal DoorKeyholeSays = Refusal.On(() => DoorKeyhole, Says.Locked);
    public static readonly PlaceName DoorKeyholeName = PlaceName.Of(() => DoorKeyhole, "the exit door's keyhole", "出口の扉の鍵穴", "출구 문의 열쇠 구멍", "出口門的鑰匙孔");

    /// <summary>The doorway of the door standing ajar (S105), full of daylight: the way out.</summary>
    public static readonly DrawnPart Doorway = DrawnPart.Of(Frame.Layout, Daylight);
    public static readonly PlaceName DoorwayName = PlaceName.Of(() => Doorway, "the open doorway", "開いた出口", "열린 출입구", "敞開的門口");

    public IEnumerable<Art> Pictures()
    {
        yield return LockView().Named("s104");
        yield return Ajar().Named("s105");
    }

    /// <summary>The door, its frame and fittings on the wall view (the bar is drawn apart: it comes off).</summary>
    public static void OnWall(Sketch s)
    {
        const double floor = Shell.FloorLine;
        // The frame's shadow on the wall, then the moulded frame and its head.
        s.Add($"""<rect x="{FrameX0 + 10}" y="{FrameTop + 8}" width="{FrameX1 - FrameX0}" height="{floor - FrameTop - 8}" fill="#000000" fill-opacity="0.3"/>""");
        s.Add($"""<rect x="{FrameX0}" y="{FrameTop}" width="{FrameX1 - FrameX0}" height="{floor - FrameTop}" fill="url(#woodDark)" {Line(4)}/>""");
        s.Add($"""<rect x="{FrameX0 + 8}" y="{FrameTop + 8}" width="{FrameX1 - FrameX0 - 16}" height="{floor - FrameTop - 8}" fill="none" stroke="#8a5a36" stroke-opacity="0.55" stroke-width="3"/>""");
        // A shallow pediment crowns the head.
        s.Add($"""<path d="M{FrameX0 - 22} {FrameTop - 30} L540 {FrameTop - 84} L{FrameX1 + 22} {FrameTop - 30} Z" fill="url(#wood)" {Line(4)}/>""");
        s.Add($"""<path d="M{FrameX0 + 22} {FrameTop - 38} L540 {FrameTop - 70} L{FrameX1 - 22} {FrameTop - 38} Z" fill="url(#woodDark)" {Line(2.5)}/>""");
        s.Add($"""<path d="M{FrameX0 - 16} {FrameTop - 33} L540 {FrameTop - 80}" stroke="{Highlight}" stroke-opacity="0.35" stroke-width="3"/>""");
        s.Add($"""<rect x="{FrameX0 - 16}" y="{FrameTop - 30}" width="{FrameX1 - FrameX0 + 32}" height="22" fill="url(#woodLight)" {Line(4)}/>""");
        s.Add($"""<rect x="{FrameX0 - 6}" y="{FrameTop - 10}" width="{FrameX1 - FrameX0 + 12}" height="14" fill="url(#wood)" {Line(3)}/>""");
        s.Add($"""<path d="M{FrameX0 - 14} {FrameTop - 27} H{FrameX1 + 14}" stroke="{Highlight}" stroke-opacity="0.4" stroke-width="3"/>""");
        // Plinth blocks where the frame meets the skirting.
        s.Add($"""<rect x="{FrameX0 - 4}" y="{floor - 40}" width="{LeafX0 - FrameX0 + 4}" height="40" fill="url(#woodDark)" {Line(3)}/>""");
        s.Add($"""<rect x="{LeafX1}" y="{floor - 40}" width="{FrameX1 - LeafX1 + 4}" height="40" fill="url(#woodDark)" {Line(3)}/>""");

        // The leaf: stiles and rails of walnut, four raised panels.
        s.Add($"""<rect x="{LeafX0}" y="{LeafTop}" width="{LeafX1 - LeafX0}" height="{floor - LeafTop}" fill="url(#wood)" {Line(4)}/>""");
        NorthProps.Grain(s, LeafX0 + 4, LeafTop + 4, LeafX1 - LeafX0 - 8, floor - LeafTop - 8, 14, 101, 2, 0.2);
        s.Add($"""<path d="M{LeafX0 + 5} {floor - 4} V{LeafTop + 5} H{LeafX1 - 5}" fill="none" stroke="{Highlight}" stroke-opacity="0.25" stroke-width="3"/>""");
        NorthProps.RaisedPanel(s, 452, 258, 80, 208, 3);
        NorthProps.RaisedPanel(s, 548, 258, 80, 208, 3);
        NorthProps.RaisedPanel(s, 452, 672, 80, 140, 3);
        NorthProps.RaisedPanel(s, 548, 672, 80, 140, 3);
        // Hinges on the left edge.
        foreach (double y in new[] { 262.0, 772.0 })
        {
            s.Add($"""<rect x="{LeafX0 - 6}" y="{y}" width="12" height="40" rx="3" fill="url(#brass)" {Line(2.5)}/>""");
            s.Add($"""<line x1="{LeafX0 - 6}" y1="{y + 20}" x2="{LeafX0 + 6}" y2="{y + 20}" stroke="{Ink}" stroke-width="2"/>""");
        }
        LockPlate(s, LockX, KnobY, 1, 3);
        // A worn brass threshold.
        s.Add($"""<rect x="{LeafX0 - 8}" y="{floor - 4}" width="{LeafX1 - LeafX0 + 16}" height="10" rx="3" fill="url(#brass)" {Line(2.5)}/>""");

        NorthProps.BarBracket(s, BracketLeftX, BracketTop, 1);
        NorthProps.BarBracket(s, BracketRightX, BracketTop, 1);
    }

    /// <summary>The iron bar resting in its brackets, for the picture that the winch takes away.</summary>
    public static void Bar(Sketch s)
    {
        double y = BracketTop + 32, h = 38, x0 = BracketLeftX - 34, x1 = BracketRightX + 34;
        s.Add($"""<rect x="{N(x0 + 6)}" y="{N(y + 10)}" width="{N(x1 - x0)}" height="{N(h)}" rx="8" fill="#000000" fill-opacity="0.35"/>""");
        s.Add($"""<rect x="{N(x0)}" y="{N(y)}" width="{N(x1 - x0)}" height="{N(h)}" rx="8" fill="url(#iron)" {Line(4)}/>""");
        s.Add($"""<path d="M{N(x0 + 10)} {N(y + 8)} H{N(x1 - 10)}" stroke="#b3b9be" stroke-opacity="0.6" stroke-width="4" stroke-linecap="round"/>""");
        // Hammered dents and two rivet heads give it weight.
        foreach (double x in new[] { 470.0, 540.0, 610.0 })
            s.Add($"""<circle cx="{N(x)}" cy="{N(y + h / 2 + 2)}" r="5" fill="{IronDark}" stroke="#8d949a" stroke-opacity="0.6" stroke-width="1.5"/>""");
        s.Add($"""<path d="M{N(x0 + 4)} {N(y + h - 6)} H{N(x1 - 4)}" stroke="#000000" stroke-opacity="0.35" stroke-width="4"/>""");
        NorthProps.BarBracket(s, BracketLeftX, BracketTop, 1, front: true);
        NorthProps.BarBracket(s, BracketRightX, BracketTop, 1, front: true);
    }

    /// <summary>
    /// The lock: a tall brass plate with a knob above a big keyhole; (cx, knobY) is the knob's centre,
    /// k the size (1 on the wall view), lw the outline in output units.
    /// </summary>
    public static void LockPlate(Sketch s, double cx, double knobY, double k, double lw)
    {
        double l = lw / k;
        s.Group(new Frame(cx, knobY, k), g =>
        {
            g.Add($"""<rect x="-11" y="-26" width="26" height="90" rx="9" fill="#000000" fill-opacity="0.3"/>""");
            g.Add($"""<path d="M-13 -18 Q-13 -30 0 -30 Q13 -30 13 -18 V52 Q13 64 0 64 Q-13 64 -13 52 Z" fill="url(#brass)" {Line(l)}/>""");
            g.Add($"""<path d="M-8 -20 Q-8 -25 0 -25" fill="none" stroke="{Highlight}" stroke-opacity="0.7" stroke-width="{N(l * 0.7)}" stroke-linecap="round"/>""");
            g.Add($"""<path d="M-9 56 V-14" stroke="{Highlight}" stroke-opacity="0.35" stroke-width="{N(l * 0.6)}"/>""");
            // The knob: a brass ball on a short neck.
            g.Add($"""<ellipse cx="3" cy="4" rx="14" ry="13" fill="#000000" fill-opacity="0.35"/>""");
            g.Add($"""<circle cx="0" cy="0" r="13" fill="url(#brass)" {Line(l)}/>""");
            g.Add($"""<circle cx="-4" cy="-4" r="4.5" fill="{Highlight}" fill-opacity="0.75"/>""");
            // The keyhole, which the close up takes taps on.
            if (k == LockZoom) KeyholeBoss.Draw(g);
            else Boss(g, l);
            NorthProps.Screw(g, 0, -22, 2.4, 30);
            NorthProps.Screw(g, 0, 57, 2.4, 60);
        });
    }

    /// <summary>The keyhole, cut into a raised round boss.</summary>
    private static void Boss(Sketch g, double l)
    {
        g.Add($"""<circle cx="0" cy="{N(KeyholeY - KnobY)}" r="8" fill="url(#brass)" {Line(l * 0.5)}/>""");
        NorthProps.Keyhole(g, 0, KeyholeY - KnobY - 3, 3.4);
    }

    /// <summary>The lock close up: the brass plate on the stile, the leaf's edge and the frame at the right.</summary>
    private static Sketch LockView()
    {
        var s = new Sketch();
        // Six times the wall view: the stile, the panel beside it and the frame's empty bracket.
        const double k = LockZoom;
        double X(double x) => 540 + (x - LockX) * k;
        double Y(double y) => LockViewKeyholeY + (y - KeyholeY) * k;
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#wood)"/>""");
        NorthProps.Grain(s, 0, 0, Side, Side, 16, 7, 3, 0.25);
        // The panel to the left of the stile, its raised field and bevels.
        NorthProps.RaisedPanel(s, X(548), Y(672), X(628) - X(548), Y(812) - Y(672), 6, bevel: 80);
        s.Add($"""<rect x="{N(X(628))}" y="-10" width="{N(X(LeafX1) - X(628))}" height="{Side + 20}" fill="url(#wood)" {Line(6)}/>""");
        NorthProps.Grain(s, X(628) + 6, 0, X(LeafX1) - X(628) - 12, Side, 6, 8, 3, 0.3);
        s.Add($"""<path d="M{N(X(628) + 8)} 0 V{Side}" stroke="{Highlight}" stroke-opacity="0.2" stroke-width="6"/>""");
        // The mid rail above the lower panel.
        s.Add($"""<path d="M-10 {N(Y(672))} H{N(X(628))}" stroke="{Ink}" stroke-width="6"/>""");
        // The wall beyond the frame: wallpaper, the chair rail, the wainscot.
        double fx = X(FrameX1);
        Shell.Wallpaper(s, fx, -10, Side - fx + 10, Y(Shell.WainscotTop - 10) + 10, 150);
        s.Add($"""<rect x="{N(fx)}" y="{N(Y(Shell.WainscotTop + 12))}" width="{N(Side - fx)}" height="{Side}" fill="url(#wood)"/>""");
        s.Add($"""<rect x="{N(fx)}" y="{N(Y(Shell.WainscotTop - 10))}" width="{N(Side - fx + 10)}" height="{N(22 * k)}" fill="url(#woodLight)" {Line(6)}/>""");
        // The gap at the door's edge, then the frame with its bracket.
        s.Add($"""<rect x="{N(X(LeafX1))}" y="-10" width="14" height="{Side + 20}" fill="#0b0705"/>""");
        s.Add($"""<rect x="{N(X(LeafX1) + 14)}" y="-10" width="{N(fx - X(LeafX1) - 14)}" height="{Side + 20}" fill="url(#woodDark)" {Line(6)}/>""");
        s.Add($"""<path d="M{N(fx - 40)} -10 V{Side + 10}" stroke="#8a5a36" stroke-opacity="0.55" stroke-width="5"/>""");
        s.Add($"""<rect x="{N(fx)}" y="-10" width="60" height="{Side + 20}" fill="#000000" fill-opacity="0.3"/>""");
        NorthProps.BarBracket(s, X(BracketRightX), Y(BracketTop), k);
        LockPlate(s, 540, Y(KnobY), k, LockViewLine);
        s.Add($"""<ellipse cx="260" cy="240" rx="560" ry="480" fill="url(#glow)" fill-opacity="0.35"/>""");
        Shell.Finish(s);
        return s;
    }

    // The door ajar is seen a step closer than on the wall: its units about the door's foot.
    private const double AjarScale = 1.34;
    private static double AjarX(double x) => 540 + (x - 540) * AjarScale;
    private static double AjarY(double y) => 930 + (y - Shell.FloorLine) * AjarScale;
    private const string DaylightPaint = """<radialGradient id="daylight" cx="0.7" cy="0.45" r="0.8"><stop offset="0" stop-color="#fffaf0"/><stop offset="0.45" stop-color="#fbe7b4"/><stop offset="1" stop-color="#e7b86e"/></radialGradient>""";

    /// <summary>The opening of the door ajar: bright daylight from the leaf's head down to the floor.</summary>
    private static void Daylight(Sketch s)
    {
        double lx0 = AjarX(LeafX0), lx1 = AjarX(LeafX1), lt = AjarY(LeafTop), fl = AjarY(Shell.FloorLine);
        s.Def("daylight", DaylightPaint);
        s.Add($"""<rect x="{N(lx0)}" y="{N(lt)}" width="{N(lx1 - lx0)}" height="{N(fl - lt)}" fill="url(#daylight)"/>""");
    }

    /// <summary>The door unlocked and standing ajar, swung into the room; daylight pours through the gap.</summary>
    private static Sketch Ajar()
    {
        var s = new Sketch();
        // Wall and floor around the door, a step closer than the wall view.
        const double k = AjarScale;
        static double X(double x) => AjarX(x);
        static double Y(double y) => AjarY(y);
        double fx0 = X(FrameX0), fx1 = X(FrameX1), ft = Y(FrameTop), lx0 = X(LeafX0), lx1 = X(LeafX1), lt = Y(LeafTop), fl = Y(Shell.FloorLine);
        Shell.Wallpaper(s, 0, 0, Side, Y(Shell.WainscotTop), 86);
        s.Add($"""<rect x="0" y="{N(Y(Shell.WainscotTop))}" width="{Side}" height="{N(fl - Y(Shell.WainscotTop))}" fill="url(#wood)"/>""");
        s.Add($"""<rect x="0" y="{N(Y(Shell.WainscotTop) - 14)}" width="{Side}" height="32" fill="url(#woodLight)" {Line(4)}/>""");
        s.Add($"""<rect x="0" y="{N(fl - 40)}" width="{Side}" height="40" fill="url(#woodDark)" {Line(4)}/>""");
        Shell.Floor(s, fl, Side);

        // The frame.
        s.Add($"""<rect x="{N(fx0 + 14)}" y="{N(ft + 12)}" width="{N(fx1 - fx0)}" height="{N(fl - ft)}" fill="#000000" fill-opacity="0.3"/>""");
        s.Add($"""<rect x="{N(fx0)}" y="{N(ft)}" width="{N(fx1 - fx0)}" height="{N(fl - ft)}" fill="url(#woodDark)" {Line(5)}/>""");
        s.Add($"""<rect x="{N(fx0 - 26)}" y="{N(ft - 48)}" width="{N(fx1 - fx0 + 52)}" height="34" fill="url(#woodLight)" {Line(5)}/>""");
        s.Add($"""<rect x="{N(fx0 - 10)}" y="{N(ft - 16)}" width="{N(fx1 - fx0 + 20)}" height="22" fill="url(#wood)" {Line(4)}/>""");
        // The opening: bright daylight, a pale passage beyond.
        s.Def("daylight", DaylightPaint);
        s.Def("spill", """<linearGradient id="spill" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffe9b0" stop-opacity="0.75"/><stop offset="1" stop-color="#ffe9b0" stop-opacity="0"/></linearGradient>""");
        Doorway.Draw(s);
        // Light spills across the floor and the threshold.
        s.Add($"""<path d="M{N(lx0 + 110)} {N(fl)} H{N(lx1)} L{N(lx1 + 200)} {Side} H{N(lx0 + 20)} Z" fill="url(#spill)"/>""");
        s.Add($"""<ellipse cx="{N((lx0 + lx1) / 2 + 60)}" cy="{N((lt + fl) / 2)}" rx="360" ry="420" fill="url(#glow)"/>""");
        // Beyond the door: a pale hall, its boards and a tall window full of morning.
        s.Add($"""<path d="M{N(lx0)} {N(fl - 150)} H{N(lx1)} V{N(fl)} H{N(lx0)} Z" fill="#e9c894" fill-opacity="0.8"/>""");
        s.Def("doorway", $"""<clipPath id="doorway"><rect x="{N(lx0)}" y="{N(lt)}" width="{N(lx1 - lx0)}" height="{N(fl - lt)}"/></clipPath>""");
        s.Add("""<g clip-path="url(#doorway)">""");
        for (int i = 0; i < 7; i++)
        {
            double bx = lx0 + 40 + i * 50;
            s.Add($"""<line x1="{N(bx)}" y1="{N(fl - 150)}" x2="{N(bx + (bx - 560) * 0.5)}" y2="{N(fl)}" stroke="#c89a60" stroke-opacity="0.5" stroke-width="3"/>""");
        }
        s.Add("</g>");
        s.Add($"""<rect x="{N(lx0 + 170)}" y="{N(lt + 110)}" width="150" height="430" rx="6" fill="#ffffff" fill-opacity="0.75" stroke="#e8c890" stroke-width="5"/>""");
        s.Add($"""<path d="M{N(lx0 + 245)} {N(lt + 110)} V{N(lt + 540)} M{N(lx0 + 170)} {N(lt + 260)} H{N(lx0 + 320)} M{N(lx0 + 170)} {N(lt + 400)} H{N(lx0 + 320)}" stroke="#e8c890" stroke-width="6"/>""");
        s.Add($"""<ellipse cx="{N(lx0 + 245)}" cy="{N(lt + 330)}" rx="300" ry="380" fill="url(#glow)"/>""");
        // The leaf, swung in on its hinges at the left: its far edge narrower, seen past the hinge.
        const double open = 124, sag = 26;
        double px = lx0 + open;
        (double X, double Y) P(double wx, double wy)
        {
            double u = (wx - LeafX0) / (LeafX1 - LeafX0), v = (wy - LeafTop) / (Shell.FloorLine - LeafTop);
            double top = lt + u * sag, bottom = fl - u * sag * 0.4;
            return (lx0 + u * open, top + v * (bottom - top));
        }
        string Quad(double wx, double wy, double ww, double wh)
        {
            var (ax, ay) = P(wx, wy); var (bx, by) = P(wx + ww, wy); var (cx, cy) = P(wx + ww, wy + wh); var (dx, dy) = P(wx, wy + wh);
            return $"M{N(ax)} {N(ay)} L{N(bx)} {N(by)} L{N(cx)} {N(cy)} L{N(dx)} {N(dy)} Z";
        }
        s.Add($"""<path d="{Quad(LeafX0, LeafTop, LeafX1 - LeafX0, Shell.FloorLine - LeafTop)}" fill="url(#wood)" {Line(5)}/>""");
        NorthProps.Grain(s, lx0 + 6, lt + 30, open - 14, fl - lt - 60, 5, 105, 3, 0.25);
        foreach (var (wx, wy, ww, wh) in new[] { (452.0, 258.0, 80.0, 208.0), (548.0, 258.0, 80.0, 208.0), (452.0, 672.0, 80.0, 140.0), (548.0, 672.0, 80.0, 140.0) })
        {
            s.Add($"""<path d="{Quad(wx, wy, ww, wh)}" fill="#000000" fill-opacity="0.16" {Line(3)}/>""");
            s.Add($"""<path d="{Quad(wx + 12, wy + 12, ww - 24, wh - 24)}" fill="{Highlight}" fill-opacity="0.07" stroke="{Ink}" stroke-opacity="0.45" stroke-width="2"/>""");
        }
        // The door's thick edge catches the daylight.
        s.Add($"""<path d="M{N(px)} {N(lt + sag)} L{N(px + 18)} {N(lt + sag + 4)} L{N(px + 18)} {N(fl - sag * 0.4 - 2)} L{N(px)} {N(fl - sag * 0.4)} Z" fill="#d8ac78" {Line(4)}/>""");
        // The lock and its knob, turned with the leaf.
        var (kx, ky) = P(LockX, KnobY);
        s.Add($"""<path d="{Quad(LockX - 13, KnobY - 30, 26, 94)}" fill="url(#brass)" {Line(3)}/>""");
        s.Add($"""<ellipse cx="{N(kx + 4)}" cy="{N(ky + 4)}" rx="12" ry="18" fill="#000000" fill-opacity="0.35"/>""");
        s.Add($"""<ellipse cx="{N(kx)}" cy="{N(ky)}" rx="11" ry="17" fill="url(#brass)" {Line(3.5)}/>""");
        s.Add($"""<circle cx="{N(kx - 3)}" cy="{N(ky - 6)}" r="4" fill="{Highlight}" fill-opacity="0.7"/>""");
        var (hx, hy) = P(LockX, KeyholeY);
        NorthProps.Keyhole(s, hx, hy - 5, 3.5);
        KeyInLock.Draw(s, hx, hy - 4, 12, KeyMetal.Iron, 2.5);
        // The empty brackets, the bar gone.
        NorthProps.BarBracket(s, X(BracketLeftX), Y(BracketTop), k * 0.9);
        NorthProps.BarBracket(s, X(BracketRightX), Y(BracketTop), k * 0.9);
        s.Add($"""<rect x="{N(lx0 - 12)}" y="{N(fl - 6)}" width="{N(lx1 - lx0 + 24)}" height="14" rx="4" fill="url(#brass)" {Line(3.5)}/>""");
        Shell.Finish(s);
        return s;
    }
}
