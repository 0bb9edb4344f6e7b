using RoomModel.Drawing;
using static RoomModel.Places.AutomatonCabinet;

namespace RoomModel.Places;

/// <summary>The automaton close up (S71), its four Kesi pictures and the stills of sequence 5 (S73).</summary>
public sealed class Automaton : IPlace
{
    public IEnumerable<Art> Pictures()
    {
        yield return Whole(new AutomatonPose(), "s071");
        yield return Part(0.38, 0.62, 0.63, 0.82, DarkPanel).Named("kesi1");
        yield return Part(0.38, 0.62, 0.63, 0.82, LitPanel).Named("kesi2");
        yield return Part(0.09, 0.35, 0.22, 0.58, s => { Carcass(s); Recess(s, true); Shutter(s, left: true); }).Named("kesi8");
        yield return Part(0.65, 0.91, 0.22, 0.58, s => { Carcass(s); Recess(s, false); Shutter(s, left: false); }).Named("kesi10");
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

    private static Sketch Part(double x0, double x1, double y0, double y1, Action<Sketch> draw)
    {
        var s = Sketch.Part(x0, x1, y0, y1);
        draw(s);
        // The same fall-off into shadow as the stage below, so no seam shows round the picture.
        Shell.Finish(s);
        return s;
    }
}
