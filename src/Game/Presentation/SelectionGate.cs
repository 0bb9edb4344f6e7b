using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Lets its object's button act only while one of the listed items is selected. It sits on the
/// close-ups' own uses of an item (winding the battery, twisting the cap off): the close-up also
/// shows right after a pickup, with nothing selected, when the tap could not do anything, and the
/// reveal should not mark it then. A tap on it calls nothing that would have acted, so no rule changes.
/// </summary>
public sealed class SelectionGate : Behaviour
{
    /// <summary>Item numbers 1..10; any one of them selected opens the gate.</summary>
    public List<int> Items = new();

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>Opens or shuts the button for the selection now; the room checker calls it after putting a state back.</summary>
    public void Refresh()
    {
        if (FlagManager.Instance is not { } store || GameObject.GetComponent<Button>() is not { } button) return;
        bool open = false;
        foreach (int n in Items)
            if (n is >= 1 and <= 10 && store.flags[10 + n]) open = true;
        button.Interactable = open;
    }
}
