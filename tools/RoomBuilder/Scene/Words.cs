using System.Text.Json.Nodes;

namespace RoomBuilder.Scene;

/// <summary>
/// A label a player reads, in English and in the three languages the game is translated into
/// (Japanese, Korean, Traditional Chinese). A size other than 0 replaces the label's size for that
/// language, for a translation that would not fit otherwise.
/// </summary>
public sealed record Words(string En, string Ja, string Ko, string Zh, int JaSize = 0, int KoSize = 0, int ZhSize = 0)
{
    /// <summary>The fields of the label's <c>TextLocalizer</c>.</summary>
    public JsonObject LocalizerFields() => new()
    {
        ["JapaneseText"] = Ja, ["JapaneseFontSize"] = JaSize,
        ["koreanText"] = Ko, ["koreanFontSize"] = KoSize,
        ["ChineseText"] = Zh, ["ChineseFontSize"] = ZhSize,
    };
}

public static class TranslatedLabel
{
    /// <summary>The label's English text, with the behaviour that swaps in the system language's.</summary>
    public static SceneNode Saying(this SceneNode node, Words words, double fontSize, string color, string align = "center")
    {
        foreach (var (language, text) in new[] { ("Japanese", words.Ja), ("Korean", words.Ko), ("Chinese", words.Zh) })
            if (string.IsNullOrWhiteSpace(text)) throw new RoomTableException($"{node.Name}: \"{words.En}\" has no {language} text");
        return node.Saying(words.En, fontSize, color, align).Carrying("TextLocalizer", words.LocalizerFields());
    }
}
