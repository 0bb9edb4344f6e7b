using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.SouthProps;

namespace RoomModel.Places;

/// <summary>What stands open in the bookcase.</summary>
/// <param name="Box2Full">Box 2 open with the red figurine still in it (opened on its code, its dials still showing it).</param>
public sealed record BookcaseState(bool CabinetOpen = false, bool Box2Open = false, bool RecessLit = false, bool CrankFitted = false, bool Box2Full = false)
{
    public static readonly BookcaseState Shut = new();
}

/// <summary>
/// The bookcase on the south wall, drawn in the units of its close view (S21): the upper shelf of
/// books, cabinet A, box 2 and the dark recess. The wall view draws the same front, smaller, with a
/// cornice and a base cupboard.
/// </summary>
public sealed class Bookcase : IPlace
{
    // Where its views take taps and what lies on them, each where it is drawn.
    /// <summary>The row of books on the upper shelf that hides the figurine's place.</summary>
    public static readonly DrawnPart UpperShelfArea = UpperBooks(6, far: false);
    public static readonly PlaceName UpperShelfAreaName = PlaceName.Of(() => UpperShelfArea, "the upper shelf", "本棚の上の段", "책장의 위 칸", "書櫃上層");
    /// <summary>Cabinet A, shut or open, as S21 draws it; its keyhole takes the small key.</summary>
    public static readonly DrawnPart CabinetAKeyhole = Cabinet(6, far: false);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal CabinetAKeyholeSays = Refusal.On(() => CabinetAKeyhole, Says.Locked);
    public static readonly PlaceName CabinetAKeyholeName = PlaceName.Of(() => CabinetAKeyhole, "the little cabinet", "小さな戸棚", "작은 장", "小櫃子");
    /// <summary>Box 2 on the lower shelf, shut or with its lid up.</summary>
    public static readonly DrawnPart Box2Area = Box2(6, far: false);
    /// <summary>The arched recess beside box 2, dark inside.</summary>
    public static readonly DrawnPart DarkRecess = Recess(6, far: false);
    public static readonly PlaceName Box2AreaName = PlaceName.Of(() => Box2Area, "box 2", "箱2", "상자 2", "箱子2");
    public static readonly PlaceName DarkRecessName = PlaceName.Of(() => DarkRecess, "the dark recess", "暗いくぼみ", "어두운 틈", "黑暗的凹處");
    /// <summary>The recess with its lamp on, and the crank standing in cabinet A's socket, as S21 draws them over its shut view.</summary>
    public static readonly Area RecessLitArea = RecessLit(6).Area, CrankArea = Crank(6).Area;

    // What the views show of the recess and the crank, and which flags change them.
    public static readonly Seen RecessSeen = new("the recess: dark, or lit by its lamp", Sight.On([37, 38], 115), Sight.On(21, 115), Sight.On(3, 115))
        { DrawnBy = () => [DarkRecess, RecessLit(6), Places.Recess.RecessInterior] };
    public static readonly Seen CrankSeen = new("the crank in cabinet A's socket", Sight.On([26, 27], 114), Sight.On(21, 114),
        Sight.TooSmallOn(3, "from the wall the open cabinet is a dark square some 120 units wide; the crank in it would be a stroke of a few units"))
        { DrawnBy = () => [Crank(6), Places.CabinetA.CrankSocket, Places.CabinetA.CrankArea] };

    // Where the boards lie, in the units of S21.
    public const double StileL = 20, StileR = 1060, Stile = 52, TopRail = 52;
    public const double Shelf1 = 340, Shelf2 = 752, Bottom = 1010, BoardH = 32;

    /// <summary>Cabinet A's place on S21 with its door swung open to the left, and box 2's with its lid up.</summary>
    public static readonly Area CabinetOpenArea = CabinetAKeyhole.Area, Box2OpenArea = Box2Area.Area;

    /// <summary>Cabinet A shut and open, with outlines lw wide; seen from the wall (far) it takes no taps of its own.</summary>
    public static DrawnPart Cabinet(double lw, bool far) => Part(far, [s => CabinetA(s, lw, far, open: false), s => CabinetA(s, lw, far, open: true)]);

    /// <summary>The recess lit by its lamp: warm light in the arch, the green board with its four clock faces (the recess's own tap lies over it).</summary>
    public static DrawnPart RecessLit(double lw) => DrawnPart.Look(Frame.Layout, [s => RecessLitOpening(s, lw)]);

