/*
 * Routes a tap in the room to the stage that fits the player's progress. Each handler only reads
 * flags and hands over to a STAGE or ITEM operation defined elsewhere in this class; it sets no
 * flag itself. Several handlers test the same flag, so setting one such as 121 changes where more
 * than one arrow leads.
 */
using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Room;

// Arrows whose target depends on progress. Each handler tests its rows top-down and the first
// that holds acts; a combination that matches no row does nothing at all (no move, no sound).
public sealed partial class Moves
{
    // One flag decides. The three boxes sound before the view changes; every other handler after.
    public void LRbox1quen() { if (F(87)) { Se(4); STAGE054(); } else STAGE048(); }
    /// <summary>
    /// Flag 120 also gates Idou16quen, which has no target until it is set.
    /// </summary>
    public void LRbox2pell() { if (F(120)) { Se(4); STAGE121(); } else STAGE116(); }
    public void LRbox3dorr() { if (F(95)) { Se(4); STAGE182(); } else STAGE176(); }
    public void Idou04quen() { if (F(95)) { STAGE023(); Se(12); } else STAGE017(); }
    public void Idou07quen() { if (F(115)) { STAGE038(); Se(18); } else { STAGE037(); Se(18); } }
    public void Idou08quen() { if (F(88)) STAGE033(); else STAGE032(); }
    public void Idou09quen() { if (F(87)) STAGE035(); else STAGE034(); }
    /// <summary>
    /// The fallback, STAGE048, is also where LRbox1quen goes while flag 87 is clear.
    /// </summary>
    public void Idou12quen() { if (F(78)) { STAGE055(); Se(12); } else STAGE048(); }
    public void Idou13quen() { if (F(94)) { STAGE058(); Se(12); } else STAGE056(); }
    public void Idou14quen() { if (F(83)) { STAGE061(); Se(12); } else STAGE059(); }
    public void Idou15quen() { if (F(118)) { STAGE064(); Se(11); } else { STAGE063(); Se(11); } }
    public void Idou21quen() { if (F(90)) { STAGE092(); Se(28); } else { STAGE091(); Se(28); } }
    public void Idou23quen() { if (F(92)) { STAGE102(); Se(31); } else STAGE100(); }
    public void Idou24quen() { if (F(81)) { STAGE107(); Se(15); } else { STAGE106(); Se(15); } }
    public void Idou25quen() { if (F(125)) STAGE105(); else STAGE104(); }

    // A single row; when it fails nothing happens.
    public void Idou01quen() { if (!F(106)) ITEM9_2(); }
    public void Idou02quen() { if (!F(85)) ITEM10_4(); }
    public void Idou05quen() { if (F(112)) STAGE024(); }
    public void Idou10quen() { if (!F(80)) STAGE046(); }
    /// <summary>
    /// Flag 121 ends this move and Idou18quen's together, and takes Idou19quen past STAGE077.
    /// </summary>
    public void Idou17quen() { if (!F(121)) STAGE072(); }
    public void Idou18quen() { if (!F(121)) STAGE075(); }

    // The placing spot of the three figurines: which of them stand there, and the small key.
    public void Idou03quen()
    {
        // The order is items 3, 4 and 2, not item order: a is Item3OnPedestal, b Item4OnPedestal,
        // c Item2OnPedestal.
        bool a = F(109), b = F(110), c = F(111), key = F(86);
        // With the key flag clear, all eight placings have a row: 109 and 110 alone give STAGE012.
        // With it set, only the full three match.
        if (a && b && c && key) STAGE016();
        else if (a && b && c && !key) STAGE015();
        else if (a && b && !c && !key) STAGE012();
        else if (a && !b && c && !key) STAGE013();
        else if (!a && b && c && !key) STAGE014();
        else if (!a && !b && c && !key) STAGE011();
        else if (!a && b && !c && !key) STAGE010();
        else if (a && !b && !c && !key) STAGE009();
        else if (!a && !b && !c && !key) STAGE008();
    }

    public void Idou06quen()
    {
        // Flag 96 counts only after 112; 96 alone matches no row.
        if (F(112) && F(96)) STAGE030();
        else if (F(112) && !F(96)) STAGE029();
        else if (!F(112) && !F(96)) STAGE025();
    }

    public void Idou11quen()
    {
        // The flags are expected in the order 116, 117, 84, so four of the eight combinations have
        // a row; 117 without 116 has none.
        if (F(116) && F(117) && F(84)) STAGE044();
        else if (F(116) && F(117) && !F(84)) STAGE043();
        else if (F(116) && !F(117) && !F(84)) STAGE041();
        else if (!F(116) && !F(117) && !F(84)) STAGE039();
    }

    public void Idou16quen()
    {
        if (F(120) && F(119)) STAGE067();
        else if (F(120) && !F(119)) STAGE066();
    }

    public void Idou19quen()
    {
        // Se is called inside each row, not after the chain, so 89 without 121 stays without it.
        if (F(121) && F(89)) { STAGE079(); Se(15); }
        else if (F(121) && !F(89)) { STAGE078(); Se(15); }
        else if (!F(121) && !F(89)) { STAGE077(); Se(15); }
    }

    public void Idou20quen()
    {
        if (F(123) && F(124)) { STAGE084(); Se(15); }
        else if (F(123) && !F(124)) { STAGE082(); Se(15); }
        else if (!F(123) && !F(124)) { STAGE081(); Se(15); }
    }

    public void Idou22quen()
    {
        // Flag 79 is expected only after 122: 122 alone gives STAGE097, both give STAGE098, 79
        // alone nothing.
        if (F(122) && F(79)) { STAGE098(); Se(28); }
        else if (F(122) && !F(79)) { STAGE097(); Se(28); }
        else if (!F(122) && !F(79)) { STAGE096(); Se(28); }
    }
}
