using RoomEscape.Engine.Core;
using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.UI;

/// <summary>
/// The hit test of every point of the world as it stands when <see cref="Build"/> walks it: the
/// things that take or block taps, topmost first, each with its rectangle and the clips above it.
/// Many points asked of one unchanged world (every button of a view) cost one walk and a short scan
/// each, and get exactly what <see cref="HitTester.HitTest"/> gives. It reads nothing later: after
/// anything shows, hides or moves, build it again.
/// </summary>
public sealed class HitIndex
{
    private readonly List<Entry> entries = new();
    private readonly List<Clip> clips = new();

    private readonly record struct Entry(Rect Rect, int Clip, Hit Hit);

    // A clip holds a point when it and every clip it lies in do: the hit test checks each level.
    private readonly record struct Clip(Rect Rect, int Outer);

    /// <summary>How many things take or block taps in the world as last built.</summary>
    public int Count => entries.Count;

    /// <summary>Reads the world as it is now; what was read before is dropped.</summary>
    public HitIndex Build(World world)
    {
        entries.Clear();
        clips.Clear();
        clips.Add(new Clip(UiGeometry.Unclipped, -1));
        var roots = world.Roots;
        for (int i = roots.Count - 1; i >= 0; i--) Visit(roots[i], UiGeometry.Frame.Canvas, 0);
        return this;
    }

    /// <summary>As <see cref="WorldHitTest.HitTestScreen"/> on the world as built, with its canvas as it is now.</summary>
    public Hit HitTestScreen(World world, float px, float py)
    {
        if (!world.Canvas.CanvasRect.Contains(px, py)) return default;
        var (x, y) = world.Canvas.ScreenToCanvas(px, py);
        return HitTest(x, y);
    }

    /// <summary>The topmost thing under a point of the canvas, as <see cref="HitTester.HitTest"/> found it when built.</summary>
    public Hit HitTest(float canvasX, float canvasY)
    {
        foreach (var e in entries)
            if (e.Rect.Contains(canvasX, canvasY) && Holds(e.Clip, canvasX, canvasY)) return e.Hit;
        return default;
    }

    private bool Holds(int clip, float x, float y)
    {
        for (; clip >= 0; clip = clips[clip].Outer)
            if (!clips[clip].Rect.Contains(x, y)) return false;
        return true;
    }

    // The hit test's order: a later child over an earlier one, and children over their parent.
    private void Visit(GameObject o, UiGeometry.Frame parent, int clip)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var frame = parent.Child(o.Transform);
        var rect = frame.RectOf(o.Transform);
        var children = o.Children;
        if (children.Count > 0)
        {
            int childClip = clip;
            if (o.GetComponent<Panel>() is { Clip: true })
            {
                var cut = clips[clip].Rect.Intersect(rect);
                childClip = cut.IsEmpty ? -2 : clips.Count;
                if (!cut.IsEmpty) clips.Add(new Clip(cut, clip));
            }
            // Nothing cut away whole can be hit: an empty rectangle holds no point.
            if (childClip != -2)
                for (int i = children.Count - 1; i >= 0; i--) Visit(children[i], frame, childClip);
        }
        if (clips[clip].Rect.IsEmpty || rect.IsEmpty) return;
        var button = o.GetComponent<Button>();
        var slider = o.GetComponent<Slider>();
        if (button is not null || slider is not null) entries.Add(new Entry(rect, clip, new Hit(o, button, slider)));
        else if (o.GetComponent<Image>() is { Enabled: true, BlocksTaps: true })
            entries.Add(new Entry(rect, clip, SliderAbove(o) is { } owner ? new Hit(owner.GameObject, null, owner) : new Hit(o, null, null)));
    }

    private static Slider? SliderAbove(GameObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<Slider>() is { } s) return s;
        return null;
    }
}