    /// <summary>The crank fitted in cabinet A's socket, its handle up to the right.</summary>
    public static DrawnPart Crank(double lw) => DrawnPart.Look(Frame.Layout, [s => CrankInSocket(s, lw)]);

    /// <summary>Box 2 shut, open and emptied (its lid drawn up behind it), and open with the red figurine standing in it.</summary>
    public static DrawnPart Box2(double lw, bool far) => Part(far,
        [s => Box2Closed(s, lw, far, open: false), s => { Box2Lid(s, lw); Box2Closed(s, lw, far, open: true); },
         s => { Box2Lid(s, lw); Figurine(s, Figure.Red, 324, 905, 100, lw * 0.8); Box2Closed(s, lw, far, open: true); }]);

    /// <summary>The upper shelf's row of books.</summary>
    public static DrawnPart UpperBooks(double lw, bool far) => Part(far, [s => Books(s, 92, 440, Shelf1, 200, 262, 7, lw, far)]);

    /// <summary>The recess's arch on the lower shelf.</summary>
    public static DrawnPart Recess(double lw, bool far) => Part(far, [s => RecessOpening(s, lw)]);

    private static DrawnPart Part(bool far, Action<Sketch>[] looks, [System.Runtime.CompilerServices.CallerMemberName] string name = "") =>
        far ? DrawnPart.Look(Frame.Layout, looks, name) : DrawnPart.Of(Frame.Layout, looks, name);

    public IEnumerable<Art> Pictures()
    {
        yield return View(new Sketch(), BookcaseState.Shut).Named("s021");
        // What the room shows once they are open, drawn over the shut view.
        yield return View(CabinetOpenArea.Sketch(), new BookcaseState(CabinetOpen: true)).Named("s021_cabinet_open");
        yield return View(Box2OpenArea.Sketch(), new BookcaseState(Box2Open: true)).Named("s021_box2_open");
        yield return View(Box2OpenArea.Sketch(), new BookcaseState(Box2Full: true)).Named("s021_box2_full");
        yield return View(RecessLitArea.Sketch(), new BookcaseState(RecessLit: true)).Named("s021_recess_lit");
        yield return View(CrankArea.Sketch(), new BookcaseState(CabinetOpen: true, CrankFitted: true)).Named("s021_crank");
    }

    private static Sketch View(Sketch s, BookcaseState state)
    {
        Shell.Wallpaper(s, 0, 0, Side, Side, 140);
        Front(s, 6, far: false, state);
        s.Add("""<g opacity="0.35">""");
        Shell.Glow(s, 240, 160, 560, 420);
        s.Add("</g>");
        Shell.Finish(s);
        return s;
    }

