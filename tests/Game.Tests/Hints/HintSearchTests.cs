using RoomEscape.Game.Search;
using RoomEscape.Game.Tests.Playthrough;

namespace RoomEscape.Game.Tests.Hints;

/// <summary>
/// The hint follows the player: at every row of both walkthroughs it names a step not done yet that
/// the search did from there, and following the answers from there always ends the room.
/// </summary>
public class HintSearchTests(HintSearchTests.Room room) : IClassFixture<HintSearchTests.Room>
{
    // Wide enough never to cut a search short here: the outcome must not hang on the machine's speed.
    public static readonly HintBounds Wide = new(1_000_000, TimeSpan.MaxValue);

    /// <summary>One search world for the class, and the states already known to lead to an ending by the answers.</summary>
    public sealed class Room
    {
        public HintSearch Search { get; } = new(GameSetup.CreateHeadless());
        public HashSet<StateKey> Ending { get; } = new();
    }

    [Theory]
    [MemberData(nameof(WalkthroughTests.Walkthroughs), MemberType = typeof(WalkthroughTests))]
    public void At_every_row_the_hint_is_a_step_not_done_that_can_be_done_and_its_answers_lead_to_an_ending(string walkthrough)
    {
        int rows = 0;
        RoomPlayer player = null!;
        player = new RoomPlayer
        {
            AfterRow = row =>
            {
                // While a sequence plays the room is on its way to its next state, and the window asks only then (the next row's).
                if (!player.InRoom || player.Host.World.Scheduler.PendingCallCount > 0) return;
                player.Host.World.MakeCurrent();
                var flags = (bool[])FlagManager.Instance.flags.Clone();
                var answer = room.Search.Find(flags, player.Host.Get("Room/PanelRooms").Transform.LocalPosition,
                    player.Host.Get("Room/PanelItems").Transform.LocalPosition, Wide);
                HintAssert.NamesAStepNotDoneThatItDid(answer, i => flags[i], $"after {row}");
                HintAssert.AnswersLeadToAnEnding(room.Search, answer, room.Ending, $"after {row}");
                rows++;
                player.Host.World.MakeCurrent();
            },
        };
        using (player) player.Play(WalkthroughTests.RowsOf(walkthrough));
        Assert.True(rows > 40, $"only {rows} rows were in the room");
    }
}

/// <summary>What every hint must be, from any state.</summary>
public static class HintAssert
{
    public static void NamesAStepNotDoneThatItDid(HintAnswer answer, Func<int, bool> flagBefore, string where)
    {
        Assert.False(answer.Cut, $"{where}: the search was cut after {answer.States} states");
        var step = answer.Step ?? throw new Xunit.Sdk.XunitException($"{where}: no hint at all");
        Assert.False(step.IsDone(flagBefore), $"{where}: the hint \"{step.What.En}\" names a step already done");
        if (answer.After is { } after) Assert.True(step.IsDone(after.Flag), $"{where}: the answer's taps do not do \"{step.What.En}\"");
        else Assert.Contains(step, NextSteps.Endings);
        Assert.NotEmpty(answer.Taps);
    }

    /// <summary>Follows the answers, hint after hint, until an ending's tap; the states on the way are kept as known to end.</summary>
    public static void AnswersLeadToAnEnding(HintSearch search, HintAnswer answer, HashSet<StateKey> ending, string where)
    {
        var chain = new List<StateKey>();
        for (int hints = 0; answer.After is { } state; hints++)
        {
            var key = state.Key();
            if (ending.Contains(key)) break;
            Assert.True(hints < NextSteps.All.Length + 2, $"{where}: {hints} answers followed and no ending yet (\"{answer.Step!.What.En}\")");
            chain.Add(key);
            var next = search.Find(state, HintSearchTests.Wide);
            NamesAStepNotDoneThatItDid(next, state.Flag, $"{where}, following the answers past \"{answer.Step!.What.En}\"");
            answer = next;
        }
        ending.UnionWith(chain);
    }
}
