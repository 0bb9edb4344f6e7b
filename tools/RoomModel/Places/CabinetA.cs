using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.SouthProps;

namespace RoomModel.Places;

/// <summary>
/// Cabinet A opened (S26, S27) and the first two pictures of sequence 1: a gear train on an iron
/// plate; the big wheel's hub is the crank socket; a shaft from the lower wheel goes down through
/// the cabinet's floor, towards the linkage under the room's floor.
/// </summary>
public sealed class CabinetA : IPlace
{
    public const double HubX = 560, HubY = 540;
    private const double Lw = 6;
    // The crank's arm as it rests in the socket once put in (S27), in degrees, 0 pointing right.
    private const double CrankRest = -50;

    // Where its views take taps, each where it is drawn.
    /// <summary>The big wheel's hub with its empty square socket.</summary>
    public static readonly DrawnPart CrankSocket = DrawnPart.Of(Frame.Layout, s => Socket(s, empty: true, Lw));
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal CrankSocketSays = Refusal.On(() => CrankSocket, Says.SomethingGoesHere);
    public static readonly PlaceName CrankSocketName = PlaceName.Of(() => CrankSocket, "the square socket in the gears", "歯車の四角い穴", "톱니바퀴의 네모 구멍", "齒輪上的方孔");
    /// <summary>The crank standing in the socket, its handle out at rest.</summary>
    public static readonly DrawnPart CrankArea = DrawnPart.Of(Frame.Layout, s => Crank(s, CrankRest, Lw, moving: false));
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal CrankAreaSays = Refusal.On(() => CrankArea, Says.NothingMore);
    public static readonly PlaceName CrankAreaName = PlaceName.Of(() => CrankArea, "the crank", "クランク", "크랭크", "曲柄");

    private const double BigR = 160, MidR = 96, SmallR = 74;
    private static readonly (double X, double Y) Mid = At(BigR + MidR - 22, 42), Small = At(BigR + SmallR - 20, 215);

    private static (double, double) At(double d, double deg) =>
        (HubX + d * Math.Cos(deg * Math.PI / 180), HubY + d * Math.Sin(deg * Math.PI / 180));

    public IEnumerable<Art> Pictures()
    {
        yield return Draw(crank: null, turn: 0, motion: 0).Named("s026");
        yield return Draw(crank: CrankRest, turn: 0, motion: 0).Named("s027");
        yield return Draw(crank: 10, turn: 0, motion: 1).Named("seq1_1");
        yield return Draw(crank: 95, turn: 1, motion: 2).Named("seq1_2");
    }

    /// <summary>The open cabinet; crank = the arm's angle in degrees (null: the socket empty); turn = how far the train has run; motion: 1 the crank moves, 2 the whole train.</summary>
    private static Sketch Draw(double? crank, double turn, int motion)
    {
        var s = new Sketch();
        const double lw = Lw;
        // The bookcase's back boards round the cabinet, then the cabinet's carcass.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#woodDark)"/>""");
        s.Add($"""<rect x="30" y="24" width="1030" height="990" fill="url(#woodLight)" {Line(lw)}/>""");
        Grain(s, 30, 24, 1030, 990, 14, 77, 2.5, 0.22);
        s.Add($"""<rect x="112" y="104" width="858" height="806" fill="url(#dark)" {Line(lw)}/>""");
        s.Add($"""<rect x="112" y="104" width="858" height="60" fill="#000000" fill-opacity="0.45"/>""");
        s.Add($"""<rect x="112" y="104" width="40" height="806" fill="#000000" fill-opacity="0.35"/>""");
        s.Add($"""<rect x="0" y="1014" width="{Side}" height="66" fill="url(#woodLight)" {Line(lw)}/>""");

        // The iron plate the train is mounted on.
        s.Add($"""<rect x="182" y="170" width="736" height="690" rx="14" fill="url(#iron)" {Line(lw)}/>""");
        s.Add($"""<rect x="196" y="184" width="708" height="662" rx="10" fill="none" stroke="#9aa1a7" stroke-opacity="0.35" stroke-width="3"/>""");
        foreach (var (x, y) in new[] { (214.0, 202.0), (886.0, 202.0), (214.0, 828.0), (886.0, 828.0) })
            Screw(s, x, y, 11, x * 0.3 + y * 0.1, "#8d949a");

        // The shaft down through the cabinet's floor, with its bearing, drawn behind the wheels.
        var (mx, my) = Mid;
        s.Add($"""<rect x="{N(mx - 16)}" y="{N(my)}" width="32" height="{N(1014 - my)}" fill="url(#iron)" {Line(lw)}/>""");
        s.Add($"""<rect x="{N(mx - 30)}" y="872" width="60" height="38" rx="6" fill="url(#brass)" {Line(lw * 0.8)}/>""");
        s.Add($"""<rect x="{N(mx - 40)}" y="904" width="80" height="14" rx="4" fill="#0c0704"/>""");
        if (motion == 2)
        {
            // The shaft turning: short streaks across it.
            for (int i = 0; i < 4; i++)
                s.Add($"""<path d="M{N(mx - 12)} {N(my + 140 + i * 40)} Q{N(mx)} {N(my + 130 + i * 40)} {N(mx + 12)} {N(my + 140 + i * 40)}" fill="none" stroke="{Highlight}" stroke-opacity="0.7" stroke-width="4" stroke-linecap="round"/>""");
        }

        // The wheels: big (the socket's), lower right (drives the shaft), upper left (the stop's).
        double t = turn * 26;
        Gear(s, Small.X, Small.Y, SmallR, 12, 15 + t * BigR / SmallR, lw);
        Pawl(s, motion == 2);
        Gear(s, mx, my, MidR, 15, 6 + t * BigR / MidR, lw);
        Gear(s, HubX, HubY, BigR, 26, -t, lw, hole: null);
        if (crank is null) CrankSocket.Draw(s);
        else Socket(s, empty: false, lw);
        if (motion == 2)
        {
            Turning(s, HubX, HubY, BigR + 34, 200, 80, true);
            Turning(s, mx, my, MidR + 28, 300, 70, false);
            Turning(s, Small.X, Small.Y, SmallR + 26, 250, 70, false);
        }
        if (crank == CrankRest && motion == 0) CrankArea.Draw(s);
        else if (crank is { } a) Crank(s, a, lw, motion == 1);

        s.Add("""<g opacity="0.35">""");
        Shell.Glow(s, 360, 300, 560, 420);
        s.Add("</g>");
        OpenDoor(s, lw);
        Shell.Finish(s);
        return s;
    }

