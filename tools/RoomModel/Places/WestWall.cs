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
    public static readonly DrawnPart WindowSill = DrawnPart.Of(Frame.Layout,
        [.. Enum.GetValues<BoxLid.State>().Select(box => (Action<Sketch>)(s => Zoomed(s, WindowK, (540, WindowParts.SillTop), WindowAt, 0.5, z => WindowParts.Draw(z, wall: false, box: box))))]);
    public static readonly PlaceName WindowSillName = PlaceName.Of(() => WindowSill, "the window sill", "窓辺", "창턱", "窗台");
    /// <summary>What the wall shows of the automaton, in the order of <see cref="AutomatonArea"/>'s looks.</summary>
    private static readonly AutomatonPose[] AutomatonLooks =
        [new(Shutters: 0), new(Powered: true, Shutters: 0), new(Powered: true, KeyFall: 1), new(Powered: true)];

    private static readonly WinchPose[] WinchLooks =
        [new(), new(Gear: true), new(Gear: true, Brake: 0, Wound: 0, Trapdoor: 1, Ladder: 1)];

    /// <summary>The automaton dark, lit once its fuse is in, open with the key in its tray, open and empty.</summary>
    public static readonly DrawnPart AutomatonArea = DrawnPart.Of(Frame.Layout, [.. AutomatonLooks.Select(p => (Action<Sketch>)(s => Automaton(s, p)))]);
    public static readonly PlaceName AutomatonAreaName = PlaceName.Of(() => AutomatonArea, "the automaton", "自動人形", "자동인형", "自動人偶");
    /// <summary>The winch as it starts, with its gear fitted, and run out with the trapdoor open and the rope ladder down.</summary>
    public static readonly DrawnPart WinchArea = DrawnPart.Of(Frame.Layout, [.. WinchLooks.Select(p => (Action<Sketch>)(s => Winch(s, p)))]);
    public static readonly PlaceName WinchAreaName = PlaceName.Of(() => WinchArea, "the winch", "巻き上げ機", "윈치", "絞盤");

    /// <summary>The automaton's and the winch's pictures laid over the wall by progress: (name, which look).</summary>
    public static readonly (string Name, int Look)[] AutomatonStates = [("s004_automaton_lit", 1), ("s004_automaton_key", 2), ("s004_automaton_open", 3)];
    public static readonly (string Name, int Look)[] WinchStates = [("s004_winch_gear", 1), ("s004_winch_open", 2)];

    // What the views show of the west wall's things, and which flags change them.
    public static readonly Seen Shutters = new("the automaton's shutters", Sight.On(71, 121), Sight.On(4, 121))
        { DrawnBy = () => [AutomatonArea, Places.Automaton.LeftShutter, Places.Automaton.RightShutter, Places.Automaton.LeftOpenLeaf, Places.Automaton.RightOpenLeaf] };
    public static readonly Seen FusePanel = new("the automaton's fuse panel", Sight.On(71, 106), Sight.On(4, 106))
        { DrawnBy = () => [AutomatonArea, Places.Automaton.Panel] };
    public static readonly Seen TokenTray = new("the automaton's tray", Sight.On([77, 78, 79], 121, 89), Sight.On(71, 121, 89), Sight.On(4, 121, 89))
        { DrawnBy = () => [AutomatonArea, Places.Automaton.TrayArea, Places.Automaton.TrayKey, Tray.IronKey] };
    public static readonly Seen WinchSeen = new("the winch, its padlock, the trapdoor and the ladder", Sight.On([81, 82, 84], 123, 124), Sight.On(4, 123, 124))
        { DrawnBy = () => [WinchArea, Places.Winch.GearAxle, Places.Winch.BrakeLock, Places.Winch.RopeLadder] };

    // Where the close views' drawings fall on the wall, and how small.
    public const double WindowK = 0.33, AutomatonK = 0.32, WinchK = 0.29;
    public static readonly (double X, double Y) WindowAt = (200, 524), AutomatonAt = (540, 168), WinchAt = (850, 470);

    public IEnumerable<Art> Pictures()
    {
        yield return View(new Sketch(), 0, 0).Named("s004");
        // Box 1 on the sill, opened on its code and emptied, laid over the shut one.
        yield return View(WindowSill.Area.Sketch(), 0, 0, BoxLid.State.Full).Named("s004_box1_open");
        yield return View(WindowSill.Area.Sketch(), 0, 0, BoxLid.State.Empty).Named("s004_box1_empty");
        foreach (var (name, look) in AutomatonStates) yield return View(AutomatonArea.Area.Sketch(), look, 0).Named(name);
        foreach (var (name, look) in WinchStates) yield return View(WinchArea.Area.Sketch(), 0, look).Named(name);
    }

    private static Sketch View(Sketch s, int automaton, int winch, BoxLid.State box = BoxLid.State.Shut)
    {
        Shell.Wall(s);
        Rug(s);
        // The window: its sill (S20 y 700) sits 100 units above the chair rail.
        WindowSill.Draw(s, (int)box);
        AutomatonShadow(s);
        AutomatonArea.Draw(s, automaton);
        WinchArea.Draw(s, winch);
        Shell.Finish(s);
        return s;
    }

    /// <summary>The cabinet's upper part as S71 draws it (crown to tray), on a plain walnut base down to the floor.</summary>
    /// <summary>The automaton's shadow on the floor, wider than it: drawn apart from it, so it takes none of its taps.</summary>
    private static void AutomatonShadow(Sketch s) =>
        Shell.ShadowUnder(s, AutomatonAt.X + 20, Shell.FloorLine + 4, (1000 - 80) * AutomatonK * 0.62, 26);

    private static void Automaton(Sketch s, AutomatonPose pose)
    {
        double k = AutomatonK, x0 = AutomatonAt.X + (80 - 540) * k, x1 = AutomatonAt.X + (1000 - 540) * k;
        double joint = AutomatonAt.Y + (1080 - 26) * k, floor = Shell.FloorLine;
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
        Zoomed(s, k, (540, 26), (AutomatonAt.X, AutomatonAt.Y + 0), 0.62, z => AutomatonCabinet.Draw(z, pose, wall: false));
    }

    /// <summary>The winch as S81 draws it (gear not yet fitted, brake on), its chain up to a pulley under the cornice and into the ceiling.</summary>
    private static void Winch(Sketch s, WinchPose pose)
    {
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
        if (pose.Ladder > 0) LadderDown(s);
    }

    /// <summary>The trapdoor open in the ceiling left of the winch, and the rope ladder hanging from it to the floor: the way out.</summary>
    private static void LadderDown(Sketch s)
    {
        const double x0 = 722, x1 = 770, top = 4, bottom = Shell.FloorLine + 20;
        // The hatch in the ceiling: a dark opening with the sky's glow, its door hanging down.
        Rect(s, x0 - 22, top, x1 - x0 + 44, Shell.CeilingLine - top - 14, "#0b0705", 2.5, 3);
        Rect(s, x0 - 14, top + 6, x1 - x0 + 28, Shell.CeilingLine - top - 28, "#3d5872", 0, 2, "fill-opacity=\"0.8\"");
        Path(s, $"M{x1 + 22} {Shell.CeilingLine - 14} L{x1 + 30} {Shell.CeilingLine + 54} L{x1 + 40} {Shell.CeilingLine + 50} L{x1 + 32} {Shell.CeilingLine - 14} Z", "url(#woodDark)", 2);
        foreach (var x in new[] { x0, x1 })
        {
            Stroke(s, $"M{x} {top + 20} Q{x + 3} {(top + bottom) / 2} {x + 1} {bottom}", Ink, 7);
            Stroke(s, $"M{x} {top + 20} Q{x + 3} {(top + bottom) / 2} {x + 1} {bottom}", "#c9a46a", 4);
        }
        for (double y = Shell.CeilingLine + 30; y < bottom - 8; y += 46)
            Rect(s, x0 - 6, y, x1 - x0 + 14, 10, "url(#woodLight)", 2, 3);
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
