using System.Reflection;

namespace RoomModel.Drawing;

/// <summary>
/// Every picture the room's places draw, found once. RoomArt writes them to content/pictures/room
/// and RoomBuilder asks which exist, so the scene follows the drawings in code, never the files.
/// </summary>
public static class Gallery
{
    private static readonly Lazy<(IReadOnlyList<Art> Room, IReadOnlyDictionary<string, Type> Places)> Drawn = new(Draw);
    private static readonly Lazy<IReadOnlySet<string>> Names = new(() => Room.Select(p => p.Name).ToHashSet(StringComparer.Ordinal));

    /// <summary>The room's pictures, for content/pictures/room/NAME.svg, in the places' order.</summary>
    public static IReadOnlyList<Art> Room => Drawn.Value.Room;

    /// <summary>The names of the room's pictures ("s018", "kesi11", "c_ITEM5_1", "globe").</summary>
    public static IReadOnlySet<string> RoomNames => Names.Value;

    /// <summary>The place that draws a picture (s018 → <see cref="Places.WallClock"/>), or null.</summary>
    public static Type? PlaceOf(string picture) => Drawn.Value.Places.GetValueOrDefault(picture);

    /// <summary>What the places declare the game remembers having shown (<see cref="RoomModel.Remembered"/>), by number.</summary>
    public static List<Remembered> Remembered() =>
        [.. Places.SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.FieldType == typeof(Remembered)).Select(f => (Remembered)f.GetValue(null)!).OrderBy(r => r.Number)];

    /// <summary>Every place of the room, in name order.</summary>
    private static IEnumerable<Type> Places =>
        typeof(Gallery).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IPlace).IsAssignableFrom(t))
            .OrderBy(t => t.FullName, StringComparer.InvariantCulture);

    /// <summary>Makes each of the given types (places or screens) and collects their pictures, naming a type that fails.</summary>
    public static List<(T Maker, Art Art)> Make<T>(IEnumerable<Type> types, Func<T, IEnumerable<Art>> pictures)
    {
        var made = new List<(T, Art)>();
        foreach (var type in types)
        {
            try
            {
                var maker = (T)Activator.CreateInstance(type)!;
                made.AddRange(pictures(maker).Select(p => (maker, p)));
            }
            catch (Exception e) when (e is not ArtException)
            {
                throw Named(type, e);
            }
        }
        return made;
    }

    /// <summary>
    /// What went wrong in making a place or reading its areas, as one line: an area's own message
    /// ("WallClock.Keyhole: ... lies outside its picture"), else the place's name and the cause.
    /// </summary>
    public static ArtException Named(Type? place, Exception e)
    {
        while (e is TargetInvocationException or TypeInitializationException && e.InnerException is { } inner) e = inner;
        return e as ArtException ?? new ArtException(place is null ? e.Message : $"{place.Name}: {e.Message}");
    }

    private static (IReadOnlyList<Art>, IReadOnlyDictionary<string, Type>) Draw()
    {
        var room = Make<IPlace>(Places, p => p.Pictures());
        var twice = room.GroupBy(p => p.Art.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (twice.Count > 0) throw new ArtException($"drawn by two places: {string.Join(", ", twice)}");
        return (room.Select(p => p.Art).ToList(), room.ToDictionary(p => p.Art.Name, p => p.Maker.GetType(), StringComparer.Ordinal));
    }
}

/// <summary>A place that cannot be drawn; the message names it.</summary>
public sealed class ArtException(string message) : Exception(message);
