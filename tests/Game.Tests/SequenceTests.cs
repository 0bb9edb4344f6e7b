/*
 * Checks the six timed sequences of the room. An entry operation on QuenAmime1 to QuenAmime6 sets
 * a guard flag, shows a first stage and plays its sounds at once, then leaves scheduled steps that
 * hide panels and finally show a last stage. The Sequences table feeds both the timing test and
 * the repeated tap test, while the other tests cover refused starts, flags spent, a view changed
 * midway and a scene left early. The tests move the clock with Host.Advance, so no real waiting is
 * involved.
 */
namespace RoomEscape.Game.Tests;

public class SequenceTests
{
    /// <summary>Sequence, entry, flags that let it start, guard, first stage, sounds, then each step: its delay and the panel it hides (0: the final stage).</summary>
    public static TheoryData<int, string, int[], int, int, int[], (float Delay, int Panel)[], int> Sequences => new()
    {
        { 1, "Anime1", [], 112, 28, [17], [(0.5f, 1), (1f, 2), (1.5f, 3), (4f, 4), (6f, 5), (7f, 0)], 27 },
        { 2, "Anime1", [20, 96, 107, 10, 95], 116, 40, [20], [(0.1f, 1), (6.5f, 2), (7.5f, 0)], 41 },
        { 3, "Anime3", [], 117, 42, [21, 33], [(2f, 1), (4f, 2), (6f, 0)], 43 },
        { 4, "Anime3", [], 119, 65, [21], [(1f, 1), (2.5f, 2), (4f, 3), (5f, 0)], 64 },
        { 5, "Anime5", [19, 94, 106, 9], 121, 73, [6], [(2f, 1), (4f, 2), (6f, 3), (7.5f, 0)], 71 },
        { 6, "Anime6", [14, 86, 4, 85], 124, 83, [24, 25], [(1f, 1), (2f, 2), (3f, 3), (4f, 4), (5.5f, 0)], 84 },
    };

    private static bool Panel(RoomFixture room, int q, int p) => room.Get($"Sequences/Seq{q}/PANEL{p}").ActiveSelf;

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_sequence_starts_hides_its_panels_on_time_and_ends_on_its_final_stage(
        int q, string entry, int[] flags, int guard, int first, int[] sounds, (float Delay, int Panel)[] steps, int last)
    {
        using var room = new RoomFixture();
        room.SetFlags(flags);
        // Flag 14 was written directly, which bypasses the tap that would show the frame, so the
        // frame is switched on by hand to match.
        if (q == 6) room.Get("Bar/Slot4/Waku4").SetActive(true);
        // Taken before the call because the delays count from it, and the clock need not stand at
        // zero once the fixture is built.
        double start = room.Host.World.Time.Time;

        room.Host.Call($"QuenAmime{q}", entry);

        Assert.True(room.Flags[guard]);
        Assert.Equal(first, room.Stage);
        Assert.Equal(sounds, room.Audio.Numbers);
        // Each wait is worked out from the start time and the current clock, so the small
        // overshoots do not add up. In sequence 1 the first step is checked at about 0.48 s and
        // 0.52 s, then the next wait is about 0.46 s, to reach 0.98 s for the step at 1 s.
        foreach (var (delay, panel) in steps)
        {
            // Just before its time the step has not run; one frame later it has.
            room.Host.Advance(start + delay - room.Host.World.Time.Time - 0.02);
            if (panel > 0) Assert.True(Panel(room, q, panel), $"PANEL{panel} hidden before {delay} s");
            else Assert.Equal(first, room.Stage);
            room.Host.Advance(0.04);
            if (panel > 0) Assert.False(Panel(room, q, panel), $"PANEL{panel} still shown after {delay} s");
        }
        Assert.Equal(last, room.Stage);
        // The same list as right after the start, so the later steps add no sound.
        Assert.Equal(sounds, room.Audio.Numbers);
        Assert.Equal(0, room.Host.World.Scheduler.PendingCallCount);
    }

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_second_tap_during_or_after_a_run_does_nothing(
        int q, string entry, int[] flags, int guard, int first, int[] sounds, (float Delay, int Panel)[] steps, int last)
    {
        using var room = new RoomFixture();
        room.SetFlags(flags);
        room.Host.Call($"QuenAmime{q}", entry);
        room.SetFlags(flags); // a sequence may have cleared some; tap again as if nothing changed
        // Just past the first step, with later steps still pending, so the next call lands in the
        // middle of the run.
        room.Host.Advance(steps[0].Delay + 0.05);
        room.Host.Call($"QuenAmime{q}", entry);
        // Longer than the largest delay in the table, 7.5 s, so the run has ended before the third
        // call.
        room.Host.Advance(10);
        // No time passes after this call: a restart would show at once as an extra sound and the
        // first stage.
        room.Host.Call($"QuenAmime{q}", entry);

        Assert.Equal(sounds, room.Audio.Numbers);
        Assert.Equal(last, room.Stage);
        Assert.True(room.Flags[guard]);
        Assert.NotEqual(first, room.Stage);
    }

