using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Room;

// Items 6 to 10, under the same rules as items 1 to 5. A use with no matching row does nothing.
public sealed partial class Moves
{
    // Item 6: cartridge fuse (88), iron door key (89).
    public void Item6get1quen() { Set(6); Set(88); Se(1); STAGE033(); ITEM6_1(); }
    public void Item6get2quen() { Set(26, false); Set(89); Se(1); STAGE079(); ITEM6_2(); }

    public void Item6use1quen() { if (F(16) && F(88)) { Set(106); Consume(6); Se(1); ITEM9_3(); } }
    public void Item6use2quen() { if (F(16) && F(89)) { Set(125); Se(9); STAGE105(); } }

    // Item 7: wooden handle (90), crank (91). Fitting the rod uses up item 10, whichever was selected.
    public void Item7get1quen() { Set(7); Set(90); Se(1); ITEM7_1(); STAGE092(); }

    public void Item7use1quen() { if (F(17) && F(90)) { Set(91); Consume(10); Se(1); ITEM7_2(); } }
    public void Item7use2quen() { if (F(17) && F(91)) { Set(114); Consume(7); Se(16); STAGE027(); } }

    // Item 8: tin case (92), opened (105), screwdriver (93). It never leaves the bar.
    public void Item8get2quen() { Set(8); Set(92); Se(1); ITEM8_1(); STAGE102(); }
    public void Item8get1quen() { Set(28, false); Set(93); Se(1); ITEM8_3(); }

    public void Item8use1quen() { if (F(18) && F(92) && !F(93) && !F(104)) { Set(104); Se(1); } }
    public void Item8use2quen() { if (F(18) && F(93) && !F(122)) { Set(122); Se(29); Se(30); } }

    // Item 9: brass token (94); the donation needs the crank (90, 91).
    public void Item9get1quen() { Set(9); Set(94); Se(1); ITEM9_1(); STAGE058(); }

    public void Item9use1pell() { if (F(19) && F(90) && F(91)) { Set(104); Consume(9); Se(1); ITEM10_5(); } }

    // Item 10: bent rod (95), dynamo battery (96), charged (107; a sequence takes the charge again).
    public void Item10get1quen() { Set(10); Set(95); Se(1); ITEM10_1(); STAGE023(); }
    public void Item10get2quen() { Set(30, false); Set(96); Se(1); ITEM10_2(); STAGE030(); }

    public void Item10use1quen() { if (F(20) && F(95) && !F(96)) { Set(91); Consume(10); Se(1); ITEM7_2(); } }
    public void Item10use2quen() { if (F(20) && F(96) && !F(107) && !F(119)) { Set(107); Se(1); ITEM10_3(); } }
    public void Item10use3pell() { if (F(20) && F(92)) { Set(115); Consume(10); Se(21); Se(4); STAGE097(); } }
}
