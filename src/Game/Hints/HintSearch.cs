using System.Diagnostics;
using System.Numerics;
using RoomEscape.Game.Search;

namespace RoomEscape.Game.Hints;

/// <summary>How far one hint search may go: states expanded and time taken.</summary>
public readonly record struct HintBounds(int MaxStates, TimeSpan MaxTime)
{
    public static readonly HintBounds Default = new(6000, TimeSpan.FromSeconds(2));
}

/// <summary>
/// What a hint search found: the nearest step not done yet, the taps that do it (ending with the
/// tap that does it), the state they lead to (null for an ending's tap), and how far it looked.
/// No step at all means none was found within the bounds (<see cref="Cut"/>) or none is left.
/// </summary>
public sealed record HintAnswer(NextStep? Step, IReadOnlyList<RoomAction> Taps, Snapshot? After, int States, bool Cut);

/// <summary>
/// Finds the step of the way out nearest to where the player is: breadth first from their state,
/// with the room checker's rules (the same worker, the same taps), the first state in which a step
/// not done before is done, or an ending's tap. Of the steps first met at the same depth, the
/// earliest of <see cref="NextSteps.All"/> wins. It runs on its own headless copy of the room.
/// </summary>
public sealed class HintSearch
{
    private readonly RoomWorker worker;
    private readonly Snapshot basis;
    private readonly HashSet<int> tappable = new(), passing = new();
    private readonly HashSet<string> fired = new();
    private readonly ButtonUse use = new();

    public HintSearch(HeadlessHost host, string scene = "room1", SearchRules? rules = null)
    {
        worker = new RoomWorker(host, scene, rules ?? new SearchRules());
        NewGame = worker.Space.Capture();
        // The windows a game opens with are closed once their flags are set; a player asking for a hint has closed them.
        worker.After("MovesWindow", nameof(Screens.MovesWindow.CloseStory));
        basis = worker.After("MovesWindow", nameof(Screens.MovesWindow.CloseHowtoplay));
    }

    /// <summary>The room as a new game starts, story and how-to-play open.</summary>
    public Snapshot NewGame { get; }

    public RoomWorker Worker => worker;

    /// <summary>The search from a player's flags and view (where both strips stand).</summary>
    public HintAnswer Find(ReadOnlySpan<bool> flags, Vector3 stripAt, Vector3 closeUpsAt, HintBounds bounds) =>
        Find(worker.Place(basis, flags, stripAt, closeUpsAt), bounds);

    /// <summary>The search from a state of this room.</summary>
    public HintAnswer Find(Snapshot start, HintBounds bounds)
    {
        var clock = Stopwatch.StartNew();
        var steps = NextSteps.All;
        var open = new bool[steps.Length];
        for (int i = 0; i < steps.Length; i++) open[i] = !steps[i].IsDone(start.Flag);
        var seen = new HashSet<StateKey> { start.Key() };
        var nodes = new List<(Snapshot State, int Parent, RoomAction? Via)> { (start, -1, null) };
        int from = 0, to = 1, expanded = 0;
        while (from < to)
        {
            (int Rank, int Node, Outcome Outcome)? best = null;
            for (int n = from; n < to; n++)
            {
                if (expanded >= bounds.MaxStates || clock.Elapsed > bounds.MaxTime)
                    return best is { } b ? Answer(b.Rank, b.Node, b.Outcome, expanded) : new HintAnswer(null, [], null, expanded, true);
                expanded++;
                foreach (var o in worker.Expand(nodes[n].State, tappable, fired, passing, use, seen.Contains))
                {
                    // A state seen before was looked at when it was first met.
                    if (o.Goal is null && o.Next is null) continue;
                    int rank = o.Goal is { } goal ? steps.Length + NextSteps.EndingIndex(goal) : FirstDone(o.Next!);
                    if (rank >= 0)
                    {
                        if (best is null || rank < best.Value.Rank) best = (rank, n, o);
                    }
                    else if (seen.Add(o.Key)) nodes.Add((o.Next!, n, o.Action));
                }
            }
            if (best is { } found) return Answer(found.Rank, found.Node, found.Outcome, expanded);
            from = to;
            to = nodes.Count;
        }
        return new HintAnswer(null, [], null, expanded, false);

        int FirstDone(Snapshot s)
        {
            for (int i = 0; i < steps.Length; i++)
                if (open[i] && steps[i].IsDone(s.Flag)) return i;
            return -1;
        }

        HintAnswer Answer(int rank, int node, Outcome last, int states)
        {
            var taps = new List<RoomAction> { last.Action };
            for (int n = node; nodes[n].Via is { } via; n = nodes[n].Parent) taps.Add(via);
            taps.Reverse();
            var step = rank < steps.Length ? steps[rank] : NextSteps.Endings[rank - steps.Length];
            return new HintAnswer(step, taps, last.Next, states, false);
        }
    }
}
