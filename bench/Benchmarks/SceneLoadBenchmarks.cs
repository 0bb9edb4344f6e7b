using BenchmarkDotNet.Attributes;
using RoomEscape.Game;

namespace RoomEscape.Benchmarks;

/// <summary>Loading each scene on the headless host: reading and checking its file the first time, and making its objects every time.</summary>
[MemoryDiagnoser]
public class SceneLoadBenchmarks
{
    private HeadlessHost host = null!;

    public static IEnumerable<string> Scenes =>
        Directory.EnumerateFiles(Path.Combine(GameSetup.ContentDirectory, "scenes"), "*.json")
            .Select(Path.GetFileNameWithoutExtension).Order()!;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup() => host = GameSetup.CreateHeadless();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>A warm load: the scene file was read before, its objects are made again.</summary>
    [Benchmark]
    public void LoadWarm() => host.LoadScene(Scene);

    /// <summary>A cold load: read, check and make, as on the first visit of a run.</summary>
    [Benchmark]
    public void ReadAndLoad()
    {
        using var fresh = GameSetup.CreateHeadless();
        fresh.LoadScene(Scene);
    }
}
