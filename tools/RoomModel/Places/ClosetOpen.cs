using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The closet slid open: a camel overcoat on a hook at the left, shelves at the right with a hat,
/// folded blankets and box 3, the brass floor track across the front.
/// </summary>
public sealed class ClosetOpen : IPlace
{
    /// <summary>Box 3 on its shelf.</summary>
    public const double BoxX = 594, BoxY = 568, BoxW = 378, BoxH = 296;
    public const double ShelfY = 864, FloorY = 930, TrackY = 944;

    // Where its views take taps, each where it is drawn.
    /// <summary>The overcoat on its hook.</summary>
    public static readonly DrawnPart CoatArea = DrawnPart.Of(Frame.Layout, Coat);
    public static readonly PlaceName CoatAreaName = PlaceName.Of(() => CoatArea, "the coat", "コート", "코트", "大衣");
    /// <summary>Box 3 on its shelf.</summary>
    public static readonly DrawnPart Box3Area = DrawnPart.Of(Frame.Layout,
        [.. Enum.GetValues<BoxLid.State>().Select(state => (Action<Sketch>)(s => Box3.OnShelf(s, BoxX, BoxY, BoxW, BoxH, 5, state)))]);
    public static readonly PlaceName Box3AreaName = PlaceName.Of(() => Box3Area, "box 3", "箱3", "상자 3", "箱子3");
    /// <summary>The brass floor track across the closet's front.</summary>
    public static readonly DrawnPart FloorTrack = DrawnPart.Of(Frame.Layout, Track);
    public static readonly PlaceName FloorTrackName = PlaceName.Of(() => FloorTrack, "the floor track", "床のレール", "바닥 레일", "地軌");

    public IEnumerable<Art> Pictures()
    {
        yield return Inside(new Sketch()).Named("s182");
        // Box 3 opened on its code, and emptied, laid over the shut one.
        yield return Inside(Box3Area.Area.Sketch(), BoxLid.State.Full).Named("s182_box3_open");
        yield return Inside(Box3Area.Area.Sketch(), BoxLid.State.Empty).Named("s182_box3_empty");
    }

