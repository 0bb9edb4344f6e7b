using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The built-in closet at the right of the north wall: an oak sliding door that runs into the wall
/// on a brass floor track. A bent rod in the track keeps it from sliding; without it the door opens
/// on a coat, a shelf with box 3 and the track below.
/// </summary>
public sealed class Closet : IPlace
{
    // Where its views take taps, each where it is drawn.
    /// <summary>The rod bent up into the crack under the stuck door.</summary>
    public static readonly DrawnPart RodInTheTrack = DrawnPart.Of(Frame.Layout, s => Rod(s, (700, 954), (420, 952), (330, 950), (312, 904), (300, 846), 24));
    public static readonly PlaceName RodInTheTrackName = PlaceName.Of(() => RodInTheTrack, "the rod stuck in the floor track", "床のレールにはさまった棒", "바닥 레일에 낀 막대", "卡在地軌裡的鐵棒");
    /// <summary>The rod lying in the track, seen from above.</summary>
    public static readonly DrawnPart RodArea = DrawnPart.Of(Frame.Layout, s => Rod(s, (280, 600), (566, 578), (620, 527), (661, 524), (800, 529), 42));
    public static readonly PlaceName RodAreaName = PlaceName.Of(() => RodArea, "the bent rod", "曲がった鉄の棒", "구부러진 쇠막대", "彎曲的鐵棒");

    /// <summary>Box 3 on its shelf in the open closet as the wall shows it: shut, open with its tin case, emptied.</summary>
    public static readonly DrawnPart Box3OnWall = DrawnPart.Look(Frame.Layout,
        [.. Enum.GetValues<BoxLid.State>().Select(state => (Action<Sketch>)(s => Box3.OnShelf(s, LeafX0 + 92, LeafTop + 408, 70, 62, 2, state)))]);

    // The closet on the wall view.
    public const double FrameX0 = 742, FrameX1 = 990, FrameTop = 148, LeafX0 = 772, LeafX1 = 962, LeafTop = 204;
    public const double TrackTop = 832, TrackBottom = 848, PullY = 530;

    public IEnumerable<Art> Pictures()
    {
        yield return Stuck().Named("s176");
        yield return Track(withRod: true).Named("s017");
        yield return Track(withRod: false).Named("s023");
    }

    /// <summary>
    /// The closet on the wall view, drawn shut; open, its door slid into the wall and the coat and
    /// box 3 inside; freed (the rod gone from its track), its door run a hand's width aside.
    /// </summary>
    public static void OnWall(Sketch s, bool open = false, bool freed = false, BoxLid.State box = BoxLid.State.Shut)
    {
        FrameBack(s, x => x, y => y, 1, 4);
        if (open)
        {
            Inside(s, box);
            // The leaf runs in behind the right jamb: only its left edge still shows in the opening.
            s.Def("closetOpening", $"""<clipPath id="closetOpening"><rect x="{FrameX0}" y="{FrameTop}" width="{FrameX1 - 22 - FrameX0}" height="{Shell.FloorLine - FrameTop}"/></clipPath>""");
            s.Add("""<g clip-path="url(#closetOpening)">""");
            Leaf(s, x => x, y => y, 1, 4, LeafX0 + 158);
            s.Add("</g>");
        }
        else Leaf(s, x => x, y => y, 1, 4, freed ? LeafX0 + 34 : LeafX0);
        FrameFront(s, x => x, y => y, 1, 4);
        TrackStrip(s, x => x, y => y, 1, 3);
    }

