/*
 * Anime1 plays the sequence once: it sets flag 112, shows stage 28 and schedules mo1 to mo6, which
 * hide the five panels in turn and end on stage 27.
 */
using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Puzzles;

/// <summary>Sequence 1: the crank turns in cabinet A and the linkage pops the floor hatch open.</summary>
public sealed class QuenAmime1 : TimedSequence
{
    public GameObject PANEL1 = null!, PANEL2 = null!, PANEL3 = null!, PANEL4 = null!, PANEL5 = null!;

    public void Anime1()
    {
        if (F(112)) return;
        Set(112);
        STAGE028();
        Se(17);
        // The delays all count from this call, so mo4 runs 2.5 s after mo3.
        Steps((nameof(mo1), 0.5f), (nameof(mo2), 1f), (nameof(mo3), 1.5f), (nameof(mo4), 4f), (nameof(mo5), 6f), (nameof(mo6), 7f));
    }

    private void mo1() => Hide(PANEL1);
    private void mo2() => Hide(PANEL2);
    private void mo3() => Hide(PANEL3);
    private void mo4() => Hide(PANEL4);
    private void mo5() => Hide(PANEL5);
    private void mo6() => STAGE027();

    public void STAGE028() => Stage(28);
    public void STAGE027() => Stage(27);
}
