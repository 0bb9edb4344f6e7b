/*
 * Checks how the Moves handlers pick a stage from the room's flags. Each test builds a fresh
 * RoomFixture, sets flags, calls a handler by name through the host and reads back the stage, the
 * close-up and the recorded sounds. The Rows table drives the main theory, a second theory covers
 * two handlers that open a close-up instead of changing the stage, and a last test sets the flags
 * outside a fixed list to show that three handlers still choose as in a fresh game.
 */
namespace RoomEscape.Game.Tests;

public class NavigationTests
{
    /// <summary>
    /// None goes with the rows that expect no sound, so there is no order to compare. The other two
    /// values say which strip position a sound must have been recorded at.
    /// </summary>
    public enum Order { None, SoundFirst, StageFirst }

    /// <summary>Handler, flags set (all others clear), stage shown (0: no move), sounds, and whether the sound comes before the view.</summary>
    public static TheoryData<string, int[], int, int[], Order> Rows => new()
    {
        { "LRbox1quen", [87], 54, [4], Order.SoundFirst }, { "LRbox1quen", [], 48, [], Order.None },
        { "LRbox2pell", [120], 121, [4], Order.SoundFirst }, { "LRbox2pell", [], 116, [], Order.None },
        { "LRbox3dorr", [95], 182, [4], Order.SoundFirst }, { "LRbox3dorr", [], 176, [], Order.None },
        { "Idou04quen", [95], 23, [12], Order.StageFirst }, { "Idou04quen", [], 17, [], Order.None },
        { "Idou07quen", [115], 38, [18], Order.StageFirst }, { "Idou07quen", [], 37, [18], Order.StageFirst },
        { "Idou08quen", [88], 33, [], Order.None }, { "Idou08quen", [], 32, [], Order.None },
        { "Idou09quen", [87], 35, [], Order.None }, { "Idou09quen", [], 34, [], Order.None },
        { "Idou12quen", [78], 55, [12], Order.StageFirst }, { "Idou12quen", [], 48, [], Order.None },
        { "Idou13quen", [94], 58, [12], Order.StageFirst }, { "Idou13quen", [], 56, [], Order.None },
        { "Idou14quen", [83], 61, [12], Order.StageFirst }, { "Idou14quen", [], 59, [], Order.None },
        { "Idou15quen", [118], 64, [11], Order.StageFirst }, { "Idou15quen", [], 63, [11], Order.StageFirst },
        { "Idou21quen", [90], 92, [28], Order.StageFirst }, { "Idou21quen", [], 91, [28], Order.StageFirst },
        { "Idou23quen", [92], 102, [31], Order.StageFirst }, { "Idou23quen", [], 100, [], Order.None },
        { "Idou24quen", [81], 107, [15], Order.StageFirst }, { "Idou24quen", [], 106, [15], Order.StageFirst },
        { "Idou25quen", [125], 105, [], Order.None }, { "Idou25quen", [], 104, [], Order.None },
        { "Idou05quen", [112], 24, [], Order.None }, { "Idou05quen", [], 0, [], Order.None },
        { "Idou10quen", [], 46, [], Order.None }, { "Idou10quen", [80], 0, [], Order.None },
        { "Idou17quen", [], 72, [], Order.None }, { "Idou17quen", [121], 0, [], Order.None },
        { "Idou18quen", [], 75, [], Order.None }, { "Idou18quen", [121], 0, [], Order.None },
        // The placing spot: nine rows, and the key with an incomplete set does nothing.
        { "Idou03quen", [109, 110, 111, 86], 16, [], Order.None },
        { "Idou03quen", [109, 110, 111], 15, [], Order.None },
        { "Idou03quen", [109, 110], 12, [], Order.None },
        { "Idou03quen", [109, 111], 13, [], Order.None },
        { "Idou03quen", [110, 111], 14, [], Order.None },
        { "Idou03quen", [111], 11, [], Order.None },
        { "Idou03quen", [110], 10, [], Order.None },
        { "Idou03quen", [109], 9, [], Order.None },
        { "Idou03quen", [], 8, [], Order.None },
        { "Idou03quen", [86], 0, [], Order.None },
        { "Idou03quen", [109, 110, 86], 0, [], Order.None },
        { "Idou06quen", [112, 96], 30, [], Order.None }, { "Idou06quen", [112], 29, [], Order.None },
        { "Idou06quen", [], 25, [], Order.None }, { "Idou06quen", [96], 0, [], Order.None },
        { "Idou11quen", [116, 117, 84], 44, [], Order.None }, { "Idou11quen", [116, 117], 43, [], Order.None },
        { "Idou11quen", [116], 41, [], Order.None }, { "Idou11quen", [], 39, [], Order.None },
        { "Idou11quen", [117], 0, [], Order.None }, { "Idou11quen", [116, 84], 0, [], Order.None },
        { "Idou16quen", [120, 119], 67, [], Order.None }, { "Idou16quen", [120], 66, [], Order.None },
        { "Idou16quen", [], 0, [], Order.None }, { "Idou16quen", [119], 0, [], Order.None },
        { "Idou19quen", [121, 89], 79, [15], Order.StageFirst }, { "Idou19quen", [121], 78, [15], Order.StageFirst },
        { "Idou19quen", [], 77, [15], Order.StageFirst }, { "Idou19quen", [89], 0, [], Order.None },
        { "Idou20quen", [123, 124], 84, [15], Order.StageFirst }, { "Idou20quen", [123], 82, [15], Order.StageFirst },
        { "Idou20quen", [], 81, [15], Order.StageFirst }, { "Idou20quen", [124], 0, [], Order.None },
        { "Idou22quen", [122, 79], 98, [28], Order.StageFirst }, { "Idou22quen", [122], 97, [28], Order.StageFirst },
        { "Idou22quen", [], 96, [28], Order.StageFirst }, { "Idou22quen", [79], 0, [], Order.None },
    };

