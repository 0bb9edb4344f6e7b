
/*
 * Plays the three combination boxes through taps on their dials and answer button. Dial enters a
 * code from the starting position and clears the clicks, so the tests then see only the answer's
 * sound. Openings feeds both the success and the failure test, which keeps their codes, flags and
 * target stages in step.
 */
namespace RoomEscape.Game.Tests;

public class CombinationBoxTests
{
    private static string DialPicture(RoomFixture room, int box, int dial) =>
        room.Get($"Boxes/Box{box}/Dial{dial}").GetComponent<Image>()!.Picture!.Path;

    [Theory]
    [InlineData(1, 12)]
    [InlineData(2, 9)]
    [InlineData(3, 6)]
    public void A_dial_steps_through_its_pictures_wraps_and_clicks_every_time(int box, int pictures)
    {
        using var room = new RoomFixture();
        room.ShowBox(box);
        for (int press = 1; press <= pictures; press++)
        {
            room.Host.Tap($"Boxes/Box{box}/Dial3");
            // The remainder expresses the wrap: on a 12-picture dial, press 11 shows 11 and press
            // 12 shows 00 again.
            Assert.Equal($"dial/{press % pictures:00}.svg", DialPicture(room, box, 3));
        }
        Assert.Equal(Enumerable.Repeat(3, pictures), room.Audio.Numbers);
        // A neighbouring dial must not have moved.
        Assert.Equal("dial/00.svg", DialPicture(room, box, 1));
    }

    /// <summary>
    /// Columns are the box, its four dial values, the extra flags it needs and the stage it opens.
    /// </summary>
    public static TheoryData<int, int[], int[], int> Openings => new()
    {
        { 1, [9, 0, 4, 10], [115], 57 },
        { 2, [3, 5, 2, 7], [112], 60 },
        { 3, [2, 4, 3, 5], [], 101 },
    };

    /// <summary>
    /// Taps each dial as many times as its code value, which is right only while the dials still
    /// stand at 0.
    /// </summary>
    private static void Dial(RoomFixture room, int box, int[] code)
    {
        for (int d = 0; d < 4; d++)
            for (int i = 0; i < code[d]; i++) room.Host.Tap($"Boxes/Box{box}/Dial{d + 1}");
        room.Audio.Sounds.Clear();
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_box_opens_on_its_code_with_its_flag_sounding_before_the_view(int box, int[] code, int[] flags, int stage)
    {
        using var room = new RoomFixture();
        room.ShowBox(box);
        room.SetFlags(flags);
        Dial(room, box, code);

        room.Host.Tap($"Boxes/Box{box}/Answer");

        Assert.Equal(stage, room.Stage);
        Assert.Equal([4], room.Audio.Numbers);
        // The strip position recorded with the sound is still the starting view, which proves that
        // the sound came before the move.
        Assert.Equal(ViewStrip.PositionOf(RoomFixture.Start), room.Audio.Sounds[0].StripX);

        // Back on the dial view with the content not taken, the same answer opens it again.
        room.Host.Call("Moves", "STAGE200");
        room.Host.Tap($"Boxes/Box{box}/Answer");
        Assert.Equal(stage, room.Stage);
        Assert.Equal([4, 4], room.Audio.Numbers);
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_wrong_code_or_a_missing_flag_buzzes_and_changes_nothing(int box, int[] code, int[] flags, int stage)
    {
        using var room = new RoomFixture();
        room.ShowBox(box);
        var wrong = (int[])code.Clone();
        // Only the last dial is off by one, and the remainder keeps it reachable: on box 3, 5
        // becomes 0.
        wrong[3] = (wrong[3] + 1) % RoomFixture.DialPictures[box - 1];
        Dial(room, box, wrong);
        room.SetFlags(flags);

        room.Host.Tap($"Boxes/Box{box}/Answer");

        Assert.Equal(RoomFixture.Start, room.Stage);
        Assert.Equal([5], room.Audio.Numbers);
        var b = (CombinationBox)room.Get($"Boxes/Box{box}").Components.OfType<CombinationBox>().Single();
        // A refused answer leaves the dials as they were set.
        Assert.Equal(wrong, Enumerable.Range(0, 4).Select(b.DialAt));

        // The second half tries the right code without the flag, which has no meaning for a box
        // that needs none.
        if (flags.Length == 0) return;
        using var noFlag = new RoomFixture();
        noFlag.ShowBox(box);
        Dial(noFlag, box, code);
        noFlag.Host.Tap($"Boxes/Box{box}/Answer");
        Assert.Equal(RoomFixture.Start, noFlag.Stage);
        Assert.Equal([5], noFlag.Audio.Numbers);
        Assert.NotEqual(stage, noFlag.Stage);
    }

    [Fact]
    public void Box_three_opens_whatever_the_flags()
    {
        using var room = new RoomFixture();
        room.ShowBox(3);
        // The Openings row tries box 3 with no flags added; this is the opposite extreme.
        for (int f = 0; f < 256; f++) room.Flags[f] = true;
        Dial(room, 3, [2, 4, 3, 5]);
        room.Host.Tap("Boxes/Box3/Answer");
        Assert.Equal(101, room.Stage);
    }
}