    private static Sketch Inside(Sketch s, BoxLid.State box = BoxLid.State.Shut)
    {
        // The back wall: dark vertical boards, darker still away from the light.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#woodDark)"/>""");
        for (double x = 40; x < Side; x += 150)
        {
            s.Add($"""<path d="M{N(x)} 0 V{FloorY}" stroke="#120a05" stroke-width="5"/>""");
            NorthProps.Grain(s, x + 8, 0, 134, FloorY, 3, (int)x + 900, 3, 0.3);
        }
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{FloorY}" fill="url(#dark)" fill-opacity="0.55"/>""");

        CoatArea.Draw(s);
        Shelves(s);
        Box3Area.Draw(s, (int)box);

        // The closet's floor, then the brass track in front and the room's boards.
        s.Add($"""<rect x="0" y="{FloorY - 10}" width="{Side}" height="40" fill="url(#woodDark)" {Line(5)}/>""");
        Shell.Floor(s, TrackY + 40, Side);
        FloorTrack.Draw(s);

        // The frame round the opening, lit from the room.
        s.Add($"""<path d="M0 0 H{Side} V{TrackY} H1036 V46 H44 V{TrackY} H0 Z" fill="url(#wood)" {Line(6)}/>""");
        s.Add($"""<path d="M8 {TrackY} V8 H{Side - 8}" fill="none" stroke="{Highlight}" stroke-opacity="0.25" stroke-width="5"/>""");
        s.Add($"""<path d="M48 {FloorY - 10} V50 H1036" fill="none" stroke="#000000" stroke-opacity="0.4" stroke-width="10"/>""");
        Shell.Finish(s);
        return s;
    }

    private static void Track(Sketch s)
    {
        s.Add($"""<rect x="-10" y="{TrackY}" width="{Side + 20}" height="40" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<rect x="-10" y="{TrackY + 14}" width="{Side + 20}" height="13" fill="#22160b"/>""");
        s.Add($"""<path d="M-10 {TrackY + 6} H{Side + 10}" stroke="{Highlight}" stroke-opacity="0.5" stroke-width="4"/>""");
        foreach (double x in new[] { 180.0, 540.0, 900.0 }) NorthProps.Screw(s, x, TrackY + 34, 5, 30);
    }

    /// <summary>The overcoat, hanging by its loop from a brass hook; its right hip pocket holds the handle.</summary>
    private static void Coat(Sketch s)
    {
        CoatPocket.ClothShade(s);
        string tweed = CoatPocket.Tweed(s, 12);
        // The hook batten.
        s.Add($"""<rect x="44" y="118" width="460" height="34" fill="url(#wood)" {Line(5)}/>""");
        s.Add($"""<path d="M52 124 H496" stroke="{Highlight}" stroke-opacity="0.25" stroke-width="4"/>""");
        foreach (double hx in new[] { 110.0, 420.0 }) NorthProps.Screw(s, hx, 135, 6, 30);
        const double cx = 245;
        s.Add($"""<path d="M{cx - 8} 146 V176 Q{cx - 8} 196 {cx + 12} 190" fill="none" stroke="url(#brass)" stroke-width="12" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{cx - 8} 146 V176 Q{cx - 8} 196 {cx + 12} 190" fill="none" stroke="{Ink}" stroke-opacity="0.5" stroke-width="3" stroke-linecap="round"/>""");

        string body = $"M{cx - 40} 196 L{cx - 132} 250 Q{cx - 150} 262 {cx - 152} 300 L{cx - 162} 796 Q{cx} 818 {cx + 162} 796 L{cx + 152} 300 Q{cx + 150} 262 {cx + 132} 250 L{cx + 40} 196 Z";
        s.Add($"""<path d="{body}" fill="#000000" fill-opacity="0.45" transform="translate(18 20)"/>""");
        Cloth(s, body, tweed, 5);
        // The front edge and the buttons.
        s.Add($"""<path d="M{cx + 8} 380 L{cx + 14} 808" stroke="{Ink}" stroke-width="4"/>""");
        s.Add($"""<path d="M{cx + 8} 380 L{cx + 14} 808 L{cx + 162} 796 L{cx + 152} 300 Z" fill="#000000" fill-opacity="0.1"/>""");
        foreach (double by in new[] { 420.0, 500.0, 580.0 })
        {
            s.Add($"""<circle cx="{cx - 10}" cy="{by}" r="11" fill="#4a3220" {Line(3)}/>""");
            s.Add($"""<circle cx="{cx - 13}" cy="{by - 3}" r="3.5" fill="#c0a080" fill-opacity="0.6"/>""");
        }
        // Collar and lapels over the dark lining at the neck.
        s.Add($"""<path d="M{cx - 40} 196 L{cx + 8} 380 L{cx + 40} 196 Z" fill="#2a140e" {Line(4)}/>""");
        string lapelL = $"M{cx - 40} 196 L{cx - 78} 232 L{cx - 52} 262 L{cx - 66} 280 L{cx + 8} 384 L{cx - 16} 250 Z";
        string lapelR = $"M{cx + 40} 196 L{cx + 78} 232 L{cx + 52} 262 L{cx + 66} 280 L{cx + 8} 384 L{cx + 16} 250 Z";
        Cloth(s, lapelL, tweed, 4);
        Cloth(s, lapelR, tweed, 4);
        s.Add($"""<path d="{lapelR}" fill="#000000" fill-opacity="0.12"/>""");
        // Sleeves hanging down the sides.
        string sleeveL = $"M{cx - 132} 250 Q{cx - 176} 270 {cx - 178} 360 L{cx - 172} 648 H{cx - 112} L{cx - 112} 330 Q{cx - 112} 280 {cx - 132} 250 Z";
        string sleeveR = $"M{cx + 132} 250 Q{cx + 176} 270 {cx + 178} 360 L{cx + 172} 648 H{cx + 112} L{cx + 112} 330 Q{cx + 112} 280 {cx + 132} 250 Z";
        Cloth(s, sleeveL, tweed, 5);
        Cloth(s, sleeveR, tweed, 5);
        s.Add($"""<path d="{sleeveR}" fill="#000000" fill-opacity="0.2"/>""");
        s.Add($"""<path d="M{cx - 172} 610 H{cx - 112} M{cx + 112} 610 H{cx + 172}" stroke="{CoatPocket.ClothDark}" stroke-width="5"/>""");
        // The two flap pockets at the hips; the right one is buttoned like the one seen close.
        foreach (double px in new[] { cx - 96, cx + 88 })
        {
            string flap = $"M{px - 48} 590 H{px + 48} L{px + 46} 628 Q{px} 636 {px - 46} 628 Z";
            Cloth(s, flap, tweed, 4);
            s.Add($"""<path d="M{px - 40} 598 H{px + 40}" stroke="#e0c08a" stroke-opacity="0.5" stroke-width="2.5" stroke-dasharray="6 5"/>""");
            s.Add($"""<circle cx="{px}" cy="622" r="7" fill="#4a3220" {Line(2.5)}/>""");
        }
        // Folds in the hanging cloth.
        s.Add($"""<path d="M{cx - 70} 650 Q{cx - 80} 730 {cx - 92} 800 M{cx + 70} 660 Q{cx + 84} 730 {cx + 96} 800" fill="none" stroke="{CoatPocket.ClothDark}" stroke-opacity="0.6" stroke-width="5"/>""");
    }

    private static void Cloth(Sketch s, string d, string tweed, double lw)
    {
        s.Add($"""<path d="{d}" fill="{CoatPocket.Cloth}" {Line(lw)}/>""");
        s.Add($"""<path d="{d}" fill="{tweed}"/>""");
        s.Add($"""<path d="{d}" fill="url(#clothShade)"/>""");
    }

    /// <summary>Two shelves at the right: a bowler hat and folded blankets above, box 3 below.</summary>
    private static void Shelves(Sketch s)
    {
        const double x0 = 540, x1 = 1036;
        foreach (double y in new[] { 372.0, ShelfY })
        {
            s.Add($"""<rect x="{x0}" y="{y}" width="{x1 - x0}" height="28" fill="url(#wood)" {Line(5)}/>""");
            s.Add($"""<path d="M{x0 + 6} {y + 5} H{x1}" stroke="{Highlight}" stroke-opacity="0.3" stroke-width="4"/>""");
            s.Add($"""<rect x="{x0}" y="{y + 28}" width="{x1 - x0}" height="26" fill="#000000" fill-opacity="0.35"/>""");
            s.Add($"""<rect x="{x0 + 10}" y="{y + 28}" width="16" height="44" fill="url(#woodDark)" {Line(3)}/>""");
        }
        // A bowler hat.
        Shell.ShadowUnder(s, 690, 372, 130, 16);
        s.Add($"""<path d="M600 360 Q690 384 780 360 Q790 370 776 374 Q690 394 604 374 Q590 370 600 360 Z" fill="#2b2521" {Line(4)}/>""");
        s.Add($"""<path d="M624 362 Q622 270 690 268 Q758 270 756 362 Q690 376 624 362 Z" fill="#332c27" {Line(4)}/>""");
        s.Add($"""<path d="M626 340 Q690 354 754 340 L756 356 Q690 370 624 356 Z" fill="#5e1c16" {Line(3)}/>""");
        s.Add($"""<path d="M650 300 Q660 282 684 278" fill="none" stroke="#ffffff" stroke-opacity="0.2" stroke-width="6" stroke-linecap="round"/>""");
        // Folded blankets, red and cream.
        Shell.ShadowUnder(s, 920, 372, 110, 14);
        (double y, string fill)[] folds = [(318, "#e7dcc0"), (270, "#8e2c22"), (226, "#6b5a3a")];
        foreach (var (y, fill) in folds)
        {
            s.Add($"""<rect x="832" y="{y}" width="180" height="{(y == 318 ? 54 : 48)}" rx="18" fill="{fill}" {Line(4)}/>""");
            s.Add($"""<path d="M846 {y + 12} H998" stroke="#ffffff" stroke-opacity="0.2" stroke-width="4"/>""");
        }
        s.Add($"""<path d="M870 318 V372 M910 318 V372 M950 318 V372" stroke="#8e2c22" stroke-opacity="0.5" stroke-width="5"/>""");
    }
}
