using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.Core;

/// <summary>
/// The immediate-mode GUI pass: behaviours draw into it in <see cref="Behaviour.OnGUI"/> with
/// screen-pixel rectangles, and the host draws the list over the scene. Cleared every frame.
/// </summary>
public sealed class Gui
{
    private readonly List<GuiDraw> draws = new(16);

    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }

    public IReadOnlyList<GuiDraw> Draws => draws;

    /// <summary>Draws a picture over a rectangle of the screen in pixels, tinted; a null picture fills the rectangle with the tint.</summary>
    public void DrawTexture(Rect screenRect, Picture? picture, Color tint)
    {
        if (tint.A == 0 || screenRect.IsEmpty) return;
        draws.Add(new GuiDraw(screenRect, picture, tint));
    }

    /// <summary>Draws a texture made at run time, stretched over a rectangle of the screen and multiplied by the tint.</summary>
    public void DrawPixels(Rect screenRect, PixelTexture texture, Color tint)
    {
        if (tint.A == 0 || screenRect.IsEmpty) return;
        draws.Add(new GuiDraw(screenRect, null, tint, texture));
    }

    internal void Clear() => draws.Clear();
}

/// <summary>One GUI draw: a content picture, a run-time texture, or (with neither) a solid fill of the tint.</summary>
public readonly record struct GuiDraw(Rect ScreenRect, Picture? Picture, Color Tint, PixelTexture? Texture = null);
