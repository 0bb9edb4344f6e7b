using System.Text.Json.Nodes;
using RoomEscape.Game.Presentation;

namespace RoomBuilder.Scene;

/// <summary>
/// A label a player reads: its English text and its text in each language of the language table
/// (<see cref="Languages.All"/>), keyed by the language's code:
/// <c>new Words("Music") { ["ja"] = "音楽", ["ko"] = "음악", ["zh-Hant"] = "音樂" }</c>.
/// A size other than 0 (<see cref="Sized"/>) replaces the label's size for that language, for a
/// translation that would not fit otherwise.
/// </summary>
public sealed class Words(string en)
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> sizes = new(StringComparer.Ordinal);

    public string En { get; } = en;

    /// <summary>The text in a language, by its code; empty where the table gives none.</summary>
    public string this[string code]
    {
        get => texts.GetValueOrDefault(code) ?? "";
        init => texts[Known(code)] = value;
    }

    /// <summary>The same words with another size for one language.</summary>
    public Words Sized(string code, int size)
    {
        sizes[Known(code)] = size;
        return this;
    }

    /// <summary>The text and size for a language's code.</summary>
    public (string Text, int Size) In(string code) => (this[code], sizes.GetValueOrDefault(code));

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

    private string Known(string code) =>
        Languages.OfCode(code) is not null ? code : throw new RoomTableException($"\"{En}\": \"{code}\" is not a language of the table (src/Game/Presentation/Languages.cs)");
}

public static class TranslatedLabel
{
    /// <summary>The label's English text, with the behaviour that swaps in the system language's.</summary>
    public static SceneNode Saying(this SceneNode node, Words words, double fontSize, string color, string align = "center")
    {
        foreach (var language in Languages.All)
            if (string.IsNullOrWhiteSpace(words[language.Code])) throw new RoomTableException($"{node.Name}: \"{words.En}\" has no {language.Name} text");
        return node.Saying(words.En, fontSize, color, align).Carrying("TextLocalizer", words.LocalizerFields());
    }
}