    /// <summary>The hub of the big wheel with its square socket; empty, the dark square hole shows.</summary>
    private static void Socket(Sketch s, bool empty, double lw)
    {
        s.Add($"""<circle cx="{HubX}" cy="{HubY}" r="62" fill="url(#iron)" {Line(lw)}/>""");
        s.Add($"""<circle cx="{HubX}" cy="{HubY}" r="48" fill="url(#brass)" {Line(lw * 0.7)}/>""");
        s.Add($"""<rect x="{HubX - 22}" y="{HubY - 22}" width="44" height="44" rx="3" fill="#080504" stroke="{Ink}" stroke-width="3"/>""");
        if (empty)
            s.Add($"""<path d="M{HubX - 22} {HubY + 22} L{HubX - 14} {HubY + 14} H{HubX + 14} V{HubY - 14} L{HubX + 22} {HubY - 22}" fill="none" stroke="{BrassDark}" stroke-width="3"/>""");
        s.Add($"""<path d="M{HubX - 38} {HubY - 22} A44 44 0 0 1 {HubX - 16} {HubY - 42}" fill="none" stroke="{Highlight}" stroke-opacity="0.7" stroke-width="4" stroke-linecap="round"/>""");
    }

    /// <summary>
    /// The crank in its socket, as its icon draws it: the bent steel rod, the wooden handle at the
    /// end of the arm pointing out at the viewer. angle in degrees, 0 pointing right, y down.
    /// </summary>
    private static void Crank(Sketch s, double angle, double lw, bool moving)
    {
        s.Def("steel", """<linearGradient id="steel" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#e2e6ea"/><stop offset="0.55" stop-color="#7d858c"/><stop offset="1" stop-color="#b9c0c6"/></linearGradient>""");
        s.Def("handleWood", """<linearGradient id="handleWood" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#d49a5c"/><stop offset="0.5" stop-color="#a8703e"/><stop offset="1" stop-color="#6e4222"/></linearGradient>""");
        const double arm = 190;
        double r = angle * Math.PI / 180, ex = HubX + arm * Math.Cos(r), ey = HubY + arm * Math.Sin(r);
        if (moving)
        {
            // Where the handle has just been: faint ghosts behind it.
            for (int i = 1; i <= 3; i++)
            {
                double g = (angle - i * 14) * Math.PI / 180;
                s.Add($"""<line x1="{HubX}" y1="{HubY}" x2="{N(HubX + arm * Math.Cos(g))}" y2="{N(HubY + arm * Math.Sin(g))}" stroke="#d5dade" stroke-opacity="{N(0.28 - i * 0.07)}" stroke-width="26" stroke-linecap="round"/>""");
            }
            Turning(s, HubX, HubY, arm + 60, angle - 70, 60, true);
        }
        Shell.ShadowUnder(s, ex + 20, ey + 30, 70, 40);
        // The square end sits in the socket; the arm runs out to the handle.
        s.Add($"""<rect x="{HubX - 20}" y="{HubY - 20}" width="40" height="40" rx="4" fill="url(#steel)" {Line(lw * 0.7)}/>""");
        s.Add($"""<line x1="{HubX}" y1="{HubY}" x2="{N(ex)}" y2="{N(ey)}" stroke="{Ink}" stroke-width="30" stroke-linecap="round"/>""");
        s.Add($"""<line x1="{HubX}" y1="{HubY}" x2="{N(ex)}" y2="{N(ey)}" stroke="#a9b0b6" stroke-width="20" stroke-linecap="round"/>""");
        s.Add($"""<line x1="{HubX}" y1="{HubY}" x2="{N(ex)}" y2="{N(ey)}" stroke="#eef1f3" stroke-opacity="0.7" stroke-width="6" stroke-linecap="round" transform="translate(-3 -4)"/>""");
        s.Add($"""<circle cx="{HubX}" cy="{HubY}" r="16" fill="url(#steel)" {Line(lw * 0.6)}/>""");
        // The handle, a wooden grip coming out at the viewer, seen a little from the side.
        s.Group($"translate({N(ex)} {N(ey)})", g =>
        {
            g.Add($"""<path d="M-34 0 L-30 74 Q0 96 30 74 L34 0 Z" fill="url(#handleWood)" {Line(lw)}/>""");
            g.Add($"""<ellipse cx="0" cy="0" rx="34" ry="20" fill="#c08a54" {Line(lw)}/>""");
            g.Add($"""<ellipse cx="0" cy="0" rx="20" ry="11" fill="none" stroke="{Ink}" stroke-opacity="0.35" stroke-width="2"/>""");
            g.Add($"""<path d="M-22 14 L-20 70" stroke="{Highlight}" stroke-opacity="0.4" stroke-width="6" stroke-linecap="round"/>""");
        });
    }

