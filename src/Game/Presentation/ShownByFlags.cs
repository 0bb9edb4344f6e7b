using RoomEscape.Game.State;

namespace RoomEscape.Game.Presentation;

/// <summary>
/// Shows its target while the flag store says so: every flag of <see cref="All"/> set, at least
/// one of <see cref="Any"/> when it lists some, and none of <see cref="None"/>. The room uses it
/// for what the player has done (a door left open, a key in its lock) and for the covers that keep
/// an item's own use on its close-up out of reach until the item is selected. A number from 256 up
/// is something the player has seen happen that no flag records (<see cref="Remembers"/>), such as
/// the clock's face left open. Like the clean-up of
/// the changed objects it looks every frame, so a restored game shows its progress at once.
/// </summary>
public sealed class ShownByFlags : Behaviour
{
    public GameObject Target = null!;
    public List<int> All = new();
    public List<int> Any = new();
    public List<int> None = new();

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>Shows or hides the target for the flags now; the room checker calls it after putting a state back.</summary>
    public void Refresh()
    {
        if (Target is null || FlagManager.Instance is not { } store) return;
        bool show = Count(store, All) == All.Count && (Any.Count == 0 || Count(store, Any) > 0) && Count(store, None) == 0;
        if (Target.ActiveSelf != show) Target.SetActive(show);
    }

    // A plain loop: this runs every frame for every such object and must not allocate.
    private static int Count(FlagManager store, List<int> list)
    {
        int set = 0;
        for (int i = 0; i < list.Count; i++)
            if (store.Has(list[i])) set++;
        return set;
    }
}
