using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Puzzles;

/// <summary>Sequence 3: the pull ring slides a drawer out of the mechanism, with the prism in it.</summary>
public sealed class QuenAmime3 : TimedSequence
{
    public GameObject PANEL1 = null!, PANEL2 = null!;

    public void Anime3()
    {
        if (F(117)) return;
        Set(117);
        STAGE042();
        Se(21);
        Se(33);
        Steps((nameof(mo1), 2f), (nameof(mo2), 4f), (nameof(mo3), 6f));
    }

    private void mo1() => Hide(PANEL1);
    private void mo2() => Hide(PANEL2);
    private void mo3() => STAGE043();

    public void STAGE042() => Stage(42);
    public void STAGE043() => Stage(43);
}
