/*
 * Checks the limits on JSON input: keys written twice, nesting that is too deep, and files over
 * their size. Bad scenes must throw SceneFileException, whether loaded from text or read from a
 * folder. Bad saves and comforts files must not throw: FilePreferences starts empty, logs one line
 * and keeps the exact content in a .damaged copy. The last test calls JsonCheck directly to pin
 * down which keys it reports and where its depth limit falls.
 */
using System.Text;

namespace RoomEscape.Engine.Tests.Storage;

/// <summary>
/// Every JSON file the engine reads (scenes, saves, comforts) with a key written twice, too deep or
/// too large: one line naming the file and what is wrong, and what the file's kind does about it
/// (a scene is refused; a save or comforts file is set aside whole and the game starts without it).
/// </summary>
public sealed class InputFileLimitsTests : IDisposable
{
    private readonly TestContent content = new();
    private readonly string folder = Directory.CreateTempSubdirectory("input-limits-").FullName;

    public void Dispose()
    {
        content.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The closing brackets go in at depth + 1, just past the opening ones and the digit. Nested(2)
    /// gives [[1]].
    /// </summary>
    private static string Nested(int depth) => new StringBuilder().Insert(0, "[", depth).Append('1').Insert(depth + 1, "]", depth).ToString();

    /// <summary>
    /// The third item is the text the message must contain. Key paths join names with dots and
    /// leave out array positions, hence "objects.position". In the first deep case 60 brackets sit
    /// inside three outer levels, 63 in all. The 5000-bracket case goes far beyond the JSON
    /// library's default of 64 and must still be told in the same words.
    /// </summary>
    public static TheoryData<string, string, string> BadScenes => new()
    {
        { "a key twice in an object", Scene.Of("""{"name": "A", "position": [1, 2, 0], "position": [5, 5, 0]}"""), "the key \"objects.position\" is written twice" },
        { "a key twice at the top", """{"objects": [], "objects": [{"name": "A"}]}""", "the key \"objects\" is written twice" },
        { "a key twice in a behaviour's fields", Scene.Of("""{"name": "A", "behaviours": [{"class": "Recorder", "fields": {"Tag": "a", "Tag": "b"}}]}"""), "\"objects.behaviours.fields.Tag\" is written twice" },
        { "nested too deep", $$"""{"objects": [{"name": "A", "position": {{Nested(60)}}}]}""", $"nests deeper than {JsonCheck.MaxDepth} levels" },
        { "nested past the reader's own limit", $$"""{"objects": {{Nested(5000)}}}""", $"nests deeper than {JsonCheck.MaxDepth} levels" },
    };

    [Theory]
    [MemberData(nameof(BadScenes))]
    public void A_scene_with_a_key_twice_or_nested_too_deep_is_refused_in_one_short_line_naming_the_file(string what, string json, string said)
    {
        var e = Assert.Throws<SceneFileException>(() => content.Load(json));
        Assert.StartsWith("main.json: ", e.Message);
        Assert.Contains(said, e.Message);
        // This is the JSON library's own wording for too much depth, and it must not reach the
        // player.
        Assert.DoesNotContain("maximum configured depth", e.Message);
        // The line is shown behind "error: ", so those 7 characters are taken off the room it has.
        Assert.True(e.Message.Length <= PlayerLine.MaxChars - "error: ".Length, $"{what}: {e.Message.Length} characters");
    }

    [Fact]
    public void A_scene_file_larger_than_its_limit_is_refused_by_its_size_in_one_line()
    {
        string scenes = Path.Combine(folder, "scenes");
        Directory.CreateDirectory(scenes);
        // Valid JSON all through, so only the size can refuse it.
        File.WriteAllText(Path.Combine(scenes, "big.json"), "{\"objects\": []" + new string(' ', (int)BoundedFile.SceneBytes) + "}");
        var source = new JsonSceneSource(scenes, TestContent.Types, content.Pictures);

        // The size is checked on Read. Constructing the source over a folder that holds such a
        // file raises nothing.
        var e = Assert.Throws<SceneFileException>(() => source.Read("big"));

        // The braces and the key add 15 bytes to the padding, so the file is 15 bytes over the
        // limit and both sizes round to 4 MB.
        Assert.Equal("big.json: the scene file is refused: it is 4 MB, more than the 4 MB such a file may be", e.Message);
    }

    private string Save => Path.Combine(folder, "preferences.json");
    private string Comforts => Path.Combine(folder, "comforts.json");

    /// <summary>
    /// The checksum sha256:00 is far too short to be a real one, yet the first row expects the
    /// repeated key to be named, so that finding comes before any complaint about the checksum.
    /// </summary>
    public static TheoryData<string, string, string> BadSaves => new()
    {
        { "a flag twice in the values", """{"values": {"flag001": 1, "flag001": 0}, "checksum": "sha256:00"}""", "the key \"values.flag001\" is written twice" },
        { "a flag twice in a save from before the checksum", """{"flag001": 1, "flag002": 1, "flag001": 0}""", "the key \"flag001\" is written twice" },
        { "the checksum twice", """{"values": {"flag001": 1}, "checksum": "a", "checksum": "b"}""", "the key \"checksum\" is written twice" },
        { "nested too deep", $$"""{"values": {{Nested(200)}}}""", $"nests deeper than {JsonCheck.MaxDepth} levels" },
        { "not JSON at all", """{"flag001": 1,""", "not valid JSON at line 1" },
    };

    [Theory]
    [MemberData(nameof(BadSaves))]
    public void A_save_or_comforts_file_with_a_key_twice_is_set_aside_whole_in_one_line_naming_the_file_and_the_key(string what, string json, string said)
    {
        // The store is given only a path, so the leading word of its message, Preferences or
        // Comforts, has to come from the file name.
        foreach (var (path, name) in new[] { (Save, "Preferences"), (Comforts, "Comforts") })
        {
            File.WriteAllText(path, json);
            // A new log for each file, so that Assert.Single counts the lines of this one alone.
            var log = new LogBuffer();

            var prefs = new FilePreferences(path, log);

            // Neither of the two values wins. A file with a repeated key is refused whole, not
            // read with the first or the last one.
            Assert.False(prefs.HasKey("flag001"), what);
            string line = Assert.Single(log.Lines).Text;
            Assert.StartsWith($"{name} {path} could not be read (", line);
            Assert.Contains(said, line);
            Assert.EndsWith($"kept beside it as {Path.GetFileName(path)}.damaged", line);
            // The JSON library adds "LineNumber" with a count from zero to its messages. The log
            // line uses its own wording, which counts from 1.
            Assert.DoesNotContain("LineNumber", line);
            Assert.Equal(json, File.ReadAllText(path + ".damaged"));
            Assert.True(line.Length <= PlayerLine.MaxChars - "error: ".Length, line);
        }
    }

    [Fact]
    public void A_save_larger_than_its_limit_is_set_aside_by_its_size_without_being_read()
    {
        // Valid JSON with a usable flag001, 14 bytes over the limit, so the flag can be missing
        // only because of the size.
        byte[] big = Encoding.UTF8.GetBytes("{\"flag001\": 1" + new string(' ', (int)BoundedFile.PreferencesBytes) + "}");
        File.WriteAllBytes(Save, big);
        var log = new LogBuffer();

        var prefs = new FilePreferences(Save, log);

        Assert.False(prefs.HasKey("flag001"));
        Assert.Contains("it is 1 MB, more than the 1 MB such a file may be", Assert.Single(log.Lines).Text);
        Assert.Equal(big, File.ReadAllBytes(Save + ".damaged"));
    }

    [Fact]
    public void The_checker_names_each_key_written_twice_by_its_path_and_nothing_else()
    {
        string json = """
            // comments and trailing commas as the scene files have them
            {"a": {"b": 1, "c": [{"d": 1, "d": 2}, {"d": 3}], "b": 2,}, "e": {"b": 1}, "f": [1, 1], "a.b": 0}
            """;
        // The second d is met before the second b, so a.c.d comes first. The d in the next array
        // element belongs to another object, e.b has its own parent, and equal array values are
        // not keys. The top-level key literally named "a.b" appears once and adds no second
        // report, though its path reads the same.
        Assert.Equal(["a.c.d", "a.b"], JsonCheck.RepeatedKeys(json));
        Assert.Empty(JsonCheck.RepeatedKeys(Nested(JsonCheck.MaxDepth - 1)));
        // Too much depth raises an exception instead of returning a list, so callers have to
        // handle both outcomes.
        Assert.Throws<System.Text.Json.JsonException>(() => JsonCheck.RepeatedKeys(Nested(JsonCheck.MaxDepth + 1)));
    }
}