    /// <summary>The open closet as the wall sees it: dark boards, the camel coat on its hook, box 3 on the shelf.</summary>
    private static void Inside(Sketch s, BoxLid.State box)
    {
        double x0 = LeafX0 - 8, x1 = LeafX0 + 170, top = LeafTop, bottom = TrackTop - 2;
        s.Add($"""<rect x="{N(x0)}" y="{N(top)}" width="{N(x1 - x0)}" height="{N(bottom - top)}" fill="url(#woodDark)"/>""");
        foreach (double x in new[] { x0 + 50, x0 + 110 })
            s.Add($"""<path d="M{N(x)} {N(top)} V{N(bottom)}" stroke="#120a05" stroke-width="3"/>""");
        s.Add($"""<rect x="{N(x0)}" y="{N(top)}" width="{N(x1 - x0)}" height="{N(bottom - top)}" fill="url(#dark)" fill-opacity="0.5"/>""");
        // The coat: a camel overcoat hanging from a brass hook.
        double cx = x0 + 46;
        s.Add($"""<circle cx="{N(cx)}" cy="{N(top + 40)}" r="5" fill="url(#brass)" {Line(2)}/>""");
        s.Add($"""<path d="M{N(cx - 14)} {N(top + 52)} Q{N(cx)} {N(top + 42)} {N(cx + 14)} {N(top + 52)} L{N(cx + 38)} {N(top + 120)} L{N(cx + 30)} {N(top + 420)} H{N(cx - 30)} L{N(cx - 38)} {N(top + 120)} Z" fill="#a07a4a" {Line(3)}/>""");
        s.Add($"""<path d="M{N(cx)} {N(top + 56)} V{N(top + 420)}" stroke="#5e4226" stroke-width="2.5"/>""");
        s.Add($"""<path d="M{N(cx - 34)} {N(top + 130)} L{N(cx - 44)} {N(top + 330)}" stroke="#7a5a34" stroke-width="10" stroke-linecap="round"/>""");
        s.Add($"""<rect x="{N(cx + 6)}" y="{N(top + 270)}" width="22" height="14" rx="3" fill="#8a643a" {Line(1.5)}/>""");
        // A shelf at the right with box 3 on it.
        double sy = top + 470;
        s.Add($"""<rect x="{N(x0 + 92)}" y="{N(sy)}" width="{N(x1 - x0 - 92)}" height="10" fill="url(#wood)" {Line(2)}/>""");
        Box3OnWall.Draw(s, (int)box);
        s.Add($"""<path d="M{N(x0)} {N(top)} H{N(x1)}" stroke="#000000" stroke-opacity="0.5" stroke-width="10"/>""");
    }

    /// <summary>The frame's shadow and the dark inside, which shows only where the door leaves a gap; in a mapping of the wall view's units.</summary>
    private static void FrameBack(Sketch s, Func<double, double> X, Func<double, double> Y, double k, double lw)
    {
        double x0 = X(FrameX0), x1 = X(FrameX1), top = Y(FrameTop), floor = Y(Shell.FloorLine);
        s.Add($"""<rect x="{N(x0 + 10 * k)}" y="{N(top + 8 * k)}" width="{N(x1 - x0)}" height="{N(floor - top - 8 * k)}" fill="#000000" fill-opacity="0.3"/>""");
        s.Add($"""<rect x="{N(x0)}" y="{N(top)}" width="{N(x1 - x0)}" height="{N(floor - top)}" fill="url(#dark)" {Line(lw)}/>""");
    }

    /// <summary>The jambs and head, and the pelmet over the door's rail: drawn over the leaf, which slides in behind the right jamb.</summary>
    private static void FrameFront(Sketch s, Func<double, double> X, Func<double, double> Y, double k, double lw)
    {
        double x0 = X(FrameX0), x1 = X(FrameX1), top = Y(FrameTop), floor = Y(Shell.FloorLine), j = 22 * k;
        s.Add($"""<path d="M{N(x0)} {N(floor)} V{N(top)} H{N(x1)} V{N(floor)} H{N(x1 - j)} V{N(top + j)} H{N(x0 + j)} V{N(floor)} Z" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<path d="M{N(x0 + 6 * k)} {N(floor)} V{N(top + 6 * k)} H{N(x1 - 6 * k)}" fill="none" stroke="{Highlight}" stroke-opacity="0.22" stroke-width="{N(3 * k)}"/>""");
        // The pelmet hides the rail the door hangs from.
        double py = Y(164), ph = 40 * k;
        s.Add($"""<rect x="{N(X(FrameX0 + 10))}" y="{N(py)}" width="{N(X(FrameX1 - 10) - X(FrameX0 + 10))}" height="{N(ph)}" fill="url(#woodLight)" {Line(lw)}/>""");
        s.Add($"""<path d="M{N(X(FrameX0 + 16))} {N(py + ph * 0.3)} H{N(X(FrameX1 - 16))}" stroke="{WalnutDark}" stroke-opacity="0.5" stroke-width="{N(2.5 * k)}"/>""");
        s.Add($"""<rect x="{N(x0 - 4 * k)}" y="{N(floor - 40 * k)}" width="{N(j + 8 * k)}" height="{N(40 * k)}" fill="url(#woodDark)" {Line(lw * 0.8)}/>""");
        s.Add($"""<rect x="{N(x1 - j - 4 * k)}" y="{N(floor - 40 * k)}" width="{N(j + 8 * k)}" height="{N(40 * k)}" fill="url(#woodDark)" {Line(lw * 0.8)}/>""");
    }

