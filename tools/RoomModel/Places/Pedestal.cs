using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.SouthProps;

namespace RoomModel.Places;

/// <summary>
/// The pedestal cabinet in the middle of the south wall. Its top (S8..S16) is one drawing: a
/// recessed tray with three sockets, red on the left, green in the middle, blue on the right (an
/// enamel mark under each says which, in colour and shape), and a small drawer in the front that pops out when all
/// three stand in place.
/// </summary>
public sealed class Pedestal : IPlace
{
    // The top in its close view: the slab's front face, the tray, the sockets' centres.
    private const double SlabL = 130, SlabR = 950, SlabTop = 640, SlabBottom = 724, BackY = 392, SocketY = 534;
    private static readonly double[] SocketX = [340, 540, 740];

    // Where its views take taps and what lies on them, each where it is drawn.
    /// <summary>The tray sunk into the slab, its floor of baize, its far wall in light.</summary>
    internal static readonly DrawnPart Tray = DrawnPart.Look(Frame.Layout, [TrayFloor]);
    /// <summary>Each figurine standing on its socket, red, green, blue.</summary>
    internal static readonly DrawnPart[] Standing = [.. Enum.GetValues<Figure>().Select(f =>
        DrawnPart.Look(Frame.Layout, [s => Figurine(s, f, SocketX[(int)f], SocketY + 20, 238, 6 * 0.8)], $"Standing{f}"))];
    /// <summary>A brass plate under each socket on the slab's front, with the enamel mark of the figurine it takes: colour and shape.</summary>
    internal static readonly DrawnPart[] Plates = [.. Enum.GetValues<Figure>().Select(f => DrawnPart.Look(Frame.Layout, [s =>
    {
        s.Add($"""<rect x="{N(SocketX[(int)f] - 30)}" y="{SlabTop + 4}" width="60" height="{SlabBottom - SlabTop - 8}" rx="8" fill="url(#brass)" {Line(6 * 0.6)}/>""");
        Mark(s, f, SocketX[(int)f], SlabTop + 43, 21, 3);
    }], $"Plate{f}"))];
    /// <summary>Where the figurines are put: the tray, the three of them standing in it and the marked plates under its sockets.</summary>
    public static readonly Area ThreeSocketTray = Standing.Concat(Plates).Aggregate(Tray.Area, (a, p) => a.Union(p.Area));
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal ThreeSocketTraySays = Refusal.On(() => ThreeSocketTray, Says.MarkedSockets);
    public static readonly PlaceName ThreeSocketTrayName = PlaceName.Of(() => ThreeSocketTray, "the pedestal's three sockets", "台座の三つの穴", "받침대의 구멍 세 개", "台座的三個插座");

    /// <summary>The small drawer under the slab: shut, popped out with the small key, or out and empty.</summary>
    public enum DrawerState { Shut, WithKey, Empty }

    private const double BodyL = 196, BodyR = 884, DrawerL = 716, DrawerR = 864, DrawerTop = 752, DrawerBottom = 812;
    /// <summary>The small key lying in the drawer popped out (S15).</summary>
    public static readonly DrawnPart SmallKeyArea = DrawnPart.Of(Frame.Layout, s => SmallKey(s, (DrawerL + DrawerR) / 2 + 14, DrawerTop + 62, 1.25));
    public static readonly PlaceName SmallKeyAreaName = PlaceName.Of(() => SmallKeyArea, "the small steel key", "小さな鋼の鍵", "작은 강철 열쇠", "小鋼鑰匙");

    public IEnumerable<Art> Pictures()
    {
        Figure R = Figure.Red, G = Figure.Green, B = Figure.Blue;
        yield return Top([], DrawerState.Shut).Named("s008");
        yield return Top([R], DrawerState.Shut).Named("s009");
        yield return Top([G], DrawerState.Shut).Named("s010");
        yield return Top([B], DrawerState.Shut).Named("s011");
        yield return Top([R, G], DrawerState.Shut).Named("s012");
        yield return Top([B, R], DrawerState.Shut).Named("s013");
        yield return Top([B, G], DrawerState.Shut).Named("s014");
        yield return Top([R, G, B], DrawerState.WithKey).Named("s015");
        yield return Top([R, G, B], DrawerState.Empty).Named("s016");
    }

