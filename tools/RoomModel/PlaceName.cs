using System.Reflection;

namespace RoomModel;

/// <summary>
/// What self-voicing calls a place when the focus ring stops on one of its areas: a short noun in
/// English and in the game's three other languages, as a screen reader says it ("the exit door").
/// A place declares it next to the area (<c>PlaceName.Of(() => Door, "the exit door", "出口の扉", "출구 문", "出口的門")</c>);
/// the builder gives every button over that area the name. A place that changes as the game goes
/// on may have a name for each state: every flag of <see cref="AllSet"/> set, none of <see cref="NoneSet"/>
/// (<c>.UntilSet(124)</c>, <c>.WhileSet(124)</c>); the first that holds is said.
/// </summary>
public sealed class PlaceName(Func<Area> area, string en, string ja, string ko, string zh)
{
    private readonly Lazy<Area> area = new(area);

    /// <summary>The flags that must all be set for the name to be said, and those that must none be.</summary>
    public int[] AllSet { get; private init; } = [];
    public int[] NoneSet { get; private init; } = [];

    public PlaceName WhileSet(params int[] flags) => new(() => Area, En, Ja, Ko, Zh) { AllSet = flags, NoneSet = NoneSet };
    public PlaceName UntilSet(params int[] flags) => new(() => Area, En, Ja, Ko, Zh) { AllSet = AllSet, NoneSet = flags };

    /// <summary>The area it names, asked for once the place is made (a drawn part's area comes from its ink).</summary>
    public Area Area => area.Value;
    public string En { get; } = en;
    public string Ja { get; } = ja;
    public string Ko { get; } = ko;
    public string Zh { get; } = zh;

    /// <summary>"EastWall.DeskName": the place and the member that declares the name, for a message.</summary>
    public string DeclaredAs { get; private set; } = "";

    public static PlaceName Of(Func<Area> area, string en, string ja, string ko, string zh) => new(area, en, ja, ko, zh);

    private static readonly Lazy<IReadOnlyList<PlaceName>> all = new(() =>
        [.. typeof(PlaceName).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => f.FieldType == typeof(PlaceName) && f.IsInitOnly)
            .Select(f =>
            {
                var name = (PlaceName)f.GetValue(null)!;
                name.DeclaredAs = $"{f.DeclaringType!.Name}.{f.Name}";
                return name;
            })]);

    /// <summary>Every name the places declare.</summary>
    public static IReadOnlyList<PlaceName> All => all.Value;

    /// <summary>The names for buttons over an area, in the order declared; none when no place names it.</summary>
    public static IReadOnlyList<PlaceName> For(Area area) => [.. All.Where(n => n.Area == area)];
}
