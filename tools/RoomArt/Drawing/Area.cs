namespace RoomArt.Drawing;

/// <summary>A part of a view in fractions of its side, (x0, x1, y0, y1) from the top left, as the room's tables give places.</summary>
internal readonly record struct Area(double X0, double X1, double Y0, double Y1)
{
    /// <summary>A picture of just this part, drawn in the view's own units and cut to it.</summary>
    public Sketch Sketch() => Drawing.Sketch.Part(X0, X1, Y0, Y1);
}
