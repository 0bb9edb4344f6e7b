using RoomEscape.Game.Room;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Developer;

/// <summary>
/// What the developer overlay shows and does, without a window: the room's view, the selected
/// item, the flags that changed lately, jumps to a stage or close-up, and setting a flag by hand.
/// </summary>
public sealed class DevTools(World world)
{
    private const int Remembered = 6;

    private readonly Queue<string> changes = new();
    private bool[] last = [];

    /// <summary>The flag changes of the last few taps, newest last ("+87 +5 −15").</summary>
    public IReadOnlyCollection<string> RecentChanges => changes;

    /// <summary>A line about the room: stage, close-up, selected item; empty outside a room.</summary>
    public string ViewLine()
    {
        var moves = world.FindObjectOfType<Moves>();
        if (moves is null) return world.SceneName;
        int stage = ViewStrip.StageAt(moves.PanelRooms.Transform.LocalPosition.X);
        int closeUp = moves.PanelItems is { } items ? CloseUpStrip.IndexAt(items.Transform.LocalPosition.X) : -1;
        int selected = SelectedItem();
        return $"{world.SceneName}  stage {(stage > 0 ? stage : "-")}  close-up {(closeUp >= 0 ? CloseUpStrip.NameOf(closeUp) : "-")}  selected {(selected > 0 ? $"item {selected}" : "none")}";
    }

    public int SelectedItem()
    {
        var store = world.FindObjectOfType<FlagManager>();
        if (store is null) return 0;
        for (int n = 1; n <= Flag.ItemCount; n++)
            if (store.flags[Flag.Selected(n)]) return n;
        return 0;
    }

    /// <summary>Call after every frame: when a flag changed, the change joins the recent ones.</summary>
    public void AfterFrame()
    {
        var store = world.FindObjectOfType<FlagManager>();
        if (store is null) return;
        var flags = store.flags;
        if (last.Length != flags.Length) { last = (bool[])flags.Clone(); return; }
        var line = new List<string>();
        for (int i = 0; i < flags.Length; i++)
            if (flags[i] != last[i]) line.Add((flags[i] ? "+" : "\u2212") + i);
        if (line.Count == 0) return;
        Array.Copy(flags, last, flags.Length);
        changes.Enqueue(string.Join(' ', line));
        while (changes.Count > Remembered) changes.Dequeue();
    }

    /// <summary>Shows a stage of the room at once; false outside a room or for a number that is no stage.</summary>
    public bool JumpToStage(int stage)
    {
        if (world.FindObjectOfType<Moves>() is not { } moves || stage is < ViewStrip.FirstStage or > ViewStrip.LastStage) return false;
        ViewStrip.Show(moves.PanelRooms, stage);
        return true;
    }

    /// <summary>Shows close-up k (0..40), or closes the strip for -1.</summary>
    public bool JumpToCloseUp(int index)
    {
        if (world.FindObjectOfType<Moves>() is not { PanelItems: { } items } || index is < -1 or >= CloseUpStrip.Count) return false;
        if (index < 0) CloseUpStrip.Close(items);
        else CloseUpStrip.Show(items, index);
        return true;
    }

    /// <summary>Flips a flag; the bar and the room follow on the next frame, as they do for play.</summary>
    public bool ToggleFlag(int flag)
    {
        if (world.FindObjectOfType<FlagManager>() is not { } store || flag < 0 || flag >= store.flags.Length) return false;
        store.flags[flag] = !store.flags[flag];
        return true;
    }
}
