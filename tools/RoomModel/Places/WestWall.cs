using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.WestProps;

namespace RoomModel.Places;

/// <summary>
/// The west wall seen straight on (S4): the window with its deep sill at the left, the fortune-teller
/// automaton in the middle, the winch at the right with its chain running up into the ceiling. Each
/// is the drawing of its close view, made small, so the wall and the close views agree.
/// </summary>
public sealed class WestWall : IPlace
{
    // Where its view takes taps, each where it is drawn.
    /// <summary>The window with its deep sill, the close view's drawing made small.</summary>
    public static readonly DrawnPart WindowSill = DrawnPart.Of(Frame.Layout, s => Zoomed(s, WindowK, (540, WindowParts.SillTop), WindowAt, 0.5, z => WindowParts.Draw(z, wall: false)));
    public static readonly DrawnPart AutomatonArea = DrawnPart.Of(Frame.Layout, Automaton);
    public static readonly DrawnPart WinchArea = DrawnPart.Of(Frame.Layout, Winch);

    // Where the close views' drawings fall on the wall, and how small.
    public const double WindowK = 0.33, AutomatonK = 0.32, WinchK = 0.29;
    public static readonly (double X, double Y) WindowAt = (200, 524), AutomatonAt = (540, 168), WinchAt = (850, 470);

    public IEnumerable<Art> Pictures()
    {
        var s = new Sketch();
        Shell.Wall(s);
        Rug(s);
        // The window: its sill (S20 y 700) sits 100 units above the chair rail.
        WindowSill.Draw(s);
        AutomatonArea.Draw(s);
        WinchArea.Draw(s);
        Shell.Finish(s);
        yield return s.Named("s004");
    }

    /// <summary>The cabinet's upper part as S71 draws it (crown to tray), on a plain walnut base down to the floor.</summary>
    private static void Automaton(Sketch s)
    {
        double k = AutomatonK, x0 = AutomatonAt.X + (80 - 540) * k, x1 = AutomatonAt.X + (1000 - 540) * k;
        double joint = AutomatonAt.Y + (1080 - 26) * k, floor = Shell.FloorLine;
        Shell.ShadowUnder(s, AutomatonAt.X + 20, floor + 4, (x1 - x0) * 0.62, 26);
        Path(s, $"M{N(x0 + 8)} {N(AutomatonAt.Y + 40)} H{N(x1 + 14)} V{N(floor - 4)} H{N(x0 + 8)} Z", "#000000", 0, "fill-opacity=\"0.25\"");
        // The base: a framed panel with a brass star medallion, a plinth on two bun feet.
        Rect(s, x0, joint - 10, x1 - x0, floor - 30 - joint + 10, "url(#wood)", 3.5);
        Grain(s, x0 + 4, joint, x1 - x0 - 8, floor - joint - 40, 8, 74, 1.5, 0.2);
        Panel(s, x0 + 18, joint + 20, x1 - x0 - 36, floor - joint - 86, 2.5, "url(#wood)", 14);
        double mx = (x0 + x1) / 2, my = (joint + floor - 40) / 2;
        s.Add($"""<ellipse cx="{N(mx)}" cy="{N(my)}" rx="44" ry="58" fill="url(#woodDark)" stroke="{Brass}" stroke-width="4"/>""");
        Path(s, Star(mx, my, 28, 12), "url(#brass)", 2);
        Rect(s, x0 - 8, floor - 44, x1 - x0 + 16, 22, "url(#woodDark)", 3.5, 3);
        foreach (var fx in new[] { x0 + 22, x1 - 22 }) s.Add($"""<ellipse cx="{N(fx)}" cy="{N(floor - 12)}" rx="20" ry="12" fill="url(#woodDark)" {Line(3)}/>""");
        Zoomed(s, k, (540, 26), (AutomatonAt.X, AutomatonAt.Y + 0), 0.62, z => AutomatonCabinet.Draw(z, new AutomatonPose(Shutters: 0), wall: false));
    }

    /// <summary>The winch as S81 draws it (gear not yet fitted, brake on), its chain up to a pulley under the cornice and into the ceiling.</summary>
    private static void Winch(Sketch s)
    {
        var pose = new WinchPose();
        double k = WinchK;
        (double X, double Y) At((double X, double Y) p) => (WinchAt.X + (p.X - 540) * k, WinchAt.Y + (p.Y - 580) * k);
        var (cx, _) = At((WinchParts.ChainX(pose), 0));
        var (_, cy) = At(WinchParts.Drum);
        Zoomed(s, k, (540, 580), WinchAt, 0.6, z => WinchParts.Mechanism(z, pose));
        double pulleyY = Shell.CeilingLine + 34;
        Chain(s, cx, cy, cx, pulleyY + 8, 12, 1.5);
        Rect(s, cx - 5, Shell.CeilingLine - 14, 10, pulleyY - Shell.CeilingLine + 14, "url(#iron)", 2.5);
        Circle(s, cx + 4, pulleyY, 14, "url(#iron)", 3);
        Circle(s, cx + 4, pulleyY, 5, "url(#brass)", 1.5);
        Chain(s, cx + 14, pulleyY - 8, cx + 30, Shell.CeilingLine - 12, 12, 1.5);
        // The chain goes up through a hole in the cornice.
        s.Add($"""<ellipse cx="{N(cx + 30)}" cy="{N(Shell.CeilingLine - 12)}" rx="12" ry="5" fill="#0b0705"/>""");
    }

    /// <summary>A worn red rug on the boards in front of the automaton.</summary>
    private static void Rug(Sketch s)
    {
        const double y0 = 880, y1 = 1010;
        s.Add($"""<path d="M330 {y0} H760 L820 {y1} H270 Z" fill="#000000" fill-opacity="0.35" transform="translate(8 8)"/>""");
        s.Add($"""<path d="M330 {y0} H760 L820 {y1} H270 Z" fill="url(#lacquer)" {Line(3)}/>""");
        s.Add($"""<path d="M346 {y0 + 12} H744 L792 {y1 - 12} H298 Z" fill="none" stroke="#e0b070" stroke-opacity="0.6" stroke-width="4"/>""");
        s.Add($"""<path d="M545 {y0 + 24} L640 {y0 + 65} L545 {y1 - 24} L450 {y0 + 65} Z" fill="#2f4a3a" stroke="#e0b070" stroke-opacity="0.6" stroke-width="3"/>""");
        foreach (var x in new[] { 380.0, 710.0 })
            s.Add($"""<path d="M{x} {y0 + 40} l20 25 l-20 25 l-20 -25 Z" fill="#e0b070" fill-opacity="0.45"/>""");
    }
}
