/*
 * Checks how taps on the item bar select and release items. For slot n, flag n marks the item as
 * held, 10 + n as selected and 20 + n as used up, and WakuN inside the slot is the frame that goes
 * with the selection. The tests build their own RoomFixture, write flags directly, drive the room
 * by taps or named operations, and then compare flags, frames and sounds. AssertInvariant holds
 * the rule that the random walk and two fixed cases share.
 */
namespace RoomEscape.Game.Tests;

public class SelectionTests
{
    private static void AssertInvariant(RoomFixture room)
    {
        // Range takes a start and a count, so this covers flags 11 to 20, the selections of slots
        // 1 to 10.
        int selected = Enumerable.Range(11, 10).Count(f => room.Flags[f]);
        Assert.True(selected <= 1, $"{selected} items selected");
        // Checked per slot, because a frame left on after its flag was cleared would pass the
        // count above.
        for (int n = 1; n <= 10; n++)
            Assert.Equal(room.Flags[10 + n], room.Get($"Bar/Slot{n}/Waku{n}").ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2026)]
    public void Any_sequence_of_slot_taps_and_closes_keeps_one_selection_at_most_with_its_frame(int seed)
    {
        var random = new Random(seed);
        using var room = new RoomFixture();
        for (int n = 1; n <= 10; n++)
        {
            // Next(4) gives 0 to 3, so about three slots in four hold an item and one in four is
            // used up, which mixes all four combinations.
            room.Flags[n] = random.Next(4) > 0;
            room.Flags[20 + n] = random.Next(4) == 0;
        }
        for (int step = 0; step < 300; step++)
        {
            // 0 stands for the close operation and 1 to 10 for a slot, so about one step in eleven
            // closes.
            int n = random.Next(11);
            if (n == 0) room.Host.Call("ItemWaku", "ITEM_CLOSE");
            else room.Host.Tap($"Bar/Slot{n}");
            AssertInvariant(room);
            for (int i = 1; i <= 10; i++)
                if (!room.Flags[i] || room.Flags[20 + i]) Assert.False(room.Flags[10 + i]);
        }
    }

    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(2, new[] { 8 })]
    [InlineData(10, new[] { 8 })]
    public void A_slot_toggles_its_item_with_its_sound_both_ways(int slot, int[] sound)
    {
        using var room = new RoomFixture();
        room.SetFlags(slot);

        room.Host.Tap($"Bar/Slot{slot}");
        Assert.True(room.Flags[10 + slot]);
        Assert.True(room.Get($"Bar/Slot{slot}/Waku{slot}").ActiveSelf);
        Assert.Equal(sound, room.Audio.Numbers);

        room.Host.Tap($"Bar/Slot{slot}");
        Assert.False(room.Flags[10 + slot]);
        Assert.False(room.Get($"Bar/Slot{slot}/Waku{slot}").ActiveSelf);
        // The sound list accumulates over the test: after two taps slot 2 has 8, 8 and slot 1
        // still has nothing.
        Assert.Equal(sound.Concat(sound), room.Audio.Numbers);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_item_never_held_or_used_up_cannot_be_selected_and_makes_no_sound(bool held, bool usedUp)
    {
        using var room = new RoomFixture();
        room.Flags[4] = held;
        room.Flags[24] = usedUp;
        // A copy is needed, since comparing the live array with itself would pass whatever the tap
        // changed.
        var before = (bool[])room.Flags.Clone();

        room.Host.Tap("Bar/Slot4");

        Assert.Equal(before, room.Flags);
        Assert.False(room.Get("Bar/Slot4/Waku4").ActiveSelf);
        Assert.Empty(room.Audio.Sounds);
    }

    [Fact]
    public void Selecting_another_item_moves_the_selection_and_its_frame()
    {
        using var room = new RoomFixture();
        room.SetFlags(3, 7);
        room.Host.Tap("Bar/Slot3").Tap("Bar/Slot7");
        Assert.True(room.Flags[17]);
        Assert.False(room.Flags[13]);
        Assert.True(room.Get("Bar/Slot7/Waku7").ActiveSelf);
        Assert.False(room.Get("Bar/Slot3/Waku3").ActiveSelf);
    }

    [Fact]
    public void Close_always_sounds_closes_the_strip_and_clears_the_selection()
    {
        using var room = new RoomFixture();
        // Nothing is selected yet, so this shows that closing sounds even with nothing to clear.
        room.Host.Call("ItemWaku", "ITEM_CLOSE");
        Assert.Equal([8], room.Audio.Numbers);
        Assert.Equal(new System.Numerics.Vector3(-2500, 0, 0), room.CloseUps);

        room.SetFlags(5, 87);
        room.Host.Tap("Bar/Slot5").Call("MoveAboutItems", "OpenItem5");
        Assert.Equal("ITEM5_1", CloseUpStrip.NameOf(room.CloseUp));
        room.Host.Call("ItemWaku", "ITEM_CLOSE");
        Assert.Equal(-2500, room.CloseUps.X);
        AssertInvariant(room);
        Assert.False(room.Flags[15]);
    }

    [Fact]
    public void A_restored_game_starts_with_nothing_selected()
    {
        // 15 and 20 are the selections of slots 5 and 10, and 5 says that item 5 is held; the
        // selections must go while the item stays.
        using var room = new RoomFixture(flags => { flags[5] = true; flags[15] = true; flags[20] = true; });
        Assert.False(room.Flags[15]);
        Assert.False(room.Flags[20]);
        Assert.True(room.Flags[5]);
        AssertInvariant(room);
    }
}
