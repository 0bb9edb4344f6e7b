using System.Reflection;

namespace RoomModel;

/// <summary>Which selection a line answers: either, nothing selected, or some item.</summary>
public enum WhenSelected { Either, Nothing, AnItem }

/// <summary>
/// One line a place says when a tap on it changes nothing (the rules refuse the try), in English
/// and in the game's three other languages, for the state it names: every flag of <see cref="All"/>
/// set, none of <see cref="None"/>, and the selection.
/// </summary>
public sealed record RefusalLine(string En, string Ja, string Ko, string Zh)
{
    public int[] All { get; init; } = [];
    public int[] None { get; init; } = [];
    public WhenSelected Selected { get; init; }

    public RefusalLine WhileSet(params int[] flags) => this with { All = flags };
    public RefusalLine UntilSet(params int[] flags) => this with { None = flags };
    public RefusalLine WithNothingSelected => this with { Selected = WhenSelected.Nothing };
    public RefusalLine WithAnItem => this with { Selected = WhenSelected.AnItem };
}

/// <summary>The lines the room's places say, shared where they mean the same.</summary>
public static class Says
{
    public static readonly RefusalLine Locked = new("Locked.", "鍵がかかっている。", "잠겨 있다.", "上了鎖。");
    public static readonly RefusalLine DoesNotFit = new("That does not fit here.", "それはここには合わない。", "그것은 여기에 맞지 않는다.", "這個用在這裡不合適。");
    public static readonly RefusalLine NothingMore = new("Nothing more happens.", "もう何も起こらない。", "더 이상 아무 일도 일어나지 않는다.", "什麼也沒有再發生。");
    public static readonly RefusalLine SomethingGoesHere = new("Something belongs here.", "ここに何かがはまりそうだ。", "여기에 무언가가 들어갈 것 같다.", "這裡似乎該放些什麼。");
    public static readonly RefusalLine TooDark = new("It is too dark to make anything out.", "暗くて何も見えない。", "너무 어두워서 아무것도 보이지 않는다.", "太暗了，什麼也看不清楚。");
    public static readonly RefusalLine IronBar = new("The iron bar holds the door shut.", "鉄のかんぬきが扉を閉ざしている。", "쇠 빗장이 문을 막고 있다.", "鐵條把門擋住了。");
    public static readonly RefusalLine JustAPlant = new("A potted plant. Nothing hides in it.", "鉢植えだ。何も隠れていない。", "화분이다. 숨겨진 것은 없다.", "一盆植物，裡面什麼也沒藏。");
    public static readonly RefusalLine JustAMat = new("A worn doormat. Nothing under it.", "すり切れた玄関マットだ。下には何もない。", "낡은 현관 매트다. 밑에는 아무것도 없다.", "一塊磨舊的門墊，底下什麼也沒有。");
    public static readonly RefusalLine TooSmall = new("The drawings are too small to make out.", "絵が小さすぎてよく見えない。", "그림이 너무 작아서 알아볼 수 없다.", "圖太小了，看不清楚。");
    public static readonly RefusalLine Stuck = new("It will not move.", "びくともしない。", "꿈쩍도 하지 않는다.", "動也不動。");
    public static readonly RefusalLine Empty = new("Nothing else is here.", "ほかには何もない。", "다른 것은 없다.", "這裡沒有別的東西了。");
    public static readonly RefusalLine NothingHappens = new("Nothing happens.", "何も起こらない。", "아무 일도 일어나지 않는다.", "什麼也沒發生。");
    public static readonly RefusalLine Bolted = new("Two bolts hold it shut.", "二本のかんぬきで閉ざされている。", "빗장 두 개가 단단히 잠그고 있다.", "兩根門閂把它鎖住了。");
    public static readonly RefusalLine MarkedSockets = new("Three sockets, each marked with a shape.", "形の印がついた三つのくぼみがある。", "모양 표시가 있는 홈이 세 개 있다.", "三個凹槽，各有一個形狀的標記。");
    public static readonly RefusalLine InView = new("It is already in view.", "もう大きく見ている。", "이미 크게 보고 있다.", "已經在放大查看了。");
    public static readonly RefusalLine ChooseAnItem = new("Choose an item in the bar first.", "先にアイテム欄でアイテムを選ぼう。", "먼저 아이템 칸에서 아이템을 고르자.", "先在道具欄選一個道具。");
}

/// <summary>
/// What a place says to the taps the rules refuse on one of its areas: its lines, the first that
/// holds answering. A place declares it next to the area (<c>Refusal.On(() => Door, Says.IronBar, ...)</c>);
/// the builder gives every button over that area its lines.
/// </summary>
public sealed class Refusal(Func<Area> area, RefusalLine[] lines)
{
    private readonly Lazy<Area> area = new(area);

    /// <summary>The area it answers on, asked for once the place is made (a drawn part's area comes from its ink).</summary>
    public Area Area => area.Value;
    public IReadOnlyList<RefusalLine> Lines { get; } = lines;

    public static Refusal On(Func<Area> area, params RefusalLine[] lines) => new(area, lines);

    /// <summary>A use of an item that the rules refuse while some item is selected: it does not fit.</summary>
    public static readonly RefusalLine WrongItem = Says.DoesNotFit.WithAnItem;

    private static readonly Lazy<IReadOnlyList<Refusal>> all = new(() =>
        [.. typeof(Refusal).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => f.FieldType == typeof(Refusal) && f.IsInitOnly)
            .Select(f => (Refusal)f.GetValue(null)!)]);

    /// <summary>Every refusal the places declare.</summary>
    public static IReadOnlyList<Refusal> All => all.Value;

    /// <summary>The lines for buttons over an area, in the order declared (several declarations of one area follow each other).</summary>
    public static IReadOnlyList<RefusalLine> For(Area area) => [.. All.Where(r => r.Area == area).SelectMany(r => r.Lines)];
}
