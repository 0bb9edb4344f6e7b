namespace RoomModel;

/// <summary>
/// One object of the room as its views show it: on each view that shows it, the flags that change
/// how it is drawn there. A place declares it beside the object's drawing, naming the parts that
/// draw it (<see cref="Parts"/>); the content tests hold every view that draws one of them to say
/// what it shows of the object, and every view further away to show at least what a closer one
/// shows of its state, unless that view declares the object too small to see, with its reason.
/// </summary>
public sealed record Seen(string Object, params Sight[] Sights)
{
    /// <summary>
    /// The parts whose drawing shows the object, on whatever view draws them (a wall's part that draws
    /// a cabinet with all it holds counts for each thing in it). Read lazily: parts of other places
    /// may be declared after this.
    /// </summary>
    public Func<DrawnPart[]> DrawnBy { get; init; } = () => [];

    public IReadOnlyList<DrawnPart> Parts => DrawnBy();
}

/// <summary>
/// The object on one view, by the stages that are that view in its states (the navigation picks one
/// by flags: the tray's S77, S78, S79), or a close-up ("ITEM9_2"), and the flags that change it there.
/// </summary>
public sealed record Sight(string[] Views, int[] ChangedBy)
{
    /// <summary>Why this view cannot show the object's state (it is a few units wide here, or shut inside something), or null.</summary>
    public string? Unseen { get; init; }

    /// <summary>The object on a view that shows its state itself (pictures laid over it by flags) or one picked among stages by them.</summary>
    public static Sight On(int[] stages, params int[] changedBy) => new([.. stages.Select(n => $"S{n}")], changedBy);

    public static Sight On(int stage, params int[] changedBy) => On([stage], changedBy);

    /// <summary>The object on an item's close-up (its forms are picked by flags).</summary>
    public static Sight OnCloseUp(string closeUp, params int[] changedBy) => new([closeUp], changedBy);

    /// <summary>A view that shows the object but not its state: too small to see from there.</summary>
    public static Sight TooSmallOn(int stage, string reason) => new([$"S{stage}"], []) { Unseen = reason };

    /// <summary>A view that shows the object but not its state: it lies shut inside something there (a buttoned pocket, a shut box).</summary>
    public static Sight HiddenOn(int stage, string reason) => new([$"S{stage}"], []) { Unseen = reason };

    public override string ToString() => $"{string.Join("/", Views)} [{string.Join(", ", ChangedBy)}]";
}
