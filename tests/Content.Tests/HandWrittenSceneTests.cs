/*
 * Runs the content command's rewriting of hand-written scenes on two kinds of input. The shipped
 * scenes must come back unchanged from their own tables, which shows that the checked-in files are
 * up to date. A small scene held in a constant goes through the Rewrite helper with made-up labels
 * and three clips, to pin what is replaced, what is added and which mismatches are refused. The
 * last test covers how a wrapped exception is told.
 */
using global::Content;
using RoomEscape.Game.Presentation;
using SoundMaker.Effects;

namespace RoomEscape.Content.Tests;

/// <summary>
/// The content command writes the table-owned fields of the hand-written scenes (clip tables,
/// translated labels) in place, leaving every other byte as its author wrote it.
/// </summary>
public class HandWrittenSceneTests
{
    /// <summary>
    /// The comment line, the uneven spaces and the comma after the last clip are deliberate: a
    /// rewrite that parsed the JSON and wrote it out again would lose them. The tests find their
    /// places in this text by exact match, so a change to its spacing must be repeated in their
    /// Replace calls.
    /// </summary>
    private const string Scene = """
        // written by hand
        {"objects": [
          {"name": "Title", "text": {"value": "Hello", "fontSize": 60},
           "behaviours": [{"class": "TextLocalizer", "fields": {
             "JapaneseText": "old", "JapaneseFontSize": 0,
             "koreanText": "old",   "koreanFontSize": 0,
             "ChineseText": "old", "ChineseFontSize": 0}}]},
          {"name": "Sound", "audio": {}, "behaviours": [{"class": "AudioManager", "fields": {"Source_SE": "Sound", "clip": [
            "se/old.wav",
            "se/old2.wav",
          ]}}]}
        ]}
        """;

    /// <summary>
    /// Texts for the Title label of the constant scene. Sizes are given per language code; a
    /// language left out has no entry in the size table.
    /// </summary>
    private static LabelTexts Hello(string ja = "こんにちは", string ko = "안녕하세요", string zh = "您好", params (string, int)[] sizes) =>
        new("Title", "Hello", new Dictionary<string, string> { ["ja"] = ja, ["ko"] = ko, ["zh-Hant"] = zh }, sizes.ToDictionary(s => s.Item1, s => s.Item2));

    /// <summary>
    /// Stands in for the tables with the scene name "t", which is why the expected messages speak
    /// of t.json, and with three clips where the scene has two, so the list has to grow.
    /// </summary>
    private static string Rewrite(string json, params LabelTexts[] labels) =>
        HandWrittenScenes.Rewrite("t", json, labels.ToDictionary(l => l.Path), ["se/a.wav", "se/b.wav", "se/c.wav"]);

    /// <summary>
    /// The scene named by Generated is left out, since it is not written by hand.
    /// </summary>
    public static TheoryData<string> HandWritten() => new(Checkout.SceneNames.Where(s => s != HandWrittenScenes.Generated));

    [Theory]
    [MemberData(nameof(HandWritten))]
    public void Writing_a_shipped_scene_from_its_tables_changes_no_byte(string scene)
    {
        string json = File.ReadAllText(Path.Combine(Checkout.ContentFolder, "scenes", scene + ".json"));
        // Compared to a bool first, so that a failure prints the command to run and not two whole
        // scenes.
        bool same = json == HandWrittenScenes.Rewrite(scene, json, LabelTexts.Load(Checkout.Root, scene), [.. SoundEffect.ClipTable]);
        Assert.True(same, $"content/scenes/{scene}.json is not as the sound tables and tools/Content/Texts/{scene}.json say: run `dotnet run --project tools/Content`");
    }

