using RoomModel.Drawing;
using RoomModel.Places;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomArt.Screens.ScreenParts;

namespace RoomArt.Screens;

/// <summary>
/// Ending 1, the way out through the study's own door: the bar lifted off and leaning by the wall,
/// the iron key still in the lock, the door swung wide onto a garden in the early sun. The wall
/// clock and the plant stand left of the door, as on the north wall, clear of the swung leaf. The
/// heading hangs on a plaque above the door; the buttons sit on a walnut board in front.
/// </summary>
public sealed class EndingMorning : IScreen
{
    private const double FloorY = 1256, RailY = 1000, CeilingY = 84;
    // The doorway and the leaf swung in on its hinges at the left, towards the viewer.
    private const double FrameX0 = 296, FrameX1 = 784, FrameTop = 512;
    /// <summary>
    /// The opening is 400 by 700 and lies 44 units inside the frame at the left, right and top.
    /// That margin is the visible width of the frame's wood, so change both sets together.
    /// </summary>
    private const double OpenX0 = 340, OpenX1 = 740, OpenTop = 556;
    /// <summary>
    /// The free edge is 822 units tall against 700 at the hinge, rising 60 higher and reaching 62
    /// lower. This difference alone makes the leaf seem to come towards the viewer.
    /// </summary>
    private const double EdgeX = 176, EdgeTop = 496, EdgeBottom = 1318;

    public string Folder => "screens";

    public IEnumerable<Art> Pictures()
    {
        // As an iterator this runs Draw only when the sequence is read, and draws afresh each time
        // it is read again.
        yield return Draw().Named("ending1");
    }

    private static Sketch Draw()
    {
        var s = Tall();
        Wall(s);
        Garden(s);
        Light(s);
        Frame(s);
        Leaf(s);
        // Left of the leaf's free edge (EdgeX less its thickness), as the room hangs it left of the door.
        WallClock.Draw(s, 84, 600, 0.55, 3, open: false, detail: true);
        Bar(s);
        // The light falls out over the boards towards the viewer.
        s.Def("morningSpill", """<linearGradient id="morningSpill" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffe6a8" stop-opacity="0.7"/><stop offset="1" stop-color="#ffe6a8" stop-opacity="0"/></linearGradient>""");
        s.Add($"""<path d="M{OpenX0} {FloorY} H{OpenX1} L1010 1560 H200 Z" fill="url(#morningSpill)"/>""");
        s.Add($"""<path d="M{OpenX0 + 30} {CeilingY + 470} L{OpenX0} {FloorY} L120 1900 H1040 L{OpenX1} {FloorY} L{OpenX1 - 30} {CeilingY + 470} Z" fill="#fff2cc" fill-opacity="0.07"/>""");
        Board(s, Plaque.X, Plaque.Y, Plaque.W, Plaque.H, "heading", 41, hung: true);
        Board(s, ButtonBoard.X, ButtonBoard.Y, ButtonBoard.W, ButtonBoard.H, "buttons", 42);
        Inlay(s, 120, 960, 1410);
        s.Add($"""<rect x="0" y="0" width="{Width}" height="{Height}" fill="url(#vignette)"/>""");
        return s;
    }

    private static void Wall(Sketch s)
    {
        s.Add($"""<rect x="0" y="0" width="{Width}" height="{CeilingY}" fill="{Plaster}"/>""");
        s.Add($"""<rect x="0" y="0" width="{Width}" height="{CeilingY}" fill="#000000" fill-opacity="0.2"/>""");
        s.Add($"""<rect x="0" y="{CeilingY - 16}" width="{Width}" height="16" fill="url(#woodLight)" {Line(3)}/>""");
        Shell.Wallpaper(s, 0, CeilingY, Width, RailY - CeilingY, 64);
        s.Add($"""<rect x="0" y="{RailY}" width="{Width}" height="{FloorY - RailY}" fill="url(#wood)"/>""");
        foreach (double x in new[] { -120.0, 830.0 })
            NorthProps.RaisedPanel(s, x, RailY + 44, 270, FloorY - RailY - 100, 3);
        s.Add($"""<rect x="0" y="{RailY - 12}" width="{Width}" height="26" fill="url(#woodLight)" {Line(3)}/>""");
        s.Add($"""<rect x="0" y="{FloorY - 30}" width="{Width}" height="30" fill="url(#woodDark)" {Line(3)}/>""");
        Shell.Floor(s, FloorY, Height);
        NorthWall.Sconce(s, 940, 660);
        NorthWall.Plant(s, 82, FloorY + 6);
    }

