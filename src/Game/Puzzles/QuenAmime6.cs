using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Puzzles;

/// <summary>Sequence 6: the small key releases the winch's brake; the chain opens the trapdoor and lifts the bar off the door. Item 4 is used up.</summary>
public sealed class QuenAmime6 : TimedSequence
{
    public GameObject PANEL1 = null!, PANEL2 = null!, PANEL3 = null!, PANEL4 = null!;
    public GameObject Waku4 = null!;

    public void Anime6()
    {
        if (!(F(14) && F(86) && !F(124))) return;
        Set(120);
        Set(124);
        Set(24);
        Set(14, false);
        Waku4.SetActive(false);
        STAGE083();
        Se(24);
        Se(25);
        Steps((nameof(mo1), 1f), (nameof(mo2), 2f), (nameof(mo3), 3f), (nameof(mo4), 4f), (nameof(mo5), 5.5f));
    }

    private void mo1() => Hide(PANEL1);
    private void mo2() => Hide(PANEL2);
    private void mo3() => Hide(PANEL3);
    private void mo4() => Hide(PANEL4);
    private void mo5() => STAGE084();

    public void STAGE083() => Stage(83);
    public void STAGE084() => Stage(84);
}
