using RoomModel.Drawing;

namespace RoomModel.Places;

/// <summary>
/// The mechanism in the low cupboard, in every state the room shows it: shutter down with its
/// battery slot (S39), the motor lifting the shutter (sequence 2), the screwed plate behind it
/// (S41 and Kesi 12), the wire drawing the drawer out (sequence 3), the drawer out with the prism
/// (S43) and empty (S44).
/// </summary>
public sealed class Mechanism : IPlace
{
    // Where its views take taps, each where it is drawn.
    /// <summary>The empty battery slot in its brass bezel, with the power mark under it.</summary>
    public static readonly DrawnPart BatterySlot = DrawnPart.Of(Frame.Layout, s => MechanismBody.Slot(s, new MechanismState()));
    /// <summary>The cavity's opening in the shutter bay's back wall, under the plate.</summary>
    public static readonly DrawnPart CavityArea = DrawnPart.Of(Frame.Layout, MechanismBody.CavityOpening);
    public static readonly PlaceName CavityAreaName = PlaceName.Of(() => CavityArea, "the mechanism's cavity", "機械のすき間", "기계의 빈 곳", "機關的空洞");
    /// <summary>The prism lying in the drawer pulled out.</summary>
    public static readonly DrawnPart Prism = DrawnPart.Of(Frame.Layout, s => MechanismBody.PrismInDrawer(s, 1));
    public static readonly PlaceName PrismName = PlaceName.Of(() => Prism, "the glass prism", "ガラスのプリズム", "유리 프리즘", "玻璃稜鏡");
    /// <summary>The dark niche in the drawer bay's back wall.</summary>
    public static readonly DrawnPart NicheArea = DrawnPart.Of(Frame.Layout, MechanismBody.Niche);
    /// <summary>The sliding cover over the sensor's compartment.</summary>
    public static readonly DrawnPart SlidingCover = DrawnPart.Of(Frame.Layout, MechanismBody.Cover);
    public static readonly PlaceName SlidingCoverName = PlaceName.Of(() => SlidingCover, "the sliding cover", "スライド式のふた", "미닫이 덮개", "滑蓋");
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal BatterySlotSays = Refusal.On(() => BatterySlot, Says.SomethingGoesHere);
    public static readonly PlaceName BatterySlotName = PlaceName.Of(() => BatterySlot, "the mechanism's battery slot", "機械の電池の差し込み口", "기계의 배터리 구멍", "機關的電池槽");
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal NicheAreaSays = Refusal.On(() => NicheArea, Says.Empty);
    public static readonly PlaceName NicheAreaName = PlaceName.Of(() => NicheArea, "the mechanism's niche", "機械のくぼみ", "기계의 움푹한 칸", "機關的凹槽");

    /// <summary>The screwed plate over the cavity, with its shadow: Kesi 12 on S41, under the shutter on S39.</summary>
    public static readonly DrawnPart PlateArea = DrawnPart.Look(Frame.Layout, [s => MechanismBody.Plate(s, MechanismBody.Lw, withScrews: true)]);

    public IEnumerable<Art> Pictures()
    {
        var shut = new MechanismState { Plate = true };
        var open = new MechanismState { Shutter = 1 };
        yield return MechanismBody.Draw(shut).Named("s039");
        yield return MechanismBody.Draw(shut with { Battery = true, Running = true }).Named("seq2_1");
        yield return MechanismBody.Draw(shut with { Battery = true, Running = true, Shutter = 0.55 }).Named("seq2_2");
        yield return MechanismBody.Draw(open).Named("s041");
        yield return Plate().Named("kesi12");
        yield return MechanismBody.Draw(open with { Latch = 0.7, WireMoving = true }).Named("seq3_1");
        yield return MechanismBody.Draw(open with { Latch = 1, Drawer = 0.55, Prism = true }).Named("seq3_2");
        yield return MechanismBody.Draw(open with { Latch = 1, Drawer = 1, Prism = true }).Named("s043");
        yield return MechanismBody.Draw(open with { Latch = 1, Drawer = 1 }).Named("s044");
    }

    private static Sketch Plate()
    {
        var s = PlateArea.Area.Sketch();
        PlateArea.Draw(s);
        return s;
    }
}