    private static Sketch Top(Figure[] placed, DrawerState drawer)
    {
        var s = new Sketch();
        const double lw = 6, rail = 1000;
        Shell.Wallpaper(s, 0, 0, Side, rail, 150);
        s.Add($"""<rect x="0" y="{rail}" width="{Side}" height="{N(Side - rail)}" fill="url(#wood)"/>""");
        Board(s, -10, rail - 14, Side + 20, 34, lw);
        // The pedestal's shadow on the wall behind it, thrown down and to the right.
        s.Add($"""<path d="M{SlabR} {SlabTop} L{SlabR + 40} {SlabTop + 40} V{SlabBottom + 40} H{BodyR + 50} V{Side} H{BodyR} V{SlabBottom} H{SlabR} Z" fill="#000000" fill-opacity="0.22"/>""");

        // Body of the cabinet under the slab.
        s.Add($"""<rect x="{BodyL}" y="{SlabBottom - 10}" width="{BodyR - BodyL}" height="{N(Side - SlabBottom + 20)}" fill="url(#wood)" {Line(lw)}/>""");
        Grain(s, BodyL, SlabBottom, BodyR - BodyL, Side - SlabBottom, 9, 8, 2, 0.25);
        Panel(s, BodyL + 50, DrawerBottom + 40, BodyR - BodyL - 100, 260, lw * 0.8, "url(#wood)", 22);
        s.Add($"""<rect x="{BodyL}" y="{SlabBottom}" width="{BodyR - BodyL}" height="30" fill="#000000" fill-opacity="0.35"/>""");
        DrawerFront(s, drawer, lw);

        // The slab: its top seen from a little above, the tray sunk into it, the moulded front face.
        s.Add($"""<path d="M{SlabL + 50} {BackY} H{SlabR - 50} L{SlabR} {SlabTop} H{SlabL} Z" fill="url(#woodLight)" {Line(lw)}/>""");
        Grain(s, SlabL + 60, BackY + 6, SlabR - SlabL - 120, SlabTop - BackY - 12, 6, 31, 2, 0.22, across: true);
        Tray.Draw(s);
        for (int i = 0; i < 3; i++) Socket(s, SocketX[i], SocketY, placed.Contains((Figure)i), lw);
        // The front face of the slab, with an enamel mark under each socket.
        s.Add($"""<rect x="{SlabL}" y="{SlabTop}" width="{SlabR - SlabL}" height="{SlabBottom - SlabTop}" rx="6" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<line x1="{SlabL + 8}" y1="{SlabTop + 8}" x2="{SlabR - 8}" y2="{SlabTop + 8}" stroke="{Highlight}" stroke-opacity="0.45" stroke-width="4"/>""");
        s.Add($"""<line x1="{SlabL + 4}" y1="{SlabTop + 52}" x2="{SlabR - 4}" y2="{SlabTop + 52}" stroke="{Ink}" stroke-opacity="0.5" stroke-width="3"/>""");
        foreach (var plate in Plates) plate.Draw(s);

        // The figurines, each on its own socket.
        foreach (var f in placed.OrderBy(f => f))
        {
            double x = SocketX[(int)f];
            Shell.ShadowUnder(s, x + 30, SocketY + 6, 90, 22);
            Standing[(int)f].Draw(s);
        }
        s.Add("""<g opacity="0.3">""");
        Shell.Glow(s, 330, 300, 560, 380);
        s.Add("</g>");
        Shell.Finish(s);
        return s;
    }

