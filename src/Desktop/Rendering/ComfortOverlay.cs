
namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// Draws the reveal's marks and the focus ring over the frame, from the buttons' own rectangles:
/// a button's picture may be empty (a place in the room's art that takes taps), so nothing here
/// looks at pictures. The marks are soft rounded glows with a dot where a tap lands; the ring is a bright line with a dark
/// edge that shows on light and dark pictures alike.
/// </summary>
public static class ComfortOverlay
{
    // A cool glow, apart from the room's brass and wood.
    private static readonly Color MarkFill = new(150, 235, 255, 70);
    private static readonly Color MarkEdge = new(190, 245, 255, 235);
    private static readonly Color MarkDot = new(235, 252, 255, 240);
    private static readonly Color RingDark = new(24, 14, 6, 230);
    private static readonly Color RingLight = new(255, 246, 214, 255);

    private const float Roundness = 0.3f;

    public static void Draw(PlayerComforts comforts, CanvasLayout canvas)
    {
        var marks = comforts.Marked;
        float line = MathF.Max(2, 6 * canvas.Scale);
        for (int i = 0; i < marks.Count; i++)
        {
            var r = Inset(canvas.CanvasToScreen(marks[i].Visible), line);
            Drawing.RoundedFill(r.X, r.Y, r.Width, r.Height, Roundness, MarkFill);
            LineAround(r, line, MarkEdge);
            // The dot is where a tap lands.
            Drawing.Dot(r.CenterX, r.CenterY, line * 1.6f, MarkDot);
        }
        if (comforts.Focused is null) return;
        float ring = MathF.Max(3, 9 * canvas.Scale);
        var f = Inset(canvas.CanvasToScreen(comforts.FocusedRect), -ring);
        LineAround(Grow(f, ring * 0.6f), ring * 0.6f, RingDark);
        LineAround(f, ring, RingLight);
    }

    /// <summary>A rounded line of the given width just outside the rectangle, its corners following the rectangle's.</summary>
    private static void LineAround(Rect r, float width, Color color)
    {
        var outer = Grow(r, width);
        float roundness = Roundness * (MathF.Min(r.Width, r.Height) + 2 * width) / MathF.Max(1, MathF.Min(outer.Width, outer.Height));
        Drawing.RoundedOutline(outer.X, outer.Y, outer.Width, outer.Height, MathF.Min(1, roundness), width, color);
    }

    /// <summary>The rectangle shrunk by <paramref name="inset"/> pixels each side (grown when negative), never to nothing.</summary>
    private static Rect Inset(Rect r, float inset)
    {
        float dx = MathF.Min(inset, r.Width / 4), dy = MathF.Min(inset, r.Height / 4);
        return new Rect(r.X + dx, r.Y + dy, MathF.Max(1, r.Width - 2 * dx), MathF.Max(1, r.Height - 2 * dy));
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
