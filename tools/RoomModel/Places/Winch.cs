using RoomModel.Drawing;

namespace RoomModel.Places;

/// <summary>The winch close up before and after the gear (S81, S82), run out under the open trapdoor (S84), and sequence 6 (S83).</summary>
public sealed class Winch : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    public static readonly Area GearAxle = Frame.Layout.Area(432, 648, 432, 648);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal GearAxleSays = Refusal.On(() => GearAxle, Says.SomethingGoesHere);
    public static readonly Area BrakeLock = Frame.Layout.Area(713, 853, 572, 778);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal BrakeLockSays = Refusal.On(() => BrakeLock, Says.Locked);
    public static readonly Area RopeLadder = Frame.Layout.Area(626, 886, 43, 1026);

    public IEnumerable<Art> Pictures()
    {
        yield return View(new WinchPose(), "s081");
        yield return View(new WinchPose(Gear: true), "s082");
        yield return View(new WinchPose(Gear: true, Brake: 0, Wound: 0, Trapdoor: 1, Ladder: 1), "s084");
        // Sequence 6: the brake comes off, the chain runs, (the bar leaves the door), the trapdoor drops its ladder.
        yield return View(new WinchPose(Gear: true, Brake: 0, Pop: true), "seq6_1");
        yield return View(new WinchPose(Gear: true, Brake: 0, Wound: 0.45, Spin: true), "seq6_2");
        yield return View(new WinchPose(Gear: true, Brake: 0, Wound: 0, Trapdoor: 0.55, Ladder: 0.3), "seq6_4");
        yield return View(new WinchPose(Gear: true, Brake: 0, Wound: 0, Trapdoor: 1, Ladder: 1), "s083");
    }

    private static Art View(WinchPose pose, string name)
    {
        var s = new Sketch();
        WinchParts.Draw(s, pose);
        Shell.Finish(s);
        return s.Named(name);
    }
}
