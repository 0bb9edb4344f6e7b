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
    // Where its views take taps and what lies on them, in layout units.
    public static readonly Area BatterySlot = Frame.Layout.Area(729, 934, 454, 653);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal BatterySlotSays = Refusal.On(() => BatterySlot, Says.SomethingGoesHere);
    public static readonly Area CavityArea = Frame.Layout.Area(MechanismBody.PlateX0, MechanismBody.PlateX1, MechanismBody.PlateY0, MechanismBody.PlateY1);
    public static readonly Area Prism = Frame.Layout.Area(551, 729, 713, 880);
    public static readonly Area NicheArea = Frame.Layout.Area(167, 335, 718, 842);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal NicheAreaSays = Refusal.On(() => NicheArea, Says.Empty);
    public static readonly Area SlidingCover = Frame.Layout.Area(756, 918, 718, 842);

    /// <summary>Kesi 12's place on S41, as the stage table gives it: the plate with its shadow.</summary>
    public static readonly Area PlateArea = new(0.31, 0.615, 0.42, 0.648);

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
        var (x0, x1, y0, y1) = PlateArea;
        var s = Sketch.Part(x0, x1, y0, y1);
        MechanismBody.Plate(s, MechanismBody.Lw, withScrews: true);
        return s;
    }
}
