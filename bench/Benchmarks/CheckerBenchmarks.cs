using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using RoomEscape.Game;
using RoomEscape.RoomChecker.Checking;

namespace RoomEscape.Benchmarks;

/// <summary>
/// The room checker's whole exploration of the room as shipped, with 8 workers (the figure of
/// record) and one per core but one (what the checker takes when not told).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
[MemoryDiagnoser]
public class CheckerBenchmarks
{
    [Params(8, 0)]
    public int Workers { get; set; }

    [Benchmark]
    public int CheckRoom()
    {
        var options = Workers > 0 ? new CheckOptions { Workers = Workers } : new CheckOptions();
        return new RoomExplorer(GameSetup.CreateHeadless, "room1", options).Run().Nodes.Count;
    }
}
