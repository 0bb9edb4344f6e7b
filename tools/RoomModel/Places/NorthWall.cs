using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The north wall seen straight on: the wall clock at the upper left, the barred exit door in the
/// middle, the closet's sliding door at the right; and the iron bar, which the winch lifts off.
/// </summary>
public sealed class NorthWall : IPlace
{
    /// <summary>Where the wall clock hangs on the wall, in the clock's own units.</summary>
    private static readonly Frame ClockAt = new(190, 206, 0.62);

    /// <summary>The wall clock, finial to brass drop, with its shadow on the wall.</summary>
    public static readonly DrawnPart Clock = DrawnPart.Of(Frame.Layout, s => WallClock.Draw(s, ClockAt, 4, open: false, detail: false));
    public static readonly PlaceName ClockName = PlaceName.Of(() => Clock, "the wall clock", "壁掛け時計", "벽시계", "掛鐘");

    // Where its views take taps and what lies on them, each where it is drawn.
    /// <summary>The exit door in its frame; the iron bar's picture takes its taps while the bar is on.</summary>
    public static readonly DrawnPart Door = DrawnPart.Of(Frame.Layout, ExitDoor.OnWall);
    /// <summary>What the door says while the bar's picture takes its taps.</summary>
    public static readonly Refusal DoorSays = Refusal.On(() => Door, Says.IronBar);
    public static readonly PlaceName BarredDoorName = PlaceName.Of(() => Door, "the exit door, barred", "かんぬきの掛かった出口の扉", "빗장이 걸린 출구 문", "被鐵條擋住的出口門").UntilSet(124);
    public static readonly PlaceName DoorName = PlaceName.Of(() => Door, "the exit door", "出口の扉", "출구 문", "出口門").WhileSet(124);
    /// <summary>The potted plant by the clock and the mat before the door: nothing is hidden in either, and each says so.</summary>
    public static readonly DrawnPart PlantPart = DrawnPart.Of(Frame.Layout, s => Plant(s, 196, Shell.FloorLine + 14));
    public static readonly Refusal PlantSays = Refusal.On(() => PlantPart, Says.JustAPlant);
    public static readonly PlaceName PlantPartName = PlaceName.Of(() => PlantPart, "the potted plant", "鉢植え", "화분", "盆栽");
    public static readonly DrawnPart Mat = DrawnPart.Of(Frame.Layout, Doormat);
    public static readonly Refusal MatSays = Refusal.On(() => Mat, Says.JustAMat);
    public static readonly PlaceName MatName = PlaceName.Of(() => Mat, "the doormat", "玄関マット", "현관 매트", "門墊");
    /// <summary>The iron bar across the door, in its brackets, until the winch lifts it off.</summary>
    public static readonly DrawnPart IronBarLook = DrawnPart.Look(Frame.Layout, [ExitDoor.Bar]);
    /// <summary>The closet, shut and open; its open picture is laid over the shut one.</summary>
    public static readonly DrawnPart ClosetDoor = DrawnPart.Of(Frame.Layout,
        [s => Closet.OnWall(s, open: false), s => Closet.OnWall(s, open: true), s => Closet.OnWall(s, freed: true),
         s => Closet.OnWall(s, open: true, box: BoxLid.State.Full), s => Closet.OnWall(s, open: true, box: BoxLid.State.Empty)]);
    public static readonly PlaceName ClosetDoorName = PlaceName.Of(() => ClosetDoor, "the closet door", "クローゼットの扉", "벽장 문", "衣櫃門");
    /// <summary>The iron key standing in the door's lock.</summary>
    public static readonly DrawnPart DoorKeyArea = DrawnPart.Look(Frame.Layout, [s => KeyInLock.Draw(s, ExitDoor.LockX, ExitDoor.KeyholeY - 3, 9, KeyMetal.Iron, 2)]);

    /// <summary>The clock's face left open, drawn over the shut one once the player has seen it open.</summary>
    public static readonly DrawnPart ClockOpenFace = DrawnPart.Look(Frame.Layout, [s => WallClock.DrawOpenFace(s, ClockAt, 4)]);

    /// <summary>The closet's part of the wall, drawn over the shut closet once it has been opened.</summary>
    public static readonly Area ClosetArea = ClosetDoor.Area;

