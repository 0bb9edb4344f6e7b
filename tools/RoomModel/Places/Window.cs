using RoomModel.Drawing;

namespace RoomModel.Places;

/// <summary>The window sill close up (S20): the tall vase and box 1 on the deep sill, the window behind.</summary>
public sealed class Window : IPlace
{
    public IEnumerable<Art> Pictures()
    {
        var s = new Sketch();
        WindowParts.Draw(s);
        Shell.Finish(s);
        yield return s.Named("s020");
    }
}
