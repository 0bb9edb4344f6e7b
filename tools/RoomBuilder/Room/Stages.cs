using RoomBuilder.Views;

namespace RoomBuilder.Room;

/// <summary>
/// The walls and stages of the view strip, one entry per stage: what its picture shows, then what
/// lies on it in drawing order (later entries on top). Places are fractions of the picture,
/// (x0, x1, y0, y1) from the top left. A call without a class is a room operation (Moves); "A + B"
/// calls A, then B. Walls get their left and right arrows; every other view names its back arrow.
/// </summary>
public static partial class Stages
{
    // The codes are painted on, not the boxes' dial tiles, so a clue never looks like something to turn.
    private static string Painted(string clue) => $"room/painted_{clue}.svg";

    /// <summary>Every stage the room uses, wall by wall (each wall's table is in its own file).</summary>
    // A property: the walls' tables are fields of other files, whose order of initialisation is not fixed.
    public static StageView[] All => field ??= [.. North, .. East, .. South, .. Mechanism, .. West];
}
