using System.Diagnostics;

namespace RoomEscape.Engine.Tests.Storage;

/// <summary>
/// A program saving its preferences over and over is killed at random moments; after every kill
/// the file must read back whole, as one complete save, and never older than the last save that
/// had returned. Each start goes on from the save it finds.
/// </summary>
public sealed class SaveTortureTests : IDisposable
{
    private const int Kills = 30;
    private const int Keys = 259; // 256 flags, 2 consent flags, the generation
    private static readonly TimeSpan Guard = TimeSpan.FromMinutes(1); // against a hung child only

    private readonly string folder = Directory.CreateTempSubdirectory("save-torture-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The tool's build beside this one: tests/SaveTorture/bin/CONFIG/TFM/SaveTorture.dll.</summary>
    private static string ToolPath()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string tfm = here.Name, config = here.Parent!.Name;
        var tests = here.Parent!.Parent!.Parent!.Parent!; // .../tests
        string dll = Path.Combine(tests.FullName, "SaveTorture", "bin", config, tfm, "SaveTorture.dll");
        Assert.True(File.Exists(dll), $"build tests/SaveTorture first (dotnet build at the repository root does): {dll} is missing");
        return dll;
    }

    [Fact]
    public void Killed_at_random_moments_the_file_always_holds_one_complete_save()
    {
        string dll = ToolPath();
        var random = new Random(20240611);
        int lastReturned = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            int savesBeforeKill = random.Next(1, 40);
            using var p = Start(dll);
            // Only against a child that hangs: it is killed, and the read below sees the end.
            using var watchdog = new Timer(_ => Kill(p), null, Guard, Timeout.InfiniteTimeSpan);
            try
            {
                for (int seen = 0; seen < savesBeforeKill; seen++)
                {
                    string? line = p.StandardOutput.ReadLine();
                    if (line is null) Assert.Fail($"the saving program ended: {p.StandardError.ReadToEnd()}");
                    int generation = int.Parse(line);
                    Assert.Equal(lastReturned + 1, generation); // it went on from the last complete save
                    lastReturned = generation;
                }
            }
            finally
            {
                // Also when an assertion fails: a child left running would hold the test run open.
                Kill(p);
                p.WaitForExit();
            }

            // What had returned is there; the saves made before the kill landed may have gone further.
            int found = ReadBack();
            Assert.True(found >= lastReturned, $"generation {lastReturned} had been saved, the file holds {found}");
            lastReturned = found;
        }
        if (Environment.GetEnvironmentVariable("ROBUSTNESS_FIGURES") is { Length: > 0 } figures)
            File.AppendAllText(figures, $"save torture: {Kills} kills survived, {lastReturned} saves in all, each start read one whole save{Environment.NewLine}");
    }

    private static void Kill(Process p)
    {
        try
        {
            p.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // gone already
        }
    }

    private Process Start(string dll)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }

    /// <summary>Reads the file as the game would: no complaint, every key there, all of one generation.</summary>
    private int ReadBack()
    {
        var log = new LogBuffer();
        var prefs = new FilePreferences(Path.Combine(folder, "preferences.json"), log);
        Assert.Empty(log.Lines);
        Assert.False(File.Exists(Path.Combine(folder, "preferences.json.damaged")));
        int generation = prefs.GetInt("generation");
        Assert.True(generation > 0);
        var values = new[] { "generation", "gd000", "gd001" }.Concat(Enumerable.Range(0, 256).Select(i => $"flag{i:D3}"))
            .Select(k => (k, prefs.HasKey(k), prefs.GetInt(k))).ToList();
        Assert.Equal(Keys, values.Count);
        Assert.All(values, v => Assert.Equal((v.k, true, generation), v));
        return generation;
    }
}
