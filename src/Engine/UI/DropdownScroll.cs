using RoomEscape.Engine.Core;
using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.UI;

/// <summary>
/// The rows of an open drop-down list for the keyboard: all of them, those scrolled out of view
/// included, and the drag that brings one into view, made as a finger would make it.
/// </summary>
public static class DropdownScroll
{
    /// <summary>The open list of the scene, or null.</summary>
    public static Dropdown? OpenList(World world) => world.FindObjectOfType<Dropdown>(static d => d.IsOpen);

    /// <summary>The list's rows, first to last, or none when it is closed.</summary>
    public static IReadOnlyList<GameObject> Rows(Dropdown list) =>
        list.ListRoot?.FindChild("Viewport")?.FindChild("Content")?.Children ?? [];

    /// <summary>The list's window onto its rows, in canvas units.</summary>
    public static Rect View(Dropdown list) =>
        list.ListRoot?.FindChild("Viewport") is { } viewport ? UiGeometry.RectOf(viewport) : default;

    /// <summary>
    /// How far a finger must drag the list (canvas units, down positive) for the row to show whole;
    /// 0 when it does. A drag shorter than the list's own threshold would read as a tap, so a
    /// shorter one is made just long enough.
    /// </summary>
    public static float DragToShow(Dropdown list, GameObject row)
    {
        var view = View(list);
        var r = UiGeometry.RectOf(row);
        float d = r.Y < view.Y ? view.Y - r.Y : r.Bottom > view.Bottom ? view.Bottom - r.Bottom : 0;
        if (d == 0) return 0;
        float least = list.DragThreshold + 1;
        return MathF.Abs(d) < least ? MathF.CopySign(least, d) : d;
    }
}
