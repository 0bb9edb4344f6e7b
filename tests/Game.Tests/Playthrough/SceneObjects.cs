
namespace RoomEscape.Game.Tests.Playthrough;

public static class SceneObjects
{
    /// <summary>Every object of the loaded scene, parents before children.</summary>
    public static IEnumerable<GameObject> All(World world) => world.Roots.SelectMany(Below);

    public static IEnumerable<GameObject> Below(GameObject o) => o.Children.SelectMany(Below).Prepend(o);

    /// <summary>The "Class.Operation" texts a button calls, in order.</summary>
    public static string[] CallsOf(Button button) => [.. button.Calls.Select(c => $"{c.Target.GetType().Name}.{c.Name}")];
}
