namespace RoomModel.Places;

/// <summary>
/// The front every box shows on its dial view (S56, S59, S100): four windows, where the game lays
/// the dial pictures that take the taps, and the answer button below them. Each box draws its own
/// bezels round these and a small copy of them on its opened views.
/// </summary>
public static class BoxDials
{
    /// <summary>The windows' left edges, left to right, as fractions of the view, and their one width and height.</summary>
    public static readonly double[] X0s = [0.14, 0.32, 0.50, 0.68];
    public const double Width = 0.14, Top = 0.40, Bottom = 0.62;

    /// <summary>The four dials, left to right.</summary>
    [NotAPart("the game lays its dial pictures in these windows; each box draws its bezels round them, from these numbers")]
    public static readonly Area[] Windows = [.. X0s.Select(x => Frame.Layout.Area(x * Area.Side, (x + Width) * Area.Side, Top * Area.Side, Bottom * Area.Side))];

    /// <summary>The answer button under the dials.</summary>
    [NotAPart("the three boxes' dial views share one answer area, as the dial tables do; each box draws its own push button in it (box 3 from these numbers)")]
    public static readonly Area Answer = Frame.Layout.Area(432, 648, 778, 907);
}
