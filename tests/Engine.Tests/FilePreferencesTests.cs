/*
 * Each test builds several FilePreferences on one path, each new instance standing for a new start
 * of the program, since only the file on disk carries values from one to the next. The log is
 * handed to all of them, so its lines tell whether any load of the test met trouble: none for a
 * healthy file, exactly one for a damaged one. xUnit makes a new instance of the class for every
 * test case, which gives each its own folder and an empty log.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>Preferences in a JSON file: kept across runs, never lost to a damaged file, saved atomically.</summary>
public sealed class FilePreferencesTests : IDisposable
{
    private readonly string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "prefs-tests-" + Guid.NewGuid().ToString("N"));
    private readonly LogBuffer log = new();

    public void Dispose()
    {
        // A test that fails before anything is written leaves no folder, and deleting a missing
        // one would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Nothing creates the "save" folder before the first Save, so the store has to make it.
    /// </summary>
    private string PrefsPath => System.IO.Path.Combine(folder, "save", "prefs.json");

    [Fact]
    public void Values_survive_a_save_and_a_new_start_and_a_missing_key_reads_zero()
    {
        var first = new FilePreferences(PrefsPath, log);
        Assert.Equal(0, first.GetInt("Stage"));
        first.SetInt("Stage", 57);
        first.SetInt("Neg", -3);
        first.SetInt("Max", int.MaxValue);
        // Differs from "Stage" only in case: the two must stay separate keys, 57 and 1.
        first.SetInt("stage", 1);
        first.Save();

        var second = new FilePreferences(PrefsPath, log);

        Assert.Equal((57, -3, int.MaxValue, 1), (second.GetInt("Stage"), second.GetInt("Neg"), second.GetInt("Max"), second.GetInt("stage")));
        Assert.Equal(0, second.GetInt("Missing"));
        Assert.False(second.HasKey("Missing"));
        Assert.True(second.HasKey("Neg"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Saving_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        var prefs = new FilePreferences(PrefsPath, log);
        prefs.SetInt("A", 1);
        prefs.Save();
        prefs.SetInt("A", 2);
        prefs.SetInt("B", 3);

        prefs.Save();

        // Lists everything in the folder, so a temporary file left behind under any name fails the
        // test.
        Assert.Equal(["prefs.json"], Directory.GetFiles(System.IO.Path.GetDirectoryName(PrefsPath)!).Select(System.IO.Path.GetFileName));
        var again = new FilePreferences(PrefsPath, log);
        Assert.Equal((2, 3), (again.GetInt("A"), again.GetInt("B")));
    }

    /// <summary>
    /// The cases cover text that is not JSON, roots that are not an object, values that are not
    /// whole numbers, one past int's 2147483647, and an object cut off before its closing brace.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"A\": \"seven\"}")]
    [InlineData("{\"A\": 1.5}")]
    [InlineData("{\"A\": 99999999999}")]
    [InlineData("{\"A\": 1")]
    public void A_damaged_file_is_set_aside_reported_and_the_store_starts_empty(string damaged)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(PrefsPath)!);
        File.WriteAllText(PrefsPath, damaged);

        var prefs = new FilePreferences(PrefsPath, log);

        Assert.False(prefs.HasKey("A"));
        Assert.Equal(0, prefs.GetInt("A"));
        Assert.Equal(damaged, File.ReadAllText(PrefsPath + ".damaged"));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(PrefsPath, line.Text);
        // The space after the path matters: "prefs.json.damaged" alone would satisfy the check
        // above, but not this one.
        Assert.Contains($"{PrefsPath} ", line.Text);
        Assert.EndsWith($"kept beside it as {System.IO.Path.GetFileName(PrefsPath)}.damaged", line.Text);

        prefs.SetInt("A", 4);
        prefs.Save();
        Assert.Equal(4, new FilePreferences(PrefsPath, log).GetInt("A"));
        Assert.Equal(damaged, File.ReadAllText(PrefsPath + ".damaged"));
        // Still the one line from the first load: the save put a readable file in place, so
        // loading it reported nothing more.
        Assert.Single(log.Lines);
    }
}
