/*
 * Checks the rules that show and hide bar icons and room objects according to the flags. Each test
 * sets flags on a RoomFixture, steps a frame so that the rules run, and reads ActiveSelf by object
 * path. Some rules work both ways while others only hide, so several tests clear a flag again to
 * tell them apart.
 */
namespace RoomEscape.Game.Tests;

public class IconAndCleanUpTests
{
    private static bool Active(RoomFixture room, string path) => room.Get(path).ActiveSelf;

    [Fact]
    public void A_restored_game_shows_its_icons_and_room_on_the_first_frame()
    {
        // The flags are set through the fixture's constructor and no Step follows, so the icons
        // must already be right without a further frame.
        using var room = new RoomFixture(f =>
        {
            f[1] = true; f[79] = true;          // item 1 in its second form
            f[2] = true; f[22] = true;          // item 2 used up
            f[106] = true; f[122] = true;       // fuse used, screws out
        });
        Assert.True(Active(room, "Bar/Slot1/Item1"));
        Assert.False(Active(room, "Bar/Slot1/Item1/Icon1_1"));
        Assert.True(Active(room, "Bar/Slot1/Item1/Icon1_2"));
        Assert.False(Active(room, "Bar/Slot2/Item2"));
        Assert.False(Active(room, "Bar/Slot3/Item3"));
        Assert.False(Active(room, "Kesi/Kesi1"));
        Assert.True(Active(room, "Kesi/Kesi2"));
        Assert.False(Active(room, "Kesi/Kesi9"));
        Assert.False(Active(room, "Kesi/Kesi12"));
        Assert.False(Active(room, "Kesi/Kesi13"));
        Assert.True(Active(room, "Kesi/Kesi3"));
    }

    [Fact]
    public void A_slot_icon_follows_its_item_both_ways()
    {
        using var room = new RoomFixture();
        Assert.False(Active(room, "Bar/Slot1/Item1"));
        room.SetFlags(1);
        room.Host.Step();
        Assert.True(Active(room, "Bar/Slot1/Item1"));
        // Flag 21 marks item 1 used up and wins over flag 1, which stays set; clearing 21 is
        // enough to bring the icon back.
        room.SetFlags(21);
        room.Host.Step();
        Assert.False(Active(room, "Bar/Slot1/Item1"));
        room.Flags[21] = false;
        room.Host.Step();
        Assert.True(Active(room, "Bar/Slot1/Item1"));
    }

    [Fact]
    public void The_charged_battery_comes_and_goes_while_hide_only_variants_stay_hidden()
    {
        using var room = new RoomFixture();
        room.SetFlags(10, 96);
        room.Host.Step();
        Assert.True(Active(room, "Bar/Slot10/Item10/Icon10_2"));
        Assert.False(Active(room, "Bar/Slot10/Item10/Icon10_1"));

        // Flag 107 hides Icon10_2 and clearing it shows the icon again. Icon10_1, once hidden by
        // 96, stays hidden even after 96 is cleared.
        room.SetFlags(107);
        room.Host.Step();
        Assert.False(Active(room, "Bar/Slot10/Item10/Icon10_2"));

        room.Flags[107] = false;
        room.Flags[96] = false; // cannot happen in play; shows that hide-only rules never show again
        room.Host.Step();
        Assert.True(Active(room, "Bar/Slot10/Item10/Icon10_2"));
        Assert.False(Active(room, "Bar/Slot10/Item10/Icon10_1"));
    }

    /// <summary>
    /// Flag 106 is left out because its rule also shows an object, which the next test covers.
    /// </summary>
    [Theory]
    [InlineData(104, new[] { "Kesi3" })]
    [InlineData(112, new[] { "Kesi4" })]
    [InlineData(96, new[] { "Kesi5" })]
    [InlineData(120, new[] { "Kesi6" })]
    [InlineData(119, new[] { "Kesi7" })]
    [InlineData(121, new[] { "Kesi8", "Kesi10" })]
    [InlineData(122, new[] { "Kesi9", "Kesi12", "Kesi13" })]
    [InlineData(124, new[] { "Kesi11" })]
    public void Each_clean_up_rule_hides_its_objects_and_nothing_else(int flag, string[] hidden)
    {
        using var room = new RoomFixture();
        room.SetFlags(flag);
        room.Host.Step();
        for (int n = 1; n <= 13; n++)
        {
            // Kesi2 starts hidden and only flag 106 shows it, so it is expected hidden in every
            // case.
            bool expected = n == 2 ? false : !hidden.Contains($"Kesi{n}");
            Assert.Equal(expected, Active(room, $"Kesi/Kesi{n}"));
        }
    }

    [Fact]
    public void The_fuse_rule_shows_its_replacement_every_frame_even_if_toggled()
    {
        using var room = new RoomFixture();
        room.SetFlags(106);
        room.Host.Step();
        // Undoes the rule's work by hand while flag 106 stays set. A rule that acted only when the
        // flag changed would leave Kesi1 showing.
        room.Get("Kesi/Kesi1").SetActive(true);
        room.Get("Kesi/Kesi2").SetActive(false);
        room.Host.Step();
        Assert.False(Active(room, "Kesi/Kesi1"));
        Assert.True(Active(room, "Kesi/Kesi2"));
    }
}
