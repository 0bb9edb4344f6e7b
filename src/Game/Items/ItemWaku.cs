using RoomEscape.Game.Room;
using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Items;

/// <summary>
/// The inventory bar's selection: a tap on slot n selects item n (and no other) or deselects
/// it, with a frame around the selected slot; the close button of the close-up view closes it
/// and clears the selection. The selection itself lives in the flag store (flags 11..20).
/// </summary>
public sealed class ItemWaku : Behaviour
{
    public GameObject Waku1 = null!;
    public GameObject Waku2 = null!;
    public GameObject Waku3 = null!;
    public GameObject Waku4 = null!;
    public GameObject Waku5 = null!;
    public GameObject Waku6 = null!;
    public GameObject Waku7 = null!;
    public GameObject Waku8 = null!;
    public GameObject Waku9 = null!;
    public GameObject Waku10 = null!;
    public GameObject PanelItems = null!;

    private GameObject[] frames = [];

    protected override void Awake() => frames = [Waku1, Waku2, Waku3, Waku4, Waku5, Waku6, Waku7, Waku8, Waku9, Waku10];

    // Every room starts with nothing selected, a restored game included.
    protected override void Start()
    {
        for (int n = 1; n <= 10; n++) Frame(n).SetActive(false);
        for (int n = 1; n <= 10; n++) Set(10 + n, false);
    }

    // Slot 1 is silent; the other nine sound both ways.
    public void ITEM01waku() => TapSlot(1, sound: false);
    public void ITEM02waku() => TapSlot(2, sound: true);
    public void ITEM03waku() => TapSlot(3, sound: true);
    public void ITEM04waku() => TapSlot(4, sound: true);
    public void ITEM05waku() => TapSlot(5, sound: true);
    public void ITEM06waku() => TapSlot(6, sound: true);
    public void ITEM07waku() => TapSlot(7, sound: true);
    public void ITEM08waku() => TapSlot(8, sound: true);
    public void ITEM09waku() => TapSlot(9, sound: true);
    public void ITEM10waku() => TapSlot(10, sound: true);

    public void ITEM01wakuON() => Select(1);
    public void ITEM02wakuON() => Select(2);
    public void ITEM03wakuON() => Select(3);
    public void ITEM04wakuON() => Select(4);
    public void ITEM05wakuON() => Select(5);
    public void ITEM06wakuON() => Select(6);
    public void ITEM07wakuON() => Select(7);
    public void ITEM08wakuON() => Select(8);
    public void ITEM09wakuON() => Select(9);
    public void ITEM10wakuON() => Select(10);

    public void ITEM01wakuOFF() => Deselect(1);
    public void ITEM02wakuOFF() => Deselect(2);
    public void ITEM03wakuOFF() => Deselect(3);
    public void ITEM04wakuOFF() => Deselect(4);
    public void ITEM05wakuOFF() => Deselect(5);
    public void ITEM06wakuOFF() => Deselect(6);
    public void ITEM07wakuOFF() => Deselect(7);
    public void ITEM08wakuOFF() => Deselect(8);
    public void ITEM09wakuOFF() => Deselect(9);
    public void ITEM10wakuOFF() => Deselect(10);

    public void ITEM_CLOSE()
    {
        Se(8);
        CloseUpStrip.Close(PanelItems);
        for (int n = 1; n <= 10; n++) Set(10 + n, false);
        for (int n = 1; n <= 10; n++) Frame(n).SetActive(false);
    }

    /// <summary>Slot n holds its item: taken and not used up, the only state in which its tap acts.</summary>
    public static bool Holds(int n) => F(n) && !F(20 + n);

    private void TapSlot(int n, bool sound)
    {
        if (!F(10 + n) && Holds(n)) { if (sound) Se(8); Select(n); }
        else if (F(10 + n) && Holds(n)) { if (sound) Se(8); Deselect(n); }
    }

    private void Select(int n)
    {
        for (int i = 1; i <= 10; i++) Set(10 + i, i == n);
        for (int i = 1; i <= 10; i++) Frame(i).SetActive(i == n);
    }

    private void Deselect(int n)
    {
        Set(10 + n, false);
        Frame(n).SetActive(false);
    }

    private GameObject Frame(int n) => frames[n - 1];
}