    private static void TrayFloor(Sketch s)
    {
        const double lw = 6;
        s.Add($"""<path d="M{SlabL + 96} {BackY + 34} H{SlabR - 96} L{SlabR - 62} {SlabTop - 26} H{SlabL + 62} Z" fill="url(#woodDark)" {Line(lw)}/>""");
        // The tray's far wall, in light, and its floor of green baize.
        s.Add($"""<path d="M{SlabL + 96} {BackY + 34} H{SlabR - 96} L{SlabR - 100} {BackY + 62} H{SlabL + 100} Z" fill="url(#woodLight)" fill-opacity="0.8" stroke="{Ink}" stroke-width="2"/>""");
        s.Add($"""<path d="M{SlabL + 100} {BackY + 62} H{SlabR - 100} L{SlabR - 70} {SlabTop - 32} H{SlabL + 70} Z" fill="url(#velvet)"/>""");
        s.Add($"""<path d="M{SlabL + 100} {BackY + 62} L{SlabL + 70} {SlabTop - 32}" stroke="#000000" stroke-opacity="0.4" stroke-width="10"/>""");
    }

    /// <summary>A socket in the tray: a brass ring round a dark hole, with a square peg hole the figurine's foot fits.</summary>
    private static void Socket(Sketch s, double cx, double cy, bool filled, double lw)
    {
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(cy)}" rx="92" ry="30" fill="url(#brass)" {Line(lw)}/>""");
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(cy + 2)}" rx="74" ry="21" fill="#120b07" {Line(lw * 0.5)}/>""");
        if (filled) return;
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(cy + 6)}" rx="60" ry="14" fill="url(#dark)"/>""");
        s.Add($"""<path d="M{N(cx - 14)} {N(cy + 2)} L{N(cx + 14)} {N(cy + 2)} L{N(cx + 18)} {N(cy + 10)} L{N(cx - 18)} {N(cy + 10)} Z" fill="#000000" stroke="{BrassDark}" stroke-width="2"/>""");
        s.Add($"""<path d="M{N(cx - 80)} {N(cy - 8)} A86 26 0 0 1 {N(cx + 20)} {N(cy - 28)}" fill="none" stroke="{Highlight}" stroke-opacity="0.7" stroke-width="4" stroke-linecap="round"/>""");
    }

    /// <summary>The small drawer under the slab: a fine seam when shut; popped out, its inside seen from above.</summary>
    private static void DrawerFront(Sketch s, DrawerState drawer, double lw)
    {
        if (drawer == DrawerState.Shut)
        {
            s.Add($"""<rect x="{DrawerL}" y="{DrawerTop}" width="{DrawerR - DrawerL}" height="{DrawerBottom - DrawerTop}" fill="none" stroke="{Ink}" stroke-opacity="0.55" stroke-width="2.5"/>""");
            s.Add($"""<line x1="{DrawerL + 3}" y1="{DrawerBottom + 2}" x2="{DrawerR}" y2="{DrawerBottom + 2}" stroke="{Highlight}" stroke-opacity="0.2" stroke-width="2"/>""");
            return;
        }
        const double out_ = 118;
        // The dark slot it came out of, the inside of the drawer, then its front, lower and nearer.
        s.Add($"""<rect x="{DrawerL}" y="{DrawerTop}" width="{DrawerR - DrawerL}" height="{DrawerBottom - DrawerTop}" fill="#0c0704"/>""");
        s.Add($"""<path d="M{DrawerL} {DrawerTop + 6} H{DrawerR} L{DrawerR + 12} {DrawerBottom + out_ - 50} H{DrawerL - 12} Z" fill="url(#woodLight)" {Line(lw * 0.8)}/>""");
        s.Add($"""<path d="M{DrawerL + 12} {DrawerTop + 14} H{DrawerR - 12} L{DrawerR - 2} {DrawerBottom + out_ - 56} H{DrawerL + 2} Z" fill="#5a3a22" stroke="{Ink}" stroke-width="2"/>""");
        s.Add($"""<path d="M{DrawerL + 12} {DrawerTop + 14} H{DrawerR - 12} L{DrawerR - 14} {DrawerTop + 26} H{DrawerL + 14} Z" fill="#000000" fill-opacity="0.45"/>""");
        if (drawer == DrawerState.WithKey) SmallKeyArea.Draw(s);
        double fy = DrawerBottom + out_ - 56;
        Shell.ShadowUnder(s, (DrawerL + DrawerR) / 2 + 16, fy + 62, 100, 16);
        s.Add($"""<rect x="{DrawerL - 14}" y="{N(fy)}" width="{DrawerR - DrawerL + 28}" height="58" rx="4" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<line x1="{DrawerL - 8}" y1="{N(fy + 6)}" x2="{DrawerR + 8}" y2="{N(fy + 6)}" stroke="{Highlight}" stroke-opacity="0.4" stroke-width="3"/>""");
        Knob(s, (DrawerL + DrawerR) / 2, fy + 29, 10, lw * 0.6);
    }

    /// <summary>The small steel key with its green tag, as its icon draws it, lying in the drawer.</summary>
    public static void SmallKey(Sketch s, double cx, double cy, double k)
    {
        s.Def("steel", """<linearGradient id="steel" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#e2e6ea"/><stop offset="0.55" stop-color="#7d858c"/><stop offset="1" stop-color="#b9c0c6"/></linearGradient>""");
        s.Group($"translate({N(cx)} {N(cy)}) scale({N(k)}) rotate(-8)", g =>
        {
            g.Add($"""<path d="M-44 -2 Q-60 10 -52 18" fill="none" stroke="#d8c9a0" stroke-width="2.5"/>""");
            g.Add($"""<rect x="-66" y="14" width="26" height="16" rx="3" fill="#4f9a5d" stroke="#2e5c36" stroke-width="2"/>""");
            g.Add($"""<rect x="-48" y="-16" width="30" height="30" rx="6" fill="none" stroke="{Ink}" stroke-width="11"/>""");
            g.Add($"""<rect x="-48" y="-16" width="30" height="30" rx="6" fill="none" stroke="url(#steel)" stroke-width="7"/>""");
            g.Add($"""<rect x="-17" y="-5" width="56" height="10" rx="3" fill="url(#steel)" stroke="{Ink}" stroke-width="2"/>""");
            g.Add($"""<rect x="22" y="3" width="8" height="12" rx="1.5" fill="url(#steel)" stroke="{Ink}" stroke-width="2"/>""");
            g.Add($"""<rect x="32" y="3" width="6" height="8" rx="1.5" fill="url(#steel)" stroke="{Ink}" stroke-width="2"/>""");
        });
    }

    /// <summary>
    /// The pedestal as the wall view shows it, standing on the floor line centred on cx: its tray
    /// is out of sight, only the rim of the recessed top shows.
    /// </summary>
    /// <summary>The pedestal's shadow on the floor of the wall view, drawn before it.</summary>
    public static void ShadowOnWall(Sketch s, double cx, double floor) => Shell.ShadowUnder(s, cx + 16, floor + 4, 130, 16);

    public static void OnWall(Sketch s, double cx, double floor, double lw, DrawerState drawer = DrawerState.Shut)
    {
        double top = 526, slabW = 212, bodyW = 172, slabH = 24;
        s.Add($"""<path d="M{N(cx + bodyW / 2)} {N(top + slabH)} L{N(cx + bodyW / 2 + 22)} {N(top + slabH + 22)} V{N(floor - 10)} H{N(cx + bodyW / 2)} Z" fill="#000000" fill-opacity="0.25"/>""");
        // Plinth, body with its panel, slab.
        s.Add($"""<rect x="{N(cx - bodyW / 2 - 12)}" y="{N(floor - 30)}" width="{N(bodyW + 24)}" height="30" rx="3" fill="url(#woodDark)" {Line(lw)}/>""");
        s.Add($"""<rect x="{N(cx - bodyW / 2)}" y="{N(top + slabH)}" width="{N(bodyW)}" height="{N(floor - 30 - top - slabH)}" fill="url(#wood)" {Line(lw)}/>""");
        Grain(s, cx - bodyW / 2, top + slabH, bodyW, floor - 30 - top - slabH, 5, 4, 1.2, 0.25);
        Panel(s, cx - bodyW / 2 + 20, top + slabH + 56, bodyW - 40, floor - top - slabH - 112, lw * 0.7, "url(#wood)", 8);
        s.Add($"""<rect x="{N(cx - bodyW / 2)}" y="{N(top + slabH)}" width="{N(bodyW)}" height="10" fill="#000000" fill-opacity="0.35"/>""");
        // The top's far rim and the dark line of the recess, seen just above eye level.
        s.Add($"""<path d="M{N(cx - slabW / 2 + 12)} {N(top - 12)} H{N(cx + slabW / 2 - 12)} L{N(cx + slabW / 2)} {N(top)} H{N(cx - slabW / 2)} Z" fill="url(#woodLight)" {Line(lw * 0.8)}/>""");
        s.Add($"""<path d="M{N(cx - slabW / 2 + 30)} {N(top - 8)} H{N(cx + slabW / 2 - 30)} L{N(cx + slabW / 2 - 24)} {N(top - 3)} H{N(cx - slabW / 2 + 24)} Z" fill="#140c07"/>""");
        s.Add($"""<rect x="{N(cx - slabW / 2)}" y="{N(top)}" width="{N(slabW)}" height="{N(slabH)}" rx="3" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<line x1="{N(cx - slabW / 2 + 4)}" y1="{N(top + 4)}" x2="{N(cx + slabW / 2 - 4)}" y2="{N(top + 4)}" stroke="{Highlight}" stroke-opacity="0.45" stroke-width="2"/>""");
        for (int i = 0; i < 3; i++)
            Mark(s, (Figure)i, cx + (i - 1) * 50, top + slabH / 2 + 1, 7, 1.5);
        if (drawer != DrawerState.Shut) WallDrawer(cx, lw).Draw(s, drawer == DrawerState.WithKey ? 0 : 1);
    }

    /// <summary>A figurine standing in its socket, as the wall view sees it over the slab's far rim: red, green or blue.</summary>
    public static DrawnPart WallFigurine(double cx, Figure f) =>
        DrawnPart.Look(Frame.Layout, [s => Figurine(s, f, cx + ((int)f - 1) * 50, 526 - 4, 64, 1.6, foot: false)], $"WallFigurine{f}");

    /// <summary>The small drawer popped out under the wall view's slab at the right, with its key or empty, as its close view has it.</summary>
    public static DrawnPart WallDrawer(double cx, double lw) => DrawnPart.Look(Frame.Layout,
        [s => WallDrawer(s, cx, lw, DrawerState.WithKey), s => WallDrawer(s, cx, lw, DrawerState.Empty)]);

    private static void WallDrawer(Sketch s, double cx, double lw, DrawerState drawer)
    {
        double top = 526, slabH = 24;
        double dx0 = cx + 16, dx1 = cx + 70, dy = top + slabH + 14;
        s.Add($"""<rect x="{N(dx0)}" y="{N(dy - 8)}" width="{N(dx1 - dx0)}" height="12" fill="#0c0704"/>""");
        s.Add($"""<path d="M{N(dx0)} {N(dy - 6)} H{N(dx1)} L{N(dx1 + 5)} {N(dy + 14)} H{N(dx0 - 5)} Z" fill="#5a3a22" {Line(lw * 0.5)}/>""");
        if (drawer == DrawerState.WithKey)
        {
            s.Add($"""<rect x="{N(cx + 30)}" y="{N(dy + 2)}" width="22" height="5" rx="2" fill="#c8ced3" stroke="{Ink}" stroke-width="1"/>""");
            s.Add($"""<rect x="{N(cx + 24)}" y="{N(dy)}" width="8" height="9" rx="2" fill="#4f9a5d" stroke="{Ink}" stroke-width="1"/>""");
        }
        Shell.ShadowUnder(s, (dx0 + dx1) / 2 + 6, dy + 34, 40, 6);
        s.Add($"""<rect x="{N(dx0 - 6)}" y="{N(dy + 14)}" width="{N(dx1 - dx0 + 12)}" height="16" rx="2" fill="url(#wood)" {Line(lw * 0.7)}/>""");
        Knob(s, (dx0 + dx1) / 2, dy + 22, 3.5, 1.2);
    }
}
