using System.Numerics;
using RoomEscape.Desktop.Pictures;
using RoomEscape.Desktop.Text;
using EngineImage = RoomEscape.Engine.UI.Image;
using EngineText = RoomEscape.Engine.UI.Text;
using Transform = RoomEscape.Engine.Core.Transform;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// Draws the scene tree every frame: roots in order, each object's image then its text, then its
/// children (later ones on top); clipping panels cut their children by the renderer's clip, and whatever lies
/// outside its clip or the canvas is skipped before it costs a draw or a texture. The GUI pass's
/// rectangles (content pictures, textures made at run time, plain fills) go over the scene. Nothing here allocates in a steady frame.
/// </summary>
public sealed class SceneRenderer(PictureTextures pictures, FontLibrary fonts)
{
    /// <summary>Distance between the tops of two lines, in font sizes.</summary>
    public const float LineSpacing = 1.2f;

    private static readonly Rect CanvasUnits = new(0, 0, CanvasLayout.ReferenceWidth, CanvasLayout.ReferenceHeight);

    private readonly Dictionary<EngineText, TextFit> wrapped = new(ReferenceEqualityComparer.Instance);
    private readonly PixelTextureUploads made = new();
    private readonly GlyphRun glyphs = new();
    private CanvasLayout canvas = null!;
    private int scissorX, scissorY, scissorW, scissorH;
    private bool scissorOn;

    // The walk that finds what is hidden, each image's and text's place in the drawing order, and
    // the place of the last image that hides the canvas: what comes before it is not drawn.
    private bool finding;

    // The walk that only asks for the pictures a frame will draw, before it is drawn.
    private bool wanting;
    private int drawIndex, hiddenBelow;

    // The largest opaque pictures of the frame that hide only part of it (a close-up over its
    // view), in canvas units shrunk by a pixel, and their places in the drawing order.
    private const int CoversKept = 8;
    private readonly Rect[] covers = new Rect[CoversKept];
    private readonly int[] coverIndex = new int[CoversKept];
    private int coverCount;
    private long frames;

    /// <summary>The tap marks and the dissolve between views (TapMarks.cs, ViewDissolve.cs).</summary>
    public SceneMotion Motion { get; } = new();

    private Action<World>? drawScene;

    /// <summary>Images and texts drawn in the last frame (for measurements).</summary>
    public int DrawnLastFrame { get; private set; }

    public void Draw(World world)
    {
        canvas = world.Canvas;
        DrawnLastFrame = 0;
        Motion.Begin(world, drawScene ??= DrawScene);
        DrawScene(world);
        Motion.DrawOver(world);
        made.EndFrame();
        if (++frames % 600 == 0) ForgetRemovedTexts();
    }

    /// <summary>
    /// Asks for every picture of the scene and the GUI pass at the size <see cref="Draw"/> draws it,
    /// drawing nothing: a frame that wants a new picture waits for it before it is drawn, instead
    /// of being drawn, waiting, and drawn again (at 1080 × 1920 a software renderer's whole frame).
    /// Hidden pictures are asked for too, as the drawing asks for them.
    /// </summary>
    public void Want(World world)
    {
        canvas = world.Canvas;
        var roots = world.Roots;
        wanting = true;
        try
        {
            drawIndex = 0;
            for (int i = 0; i < roots.Count; i++) Visit(roots[i], UiGeometry.Frame.Canvas, CanvasUnits);
            DrawGui(world.Gui);
        }
        finally
        {
            wanting = false;
        }
    }

