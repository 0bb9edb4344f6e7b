using System.Reflection;

namespace RoomArt.Drawing;

/// <summary>
/// Everything RoomArt draws, found once: the places' pictures of the room and the screens'
/// pictures by folder. RoomBuilder asks it which room pictures exist, so the scene follows the
/// drawings in code and never the files on disk.
/// </summary>
public static class Gallery
{
    private static readonly Lazy<(IReadOnlyList<Art> Room, IReadOnlyList<(string Folder, Art Art)> Screens)> Drawn = new(Draw);
    private static readonly Lazy<IReadOnlySet<string>> Names = new(() => Room.Select(p => p.Name).ToHashSet(StringComparer.Ordinal));

    /// <summary>The room's pictures, for content/pictures/room/NAME.svg, in the places' order.</summary>
    public static IReadOnlyList<Art> Room => Drawn.Value.Room;

    /// <summary>The screens' pictures, for content/pictures/FOLDER/NAME.svg.</summary>
    public static IReadOnlyList<(string Folder, Art Art)> Screens => Drawn.Value.Screens;

    /// <summary>The names of the room's pictures ("s018", "kesi11", "c_ITEM5_1", "globe").</summary>
    public static IReadOnlySet<string> RoomNames => Names.Value;

    private static (IReadOnlyList<Art>, IReadOnlyList<(string, Art)>) Draw()
    {
        var room = new List<Art>();
        var screens = new List<(string, Art)>();
        foreach (var type in typeof(Gallery).Assembly.GetTypes()
                     .Where(t => t is { IsClass: true, IsAbstract: false } && (typeof(IPlace).IsAssignableFrom(t) || typeof(IScreen).IsAssignableFrom(t)))
                     .OrderBy(t => t.FullName, StringComparer.InvariantCulture))
        {
            try
            {
                var made = Activator.CreateInstance(type)!;
                if (made is IScreen screen) screens.AddRange(screen.Pictures().Select(p => (screen.Folder, p)));
                else room.AddRange(((IPlace)made).Pictures());
            }
            catch (Exception e) when (e is not ArtException)
            {
                throw new ArtException($"{type.Name}: {(e is TargetInvocationException { InnerException: { } inner } ? inner.Message : e.Message)}");
            }
        }
        var twice = room.GroupBy(p => p.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (twice.Count > 0) throw new ArtException($"drawn by two places: {string.Join(", ", twice)}");
        return (room, screens);
    }
}

/// <summary>A place that cannot be drawn; the message names it.</summary>
public sealed class ArtException(string message) : Exception(message);
