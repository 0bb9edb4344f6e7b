using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The writing desk in the units of its close view (stage 19); the east wall draws the same desk at
/// half size (<see cref="OnWall"/>), so the two always agree.
/// </summary>
public static class DeskArt
{
    /// <summary>Where the close view lies on the wall view: wall = OnWall + close / 2.</summary>
    public const double WallX = 65, WallY = 346, WallScale = 0.5;
    public static readonly Frame OnWall = new(65, 346, 0.5);
    /// <summary>The inverse, for drawing the wall behind the desk in the close view.</summary>
    public const string FromWall = "scale(2) translate(-65 -346)";

    /// <summary>
    /// Height where the top's surface meets its front edge; Top writes the same 500 as a literal in
    /// its path.
    /// </summary>
    public const double TopY = 500;
    /// <summary>
    /// The tap area Desk.Globe is set by hand around this circle (x 892.4 to 1008.4, y 341.6 to
    /// 457.6), so moving the globe means moving that area too.
    /// </summary>
    public const double GlobeX = 950.4, GlobeY = 399.6, GlobeR = 58;

    /// <param name="drawerOut">The top drawer pulled out, empty, once the flashlight has been taken from it.</param>
    /// <param name="cupboardOpen">The cupboard's door standing open on the open key box, once the silver key has been taken.</param>
    public static void Desk(Sketch s, Pen p, bool withGlobe, bool drawerOut = false, bool cupboardOpen = false)
    {
        Shell.ShadowUnder(s, 560, 1034, 540, 34);
        // Knee space: the back panel in shadow, the left leg.
        s.Add($"""<rect x="110" y="770" width="480" height="120" fill="url(#woodDark)" {p.W(4)}/>""");
        s.Add("""<rect x="110" y="770" width="480" height="120" fill="#000000" fill-opacity="0.35"/>""");
        Leg(s, p, 64);
        Pedestal(s, p, cupboardOpen);
        Apron(s, p, drawerOut);
        Top(s, p);
        Inkwell(s, p);
        Books(s, p);
        GlobeStand(s, p);
        if (withGlobe) Globe(s, p);
        Close(s, p, Places.Desk.PostcardArea, Postcard);
    }

    // The close view draws what it takes taps on as those parts; the wall, which takes one tap on
    // the whole desk, draws the same plainly at its own pen.
    private static void Close(Sketch s, Pen p, DrawnPart part, Action<Sketch, Pen> draw)
    {
        if (p == Pen.Zoom) part.Draw(s);
        else draw(s, p);
    }

    /// <summary>
    /// x is the leg's left edge at the top. The leg tapers from 56 wide to 40: with x = 64 it spans
    /// 64 to 120 above and 72 to 112 at the foot, where a brass cap from 68 to 116 hides the end.
    /// </summary>
    private static void Leg(Sketch s, Pen p, double x)
    {
        s.Add($"""<path d="M{x} 770 L{x + 56} 770 L{x + 48} 1024 L{x + 8} 1024 Z" fill="url(#wood)" {p.W(5)}/>""");
        s.Add($"""<path d="M{x + 10} 780 L{x + 16} 1014" stroke="#a8744a" stroke-opacity="0.6" stroke-width="{N(p.Px(4))}" stroke-linecap="round"/>""");
        s.Add($"""<rect x="{x + 4}" y="1012" width="48" height="20" rx="4" fill="url(#brass)" {p.W(4)}/>""");
    }

    /// <summary>The cupboard's door in the desk's pedestal: shut, or swung open on its hinges at the right.</summary>
    public static DrawnPart Cupboard(Pen p) => DrawnPart.Look(Frame.Layout, [s => Close(s, p, Places.Desk.CupboardUnderTheDesk, CupboardDoor), s => CupboardOpen(s, p)]);

