using RoomEscape.Engine.Core;
using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.UI;

/// <summary>A button or slider a tap would reach now, with the part of it that shows (canvas units).</summary>
public readonly record struct Tappable(GameObject Object, Button? Button, Slider? Slider, Rect Visible)
{
    /// <summary>Where a tap on it lands, in canvas units: the centre of its visible part.</summary>
    public float X => Visible.CenterX;
    public float Y => Visible.CenterY;
}

/// <summary>
/// Finds what a player can tap in the current view: every active button that calls something
/// (and every slider) whose visible part's centre the real hit test gives to it, so nothing
/// hidden, clipped out or covered counts. They come in reading order: rows from the top, each
/// from the left; two lie in one row when their centres are closer in height than half the
/// smaller of the two.
/// </summary>
public sealed class Tappables
{
    private static readonly Rect CanvasUnits = new(0, 0, CanvasLayout.ReferenceWidth, CanvasLayout.ReferenceHeight);
    private static readonly Comparison<Tappable> ByHeight = static (a, b) => a.Y.CompareTo(b.Y);
    private static readonly Comparison<(int Row, Tappable T)> ByRowThenLeft = static (a, b) =>
        a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.T.X != b.T.X ? a.T.X.CompareTo(b.T.X) : a.T.Y.CompareTo(b.T.Y);

    private readonly List<Tappable> found = new();
    private readonly List<(int Row, Tappable T)> rows = new();

    /// <summary>The list of the last <see cref="Find"/>, reused by the next one.</summary>
    public IReadOnlyList<Tappable> Found => found;

    public IReadOnlyList<Tappable> Find(World world)
    {
        found.Clear();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(world, roots[i], UiGeometry.Frame.Canvas, CanvasUnits);
        SortReadingOrder();
        return found;
    }

    /// <summary>Whether a tap at the centre of the object's visible part reaches its button or slider.</summary>
    public static bool CanTap(World world, GameObject? o, out Tappable tappable)
    {
        tappable = default;
        if (o is null || o.IsDestroyed || !o.ActiveInHierarchy) return false;
        var visible = UiGeometry.VisibleRectOf(o).Intersect(CanvasUnits);
        return TakesTap(world, o, visible, out tappable);
    }

    /// <summary>Whether a tap at a point of the screen (pixels) would reach a button or slider, by the same rule as <see cref="Find"/>: what a pointer shows a hand over.</summary>
    public static bool ReachesAt(World world, float screenX, float screenY)
    {
        var hit = world.HitTestScreen(screenX, screenY);
        if (hit.Object is null) return false;
        if (hit.Slider is not null && hit.Slider.GameObject == (object)hit.Object) return true;
        return hit.Button is { Interactable: true, Calls.Count: > 0 } b && b.GameObject == (object)hit.Object;
    }

    private void Visit(World world, GameObject o, UiGeometry.Frame parent, Rect clip)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var frame = parent.Child(o.Transform);
        var rect = frame.RectOf(o.Transform);
        if (TakesTap(world, o, rect.Intersect(clip), out var t)) found.Add(t);
        var children = o.Children;
        if (children.Count == 0) return;
        var childClip = o.GetComponent<Panel>() is { Clip: true } ? clip.Intersect(rect) : clip;
        if (childClip.IsEmpty) return; // a strip of views parked off screen costs nothing
        for (int i = 0; i < children.Count; i++) Visit(world, children[i], frame, childClip);
    }

    private static bool TakesTap(World world, GameObject o, Rect visible, out Tappable tappable)
    {
        tappable = default;
        var button = o.GetComponent<Button>();
        if (button is not null && (!button.Interactable || button.Calls.Count == 0)) button = null;
        var slider = o.GetComponent<Slider>();
        if ((button is null && slider is null) || visible.IsEmpty) return false;
        var at = world.Canvas.CanvasToScreen(visible);
        var hit = world.HitTestScreen(at.CenterX, at.CenterY);
        if (hit.Object != (object)o) return false;
        tappable = new Tappable(o, button, slider, visible);
        return true;
    }

    private void SortReadingOrder()
    {
        if (found.Count < 2) return;
        found.Sort(ByHeight);
        rows.Clear();
        int row = 0;
        var anchor = found[0];
        foreach (var t in found)
        {
            if (MathF.Abs(t.Y - anchor.Y) >= MathF.Min(t.Visible.Height, anchor.Visible.Height) / 2)
            {
                row++;
                anchor = t;
            }
            rows.Add((row, t));
        }
        rows.Sort(ByRowThenLeft);
        for (int i = 0; i < rows.Count; i++) found[i] = rows[i].T;
    }
}
