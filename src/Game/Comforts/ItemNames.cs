using RoomEscape.Game.State;

namespace RoomEscape.Game.Comforts;

/// <summary>
/// The name of the item a slot of the item bar shows, in the form it shows: each icon of the slot
/// carries its form's <see cref="SpokenName"/>, and the earlier forms' icons lie over the later ones
/// until the item changes, so the topmost shown icon names the form. Nothing when the slot is empty.
/// </summary>
public static class ItemNames
{
    /// <summary>The slots' own names, found without making a string each frame.</summary>
    public static readonly string[] Slots = [.. Enumerable.Range(1, Flag.ItemCount).Select(n => $"Slot{n}")];

    public static SpokenName? Shown(GameObject slot)
    {
        var children = slot.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i].ActiveSelf && children[i].GetComponent<SpokenName>() is { } name) return Shown(children[i]) ?? name;
        return null;
    }
}