    /// <summary>
    /// A handler has one row for each flag combination of interest, and a row whose stage is 0
    /// states that the combination must leave the view alone. For example, Idou06quen goes to 25
    /// with no flag, but flag 96 without 112 moves nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_row_shows_its_stage_with_its_sounds_in_order_and_writes_no_flag(string handler, int[] flags, int stage, int[] sounds, Order order)
    {
        using var room = new RoomFixture();
        room.SetFlags(flags);
        // The copy is needed because room.Flags is the live array: compared with itself after the
        // call, it would pass whatever the handler wrote.
        var before = (bool[])room.Flags.Clone();

        room.Host.Call("Moves", handler);

        // Stage 0 in the table stands for no move, so the room must still show the stage the
        // fixture starts on.
        Assert.Equal(stage == 0 ? RoomFixture.Start : stage, room.Stage);
        // The whole sequence is compared, so an empty array in the row also demands silence.
        Assert.Equal(sounds, room.Audio.Numbers);
        Assert.Equal(before, room.Flags);
        Assert.Equal(-1, room.CloseUp);
        if (order != Order.None)
        {
            // Each recorded sound carries the strip's x, which tells whether the view had already
            // moved. LRbox1quen with flag 87 must record sound 4 at the start stage's position
            // although the room ends on 54, while Idou04quen with flag 95 must record sound 12 at
            // the position of stage 23.
            float expectedX = ViewStrip.PositionOf(order == Order.SoundFirst ? RoomFixture.Start : stage);
            Assert.All(room.Audio.Sounds, s => Assert.Equal(expectedX, s.StripX));
        }
    }

    /// <summary>
    /// The same handler is called twice in one room. With the flag clear it opens the close-up
    /// without changing the stage or making a sound; with the flag set it must leave the strip
    /// closed and stay silent.
    /// </summary>
    [Theory]
    [InlineData("Idou01quen", 106, "ITEM9_2", 65000f)]
    [InlineData("Idou02quen", 85, "ITEM10_4", 80000f)]
    public void Two_arrows_open_a_close_up_until_their_flag_is_set(string handler, int flag, string closeUp, float x)
    {
        using var room = new RoomFixture();
        room.Host.Call("Moves", handler);
        Assert.Equal(x, room.CloseUps.X);
        Assert.Equal(closeUp, CloseUpStrip.NameOf(room.CloseUp));
        Assert.Equal(RoomFixture.Start, room.Stage);
        Assert.Empty(room.Audio.Sounds);

        // The close-up has to be closed before the second call, or the strip would still stand
        // open from the first one and the ClosedX check below would fail.
        room.Host.Call("ItemWaku", "ITEM_CLOSE");
        // Drops whatever closing may have played, so that the last check judges the second Moves
        // call alone.
        room.Audio.Sounds.Clear();
        room.SetFlags(flag);
        room.Host.Call("Moves", handler);
        Assert.Equal(CloseUpStrip.ClosedX, room.CloseUps.X);
        Assert.Empty(room.Audio.Sounds);
    }

    [Fact]
    public void Unrelated_flags_change_no_choice()
    {
        // The handlers read only their own flags: every other flag set leaves a fresh game's choices.
        using var room = new RoomFixture();
        // These are the flags used in Rows plus 85 and 106 of the two close-up arrows. A handler
        // that comes to depend on another flag needs its number here, or the loop below will set
        // that flag and may change the choice.
        int[] theirs = [78, 79, 80, 81, 83, 84, 85, 86, 87, 88, 89, 90, 92, 94, 95, 96, 106, 109, 110, 111, 112, 115, 116, 117, 118, 119, 120, 121, 122, 123, 124, 125];
        for (int f = 0; f < 256; f++)
            if (!theirs.Contains(f)) room.Flags[f] = true;

        // The expected 8, 39 and 48 are the stages Rows gives for these handlers with no flag set.
        // The calls share one room without a reset, so the second and third start from the stage
        // the one before them left.
        room.Host.Call("Moves", "Idou03quen");
        Assert.Equal(8, room.Stage);
        room.Host.Call("Moves", "Idou11quen");
        Assert.Equal(39, room.Stage);
        room.Host.Call("Moves", "LRbox1quen");
        Assert.Equal(48, room.Stage);
    }
}
