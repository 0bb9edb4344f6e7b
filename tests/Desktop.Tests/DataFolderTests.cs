using RoomEscape.Desktop.Platform;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// The data folder at start: the first copy of the game holds it and cleans what a killed run left;
/// a second copy on the same folder says so in one line, writes nothing there and removes nothing.
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        DataFolderLock.Release(folder.Path);
        folder.Dispose();
    }

    private (FilePreferences Saves, FilePreferences Comforts) Stores(LogBuffer log) =>
        (new FilePreferences(folder.File("preferences.json"), log), new FilePreferences(folder.File("comforts.json"), log));

    private static readonly string[] Leftovers = [".write-test-2069", "preferences.json.tmp", "preferences.json.4242-0badf00d.tmp", "window.json.9-00c0ffee.tmp"];

    [Fact]
    public void The_first_copy_holds_the_folder_cleans_the_leftovers_of_a_killed_run_and_saves()
    {
        foreach (string f in Leftovers) File.WriteAllText(folder.File(f), "half");
        var log = new LogBuffer();
        var (saves, comforts) = Stores(log);

        Assert.True(DataFolderStart.Open(saves, comforts, log));

        Assert.Empty(log.Lines);
        Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        saves.SetInt("flag001", 1);
        saves.Save();
        Assert.Null(saves.LastSaveError);
        Assert.Equal(1, new FilePreferences(folder.File("preferences.json"), log).GetInt("flag001"));
    }

    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_so_once_and_runs_without_writing_or_removing_anything()
    {
        foreach (string f in Leftovers) File.WriteAllText(folder.File(f), "the other copy's");
        // The other copy: its lock is the same open, locked file a game holds.
        using var other = DataFolderLock.Hold(folder.Path);
        var log = new LogBuffer();
        var (saves, comforts) = Stores(log);

        Assert.False(DataFolderStart.Open(saves, comforts, log));

        string line = Assert.Single(log.Lines).Text;
        Assert.Equal($"Another copy of the game is running on {folder.Path}; this one runs without saving", line);
        var before = Directory.GetFiles(folder.Path).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(Leftovers.Length + 1, before.Count); // its files stay: they may be being written now
        for (int i = 0; i < 3; i++)
        {
            saves.SetInt("flag001", 1);
            saves.Save();
            Assert.Contains("another copy of the game is running", saves.LastSaveError);
            comforts.SetInt("largerText", 1);
            comforts.Save();
            Assert.NotNull(comforts.LastSaveError);
        }
        Assert.Equal(0, saves.GetInt("flag001")); // what was not saved is not kept as if it were
        Assert.Equal(before, Directory.GetFiles(folder.Path).Order(StringComparer.Ordinal));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_copy_started_after_the_other_has_gone_holds_the_folder_again()
    {
        var log = new LogBuffer();
        using (DataFolderLock.Hold(folder.Path))
        {
        }
        var (saves, comforts) = Stores(log);
        Assert.True(DataFolderStart.Open(saves, comforts, log));
        Assert.Empty(log.Lines);
    }
}
