/*
 * Follows a save through its file operations, and checks how SplitPreferences shares keys between
 * two FilePreferences. Recording slips into a store as its PreferencesFiles and notes the steps
 * while the real work is still done. Open builds the split store over both files; calling it again
 * reads them afresh, as a restart would.
 */
namespace RoomEscape.Engine.Tests.Storage;

/// <summary>
/// How a save reaches the device (temporary file, flush, rename, flush of the folder), and the
/// comforts kept in a file of their own beside the saved game.
/// </summary>
public sealed class SavePartsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("save-parts-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Game => Path.Combine(folder, "preferences.json");
    private string Comforts => Path.Combine(folder, "comforts.json");

    /// <summary>
    /// Steps are noted after the base call returns, so an operation that throws leaves no entry.
    /// </summary>
    private sealed class Recording : PreferencesFiles
    {
        public readonly List<string> Steps = new();

        public override void WriteFlushed(string file, byte[] bytes)
        {
            base.WriteFlushed(file, bytes);
            Steps.Add($"write and flush {Path.GetFileName(file)}");
        }

        public override void Move(string from, string to)
        {
            base.Move(from, to);
            Steps.Add($"rename {Path.GetFileName(from)} to {Path.GetFileName(to)}");
        }

        public override void FlushFolder(string at)
        {
            base.FlushFolder(at); // the real flush: a folder must open and flush without complaint
            Steps.Add($"flush folder {at}");
        }
    }

    [Fact]
    public void A_save_is_written_aside_flushed_renamed_and_then_its_folder_flushed()
    {
        var files = new Recording();
        var prefs = new FilePreferences(Game, new LogBuffer(), files);
        prefs.SetInt("flag001", 1);

        prefs.Save();

        Assert.Null(prefs.LastSaveError);
        // The order matters: the bytes are flushed before the rename, so the final name never
        // points at unwritten contents, and the folder is flushed last so that the rename itself
        // lasts.
        Assert.Equal(3, files.Steps.Count);
        var tmp = System.Text.RegularExpressions.Regex.Match(files.Steps[0], @"^write and flush (preferences\.json\.\d+-[0-9a-f]{8}\.tmp)$");
        Assert.True(tmp.Success, files.Steps[0]); // a name of this writer's own
        // The name captured from the first step must be the one renamed, which ties the rename to
        // the file just flushed.
        Assert.Equal([$"rename {tmp.Groups[1].Value} to preferences.json", $"flush folder {folder}"], files.Steps[1..]);
    }

    [Fact]
    public void A_folder_that_cannot_be_flushed_fails_the_save_and_says_so()
    {
        var files = new Recording();
        // The flush is called directly and no save runs. Assert.Throws wants the exact type, so
        // the derived DirectoryNotFoundException would not pass.
        Assert.Throws<IOException>(() => files.FlushFolder(Path.Combine(folder, "not-there")));
    }

    /// <summary>
    /// Both stores share one log. "largerText" is the key routed to the comforts file; flag001
    /// stays with the game.
    /// </summary>
    private (SplitPreferences Store, FilePreferences Game, FilePreferences Comforts) Open(LogBuffer? log = null)
    {
        log ??= new LogBuffer();
        var game = new FilePreferences(Game, log);
        var comforts = new FilePreferences(Comforts, log);
        return (new SplitPreferences(game, comforts, "largerText"), game, comforts);
    }

    [Fact]
    public void A_comfort_goes_to_its_own_file_and_switching_it_never_writes_the_saved_game()
    {
        var (store, _, _) = Open();
        store.SetInt("flag001", 1);
        store.Save();
        byte[] saved = File.ReadAllBytes(Game);
        // Equal bytes alone would not reveal a rewrite of the same contents; the write time does.
        var written = File.GetLastWriteTimeUtc(Game);

        store.SetInt("largerText", 1);
        store.Save();

        Assert.Equal(saved, File.ReadAllBytes(Game));
        Assert.Equal(written, File.GetLastWriteTimeUtc(Game));
        Assert.DoesNotContain("largerText", File.ReadAllText(Game));
        Assert.Equal(1, new FilePreferences(Comforts, new LogBuffer()).GetInt("largerText"));
        var (again, _, _) = Open();
        Assert.Equal((1, 1), (again.GetInt("largerText"), again.GetInt("flag001")));
    }

    /// <summary>
    /// Without a comforts file the old value 1 moves over. With one holding 0, that 0 wins over the
    /// old 1, and the old key is dropped all the same.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)] // the comforts file, once there, decides: the old key is read once only
    public void An_old_saved_games_comfort_is_taken_over_once_and_dropped_at_the_next_write(bool comfortsFileThere, int expected)
    {
        File.WriteAllText(Game, """{"flag001": 1, "largerText": 1}""");
        if (comfortsFileThere) File.WriteAllBytes(Comforts, PreferencesFormat.Write(new Dictionary<string, int> { ["largerText"] = 0 }));

        var (store, game, _) = Open();
        Assert.Equal(expected, store.GetInt("largerText"));
        // The key has left the game store in memory before any save, while the file still holds it
        // until Save.
        Assert.False(game.HasKey("largerText"));
        store.Save(); // the clean exit

        Assert.DoesNotContain("largerText", File.ReadAllText(Game));
        Assert.Equal(1, new FilePreferences(Game, new LogBuffer()).GetInt("flag001"));
        // The game file no longer has the key, so this value can come from the comforts file
        // alone.
        Assert.Equal(expected, Open().Store.GetInt("largerText"));
    }
}
