using System.Numerics;
using System.Runtime.CompilerServices;
using RoomEscape.Engine.Core;
using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.UI;

/// <summary>
/// Hashes what a frame shows, so a window can tell a frame that would look like the last one
/// without drawing it. It walks what the renderer walks (active objects, their images, texts and
/// clips) and the GUI pass; it reads fields only, so it allocates nothing. What a clipping panel
/// cuts away whole (the close-ups of a strip parked off screen) is not drawn, so it counts for
/// nothing: a light that blinks in a close-up nobody looks at costs no frame.
/// </summary>
internal static class ShownState
{
    private const ulong Prime = 0x100000001b3;

    public static ulong Of(World world)
    {
        ulong h = 0xcbf29ce484222325;
        var canvas = world.Canvas;
        h = Mix(h, (ulong)canvas.ScreenWidth << 32 | (uint)canvas.ScreenHeight);
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) h = Visit(roots[i], h, UiGeometry.Frame.Canvas, UiGeometry.Unclipped);
        var draws = world.Gui.Draws;
        h = Mix(h, (ulong)draws.Count);
        for (int i = 0; i < draws.Count; i++)
        {
            var d = draws[i];
            h = Mix(h, d.ScreenRect);
            h = Mix(h, Of(d.Tint));
            h = Mix(h, Identity(d.Picture));
            if (d.Texture is { } t) h = Mix(h, Identity(t) ^ (ulong)t.Version);
        }
        return h;
    }

    private static ulong Visit(GameObject o, ulong h, UiGeometry.Frame parent, Rect clip)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return Mix(h, 1);
        h = Mix(h, Identity(o));
        var t = o.Transform;
        h = Mix(h, t.LocalPosition);
        h = Mix(h, t.LocalRotation);
        h = Mix(h, t.LocalScale);
        h = Mix(h, Bits(t.Size.X) << 32 | Bits(t.Size.Y));
        var components = o.Components;
        bool clips = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsDestroyed: true }: break;
                case Image im:
                    h = Mix(h, Identity(im.Picture) ^ (im.Enabled ? 1UL : 0));
                    h = Mix(h, Of(im.Tint));
                    break;
                case Text tx:
                    h = Mix(h, (ulong)(uint)tx.Value.GetHashCode() << 32 | Bits(tx.FontSize));
                    h = Mix(h, Of(tx.Color) << 8 | (ulong)tx.Align << 2 | (tx.Top ? 2UL : 0) | (tx.Enabled ? 1UL : 0));
                    break;
                case Panel p:
                    h = Mix(h, p.Clip ? 3UL : 2UL);
                    clips |= p.Clip;
                    break;
            }
        }
        var children = o.Children;
        if (children.Count == 0) return Mix(h, 0xff);
        var frame = parent.Child(t);
        if (clips) clip = clip.Intersect(frame.RectOf(t));
        if (clip.IsEmpty) return Mix(h, 0xfe); // all of it cut away: what it holds shows nothing
        for (int i = 0; i < children.Count; i++) h = Visit(children[i], h, frame, clip);
        return Mix(h, 0xff);
    }

    private static ulong Mix(ulong h, ulong v)
    {
        h ^= v;
        h *= Prime;
        return h ^ (h >> 29);
    }

    private static ulong Mix(ulong h, Vector3 v) => Mix(Mix(h, Bits(v.X) << 32 | Bits(v.Y)), Bits(v.Z));

    private static ulong Mix(ulong h, Quaternion q) => Mix(Mix(h, Bits(q.X) << 32 | Bits(q.Y)), Bits(q.Z) << 32 | Bits(q.W));

    private static ulong Mix(ulong h, Rect r) => Mix(Mix(h, Bits(r.X) << 32 | Bits(r.Y)), Bits(r.Width) << 32 | Bits(r.Height));

    private static ulong Bits(float f) => BitConverter.SingleToUInt32Bits(f);

    private static ulong Of(Color c) => (ulong)c.R << 24 | (ulong)c.G << 16 | (ulong)c.B << 8 | c.A;

    private static ulong Identity(object? o) => o is null ? 0 : (ulong)(uint)RuntimeHelpers.GetHashCode(o) * 0x9e3779b97f4a7c15;
}

public static class WorldShownState
{
    extension(World world)
    {
        /// <summary>
        /// A hash of everything a frame of the world shows: the scene tree's active objects, their
        /// places and turns and what their images and texts hold, the GUI pass's draws and the screen's
        /// size. Equal from one frame to the next means the frame would look the same.
        /// </summary>
        public ulong ShownState() => UI.ShownState.Of(world);
    }
}