    /// <summary>The sliding leaf, its left edge at leftX (wall units): three raised oak panels and a sunk brass finger pull.</summary>
    private static void Leaf(Sketch s, Func<double, double> X, Func<double, double> Y, double k, double lw, double leftX)
    {
        double shift = leftX - LeafX0, x0 = X(leftX), x1 = X(LeafX1 + shift), top = Y(LeafTop), bottom = Y(TrackTop - 2);
        s.Add($"""<rect x="{N(x0)}" y="{N(top)}" width="{N(x1 - x0)}" height="{N(bottom - top)}" fill="url(#woodLight)" {Line(lw)}/>""");
        NorthProps.Grain(s, x0 + 3 * k, top + 3 * k, x1 - x0 - 6 * k, bottom - top - 6 * k, 11, 202, 2 * k, 0.22);
        s.Add($"""<path d="M{N(x0 + 5 * k)} {N(bottom - 4 * k)} V{N(top + 5 * k)} H{N(x1 - 5 * k)}" fill="none" stroke="{Highlight}" stroke-opacity="0.3" stroke-width="{N(3 * k)}"/>""");
        double px0 = X(LeafX0 + shift + 34), px1 = X(LeafX1 + shift - 24);
        foreach (var (y0, y1) in new[] { (236.0, 456.0), (488.0, 640.0), (672.0, 804.0) })
            NorthProps.RaisedPanel(s, px0, Y(y0), px1 - px0, Y(y1) - Y(y0), lw * 0.75, "url(#woodLight)");
        // The hanger plates that carry the leaf on its rail, under the pelmet.
        foreach (double hx in new[] { LeafX0 + shift + 14, LeafX1 + shift - 44 })
        {
            s.Add($"""<rect x="{N(X(hx))}" y="{N(top)}" width="{N(30 * k)}" height="{N(18 * k)}" rx="{N(3 * k)}" fill="url(#brass)" {Line(lw * 0.6)}/>""");
            s.Add($"""<circle cx="{N(X(hx + 15))}" cy="{N(top + 3 * k)}" r="{N(6 * k)}" fill="{IronDark}" {Line(lw * 0.5)}/>""");
        }
        // The finger pull, sunk into the left stile.
        double cx = X(LeafX0 + shift + 17), cy = Y(PullY);
        s.Add($"""<rect x="{N(cx - 9 * k)}" y="{N(cy - 34 * k)}" width="{N(18 * k)}" height="{N(68 * k)}" rx="{N(9 * k)}" fill="url(#brass)" {Line(lw * 0.7)}/>""");
        s.Add($"""<rect x="{N(cx - 5 * k)}" y="{N(cy - 27 * k)}" width="{N(10 * k)}" height="{N(54 * k)}" rx="{N(5 * k)}" fill="{BrassDark}" stroke="{Ink}" stroke-opacity="0.6" stroke-width="{N(lw * 0.3)}"/>""");
        s.Add($"""<path d="M{N(cx - 3 * k)} {N(cy - 22 * k)} V{N(cy + 20 * k)}" stroke="#000000" stroke-opacity="0.35" stroke-width="{N(3 * k)}" stroke-linecap="round"/>""");
    }

