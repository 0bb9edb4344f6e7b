
/*
 * Checks which item close-up appears for a given set of flags, and where each close-up sits on its
 * strip. The opener test sets flags in a fresh room, calls an opener on MoveAboutItems and reads
 * the strip. The strip test calls the close-ups by name on both Moves and MoveAboutItems and
 * expects the same position from each.
 */
namespace RoomEscape.Game.Tests;

public class CloseUpTests
{
    /// <summary>
    /// Each row is an opener, the flags set and the expected close-up, or null for none. Later
    /// forms need the whole chain: 11, 78, 79 and 80 give ITEM1_3, but without 79 nothing opens.
    /// </summary>
    public static TheoryData<string, int[], string?> Rows => new()
    {
        { "OpenItem1", [11, 78], "ITEM1_1" }, { "OpenItem1", [11, 78, 79], "ITEM1_2" }, { "OpenItem1", [11, 78, 79, 80], "ITEM1_3" },
        { "OpenItem1", [11, 78, 80], null }, { "OpenItem1", [78], null }, { "OpenItem1", [11], null },
        { "OpenItem2", [12, 81], "ITEM2_1" }, { "OpenItem2", [12, 81, 82], "ITEM2_2" },
        { "OpenItem3", [13, 83], "ITEM3_1" }, { "OpenItem3", [13, 83, 84], "ITEM3_2" },
        { "OpenItem4", [14, 85], "ITEM4_1" }, { "OpenItem4", [14, 85, 86], "ITEM4_2" }, { "OpenItem4", [14, 86], null },
        { "OpenItem5", [15, 87], "ITEM5_1" }, { "OpenItem5", [87], null },
        { "OpenItem6", [16, 88], "ITEM6_1" }, { "OpenItem6", [16, 88, 89], "ITEM6_2" },
        { "OpenItem7", [17, 90], "ITEM7_1" }, { "OpenItem7", [17, 90, 91], "ITEM7_2" },
        { "OpenItem8", [18, 92], "ITEM8_1" }, { "OpenItem8", [18, 92, 105], "ITEM8_2" }, { "OpenItem8", [18, 92, 105, 93], "ITEM8_3" },
        { "OpenItem8", [18, 92, 93], null },
        { "OpenItem9", [19, 94], "ITEM9_1" }, { "OpenItem9", [18, 94], null },
        { "OpenItem10", [20, 95], "ITEM10_1" }, { "OpenItem10", [20, 95, 96], "ITEM10_2" }, { "OpenItem10", [20, 95, 96, 107], "ITEM10_3" },
        { "OpenItem10", [20, 95, 107], null },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void An_opener_shows_the_close_up_of_the_selected_items_form(string opener, int[] flags, string? closeUp)
    {
        using var room = new RoomFixture();
        room.SetFlags(flags);
        // A copy is needed because comparing the live array with itself would always succeed.
        var before = (bool[])room.Flags.Clone();

        room.Host.Call("MoveAboutItems", opener);

        Assert.Equal(closeUp, room.CloseUp < 0 ? null : CloseUpStrip.NameOf(room.CloseUp));
        // The closed strip rests one step of 2500 before index 0.
        if (closeUp is null) Assert.Equal(-2500, room.CloseUps.X);
        Assert.Equal(before, room.Flags);
        Assert.Empty(room.Audio.Sounds);
        Assert.Equal(RoomFixture.Start, room.Stage);
    }

    [Fact]
    public void Both_owners_put_every_close_up_at_2500_times_its_index()
    {
        using var room = new RoomFixture();
        for (int k = 0; k < CloseUpStrip.Count; k++)
        {
            string name = CloseUpStrip.NameOf(k);
            foreach (var owner in new[] { "Moves", "MoveAboutItems" })
            {
                // Closing first keeps the position left by the previous call from satisfying the
                // check.
                room.Host.Call("ItemWaku", "ITEM_CLOSE");
                room.Host.Call(owner, name);
                Assert.Equal(new System.Numerics.Vector3(2500f * k, 0, 0), room.CloseUps);
            }
        }
        Assert.Equal("ITEM10_12", CloseUpStrip.NameOf(40));
        // Index 40 times 2500 is 100000.
        Assert.Equal(100000f, CloseUpStrip.PositionOf(CloseUpStrip.IndexOf(10, 12)));
        // Names past an item's last close-up must not resolve to an operation.
        Assert.Null(Operations.Find(typeof(Moves), "ITEM10_13"));
        Assert.Null(Operations.Find(typeof(Moves), "ITEM9_5"));
    }
}
