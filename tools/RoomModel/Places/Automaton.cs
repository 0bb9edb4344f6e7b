using RoomModel.Drawing;
using static RoomModel.Places.AutomatonCabinet;

namespace RoomModel.Places;

/// <summary>The automaton close up (S71), its four Kesi pictures and the stills of sequence 5 (S73).</summary>
public sealed class Automaton : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    public static readonly Area PanelPart = Frame.Layout.Area(410, 670, 680, 886);
    public static readonly Area Panel = Frame.Layout.Area(432, 648, 702, 864);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal PanelSays = Refusal.On(() => Panel, Says.NothingMore);
    public static readonly Area DonationSlot = Frame.Layout.Area(194, 313, 367, 497);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal DonationSlotSays = Refusal.On(() => DonationSlot, Says.NothingHappens);
    public static readonly Area LeftShutterPart = Frame.Layout.Area(97, 378, 238, 626);
    public static readonly Area LeftShutter = Frame.Layout.Area(151, 356, 259, 605);
    public static readonly Area RightShutterPart = Frame.Layout.Area(702, 983, 238, 626);
    public static readonly Area RightShutter = Frame.Layout.Area(724, 929, 259, 605);
    public static readonly Area TrayArea = Frame.Layout.Area(421, 659, 907, 1048);
    /// <summary>The tray empty and with the iron key lying in it, as sequence 5 leaves it.</summary>
    public static readonly DrawnPart TrayKey = DrawnPart.Look(Frame.Layout, [s => AutomatonCabinet.Tray(s, null), s => AutomatonCabinet.Tray(s, 1)]);

    public IEnumerable<Art> Pictures()
    {
        yield return Whole(new AutomatonPose(), "s071");
        // The key the automaton dropped, lying in its tray until it is taken.
        yield return Part(TrayKey.Area, s => Draw(s, new AutomatonPose(Powered: true, KeyFall: 1))).Named("s071_tray_key");
        yield return Part(PanelPart, DarkPanel).Named("kesi1");
        yield return Part(PanelPart, LitPanel).Named("kesi2");
        yield return Part(LeftShutterPart, s => { Carcass(s); Recess(s, true); Shutter(s, left: true); }).Named("kesi8");
        yield return Part(RightShutterPart, s => { Carcass(s); Recess(s, false); Shutter(s, left: false); }).Named("kesi10");
        // Sequence 5: she lifts her head, the shutters swing open, the key drops into the tray.
        yield return Whole(new AutomatonPose(Powered: true, Shutters: 0, Head: 1, Stir: true), "seq5_1");
        yield return Whole(new AutomatonPose(Powered: true, Shutters: 0.55, Head: 1), "seq5_2");
        yield return Whole(new AutomatonPose(Powered: true, Shutters: 1, Head: 1, KeyFall: 0.45), "seq5_3");
        yield return Whole(new AutomatonPose(Powered: true, Shutters: 1, Head: 0, KeyFall: 1), "s073");
    }

    private static Art Whole(AutomatonPose pose, string name)
    {
        var s = new Sketch();
        Draw(s, pose);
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