    /// <summary>The brass floor track in front of the closet, a channel with a dark groove.</summary>
    private static void TrackStrip(Sketch s, Func<double, double> X, Func<double, double> Y, double k, double lw)
    {
        double x0 = X(FrameX0 + 12), x1 = X(FrameX1 - 12), y0 = Y(TrackTop), y1 = Y(TrackBottom);
        s.Add($"""<rect x="{N(x0)}" y="{N(y0)}" width="{N(x1 - x0)}" height="{N(y1 - y0)}" rx="{N(2 * k)}" fill="url(#brass)" {Line(lw)}/>""");
        s.Add($"""<rect x="{N(x0 + 4 * k)}" y="{N(y0 + (y1 - y0) * 0.35)}" width="{N(x1 - x0 - 8 * k)}" height="{N((y1 - y0) * 0.3)}" fill="#2a1a0c"/>""");
    }

    /// <summary>
    /// The closet door close, stuck: pushed open a finger's width, it will go no further; a bent
    /// rod lies wedged in the track under its edge.
    /// </summary>
    private static Sketch Stuck()
    {
        var s = new Sketch();
        const double k = 2.6;
        double X(double x) => 540 + (x - 867) * k;
        double Y(double y) => 930 + (y - TrackTop) * k;
        // The wall either side: wallpaper above the chair rail, the wainscot below it.
        Shell.Wallpaper(s, 0, 0, Side, Y(Shell.WainscotTop), 140);
        s.Add($"""<rect x="0" y="{N(Y(Shell.WainscotTop))}" width="{Side}" height="{N(Y(Shell.FloorLine) - Y(Shell.WainscotTop))}" fill="url(#wood)"/>""");
        s.Add($"""<rect x="0" y="{N(Y(Shell.WainscotTop) - 14)}" width="{Side}" height="40" fill="url(#woodLight)" {Line(5)}/>""");
        s.Add($"""<rect x="0" y="{N(Y(Shell.FloorLine) - 60)}" width="{Side}" height="60" fill="url(#woodDark)" {Line(5)}/>""");
        Shell.Floor(s, Y(Shell.FloorLine), Side);
        FrameBack(s, X, Y, k, 6);
        // Pushed a little way: a dark crack shows at the left edge, and the rod, bent up into it, stops it.
        Leaf(s, X, Y, k, 6, LeafX0 + 14);
        FrameFront(s, X, Y, k, 6);
        TrackStrip(s, X, Y, k, 5);
        RodInTheTrack.Draw(s);
        Shell.Finish(s);
        return s;
    }

    /// <summary>
    /// The bent rod as its icon shows it: a long straight shank from its round end to a dog-leg
    /// bend (start, control point, end), a short last leg and a square end; shank is its thickness.
    /// </summary>
    public static void Rod(Sketch s, (double X, double Y) roundEnd, (double X, double Y) bend, (double X, double Y) control,
        (double X, double Y) bendEnd, (double X, double Y) squareEnd, double shank)
    {
        s.Def("steelRod", """<linearGradient id="steelRod" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#d5dade"/><stop offset="0.55" stop-color="#7d858c"/><stop offset="1" stop-color="#565e65"/></linearGradient>""");
        string d = $"M{N(roundEnd.X)} {N(roundEnd.Y)} L{N(bend.X)} {N(bend.Y)} Q{N(control.X)} {N(control.Y)} {N(bendEnd.X)} {N(bendEnd.Y)} L{N(squareEnd.X)} {N(squareEnd.Y)}";
        double lw = Math.Max(3, shank * 0.14);
        s.Add($"""<path d="{d}" fill="none" stroke="#000000" stroke-opacity="0.35" stroke-width="{N(shank + 6)}" stroke-linecap="round" stroke-linejoin="round" transform="translate(6 9)"/>""");
        s.Add($"""<path d="{d}" fill="none" stroke="#2b2f33" stroke-width="{N(shank + 2 * lw)}" stroke-linecap="round" stroke-linejoin="round"/>""");
        s.Add($"""<path d="{d}" fill="none" stroke="url(#steelRod)" stroke-width="{N(shank)}" stroke-linecap="round" stroke-linejoin="round"/>""");
        s.Add($"""<path d="{d}" fill="none" stroke="#eef2f4" stroke-opacity="0.55" stroke-width="{N(shank * 0.25)}" stroke-linecap="round" stroke-linejoin="round" transform="translate({N(-shank * 0.12)} {N(-shank * 0.22)})"/>""");
        // The square end, turned with the last leg.
        double a = Math.Atan2(squareEnd.Y - bendEnd.Y, squareEnd.X - bendEnd.X) * 180 / Math.PI, q = shank * 1.9;
        string at = $"rotate({N(a)} {N(squareEnd.X)} {N(squareEnd.Y)})";
        s.Add($"""<rect x="{N(squareEnd.X - q / 2)}" y="{N(squareEnd.Y - q / 2)}" width="{N(q)}" height="{N(q)}" rx="{N(q * 0.12)}" fill="#5d656c" {Line(lw)} transform="{at}"/>""");
        s.Add($"""<rect x="{N(squareEnd.X - q * 0.28)}" y="{N(squareEnd.Y - q * 0.28)}" width="{N(q * 0.56)}" height="{N(q * 0.56)}" fill="#8d959c" transform="{at}"/>""");
    }

