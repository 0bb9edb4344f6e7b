/*
 * Checks the item handlers of Moves, first one call at a time against a table and then in long
 * random sequences. A table row sets the flags, calls one handler by name and compares everything
 * it may touch: flags, stage, close-up, sounds and selection frames. The random test has no
 * expected results; after each action it checks rules that must hold whatever the order. Both rely
 * on item n using flag n for held, 10+n for selected and 20+n for used up.
 */
namespace RoomEscape.Game.Tests;

/// <summary>
/// The table pairs successful calls with refused ones. Item1use2quen with flags 1, 11 and 78 sets
/// 113, marks item 1 used up (21) and drops its selection (11). With 1 and 78 alone the item isn't
/// selected, so no flag changes and only sound 10 plays. Picking up a later form clears the used-up
/// flag, as Item1get3quen does with 21, which returns the item to the bar.
/// </summary>
public class ItemHandlerTests
{
    /// <summary>
    /// Handler; flags before (a selection flag also shows its frame); the change it makes ("+n" set,
    /// "-n" cleared); the stage then shown (0: the view stays); the close-up then shown; the sounds.
    /// </summary>
    public static TheoryData<string, int[], string, int, string?, int[]> Rows => new()
    {
        // Item 1
        { "Item1get1quen", [], "+78 +1", 55, "ITEM1_1", [1] },
        { "Item1get1quen", [1, 78], "", 55, "ITEM1_1", [1] },
        { "Item1get3quen", [1, 78, 21], "+79 -21", 98, "ITEM1_2", [1] },
        { "Item1get2quen", [1, 78, 79, 21], "+80 -21", 44, "ITEM1_3", [1] },
        { "Item1use2quen", [113, 114], "", 27, null, [15] },
        { "Item1use2quen", [113], "", 26, null, [15] },
        { "Item1use2quen", [113, 1, 11, 78, 79], "", 26, null, [15] },
        { "Item1use2quen", [1, 11, 78], "+113 +21 -11", 0, null, [4] },
        { "Item1use2quen", [], "", 0, null, [10] },
        { "Item1use2quen", [1, 78], "", 0, null, [10] },
        { "Item1use1quen", [108, 82], "", 7, null, [12] },
        { "Item1use1quen", [108], "", 6, null, [12] },
        { "Item1use1quen", [1, 11, 79], "+108 +21 -11", 0, null, [4] },
        { "Item1use1quen", [1, 11, 78], "", 0, null, [10] },
        { "Item1use4quen", [1, 11, 79], "", 86, null, [4] },
        { "Item1use4quen", [1, 11, 79, 80], "", 0, null, [26] },
        { "Item1use4quen", [], "", 0, null, [26] },
        { "Item1use3quen", [1, 11, 80], "", 69, null, [4] },
        { "Item1use3quen", [1, 80], "", 0, null, [] },
        // Item 2
        { "Item2get1quen", [], "+2 +81", 107, "ITEM2_1", [1] },
        { "Item2get2quen", [2, 81, 22], "-22 +82", 7, "ITEM2_2", [1] },
        { "Item2use1quen", [2, 12, 81], "+111 +22 -12", 11, null, [14] },
        { "Item2use2quen", [2, 12, 81, 109], "+111 +22 -12", 13, null, [14] },
        { "Item2use3quen", [2, 12, 81, 110], "+111 +22 -12", 14, null, [14] },
        { "Item2use4quen", [2, 12, 81, 109, 110], "+111 +22 -12", 15, null, [14, 4] },
        { "Item2use1quen", [2, 12, 81, 111], "", 0, null, [] },
        { "Item2use4quen", [2, 12, 81, 111], "", 0, null, [] },
        { "Item2use5quen", [2, 12, 81, 82, 111], "+123 +22 -12", 82, null, [14] },
        { "Item2use5quen", [2, 12, 81], "", 0, null, [] },
        // Item 3
        { "Item3get1quen", [], "+83 +3", 61, "ITEM3_1", [1] },
        { "Item3get2quen", [3, 83, 23], "+84 -23", 44, "ITEM3_2", [1] },
        { "Item3use1quen", [3, 13, 83], "+109 +23 -13", 9, null, [14] },
        { "Item3use2quen", [3, 13, 83], "+109 +23 -13", 12, null, [14] },
        { "Item3use3quen", [3, 13, 83], "+109 +23 -13", 13, null, [14] },
        { "Item3use5quen", [3, 13, 83], "+109 +23 -13", 15, null, [14, 4] },
        { "Item3use1quen", [3, 13, 83, 109], "", 0, null, [] },
        { "Item3use4quen", [3, 13, 83, 84, 118], "+23 -13", 64, null, [14] },
        { "Item3use4quen", [3, 13, 83], "", 0, null, [] },
        // Item 4
        { "Item4get1quen", [], "+4 +85", 0, "ITEM4_1", [1] },
        { "Item4get2quen", [4, 85, 24], "-24 +86", 16, "ITEM4_2", [1] },
        { "Item4use1quen", [4, 14, 85, 86], "+105", 0, "ITEM8_2", [9] },
        { "Item4use1quen", [4, 14, 85], "", 0, null, [] },
        { "Item4use2quen", [4, 14, 85], "+110 +24 -14", 10, null, [14] },
        { "Item4use3quen", [4, 14, 85], "+110 +24 -14", 12, null, [14] },
        { "Item4use4quen", [4, 14, 85], "+110 +24 -14", 14, null, [14] },
        { "Item4use5quen", [4, 14, 85], "+110 +24 -14", 15, null, [14, 4] },
        { "Item4use5quen", [4, 14, 85, 110], "", 0, null, [] },
        // Item 5
        { "Item5get1quen", [], "+5 +87", 35, "ITEM5_1", [1] },
        { "Item5get2pell", [5, 87, 25], "-25 +85", 122, "ITEM5_2", [1] },
        { "Item5use1quen", [5, 15, 87], "+104", 0, "ITEM5_1", [1] },
        { "Item5use1quen", [5, 15, 87, 104], "", 0, null, [] },
        { "Item5use2quen", [5, 15, 87, 104], "+115", 38, null, [1] },
        { "Item5use2quen", [5, 15, 87], "", 0, null, [] },
        { "Item5use3pell", [5, 15, 87, 84], "+120 +25 -15", 126, null, [21] },
        { "Item5use3pell", [5, 15, 87], "", 0, null, [] },
        // Item 6
        { "Item6get1quen", [], "+6 +88", 33, "ITEM6_1", [1] },
        { "Item6get2quen", [6, 88, 26], "-26 +89", 79, "ITEM6_2", [1] },
        { "Item6use1quen", [6, 16, 88], "+106 +26 -16", 0, "ITEM9_3", [1] },
        { "Item6use1quen", [6, 88], "", 0, null, [] },
        { "Item6use2quen", [6, 16, 88, 89], "+125", 105, null, [9] },
        { "Item6use2quen", [6, 16, 88], "", 0, null, [] },
        // Item 7
        { "Item7get1quen", [], "+7 +90", 92, "ITEM7_1", [1] },
        { "Item7use1quen", [7, 17, 90, 10, 95], "+91 +30", 0, "ITEM7_2", [1] },
        { "Item7use1quen", [7, 90, 10, 95, 20], "", 0, null, [] },
        { "Item7use2quen", [7, 17, 90, 91], "+114 +27 -17", 27, null, [16] },
        { "Item7use2quen", [7, 17, 90], "", 0, null, [] },
        // Item 8
        { "Item8get2quen", [], "+8 +92", 102, "ITEM8_1", [1] },
        { "Item8get1quen", [8, 92, 105], "+93", 0, "ITEM8_3", [1] },
        { "Item8use1quen", [8, 18, 92], "+104", 0, null, [1] },
        { "Item8use1quen", [8, 18, 92, 104], "", 0, null, [] },
        { "Item8use1quen", [8, 18, 92, 105, 93], "", 0, null, [] },
        { "Item8use2quen", [8, 18, 92, 105, 93], "+122", 0, null, [29, 30] },
        { "Item8use2quen", [8, 18, 92, 105, 93, 122], "", 0, null, [] },
        // Item 9
        { "Item9get1quen", [], "+9 +94", 58, "ITEM9_1", [1] },
        { "Item9use1pell", [9, 19, 94, 7, 90, 91], "+104 +29 -19", 0, "ITEM10_5", [1] },
        { "Item9use1pell", [9, 19, 94, 7, 90], "", 0, null, [] },
        // Item 10
        { "Item10get1quen", [], "+10 +95", 23, "ITEM10_1", [1] },
        { "Item10get2quen", [10, 95, 30], "-30 +96", 30, "ITEM10_2", [1] },
        { "Item10use1quen", [10, 20, 95, 7, 90], "+91 +30 -20", 0, "ITEM7_2", [1] },
        { "Item10use1quen", [10, 20, 95, 96], "", 0, null, [] },
        { "Item10use2quen", [10, 20, 95, 96], "+107", 0, "ITEM10_3", [1] },
        { "Item10use2quen", [10, 20, 95, 96, 107], "", 0, null, [] },
        { "Item10use2quen", [10, 20, 95, 96, 119], "", 0, null, [] },
        { "Item10use3pell", [10, 20, 95, 96, 92], "+115 +30 -20", 97, null, [21, 4] },
        { "Item10use3pell", [10, 20, 95, 96], "", 0, null, [] },
    };