    /// <summary>
    /// Two walks of the tree: the first only finds the last picture that hides the whole canvas
    /// (opaque, untinted, unturned, unclipped), the second draws from there on. What lies wholly
    /// beneath such a picture is not drawn: at 1080 × 1920 a full-window layer is some 8 MB of
    /// pixels a software renderer blends for nothing. Its picture is still asked for, so it is
    /// there when the cover goes.
    /// </summary>
    private void DrawScene(World world)
    {
        var roots = world.Roots;
        finding = true;
        drawIndex = hiddenBelow = coverCount = 0;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], UiGeometry.Frame.Canvas, CanvasUnits);
        finding = false;
        drawIndex = 0;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], UiGeometry.Frame.Canvas, CanvasUnits);
        ClearScissor();
        DrawGui(world.Gui);
    }

    private void Visit(GameObject o, UiGeometry.Frame parent, Rect clip)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var frame = parent.Child(o.Transform);
        if (Motion.Moves) frame = Motion.Adjust(o, parent, frame);
        var rect = frame.RectOf(o.Transform);
        EngineImage? image = null;
        EngineText? text = null;
        bool clips = false;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsDestroyed: true }: break;
                case EngineImage im when image is null: image = im; break;
                case EngineText t when text is null: text = t; break;
                case Panel { Clip: true }: clips = true; break;
            }
        }
        if (image is { Enabled: true, Picture: not null }) DrawImage(image, o.Transform, rect, clip);
        if (text is { Enabled: true }) DrawText(text, rect, clip);
        var children = o.Children;
        if (children.Count == 0) return;
        var childClip = clips ? clip.Intersect(rect) : clip;
        if (childClip.IsEmpty) return; // nothing below can show
        for (int i = 0; i < children.Count; i++) Visit(children[i], frame, childClip);
    }

    /// <summary>Whether an image drawn unturned at this rectangle, under this clip, hides every pixel of the canvas.</summary>
    private bool HidesCanvas(Rect screen, Rect clip)
    {
        if (clip.X > CanvasUnits.X || clip.Y > CanvasUnits.Y || clip.Right < CanvasUnits.Right || clip.Bottom < CanvasUnits.Bottom)
            return false;
        // Every pixel centre of the canvas's area on the screen lies inside the drawn rectangle.
        var area = canvas.CanvasToScreen(CanvasUnits);
        float x0 = MathF.Max(0, MathF.Round(area.X)), y0 = MathF.Max(0, MathF.Round(area.Y));
        float x1 = MathF.Min(canvas.ScreenWidth, MathF.Round(area.Right)), y1 = MathF.Min(canvas.ScreenHeight, MathF.Round(area.Bottom));
        return screen.X <= x0 + 0.5f && screen.Y <= y0 + 0.5f && screen.Right >= x1 - 0.5f && screen.Bottom >= y1 - 0.5f;
    }

    /// <summary>The first walk: an opaque untinted picture that hides the canvas, or the largest that hide part of it.</summary>
    private void FindCover(EngineImage image, Rect rect, Rect clip, int index)
    {
        if (image.Tint.A != 255 || !pictures.IsOpaque(image.Picture!)) return;
        if (HidesCanvas(canvas.CanvasToScreen(rect), clip))
        {
            hiddenBelow = index;
            return;
        }
        var shown = rect.Intersect(clip);
        float pixel = 1 / canvas.Scale; // a pixel's margin on each side for the clip's and the edges' rounding
        if (shown.Width <= 2 * pixel || shown.Height <= 2 * pixel) return;
        shown = new Rect(shown.X + pixel, shown.Y + pixel, shown.Width - 2 * pixel, shown.Height - 2 * pixel);
        int at = coverCount < CoversKept ? coverCount++ : Smallest();
        if (at < 0) return;
        covers[at] = shown;
        coverIndex[at] = index;

        int Smallest()
        {
            int s = 0;
            for (int i = 1; i < CoversKept; i++)
                if (covers[i].Width * covers[i].Height < covers[s].Width * covers[s].Height) s = i;
            return covers[s].Width * covers[s].Height < shown.Width * shown.Height ? s : -1;
        }
    }

    /// <summary>Whether what is drawn at this place in the order, within these bounds and clip, lies wholly beneath a later opaque picture.</summary>
    private bool Hidden(int index, Rect bounds, Rect clip)
    {
        if (index < hiddenBelow) return true;
        var shown = bounds.Intersect(clip);
        for (int i = 0; i < coverCount; i++)
        {
            var c = covers[i];
            if (coverIndex[i] > index && shown.X >= c.X && shown.Y >= c.Y && shown.Right <= c.Right && shown.Bottom <= c.Bottom) return true;
        }
        return false;
    }

    private void DrawImage(EngineImage image, Transform transform, Rect rect, Rect clip)
    {
        int index = drawIndex++;
        if (image.Tint.A == 0 || rect.IsEmpty) return;
        if (finding)
        {
            if (transform.LocalRotation.IsIdentity) FindCover(image, rect, clip, index);
            return;
        }
        var rotation = transform.LocalRotation;
        if (TurnedQuad.IsTurned(rotation))
        {
            DrawTurnedImage(image, rotation, rect, clip, index);
            return;
        }
        float angle = rotation.IsIdentity ? 0 : transform.ZAngleDegrees;
        var bounds = angle == 0 ? rect : RotatedBounds(rect, angle);
        if (!bounds.Overlaps(clip)) return;
        // A hidden picture is still asked for at its size (kept loaded), only not drawn.
        bool hidden = Hidden(index, bounds, clip);
        var screen = canvas.CanvasToScreen(rect);
        if (!pictures.TryGet(image.Picture!, screen.Width, screen.Height, out var texture) || hidden || wanting) return;
        SetScissor(clip);
        Drawing.Texture(texture, screen.X, screen.Y, screen.Width, screen.Height, angle, image.Tint);
        DrawnLastFrame++;
    }

    /// <summary>
    /// A picture turned out of the screen's plane (about x or y, as a drag turns an object) is drawn
    /// as the flat card it is, seen straight on: its corners turned in 3D and projected onto the
    /// screen, so a turn about the vertical axis narrows it by the cosine, and past 90 degrees its
    /// back shows, mirrored.
    /// </summary>
    private void DrawTurnedImage(EngineImage image, Quaternion rotation, Rect rect, Rect clip, int index)
    {
        var inCanvas = TurnedQuad.Of(rect, rotation);
        if (inCanvas.IsEdgeOn || !inCanvas.Bounds.Overlaps(clip)) return;
        bool hidden = Hidden(index, inCanvas.Bounds, clip);
        var screen = canvas.CanvasToScreen(rect);
        if (!pictures.TryGet(image.Picture!, screen.Width, screen.Height, out var texture) || hidden || wanting) return;
        SetScissor(clip);
        var q = TurnedQuad.Of(screen, rotation);
        // SDL's renderer culls nothing: a card seen from behind is the same corners, mirrored by its turn.
        Drawing.Quad(texture, q.TopLeft, q.TopRight, q.BottomRight, q.BottomLeft, image.Tint);
        DrawnLastFrame++;
    }

    /// <summary>The corners of a rectangle turned about its centre and projected straight onto the screen (x right, y down).</summary>
    public readonly record struct TurnedQuad(Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight)
    {
        /// <summary>Turned about x or y: more than a flat picture's own turn about z.</summary>
        public static bool IsTurned(Quaternion q) => MathF.Abs(q.X) > 1e-6f || MathF.Abs(q.Y) > 1e-6f;

        public static TurnedQuad Of(Rect r, Quaternion rotation)
        {
            var centre = new Vector2(r.CenterX, r.CenterY);
            Vector2 At(float x, float y)
            {
                var v = Vector3.Transform(new Vector3(x, y, 0), rotation);
                return centre + new Vector2(v.X, v.Y);
            }
            float w = r.Width / 2, h = r.Height / 2;
            return new TurnedQuad(At(-w, -h), At(-w, h), At(w, h), At(w, -h));
        }

        /// <summary>Twice the signed area: negative while the front faces the viewer (the corners run counter-clockwise as seen).</summary>
        private float Winding => Cross(BottomLeft - TopLeft, BottomRight - TopLeft) + Cross(BottomRight - TopLeft, TopRight - TopLeft);

        public bool FacingAway => Winding > 0;

        /// <summary>Seen edge on, or nearly: nothing to draw.</summary>
        public bool IsEdgeOn => MathF.Abs(Winding) < 1e-3f;

        public Rect Bounds
        {
            get
            {
                float x0 = MathF.Min(MathF.Min(TopLeft.X, BottomLeft.X), MathF.Min(BottomRight.X, TopRight.X));
                float x1 = MathF.Max(MathF.Max(TopLeft.X, BottomLeft.X), MathF.Max(BottomRight.X, TopRight.X));
                float y0 = MathF.Min(MathF.Min(TopLeft.Y, BottomLeft.Y), MathF.Min(BottomRight.Y, TopRight.Y));
                float y1 = MathF.Max(MathF.Max(TopLeft.Y, BottomLeft.Y), MathF.Max(BottomRight.Y, TopRight.Y));
                return new Rect(x0, y0, x1 - x0, y1 - y0);
            }
        }

        private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }

    private static Rect RotatedBounds(Rect r, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        float c = MathF.Abs(MathF.Cos(rad)), s = MathF.Abs(MathF.Sin(rad));
        float w = r.Width * c + r.Height * s, h = r.Width * s + r.Height * c;
        return new Rect(r.CenterX - w / 2, r.CenterY - h / 2, w, h);
    }

    private void DrawText(EngineText text, Rect rect, Rect clip)
    {
        int index = drawIndex++;
        if (finding || wanting || index < hiddenBelow) return;
        if (text.Value.Length == 0 || text.Color.A == 0 || !rect.Overlaps(clip)) return;
        var screen = canvas.CanvasToScreen(rect);
        float size = text.FontSize * canvas.Scale;
        if (size < 1) return;
        if (!wrapped.TryGetValue(text, out var fit))
        {
            fit = new TextFit();
            wrapped.Add(text, fit);
        }
        // The face is chosen by the text's characters, again only when the text changes; a text
        // too tall for its rectangle is drawn smaller, so it stays inside.
        size = fit.Fit(text.Value, fonts, size, screen.Width, screen.Height, LineSpacing);
        var lines = fit.Lines;
        var face = (FontFace)lines.Face!;
        int n = lines.Lines.Count;
        if (n == 0) return;
        lines.Place();
        SetScissor(clip);
        float step = size * LineSpacing;
        float y = text.Top ? screen.Y : screen.CenterY - ((n - 1) * step + size) / 2;
        for (int i = 0; i < n; i++, y += step)
        {
            var line = lines.Lines[i];
            if (line.Length == 0) continue;
            float x = text.Align switch
            {
                TextAlign.Left => screen.X,
                TextAlign.Right => screen.Right - line.Width,
                _ => screen.CenterX - line.Width / 2,
            };
            // Across, glyphs keep the fractions the shaper gave them; each line stands on a whole pixel.
            glyphs.Draw(face, lines.GlyphsOf(i), lines.Codepoints.AsSpan(line.Start, line.Length), x, MathF.Round(y), size, text.Color);
        }
        DrawnLastFrame++;
    }

    private void DrawGui(Gui gui)
    {
        var draws = gui.Draws;
        for (int i = 0; i < draws.Count; i++)
        {
            var d = draws[i];
            var r = d.ScreenRect;
            if (r.IsEmpty || r.Right <= 0 || r.Bottom <= 0 || r.X >= canvas.ScreenWidth || r.Y >= canvas.ScreenHeight) continue;
            if (wanting)
            {
                if (d.Texture is null && d.Picture is not null) pictures.TryGet(d.Picture, r.Width, r.Height, out _);
                continue;
            }
            if (d.Texture is not null)
            {
                if (!made.TryGet(d.Texture, d.Tint, out var madeTexture, out var fill)) continue;
                if (madeTexture.IsValid) Drawing.Texture(madeTexture, r.X, r.Y, r.Width, r.Height, 0, d.Tint);
                else Drawing.Fill(r.X, r.Y, r.Width, r.Height, fill);
                continue;
            }
            if (d.Picture is null)
            {
                Drawing.Fill(r.X, r.Y, r.Width, r.Height, d.Tint);
                continue;
            }
            if (!pictures.TryGet(d.Picture, r.Width, r.Height, out var texture)) continue;
            Drawing.Texture(texture, r.X, r.Y, r.Width, r.Height, 0, d.Tint);
        }
    }

    /// <summary>Sets the renderer's clip to a clip in canvas units; it does not nest, so clips are intersected before they get here.</summary>
    private void SetScissor(Rect clip)
    {
        var s = canvas.CanvasToScreen(clip);
        int x0 = Math.Clamp((int)MathF.Round(s.X), 0, canvas.ScreenWidth);
        int y0 = Math.Clamp((int)MathF.Round(s.Y), 0, canvas.ScreenHeight);
        int x1 = Math.Clamp((int)MathF.Round(s.Right), 0, canvas.ScreenWidth);
        int y1 = Math.Clamp((int)MathF.Round(s.Bottom), 0, canvas.ScreenHeight);
        int w = x1 - x0, h = y1 - y0;
        if (scissorOn && x0 == scissorX && y0 == scissorY && w == scissorW && h == scissorH) return;
        Drawing.Clip(x0, y0, w, h);
        scissorOn = true;
        (scissorX, scissorY, scissorW, scissorH) = (x0, y0, w, h);
    }

    private void ClearScissor()
    {
        if (!scissorOn) return;
        Drawing.NoClip();
        scissorOn = false;
    }

    private void ForgetRemovedTexts()
    {
        foreach (var (text, _) in wrapped)
            if (text.IsDestroyed) wrapped.Remove(text);
    }
}
