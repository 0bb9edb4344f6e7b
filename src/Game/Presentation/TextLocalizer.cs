namespace RoomEscape.Game.Presentation;

/// <summary>
/// Replaces its label's text, and its size where one is given, for Korean, Traditional Chinese and
/// Japanese systems; every other language keeps the scene's English text and size.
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

    protected override void Start()
    {
        if (GameObject.GetComponent<Text>() is not { } label) return;
        var language = SystemLanguages.Of(App.SystemLanguage);
        if (language == TextLanguage.Korean) Apply(label, koreanText, koreanFontSize);
        if (language == TextLanguage.TraditionalChinese) Apply(label, ChineseText, ChineseFontSize);
        if (language == TextLanguage.Japanese) Apply(label, JapaneseText, JapaneseFontSize);
    }

    private static void Apply(Text label, string? text, int fontSize)
    {
        label.Value = text ?? ""; // a scene's null reads as no text, not as a broken label
        if (fontSize != 0) label.FontSize = fontSize;
    }
}