    /// <summary>The top drawer: shut, or pulled out and empty.</summary>
    public static DrawnPart Drawer(Pen p) => DrawnPart.Look(Frame.Layout, [s => Close(s, p, Places.Desk.TopDrawer, DrawerShut), s => DrawerOut(s, p)]);

    private static void Pedestal(Sketch s, Pen p, bool open)
    {
        s.Add($"""<rect x="580" y="530" width="450" height="476" fill="url(#wood)" {p.W(5)}/>""");
        DeskDrawer.Grain(s, 584, 540, 442, 60, 2, "#4e301c");
        Cupboard(p).Draw(s, open ? 1 : 0);
        s.Add($"""<rect x="566" y="1000" width="476" height="36" rx="4" fill="url(#woodDark)" {p.W(5)}/>""");
    }

    public static void CupboardDoor(Sketch s, Pen p)
    {
        // Door with a raised panel, hinges on the right, a knob on the left.
        s.Add($"""<rect x="612" y="606" width="388" height="372" rx="6" fill="url(#wood)" {p.W(5)}/>""");
        s.Add($"""<rect x="648" y="640" width="316" height="304" rx="4" fill="url(#woodLight)" fill-opacity="0.35" {p.W(3.5)}/>""");
        DeskDrawer.Grain(s, 656, 660, 300, 270, 5, "#4e301c");
        s.Add($"""<path d="M652 940 L652 644 L960 644" fill="none" stroke="#d9a877" stroke-opacity="0.55" stroke-width="{N(p.Px(4))}"/>""");
        s.Add($"""<path d="M960 646 L960 940 L652 940" fill="none" stroke="{WalnutDark}" stroke-opacity="0.8" stroke-width="{N(p.Px(4))}"/>""");
        s.Add($"""<rect x="994" y="640" width="14" height="52" rx="3" fill="url(#brass)" {p.W(3)}/><rect x="994" y="892" width="14" height="52" rx="3" fill="url(#brass)" {p.W(3)}/>""");
        s.Add($"""<circle cx="640" cy="792" r="20" fill="url(#brass)" {p.W(4)}/><circle cx="634" cy="786" r="6" fill="{Highlight}" fill-opacity="0.8"/>""");
    }

    /// <summary>The cupboard open: its dark inside with the key box standing open, the door swung out past its hinges.</summary>
    private static void CupboardOpen(Sketch s, Pen p)
    {
        s.Add($"""<rect x="612" y="606" width="388" height="372" rx="6" fill="#0c0704" {p.W(5)}/>""");
        s.Add("""<rect x="612" y="606" width="388" height="60" fill="#000000" fill-opacity="0.5"/>""");
        // The small box with its sliding lid drawn aside, empty.
        s.Add($"""<rect x="700" y="866" width="210" height="96" rx="6" fill="url(#woodDark)" {p.W(4)}/>""");
        s.Add("""<rect x="716" y="878" width="178" height="40" rx="4" fill="#050302"/>""");
        s.Add($"""<rect x="850" y="850" width="120" height="22" rx="4" fill="url(#wood)" {p.W(3.5)}/>""");
        // The door, swung out through more than a right angle: narrow, foreshortened, its panel towards us.
        s.Add($"""<path d="M1000 606 L1064 588 V996 L1000 978 Z" fill="url(#wood)" {p.W(5)}/>""");
        s.Add($"""<path d="M1012 624 L1052 612 V970 L1012 960 Z" fill="url(#woodLight)" fill-opacity="0.35" {p.W(3)}/>""");
        s.Add($"""<circle cx="1046" cy="792" r="12" fill="url(#brass)" {p.W(3)}/>""");
    }

    private static void Apron(Sketch s, Pen p, bool drawerOut)
    {
        s.Add($"""<rect x="40" y="530" width="545" height="244" fill="url(#wood)" {p.W(5)}/>""");
        DeskDrawer.Grain(s, 46, 540, 534, 220, 6, "#4e301c");
        s.Add($"""<path d="M48 560 L578 560" stroke="{WalnutDark}" stroke-opacity="0.6" stroke-width="{N(p.Px(3))}"/>""");
        Drawer(p).Draw(s, drawerOut ? 1 : 0);
    }

