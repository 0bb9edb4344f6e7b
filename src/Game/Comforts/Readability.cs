namespace RoomEscape.Game.Comforts;

/// <summary>How small the game's texts get: the window is never so small that these cannot be read.</summary>
public static class Readability
{
    /// <summary>The smallest text any screen draws, in canvas units (the hint window's note, the title's tagline); the banners keep to it too.</summary>
    public const float SmallestLabel = 34;
}
