using System.Text.Json;
using RoomEscape.Game.Comforts;

namespace RoomEscape.Game.Tests.Screens;

/// <summary>
/// The save as it lands on the disk, through the stores the desktop uses (the saved game and the
/// comforts beside it): every one of the 256 flag keys each time, the flags that are 0 included,
/// what the player has seen beside them, and nothing but the game's keys in its values.
/// </summary>
public sealed class SavedFileKeysTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("saved-keys-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Dictionary<string, int> OnDisk()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")));
        return doc.RootElement.GetProperty("values").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }

    [Fact]
    public void Each_save_writes_all_256_flags_to_the_file_zeros_included_even_when_only_one_changed()
    {
        var log = new LogBuffer();
        var game = new FilePreferences(Path.Combine(folder, "preferences.json"), log);
        var store = new SplitPreferences(game, new FilePreferences(Path.Combine(folder, "comforts.json"), log), ComfortKeys.All);
        var source = new InMemorySceneSource(ScreenKit.Types, new PictureCatalog(folder), null)
            .Add("room", RoomWindows.Scene(withFailureNotice: true).Replace(SoundFolder.ClipTable(34), "[]"));
        using var world = new World(source, new HeadlessAppServices(), store, log, EngineParts.Standard());
        world.LoadSceneNow("room");
        world.Tick(1 / 60f);
        var save = world.Find("Save")!.GetComponent<Button>()!;
        FlagManager.Instance.flags[1] = FlagManager.Instance.flags[78] = true;
        save.Click();

        var first = OnDisk();
        Assert.Equal(Enumerable.Range(0, 256).Select(i => $"flag{i:D3}"), first.Keys.Where(k => k.StartsWith("flag", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        Assert.All(first, kv => Assert.Equal(kv.Key is "flag001" or "flag078" ? 1 : 0, kv.Value));
        // Beside them, what the player has seen that no flag records; the game's keys and nothing else: no comfort, no format number among them.
        Assert.Equal(Enumerable.Range(0, FlagManager.SeenCount).Select(i => $"seen{i:D3}"), first.Keys.Where(k => !k.StartsWith("flag", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        Assert.Equal(256 + FlagManager.SeenCount, first.Count);

        // A flag cleared since: its key stays, now 0; none of the others goes.
        FlagManager.Instance.flags[78] = false;
        save.Click();
        var second = OnDisk();
        Assert.Equal(256, second.Keys.Count(k => k.StartsWith("flag", StringComparison.Ordinal)));
        Assert.Equal((1, 0, 0), (second["flag001"], second["flag078"], second["flag200"]));
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("save", StringComparison.OrdinalIgnoreCase)); // the scene's clip table is empty: its sound lines are no fault of the save
    }
}