    /// <summary>The garden beyond the door: a morning sky, the sun just up over the hills, a sandy path away from the house.</summary>
    private static void Garden(Sketch s)
    {
        // Everything drawn inside the callback is cut to this outline. Hills, hedges and path
        // therefore run about 10 units past it, which keeps their side and bottom outlines out of
        // sight. The constants are whole numbers, so they can go into the string without N.
        string opening = $"M{OpenX0} {OpenTop} H{OpenX1} V{FloorY} H{OpenX0} Z";
        s.Def("morningSky", """<linearGradient id="morningSky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#93c4e8"/><stop offset="0.55" stop-color="#d9e7df"/><stop offset="0.85" stop-color="#fde6b0"/><stop offset="1" stop-color="#ffd48c"/></linearGradient>""");
        s.Def("meadow", """<linearGradient id="meadow" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#9cc877"/><stop offset="1" stop-color="#5f8f45"/></linearGradient>""");
        s.Def("sunGlow", """<radialGradient id="sunGlow" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#fffbe8"/><stop offset="0.25" stop-color="#fff0c0" stop-opacity="0.8"/><stop offset="1" stop-color="#ffe0a0" stop-opacity="0"/></radialGradient>""");
        Clipped(s, "doorway", opening, g =>
        {
            g.Add($"""<rect x="{OpenX0}" y="{OpenTop}" width="{OpenX1 - OpenX0}" height="{960 - OpenTop}" fill="url(#morningSky)"/>""");
            g.Add("""<circle cx="590" cy="905" r="240" fill="url(#sunGlow)"/>""");
            g.Add("""<circle cx="590" cy="905" r="42" fill="#fffdf2" stroke="#f3c66e" stroke-width="4"/>""");
            Cloud(g, 430, 690, 1);
            Cloud(g, 660, 622, 0.8);
            foreach (var (bx, by, k) in new[] { (470.0, 770.0, 1.0), (505.0, 748.0, 0.8), (640.0, 800.0, 0.7) })
                g.Add($"""<path d="M{N(bx - 14 * k)} {N(by - 5 * k)} Q{N(bx - 6 * k)} {N(by - 10 * k)} {N(bx)} {N(by)} Q{N(bx + 6 * k)} {N(by - 10 * k)} {N(bx + 14 * k)} {N(by - 5 * k)}" fill="none" stroke="{Ink}" stroke-width="3" stroke-linecap="round"/>""");
            // Far hills blue with distance, the nearer ones green, a meadow to the door.
            g.Add($"""<path d="M{OpenX0 - 10} 965 Q420 915 500 950 T660 935 Q710 925 {OpenX1 + 10} 945 V1100 H{OpenX0 - 10} Z" fill="#a7c2ae" {Line(2.5)}/>""");
            g.Add($"""<path d="M{OpenX0 - 10} 1010 Q400 975 470 1000 Q560 1030 640 990 Q700 965 {OpenX1 + 10} 985 V1260 H{OpenX0 - 10} Z" fill="url(#meadow)" {Line(3)}/>""");
            Tree(g, 400, 990, 40);
            Tree(g, 700, 968, 52);
            Tree(g, 640, 985, 26);
            // Hedges either side of the path and a low gate standing open.
            g.Add($"""<path d="M{OpenX0 - 10} 1120 Q400 1090 470 1100 L480 1130 Q400 1126 {OpenX0 - 10} 1160 Z" fill="#4d7a3a" {Line(3)}/>""");
            g.Add($"""<path d="M{OpenX1 + 10} 1110 Q680 1086 624 1098 L614 1128 Q680 1122 {OpenX1 + 10} 1150 Z" fill="#4d7a3a" {Line(3)}/>""");
            g.Add($"""<path d="M540 1000 Q520 1040 532 1070 Q552 1120 500 1170 Q456 1215 420 {FloorY + 10} H680 Q640 1210 610 1170 Q582 1120 572 1070 Q566 1040 556 1000 Z" fill="#ecd5a2" {Line(3)}/>""");
            g.Add("""<path d="M548 1010 Q540 1050 548 1080 Q560 1120 530 1160" fill="none" stroke="#fff6dc" stroke-opacity="0.6" stroke-width="4"/>""");
            foreach (double x in new[] { 470.0, 614.0 })
            {
                g.Add($"""<rect x="{N(x - 7)}" y="1076" width="14" height="64" rx="3" fill="{Paper}" {Line(2.5)}/>""");
                g.Add($"""<circle cx="{N(x)}" cy="1074" r="8" fill="{Paper}" {Line(2.5)}/>""");
            }
            // The garden gate, swung open towards the hedge.
            g.Add($"""<path d="M621 1086 L676 1070 V1118 L621 1130 Z" fill="none" stroke="{Ink}" stroke-width="8" stroke-linejoin="round"/>""");
            // The pale stroke of 4 over the dark one of 8 leaves a dark edge of 2 on each side.
            // The two inner bars are in this path only, so they have no edge.
            g.Add($"""<path d="M621 1086 L676 1070 V1118 L621 1130 Z M640 1081 V1126 M658 1076 V1122" fill="none" stroke="{Paper}" stroke-width="4" stroke-linejoin="round"/>""");
            // The fixed seed gives the same flowers on every run. Adding, removing or reordering a
            // NextDouble call changes every flower after it.
            var rnd = new Random(7);
            for (int i = 0; i < 26; i++)
            {
                double fx = OpenX0 + 10 + rnd.NextDouble() * (OpenX1 - OpenX0 - 20), fy = 1150 + rnd.NextDouble() * 100;
                // Keeps flowers off the sandy path, so fewer than 26 may appear. The skip comes
                // before the radius is drawn, so a skipped flower uses two random numbers and a
                // kept one three.
                if (fx > 430 && fx < 670) continue;
                g.Add($"""<circle cx="{N(fx)}" cy="{N(fy)}" r="{N(3 + rnd.NextDouble() * 3)}" fill="{(i % 3 == 0 ? "#f2d25c" : i % 3 == 1 ? "#f4f0e4" : "#e07a62")}" stroke="{Ink}" stroke-width="1.5" stroke-opacity="0.6"/>""");
            }
            // The low sun's haze over everything.
            g.Add($"""<rect x="{OpenX0}" y="{OpenTop}" width="{OpenX1 - OpenX0}" height="{FloorY - OpenTop}" fill="url(#glow)" fill-opacity="0.3"/>""");
        });
    }

