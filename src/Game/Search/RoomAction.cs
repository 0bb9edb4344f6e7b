using RoomEscape.Game.Puzzles;

namespace RoomEscape.Game.Search;

/// <summary>
/// One thing the player can do in a state: tap a button; or select an item in the bar and tap a
/// button that uses the selection; or dial a box's code and press its answer button.
/// </summary>
public sealed record RoomAction(int ButtonIndex, string Path, string Calls, CombinationBox? Box = null, int Item = 0, string? SlotPath = null)
{
    public bool DialsCode => Box is not null;

    public override string ToString()
    {
        string tap = $"tap {Path} ({Calls})";
        if (DialsCode) tap = $"dial {string.Join(", ", Enumerable.Range(0, 4).Select(Box!.CodeAt))} on {Box!.GameObject.Path} and {tap}";
        return Item > 0 ? $"select item {Item} ({SlotPath}), then {tap}" : tap;
    }
}

/// <summary>A button of the room with the operations it calls.</summary>
public sealed record RoomButton(int Index, GameObject Object, Button Button, string[] Calls)
{
    // Both are read for every action of every state: made once.
    public string Path { get; } = Object.Path;
    public string CallText { get; } = string.Join(" + ", Calls);
}
