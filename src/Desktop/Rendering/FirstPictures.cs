using RoomEscape.Desktop.Pictures;
using EngineImage = RoomEscape.Engine.UI.Image;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// Asks for the pictures a scene shows before its first frame is drawn, at the sizes the renderer
/// will want them: the workers make them while the window's thread uploads the fonts, runs the
/// first tick and draws the texts, so the first frame that waits for its pictures waits little.
/// It walks the scene as <see cref="SceneRenderer"/> does; a picture it asks for in vain (one the
/// first tick hides) costs a worker a moment, and one it misses is asked for by the frame.
/// </summary>
public static class FirstPictures
{
    private static readonly Rect CanvasUnits = new(0, 0, CanvasLayout.ReferenceWidth, CanvasLayout.ReferenceHeight);

    public static void Prefetch(World world, PictureTextures textures)
    {
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], UiGeometry.Frame.Canvas, CanvasUnits, world.Canvas, textures);
    }

    private static void Visit(GameObject o, UiGeometry.Frame parent, Rect clip, CanvasLayout canvas, PictureTextures textures)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var frame = parent.Child(o.Transform);
        var rect = frame.RectOf(o.Transform);
        EngineImage? image = null;
        bool clips = false;
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed) continue;
            if (c is EngineImage im) image ??= im;
            else if (c is Panel { Clip: true }) clips = true;
        }
        if (image is { Enabled: true, Picture: { } picture } && image.Tint.A != 0 && !rect.IsEmpty && rect.Overlaps(clip))
        {
            var screen = canvas.CanvasToScreen(rect);
            textures.Prefetch(picture, screen.Width, screen.Height);
        }
        var childClip = clips ? clip.Intersect(rect) : clip;
        if (childClip.IsEmpty) return;
        foreach (var child in o.Children) Visit(child, frame, childClip, canvas, textures);
    }
}
