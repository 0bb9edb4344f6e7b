using RoomModel.Drawing;

namespace RoomModel.Places.East;

/// <summary>The desk close up (stage 19) and its globe, which the room turns when the player drags.</summary>
public sealed class Desk : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    public static readonly Area Globe = Frame.Layout.Area(886, 1015, 324, 475);
    public static readonly Area TopDrawer = Frame.Layout.Area(162, 486, 583, 756);
    public static readonly Area CupboardUnderTheDesk = Frame.Layout.Area(605, 1004, 605, 983);
    public static readonly Area PostcardArea = Frame.Layout.Area(648, 821, 54, 270);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal PostcardAreaSays = Refusal.On(() => PostcardArea, Says.TooSmall);

    public IEnumerable<Art> Pictures()
    {
        var s = new Sketch();
        s.Group(DeskArt.FromWall, EastWall.Bare);
        DeskArt.Desk(s, Pen.Zoom, withGlobe: false);
        Shell.Finish(s);
        yield return s.Named("s019");

        var globe = Globe.Sketch();
        DeskArt.Globe(globe, Pen.Zoom);
        yield return globe.Named("globe");
    }
}
