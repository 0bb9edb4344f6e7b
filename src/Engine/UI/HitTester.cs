using RoomEscape.Engine.Core;
using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.UI;

/// <summary>What lies topmost under a point: a button, a slider, or something that only blocks.</summary>
public readonly record struct Hit(GameObject? Object, Button? Button, Slider? Slider)
{
    public bool IsNothing => Object is null;
}

/// <summary>
/// Finds the topmost object under a point. Later children draw over earlier ones, and roots
/// in order; hidden objects and their children take no taps, clipping panels cut their
/// children, and an enabled image that blocks taps stops the search even without a button
/// (inside a slider, such as its handle, it gives the press to the slider).
/// </summary>
public static class HitTester
{
    public static Hit HitTest(IReadOnlyList<GameObject> roots, float canvasX, float canvasY)
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var hit = Visit(roots[i], UiGeometry.Frame.Canvas, UiGeometry.Unclipped, canvasX, canvasY);
            if (!hit.IsNothing) return hit;
        }
        return default;
    }

    private static Hit Visit(GameObject o, UiGeometry.Frame parent, Rect clip, float x, float y)
    {
        // Nothing inside a clip that leaves the point out can be hit: the whole subtree is skipped.
        if (!o.ActiveSelf || o.IsDestroyed || !clip.Contains(x, y)) return default;
        var frame = parent.Child(o.Transform);
        var rect = frame.RectOf(o.Transform);
        var children = o.Children;
        // Most objects hold nothing: their clip is asked for only when there are children to cut.
        if (children.Count > 0)
        {
            var childClip = o.GetComponent<Panel>() is { Clip: true } ? clip.Intersect(rect) : clip;
            if (childClip.Contains(x, y))
                for (int i = children.Count - 1; i >= 0; i--)
                {
                    var hit = Visit(children[i], frame, childClip, x, y);
                    if (!hit.IsNothing) return hit;
                }
        }
        if (!clip.Contains(x, y) || !rect.Contains(x, y)) return default;
        var button = o.GetComponent<Button>();
        var slider = o.GetComponent<Slider>();
        if (button is not null || slider is not null) return new Hit(o, button, slider);
        if (o.GetComponent<Image>() is { Enabled: true, BlocksTaps: true })
            return SliderAbove(o) is { } owner ? new Hit(owner.GameObject, null, owner) : new Hit(o, null, null);
        return default;
    }

    // The handle sits on top of its own track; a press on it must still drag.
    private static Slider? SliderAbove(GameObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<Slider>() is { } s) return s;
        return null;
    }
}
