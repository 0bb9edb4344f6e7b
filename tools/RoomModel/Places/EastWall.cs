using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The east wall (stage 2): the desk, the floor hatch, the iron compartment with its two bolts and
/// the ceiling spotlight aimed at it. The wall itself is drawn as it is once everything here is
/// done (hatch open and empty, both bolts drawn); the pictures the room hides by progress lie on it:
/// the shut lid, the battery, each bolt shot. Each of those is the same wall drawn in that state and
/// cut to its own rectangle, so it fits the wall exactly.
/// </summary>
public sealed class EastWall : IPlace
{
    // The things its view takes taps on, and the parts that change, each where it is drawn.
    private static readonly Pen WallPen = new(1.6), DeskPen = new(1.5);
    /// <summary>The dynamo battery lying in the open hatch, until it is taken.</summary>
    public static readonly DrawnPart Battery = DrawnPart.Look(new Frame(726.4, 877.9, 0.62), [EastProps.Battery]);
    /// <summary>The hatch shut and flush with the floor boards.</summary>
    public static readonly DrawnPart FloorHatch = DrawnPart.Of(Frame.Layout, WallHatch.Shut);
    public static readonly PlaceName FloorHatchName = PlaceName.Of(() => FloorHatch, "the floor hatch", "床板のふた", "바닥 뚜껑", "地板蓋");
    /// <summary>The hatch sprung open, its lid standing up behind it.</summary>
    public static readonly DrawnPart OpenHatch = DrawnPart.Look(Frame.Layout, [WallHatch.Open]);
    /// <summary>The shut lid's picture covers the hatch in all it shows: open, lid up, battery inside.</summary>
    public static readonly Area ClosedHatchLid = FloorHatch.Area.Union(OpenHatch).Union(Battery);
    public static readonly Area UpperBoltChain = CompartmentArt.UpperBolt(WallPen).AreaOn(CompartmentArt.OnWall);
    public static readonly Area LowerBoltWaxSeal = CompartmentArt.LowerBolt(WallPen).AreaOn(CompartmentArt.OnWall);
    /// <summary>The desk as it starts, with its drawer pulled out, with its cupboard open.</summary>
    public static readonly DrawnPart WritingDesk = DrawnPart.Of(DeskArt.OnWall,
    [
        g => DeskArt.Desk(g, DeskPen, withGlobe: true),
        g => DeskArt.Desk(g, DeskPen, withGlobe: true, drawerOut: true),
        g => DeskArt.Desk(g, DeskPen, withGlobe: true, cupboardOpen: true),
    ]);
    public static readonly PlaceName WritingDeskName = PlaceName.Of(() => WritingDesk, "the writing desk", "書き物机", "책상", "書桌");
    public static readonly Area DeskDrawerOut = DeskArt.Drawer(DeskPen).AreaOn(DeskArt.OnWall), DeskCupboardOpen = DeskArt.Cupboard(DeskPen).AreaOn(DeskArt.OnWall);

    /// <summary>The compartment with both bolts drawn, with the upper one shot, with the lower one shot, and let go a crack.</summary>
    private static readonly Bolts[] CompartmentLooks = [Bolts.Drawn, new(true, false), new(false, true), new(false, false, Ajar: true)];
    public static readonly DrawnPart IronCompartment = DrawnPart.Of(CompartmentArt.OnWall,
        [.. CompartmentLooks.Select(b => (Action<Sketch>)(g => CompartmentArt.Compartment(g, WallPen, b)))]);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal IronCompartmentSays = Refusal.On(() => IronCompartment, Says.Bolted);
    public static readonly PlaceName IronCompartmentName = PlaceName.Of(() => IronCompartment, "the iron compartment", "鉄の小扉", "철제 칸", "鐵櫃");
    public static readonly DrawnPart CeilingSpotlight = DrawnPart.Of(Frame.Layout, s => s.Group("translate(530 48) scale(1.35) translate(-530 -48)", Spotlight));
    public static readonly PlaceName CeilingSpotlightName = PlaceName.Of(() => CeilingSpotlight, "the ceiling spotlight", "天井のライト", "천장 조명", "天花板聚光燈");