    /// <summary>The stop that holds the train: an iron pawl resting on the upper wheel; lifted when the train runs.</summary>
    private static void Pawl(Sketch s, bool lifted)
    {
        double px = Small.X - 118, py = Small.Y - SmallR - 46;
        double tx = Small.X - 6, ty = Small.Y - SmallR + (lifted ? -34 : 6);
        double a = Math.Atan2(ty - py, tx - px), nx = -Math.Sin(a), ny = Math.Cos(a);
        s.Add($"""<path d="M{N(px + nx * 20)} {N(py + ny * 20)} L{N(tx + nx * 4)} {N(ty + ny * 4)} L{N(tx - nx * 6)} {N(ty - ny * 6)} L{N(px - nx * 20)} {N(py - ny * 20)} Z" fill="url(#iron)" {Line(5)}/>""");
        s.Add($"""<circle cx="{N(px)}" cy="{N(py)}" r="20" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<circle cx="{N(px)}" cy="{N(py)}" r="7" fill="#1a100a"/>""");
        if (lifted)
            foreach (var (dx, dy) in new[] { (24.0, -20.0), (34.0, 0.0), (22.0, 20.0) })
                s.Add($"""<line x1="{N(tx + dx * 0.8)}" y1="{N(ty + dy * 0.8)}" x2="{N(tx + dx * 1.6)}" y2="{N(ty + dy * 1.6)}" stroke="{Highlight}" stroke-opacity="0.85" stroke-width="5" stroke-linecap="round"/>""");
    }

    /// <summary>A motion arc round a turning part, with an arrow head at its end; clockwise or not.</summary>
    public static void Turning(Sketch s, double cx, double cy, double r, double from, double sweep, bool clockwise)
    {
        double a0 = from * Math.PI / 180, a1 = (from + (clockwise ? sweep : -sweep)) * Math.PI / 180;
        double x0 = cx + r * Math.Cos(a0), y0 = cy + r * Math.Sin(a0), x1 = cx + r * Math.Cos(a1), y1 = cy + r * Math.Sin(a1);
        s.Add($"""<path d="M{N(x0)} {N(y0)} A{N(r)} {N(r)} 0 0 {(clockwise ? 1 : 0)} {N(x1)} {N(y1)}" fill="none" stroke="{Highlight}" stroke-opacity="0.8" stroke-width="7" stroke-linecap="round"/>""");
        // The head points along the arc's direction at its end.
        double tx = clockwise ? -Math.Sin(a1) : Math.Sin(a1), ty = clockwise ? Math.Cos(a1) : -Math.Cos(a1);
        double nx = Math.Cos(a1), ny = Math.Sin(a1), h = 24;
        s.Add($"""<path d="M{N(x1 + tx * h)} {N(y1 + ty * h)} L{N(x1 + nx * h * 0.6)} {N(y1 + ny * h * 0.6)} L{N(x1 - nx * h * 0.6)} {N(y1 - ny * h * 0.6)} Z" fill="{Highlight}" fill-opacity="0.85"/>""");
    }

    /// <summary>The door, swung open to the left: its inside face, foreshortened, with the lock's bolt at the free edge.</summary>
    private static void OpenDoor(Sketch s, double lw)
    {
        s.Add($"""<path d="M112 104 L0 40 V1040 L112 910 Z" fill="#000000" fill-opacity="0.3"/>""");
        s.Add($"""<path d="M112 96 L14 30 V1050 L112 918 Z" fill="url(#woodLight)" {Line(lw)}/>""");
        s.Add($"""<path d="M92 150 L36 120 V960 L92 870 Z" fill="none" stroke="{Ink}" stroke-opacity="0.5" stroke-width="3"/>""");
        s.Add($"""<path d="M14 520 L52 520 L52 580 L14 584 Z" fill="url(#brass)" {Line(lw * 0.6)}/>""");
        foreach (double y in new[] { 170.0, 810.0 })
            s.Add($"""<rect x="100" y="{N(y)}" width="22" height="70" rx="4" fill="url(#brass)" {Line(lw * 0.6)}/>""");
    }
}