    // What the views show of the wall's things, and which flags change them.
    public static readonly Seen ClosetSeen = new("the closet: stuck by the rod, freed, open", Sight.On([176, 182], 95), Sight.On(1, 95, 90, 92))
        { DrawnBy = () => [ClosetDoor, Closet.RodInTheTrack, ClosetOpen.CoatArea, ClosetOpen.FloorTrack] };
    public static readonly Seen DoorSeen = new("the exit door: its bar and its lock", Sight.On([104, 105], 125), Sight.On(1, 124, 125))
        { DrawnBy = () => [Door, DoorKeyArea, IronBarLook, ExitDoor.KeyholeBoss, ExitDoor.Doorway] };

    public IEnumerable<Art> Pictures()
    {
        yield return Wall(new Sketch(), closetOpen: false).Named("s001");
        yield return Wall(ClosetArea.Sketch(), closet: 2).Named("s001_closet_freed");
        yield return BarPicture().Named("kesi11");
        yield return Wall(ClosetArea.Sketch(), closetOpen: true).Named("s001_closet_open");
        yield return Wall(ClosetArea.Sketch(), closet: 3).Named("s001_box3_open");
        yield return Wall(ClosetArea.Sketch(), closet: 4).Named("s001_box3_empty");
        var key = DoorKeyArea.Area.Sketch();
        DoorKeyArea.Draw(key);
        yield return key.Named("s001_door_key");
        var face = ClockOpenFace.Area.Sketch();
        ClockOpenFace.Draw(face);
        yield return face.Named("s001_clock_open_face");
    }

    private static Sketch Wall(Sketch s, bool closetOpen) => Wall(s, closetOpen ? 1 : 0);

    private static Sketch Wall(Sketch s, int closet)
    {
        Shell.Wall(s);
        Clock.Draw(s);
        Sconce(s, 318, 318);
        PlantPart.Draw(s);
        Door.Draw(s);
        Mat.Draw(s);
        ClosetDoor.Draw(s, closet);
        Shell.Finish(s);
        return s;
    }

    /// <summary>A brass wall lamp with a frosted tulip shade, lit, its light warm on the wallpaper.</summary>
    public static void Sconce(Sketch s, double cx, double cy)
    {
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(cy - 30)}" rx="150" ry="170" fill="url(#glow)" fill-opacity="0.55"/>""");
        s.Add($"""<ellipse cx="{N(cx + 4)}" cy="{N(cy + 6)}" rx="13" ry="22" fill="#000000" fill-opacity="0.3"/>""");
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(cy)}" rx="12" ry="21" fill="url(#brass)" {Line(3)}/>""");
        s.Add($"""<path d="M{N(cx)} {N(cy + 4)} Q{N(cx + 2)} {N(cy - 26)} {N(cx)} {N(cy - 34)}" fill="none" stroke="{Ink}" stroke-width="9" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{N(cx)} {N(cy + 4)} Q{N(cx + 2)} {N(cy - 26)} {N(cx)} {N(cy - 34)}" fill="none" stroke="url(#brass)" stroke-width="5" stroke-linecap="round"/>""");
        s.Add($"""<rect x="{N(cx - 10)}" y="{N(cy - 44)}" width="20" height="12" rx="3" fill="url(#brass)" {Line(2.5)}/>""");
        s.Add($"""<path d="M{N(cx - 10)} {N(cy - 44)} Q{N(cx - 30)} {N(cy - 60)} {N(cx - 24)} {N(cy - 86)} H{N(cx + 24)} Q{N(cx + 30)} {N(cy - 60)} {N(cx + 10)} {N(cy - 44)} Z" fill="#fbeccc" {Line(3)}/>""");
        s.Add($"""<path d="M{N(cx - 16)} {N(cy - 80)} Q{N(cx - 20)} {N(cy - 62)} {N(cx - 8)} {N(cy - 50)}" fill="none" stroke="#ffffff" stroke-opacity="0.8" stroke-width="4" stroke-linecap="round"/>""");
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(cy - 66)}" rx="44" ry="40" fill="url(#glow)"/>""");
    }

