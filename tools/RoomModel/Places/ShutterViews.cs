using RoomModel.Drawing;
using static RoomModel.Places.AutomatonCabinet;
using static RoomModel.Places.WestProps;

namespace RoomModel.Places;

/// <summary>
/// The automaton's shutters seen close (S72 left, S75 right): the same leaf as on S71, enlarged, its
/// two dice tiles left as niches for the dice pictures the view lays over them (box 3's code).
/// </summary>
public sealed class ShutterViews : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    [NotAPart("a painted die is a picture of its own, which the game lays exactly on this tile of the shutter")]
    public static readonly Area Die1 = Frame.Layout.Area(464, 616, 194, 432);
    [NotAPart("a painted die is a picture of its own, which the game lays exactly on this tile of the shutter")]
    public static readonly Area Die2 = Frame.Layout.Area(464, 616, 648, 886);

    /// <summary>How much larger than on S71; the view's dice pictures sit where the tiles fall at this scale.</summary>
    public const double Scale = 2.5;

    public IEnumerable<Art> Pictures()
    {
        yield return View(left: true).Named("s072");
        yield return View(left: false).Named("s075");
    }

    private static Sketch View(bool left)
    {
        var s = new Sketch();
        Zoomed(s, Scale, (LeafCx(left), LeafCy), (540, 540), 1.3, z =>
        {
            Carcass(z);
            Case(z, new AutomatonPose());
            Recess(z, left);
            Shutter(z, left, tiles: false);
        });
        Shell.Finish(s);
        return s;
    }
}
