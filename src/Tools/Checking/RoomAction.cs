using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Tools.Checking;

/// <summary>One thing the player can do in a state: tap a button, or dial a box's code and press its answer button.</summary>
public sealed record RoomAction(int ButtonIndex, string Path, string Calls, CombinationBox? Box = null)
{
    public bool DialsCode => Box is not null;

    public override string ToString() => DialsCode
        ? $"dial {string.Join(", ", Enumerable.Range(0, 4).Select(Box!.CodeAt))} on {Box!.GameObject.Path} and tap {Path} ({Calls})"
        : $"tap {Path} ({Calls})";
}

/// <summary>A button of the room with the operations it calls.</summary>
public sealed record RoomButton(int Index, GameObject Object, Button Button, string[] Calls)
{
    public string CallText => string.Join(" + ", Calls);
}
