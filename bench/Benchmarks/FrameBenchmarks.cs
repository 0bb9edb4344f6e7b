using BenchmarkDotNet.Attributes;
using RoomEscape.Game;

namespace RoomEscape.Benchmarks;

/// <summary>One frame of the room on the headless host, in its busiest view: every item in the bar, clean-up rules acting.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = GameSetup.CreateHeadless().LoadScene("room1");
        host.Step();
        var flags = FlagManager.Instance.flags;
        // Every item held in a late form and every clean-up flag set: all per-frame rules have work.
        foreach (int f in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 79, 80, 82, 84, 86, 89, 91, 93, 96, 104, 106, 112, 119, 120, 121, 122, 124 })
            flags[f] = true;
        host.Call("Moves", "STAGE019");
        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void RoomFrame() => host.Step();
}

/// <summary>The store accessor every handler calls once per flag it reads.</summary>
[MemoryDiagnoser]
public class InstanceBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = GameSetup.CreateHeadless().LoadScene("room1");
        _ = FlagManager.Instance;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public FlagManager WarmInstance() => FlagManager.Instance;
}
