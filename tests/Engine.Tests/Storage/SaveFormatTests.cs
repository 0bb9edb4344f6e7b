/*
 * Exercises FilePreferences and PreferencesFormat on real files in a temporary folder, which is
 * made for each test and deleted by Dispose. Constructing a store reads the file at Save and logs
 * what it finds there, so a test either saves and inspects the JSON, or plants a text first and
 * then constructs. Constructing a second store on the same path stands for the next start of the
 * game.
 */
using System.Text;
using System.Text.Json;

namespace RoomEscape.Engine.Tests.Storage;

/// <summary>
/// The save's format number: written in the envelope beside the values (which keep the game's keys
/// only), older files still read, and a file of a newer format kept aside untouched, never written over.
/// </summary>
public sealed class SaveFormatTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("save-format-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Save => Path.Combine(folder, "preferences.json");

    [Fact]
    public void A_save_carries_its_format_beside_the_values_and_the_values_hold_only_the_games_keys()
    {
        var prefs = new FilePreferences(Save, new LogBuffer());
        prefs.SetInt("flag001", 1);
        prefs.SetInt("gd000", 1);
        prefs.Save();

        using var doc = JsonDocument.Parse(File.ReadAllText(Save));
        // The sequence is compared in order, so a property added to the envelope or moved within
        // it fails here.
        Assert.Equal(["format", "values", "checksum"], doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(2, doc.RootElement.GetProperty("format").GetInt32());
        Assert.Equal(["flag001", "gd000"], doc.RootElement.GetProperty("values").EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void The_format_is_under_the_checksum_so_a_changed_format_number_is_damage()
    {
        File.WriteAllBytes(Save, PreferencesFormat.Write(new Dictionary<string, int> { ["flag001"] = 1 }));
        // The replacement needs the writer's exact spacing after the colon. With another layout it
        // would change nothing, the file would read as good, and the HasKey check would fail.
        string text = File.ReadAllText(Save).Replace("\"format\": 2", "\"format\": 1");
        File.WriteAllText(Save, text);
        var log = new LogBuffer();

        Assert.False(new FilePreferences(Save, log).HasKey("flag001"));
        // A stated format of 1 is refused with a message about the number itself, and flag001 is
        // not taken although it still stands in the text.
        Assert.Contains("\"format\" is not a format number", Assert.Single(log.Lines).Text);
    }

    /// <summary>
    /// Neither shape states a format: the first is a bare object without a checksum, the second has
    /// one over "key=value" lines, each ended by a newline.
    /// </summary>
    public static TheoryData<string, string> OlderSaves => new()
    {
        { "the values alone", """{"flag001": 1, "gd000": 1}""" },
        { "the envelope before the format", $$"""{"values": {"flag001": 1, "gd000": 1}, "checksum": "{{V1Checksum("flag001=1\ngd000=1\n")}}"}""" },
    };

    [Theory]
    [MemberData(nameof(OlderSaves))]
    public void A_save_of_an_older_format_reads_and_the_next_save_writes_the_new_one(string what, string json)
    {
        File.WriteAllText(Save, json);
        var log = new LogBuffer();

        var prefs = new FilePreferences(Save, log);

        Assert.True(!log.Lines.Any(), $"{what}: {string.Join(" | ", log.Lines)}");
        Assert.Equal((1, 1), (prefs.GetInt("flag001"), prefs.GetInt("gd000")));
        // No value was set since reading, yet this call must still rewrite the file in the new
        // format.
        prefs.Save();
        Assert.Contains("\"format\": 2", File.ReadAllText(Save));
        Assert.Equal(1, new FilePreferences(Save, log).GetInt("flag001"));
    }

    /// <summary>
    /// Works out the older sum without PreferencesFormat, so a change to the current checksum
    /// cannot alter this input.
    /// </summary>
    private static string V1Checksum(string lines) =>
        "sha256:" + Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(lines)));

    /// <summary>
    /// The first checksum is no hash and the second text has no values at all, so the format number
    /// has to be judged before the rest; otherwise both would be reported as damage.
    /// </summary>
    [Theory]
    [InlineData("{\"format\": 3, \"values\": {\"flag001\": 1}, \"checksum\": \"sha256:whatever a later build sums\"}")]
    [InlineData("{\"format\": 7, \"slots\": [{\"flag001\": 1}], \"signed\": true}")]
    public void A_save_of_a_newer_format_is_kept_aside_untouched_in_one_line_and_never_written_over(string newer)
    {
        File.WriteAllText(Save, newer);
        var log = new LogBuffer();

        var prefs = new FilePreferences(Save, log);

        Assert.False(prefs.HasKey("flag001"));
        string line = Assert.Single(log.Lines).Text;
        Assert.Contains("written by a newer version of the game", line);
        Assert.EndsWith("kept beside it as preferences.json.newer", line);
        Assert.DoesNotContain("damaged", line);
        Assert.Equal(newer, File.ReadAllText(Save + ".newer"));

        // This build goes on with a save of its own; the newer file stays as it was.
        prefs.SetInt("flag002", 1);
        prefs.Save();
        Assert.Null(prefs.LastSaveError);
        Assert.Equal(newer, File.ReadAllText(Save + ".newer"));

        // The same newer file met again later is kept under a name of its own, the first copy untouched.
        File.WriteAllText(Save, newer);
        // Construction alone sets the file aside. With ".newer" taken, the copy goes to
        // ".newer.1".
        _ = new FilePreferences(Save, new LogBuffer());
        Assert.Equal(newer, File.ReadAllText(Save + ".newer"));
        Assert.Equal(newer, File.ReadAllText(Save + ".newer.1"));
    }
}
