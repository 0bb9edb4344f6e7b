using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using RoomEscape.Game;
using RoomEscape.Game.Search;
using RoomEscape.RoomChecker.Checking;

namespace RoomEscape.Benchmarks;

/// <summary>
/// The hint window's search, within the game's bounds, from the states of the checker's two
/// walkthroughs (every state on the shortest way to each ending): all of them in turn (the mean
/// is per search), and the slowest one of them alone. The setup explores the room once.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class HintBenchmarks
{
    private const int States = 225;
    private HintSearch search = null!;
    private readonly List<Snapshot> states = new();
    private Snapshot slowest = null!;

    [GlobalSetup]
    public void Setup()
    {
        var map = new RoomExplorer(GameSetup.CreateHeadless, "room1", new CheckOptions()).Run();
        search = new HintSearch(GameSetup.CreateHeadless());
        foreach (var goal in map.GoalNames)
        {
            var state = search.NewGame;
            states.Add(state);
            foreach (var tap in map.PathTo(goal)!.SkipLast(1)) states.Add(state = search.Worker.Follow(state, tap)!);
        }
        if (states.Count != States) throw new InvalidOperationException($"The walkthroughs have {states.Count} states, not {States}: update States");
        foreach (var s in states) Time(s); // a first pass compiles what the searches run
        var took = states.Select(s => (s, Time(s))).OrderByDescending(t => t.Item2).ToList();
        slowest = took[0].s;
        Console.WriteLine($"// Hint searches from {states.Count} walkthrough states, each timed once after a first pass: slowest {took[0].Item2.TotalMilliseconds:0.0} ms, median {took[took.Count / 2].Item2.TotalMilliseconds:0.0} ms");
    }

    private TimeSpan Time(Snapshot s)
    {
        var clock = Stopwatch.StartNew();
        search.Find(s, HintBounds.Default);
        return clock.Elapsed;
    }

    [Benchmark(OperationsPerInvoke = States)]
    public int EveryWalkthroughState()
    {
        int found = 0;
        foreach (var s in states) found += search.Find(s, HintBounds.Default).Step is null ? 0 : 1;
        return found;
    }

    [Benchmark]
    public int SlowestWalkthroughState() => search.Find(slowest, HintBounds.Default).States;
}