    /// <summary>
    /// Traced for Item1use2quen with 1, 11 and 78: the expected flags become 1, 21, 78 and 113, the
    /// stage stays at the fixture's start, no close-up opens, sound 4 plays, and the frame of slot
    /// 1 must be hidden because flag 11 is now clear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_row_changes_exactly_its_flags_and_shows_its_view(string handler, int[] before, string change, int stage, string? closeUp, int[] sounds)
    {
        using var room = new RoomFixture();
        room.SetFlags(before);
        // Brings the frames in line with the selection flags before the call. Item4use1quen, for
        // example, leaves flag 14 set, so its frame has to be showing already for the last loop to
        // pass.
        for (int n = 1; n <= 10; n++) room.Get($"Bar/Slot{n}/Waku{n}").SetActive(room.Flags[10 + n]);
        // A copy is needed because the handler changes the live array; without it, both sides of
        // the comparison would be the same array and would always match.
        var expected = (bool[])room.Flags.Clone();
        // "+113" sets index 113 and "-11" clears index 11. An empty change gives no tokens, so the
        // flags must come out exactly as they went in.
        foreach (var token in change.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            expected[int.Parse(token[1..])] = token[0] == '+';

        room.Host.Call("Moves", handler);

        Assert.Equal(Changes(expected), Changes(room.Flags));
        // A stage of 0 in the table means that the view must not move, so it is compared with the
        // starting stage.
        Assert.Equal(stage == 0 ? RoomFixture.Start : stage, room.Stage);
        Assert.Equal(closeUp, room.CloseUp < 0 ? null : CloseUpStrip.NameOf(room.CloseUp));
        // The order counts as well as the numbers: [14, 4] does not match [4, 14].
        Assert.Equal(sounds, room.Audio.Numbers);
        for (int n = 1; n <= 10; n++)
            Assert.Equal(room.Flags[10 + n], room.Get($"Bar/Slot{n}/Waku{n}").ActiveSelf);
    }

    /// <summary>
    /// Lists the indexes of the set flags, such as "1 21 78 113", so a failed comparison shows
    /// which flags differ.
    /// </summary>
    private static string Changes(bool[] flags) => string.Join(" ", Enumerable.Range(0, 256).Where(i => flags[i]));

    /// <summary>
    /// The seeds are fixed, so a failing sequence of taps comes out the same on the next run.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(99)]
    public void A_used_up_item_is_never_selected_or_framed_whatever_the_taps(int seed)
    {
        // Handlers are found by name, so a new one joins the random play by itself. They are
        // called in any order, even a use before its get, so each handler must check its own
        // conditions.
        var handlers = typeof(Moves).GetMethods()
            .Where(m => m.Name.StartsWith("Item") && (m.Name.Contains("get") || m.Name.Contains("use")))
            .Select(m => m.Name).ToArray();
        // Catches a handler added, removed or renamed out of the filter. The table above names 51
        // different handlers too, so a new one needs a row as well as a new count here.
        Assert.Equal(51, handlers.Length);
        var random = new Random(seed);
        using var room = new RoomFixture();
        for (int step = 0; step < 600; step++)
        {
            // With 51 handlers the pick runs from 0 to 62: 0 to 50 call a handler, 51 to 60 tap
            // slots 1 to 10, and 61 and 62 close the item view. A pick of 53 taps slot 53 - 51 + 1
            // = 3.
            int pick = random.Next(handlers.Length + 12);
            if (pick < handlers.Length) room.Host.Call("Moves", handlers[pick]);
            else if (pick < handlers.Length + 10) room.Host.Tap($"Bar/Slot{pick - handlers.Length + 1}");
            else room.Host.Call("ItemWaku", "ITEM_CLOSE");
            // Flags 11 to 20 are the selections. None may be set, but two at once would leave it
            // unclear which item a use applies to.
            Assert.True(Enumerable.Range(11, 10).Count(f => room.Flags[f]) <= 1);
            for (int n = 1; n <= 10; n++)
            {
                // The pick can lie past the end of the handlers when a slot was tapped or the view
                // closed; ElementAtOrDefault then gives null and the message simply ends without a
                // name.
                if (room.Flags[20 + n]) Assert.False(room.Flags[10 + n], $"item {n} used up but selected after {handlers.ElementAtOrDefault(pick)}");
                Assert.Equal(room.Flags[10 + n], room.Get($"Bar/Slot{n}/Waku{n}").ActiveSelf);
            }
        }
        // Flag 28 would mark item 8 used up. No row of the table sets it, and random play must not
        // either.
        Assert.False(room.Flags[28]);
    }
}
