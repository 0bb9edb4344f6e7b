using System.Diagnostics;
using RoomEscape.Game.Search;

namespace RoomEscape.RoomChecker.Checking;

/// <summary>
/// Explores every state a player can reach in a room, breadth first from a new game, one depth at
/// a time: workers on their own copies of the room expand the states of a depth side by side, and
/// the results are merged in order, so the first way found to a state is a shortest one and the
/// outcome does not depend on the number of workers.
/// </summary>
public sealed class RoomExplorer(Func<HeadlessHost> newHost, string scene, CheckOptions options)
{
    private readonly List<StateNode> nodes = new();
    private readonly Dictionary<StateKey, int> byKey = new();

    /// <summary>Explores with one worker per core (at most <see cref="CheckOptions.Workers"/>).</summary>
    public CheckResult Run()
    {
        var clock = Stopwatch.StartNew();
        int count = Math.Max(1, options.Workers);
        var workers = new RoomWorker[count];
        Parallel.For(0, count, i => workers[i] = new RoomWorker(newHost(), scene, options.Rules));
        var first = workers[0];
        var tappable = new HashSet<int>[count];
        var fired = new HashSet<string>[count];
        var passing = new HashSet<int>[count];
        var use = new ButtonUse[count];
        for (int i = 0; i < count; i++) { tappable[i] = new(); fired[i] = new(); passing[i] = new(); use[i] = new(); }
        var stagesShown = new HashSet<int>();
        var closeUpsShown = new HashSet<int>();
        var repeatedGets = new List<(StateNode, RoomAction)>();

        first.World.MakeCurrent();
        var root = first.Space.Capture();
        var frontier = new List<StateNode> { Add(root, root.Key(), -1, null, first.StageNow, first.CloseUpNow) };
        var merging = new Stopwatch();
        // The keys of the depths merged so far: what the workers ask while this thread merges the depth they expand.
        var known = new HashSet<StateKey> { root.Key() };
        while (frontier.Count > 0)
        {
            var outcomes = new List<Outcome>?[frontier.Count];
            int next = -1;
            var expanding = Task.Run(() => Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = count }, w =>
            {
                for (int i = Interlocked.Increment(ref next); i < frontier.Count; i = Interlocked.Increment(ref next))
                    Volatile.Write(ref outcomes[i], workers[w].Expand(frontier[i].Snapshot!, tappable[w], fired[w], passing[w], use[w], known.Contains));
            }));
            // The states are merged in order as their outcomes come, the workers taking them in that order too.
            var deeper = new List<StateNode>();
            var nextIds = new List<int>();
            for (int i = 0; i < frontier.Count; i++)
            {
                var spin = new SpinWait();
                List<Outcome>? these;
                while ((these = Volatile.Read(ref outcomes[i])) is null)
                {
                    if (expanding.IsCompleted && Volatile.Read(ref outcomes[i]) is null) expanding.Wait(); // a worker failed: its exception
                    spin.SpinOnce();
                }
                outcomes[i] = null;
                merging.Start();
                var node = frontier[i];
                node.Snapshot = null;
                stagesShown.Add(node.Stage);
                closeUpsShown.Add(node.CloseUp);
                nextIds.Clear();
                foreach (var o in these)
                {
                    if (o.Goal is { } goal) { node.AddGoal(goal, o.Action); continue; }
                    if (o.RepeatedGet) repeatedGets.Add((node, o.Action));
                    if (!byKey.TryGetValue(o.Key, out int id))
                    {
                        var (stage, closeUp) = ViewOf(o.Next!, first);
                        var added = Add(o.Next!, o.Key, node.Id, o.Action, stage, closeUp);
                        deeper.Add(added);
                        id = added.Id;
                    }
                    if (id != node.Id && !nextIds.Contains(id)) nextIds.Add(id);
                }
                node.Next = nextIds.ToArray();
                merging.Stop();
            }
            expanding.Wait();
            foreach (var n in deeper) known.Add(n.Key);
            options.Progress?.WriteLine($"depth {frontier[0].Depth}: {frontier.Count} states, {nodes.Count} found, {clock.Elapsed.TotalSeconds:0.0} s"
                + $" ({merging.Elapsed.TotalSeconds:0.0} s merging on one thread beside the workers, {GC.GetTotalPauseDuration().TotalSeconds:0.0} s paused for the collector),"
                + $" {GC.GetTotalMemory(false) / 1048576} MB");
            if (nodes.Count > options.MaxStates)
                throw new InvalidOperationException($"More than {options.MaxStates} states: the room's state space does not close");
            frontier = deeper;
        }
        clock.Stop();
        foreach (var p in passing) stagesShown.UnionWith(p);
        var used = new ButtonUse();
        foreach (var u in use) used.Add(u);
        return new CheckResult(scene, nodes, first.Buttons, tappable.SelectMany(t => t).ToHashSet(), fired.SelectMany(f => f).ToHashSet(),
            stagesShown, closeUpsShown, repeatedGets, used,
            first.StagePictures.ToDictionary(s => s.Stage, s => s.Name), first.CloseUpPictures.ToDictionary(s => s.Index, s => s.Name),
            clock.Elapsed, options);
    }

    // The strips' positions are among the changed objects of a snapshot.
    private static (int Stage, int CloseUp) ViewOf(Snapshot s, RoomWorker w) => (w.StageOf(s), w.CloseUpOf(s));

    private StateNode Add(Snapshot s, StateKey key, int parent, RoomAction? via, int stage, int closeUp)
    {
        var node = new StateNode(nodes.Count, key, s, parent, via, parent < 0 ? 0 : nodes[parent].Depth + 1, stage, closeUp);
        nodes.Add(node);
        byKey[key] = node.Id;
        return node;
    }
}
