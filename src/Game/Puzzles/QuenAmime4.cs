using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Puzzles;

/// <summary>Sequence 4: the spotlight's beam through the prism melts the wax seal of the lower bolt.</summary>
public sealed class QuenAmime4 : TimedSequence
{
    public GameObject PANEL1 = null!, PANEL2 = null!, PANEL3 = null!;

    public void Anime3()
    {
        if (F(119)) return;
        Set(119);
        STAGE065();
        Se(21);
        Steps((nameof(mo1), 1f), (nameof(mo2), 2.5f), (nameof(mo3), 4f), (nameof(mo4), 5f));
    }

    private void mo1() => Hide(PANEL1);
    private void mo2() => Hide(PANEL2);
    private void mo3() => Hide(PANEL3);
    private void mo4() => STAGE064();

    public void STAGE065() => Stage(65);
    public void STAGE064() => Stage(64);
}
