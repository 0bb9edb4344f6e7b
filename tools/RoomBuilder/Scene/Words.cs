using System.Text.Json.Nodes;
using RoomEscape.Game.Presentation;

namespace RoomBuilder.Scene;

/// <summary>
/// A label a player reads, in English and in the languages of the language table
/// (<see cref="Languages.All"/>: Japanese, Korean, Traditional Chinese). A size other than 0
/// replaces the label's size for that language, for a translation that would not fit otherwise.
/// </summary>
public sealed record Words(string En, string Ja, string Ko, string Zh, int JaSize = 0, int KoSize = 0, int ZhSize = 0)
{
    /// <summary>The text and size for a language's code.</summary>
    public (string Text, int Size) In(string code) => code switch
    {
        "ja" => (Ja, JaSize),
        "ko" => (Ko, KoSize),
        "zh-Hant" => (Zh, ZhSize),
        _ => throw new RoomTableException($"\"{En}\": Words has no text for the language \"{code}\""),
    };

    /// <summary>The fields of the label's <c>TextLocalizer</c>, written from the language table.</summary>
    public JsonObject LocalizerFields()
    {
        var fields = new JsonObject();
        foreach (var language in Languages.All)
        {
            var (text, size) = In(language.Code);
            fields[language.TextField] = text;
            fields[language.SizeField] = size;
        }
        return fields;
    }
}

public static class TranslatedLabel
{
    /// <summary>The label's English text, with the behaviour that swaps in the system language's.</summary>
    public static SceneNode Saying(this SceneNode node, Words words, double fontSize, string color, string align = "center")
    {
        foreach (var language in Languages.All)
            if (string.IsNullOrWhiteSpace(words.In(language.Code).Text)) throw new RoomTableException($"{node.Name}: \"{words.En}\" has no {language.Name} text");
        return node.Saying(words.En, fontSize, color, align).Carrying("TextLocalizer", words.LocalizerFields());
    }
}