    /// <summary>The bookcase's front from its top rail down to its lowest shelf; lw is the outline width in these units.</summary>
    public static void Front(Sketch s, double lw, bool far, BookcaseState? state = null)
    {
        state ??= BookcaseState.Shut;
        s.Def("shelfShade", """<linearGradient id="shelfShade" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#000000" stop-opacity="0.55"/><stop offset="0.35" stop-color="#000000" stop-opacity="0.12"/><stop offset="1" stop-color="#000000" stop-opacity="0"/></linearGradient>""");
        s.Def("sideShade", """<linearGradient id="sideShade" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#000000" stop-opacity="0.45"/><stop offset="1" stop-color="#000000" stop-opacity="0"/></linearGradient>""");
        double inL = StileL + Stile, inR = StileR - Stile;
        // Back boards of the three compartments.
        s.Add($"""<rect x="{N(inL)}" y="{N(TopRail)}" width="{N(inR - inL)}" height="{N(Bottom - TopRail)}" fill="url(#woodDark)"/>""");
        for (double x = inL + 118; x < inR; x += 118)
            s.Add($"""<line x1="{N(x)}" y1="{N(TopRail)}" x2="{N(x)}" y2="{N(Bottom)}" stroke="#1a0f08" stroke-opacity="0.6" stroke-width="{N(lw * 0.5)}"/>""");
        Grain(s, inL, TopRail, inR - inL, Bottom - TopRail, 14, 21, lw * 0.35, 0.35);
        foreach (var (top, bottom) in new[] { (TopRail, Shelf1), (Shelf1 + BoardH, Shelf2), (Shelf2 + BoardH, Bottom) })
        {
            s.Add($"""<rect x="{N(inL)}" y="{N(top)}" width="{N(inR - inL)}" height="{N((bottom - top) * 0.45)}" fill="url(#shelfShade)"/>""");
            s.Add($"""<rect x="{N(inL)}" y="{N(top)}" width="60" height="{N(bottom - top)}" fill="url(#sideShade)"/>""");
        }

        UpperShelf(s, lw, far);
        MiddleShelf(s, lw, far, state.CabinetOpen);
        if (state.CrankFitted) Crank(lw).Draw(s);
        LowerShelf(s, lw, far, state.Box2Full ? 2 : state.Box2Open ? 1 : 0, state.RecessLit);

        // The carcass over the contents: stiles, top rail, shelf boards.
        foreach (double y in new[] { Shelf1, Shelf2, Bottom })
        {
            Board(s, inL, y, inR - inL, BoardH, lw);
            s.Add($"""<rect x="{N(inL)}" y="{N(y + BoardH)}" width="{N(inR - inL)}" height="{N(lw * 2.5)}" fill="#000000" fill-opacity="0.35"/>""");
        }
        s.Add($"""<rect x="{N(StileL)}" y="0" width="{N(StileR - StileL)}" height="{N(TopRail)}" fill="url(#wood)" {Line(lw)}/>""");
        // The rail under the lowest shelf: the top of the base cupboard.
        s.Add($"""<rect x="{N(StileL)}" y="{N(Bottom + BoardH)}" width="{N(StileR - StileL)}" height="{N(Side + 4 - Bottom - BoardH)}" fill="url(#wood)" {Line(lw)}/>""");
        foreach (double x in new[] { StileL, StileR - Stile })
        {
            s.Add($"""<rect x="{N(x)}" y="-4" width="{N(Stile)}" height="{N(Side + 8)}" fill="url(#wood)" {Line(lw)}/>""");
            s.Add($"""<line x1="{N(x + lw * 1.2)}" y1="0" x2="{N(x + lw * 1.2)}" y2="{N(Side)}" stroke="{Highlight}" stroke-opacity="0.25" stroke-width="{N(lw * 0.6)}"/>""");
            if (!far) Grain(s, x, 0, Stile, Side, 3, (int)x, lw * 0.35, 0.3);
        }
        // The top rail's fluting.
        s.Add($"""<line x1="{N(StileL + Stile)}" y1="{N(TopRail * 0.45)}" x2="{N(StileR - Stile)}" y2="{N(TopRail * 0.45)}" stroke="{Ink}" stroke-opacity="0.45" stroke-width="{N(lw * 0.5)}"/>""");
    }

    /// <summary>The upper shelf: the row of books that hides the figurine's place, a stack and an hourglass.</summary>
    private static void UpperShelf(Sketch s, double lw, bool far)
    {
        Shell.ShadowUnder(s, 265, Shelf1, 200, 14);
        UpperBooks(lw, far).Draw(s);
        BookStack(s, 650, Shelf1, 230, 36, 4, 3, lw);
        Hourglass(s, 870, Shelf1, 150, lw);
    }

    /// <summary>The middle shelf: books held by a brass bookend, and cabinet A, locked.</summary>
    private static void MiddleShelf(Sketch s, double lw, bool far, bool cabinetOpen)
    {
        Books(s, 92, 440, Shelf2, 270, 345, 12, lw, far);
        // A book leaning on the bookend, and the bookend.
        s.Group($"rotate(-14 470 {N(Shelf2)})", g => Book(g, 444, Shelf2 - 290, 46, 290, "#2f4a36", lw, far, 1));
        s.Add($"""<path d="M486 {N(Shelf2)} V{N(Shelf2 - 150)} Q486 {N(Shelf2 - 166)} 500 {N(Shelf2 - 166)} H508 V{N(Shelf2)} Z" fill="url(#brass)" {Line(lw)}/>""");
        Cabinet(lw, far).Draw(s, cabinetOpen ? 1 : 0);
    }

