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
    public static readonly PlaceName FirstDialName = PlaceName.Of(() => Windows[0], "the first dial", "一つ目のダイヤル", "첫 번째 다이얼", "第一個轉盤");
    public static readonly PlaceName SecondDialName = PlaceName.Of(() => Windows[1], "the second dial", "二つ目のダイヤル", "두 번째 다이얼", "第二個轉盤");
    public static readonly PlaceName ThirdDialName = PlaceName.Of(() => Windows[2], "the third dial", "三つ目のダイヤル", "세 번째 다이얼", "第三個轉盤");
    public static readonly PlaceName FourthDialName = PlaceName.Of(() => Windows[3], "the fourth dial", "四つ目のダイヤル", "네 번째 다이얼", "第四個轉盤");

    /// <summary>The answer button under the dials.</summary>
    [NotAPart("the three boxes' dial views share one answer area, as the dial tables do; each box draws its own push button in it (box 3 from these numbers)")]
    public static readonly Area Answer = Frame.Layout.Area(432, 648, 778, 907);
    public static readonly PlaceName AnswerName = PlaceName.Of(() => Answer, "the box's push button", "箱の押しボタン", "상자의 버튼", "箱子的按鈕");
}