    public static void DrawerShut(Sketch s, Pen p)
    {
        // The top drawer, its pull in the middle.
        s.Add($"""<rect x="164" y="590" width="316" height="162" rx="6" fill="url(#wood)" {p.W(5)}/>""");
        s.Add($"""<path d="M170 746 L170 596 L474 596" fill="none" stroke="#d9a877" stroke-opacity="0.5" stroke-width="{N(p.Px(4))}"/>""");
        DeskDrawer.Grain(s, 176, 604, 292, 136, 3, "#4e301c");
        s.Add($"""<rect x="186" y="612" width="272" height="118" rx="4" fill="none" stroke="{WalnutDark}" stroke-opacity="0.7" stroke-width="{N(p.Px(3))}"/>""");
        s.Add($"""<ellipse cx="322" cy="672" rx="44" ry="26" fill="url(#brass)" {p.W(4)}/>""");
        s.Add($"""<circle cx="322" cy="672" r="16" fill="url(#brass)" {p.W(4)}/><circle cx="317" cy="667" r="5" fill="{Highlight}" fill-opacity="0.85"/>""");
    }

    /// <summary>The top drawer pulled out towards the viewer: the dark slot it came from, its empty box, its front lower and larger.</summary>
    private static void DrawerOut(Sketch s, Pen p)
    {
        s.Add($"""<rect x="164" y="590" width="316" height="162" rx="6" fill="#0c0704" {p.W(5)}/>""");
        // The drawer's sides and its empty bottom, seen from above as it comes out.
        s.Add($"""<path d="M170 600 H474 L500 700 H144 Z" fill="url(#woodDark)" {p.W(4)}/>""");
        s.Add($"""<path d="M186 612 H458 L478 690 H166 Z" fill="#2a1a0e" {p.W(2.5)}/>""");
        s.Add($"""<rect x="140" y="696" width="364" height="150" rx="6" fill="url(#wood)" {p.W(5)}/>""");
        DeskDrawer.Grain(s, 152, 708, 340, 126, 3, "#4e301c");
        s.Add($"""<ellipse cx="322" cy="772" rx="46" ry="28" fill="url(#brass)" {p.W(4)}/>""");
        s.Add($"""<circle cx="322" cy="772" r="17" fill="url(#brass)" {p.W(4)}/><circle cx="317" cy="767" r="5" fill="{Highlight}" fill-opacity="0.85"/>""");
    }

    private static void Top(Sketch s, Pen p)
    {
        s.Add($"""<path d="M36 474 L1044 474 L1062 500 L18 500 Z" fill="url(#woodLight)" {p.W(4)}/>""");
        DeskDrawer.Grain(s, 40, 476, 1000, 22, 2, "#835634");
        // The front edge overlaps the surface above by 2 units and the apron and pedestal below by
        // 4, so no gap shows between the boards.
        s.Add($"""<rect x="14" y="498" width="1052" height="36" rx="6" fill="url(#wood)" {p.W(5)}/>""");
        s.Add($"""<path d="M26 506 L1054 506" stroke="#c89a6c" stroke-opacity="0.6" stroke-width="{N(p.Px(4))}" stroke-linecap="round"/>""");
        // Cast by the overhanging top onto apron and pedestal, hence drawn after them.
        Shell.ShadowUnder(s, 540, 546, 520, 16);
    }

