using RoomEscape.Engine.Core;
using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.UI;

/// <summary>
/// Where objects land on the canvas. A root's parent is the canvas itself; each object's
/// rectangle is centred on its parent's centre plus its local position, scaled by its parents.
/// </summary>
public static class UiGeometry
{
    /// <summary>The frame children are laid out in: a centre in canvas units and a scale.</summary>
    public readonly record struct Frame(float CenterX, float CenterY, float ScaleX, float ScaleY)
    {
        public static Frame Canvas => new(CanvasLayout.ReferenceWidth / 2, CanvasLayout.ReferenceHeight / 2, 1, 1);

        public Frame Child(Transform t) => new(
            CenterX + t.LocalPosition.X * ScaleX,
            CenterY + t.LocalPosition.Y * ScaleY,
            ScaleX * t.LocalScale.X,
            ScaleY * t.LocalScale.Y);

        /// <summary>The rectangle of an object whose own frame this is.</summary>
        public Rect RectOf(Transform t)
        {
            float w = t.Size.X * MathF.Abs(ScaleX), h = t.Size.Y * MathF.Abs(ScaleY);
            return new Rect(CenterX - w / 2, CenterY - h / 2, w, h);
        }
    }

    public static readonly Rect Unclipped = new(-1e9f, -1e9f, 2e9f, 2e9f);

    /// <summary>The object's own frame, from the canvas down.</summary>
    public static Frame FrameOf(GameObject o) =>
        o.Parent is null ? Frame.Canvas.Child(o.Transform) : FrameOf(o.Parent).Child(o.Transform);

    /// <summary>The object's rectangle in canvas units.</summary>
    public static Rect RectOf(GameObject o) => FrameOf(o).RectOf(o.Transform);

    /// <summary>The part of the object's rectangle that its clipping parents let through.</summary>
    public static Rect VisibleRectOf(GameObject o)
    {
        var r = RectOf(o);
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<Panel>() is { Clip: true }) r = r.Intersect(RectOf(p));
        return r;
    }
}
