using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Puzzles;

/// <summary>Sequence 2: the charged battery runs the mechanism's motor, which lifts its front shutter; the charge is spent.</summary>
public sealed class QuenAmime2 : TimedSequence
{
    public GameObject PANEL1 = null!, PANEL2 = null!;

    public void Anime1()
    {
        if (!(F(20) && F(96) && F(107) && !F(116))) return;
        Set(116);
        Set(107, false);
        STAGE040();
        Se(20);
        Steps((nameof(mo1), 0.1f), (nameof(mo2), 6.5f), (nameof(mo3), 7.5f));
    }

    private void mo1() => Hide(PANEL1);
    private void mo2() => Hide(PANEL2);
    private void mo3() => STAGE041();

    public void STAGE040() => Stage(40);
    public void STAGE041() => Stage(41);
}