    private static void Inkwell(Sketch s, Pen p)
    {
        Shell.ShadowUnder(s, 214, 488, 70, 10);
        s.Add($"""<path d="M172 488 L176 436 Q214 420 252 436 L256 488 Z" fill="#223040" {p.W(4)}/>""");
        s.Add("""<path d="M184 482 L186 442" stroke="#ffffff" stroke-opacity="0.35" stroke-width="6" stroke-linecap="round"/>""");
        s.Add($"""<rect x="196" y="418" width="36" height="18" rx="4" fill="url(#brass)" {p.W(3.5)}/>""");
        // A quill standing in it.
        s.Add($"""<path d="M220 420 Q250 330 318 262 Q300 330 228 420 Z" fill="#f2ead8" {p.W(3.5)}/>""");
        s.Add($"""<path d="M224 420 Q262 346 312 272" fill="none" stroke="#8a7a60" stroke-width="{N(p.Px(2.5))}"/>""");
    }

    private static void Books(Sketch s, Pen p)
    {
        Shell.ShadowUnder(s, 470, 488, 130, 12);
        s.Add($"""<rect x="352" y="448" width="236" height="40" rx="5" fill="#3f5a48" {p.W(4)}/>""");
        s.Add($"""<rect x="352" y="456" width="236" height="8" fill="{Paper}" fill-opacity="0.9"/><rect x="352" y="472" width="236" height="8" fill="{Paper}" fill-opacity="0.9"/>""");
        // The page strips run the full width of the book; the spine, drawn afterwards, covers
        // their right end. The upper book works the same way with its spine on the left.
        s.Add($"""<rect x="566" y="448" width="22" height="40" fill="#2c4034" {p.W(3)}/>""");
        s.Add($"""<rect x="374" y="414" width="196" height="36" rx="5" fill="url(#lacquer)" {p.W(4)}/>""");
        s.Add($"""<rect x="374" y="422" width="196" height="6" fill="{Paper}" fill-opacity="0.85"/><rect x="374" y="436" width="196" height="6" fill="{Paper}" fill-opacity="0.85"/>""");
        s.Add($"""<rect x="374" y="414" width="20" height="36" fill="#7a2418" {p.W(3)}/><rect x="378" y="424" width="12" height="4" fill="url(#brass)"/>""");
    }

    private static void GlobeStand(Sketch s, Pen p)
    {
        Shell.ShadowUnder(s, GlobeX, 488, 70, 10);
        s.Add($"""<ellipse cx="{GlobeX}" cy="484" rx="52" ry="10" fill="url(#woodDark)" {p.W(4)}/>""");
        // The neck's upper end at 462 reaches behind the ring, whose brass comes down to 470.6, so
        // stand and ring join without a gap.
        s.Add($"""<path d="M{GlobeX - 8} 478 L{GlobeX - 6} 462 L{GlobeX + 6} 462 L{GlobeX + 8} 478 Z" fill="url(#brass)" {p.W(3.5)}/>""");
        // The brass meridian ring behind the sphere.
        s.Add($"""<circle cx="{GlobeX}" cy="{GlobeY}" r="{GlobeR + 9}" fill="none" stroke="{Ink}" stroke-width="{N(p.Px(3) * 2 + 8)}"/>""");
        s.Add($"""<circle cx="{GlobeX}" cy="{GlobeY}" r="{GlobeR + 9}" fill="none" stroke="url(#brass)" stroke-width="8"/>""");
        s.Add($"""<circle cx="{GlobeX}" cy="{GlobeY - GlobeR - 11}" r="6" fill="url(#brass)" {p.W(2.5)}/>""");
    }

