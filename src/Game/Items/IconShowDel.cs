using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Items;

/// <summary>Shows each slot's icon while its item is held and not used up, every frame.</summary>
public sealed class IconShowDel : Behaviour
{
    public GameObject Item1 = null!;
    public GameObject Item2 = null!;
    public GameObject Item3 = null!;
    public GameObject Item4 = null!;
    public GameObject Item5 = null!;
    public GameObject Item6 = null!;
    public GameObject Item7 = null!;
    public GameObject Item8 = null!;
    public GameObject Item9 = null!;
    public GameObject Item10 = null!;

    private GameObject[] icons = [];

    protected override void Awake() => icons = [Item1, Item2, Item3, Item4, Item5, Item6, Item7, Item8, Item9, Item10];

    protected override void Update()
    {
        for (int n = 1; n <= 10; n++) IconSD(n);
    }

    // Icon1SD .. Icon10SD: the slot's icon follows its item both ways.
    private void IconSD(int n) => icons[n - 1].SetActive(F(n) && !F(20 + n));
}
