using System.Collections.Concurrent;
using RoomEscape.Game;
using RoomEscape.Game.Hints;
using RoomEscape.Game.Search;
using RoomEscape.RoomChecker.Checking;

namespace RoomEscape.RoomChecker.Tests;

/// <summary>
/// The hints against the checker's map of the whole room: from every state on the checker's two
/// walkthroughs and from a thousand reachable states drawn at random, the hint names a step not
/// done yet, as near as any step not done is (the map's own shortest distance), its taps do it, and
/// following the answers from there ends the room.
/// </summary>
public class HintCoverageTests
{
    private static readonly HintBounds Wide = new(1_000_000, TimeSpan.MaxValue);

    [Fact]
    public void From_the_walkthroughs_and_a_thousand_reachable_states_the_hint_is_the_nearest_step_not_done_and_its_answers_end_the_room()
    {
        var map = RoomMap.Room1;
        var byKey = map.Nodes.ToDictionary(n => n.Key);

        var states = new List<StateNode>();
        foreach (var goal in map.GoalNames)
            for (var n = map.Nodes.Where(n => n.Goals.Any(g => g.Goal == goal)).MinBy(n => n.Depth); n is not null; n = n.Parent < 0 ? null : map.Nodes[n.Parent])
                states.Add(n);
        var random = new Random(34);
        states.AddRange(Enumerable.Range(0, 1000).Select(_ => map.Nodes[random.Next(map.Nodes.Count)]));
        Assert.True(states.Count > 1200);

        // States known to end the room by the answers; each thread searches on a copy of the room of its own.
        var ending = new ConcurrentDictionary<int, bool>();
        Parallel.ForEach(states, () => new HintSearch(GameSetup.CreateHeadless()), (node, _, search) =>
        {
            var state = search.NewGame;
            foreach (var tap in map.PathTo(node)) state = search.Worker.Follow(state, tap) ?? throw new Xunit.Sdk.XunitException($"{tap} did not take");
            Assert.Equal(node.Key, state.Key());
            var where = $"state {node.Id} (stage {node.Stage}, close-up {node.CloseUp}, {node.Depth} taps in)";
            var answer = Check(search.Find(state, Wide), node, map, where);
            // Following the answers, hint after hint, stays in the map and ends the room.
            var chain = new List<int>();
            for (int hints = 0; answer.After is { } after && !ending.ContainsKey(byKey[after.Key()].Id); hints++)
            {
                Assert.True(hints <= NextSteps.All.Length, $"{where}: {hints} answers followed and no ending yet");
                var at = byKey[after.Key()];
                chain.Add(at.Id);
                answer = Check(search.Find(after, Wide), at, map, $"{where}, following the answers to state {at.Id}");
            }
            foreach (int id in chain) ending[id] = true;
            return search;
        }, _ => { });
    }

    private static HintAnswer Check(HintAnswer answer, StateNode node, CheckResult map, string where)
    {
        Assert.False(answer.Cut, $"{where}: the search was cut after {answer.States} states");
        var step = answer.Step ?? throw new Xunit.Sdk.XunitException($"{where}: no hint at all");
        Assert.False(step.IsDone(node.Flag), $"{where}: \"{step.What.En}\" is done already");
        if (answer.After is { } after) Assert.True(step.IsDone(after.Flag), $"{where}: the answer's taps do not do \"{step.What.En}\"");
        else Assert.Contains(step, NextSteps.Endings);
        Assert.True(Nearest(map, node) == answer.Taps.Count,
            $"{where}: \"{step.What.En}\" is {answer.Taps.Count} taps away, but a step not done is {Nearest(map, node)} taps away");
        return answer;
    }

    // The fewest taps on the map from a state to one where a step not done there is done, or to an ending's tap.
    private static int Nearest(CheckResult map, StateNode from)
    {
        var open = NextSteps.All.Where(s => !s.IsDone(from.Flag)).ToList();
        var depth = new Dictionary<int, int> { [from.Id] = 0 };
        var queue = new Queue<StateNode>([from]);
        int best = int.MaxValue;
        while (queue.Count > 0)
        {
            var n = queue.Dequeue();
            int d = depth[n.Id];
            if (d >= best) break;
            if (n.Goals.Count > 0) best = Math.Min(best, d + 1);
            foreach (int m in n.Next)
            {
                if (depth.ContainsKey(m)) continue;
                depth[m] = d + 1;
                var next = map.Nodes[m];
                if (open.Any(s => s.IsDone(next.Flag))) best = Math.Min(best, d + 1);
                else queue.Enqueue(next);
            }
        }
        return best;
    }
}
