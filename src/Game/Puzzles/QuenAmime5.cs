using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Puzzles;

/// <summary>Sequence 5: the token wakes the powered automaton; its shutters open and it drops the door key.</summary>
public sealed class QuenAmime5 : TimedSequence
{
    public GameObject PANEL1 = null!, PANEL2 = null!, PANEL3 = null!;

    public void Anime5()
    {
        if (!(F(19) && F(94) && F(106) && !F(121))) return;
        Set(121);
        STAGE073();
        Se(6);
        Steps((nameof(mo1), 2f), (nameof(mo2), 4f), (nameof(mo3), 6f), (nameof(mo4), 7.5f));
    }

    private void mo1() => Hide(PANEL1);
    private void mo2() => Hide(PANEL2);
    private void mo3() => Hide(PANEL3);
    private void mo4() => STAGE071();

    public void STAGE073() => Stage(73);
    public void STAGE071() => Stage(71);
}