    private static void Cloud(Sketch s, double cx, double cy, double k)
    {
        string d = $"M{N(cx - 70 * k)} {N(cy + 14 * k)} Q{N(cx - 76 * k)} {N(cy - 10 * k)} {N(cx - 44 * k)} {N(cy - 8 * k)} Q{N(cx - 36 * k)} {N(cy - 34 * k)} {N(cx - 6 * k)} {N(cy - 24 * k)} Q{N(cx + 14 * k)} {N(cy - 44 * k)} {N(cx + 40 * k)} {N(cy - 16 * k)} Q{N(cx + 74 * k)} {N(cy - 14 * k)} {N(cx + 70 * k)} {N(cy + 14 * k)} Z";
        s.Add($"""<path d="{d}" fill="#fffaf0" fill-opacity="0.85" stroke="#c9d8e0" stroke-width="2.5"/>""");
    }

    private static void Tree(Sketch s, double cx, double groundY, double r)
    {
        // groundY is where the tree stands; the trunk goes 0.05 r below it. The trunk's top, 0.9 r
        // up, is hidden by the crown drawn next, whose lower edge dips to about 0.78 r in the
        // middle: 36 against 31 units when r is 40.
        s.Add($"""<rect x="{N(cx - r * 0.12)}" y="{N(groundY - r * 0.9)}" width="{N(r * 0.24)}" height="{N(r * 0.95)}" fill="#6e4a2c" {Line(2.5)}/>""");
        s.Add($"""<path d="M{N(cx - r)} {N(groundY - r)} Q{N(cx - r * 1.1)} {N(groundY - r * 2)} {N(cx - r * 0.3)} {N(groundY - r * 2.1)} Q{N(cx)} {N(groundY - r * 2.7)} {N(cx + r * 0.45)} {N(groundY - r * 2.1)} Q{N(cx + r * 1.15)} {N(groundY - r * 1.9)} {N(cx + r)} {N(groundY - r)} Q{N(cx)} {N(groundY - r * 0.55)} {N(cx - r)} {N(groundY - r)} Z" fill="#5d8c44" {Line(3)}/>""");
        s.Add($"""<path d="M{N(cx - r * 0.6)} {N(groundY - r * 1.7)} Q{N(cx - r * 0.3)} {N(groundY - r * 2.2)} {N(cx + r * 0.2)} {N(groundY - r * 2.1)}" fill="none" stroke="#b8dc8c" stroke-opacity="0.7" stroke-width="4" stroke-linecap="round"/>""");
    }

    /// <summary>Daylight on the wall round the doorway, warmer than the lamp.</summary>
    private static void Light(Sketch s)
    {
        s.Add($"""<ellipse cx="540" cy="900" rx="470" ry="560" fill="url(#glow)" fill-opacity="0.55"/>""");
    }