    /// <summary>The sphere of the globe alone: the room turns it when the player drags.</summary>
    public static void Globe(Sketch s, Pen p)
    {
        s.Def("globeSea", """<radialGradient id="globeSea" cx="0.38" cy="0.33" r="0.75"><stop offset="0" stop-color="#b8d8de"/><stop offset="0.6" stop-color="#5f8f9c"/><stop offset="1" stop-color="#2f5561"/></radialGradient>""");
        double x = GlobeX, y = GlobeY, r = GlobeR;
        s.Add($"""<circle cx="{x}" cy="{y}" r="{r}" fill="url(#globeSea)"/>""");
        // Only the starting points depend on the centre; the curves are relative, so the lands
        // move with the globe but don't grow with GlobeR.
        s.Add($"""<path d="M{N(x - 40)} {N(y - 30)} q14 -16 30 -8 q10 8 2 22 q-8 14 -4 28 q-12 6 -20 -8 q-14 -14 -8 -34 Z M{N(x + 8)} {N(y - 6)} q18 -10 32 2 q8 18 -4 30 q-10 14 -24 10 q-6 -10 -2 -22 q-8 -10 -2 -20 Z M{N(x - 10)} {N(y + 34)} q12 -4 20 4 q-4 10 -16 8 Z" fill="#c9b27a" stroke="#6a5a36" stroke-width="2"/>""");
        s.Add($"""<ellipse cx="{x}" cy="{y}" rx="{N(r * 0.45)}" ry="{r}" fill="none" stroke="#f3e6c4" stroke-opacity="0.35" stroke-width="2"/>""");
        // The control point lies 18 below the centre, and a quadratic curve reaches half of that,
        // so the equator sags 9 units in the middle.
        s.Add($"""<path d="M{N(x - r)} {y} Q{x} {N(y + 18)} {N(x + r)} {y}" fill="none" stroke="#f3e6c4" stroke-opacity="0.45" stroke-width="2"/>""");
        s.Add($"""<ellipse cx="{N(x - 20)}" cy="{N(y - 24)}" rx="18" ry="11" fill="#ffffff" fill-opacity="0.35" transform="rotate(-35 {N(x - 20)} {N(y - 24)})"/>""");
        // Outlined last, so that the ink lies over the ends of the equator and the meridian.
        s.Add($"""<circle cx="{x}" cy="{y}" r="{r}" fill="none" {p.W(4)}/>""");
    }

    /// <summary>The postcard pinned to the wall: a little view of hills and a house, and a line of tiny print.</summary>
    public static void Postcard(Sketch s, Pen p)
    {
        // Turns the card with its shadow, picture and pin as one, about a point close to the
        // card's middle.
        s.Group("rotate(-3 734 162)", g =>
        {
            g.Add("""<rect x="664" y="64" width="150" height="202" rx="3" fill="#000000" fill-opacity="0.3" transform="translate(7 8)"/>""");
            g.Add($"""<rect x="656" y="60" width="156" height="206" rx="3" fill="url(#paper)" {p.W(3.5)}/>""");
            g.Add($"""<rect x="670" y="76" width="128" height="110" fill="#9cb8b0" stroke="#6a5a44" stroke-width="{N(p.Px(2))}"/>""");
            g.Add("""<path d="M670 150 Q700 118 730 140 Q760 112 798 138 L798 186 L670 186 Z" fill="#6f8f5c"/>""");
            g.Add("""<path d="M670 168 Q720 150 798 166 L798 186 L670 186 Z" fill="#5a7a4a"/>""");
            g.Add("""<rect x="742" y="136" width="26" height="20" fill="#e8dcc0" stroke="#5a4a38" stroke-width="1.5"/><path d="M738 137 L755 124 L772 137 Z" fill="#a8382a" stroke="#5a4a38" stroke-width="1.5"/>""");
            g.Add("""<circle cx="690" cy="96" r="9" fill="#f6e7b0"/>""");
            // Three dashed lines at y 206, 222 and 238; the last stops at 740 instead of 796, like
            // the end of a paragraph.
            for (int i = 0; i < 3; i++)
                g.Add($"""<path d="M672 {206 + i * 16} L{(i == 2 ? 740 : 796)} {206 + i * 16}" stroke="#7a6a52" stroke-width="{N(p.Px(3))}" stroke-dasharray="6 4" stroke-opacity="0.8"/>""");
            g.Add($"""<circle cx="734" cy="66" r="9" fill="url(#lacquer)" {p.W(2.5)}/><circle cx="731" cy="63" r="3" fill="#ffffff" fill-opacity="0.7"/>""");
        });
    }
}
