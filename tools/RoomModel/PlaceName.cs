using System.Reflection;

namespace RoomModel;

/// <summary>
/// What self-voicing calls a place when the focus ring stops on one of its areas: a short noun in
/// English and in the game's three other languages, as a screen reader says it ("the exit door").
/// A place declares it next to the area (<c>PlaceName.Of(() => Door, "the exit door", "出口の扉", "출구 문", "出口的門")</c>);
/// the builder gives every button over that area the name.
/// </summary>
public sealed class PlaceName(Func<Area> area, string en, string ja, string ko, string zh)
{
    private readonly Lazy<Area> area = new(area);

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

    /// <summary>The name for buttons over an area, or null when no place names it.</summary>
    public static PlaceName? For(Area area) => All.FirstOrDefault(n => n.Area == area);
}
