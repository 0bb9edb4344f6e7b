/*
 * Polls nine progress flags through Store.F each frame and hides the matching scene objects. Each
 * rule acts only on a set flag and works on fields of its own, so their order is free, but
 * clearing a flag later undoes nothing here.
 */
using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Items;

/// <summary>Takes changed objects out of the room views (and shows a replacement) once their progress flag is set, every frame.</summary>
public sealed class ImageDel : Behaviour
{
    public GameObject Kesi1 = null!;
    public GameObject Kesi2 = null!;
    public GameObject Kesi3 = null!;
    public GameObject Kesi4 = null!;
    public GameObject Kesi5 = null!;
    public GameObject Kesi6 = null!;
    public GameObject Kesi7 = null!;
    public GameObject Kesi8 = null!;
    public GameObject Kesi9 = null!;
    public GameObject Kesi10 = null!;
    public GameObject Kesi11 = null!;
    public GameObject Kesi12 = null!;
    public GameObject Kesi13 = null!;

    protected override void Update()
    {
        Del1Quen();
        Del2Quen();
        Del3Quen();
        Del4Quen();
        Del5Quen();
        Del6Quen();
        Del7Quen();
        Del8Quen();
        Del9Quen();
    }

    /// <summary>
    /// Kesi2 is switched on but never off here, so it must start inactive in the scene for the swap
    /// to show.
    /// </summary>
    public void Del1Quen() { if (F(106)) { Kesi1.SetActive(false); Kesi2.SetActive(true); } }
    /// <summary>
    /// Flag 104 also makes ItemIcon hide Icon5_1, as flag 96 does Icon10_1, so renumbering either
    /// must reach both classes.
    /// </summary>
    public void Del2Quen() { if (F(104)) Kesi3.SetActive(false); }
    public void Del3Quen() { if (F(112)) Kesi4.SetActive(false); }
    public void Del4Quen() { if (F(96)) Kesi5.SetActive(false); }
    public void Del5Quen() { if (F(120)) Kesi6.SetActive(false); }
    public void Del6Quen() { if (F(119)) Kesi7.SetActive(false); }
    public void Del7Quen() { if (F(121)) { Kesi8.SetActive(false); Kesi10.SetActive(false); } }
    public void Del8Quen() { if (F(122)) { Kesi9.SetActive(false); Kesi12.SetActive(false); Kesi13.SetActive(false); } }
    public void Del9Quen() { if (F(124)) Kesi11.SetActive(false); }
}
