/*
 * Checks how a label's texts become the localizer's JSON fields, and that a missing or unknown
 * language code throws a RoomTableException with an exact message.
 */
using RoomBuilder.Scene;

namespace RoomEscape.Content.Tests;

/// <summary>The room's labels hold their texts by language code, and each label carries every language of the table.</summary>
public class WordsTests
{
    [Fact]
    public void A_labels_localizer_fields_come_from_its_texts_by_code_in_the_tables_order()
    {
        var words = new Words("Music") { ["ja"] = "音楽", ["ko"] = "음악", ["zh-Hant"] = "音樂" }.Sized("ko", 40);

        Assert.Equal(
            """{"JapaneseText":"音楽","JapaneseFontSize":0,"koreanText":"음악","koreanFontSize":40,"ChineseText":"音樂","ChineseFontSize":0}""",
            words.LocalizerFields().ToJsonString(new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
    }

    [Fact]
    public void A_label_without_a_language_of_the_table_or_with_a_code_the_table_lacks_stops_the_build()
    {
        var missing = Assert.Throws<RoomTableException>(() => new SceneNode("Heading").Saying(new Words("Music") { ["ja"] = "音楽", ["zh-Hant"] = "音樂" }, 60, "#ffffff"));
        Assert.Equal("Heading: \"Music\" has no Korean text", missing.Message);
        // No node is involved here: filling the Words is enough to throw, so the message names
        // only the text.
        var unknown = Assert.Throws<RoomTableException>(() => new Words("Music") { ["fr"] = "Musique" });
        Assert.Equal("\"Music\": \"fr\" is not a language of the table (src/Game/Presentation/Languages.cs)", unknown.Message);
    }
}
