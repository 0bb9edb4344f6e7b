/*
 * Gives CombinationBox six pictures per dial and a code, and shows view 101 when the base class
 * accepts the answer.
 */
using RoomEscape.Game.Room;

namespace RoomEscape.Game.Puzzles;

/// <summary>Box 3: six dice faces, its code alone opens it.</summary>
[FieldLength(6, Field = nameof(boxPicture))]
public sealed class Quenbox3Answer : CombinationBox
{
    public const int NUMBER0 = 0, NUMBER1 = 1, NUMBER2 = 2, NUMBER3 = 3, NUMBER4 = 4, NUMBER5 = 5;

    private static readonly int[] Code = [NUMBER2, NUMBER4, NUMBER3, NUMBER5];

    /// <summary>
    /// Must stay HighestPicture + 1 and match the FieldLength above, or Awake logs an error.
    /// </summary>
    public Quenbox3Answer() : base(6) { }

    protected override int HighestPicture => NUMBER5;
    protected override int[] Combination => Code;
    protected override bool ExtraConditionHolds() => true;
    protected override void ShowOpened() => STAGE101();

    private void STAGE101() => ViewStrip.Show(PanelRooms, 101);
}