    /// <summary>The track seen from above, close: brass channel across the floor boards, with or without the rod.</summary>
    private static Sketch Track(bool withRod)
    {
        var s = new Sketch();
        // Boards running away from the wall, seen from above.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#floor)"/>""");
        for (int i = 0; i < 8; i++)
        {
            double x = i * 150 - 30;
            s.Add($"""<rect x="{N(x)}" y="0" width="150" height="{Side}" fill="{(i % 2 == 0 ? "#5a3820" : "#4e301b")}" stroke="#2e1c10" stroke-width="5"/>""");
            NorthProps.Grain(s, x + 8, 0, 134, Side, 4, 300 + i, 3, 0.3);
        }
        // The closet's sill, in shadow, at the top.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="300" fill="url(#woodDark)"/>""");
        for (double y = 40; y < 300; y += 86)
            s.Add($"""<path d="M0 {N(y)} H{Side}" stroke="#120a05" stroke-width="5"/>""");
        NorthProps.Grain(s, 0, 0, Side, 296, 6, 404, 3, 0.35, across: true);
        s.Add($"""<rect x="0" y="0" width="{Side}" height="300" fill="#000000" fill-opacity="0.4"/>""");
        s.Add($"""<path d="M0 296 H{Side}" stroke="{Ink}" stroke-width="6"/>""");
        Shell.ShadowUnder(s, 540, 330, 700, 90);
        // The brass channel: two rails and the groove between them.
        s.Add($"""<rect x="-10" y="390" width="{Side + 20}" height="300" fill="#000000" fill-opacity="0.3" transform="translate(8 14)"/>""");
        s.Add($"""<rect x="-10" y="390" width="{Side + 20}" height="300" fill="url(#brass)" {Line(6)}/>""");
        s.Add($"""<rect x="-10" y="450" width="{Side + 20}" height="180" fill="#22160b" {Line(5)}/>""");
        s.Add($"""<rect x="-10" y="450" width="{Side + 20}" height="40" fill="#000000" fill-opacity="0.4"/>""");
        s.Add($"""<path d="M-10 404 H{Side + 10}" stroke="{Highlight}" stroke-opacity="0.55" stroke-width="6"/>""");
        s.Add($"""<path d="M-10 676 H{Side + 10}" stroke="#5a3f12" stroke-opacity="0.7" stroke-width="6"/>""");
        foreach (double x in new[] { 130.0, 950.0 })
        {
            NorthProps.Screw(s, x, 420, 13, 20);
            NorthProps.Screw(s, x, 660, 13, 65);
        }
        // Grit and a bright scrape in the groove where the rod lay.
        s.Add($"""<path d="M300 600 Q540 592 760 540" fill="none" stroke="#c9a04e" stroke-opacity="{(withRod ? "0" : "0.35")}" stroke-width="5"/>""");
        foreach (var (x, y) in new[] { (220.0, 600.0), (410.0, 520.0), (640.0, 610.0), (860.0, 560.0), (930.0, 604.0) })
            s.Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="4" fill="#6b5a44" fill-opacity="0.7"/>""");
        if (withRod) RodArea.Draw(s);
        Shell.Finish(s);
        return s;
    }
}
