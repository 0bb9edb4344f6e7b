using System.Reflection;

namespace RoomEscape.Game.Presentation;

/// <summary>
/// Replaces its label's text, and its size where one is given, for Korean, Traditional Chinese and
/// Japanese systems; every other language keeps the scene's English text and size. Which fields
/// belong to which language is the language table's (<see cref="Languages"/>).
/// </summary>
public sealed class TextLocalizer : Behaviour
{
    public string JapaneseText = "";
    /// <summary>0 keeps the label's size.</summary>
    [FieldRange(0, 1000)] // 0 keeps the scene's size
    public int JapaneseFontSize;
    public string koreanText = "";
    [FieldRange(0, 1000)] // 0 keeps the scene's size
    public int koreanFontSize;
    public string ChineseText = "";
    [FieldRange(0, 1000)] // 0 keeps the scene's size
    public int ChineseFontSize;

    private static readonly (Language Row, FieldInfo Text, FieldInfo Size)[] Fields =
        [.. Languages.All.Select(l => (l, FieldOf(l.TextField), FieldOf(l.SizeField)))];

    protected override void Start()
    {
        if (GameObject.GetComponent<Text>() is not { } label) return;
        if (SystemLanguages.RowOf(App.SystemLanguage) is not { } language) return;
        foreach (var (row, text, size) in Fields)
            if (row == language) Apply(label, (string?)text.GetValue(this), (int)size.GetValue(this)!);
    }

    private static void Apply(Text label, string? text, int fontSize)
    {
        label.Value = text ?? ""; // a scene's null reads as no text, not as a broken label
        if (fontSize != 0) label.FontSize = fontSize;
    }

    private static FieldInfo FieldOf(string name) =>
        typeof(TextLocalizer).GetField(name) ?? throw new InvalidOperationException($"TextLocalizer has no field {name} for the language table");
}
