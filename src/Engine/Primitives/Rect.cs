/*
 * Does rectangle arithmetic with half-open edges: the left and top edges belong to a rectangle,
 * the right and bottom ones do not, so rectangles that only share an edge do not overlap.
 */
namespace RoomEscape.Engine.Primitives;

/// <summary>An axis-aligned rectangle: top-left corner, width and height.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public float CenterX => X + Width / 2;
    public float CenterY => Y + Height / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(float px, float py) => px >= X && px < Right && py >= Y && py < Bottom;

    public Rect Intersect(Rect o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        // Touching or separate rectangles give zero size instead of a negative one.
        return r <= x || b <= y ? new Rect(x, y, 0, 0) : new Rect(x, y, r - x, b - y);
    }

    public bool Overlaps(Rect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;
}
