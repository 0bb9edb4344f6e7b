/*
 * Feeds damaged, older and unwritable preferences files to FilePreferences and checks what
 * survives on disk. Most tests put bytes at PrefsPath first and construct the store afterwards,
 * because the constructor does the reading, the reporting and the setting aside. They then check
 * the log, the ".damaged" copies and the result of a later Save. Values are read back through a
 * second store on the same path, so they must have come from the file and not from memory.
 */
using System.Text;

namespace RoomEscape.Engine.Tests.Storage;

/// <summary>Each kind of damaged preferences file: reported, kept aside byte for byte, never written over unseen.</summary>
public sealed class DamagedPreferencesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("damaged-prefs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string PrefsPath => Path.Combine(folder, "preferences.json");

    /// <summary>
    /// Builds the flat form without a checksum: flag000 to flag255, each 0 for an even number and 1
    /// for an odd one, then gd000 and gd001, 258 keys in all. The last two are added by hand so
    /// that no comma is left before the closing brace.
    /// </summary>
    private static byte[] GoodSave()
    {
        var sb = new StringBuilder("{\n");
        for (int i = 0; i < 256; i++) sb.Append($"  \"flag{i:D3}\": {i % 2},\n");
        sb.Append("  \"gd000\": 1,\n  \"gd001\": 0\n}");
        return Encoding.UTF8.GetBytes(sb.ToString());
    }

    /// <summary>
    /// The same flags in the form that carries a checksum, made by the engine's own writer so that
    /// the checksum is right until a test changes the bytes. It holds 257 keys, as gd001 is left
    /// out.
    /// </summary>
    private static byte[] CheckedSave() => PreferencesFormat.Write(
        Enumerable.Range(0, 256).ToDictionary(i => $"flag{i:D3}", i => i % 2).Append(new("gd000", 1)).ToDictionary());

    /// <summary>The save with its first <paramref name="from"/> (inside the values) made into <paramref name="to"/>.</summary>
    private static byte[] Changed(byte[] save, string from, byte[] to)
    {
        // IndexOf counts characters while the slices below count bytes. The two agree only while
        // the text before the match is plain ASCII, as it is in these saves.
        int at = Encoding.UTF8.GetString(save).IndexOf(from, StringComparison.Ordinal);
        // A missing text gives -1 and fails here, so a change in the written format cannot quietly
        // turn a damage case into an undamaged file.
        Assert.True(at > 0, from);
        return [.. save[..at], .. to, .. save[(at + Encoding.UTF8.GetByteCount(from))..]];
    }

    /// <summary>
    /// Rows pair a name, used in failure messages, with the whole file content. The 0xff replaces
    /// the 0 of flag109 and is not valid in UTF-8 anywhere. Renaming flag109 to flag108 makes a
    /// duplicate key, which a reader that keeps the last value would accept. In the flat save the
    /// opening line takes 2 bytes and each entry 16, so cutting at 40 stops 6 bytes into the third
    /// entry, just after "fla. Dropping the last 3 bytes removes the final 0, the newline and the
    /// brace.
    /// </summary>
    public static TheoryData<string, byte[]> Damage => new()
    {
        // Damage inside valid JSON: caught by the checksum, or by reading strictly.
        { "one byte of a key not UTF-8", Changed(CheckedSave(), "flag109", [.. "flag1"u8, 0xff, .. "9"u8]) },
        { "one byte of a key not UTF-8, in a save from before the checksum", Changed(GoodSave(), "flag109", [.. "flag1"u8, 0xff, .. "9"u8]) },
        { "one digit of a value", Changed(CheckedSave(), "\"flag109\": 1", "\"flag109\": 0"u8.ToArray()) },
        { "a key made into another", Changed(CheckedSave(), "\"flag109\"", "\"flag108\""u8.ToArray()) },
        { "a key made into another, in a save from before the checksum", Changed(GoodSave(), "\"flag109\"", "\"flag108\""u8.ToArray()) },
        { "one byte of the checksum", Changed(CheckedSave(), "\"sha256:", "\"sha256:0"u8.ToArray()) },
        { "the checksum gone", Changed(CheckedSave(), "\"checksum\"", "\"checksun\""u8.ToArray()) },
        { "a key beside the values", Changed(CheckedSave(), "\"values\": {", "\"flag000\": 1, \"values\": {"u8.ToArray()) },
        { "cut short in a key", GoodSave()[..40] },
        { "cut short before the end", GoodSave()[..^3] },
        { "not JSON", Encoding.UTF8.GetBytes("flag000=1\nflag001=0\n") },
        { "JSON of the wrong shape: an array", Encoding.UTF8.GetBytes("[1, 0, 1]") },
        { "JSON of the wrong shape: nested", Encoding.UTF8.GetBytes("{\"flags\": {\"flag000\": 1}}") },
        { "JSON of the wrong shape: text values", Encoding.UTF8.GetBytes("{\"flag000\": \"yes\"}") },
        { "JSON null", Encoding.UTF8.GetBytes("null") },
        { "empty", [] },
        { "binary garbage", Enumerable.Range(0, 512).Select(i => (byte)(i * 37 % 251)).ToArray() },
        { "zeros, as after a lost write", new byte[4096] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_reported_kept_aside_exactly_and_the_game_starts_empty(string kind, byte[] bytes)
    {
        File.WriteAllBytes(PrefsPath, bytes);
        var log = new LogBuffer();

        var prefs = new FilePreferences(PrefsPath, log);

        // Many of the damaged files still contain a readable flag000. It must be absent all the
        // same, because nothing is salvaged from a file that fails its checks.
        Assert.False(prefs.HasKey("flag000"), kind);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        // The space after the path makes sure that the path ends there, so a message naming only
        // the .damaged copy would not match.
        Assert.Contains($"{PrefsPath} ", line.Text);
        Assert.EndsWith($"kept beside it as {System.IO.Path.GetFileName(PrefsPath)}.damaged", line.Text);
        Assert.Equal(bytes, File.ReadAllBytes(PrefsPath + ".damaged"));
        // A save after that writes a good file and leaves the copy alone.
        prefs.SetInt("flag000", 1);
        prefs.Save();
        Assert.Null(prefs.LastSaveError);
        Assert.Equal(1, new FilePreferences(PrefsPath, log).GetInt("flag000"));
        Assert.Equal(bytes, File.ReadAllBytes(PrefsPath + ".damaged"));
    }

    [Fact]
    public void A_save_from_before_the_checksum_reads_whole_and_the_next_save_adds_it()
    {
        File.WriteAllBytes(PrefsPath, GoodSave());
        var log = new LogBuffer();

        var prefs = new FilePreferences(PrefsPath, log);

        Assert.Empty(log.Lines);
        // 256 flags and the two gd keys make 258, so a single key lost in reading the older form
        // changes the count.
        Assert.Equal(258, Enumerable.Range(0, 256).Select(i => $"flag{i:D3}").Append("gd000").Append("gd001").Count(prefs.HasKey));
        Assert.Equal((0, 1, 1), (prefs.GetInt("flag108"), prefs.GetInt("flag109"), prefs.GetInt("gd000")));
        // Nothing was set since loading, yet Save still writes the file, and that is how an older
        // save gains its checksum.
        prefs.Save();
        Assert.Contains("\"checksum\": \"sha256:", File.ReadAllText(PrefsPath));
        Assert.Equal(1, new FilePreferences(PrefsPath, log).GetInt("flag109"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_second_damaged_file_is_kept_beside_the_first_not_over_it()
    {
        byte[] first = Encoding.UTF8.GetBytes("first"), second = Encoding.UTF8.GetBytes("{\"second\"");
        File.WriteAllBytes(PrefsPath, first);
        // The store itself is not needed. Constructing it is what moves the first bad content to
        // the .damaged name.
        _ = new FilePreferences(PrefsPath, new LogBuffer());
        File.WriteAllBytes(PrefsPath, second);
        var log = new LogBuffer();

        _ = new FilePreferences(PrefsPath, log);

        Assert.Equal(first, File.ReadAllBytes(PrefsPath + ".damaged"));
        // With .damaged taken by a file, the next name gets a number, starting at 1.
        Assert.Equal(second, File.ReadAllBytes(PrefsPath + ".damaged.1"));
        Assert.EndsWith($"kept beside it as {System.IO.Path.GetFileName(PrefsPath)}.damaged.1", Assert.Single(log.Lines).Text);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_set_aside_is_never_written_over()
    {
        byte[] bytes = Encoding.UTF8.GetBytes("{ damaged");
        File.WriteAllBytes(PrefsPath, bytes);
        // Every name a copy could take is a folder already.
        Directory.CreateDirectory(PrefsPath + ".damaged");
        for (int n = 1; n < 3; n++) Directory.CreateDirectory($"{PrefsPath}.damaged.{n}");
        // FreeAsideName skips names that exist as files only, so the copy lands on a folder and fails.
        var log = new LogBuffer();

        var prefs = new FilePreferences(PrefsPath, log);
        prefs.SetInt("flag000", 1);
        prefs.Save();

        // With no copy made, the file at PrefsPath is the only one left, so Save has to refuse. It
        // does so through LastSaveError and the log, without throwing.
        Assert.Equal(bytes, File.ReadAllBytes(PrefsPath));
        Assert.NotNull(prefs.LastSaveError);
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_why_and_the_next_good_one_clears_it()
    {
        // A plain file stands where a folder is needed, so the folder cannot be created on any
        // system, whatever rights the test runs with.
        string blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var log = new LogBuffer();
        var prefs = new FilePreferences(Path.Combine(blocked, "preferences.json"), log);

        prefs.SetInt("flag000", 1);
        prefs.Save();
        Assert.NotNull(prefs.LastSaveError);
        Assert.Single(log.Lines);

        // The good save goes through a second store at a usable path, which shares only the log
        // with the first.
        var good = new FilePreferences(PrefsPath, log);
        good.Save();
        Assert.Null(good.LastSaveError);
        Assert.Empty(Directory.GetFiles(System.IO.Path.GetDirectoryName(PrefsPath)!, "*.tmp"));
    }
}