    // What the views show of the wall's things, and which flags change them.
    public static readonly Seen HatchSeen = new("the floor hatch and the battery in it", Sight.On([25, 29, 30], 112, 96), Sight.On(2, 112, 96))
        { DrawnBy = () => [FloorHatch, OpenHatch, Battery, Hatch.DynamoBattery, Hatch.LidUnderside] };
    public static readonly Seen BoltsSeen = new("the iron compartment's bolts", Sight.On([66, 67], 120, 119), Sight.On(2, 120, 119),
        // The beam melting the lower bolt's seal: one moment, drawn the same whatever the flags.
        Sight.On(65))
        { DrawnBy = () => [IronCompartment, CompartmentArt.UpperBolt(WallPen), CompartmentArt.LowerBolt(WallPen)] };
    public static readonly Seen SpotlightSeen = new("the prism in the spotlight's holder", Sight.On([63, 64], 118),
        Sight.TooSmallOn(2, "the holder in front of the lens is about ten units wide on the wall"))
        { DrawnBy = () => [CeilingSpotlight, Places.Spotlight.LensHolder, Places.Spotlight.SwitchArea] };

    private readonly record struct State(bool LidShut, bool Battery, Bolts Bolts, int Desk = 0);

    private static readonly State Done = new(false, false, Bolts.Drawn);

    public IEnumerable<Art> Pictures()
    {
        yield return Draw(new Sketch(), Done).Named("s002");
        yield return Draw(ClosedHatchLid.Sketch(), Done with { LidShut = true }).Named("kesi4");
        yield return Draw(Battery.Area.Sketch(), Done with { Battery = true }).Named("kesi5");
        yield return Draw(UpperBoltChain.Sketch(), Done with { Bolts = new(true, false) }).Named("kesi6");
        yield return Draw(LowerBoltWaxSeal.Sketch(), Done with { Bolts = new(false, true) }).Named("kesi7");
        yield return Draw(IronCompartment.Area.Sketch(), Done with { Bolts = new(false, false, Ajar: true) }).Named("s002_compartment_ajar");
        yield return Draw(DeskDrawerOut.Sketch(), Done with { Desk = 1 }).Named("s002_drawer_out");
        yield return Draw(DeskCupboardOpen.Sketch(), Done with { Desk = 2 }).Named("s002_cupboard_open");
    }

    private static Sketch Draw(Sketch s, State st)
    {
        Bare(s);
        Painting(s);
        IronCompartment.Draw(s, Array.IndexOf(CompartmentLooks, st.Bolts));
        CeilingSpotlight.Draw(s);
        WritingDesk.Draw(s, st.Desk);
        if (st.LidShut) FloorHatch.Draw(s);
        else
        {
            OpenHatch.Draw(s);
            if (st.Battery) WallHatch.Battery(s);
        }
        Shell.Finish(s);
        return s;
    }

    /// <summary>The wall with the lamp light on it, as the close views of its things show it behind them.</summary>
    public static void Bare(Sketch s)
    {
        Shell.Wall(s);
        EastProps.Light(s, "wallLight", "#ffe9b8", 300, 250, 620, 380, 0.22);
    }

