namespace RoomModel;

/// <summary>
/// Something the player has seen happen that no flag records (the clock's face swung open, a box
/// opened on its code): the game remembers it once the view strip has shown <paramref name="Stage"/>,
/// and draws it from then on. Its number, 256 and up, stands beside the flags in a view's pictures
/// shown by flags and in the <see cref="Seen"/> declarations. A place declares it beside the drawing
/// it changes; the rules never read it.
/// </summary>
public sealed record Remembered(int Number, string What, int Stage)
{
    /// <summary>The first number after the flags.</summary>
    public const int First = 256;

    /// <summary>How many the game keeps.</summary>
    public const int Count = 16;

    /// <summary>A box's opening: remembered only while that box's dials show its code (0 for none).</summary>
    public int WhileBoxShowsCode { get; init; }
}
