using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Items;

/// <summary>
/// Switches slot pictures to an item's later form by hiding the variant of the earlier form
/// that lies on top. The hide-only rules never show their variant again within the scene;
/// only item 10's charged battery comes and goes.
/// </summary>
public sealed class ItemIcon : Behaviour
{
    public GameObject Icon1_1 = null!;
    public GameObject Icon1_2 = null!;
    public GameObject Icon2_1 = null!;
    public GameObject Icon3_1 = null!;
    public GameObject Icon4_1 = null!;
    public GameObject Icon5_1 = null!;
    public GameObject Icon6_1 = null!;
    public GameObject Icon7_1 = null!;
    public GameObject Icon8_1 = null!;
    public GameObject Icon10_1 = null!;
    public GameObject Icon10_2 = null!;

    protected override void Update()
    {
        ITEM1_1();
        ITEM1_2();
        ITEM2_1();
        ITEM3_1();
        ITEM4_1();
        ITEM5_1();
        ITEM6_1();
        ITEM7_1();
        ITEM8_1();
        ITEM10_1();
        ITEM10_2();
    }

    public void ITEM1_1() => HideWhen(Icon1_1, 79);
    public void ITEM1_2() => HideWhen(Icon1_2, 80);
    public void ITEM2_1() => HideWhen(Icon2_1, 82);
    public void ITEM3_1() => HideWhen(Icon3_1, 84);
    public void ITEM4_1() => HideWhen(Icon4_1, 86);
    public void ITEM5_1() => HideWhen(Icon5_1, 104);
    public void ITEM6_1() => HideWhen(Icon6_1, 89);
    public void ITEM7_1() => HideWhen(Icon7_1, 91);
    public void ITEM8_1() => HideWhen(Icon8_1, 93);
    public void ITEM10_1() => HideWhen(Icon10_1, 96);
    public void ITEM10_2() => Icon10_2.SetActive(!F(107));

    private static void HideWhen(GameObject icon, int flag)
    {
        if (F(flag)) icon.SetActive(false);
    }
}
