using RoomModel.Drawing;
using static RoomModel.Places.AutomatonCabinet;

namespace RoomModel.Places;

/// <summary>The automaton close up (S71), its four Kesi pictures and the stills of sequence 5 (S73).</summary>
public sealed class Automaton : IPlace
{
    // Where its views take taps, each where it is drawn.
    /// <summary>The panel under the case: dark with the fuse door, or lit with the coin slot (Kesi 1, Kesi 2).</summary>
    public static readonly DrawnPart Panel = DrawnPart.Of(Frame.Layout, [DarkPanel, LitPanel]);
    /// <summary>The left wing's brass boss with its coin slot.</summary>
    public static readonly DrawnPart DonationSlot = DrawnPart.Of(Frame.Layout, Boss);
    /// <summary>The wings' shutters shut (Kesi 8, Kesi 10).</summary>
    public static readonly DrawnPart LeftShutter = DrawnPart.Of(Frame.Layout, s => Shutter(s, left: true));
    public static readonly PlaceName LeftShutterName = PlaceName.Of(() => LeftShutter, "the left shutter", "左の扉", "왼쪽 덧문", "左邊的門板");
    public static readonly DrawnPart RightShutter = DrawnPart.Of(Frame.Layout, s => Shutter(s, left: false));
    public static readonly PlaceName RightShutterName = PlaceName.Of(() => RightShutter, "the right shutter", "右の扉", "오른쪽 덧문", "右邊的門板");
    /// <summary>The shutters swung open beside the wings, as S71 shows them under Kesi 8 and Kesi 10.</summary>
    public static readonly DrawnPart LeftOpenLeaf = DrawnPart.Look(Frame.Layout, [s => OpenLeaf(s, left: true)]);
    public static readonly DrawnPart RightOpenLeaf = DrawnPart.Look(Frame.Layout, [s => OpenLeaf(s, left: false)]);
    /// <summary>The brass tray under the panel.</summary>
    public static readonly DrawnPart TrayArea = DrawnPart.Of(Frame.Layout, s => AutomatonCabinet.Tray(s, null));
    public static readonly PlaceName TrayAreaName = PlaceName.Of(() => TrayArea, "the automaton's tray", "自動人形の受け皿", "자동인형의 받침 접시", "自動人偶的托盤");

    /// <summary>Kesi 1's and Kesi 2's place: the panel.</summary>
    public static readonly Area PanelPart = Panel.Area;
    /// <summary>Kesi 8's and Kesi 10's places: the shutter shut, over the open one it hides.</summary>
    public static readonly Area LeftShutterPart = LeftShutter.Area.Union(LeftOpenLeaf.Area);
    public static readonly Area RightShutterPart = RightShutter.Area.Union(RightOpenLeaf.Area);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal PanelSays = Refusal.On(() => Panel, Says.NothingMore);
    public static readonly PlaceName DarkPanelName = PlaceName.Of(() => Panel, "the automaton's dark fuse panel", "自動人形の暗いヒューズの板", "자동인형의 어두운 퓨즈 판", "自動人偶暗著的保險絲面板").UntilSet(106);
    public static readonly PlaceName LitPanelName = PlaceName.Of(() => Panel, "the automaton's glowing coin slot", "自動人形の光る投入口", "자동인형의 빛나는 동전 투입구", "自動人偶發光的投幣口").WhileSet(106);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal DonationSlotSays = Refusal.On(() => DonationSlot, Says.NothingHappens);
    public static readonly PlaceName DonationSlotName = PlaceName.Of(() => DonationSlot, "the brass coin slot on the left", "左側の真鍮の投入口", "왼쪽의 황동 투입구", "左側的黃銅投幣口");
    /// <summary>The tray empty and with the iron key lying in it, as sequence 5 leaves it.</summary>
    public static readonly DrawnPart TrayKey = DrawnPart.Look(Frame.Layout, [s => AutomatonCabinet.Tray(s, null), s => AutomatonCabinet.Tray(s, 1)]);

    public IEnumerable<Art> Pictures()
    {
        yield return Whole(new AutomatonPose(), "s071", taps: true);
        // The key the automaton dropped, lying in its tray until it is taken.
        yield return Part(TrayKey.Area, s => Draw(s, new AutomatonPose(Powered: true, KeyFall: 1))).Named("s071_tray_key");
        yield return Part(PanelPart, s => Panel.Draw(s, 0)).Named("kesi1");
        yield return Part(PanelPart, s => Panel.Draw(s, 1)).Named("kesi2");
        yield return Part(LeftShutterPart, s => { Carcass(s); Recess(s, true); LeftShutter.Draw(s); }).Named("kesi8");
        yield return Part(RightShutterPart, s => { Carcass(s); Recess(s, false); RightShutter.Draw(s); }).Named("kesi10");
        // Sequence 5: she lifts her head, the shutters swing open, the key drops into the tray.
        yield return Whole(new AutomatonPose(Powered: true, Shutters: 0, Head: 1, Stir: true), "seq5_1");
        yield return Whole(new AutomatonPose(Powered: true, Shutters: 0.55, Head: 1), "seq5_2");
        yield return Whole(new AutomatonPose(Powered: true, Shutters: 1, Head: 1, KeyFall: 0.45), "seq5_3");
        yield return Whole(new AutomatonPose(Powered: true, Shutters: 1, Head: 0, KeyFall: 1), "s073");
    }

    private static Art Whole(AutomatonPose pose, string name, bool taps = false)
    {
        var s = new Sketch();
        Draw(s, pose, taps: taps);
        Shell.Finish(s);
        return s.Named(name);
    }

    private static Sketch Part(Area area, Action<Sketch> draw)
    {
        var s = area.Sketch();
        draw(s);
        // The same fall-off into shadow as the stage below, so no seam shows round the picture.
        Shell.Finish(s);
        return s;
    }
}
