using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using RoomEscape.Game;
using RoomEscape.RoomChecker.Checking;

namespace RoomEscape.Benchmarks;

/// <summary>The room checker's whole run over the room as shipped.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
[MemoryDiagnoser]
public class CheckerBenchmarks
{
    [Benchmark]
    public int CheckRoom() => new RoomExplorer(GameSetup.CreateHeadless, "room1", new CheckOptions()).Run().Nodes.Count;
}
