/*
 * Turns each close-up name into an index and moves the shared strip there through
 * CloseUpStrip.Show. The indices run on from item to item and must agree with
 * CloseUpStrip.PerItem, which IndexOf and NameOf use to convert between the two.
 */
namespace RoomEscape.Game.Room;

/// <summary>
/// A behaviour that owns the close-up strip and shows its close-ups: one operation per close-up,
/// the same in every owner (the room's controller and the item openers).
/// </summary>
public abstract class CloseUpOwner : Behaviour
{
    public GameObject PanelItems = null!;

    /// <summary>
    /// Moves the strip only and touches no flag; index 32 puts it at x = 80000. Show does not check
    /// the range, so a wrong index here would move the strip off its close-ups without an error.
    /// </summary>
    private void CloseUp(int index) => CloseUpStrip.Show(PanelItems, index);

    public void ITEM1_1() => CloseUp(0);
    public void ITEM1_2() => CloseUp(1);
    public void ITEM1_3() => CloseUp(2);
    public void ITEM2_1() => CloseUp(3);
    public void ITEM2_2() => CloseUp(4);
    public void ITEM2_3() => CloseUp(5);
    public void ITEM3_1() => CloseUp(6);
    public void ITEM3_2() => CloseUp(7);
    public void ITEM3_3() => CloseUp(8);
    public void ITEM4_1() => CloseUp(9);
    public void ITEM4_2() => CloseUp(10);
    public void ITEM4_3() => CloseUp(11);
    public void ITEM5_1() => CloseUp(12);
    public void ITEM5_2() => CloseUp(13);
    public void ITEM5_3() => CloseUp(14);
    public void ITEM6_1() => CloseUp(15);
    public void ITEM6_2() => CloseUp(16);
    public void ITEM6_3() => CloseUp(17);
    public void ITEM7_1() => CloseUp(18);
    public void ITEM7_2() => CloseUp(19);
    public void ITEM7_3() => CloseUp(20);
    public void ITEM8_1() => CloseUp(21);
    public void ITEM8_2() => CloseUp(22);
    public void ITEM8_3() => CloseUp(23);
    public void ITEM8_4() => CloseUp(24);
    public void ITEM9_1() => CloseUp(25);
    public void ITEM9_2() => CloseUp(26);
    public void ITEM9_3() => CloseUp(27);
    public void ITEM9_4() => CloseUp(28);
    /// <summary>
    /// Items 1 to 7 take three indices each and items 8 and 9 four each, so item 10 starts at 7 × 3
    /// + 2 × 4 = 29.
    /// </summary>
    public void ITEM10_1() => CloseUp(29);
    public void ITEM10_2() => CloseUp(30);
    public void ITEM10_3() => CloseUp(31);
    public void ITEM10_4() => CloseUp(32);
    public void ITEM10_5() => CloseUp(33);
    public void ITEM10_6() => CloseUp(34);
    public void ITEM10_7() => CloseUp(35);
    public void ITEM10_8() => CloseUp(36);
    public void ITEM10_9() => CloseUp(37);
    public void ITEM10_10() => CloseUp(38);
    public void ITEM10_11() => CloseUp(39);
    public void ITEM10_12() => CloseUp(40);
}