    /// <summary>Cabinet A on the middle shelf: oak, a raised door, a brass keyhole plate at its free edge; open, the gear train inside and the silver key in the lock.</summary>
    public static void CabinetA(Sketch s, double lw, bool far, bool open = false)
    {
        const double x0 = 544, x1 = 928, top = 398;
        Shell.ShadowUnder(s, 760, Shelf2 - 4, 230, 18);
        s.Add($"""<rect x="{N(x0 + 14)}" y="{N(top + 14)}" width="{N(x1 - x0)}" height="{N(Shelf2 - top - 14)}" fill="#000000" fill-opacity="0.35"/>""");
        s.Add($"""<rect x="{N(x0)}" y="{N(top + 22)}" width="{N(x1 - x0)}" height="{N(Shelf2 - top - 22)}" fill="url(#woodLight)" {Line(lw)}/>""");
        // Cornice and foot.
        s.Add($"""<path d="M{N(x0 - 14)} {N(top)} H{N(x1 + 14)} V{N(top + 14)} L{N(x1 + 4)} {N(top + 26)} H{N(x0 - 4)} L{N(x0 - 14)} {N(top + 14)} Z" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<rect x="{N(x0 - 6)}" y="{N(Shelf2 - 18)}" width="{N(x1 - x0 + 12)}" height="18" fill="url(#wood)" {Line(lw)}/>""");
        if (open) CabinetOpened(s, lw);
        else CabinetDoor(s, lw, far);
    }

    /// <summary>
    /// Cabinet A open: the iron plate and the big wheel with its square socket inside, as its close
    /// view shows them, and the door swung out to the left with the silver key standing in its lock.
    /// </summary>
    private static void CabinetOpened(Sketch s, double lw)
    {
        const double dx = 568, dy = 440, dw = 336, dh = 278;
        s.Add($"""<rect x="{dx}" y="{dy}" width="{dw}" height="{dh}" rx="4" fill="url(#dark)" {Line(lw)}/>""");
        s.Add($"""<rect x="{dx + 24}" y="{dy + 20}" width="{dw - 48}" height="{dh - 40}" rx="8" fill="url(#iron)" {Line(lw * 0.8)}/>""");
        s.Add($"""<rect x="{dx}" y="{dy}" width="{dw}" height="30" fill="#000000" fill-opacity="0.4"/>""");
        Gear(s, 846, 640, 52, 12, 8, lw * 0.8);
        Gear(s, 718, 566, 96, 22, 0, lw * 0.8, hole: null);
        s.Add($"""<rect x="700" y="548" width="36" height="36" rx="4" fill="#120b07" stroke="{BrassDark}" stroke-width="{N(lw * 0.7)}"/>""");
        // The door, swung through more than a right angle: its outer face, foreshortened, towards the books.
        const double free = 384;
        s.Add($"""<path d="M{dx} {dy} L{free} {dy - 18} V{dy + dh + 18} L{dx} {dy + dh} Z" fill="#000000" fill-opacity="0.3" transform="translate(12 10)"/>""");
        s.Add($"""<path d="M{dx} {dy} L{free} {dy - 18} V{dy + dh + 18} L{dx} {dy + dh} Z" fill="url(#woodLight)" {Line(lw)}/>""");
        s.Add($"""<path d="M{dx - 30} {dy + 30} L{free + 24} {dy + 16} V{dy + dh - 16} L{dx - 30} {dy + dh - 30} Z" fill="none" stroke="{Ink}" stroke-opacity="0.5" stroke-width="{N(lw * 0.6)}"/>""");
        foreach (double y in new[] { dy + 40, dy + dh - 80 })
            s.Add($"""<rect x="{dx - 8}" y="{N(y)}" width="16" height="40" rx="3" fill="url(#brass)" {Line(lw * 0.6)}/>""");
        Escutcheon(s, free + 30, dy + dh / 2, 96, lw * 0.8);
        KeyInLock.Draw(s, free + 30, dy + dh / 2 - 8, 24, KeyMetal.Silver, lw * 0.6);
    }

