using RoomBuilder.Room;
using RoomBuilder.Scene;
using RoomModel;
using RoomModel.Drawing;

namespace RoomEscape.Content.Tests;

/// <summary>The room scene's views as the tables build them, with the picture each shows and what takes taps on it.</summary>
internal static class SceneViews
{
    /// <summary>Every stage and close-up with the picture it shows.</summary>
    public static IEnumerable<(SceneNode View, string Picture)> All()
    {
        var room = RoomScene.Build().Single(n => n.Name == "Room");
        return room.Children.Single(n => n.Name == "PanelRooms").Children.Select(v => (v, StagePicture(v.Name)))
            .Concat(room.Children.Single(n => n.Name == "PanelItems").Children.Select(v => (v, $"c_{v.Name}")));
    }

    // A stage shows its own picture, or, under a sequence, the sequence's last panel.
    private static string StagePicture(string node)
    {
        int n = int.Parse(node["Stage".Length..]);
        var seq = Sequences.All.FirstOrDefault(q => q.Stage == n);
        return Gallery.PlaceOf($"s{n:000}") is not null || seq is null ? $"s{n:000}" : $"seq{seq.Number}_{seq.Panels.Length}";
    }

    /// <summary>The room's pictures laid on a view (Kesi pictures, what progress shows), with where each lies.</summary>
    public static IEnumerable<(string Picture, Area Area)> Laid(SceneNode view) =>
        Below(view, view.Name, 0, 0, all: true)
            .Where(t => t.Node.Image?.Picture is { } p && p.StartsWith("room/", StringComparison.Ordinal))
            .Select(t => (t.Node.Image!.Picture![5..^4], t.Area));

    /// <summary>What takes taps below a view (buttons and pictures that stop taps), as fractions of the view.</summary>
    public static IEnumerable<(string Path, SceneNode Node, Area Area)> Taps(SceneNode view) =>
        Below(view, view.Name, 0, 0, all: false).Where(t => t.Node.Calls is not null || t.Node.Image is { BlocksTaps: true });

    private static IEnumerable<(string Path, SceneNode Node, Area Area)> Below(SceneNode view, string viewPath, double px, double py, bool all)
    {
        foreach (var child in view.Children)
            foreach (var t in Walk(child, viewPath, px, py))
                yield return t;

        IEnumerable<(string, SceneNode, Area)> Walk(SceneNode node, string parentPath, double x0, double y0)
        {
            string path = $"{parentPath}/{node.Name}";
            if (!all && !node.Active && node.Calls is null) yield break;
            var (x, y) = node.Position ?? (0, 0);
            double cx = x0 + x, cy = y0 + y;
            if (node.Size is { } s)
                yield return (path, node, new Area(
                    (Area.Side / 2 + cx - s.W / 2) / Area.Side, (Area.Side / 2 + cx + s.W / 2) / Area.Side,
                    (Area.Side / 2 + cy - s.H / 2) / Area.Side, (Area.Side / 2 + cy + s.H / 2) / Area.Side));
            foreach (var c in node.Children)
                foreach (var t in Walk(c, path, cx, cy))
                    yield return t;
        }
    }
}
