/*
 * Reads the store's flags and calls the matching close-up method inherited from CloseUpOwner; it
 * sets no flag itself. Flags 11 to 20 say which item is selected, and when no test holds the strip
 * stays where it is.
 */
using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Room;

/// <summary>
/// Opens the close-up of the selected item in its current form. Each opener needs the item
/// selected and picked up (its first form flag); the remaining tests pick the form.
/// </summary>
public sealed class MoveAboutItems : CloseUpOwner
{
    public void OpenItem1()
    {
        // Form flags add up: with 78 and 79 set and 80 clear, ITEM1_2 opens. Flag 80 without 79
        // matches no row, so nothing opens.
        if (F(11) && F(78) && !F(79) && !F(80)) ITEM1_1();
        else if (F(11) && F(78) && F(79) && !F(80)) ITEM1_2();
        else if (F(11) && F(78) && F(79) && F(80)) ITEM1_3();
    }

    public void OpenItem2()
    {
        if (F(12) && F(81) && !F(82)) ITEM2_1();
        else if (F(12) && F(81) && F(82)) ITEM2_2();
    }

    public void OpenItem3()
    {
        if (F(13) && F(83) && !F(84)) ITEM3_1();
        else if (F(13) && F(83) && F(84)) ITEM3_2();
    }

    public void OpenItem4()
    {
        if (F(14) && F(85) && !F(86)) ITEM4_1();
        else if (F(14) && F(85) && F(86)) ITEM4_2();
    }

    public void OpenItem5() { if (F(15) && F(87)) ITEM5_1(); }

    public void OpenItem6()
    {
        if (F(16) && F(88) && !F(89)) ITEM6_1();
        else if (F(16) && F(88) && F(89)) ITEM6_2();
    }

    public void OpenItem7()
    {
        if (F(17) && F(90) && !F(91)) ITEM7_1();
        else if (F(17) && F(90) && F(91)) ITEM7_2();
    }

    public void OpenItem8()
    {
        // Flag 105 comes from using item 4's small key on the case, and 93 counts only once 105 is
        // set.
        if (F(18) && F(92) && !F(105) && !F(93)) ITEM8_1();
        else if (F(18) && F(92) && F(105) && !F(93)) ITEM8_2();
        else if (F(18) && F(92) && F(105) && F(93)) ITEM8_3();
    }

    public void OpenItem9() { if (F(19) && F(94)) ITEM9_1(); }

    public void OpenItem10()
    {
        // QuenAmime2 clears 107 when it spends the charge, so the close-up goes back from ITEM10_3
        // to ITEM10_2.
        if (F(20) && F(95) && !F(96) && !F(107)) ITEM10_1();
        else if (F(20) && F(95) && F(96) && !F(107)) ITEM10_2();
        else if (F(20) && F(95) && F(96) && F(107)) ITEM10_3();
    }
}
