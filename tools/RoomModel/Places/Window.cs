using RoomModel.Drawing;

namespace RoomModel.Places;

/// <summary>The window sill close up (S20): the tall vase and box 1 on the deep sill, the window behind.</summary>
public sealed class Window : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    public static readonly Area Vase = Frame.Layout.Area(140, 378, 205, 691);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal VaseSays = Refusal.On(() => Vase, Says.Empty);
    public static readonly Area Box1Area = Frame.Layout.Area(551, 907, 464, 702);

    public IEnumerable<Art> Pictures()
    {
        var s = new Sketch();
        WindowParts.Draw(s);
        Shell.Finish(s);
        yield return s.Named("s020");
    }
}
