/*
 * Gives CombinationBox its twelve-picture dials, code, clue test and opened view, while the base
 * class counts the presses and judges the answer.
 */
using RoomEscape.Game.Room;
using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Puzzles;

/// <summary>Box 1 on the window sill: twelve clock faces, opened once the lit recess shows its clue.</summary>
[FieldLength(12, Field = nameof(boxPicture))]
public sealed class Quenbox1Answer : CombinationBox
{
    public const int NUMBER0 = 0, NUMBER1 = 1, NUMBER2 = 2, NUMBER3 = 3, NUMBER4 = 4, NUMBER5 = 5,
        NUMBER6 = 6, NUMBER7 = 7, NUMBER8 = 8, NUMBER9 = 9, NUMBER10 = 10, NUMBER11 = 11;

    /// <summary>
    /// Indices for dials 1 to 4; from the starting 0 they take 9, 0, 4 and 10 presses.
    /// </summary>
    private static readonly int[] Code = [NUMBER9, NUMBER0, NUMBER4, NUMBER10];

    public Quenbox1Answer() : base(12) { }

    protected override int HighestPicture => NUMBER11;
    protected override int[] Combination => Code;
    /// <summary>
    /// Until flag 115 is set, even the right code gets the refusal sound.
    /// </summary>
    protected override bool ExtraConditionHolds() => F(115);
    protected override void ShowOpened() => STAGE057();

    private void STAGE057() => ViewStrip.Show(PanelRooms, 57);
}
