using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.Core;

/// <summary>
/// Maps the reference canvas (a portrait phone screen in layout units) onto the window,
/// scaled to fit with bars on the sides or at the top and bottom.
/// </summary>
public sealed class CanvasLayout
{
    public const float ReferenceWidth = 1080;
    public const float ReferenceHeight = 1920;

    public int ScreenWidth { get; private set; } = 540;
    public int ScreenHeight { get; private set; } = 960;

    /// <summary>Pixels per layout unit.</summary>
    public float Scale { get; private set; } = 0.5f;

    /// <summary>The canvas on the screen, in pixels.</summary>
    public Rect CanvasRect { get; private set; } = new(0, 0, 540, 960);

    public void Resize(int screenWidth, int screenHeight)
    {
        ScreenWidth = Math.Max(1, screenWidth);
        ScreenHeight = Math.Max(1, screenHeight);
        Scale = MathF.Min(ScreenWidth / ReferenceWidth, ScreenHeight / ReferenceHeight);
        float w = ReferenceWidth * Scale, h = ReferenceHeight * Scale;
        CanvasRect = new Rect((ScreenWidth - w) / 2, (ScreenHeight - h) / 2, w, h);
    }

    /// <summary>Screen pixels to layout units from the canvas's top-left corner.</summary>
    public (float X, float Y) ScreenToCanvas(float px, float py) =>
        ((px - CanvasRect.X) / Scale, (py - CanvasRect.Y) / Scale);

    public Rect CanvasToScreen(Rect r) =>
        new(CanvasRect.X + r.X * Scale, CanvasRect.Y + r.Y * Scale, r.Width * Scale, r.Height * Scale);
}
