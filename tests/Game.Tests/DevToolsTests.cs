/*
 * Drives DevTools against a headless room and checks that its edits reach the scene. Each test
 * builds its own RoomFixture and a DevTools over that room's world. Flag edits are looked at after
 * the host has stepped a frame, and the change history is filled through AfterFrame calls.
 */
namespace RoomEscape.Game.Tests;

public class DevToolsTests
{
    [Fact]
    public void A_flag_set_by_hand_shows_in_the_bar_and_the_room_on_the_next_frame()
    {
        using var room = new RoomFixture();
        var dev = new DevTools(room.Host.World);

        Assert.True(dev.ToggleFlag(1));
        Assert.True(dev.ToggleFlag(106));
        room.Host.Step();

        Assert.True(room.Get("Bar/Slot1/Item1").ActiveSelf);
        Assert.False(room.Get("Kesi/Kesi1").ActiveSelf);
        Assert.True(room.Get("Kesi/Kesi2").ActiveSelf);
        // The flag array ends at 255, so 256 and -1 lie just outside it and are refused with
        // false.
        Assert.False(dev.ToggleFlag(256));
        Assert.False(dev.ToggleFlag(-1));
    }

    [Fact]
    public void Jumps_and_the_view_line_follow_the_strips()
    {
        using var room = new RoomFixture();
        var dev = new DevTools(room.Host.World);

        Assert.True(dev.JumpToStage(57));
        Assert.True(dev.JumpToCloseUp(CloseUpStrip.IndexOf(10, 4)));
        room.SetFlags(3, 13);

        Assert.Equal(57, room.Stage);
        Assert.Equal("room  stage 57  close-up ITEM10_4  selected item 3", dev.ViewLine());
        Assert.False(dev.JumpToStage(211));
        Assert.False(dev.JumpToCloseUp(41));
        // -1 is accepted although 41 is refused: it moves the strip to -2500, with no close-up
        // showing.
        Assert.True(dev.JumpToCloseUp(-1));
        Assert.Equal(-2500, room.CloseUps.X);
    }

    [Fact]
    public void The_recent_changes_keep_the_last_taps_flag_changes()
    {
        using var room = new RoomFixture();
        var dev = new DevTools(room.Host.World);
        // Called before any flag changes, so the first entry holds both the set flag 5 and the
        // first tap's selection, flag 15. The second tap clears 15, and the last frame changes
        // nothing and adds no entry.
        dev.AfterFrame();
        room.SetFlags(5);
        room.Host.Tap("Bar/Slot5");
        dev.AfterFrame();
        room.Host.Tap("Bar/Slot5");
        dev.AfterFrame();
        room.Host.Step();
        dev.AfterFrame();

        Assert.Equal(["+5 +15", "\u221215"], dev.RecentChanges);
    }
}