    private static void Frame(Sketch s)
    {
        // The path goes round the outside and returns along the opening, giving a three-sided
        // shape. A plain rectangle would cover the garden already drawn.
        s.Add($"""<path d="M{FrameX0} {FloorY} V{FrameTop} H{FrameX1} V{FloorY} H{OpenX1} V{OpenTop} H{OpenX0} V{FloorY} Z" fill="url(#woodDark)" {Line(4)}/>""");
        s.Add($"""<path d="M{FrameX0 + 10} {FloorY} V{FrameTop + 10} H{FrameX1 - 10}" fill="none" stroke="#8a5a36" stroke-opacity="0.6" stroke-width="3"/>""");
        s.Add($"""<rect x="{FrameX0 - 20}" y="{FrameTop - 34}" width="{FrameX1 - FrameX0 + 40}" height="24" fill="url(#woodLight)" {Line(4)}/>""");
        s.Add($"""<rect x="{FrameX0 - 8}" y="{FrameTop - 12}" width="{FrameX1 - FrameX0 + 16}" height="14" fill="url(#wood)" {Line(3)}/>""");
        s.Add($"""<path d="M{FrameX0 - 18} {FrameTop - 30} H{FrameX1 + 18}" stroke="{Highlight}" stroke-opacity="0.45" stroke-width="3"/>""");
        // The empty brackets that held the bar, and a worn brass threshold.
        NorthProps.BarBracket(s, FrameX0 + 20, 880, 1.3);
        // The brackets are placed at x 316 and 764. The left point lies within the open leaf's
        // span of 176 to 340, so Leaf later paints over it.
        NorthProps.BarBracket(s, FrameX1 - 20, 880, 1.3);
        s.Add($"""<rect x="{OpenX0 - 10}" y="{FloorY - 6}" width="{OpenX1 - OpenX0 + 20}" height="12" rx="4" fill="url(#brass)" {Line(3)}/>""");
    }

    /// <summary>A point on the leaf: u from the hinge (0) to the free edge (1), v from its top (0) to its foot (1).</summary>
    private static (double X, double Y) P(double u, double v)
    {
        // EdgeX is less than OpenX0, so x falls as u grows. Top and bottom are found at that u
        // first, then v divides the height between them: P(0.5, 0.5) has x 258, top 526 and bottom
        // 1287, so y is 906.5. The spacing is even, without the narrowing of true perspective.
        double x = OpenX0 + u * (EdgeX - OpenX0);
        double top = OpenTop + u * (EdgeTop - OpenTop), bottom = FloorY + u * (EdgeBottom - FloorY);
        return (x, top + v * (bottom - top));
    }

    private static string Quad(double u0, double v0, double u1, double v1)
    {
        // The corners are taken in order round the shape; swapping two would cross its sides.
        // Straight lines are enough, because for a fixed u or v the points of P lie on a line.
        var (ax, ay) = P(u0, v0); var (bx, by) = P(u1, v0); var (cx, cy) = P(u1, v1); var (dx, dy) = P(u0, v1);
        return $"M{N(ax)} {N(ay)} L{N(bx)} {N(by)} L{N(cx)} {N(cy)} L{N(dx)} {N(dy)} Z";
    }

