using System.Diagnostics;
using Xunit.Abstractions;

namespace RoomEscape.Game.Tests;

/// <summary>
/// Random play: taps anywhere, the back key, going to the background and back, the network coming
/// and going, time passing, ads that fill or not and answer on either thread; after every step the game's invariants must hold and no step may throw.
/// Each scene is played from MONKEY_SEEDS seeds side by side (48: a million taps in all), MONKEY_STEPS
/// steps each; the long run is MONKEY_SEEDS=200 MONKEY_STEPS=20000, some 22 million taps.
/// MONKEY_SEED replays one seed. The figures go to the test output and, when ROBUSTNESS_FIGURES
/// names a file, are added to it.
/// </summary>
public class MonkeyTests(ITestOutputHelper output)
{
    private static readonly int Steps = Setting("MONKEY_STEPS", 4000);
    private static readonly int Seeds = Setting("MONKEY_SEEDS", 48);

    private static int Setting(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int n) && n > 0 ? n : otherwise;

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.EnumerateFiles(Path.Combine(GameSetup.ContentDirectory, "scenes"), "*.json").Order())
            data.Add(Path.GetFileNameWithoutExtension(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_play_breaks_no_rule_and_throws_nothing(string scene)
    {
        int first = scene.Aggregate(17, (h, c) => h * 31 + c) & 0xffff;
        int[] seeds = Environment.GetEnvironmentVariable("MONKEY_SEED") is { } s && int.TryParse(s, out int given)
            ? [given]
            : [.. Enumerable.Range(0, Seeds).Select(k => first + k * 65536)];
        var clock = Stopwatch.StartNew();
        var results = new Run[seeds.Length];
        Parallel.For(0, seeds.Length, i => results[i] = Play(scene, seeds[i]));
        clock.Stop();

        long taps = results.Sum(r => r.Taps);
        string figures = $"monkey: {scene}: {seeds.Length} seeds x {Steps} steps, {taps} taps, {clock.Elapsed.TotalSeconds:0.0} s";
        output.WriteLine(figures + $" (seeds {string.Join(", ", seeds)}; replay one with MONKEY_SEED=N)");
        if (Environment.GetEnvironmentVariable("ROBUSTNESS_FIGURES") is { Length: > 0 } file)
            lock (typeof(MonkeyTests)) File.AppendAllText(file, figures + Environment.NewLine);
        var failed = results.Where(r => r.Failure is not null).Select(r => r.Failure).ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    private sealed record Run(long Taps, string? Failure);

    private static readonly PictureCatalog Pictures = GameSetup.CreatePictures();

    private static Run Play(string scene, int seed)
    {
        var random = new Random(seed);
        using var host = GameSetup.CreateHeadless();
        // The desktop's ads, with this seed's own fill, arrival and callback thread. Answers on a
        // worker land in whichever frame drains them, so such a seed replays its taps, not every frame.
        host.World.Ads = HouseAdsSetup.Create(host.World, Pictures, enabled: true, new HouseAdSettings
        {
            FillRate = random.Next(3) / 2.0,
            ArrivalSeconds = random.NextDouble() * 3,
            Callbacks = random.Next(2) == 0 ? "main" : "worker",
        });
        host.LoadScene(scene);
        long taps = 0;
        for (int step = 0; step < Steps; step++)
        {
            string what = Act(host, random);
            if (what.StartsWith("tap", StringComparison.Ordinal)) taps++;
            if (Broken(host) is { } broken)
                return new Run(taps, $"step {step} ({what}) in \"{host.World.SceneName}\", seed {seed} (MONKEY_SEED={seed}): {broken}");
        }
        return new Run(taps, null);
    }

    private static string Act(HeadlessHost host, Random random)
    {
        int r = random.Next(100);
        if (r < 70)
        {
            float x = random.NextSingle() * host.World.Canvas.ScreenWidth, y = random.NextSingle() * host.World.Canvas.ScreenHeight;
            host.TapAt(x, y);
            return $"tap {x:0} {y:0}";
        }
        if (r < 75) { host.Back(); return "back"; }
        if (r < 80) { host.Background(true).Step().Background(false).Step(); return "background and back"; }
        if (r < 85) { host.App.InternetReachable = !host.App.InternetReachable; host.Step(); return "network"; }
        double seconds = random.NextDouble() * 3;
        host.Advance(seconds);
        return $"wait {seconds:0.0} s";
    }

    private static readonly (int From, int To)[] UnusedFlags = [(31, 77), (97, 103), (126, 146), (151, 255)];

    /// <summary>The first rule the world breaks, or null.</summary>
    private static string? Broken(HeadlessHost host)
    {
        var w = host.World;
        if (host.Log.Lines.FirstOrDefault(l => l.Level == LogLevel.Error && l.Text.Contains(" failed: ")) is { Text: var failed } && failed is not null)
            return "a step threw: " + failed;
        foreach (var (type, count) in new (Type, int)[]
                 {
                     (typeof(FlagManager), w.FindObjectsOfType<FlagManager>().Count), (typeof(GdManager), w.FindObjectsOfType<GdManager>().Count),
                     (typeof(AudioManager), w.FindObjectsOfType<AudioManager>().Count), (typeof(FadeManager), w.FindObjectsOfType<FadeManager>().Count),
                 })
            if (count > 1) return $"{count} {type.Name}s";
        if (w.FindObjectOfType<FlagManager>() is not { } store) return null;
        var flags = store.flags;
        // The flags no table uses: nothing may ever set one.
        foreach (var (from, to) in UnusedFlags)
            for (int i = from; i <= to; i++)
                if (flags[i]) return $"flag {i} set, which no table uses";
        int selected = Enumerable.Range(11, 10).Count(i => flags[i]);
        if (selected > 1) return $"{selected} items selected";
        if (w.FindObjectOfType<ItemWaku>() is { } waku)
        {
            GameObject[] frames = [waku.Waku1, waku.Waku2, waku.Waku3, waku.Waku4, waku.Waku5, waku.Waku6, waku.Waku7, waku.Waku8, waku.Waku9, waku.Waku10];
            for (int n = 1; n <= 10; n++)
                if (frames[n - 1] && frames[n - 1].ActiveSelf != flags[10 + n])
                    return $"frame {n} {(frames[n - 1].ActiveSelf ? "shown" : "hidden")} with flag {10 + n} {(flags[10 + n] ? "set" : "clear")}";
        }
        if (w.FindObjectOfType<Moves>() is { } moves)
        {
            if (ViewStrip.StageAt(moves.PanelRooms.Transform.LocalPosition.X) == 0) return $"view strip at {moves.PanelRooms.Transform.LocalPosition}";
            float x = moves.PanelItems.Transform.LocalPosition.X;
            if (x != CloseUpStrip.ClosedX && CloseUpStrip.IndexAt(x) < 0) return $"close-up strip at {moves.PanelItems.Transform.LocalPosition}";
        }
        return null;
    }
}
