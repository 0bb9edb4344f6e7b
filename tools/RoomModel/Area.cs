using RoomModel.Drawing;

namespace RoomModel;

/// <summary>
/// A rectangle of a stage or close-up picture in fractions of its side, x from the left and y from
/// the top: (x0, x1, y0, y1). The scene places hotspots and the pictures laid over a view by these.
/// A place declares its areas in its own units through a <see cref="Frame"/>.
/// </summary>
public readonly record struct Area(double X0, double X1, double Y0, double Y1)
{
    /// <summary>Every stage and close-up picture is a square of this many layout units.</summary>
    public const double Side = 1080;

    [NotAPart("the whole view: a sequence's panel takes a tap anywhere on it")]
    public static readonly Area Whole = new(0, 1, 0, 1);

    public static implicit operator Area((double X0, double X1, double Y0, double Y1) t) => new(t.X0, t.X1, t.Y0, t.Y1);

    public double Width => (X1 - X0) * Side;
    public double Height => (Y1 - Y0) * Side;

    /// <summary>The centre in layout units from the picture's centre (y down).</summary>
    public (double X, double Y) Centre => (((X0 + X1) / 2 - 0.5) * Side, ((Y0 + Y1) / 2 - 0.5) * Side);

    /// <summary>This area's centre seen from the centre of another (its parent's) area.</summary>
    public (double X, double Y) CentreFrom(Area parent) => (Centre.X - parent.Centre.X, Centre.Y - parent.Centre.Y);

    public double Overlap(Area other)
    {
        double w = Math.Min(X1, other.X1) - Math.Max(X0, other.X0);
        double h = Math.Min(Y1, other.Y1) - Math.Max(Y0, other.Y0);
        return w > 0 && h > 0 ? w * h : 0;
    }

    /// <summary>The least area holding both, as a picture laid over two parts must.</summary>
    public Area Union(Area other) => new(Math.Min(X0, other.X0), Math.Max(X1, other.X1), Math.Min(Y0, other.Y0), Math.Max(Y1, other.Y1));

    /// <summary>Whether this area holds all of another.</summary>
    public bool Holds(Area other) => X0 <= other.X0 && X1 >= other.X1 && Y0 <= other.Y0 && Y1 >= other.Y1;

    public bool IsValid => X0 >= 0 && X1 <= 1 && Y0 >= 0 && Y1 <= 1 && X0 < X1 && Y0 < Y1;

    /// <summary>A picture of just this part, drawn in the view's own units and cut to it.</summary>
    public Sketch Sketch() => Drawing.Sketch.Part(X0, X1, Y0, Y1);

    public override string ToString() => $"(x {X0:0.00}-{X1:0.00}, y {Y0:0.00}-{Y1:0.00})";
}