    /// <summary>The door, swung into the room towards the viewer: its inner face in shade, four panels, the lock with the key left in it.</summary>
    private static void Leaf(Sketch s)
    {
        s.Add($"""<path d="M{OpenX0} {FloorY} L{EdgeX - 30} {EdgeBottom + 14} L{EdgeX + 120} {EdgeBottom + 20} Z" fill="#000000" fill-opacity="0.3"/>""");
        s.Add($"""<path d="{Quad(0, 0, 1, 1)}" fill="url(#wood)" {Line(5)}/>""");
        // The grain gets an upright rectangle, not one bent through P. It takes the height at the
        // hinge, where the leaf is shortest, so it stays within the slanted outline.
        Wood.Grain(s, EdgeX + 10, OpenTop, OpenX0 - EdgeX - 20, FloorY - OpenTop, 6, 105, 3, 0.22);
        // The rows leave v 0.39 to 0.7 free, and the lock plate (0.55 to 0.7) fits there. It
        // overlaps the right-hand panels in u, so moving a row into that band would make them
        // collide.
        foreach (var (u0, v0, u1, v1) in new[] { (0.14, 0.05, 0.48, 0.39), (0.53, 0.05, 0.86, 0.39), (0.14, 0.7, 0.48, 0.94), (0.53, 0.7, 0.86, 0.94) })
        {
            s.Add($"""<path d="{Quad(u0, v0, u1, v1)}" fill="#000000" fill-opacity="0.14" {Line(3)}/>""");
            s.Add($"""<path d="{Quad(u0 + 0.05, v0 + 0.025, u1 - 0.05, v1 - 0.025)}" fill="{Highlight}" fill-opacity="0.06" stroke="{Ink}" stroke-opacity="0.5" stroke-width="2.5"/>""");
        }
        // The leaf's thick free edge, catching the light from the garden.
        var (tx, ty) = P(1, 0); var (bx, by) = P(1, 1);
        s.Add($"""<path d="M{N(tx)} {N(ty)} L{N(tx - 16)} {N(ty + 2)} L{N(bx - 16)} {N(by - 2)} L{N(bx)} {N(by)} Z" fill="#c99a66" {Line(4)}/>""");
        // Shade falls over the face turned away from the light.
        s.Add($"""<path d="{Quad(0, 0, 1, 1)}" fill="#000000" fill-opacity="0.18"/>""");
        // Hinges on the frame side.
        foreach (double v in new[] { 0.06, 0.9 })
        {
            // The hinges and the lock come after the shade laid over the leaf, so the brass and
            // iron keep their full brightness.
            var (hx, hy) = P(0, v);
            s.Add($"""<rect x="{N(hx - 8)}" y="{N(hy)}" width="14" height="46" rx="3" fill="url(#brass)" {Line(2.5)}/>""");
        }
        // The lock plate by the free edge, the iron key still in it.
        var (lx, ly) = P(0.88, 0.6);
        s.Add($"""<path d="{Quad(0.83, 0.55, 0.93, 0.7)}" fill="url(#brass)" {Line(3)}/>""");
        s.Add($"""<ellipse cx="{N(lx)}" cy="{N(ly)}" rx="10" ry="15" fill="url(#brass)" {Line(3)}/>""");
        s.Add($"""<circle cx="{N(lx - 3)}" cy="{N(ly - 5)}" r="4" fill="{Highlight}" fill-opacity="0.7"/>""");
        // The plate follows the leaf's slant through Quad, but the key takes only its anchor from
        // P and hangs upright by fixed offsets.
        var (kx, ky) = P(0.88, 0.66);
        s.Add($"""<rect x="{N(kx - 5)}" y="{N(ky - 4)}" width="10" height="26" rx="3" fill="url(#iron)" {Line(2.5)}/>""");
        s.Add($"""<ellipse cx="{N(kx)}" cy="{N(ky + 38)}" rx="13" ry="18" fill="none" stroke="{Ink}" stroke-width="11"/>""");
        s.Add($"""<ellipse cx="{N(kx)}" cy="{N(ky + 38)}" rx="13" ry="18" fill="none" stroke="url(#iron)" stroke-width="6"/>""");
        s.Add($"""<path d="M{N(kx - 9)} {N(ky + 28)} Q{N(kx - 6)} {N(ky + 22)} {N(kx)} {N(ky + 21)}" fill="none" stroke="#c4beb4" stroke-opacity="0.7" stroke-width="2.5" stroke-linecap="round"/>""");
    }

    /// <summary>The iron bar, lifted off its brackets by the winch, leaning against the wainscot.</summary>
    private static void Bar(Sketch s)
    {
        const double x0 = 818, y0 = FloorY + 4, x1 = 1062, y1 = 1000;
        Shell.ShadowUnder(s, x0 + 30, y0 + 4, 70, 12);
        // Inside the group x runs along the bar from its foot, so its parts need no trigonometry.
        // Here atan2(-260, 244) gives about -46.8 degrees, tilting it up to the right, and the
        // length is about 357. SVG applies the rotation before the translation; the other way
        // round, the foot would swing away from (818, 1260).
        s.Group($"translate({x0} {y0}) rotate({N(Math.Atan2(y1 - y0, x1 - x0) * 180 / Math.PI)})", g =>
        {
            double len = Math.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
            g.Add($"""<rect x="8" y="-4" width="{N(len)}" height="38" rx="8" fill="#000000" fill-opacity="0.35"/>""");
            g.Add($"""<rect x="0" y="-19" width="{N(len)}" height="38" rx="8" fill="url(#iron)" {Line(4)}/>""");
            g.Add($"""<path d="M10 -11 H{N(len - 10)}" stroke="#b3b9be" stroke-opacity="0.6" stroke-width="4" stroke-linecap="round"/>""");
            foreach (double x in new[] { len * 0.3, len * 0.55, len * 0.8 })
                g.Add($"""<circle cx="{N(x)}" cy="2" r="5" fill="{IronDark}" stroke="#8d949a" stroke-opacity="0.6" stroke-width="1.5"/>""");
        });
    }
}
