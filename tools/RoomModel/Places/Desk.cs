using RoomModel.Drawing;

namespace RoomModel.Places.East;

/// <summary>The desk close up (stage 19) and its globe, which the room turns when the player drags.</summary>
public sealed class Desk : IPlace
{
    public IEnumerable<Art> Pictures()
    {
        var s = new Sketch();
        s.Group(DeskArt.FromWall, EastWall.Bare);
        DeskArt.Desk(s, Pen.Zoom, withGlobe: false);
        Shell.Finish(s);
        yield return s.Named("s019");

        var globe = Sketch.Part(0.82, 0.94, 0.30, 0.44);
        DeskArt.Globe(globe, Pen.Zoom);
        yield return globe.Named("globe");
    }
}
