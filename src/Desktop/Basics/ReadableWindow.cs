using RoomEscape.Game.Comforts;

namespace RoomEscape.Desktop.Basics;

/// <summary>
/// The smallest window in which every text can be read: the canvas scaled so that the game's
/// smallest label is <see cref="SmallestTextPixels"/> high. 270 × 480 draws it 8.5 pixels high, 320 × 320 barely 6.
/// </summary>
public static class ReadableWindow
{
    public const float SmallestTextPixels = 12;

    public static readonly int MinimumWidth = Side(CanvasLayout.ReferenceWidth), MinimumHeight = Side(CanvasLayout.ReferenceHeight);

    private static int Side(float units) => (int)MathF.Ceiling(units * SmallestTextPixels / Readability.SmallestLabel);
}