    /// <summary>Cabinet A's door, shut (also drawn alone over its open interior in some views).</summary>
    public static void CabinetDoor(Sketch s, double lw, bool far)
    {
        const double dx = 568, dy = 440, dw = 336, dh = 278;
        s.Add($"""<rect x="{dx}" y="{dy}" width="{dw}" height="{dh}" rx="4" fill="url(#woodLight)" {Line(lw)}/>""");
        if (!far) Grain(s, dx, dy, dw, dh, 8, 5, lw * 0.35, 0.25);
        Panel(s, dx + 34, dy + 34, dw - 110, dh - 68, lw * 0.8, "url(#woodLight)", 18);
        // Hinges on the left, the keyhole plate at the free edge.
        foreach (double y in new[] { dy + 40, dy + dh - 80 })
            s.Add($"""<rect x="{dx - 8}" y="{N(y)}" width="16" height="40" rx="3" fill="url(#brass)" {Line(lw * 0.6)}/>""");
        Escutcheon(s, dx + dw - 38, dy + dh / 2, 104, lw * 0.8);
    }

    /// <summary>The lower shelf: box 2 and the dark recess beside it.</summary>
    private static void LowerShelf(Sketch s, double lw, bool far, int box2, bool recessLit)
    {
        Box2(lw, far).Draw(s, box2);
        if (recessLit) RecessLit(lw).Draw(s);
        else Recess(lw, far).Draw(s);
    }