    /// <summary>A potted aspidistra in the corner by the clock: long dark leaves over a glazed red pot.</summary>
    public static void Plant(Sketch s, double cx, double baseY)
    {
        Shell.ShadowUnder(s, cx + 14, baseY, 90, 16);
        // Leaves first, fanning up from the pot; the pot hides their stems.
        (double angle, double length, double bend)[] leaves =
            [(-52, 150, 34), (-26, 190, 26), (-4, 210, -22), (20, 190, 28), (46, 160, -26), (-38, 130, -18), (32, 140, 14)];
        foreach (var (angle, length, bend) in leaves)
        {
            double a = angle * Math.PI / 180, x0 = cx, y0 = baseY - 90;
            double tx = x0 + Math.Sin(a) * length, ty = y0 - Math.Cos(a) * length;
            double mx = (x0 + tx) / 2 + Math.Cos(a) * bend, my = (y0 + ty) / 2 + Math.Sin(a) * bend;
            double w = length * 0.2, nx = Math.Cos(a) * w, ny = Math.Sin(a) * w;
            string d = $"M{N(x0)} {N(y0)} Q{N(mx - nx)} {N(my - ny)} {N(tx)} {N(ty)} Q{N(mx + nx)} {N(my + ny)} {N(x0)} {N(y0)} Z";
            s.Add($"""<path d="{d}" fill="{(angle < 0 ? "#4f7234" : "#3f5f2a")}" {Line(3)}/>""");
            s.Add($"""<path d="M{N(x0)} {N(y0)} Q{N(mx)} {N(my)} {N(tx)} {N(ty)}" fill="none" stroke="#a9c47a" stroke-opacity="0.45" stroke-width="2.5"/>""");
        }
        // The pot: a glazed red bowl with a brass band.
        string pot = $"M{N(cx - 62)} {N(baseY - 96)} H{N(cx + 62)} L{N(cx + 48)} {N(baseY)} H{N(cx - 48)} Z";
        s.Add($"""<path d="{pot}" fill="url(#lacquer)" {Line(4)}/>""");
        s.Add($"""<rect x="{N(cx - 68)}" y="{N(baseY - 106)}" width="136" height="18" rx="5" fill="url(#lacquer)" {Line(3.5)}/>""");
        s.Add($"""<path d="M{N(cx - 58)} {N(baseY - 66)} H{N(cx + 58)} L{N(cx + 57)} {N(baseY - 56)} H{N(cx - 57)} Z" fill="url(#brass)" {Line(2)}/>""");
        s.Add($"""<path d="M{N(cx - 44)} {N(baseY - 84)} Q{N(cx - 50)} {N(baseY - 40)} {N(cx - 36)} {N(baseY - 10)}" fill="none" stroke="#ffffff" stroke-opacity="0.3" stroke-width="6" stroke-linecap="round"/>""");
    }

    /// <summary>A worn red mat on the boards in front of the exit door.</summary>
    private static void Doormat(Sketch s)
    {
        const double y0 = 862, y1 = 924;
        s.Add($"""<path d="M446 {y0} H634 L660 {y1} H420 Z" fill="#000000" fill-opacity="0.35" transform="translate(6 6)"/>""");
        s.Add($"""<path d="M446 {y0} H634 L660 {y1} H420 Z" fill="url(#lacquer)" {Line(3)}/>""");
        s.Add($"""<path d="M456 {y0 + 8} H624 L642 {y1 - 8} H438 Z" fill="none" stroke="#e0b070" stroke-opacity="0.6" stroke-width="3"/>""");
        s.Add($"""<path d="M500 {y0 + 20} L540 {y0 + 14} L580 {y0 + 20} L540 {y0 + 44} Z" fill="#e0b070" fill-opacity="0.45"/>""");
        for (double x = 424; x <= 656; x += 10)
            s.Add($"""<line x1="{N(x)}" y1="{y1}" x2="{N(x - 2)}" y2="{y1 + 8}" stroke="#d8b080" stroke-opacity="0.7" stroke-width="2.5"/>""");
    }

    /// <summary>The bar, drawn in the wall's own units on exactly its part of the wall.</summary>
    private static Sketch BarPicture()
    {
        var s = IronBarLook.Area.Sketch();
        IronBarLook.Draw(s);
        return s;
    }
}
