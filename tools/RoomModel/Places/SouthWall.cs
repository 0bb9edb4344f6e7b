using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.SouthProps;

namespace RoomModel.Places;

/// <summary>
/// The south wall (S3): the bookcase on the left, the pedestal cabinet in the middle under a small
/// painting, the low cupboard on the right (its doors drawn shut, whatever lies behind them).
/// </summary>
public sealed class SouthWall : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    /// <summary>The bookcase, its cabinet and box 2 each shut or open.</summary>
    public static readonly DrawnPart BookcaseArea = DrawnPart.Of(Frame.Layout,
        [.. new[] { BookcaseState.Shut, new(CabinetOpen: true), new(Box2Open: true), new(true, true), new(Box2Full: true) }.Select(b => (Action<Sketch>)(s => BookcaseOnWall(s, b)))]);
    public static readonly PlaceName BookcaseAreaName = PlaceName.Of(() => BookcaseArea, "the bookcase", "本棚", "책장", "書櫃");
    /// <summary>The pedestal, its drawer shut, out with its key, out and empty.</summary>
    public static readonly DrawnPart PedestalTop = DrawnPart.Of(Frame.Layout,
        [.. Enum.GetValues<Pedestal.DrawerState>().Select(d => (Action<Sketch>)(s => Pedestal.OnWall(s, PedestalX, Shell.FloorLine, 4, d)))]);
    public static readonly PlaceName PedestalTopName = PlaceName.Of(() => PedestalTop, "the pedestal", "台座", "받침대", "台座");
    /// <summary>The low cupboard, shut and standing open.</summary>
    public static readonly DrawnPart LowCupboardArea = DrawnPart.Of(Frame.Layout, [LowCupboard, LowCupboardOpen]);
    public static readonly PlaceName LowCupboardAreaName = PlaceName.Of(() => LowCupboardArea, "the low cupboard", "低い戸棚", "낮은 찬장", "矮櫃");

    // The bookcase's close view (S21) drawn at this scale, its stiles from x 90 to 480.
    public const double CaseScale = 0.375, CaseX = 90 - Bookcase.StileL * CaseScale, CaseY = 240;
    private static readonly Frame CaseAt = new(CaseX, CaseY, CaseScale);
    private const double CaseLine = 4, PedestalX = 640;

    /// <summary>What the wall view shows open once it is: cabinet A, box 2, the pedestal's drawer (with its key or not), the low cupboard.</summary>
    public sealed record Opened(bool Cabinet = false, bool Box2 = false, Pedestal.DrawerState Drawer = Pedestal.DrawerState.Shut, bool Cupboard = false, bool RecessLit = false, bool Box2Full = false);

    // The parts of the wall that change, each drawn over the shut wall while it is open.
    public static readonly Area CabinetArea = Bookcase.Cabinet(CaseLine / CaseScale * 0.85, far: true).AreaOn(CaseAt);
    public static readonly Area Box2Area = Bookcase.Box2(CaseLine / CaseScale * 0.85, far: true).AreaOn(CaseAt);
    public static readonly Area RecessLitArea = Bookcase.RecessLit(CaseLine / CaseScale * 0.85).AreaOn(CaseAt);
    public static readonly Area DrawerArea = Pedestal.WallDrawer(PedestalX, 4).Area, CupboardArea = LowCupboardArea.Area;
    /// <summary>Each figurine standing on the pedestal once placed (the flag that places it, its picture).</summary>
    public static readonly (Figure Figure, int Flag, string Picture)[] Figurines =
        [(Figure.Red, 109, "s003_figurine_red"), (Figure.Green, 110, "s003_figurine_green"), (Figure.Blue, 111, "s003_figurine_blue")];
    public static Area FigurineArea(Figure f) => Pedestal.WallFigurine(PedestalX, f).Area;

    // What the views show of the south wall's things, and which flags change them.
    public static readonly Seen PedestalSeen = new("the pedestal: its figurines and its drawer",
        Sight.On([8, 9, 10, 11, 12, 13, 14, 15, 16], 109, 110, 111, 86), Sight.On(3, 109, 110, 111, 86))
        { DrawnBy = () => [PedestalTop, Pedestal.SmallKeyArea, Pedestal.Tray, .. Pedestal.Standing, .. Pedestal.Plates, Pedestal.WallDrawer(PedestalX, 4), .. Enum.GetValues<Figure>().Select(f => Pedestal.WallFigurine(PedestalX, f))] };
    public static readonly Seen CabinetASeen = new("cabinet A", Sight.On(21, 113), Sight.On(3, 113))
        { DrawnBy = () => [Bookcase.CabinetAKeyhole] };
    public static readonly Seen Box2Seen = new("box 2: shut, opened while its dials show the code, emptied of its figurine",
        Sight.On(59, Box2.Opened.Number), Sight.On([59, 60, 61], 83), Sight.On(21, 83, Box2.Opened.Number), Sight.On(3, 83, Box2.Opened.Number))
        { DrawnBy = () => [Bookcase.Box2Area, Box2.RedFigurine, Box2.LidUp] };
    public static readonly Seen LowCupboardSeen = new("the low cupboard's doors", Sight.On([39, 41, 43, 44], 116), Sight.On(3, 116))
        { DrawnBy = () => [LowCupboardArea] };
    public static readonly Seen MechanismSeen = new("the mechanism's plate and prism in the low cupboard",
        Sight.On([39, 41, 43, 44], 116, 117, 84),
        // The plate rising as the motor runs: one moment, drawn the same whatever the flags.
        Sight.On(40),
        Sight.TooSmallOn(3, "from the wall the open cupboard shows the mechanism's case; its plate and prism are a few units wide there"))
        { DrawnBy = () => [LowCupboardArea, Mechanism.PlateArea, Mechanism.Prism, Mechanism.CavityArea, Mechanism.NicheArea, Mechanism.SlidingCover, Mechanism.BatterySlot] };

    public IEnumerable<Art> Pictures()
    {
        yield return View(new Sketch(), new Opened()).Named("s003");
        yield return View(CabinetArea.Sketch(), new Opened(Cabinet: true)).Named("s003_cabinet_open");
        yield return View(Box2Area.Sketch(), new Opened(Box2: true)).Named("s003_box2_open");
        yield return View(Box2Area.Sketch(), new Opened(Box2Full: true)).Named("s003_box2_full");
        yield return View(RecessLitArea.Sketch(), new Opened(RecessLit: true)).Named("s003_recess_lit");
        yield return View(DrawerArea.Sketch(), new Opened(Drawer: Pedestal.DrawerState.WithKey)).Named("s003_drawer_key");
        yield return View(DrawerArea.Sketch(), new Opened(Drawer: Pedestal.DrawerState.Empty)).Named("s003_drawer_empty");
        yield return View(CupboardArea.Sketch(), new Opened(Cupboard: true)).Named("s003_cupboard_open");
        foreach (var (figure, _, picture) in Figurines)
        {
            var s = FigurineArea(figure).Sketch();
            Pedestal.WallFigurine(PedestalX, figure).Draw(s);
            yield return s.Named(picture);
        }
    }

    private static Sketch View(Sketch s, Opened open)
    {
        Shell.Wall(s);
        s.Add("""<g opacity="0.45">""");
        Shell.Glow(s, 260, 160, 620, 360);
        s.Add("</g>");
        Painting(s, 640, 300, 190, 150);
        Sconce(s, 900, 330);
        // Each thing's shadow on the floor is wider than the thing: the wall draws it, so it takes none of its taps.
        Shell.ShadowUnder(s, 300, Shell.FloorLine + 6, 240, 20);
        BookcaseArea.Draw(s, open.Box2Full ? 4 : (open.Cabinet ? 1 : 0) + (open.Box2 ? 2 : 0));
        if (open.RecessLit) s.Group(CaseAt, g => Bookcase.RecessLit(CaseLine / CaseScale * 0.85).Draw(g));
        Pedestal.ShadowOnWall(s, PedestalX, Shell.FloorLine);
        PedestalTop.Draw(s, (int)open.Drawer);
        Shell.ShadowUnder(s, 905, Shell.FloorLine + 6, open.Cupboard ? 150 : 140, 16);
        LowCupboardArea.Draw(s, open.Cupboard ? 1 : 0);
        Shell.Finish(s);
        return s;
    }

    private static void BookcaseOnWall(Sketch s, BookcaseState state)
    {
        const double lw = CaseLine, x0 = 90, x1 = 480, floor = Shell.FloorLine;
        double baseTop = CaseY + Side * CaseScale;
        s.Add($"""<path d="M{x1} {CaseY - 20} L{x1 + 34} {CaseY + 10} V{floor} H{x1} Z" fill="#000000" fill-opacity="0.3"/>""");
        s.Group(CaseAt, g => Bookcase.Front(g, lw / CaseScale * 0.85, far: true, state));
        // Cornice over the top rail.
        s.Add($"""<path d="M{x0 - 16} {CaseY - 44} H{x1 + 16} V{CaseY - 24} L{x1 + 4} {CaseY + 2} H{x0 - 4} L{x0 - 16} {CaseY - 24} Z" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<line x1="{x0 - 12}" y1="{CaseY - 40}" x2="{x1 + 12}" y2="{CaseY - 40}" stroke="{Highlight}" stroke-opacity="0.35" stroke-width="2"/>""");
        // Base cupboard: two doors under the lowest shelf, a plinth.
        s.Add($"""<rect x="{x0}" y="{N(baseTop)}" width="{x1 - x0}" height="{N(floor - baseTop)}" fill="url(#wood)" {Line(lw)}/>""");
        double dw = (x1 - x0 - 36) / 2;
        for (int i = 0; i < 2; i++)
        {
            double dx = x0 + 12 + i * (dw + 12);
            Panel(s, dx, baseTop + 10, dw, floor - baseTop - 46, lw * 0.8, "url(#wood)", 12);
            Knob(s, i == 0 ? dx + dw - 16 : dx + 16, baseTop + (floor - baseTop) / 2 - 12, 6, 2);
        }
        s.Add($"""<rect x="{x0 - 6}" y="{floor - 26}" width="{x1 - x0 + 12}" height="26" fill="url(#woodDark)" {Line(lw)}/>""");
    }

    /// <summary>The low cupboard on the right, its two doors shut.</summary>
    private static void LowCupboard(Sketch s)
    {
        const double lw = 4, x0 = 796, x1 = 992, top = 604, floor = Shell.FloorLine;
        s.Add($"""<path d="M{x1} {top} L{x1 + 20} {top + 20} V{floor} H{x1} Z" fill="#000000" fill-opacity="0.3"/>""");
        s.Add($"""<rect x="{x0}" y="{top + 18}" width="{x1 - x0}" height="{floor - top - 18}" fill="url(#wood)" {Line(lw)}/>""");
        double dw = (x1 - x0 - 30) / 2;
        for (int i = 0; i < 2; i++)
        {
            double dx = x0 + 10 + i * (dw + 10);
            s.Add($"""<rect x="{N(dx)}" y="{top + 30}" width="{N(dw)}" height="{floor - top - 64}" rx="3" fill="url(#woodLight)" {Line(lw * 0.8)}/>""");
            Panel(s, dx + 12, top + 44, dw - 24, floor - top - 92, lw * 0.6, "url(#woodLight)", 8);
            Knob(s, i == 0 ? dx + dw - 12 : dx + 12, top + 130, 7, 2);
        }
        s.Add($"""<rect x="{x0 - 10}" y="{top}" width="{x1 - x0 + 20}" height="22" rx="3" fill="url(#woodLight)" {Line(lw)}/>""");
        s.Add($"""<line x1="{x0 - 6}" y1="{top + 4}" x2="{x1 + 6}" y2="{top + 4}" stroke="{Highlight}" stroke-opacity="0.45" stroke-width="2"/>""");
        s.Add($"""<rect x="{x0 - 4}" y="{floor - 24}" width="{x1 - x0 + 8}" height="24" fill="url(#woodDark)" {Line(lw)}/>""");
        BookStack(s, 870, top, 96, 16, 3, 17, 2.5);
    }

    /// <summary>
    /// The low cupboard with both doors swung wide: the mechanism's iron case inside, its shutter
    /// up over the dark cavity, the brass battery slot at the right, as its close view shows them.
    /// </summary>
    private static void LowCupboardOpen(Sketch s)
    {
        const double lw = 4, x0 = 796, x1 = 992, top = 604, floor = Shell.FloorLine;
        s.Add($"""<path d="M{x1} {top} L{x1 + 20} {top + 20} V{floor} H{x1} Z" fill="#000000" fill-opacity="0.3"/>""");
        s.Add($"""<rect x="{x0}" y="{top + 18}" width="{x1 - x0}" height="{floor - top - 18}" fill="url(#wood)" {Line(lw)}/>""");
        double ix0 = x0 + 10, ix1 = x1 - 10, iy0 = top + 30, iy1 = floor - 34;
        s.Add($"""<rect x="{ix0}" y="{iy0}" width="{ix1 - ix0}" height="{iy1 - iy0}" fill="#0c0704" {Line(lw * 0.8)}/>""");
        // The mechanism's case, the cavity with its shutter rolled up, the battery slot, the wide drawer.
        s.Add($"""<rect x="{ix0 + 8}" y="{iy0 + 8}" width="{ix1 - ix0 - 16}" height="{iy1 - iy0 - 14}" rx="4" fill="url(#iron)" {Line(lw * 0.6)}/>""");
        s.Add($"""<rect x="{ix0 + 18}" y="{iy0 + 14}" width="{ix1 - ix0 - 36}" height="20" rx="3" fill="#3a3f44" {Line(lw * 0.4)}/>""");
        s.Add($"""<rect x="{ix0 + 40}" y="{iy0 + 44}" width="80" height="58" rx="3" fill="url(#dark)" {Line(lw * 0.5)}/>""");
        s.Add($"""<rect x="{ix1 - 54}" y="{iy0 + 48}" width="34" height="34" rx="4" fill="url(#brass)" {Line(lw * 0.5)}/>""");
        s.Add($"""<rect x="{ix1 - 48}" y="{iy0 + 54}" width="22" height="22" rx="2" fill="#120b07"/>""");
        s.Add($"""<rect x="{ix0 + 18}" y="{iy1 - 58}" width="{ix1 - ix0 - 36}" height="44" rx="3" fill="url(#iron)" {Line(lw * 0.5)}/>""");
        s.Add($"""<rect x="{(ix0 + ix1) / 2 - 16}" y="{iy1 - 40}" width="32" height="8" rx="3" fill="url(#brass)"/>""");
        // The doors, swung out past square: narrow, foreshortened, their panels towards us.
        const double open = 44;
        foreach (var (hinge, side) in new[] { (x0 + 10.0, -1.0), (x1 - 10.0, 1.0) })
        {
            double free = hinge + side * open;
            s.Add($"""<path d="M{N(hinge)} {top + 30} L{N(free)} {top + 20} V{floor - 24} L{N(hinge)} {floor - 34} Z" fill="url(#woodLight)" {Line(lw * 0.8)}/>""");
            s.Add($"""<path d="M{N(hinge + side * 8)} {top + 42} L{N(free - side * 8)} {top + 36} V{floor - 40} L{N(hinge + side * 8)} {floor - 46} Z" fill="none" stroke="{Ink}" stroke-opacity="0.45" stroke-width="{N(lw * 0.5)}"/>""");
            Knob(s, free - side * 8, top + 130, 6, 2);
        }
        s.Add($"""<rect x="{x0 - 10}" y="{top}" width="{x1 - x0 + 20}" height="22" rx="3" fill="url(#woodLight)" {Line(lw)}/>""");
        s.Add($"""<line x1="{x0 - 6}" y1="{top + 4}" x2="{x1 + 6}" y2="{top + 4}" stroke="{Highlight}" stroke-opacity="0.45" stroke-width="2"/>""");
        s.Add($"""<rect x="{x0 - 4}" y="{floor - 24}" width="{x1 - x0 + 8}" height="24" fill="url(#woodDark)" {Line(lw)}/>""");
        BookStack(s, 870, top, 96, 16, 3, 17, 2.5);
    }

    /// <summary>A small dim landscape in a gilt frame: dusk hills and a lake.</summary>
    private static void Painting(Sketch s, double cx, double cy, double w, double h)
    {
        double x = cx - w / 2, y = cy - h / 2;
        s.Def("dusk", """<linearGradient id="dusk" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3a4a52"/><stop offset="0.55" stop-color="#b08a5c"/><stop offset="1" stop-color="#5a4a34"/></linearGradient>""");
        s.Add($"""<rect x="{N(x + 10)}" y="{N(y + 12)}" width="{N(w)}" height="{N(h)}" fill="#000000" fill-opacity="0.3"/>""");
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" fill="url(#brass)" {Line(4)}/>""");
        double ix = x + 16, iy = y + 16, iw = w - 32, ih = h - 32;
        s.Add($"""<rect x="{N(ix)}" y="{N(iy)}" width="{N(iw)}" height="{N(ih)}" fill="url(#dusk)" {Line(2.5)}/>""");
        s.Add($"""<path d="M{N(ix)} {N(iy + ih * 0.62)} Q{N(ix + iw * 0.25)} {N(iy + ih * 0.38)} {N(ix + iw * 0.45)} {N(iy + ih * 0.55)} Q{N(ix + iw * 0.7)} {N(iy + ih * 0.3)} {N(ix + iw)} {N(iy + ih * 0.5)} V{N(iy + ih)} H{N(ix)} Z" fill="#3c4a36"/>""");
        s.Add($"""<rect x="{N(ix)}" y="{N(iy + ih * 0.72)}" width="{N(iw)}" height="{N(ih * 0.12)}" fill="#8a9a96" fill-opacity="0.5"/>""");
        s.Add($"""<circle cx="{N(ix + iw * 0.7)}" cy="{N(iy + ih * 0.28)}" r="{N(ih * 0.08)}" fill="#f3d9a0" fill-opacity="0.8"/>""");
        s.Add($"""<rect x="{N(ix)}" y="{N(iy)}" width="{N(iw)}" height="{N(ih)}" fill="#2a1a0c" fill-opacity="0.25"/>""");
        s.Add($"""<line x1="{N(x + 4)}" y1="{N(y + 4)}" x2="{N(x + w - 4)}" y2="{N(y + 4)}" stroke="{Highlight}" stroke-opacity="0.6" stroke-width="2"/>""");
    }

    /// <summary>A brass wall lamp, lit: a back plate, a curved arm and a small shade.</summary>
    private static void Sconce(Sketch s, double cx, double cy)
    {
        s.Add("""<g opacity="0.7">""");
        Shell.Glow(s, cx, cy - 20, 170, 150);
        s.Add("</g>");
        s.Add($"""<rect x="{N(cx - 14)}" y="{N(cy + 10)}" width="28" height="56" rx="12" fill="url(#brass)" {Line(3)}/>""");
        s.Add($"""<path d="M{N(cx)} {N(cy + 40)} Q{N(cx + 40)} {N(cy + 40)} {N(cx + 36)} {N(cy + 4)}" fill="none" stroke="{Ink}" stroke-width="9" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{N(cx)} {N(cy + 40)} Q{N(cx + 40)} {N(cy + 40)} {N(cx + 36)} {N(cy + 4)}" fill="none" stroke="{Brass}" stroke-width="5" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{N(cx + 18)} {N(cy + 6)} L{N(cx + 26)} {N(cy - 34)} H{N(cx + 46)} L{N(cx + 54)} {N(cy + 6)} Z" fill="#f3e2b8" {Line(3)}/>""");
        s.Add($"""<path d="M{N(cx + 22)} {N(cy + 2)} L{N(cx + 28)} {N(cy - 28)} H{N(cx + 36)} L{N(cx + 34)} {N(cy + 2)} Z" fill="#ffffff" fill-opacity="0.55"/>""");
    }
}