    /// <summary>
    /// Each row leaves out one flag that the start needs and sets the others, so a check that
    /// dropped that condition would let the sequence run.
    /// </summary>
    [Theory]
    [InlineData(2, "Anime1", new[] { 20, 96 })]          // battery not charged
    [InlineData(2, "Anime1", new[] { 20, 107 })]         // no battery form
    [InlineData(2, "Anime1", new[] { 96, 107 })]         // battery not selected
    [InlineData(5, "Anime5", new[] { 19, 94 })]          // no power yet
    [InlineData(5, "Anime5", new[] { 94, 106 })]         // token not selected
    [InlineData(6, "Anime6", new[] { 14 })]              // item 4 is still the figurine
    [InlineData(6, "Anime6", new[] { 86 })]              // the key not selected
    public void A_sequence_whose_start_condition_fails_does_nothing_at_all(int q, string entry, int[] flags)
    {
        using var room = new RoomFixture();
        room.SetFlags(flags);
        if (room.Flags[14]) room.Get("Bar/Slot4/Waku4").SetActive(true);
        var before = (bool[])room.Flags.Clone();

        room.Host.Call($"QuenAmime{q}", entry);
        // Gives a step that was wrongly scheduled time to run before the state is compared.
        room.Host.Advance(10);

        Assert.Equal(before, room.Flags);
        Assert.Equal(RoomFixture.Start, room.Stage);
        Assert.Empty(room.Audio.Sounds);
        Assert.True(Panel(room, q, 1));
        if (q == 6) Assert.Equal(room.Flags[14], room.Get("Bar/Slot4/Waku4").ActiveSelf);
    }

    [Fact]
    public void Sequence_two_spends_the_charge_and_sequence_six_uses_up_item_four()
    {
        using var room = new RoomFixture();
        // Sets the start flags of both sequences together, except 14, which is left for the
        // selecting operation below.
        room.SetFlags(10, 20, 95, 96, 107, 4, 85, 86);
        room.Host.Call("QuenAmime2", "Anime1");
        // Starting spends flag 107 but keeps item 10 selected, as flag 20 shows.
        Assert.False(room.Flags[107]);
        Assert.True(room.Flags[20]);

        // Selects item 4 through the game's own operation, so flag 14 and the frame are set
        // together and sequence 6 has both to clear.
        room.Host.Call("ItemWaku", "ITEM04wakuON");
        Assert.True(room.Get("Bar/Slot4/Waku4").ActiveSelf);
        room.Host.Call("QuenAmime6", "Anime6");
        Assert.True(room.Flags[24]);
        Assert.False(room.Flags[14]);
        Assert.True(room.Flags[120]);
        Assert.False(room.Get("Bar/Slot4/Waku4").ActiveSelf);
    }

    [Fact]
    public void The_last_step_overrides_a_view_the_player_chose_meanwhile()
    {
        using var room = new RoomFixture();
        room.Host.Call("QuenAmime1", "Anime1");
        // At 3 s the steps up to 1.5 s have run, and those at 4, 6 and 7 s are pending.
        room.Host.Advance(3);
        room.Host.Call("Moves", "STAGE003");
        Assert.Equal(3, room.Stage);
        // Brings the clock to 7.1 s, just past the final step at 7 s, which shows stage 27
        // whatever stage is in view.
        room.Host.Advance(4.1);
        Assert.Equal(27, room.Stage);
    }

    [Fact]
    public void Leaving_the_room_drops_the_pending_steps()
    {
        using var room = new RoomFixture();
        room.Host.Call("QuenAmime4", "Anime3");
        Assert.True(room.Host.World.Scheduler.PendingCallCount > 0);

        room.Host.LoadScene("start");

        Assert.Equal(0, room.Host.World.Scheduler.PendingCallCount);
        // The last step of sequence 4 is due at 5 s, so one that outlived the room would have run
        // by now.
        room.Host.Advance(6);
        Assert.DoesNotContain(room.Host.Log.Lines, l => l.Level == RoomEscape.Engine.Platform.LogLevel.Error);
        // Read through the store, which is kept across scene loads: the guard stays set although
        // the run was cut short.
        Assert.True(FlagManager.Instance.flags[119]);
    }

    [Fact]
    public void After_sequence_one_box_two_takes_its_code()
    {
        using var room = new RoomFixture();
        room.Host.Call("QuenAmime1", "Anime1");
        room.ShowBox(2);
        int[] code = [3, 5, 2, 7];
        // Each dial is tapped as many times as its digit, 17 taps in all, which relies on the
        // dials starting at zero and moving one digit per tap.
        for (int d = 0; d < 4; d++)
            for (int i = 0; i < code[d]; i++) room.Host.Tap($"Boxes/Box2/Dial{d + 1}");
        room.Host.Tap("Boxes/Box2/Answer");
        Assert.Equal(60, room.Stage);
    }
}