    /// <summary>The recess with its lamp on: the arch as <see cref="RecessOpening"/>, warm light inside, the painted board of clock faces under the lamp.</summary>
    private static void RecessLitOpening(Sketch s, double lw)
    {
        const double x0 = 566, x1 = 926, top = 800;
        double b = Bottom, mid = (x0 + x1) / 2;
        s.Def("recessLight", """<radialGradient id="recessLight" cx="0.5" cy="0.25" r="0.8"><stop offset="0" stop-color="#fff1c4"/><stop offset="0.45" stop-color="#d9a454"/><stop offset="1" stop-color="#5a3818"/></radialGradient>""");
        string arch = $"M{x0} {N(b)} V{top + 60} Q{x0} {top} {N(x0 + 60)} {top} H{N(x1 - 60)} Q{x1} {top} {x1} {top + 60} V{N(b)} Z";
        s.Add($"""<path d="{arch}" fill="url(#wood)" {Line(lw)}/>""");
        string inner = $"M{x0 + 26} {N(b)} V{top + 74} Q{x0 + 26} {top + 26} {N(x0 + 74)} {top + 26} H{N(x1 - 74)} Q{x1 - 26} {top + 26} {x1 - 26} {top + 74} V{N(b)} Z";
        s.Add($"""<path d="{inner}" fill="url(#recessLight)" {Line(lw)}/>""");
        // The lamp under the arch's crown, and the green board with its four painted faces.
        s.Add($"""<circle cx="{N(mid)}" cy="{top + 52}" r="30" fill="#fff6d0" fill-opacity="0.5"/>""");
        s.Add($"""<circle cx="{N(mid)}" cy="{top + 52}" r="13" fill="#fff3c0" {Line(lw * 0.6)}/>""");
        s.Add($"""<rect x="{N(mid - 130)}" y="{top + 96}" width="260" height="74" rx="6" fill="#2f5a3e" {Line(lw * 0.7)}/>""");
        // The faces read as the close view paints them (box 1's code), never another time: an hour hand and the red dot at twelve.
        int[] hours = [9, 12, 4, 10];
        for (int i = 0; i < 4; i++)
        {
            double cx = mid - 96 + i * 64, cy = top + 133, h = hours[i] % 12 * Math.PI / 6;
            s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="22" fill="#f3e6c4" stroke="#d9b565" stroke-width="{N(lw * 0.6)}"/>""");
            s.Add($"""<circle cx="{N(cx)}" cy="{N(cy - 15)}" r="2.5" fill="#b8322a"/>""");
            s.Add($"""<path d="M{N(cx)} {N(cy)} L{N(cx + Math.Sin(h) * 13)} {N(cy - Math.Cos(h) * 13)}" stroke="{Ink}" stroke-width="{N(lw * 0.7)}" stroke-linecap="round"/>""");
        }
    }

    /// <summary>The crank in cabinet A's square socket (at 718, 566): an iron arm up to the right and its wooden handle.</summary>
    private static void CrankInSocket(Sketch s, double lw)
    {
        s.Add($"""<path d="M718 566 L812 486" stroke="{Ink}" stroke-width="{N(24 + lw)}" stroke-linecap="round"/>""");
        s.Add($"""<path d="M718 566 L812 486" stroke="url(#iron)" stroke-width="24" stroke-linecap="round"/>""");
        s.Add($"""<circle cx="718" cy="566" r="24" fill="url(#iron)" {Line(lw * 0.8)}/>""");
        s.Add($"""<rect x="794" y="420" width="36" height="70" rx="16" fill="url(#woodLight)" {Line(lw * 0.8)}/>""");
        s.Add($"""<path d="M804 432 V476" stroke="{Highlight}" stroke-opacity="0.5" stroke-width="{N(lw * 0.7)}" stroke-linecap="round"/>""");
    }

    /// <summary>Box 2's lid standing open behind the box, its red lacquer inside showing; drawn before the box.</summary>
    private static void Box2Lid(Sketch s, double lw)
    {
        const double x0 = 162, x1 = 486, top = 852;
        s.Add($"""<path d="M{x0 - 6} {top + 8} L{x0 + 14} {top - 70} H{x1 - 14} L{x1 + 6} {top + 8} Z" fill="#6e2016" {Line(lw)}/>""");
        s.Add($"""<path d="M{x0 + 14} {top - 4} L{x0 + 28} {top - 58} H{x1 - 28} L{x1 - 14} {top - 4} Z" fill="url(#lacquer)" fill-opacity="0.7" stroke="{Ink}" stroke-opacity="0.5" stroke-width="{N(lw * 0.5)}"/>""");
        foreach (double x in new[] { x0 + 20, x1 - 48 })
            s.Add($"""<rect x="{N(x)}" y="{top - 66}" width="28" height="20" rx="4" fill="url(#brass)" {Line(lw * 0.6)}/>""");
    }

    /// <summary>Box 2 standing on the lower shelf: red lacquer, brass corners, four figure windows and a push button.</summary>
    private static void Box2Closed(Sketch s, double lw, bool far, bool open = false)
    {
        const double x0 = 162, x1 = 486, top = 852;
        Shell.ShadowUnder(s, 336, Bottom - 2, 190, 16);
        s.Add($"""<rect x="{x0}" y="{top + 24}" width="{x1 - x0}" height="{N(Bottom - top - 24)}" rx="6" fill="url(#lacquer)" {Line(lw)}/>""");
        if (open)
        {
            // The lid is up: the box's dark inside over its rim, empty.
            s.Add($"""<rect x="{x0 - 6}" y="{top + 4}" width="{x1 - x0 + 12}" height="26" rx="4" fill="url(#lacquer)" {Line(lw)}/>""");
            s.Add($"""<rect x="{x0 + 6}" y="{top + 8}" width="{x1 - x0 - 12}" height="14" rx="3" fill="#1a0a06"/>""");
        }
        else
        {
            s.Add($"""<rect x="{x0 - 6}" y="{top}" width="{x1 - x0 + 12}" height="30" rx="6" fill="url(#lacquer)" {Line(lw)}/>""");
            s.Add($"""<line x1="{x0 + 6}" y1="{top + 6}" x2="{x1 - 6}" y2="{top + 6}" stroke="{Highlight}" stroke-opacity="0.4" stroke-width="{N(lw * 0.6)}"/>""");
        }
        foreach (double x in new[] { x0 - 6, x1 - 22 })
        {
            s.Add($"""<rect x="{N(x)}" y="{top}" width="28" height="30" rx="4" fill="url(#brass)" {Line(lw * 0.6)}/>""");
            s.Add($"""<path d="M{N(x + 3)} {N(Bottom)} V{N(Bottom - 30)} H{N(x + 25)} V{N(Bottom)} Z" fill="url(#brass)" {Line(lw * 0.6)}/>""");
        }
        // The dial plate: four windows, a push button under them.
        s.Add($"""<rect x="{x0 + 44}" y="{top + 42}" width="{x1 - x0 - 88}" height="70" rx="8" fill="url(#brass)" {Line(lw * 0.7)}/>""");
        for (int i = 0; i < 4; i++)
        {
            double wx = x0 + 60 + i * 54;
            s.Add($"""<rect x="{N(wx)}" y="{top + 50}" width="40" height="54" rx="5" fill="#f6ecd2" {Line(lw * 0.6)}/>""");
            if (!far) s.Add($"""<rect x="{N(wx + 17)}" y="{top + 62}" width="6" height="30" rx="3" fill="#1e130c" fill-opacity="0.85"/>""");
        }
        s.Add($"""<circle cx="{N((x0 + x1) / 2)}" cy="{top + 132}" r="13" fill="url(#brass)" {Line(lw * 0.7)}/>""");
        s.Add($"""<circle cx="{N((x0 + x1) / 2 - 3)}" cy="{top + 128}" r="4" fill="{Highlight}" fill-opacity="0.7"/>""");
    }

    /// <summary>The recess beside box 2: a framed arched opening, dark inside, as every fixed view shows it.</summary>
    private static void RecessOpening(Sketch s, double lw)
    {
        const double x0 = 566, x1 = 926, top = 800;
        double b = Bottom, mid = (x0 + x1) / 2;
        string arch = $"M{x0} {N(b)} V{top + 60} Q{x0} {top} {N(x0 + 60)} {top} H{N(x1 - 60)} Q{x1} {top} {x1} {top + 60} V{N(b)} Z";
        s.Add($"""<path d="{arch}" fill="url(#wood)" {Line(lw)}/>""");
        string inner = $"M{x0 + 26} {N(b)} V{top + 74} Q{x0 + 26} {top + 26} {N(x0 + 74)} {top + 26} H{N(x1 - 74)} Q{x1 - 26} {top + 26} {x1 - 26} {top + 74} V{N(b)} Z";
        s.Add($"""<path d="{inner}" fill="#0a0604" {Line(lw)}/>""");
        s.Add($"""<path d="{inner}" fill="url(#dark)" fill-opacity="0.5"/>""");
        s.Add($"""<path d="M{x0 + 8} {N(b - 10)} V{top + 62} Q{x0 + 8} {top + 8} {N(x0 + 62)} {top + 8} H{N(mid)}" fill="none" stroke="{Highlight}" stroke-opacity="0.3" stroke-width="{N(lw * 0.7)}"/>""");
        // A keystone at the top of the arch.
        s.Add($"""<path d="M{N(mid - 16)} {top - 4} H{N(mid + 16)} L{N(mid + 11)} {top + 30} H{N(mid - 11)} Z" fill="url(#woodLight)" {Line(lw * 0.7)}/>""");
    }

    /// <summary>A small brass hourglass standing on a shelf.</summary>
    private static void Hourglass(Sketch s, double cx, double baseY, double h, double lw)
    {
        double w = h * 0.5, t = baseY - h;
        s.Add($"""<path d="M{N(cx - w * 0.38)} {N(t + 16)} Q{N(cx - w * 0.38)} {N(t + h * 0.42)} {N(cx - 6)} {N(t + h / 2)} Q{N(cx - w * 0.38)} {N(t + h * 0.58)} {N(cx - w * 0.38)} {N(baseY - 16)} H{N(cx + w * 0.38)} Q{N(cx + w * 0.38)} {N(t + h * 0.58)} {N(cx + 6)} {N(t + h / 2)} Q{N(cx + w * 0.38)} {N(t + h * 0.42)} {N(cx + w * 0.38)} {N(t + 16)} Z" fill="#e8f2f0" fill-opacity="0.18" {Line(lw * 0.7)}/>""");
        s.Add($"""<path d="M{N(cx - w * 0.3)} {N(baseY - 16)} Q{N(cx)} {N(baseY - h * 0.3)} {N(cx + w * 0.3)} {N(baseY - 16)} Z" fill="#d8b46a"/>""");
        s.Add($"""<path d="M{N(cx - w * 0.2)} {N(t + h * 0.36)} Q{N(cx)} {N(t + h * 0.46)} {N(cx + w * 0.2)} {N(t + h * 0.36)} L{N(cx)} {N(t + h / 2)} Z" fill="#d8b46a"/>""");
        foreach (double y in new[] { t, baseY - 16 })
            s.Add($"""<rect x="{N(cx - w / 2)}" y="{N(y)}" width="{N(w)}" height="16" rx="4" fill="url(#wood)" {Line(lw * 0.7)}/>""");
        foreach (double x in new[] { cx - w * 0.44, cx + w * 0.44 })
            s.Add($"""<rect x="{N(x - lw * 0.8)}" y="{N(t + 16)}" width="{N(lw * 1.6)}" height="{N(h - 32)}" fill="url(#brass)" {Line(lw * 0.4)}/>""");
    }
}
