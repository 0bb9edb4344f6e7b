using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Room;

// Items 1 to 5: picking them up and using them. Rows are tested top-down; the first that holds
// acts alone, with its effects in the order written. A use with no matching row does nothing,
// except the three that answer with a refusal sound.
public sealed partial class Moves
{
    // Item 1: silver key (78), brass key (79), magnifier (80).
    public void Item1get1quen() { Set(78); Set(1); Se(1); ITEM1_1(); STAGE055(); }
    public void Item1get3quen() { Set(79); Set(21, false); Se(1); ITEM1_2(); STAGE098(); }
    public void Item1get2quen() { Set(80); Set(21, false); Se(1); ITEM1_3(); STAGE044(); }

    public void Item1use2quen()
    {
        if (F(113) && F(114)) { STAGE027(); Se(15); }
        else if (F(113) && !F(114)) { STAGE026(); Se(15); }
        else if (!F(113) && F(11) && F(78)) { Set(113); Se(4); Consume(1); }
        else Se(10);
    }

    public void Item1use1quen()
    {
        if (F(108) && F(82)) { STAGE007(); Se(12); }
        else if (F(108) && !F(82)) { STAGE006(); Se(12); }
        else if (!F(108) && F(11) && F(79)) { Set(108); Se(4); Consume(1); }
        else Se(10);
    }

    public void Item1use4quen()
    {
        if (F(11) && F(79) && !F(80)) { STAGE086(); Se(4); }
        else Se(26);
    }

    public void Item1use3quen() { if (F(11) && F(80)) { STAGE069(); Se(4); } }

    // Item 2: blue figurine (81), gear wheel (82).
    public void Item2get1quen() { Set(2); Set(81); Se(1); ITEM2_1(); STAGE107(); }
    public void Item2get2quen() { Set(22, false); Set(82); Se(1); ITEM2_2(); STAGE007(); }

    public void Item2use1quen() { if (F(12) && F(81) && !F(111)) { Set(111); Consume(2); Se(14); STAGE011(); } }
    public void Item2use2quen() { if (F(12) && F(81) && !F(111)) { Set(111); Consume(2); Se(14); STAGE013(); } }
    public void Item2use3quen() { if (F(12) && F(81) && !F(111)) { Set(111); Consume(2); Se(14); STAGE014(); } }
    public void Item2use4quen() { if (F(12) && F(81) && !F(111)) { Set(111); Consume(2); Se(14); Se(4); STAGE015(); } }
    public void Item2use5quen() { if (F(12) && F(82)) { Set(123); Consume(2); Se(14); STAGE082(); } }

    // Item 3: red figurine (83), glass prism (84).
    public void Item3get1quen() { Set(83); Set(3); Se(1); ITEM3_1(); STAGE061(); }
    public void Item3get2quen() { Set(84); Set(23, false); Se(1); ITEM3_2(); STAGE044(); }

    public void Item3use1quen() { if (F(13) && F(83) && !F(109)) { Set(109); Consume(3); Se(14); STAGE009(); } }
    public void Item3use2quen() { if (F(13) && F(83) && !F(109)) { Set(109); Consume(3); Se(14); STAGE012(); } }
    public void Item3use3quen() { if (F(13) && F(83) && !F(109)) { Set(109); Consume(3); Se(14); STAGE013(); } }
    public void Item3use5quen() { if (F(13) && F(83) && !F(109)) { Set(109); Consume(3); Se(14); Se(4); STAGE015(); } }
    public void Item3use4quen() { if (F(13) && F(84)) { Set(118); Consume(3); Se(14); STAGE064(); } }

    // Item 4: green figurine (85), small key (86). The key on the tin case leaves item 4 selected.
    public void Item4get1quen() { Set(4); Set(85); Se(1); ITEM4_1(); }
    public void Item4get2quen() { Set(24, false); Set(86); Se(1); ITEM4_2(); STAGE016(); }

    public void Item4use1quen() { if (F(14) && F(86)) { Set(105); Se(9); ITEM8_2(); } }
    public void Item4use2quen() { if (F(14) && F(85) && !F(110)) { Set(110); Consume(4); Se(14); STAGE010(); } }
    public void Item4use3quen() { if (F(14) && F(85) && !F(110)) { Set(110); Consume(4); Se(14); STAGE012(); } }
    public void Item4use4quen() { if (F(14) && F(85) && !F(110)) { Set(110); Consume(4); Se(14); STAGE014(); } }
    public void Item4use5quen() { if (F(14) && F(85) && !F(110)) { Set(110); Consume(4); Se(14); Se(4); STAGE015(); } }

    // Item 5: flashlight (87); its red cap comes off (104). Taking it back gives the green figurine's flag.
    public void Item5get1quen() { Set(5); Set(87); Se(1); ITEM5_1(); STAGE035(); }
    public void Item5get2pell() { Set(25, false); Set(85); Se(1); ITEM5_2(); STAGE122(); }

    public void Item5use1quen() { if (F(15) && F(87) && !F(104)) { Set(104); Se(1); ITEM5_1(); } }
    public void Item5use2quen() { if (F(15) && F(87) && F(104)) { Set(115); Se(1); STAGE038(); } }
    public void Item5use3pell() { if (F(15) && F(84)) { Set(120); Consume(5); Se(21); STAGE126(); } }
}
