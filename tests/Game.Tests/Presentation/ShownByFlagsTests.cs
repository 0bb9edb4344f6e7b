using RoomEscape.Game.Tests.Comforts;

namespace RoomEscape.Game.Tests.Presentation;

/// <summary>The room's pictures of what the player has done, and the covers over an item's own use, follow the flags.</summary>
public class ShownByFlagsTests
{
    private const string Closet = "Room/PanelRooms/Stage001/S001ClosetOpen", DrawerKey = "Room/PanelRooms/Stage003/S003DrawerKey",
        DrawerEmpty = "Room/PanelRooms/Stage003/S003DrawerEmpty", Battery = "Room/PanelRooms/Stage097/S097Battery",
        WindingCover = "Room/PanelItems/ITEM10_2/WindingKeyCover";

    public static TheoryData<int[], string, bool> Rows => new()
    {
        { [], Closet, false },
        { [90], Closet, true }, // any one of what the closet holds taken
        { [92], Closet, true },
        { [109, 110], DrawerKey, false }, // every one of the three figurines is needed
        { [109, 110, 111], DrawerKey, true },
        { [109, 110, 111], DrawerEmpty, false },
        { [109, 110, 111, 86], DrawerKey, false }, // none: the key taken hides it
        { [109, 110, 111, 86], DrawerEmpty, true },
        { [30], Battery, false }, // the rod used up is not the battery in its well
        { [30, 96], Battery, true },
        { [], WindingCover, true },
        { [20], WindingCover, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_picture_shows_exactly_while_its_flags_say_so(int[] flags, string path, bool shown)
    {
        using var host = ComfortKit.Room();
        host.Step();
        foreach (int f in flags) FlagManager.Instance.flags[f] = true;

        host.Step();

        Assert.Equal(shown, host.Get(path).ActiveSelf);
    }
}
