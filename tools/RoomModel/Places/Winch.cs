using RoomModel.Drawing;

namespace RoomModel.Places;

/// <summary>The winch close up before and after the gear (S81, S82), run out under the open trapdoor (S84), and sequence 6 (S83).</summary>
public sealed class Winch : IPlace
{
    // Where its views take taps, each where it is drawn.
    /// <summary>The empty axle stub with its square end (S81).</summary>
    public static readonly DrawnPart GearAxle = DrawnPart.Of(Frame.Layout, s => WinchParts.AxleGear(s, new WinchPose()));
    /// <summary>The brake's lock holding the lever (S82).</summary>
    public static readonly DrawnPart BrakeLock = DrawnPart.Of(Frame.Layout, s => WinchParts.Lock(s, new WinchPose(Gear: true)));
    /// <summary>The rope ladder hanging from the open trapdoor (S84).</summary>
    public static readonly DrawnPart RopeLadder = DrawnPart.Of(Frame.Layout, s => WinchParts.RopeLadder(s, 1));
    public static readonly PlaceName RopeLadderName = PlaceName.Of(() => RopeLadder, "the rope ladder", "縄ばしご", "줄사다리", "繩梯");
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal GearAxleSays = Refusal.On(() => GearAxle, Says.SomethingGoesHere);
    public static readonly PlaceName GearAxleName = PlaceName.Of(() => GearAxle, "the winch's axle", "巻き上げ機の軸", "윈치의 축", "絞盤的軸");
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal BrakeLockSays = Refusal.On(() => BrakeLock, Says.Locked);
    public static readonly PlaceName BrakeLockName = PlaceName.Of(() => BrakeLock, "the winch's brake lock", "巻き上げ機のブレーキの錠", "윈치 브레이크의 잠금장치", "絞盤煞車的鎖");

    public IEnumerable<Art> Pictures()
    {
        yield return View(new WinchPose(), "s081", taps: true);
        yield return View(new WinchPose(Gear: true), "s082", taps: true);
        yield return View(new WinchPose(Gear: true, Brake: 0, Wound: 0, Trapdoor: 1, Ladder: 1), "s084", taps: true);
        // Sequence 6: the brake comes off, the chain runs, (the bar leaves the door), the trapdoor drops its ladder.
        yield return View(new WinchPose(Gear: true, Brake: 0, Pop: true), "seq6_1");
        yield return View(new WinchPose(Gear: true, Brake: 0, Wound: 0.45, Spin: true), "seq6_2");
        yield return View(new WinchPose(Gear: true, Brake: 0, Wound: 0, Trapdoor: 0.55, Ladder: 0.3), "seq6_4");
        yield return View(new WinchPose(Gear: true, Brake: 0, Wound: 0, Trapdoor: 1, Ladder: 1), "s083");
    }

    private static Art View(WinchPose pose, string name, bool taps = false)
    {
        var s = new Sketch();
        WinchParts.Draw(s, pose, taps);
        Shell.Finish(s);
        return s.Named(name);
    }
}