    /// <summary>A small seascape in a gilt frame, over the desk: the study's one ornament.</summary>
    private static void Painting(Sketch s)
    {
        const double x = 130, y = 150, w = 200, h = 150;
        Shell.ShadowUnder(s, x + w / 2 + 8, y + h / 2 + 10, w * 0.62, h * 0.66);
        s.Add($"""<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="4" fill="url(#woodDark)" {Line(4)}/>""");
        s.Add($"""<rect x="{x + 14}" y="{y + 14}" width="{w - 28}" height="{h - 28}" fill="#3a4a50" stroke="{BrassDark}" stroke-width="4"/>""");
        s.Add($"""<path d="M{x + 14} {y + 84} Q{x + 60} {y + 76} {x + 100} {y + 86} T{x + w - 14} {y + 84} L{x + w - 14} {y + h - 14} L{x + 14} {y + h - 14} Z" fill="#2c3c44"/>""");
        s.Add($"""<circle cx="{x + 150}" cy="{y + 44}" r="12" fill="#b8a67a" fill-opacity="0.55"/>""");
        // A ship under sail.
        s.Add($"""<path d="M{x + 66} {y + 92} L{x + 132} {y + 92} L{x + 122} {y + 104} L{x + 76} {y + 104} Z" fill="#2a1d16"/>""");
        s.Add($"""<path d="M{x + 98} {y + 90} L{x + 98} {y + 38} L{x + 124} {y + 86} Z M{x + 94} {y + 88} L{x + 94} {y + 46} L{x + 72} {y + 86} Z" fill="#c8bca0" fill-opacity="0.7"/>""");
        s.Add($"""<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="4" fill="none" {Line(4)}/>""");
    }

    /// <summary>The spotlight under the ceiling, its drum turned down towards the lower bolt's seal.</summary>
    private static void Spotlight(Sketch s)
    {
        const double cx = 530, cy = 96;
        s.Add($"""<rect x="{cx - 26}" y="48" width="52" height="14" rx="3" fill="url(#brass)" {Line(3)}/>""");
        s.Add($"""<rect x="{cx - 5}" y="60" width="10" height="22" fill="url(#iron)" {Line(2.5)}/>""");
        s.Group($"rotate(-33 {cx} {cy})", g =>
        {
            // The yoke's arms, the drum between them, lens to the front (down).
            g.Add($"""<path d="M{cx - 34} {cy + 6} L{cx - 34} {cy - 16} L{cx + 34} {cy - 16} L{cx + 34} {cy + 6}" fill="none" stroke="{Ink}" stroke-width="9" stroke-linejoin="round"/>""");
            g.Add($"""<path d="M{cx - 34} {cy + 6} L{cx - 34} {cy - 16} L{cx + 34} {cy - 16} L{cx + 34} {cy + 6}" fill="none" stroke="#7b8288" stroke-width="5" stroke-linejoin="round"/>""");
            g.Add($"""<path d="M{cx - 26} {cy - 26} Q{cx} {cy - 40} {cx + 26} {cy - 26} L{cx + 28} {cy + 34} L{cx - 28} {cy + 34} Z" fill="url(#iron)" {Line(3.5)}/>""");
            for (int i = 0; i < 3; i++)
                g.Add($"""<path d="M{cx - 27} {cy - 14 + i * 9} L{cx + 27} {cy - 14 + i * 9}" stroke="{IronDark}" stroke-width="2"/>""");
            g.Add($"""<rect x="{cx - 34}" y="{cy + 30}" width="68" height="12" rx="4" fill="url(#brass)" {Line(3)}/>""");
            g.Add($"""<ellipse cx="{cx}" cy="{cy + 43}" rx="30" ry="5" fill="#f4ecd0" {Line(2.5)}/>""");
            g.Add($"""<circle cx="{cx - 34}" cy="{cy + 4}" r="5" fill="url(#brass)" {Line(2)}/><circle cx="{cx + 34}" cy="{cy + 4}" r="5" fill="url(#brass)" {Line(2)}/>""");
            // The little holder in front of the lens.
            g.Add($"""<path d="M{cx - 16} {cy + 46} L{cx - 16} {cy + 60} L{cx + 16} {cy + 60} L{cx + 16} {cy + 46}" fill="none" stroke="url(#brass)" stroke-width="3"/>""");
            g.Add($"""<rect x="{cx + 28}" y="{cy - 4}" width="10" height="16" rx="2" fill="#3a3f44" {Line(2)}/>""");
        });
    }
}
