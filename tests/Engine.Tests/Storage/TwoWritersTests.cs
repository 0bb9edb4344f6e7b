/*
 * Checks AtomicFile under two competing threads, the temporary names it gives out, and
 * Leftovers.Clean, which removes such names after a killed run. The naming ties them together: a
 * name must be unique to its write, yet still be recognised as belonging to its target file, or
 * the cleaning could not tell it from a stranger's.
 */
namespace RoomEscape.Engine.Tests.Storage;

/// <summary>
/// Two writers of one file (two copies of the game, two threads) each write through a temporary
/// file of their own: neither's rename takes the other's half-written file, and none fails. And the
/// leftovers of a killed run are cleaned at the next start, nothing else with them.
/// </summary>
public sealed class TwoWritersTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("two-writers-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Two_writers_saving_one_file_at_once_never_fail_and_the_file_is_always_one_of_theirs_whole()
    {
        string path = Path.Combine(folder, "preferences.json");
        // The two contents disagree on every flag: flag000 is 0 in the first and 1 in the second,
        // flag001 the reverse. A file mixed from both would therefore match neither.
        byte[][] contents = [.. Enumerable.Range(0, 2).Select(w => PreferencesFormat.Write(
            Enumerable.Range(0, 256).ToDictionary(i => $"flag{i:D3}", i => (i + w) % 2)))];
        // Failures are collected here because an exception leaving a thread would end the whole
        // test process; the bag takes additions from both threads.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        var writers = Enumerable.Range(0, 2).Select(w => new Thread(() =>
        {
            for (int n = 0; n < 400; n++)
            {
                try
                {
                    AtomicFile.Write(path, contents[w]);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    failures.Add(e.Message);
                }
            }
        })).ToArray();
        foreach (var t in writers) t.Start();
        int reads = 0;
        while (writers.Any(t => t.IsAlive))
        {
            // Until the first rename lands there is no file to read.
            if (!File.Exists(path)) continue;
            byte[] seen = File.ReadAllBytes(path);
            Assert.True(seen.AsSpan().SequenceEqual(contents[0]) || seen.AsSpan().SequenceEqual(contents[1]), "a torn or mixed file");
            reads++;
        }
        foreach (var t in writers) t.Join();

        Assert.Empty(failures);
        // Without at least one read the loop would have proved nothing about torn files.
        Assert.True(reads > 0);
        Assert.Equal(["preferences.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Each_write_has_a_temporary_name_of_its_own_beside_the_file()
    {
        string path = Path.Combine(folder, "window.json");
        // The set drops duplicates, so a count of 50 means that no name came twice.
        var names = Enumerable.Range(0, 50).Select(_ => AtomicFile.TempName(path)).ToHashSet();
        Assert.Equal(50, names.Count);
        Assert.All(names, n => Assert.True(AtomicFile.IsTempOf(Path.GetFileName(n), "window.json"), n));
    }

    [Fact]
    public void The_leftovers_of_a_killed_run_go_at_the_next_start_and_nothing_else_does()
    {
        string[] leftovers = [".write-test-2069", "preferences.json.tmp", "preferences.json.4242-0badf00d.tmp", "comforts.json.17-89abcdef.tmp", "window.json.3-00000001.tmp"];
        // Near misses: "notes.tmp" belongs to no listed file, "other.json.12-00000001.tmp" has the
        // right pattern but an unlisted name, and ".write-test-notes" ends in letters, not digits.
        string[] kept = ["preferences.json", "preferences.json.damaged", "preferences.json.newer", "notes.tmp", "other.json.12-00000001.tmp", ".write-test-notes", "game.lock"];
        foreach (string f in leftovers.Concat(kept)) File.WriteAllText(Path.Combine(folder, f), "x");

        var removed = Leftovers.Clean(folder, "preferences.json", "comforts.json", "window.json");

        // Both sides are sorted, so the order in which Clean reports its removals is left open.
        Assert.Equal(leftovers.Order(StringComparer.Ordinal), removed.Order(StringComparer.Ordinal));
        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(folder).Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal));
    }
}
