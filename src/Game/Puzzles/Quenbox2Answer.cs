/*
 * Gives CombinationBox nine pictures per dial, a code and view 60 to show once the base class
 * accepts the answer.
 */
using RoomEscape.Game.Room;
using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Puzzles;

/// <summary>Box 2 in the bookcase: figures 1 to 9, opened once the floor hatch shows its clue.</summary>
[FieldLength(9, Field = nameof(boxPicture))]
public sealed class Quenbox2Answer : CombinationBox
{
    public const int NUMBER0 = 0, NUMBER1 = 1, NUMBER2 = 2, NUMBER3 = 3, NUMBER4 = 4, NUMBER5 = 5,
        NUMBER6 = 6, NUMBER7 = 7, NUMBER8 = 8;

    /// <summary>
    /// A dial overshooting its index must go round: from 6 to 5 takes eight presses.
    /// </summary>
    private static readonly int[] Code = [NUMBER3, NUMBER5, NUMBER2, NUMBER7];

    public Quenbox2Answer() : base(9) { }

    protected override int HighestPicture => NUMBER8;
    protected override int[] Combination => Code;
    /// <summary>
    /// QuenAmime1 sets flag 112 as its animation starts.
    /// </summary>
    protected override bool ExtraConditionHolds() => F(112);
    protected override void ShowOpened() => STAGE060();

    private void STAGE060() => ViewStrip.Show(PanelRooms, 60);
}