    [Fact]
    public void Only_the_values_change_and_the_layout_stays()
    {
        // The expected text is the input with only the values swapped. Only Chinese is given a
        // size, so its 0 becomes 70 while the Japanese and Korean sizes stay 0. The two old clips
        // become three, each on a line of its own with the same indent and closing comma.
        string expected = Scene
            .Replace("\"JapaneseText\": \"old\"", "\"JapaneseText\": \"こんにちは\"")
            .Replace("\"koreanText\": \"old\"", "\"koreanText\": \"안녕하세요\"")
            .Replace("\"ChineseText\": \"old\", \"ChineseFontSize\": 0", "\"ChineseText\": \"您好\", \"ChineseFontSize\": 70")
            .Replace("\"se/old.wav\",\n    \"se/old2.wav\",\n", "\"se/a.wav\",\n    \"se/b.wav\",\n    \"se/c.wav\",\n");
        Assert.Equal(expected, Rewrite(Scene, Hello(sizes: ("zh-Hant", 70))));
    }

    [Fact]
    public void A_field_the_scene_lacks_is_added_after_its_languages_text_and_a_size_of_0_is_not()
    {
        // The scene has no Korean text and no sizes at all. The Japanese size 40 goes in right
        // after the Japanese text, and the Korean text follows it, before the Chinese; no size
        // field appears for Korean or Chinese, which have none in the table.
        string scene = """{"objects": [{"name": "Title", "text": {"value": "Hello"}, "behaviours": [{"class": "TextLocalizer", "fields": {"JapaneseText": "x", "ChineseText": "y"}}]}]}""";
        Assert.Equal(
            """{"objects": [{"name": "Title", "text": {"value": "Hello"}, "behaviours": [{"class": "TextLocalizer", "fields": {"JapaneseText": "a", "JapaneseFontSize": 40, "koreanText": "b", "ChineseText": "c"}}]}]}""",
            Rewrite(scene, Hello("a", "b", "c", ("ja", 40))));
    }

    /// <summary>
    /// Each row spoils one thing: the label's path, its English text, or its Korean text, where an
    /// empty string counts as missing.
    /// </summary>
    [Theory]
    [InlineData("Other", "Hello", "ko", "t.json: Title carries a TextLocalizer, and tools/Content/Texts/t.json has no texts for it")]
    [InlineData("Title", "Goodbye", "ko", "t.json: Title says \"Hello\", and tools/Content/Texts/t.json has its texts for \"Goodbye\"")]
    [InlineData("Title", "Hello", "", "tools/Content/Texts/t.json: Title (\"Hello\") has no Korean text (\"ko\")")]
    public void A_label_and_its_texts_that_do_not_match_stop_the_command_naming_both(string path, string english, string korean, string message)
    {
        var texts = new LabelTexts(path, english, new Dictionary<string, string> { ["ja"] = "a", ["ko"] = korean, ["zh-Hant"] = "c" }, new Dictionary<string, int>());
        var e = Assert.Throws<InvalidDataException>(() => Rewrite(Scene, texts));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Texts_for_a_label_the_scene_lacks_stop_the_command()
    {
        // Title keeps its valid texts, so the extra Ghost entry is the only thing left to refuse.
        var ghost = Hello() with { Path = "Ghost" };
        var e = Assert.Throws<InvalidDataException>(() => Rewrite(Scene, Hello(), ghost));
        Assert.Equal("tools/Content/Texts/t.json: Ghost: no such label with a TextLocalizer in t.json", e.Message);
    }

    [Fact]
    public void Every_hand_written_label_has_its_texts_in_the_table_of_every_language()
    {
        // A language missing from the table reads as null here and fails just as a blank text
        // does.
        foreach (var scene in HandWritten())
            foreach (var label in LabelTexts.Load(Checkout.Root, scene).Values)
                foreach (var language in Languages.All)
                    Assert.False(string.IsNullOrWhiteSpace(label.Texts.GetValueOrDefault(language.Code)), $"{scene}: {label.Path} has no {language.Code} text");
    }

    [Fact]
    public void A_builders_failure_is_told_by_its_innermost_cause_in_one_line()
    {
        // Two wrappers around the real cause, whose message holds a line break: the description
        // must skip both wrappers and turn the break into a space.
        var wrapped = new System.Reflection.TargetInvocationException(
            new TypeInitializationException("SoundMaker.Effects.SoundEffect", new InvalidOperationException("Sound effect numbers have a gap\nor a repeat at 34")));
        Assert.Equal("Sound effect numbers have a gap or a repeat at 34", BuilderFailure.Describe(wrapped));
    }
}
