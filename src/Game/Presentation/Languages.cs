namespace RoomEscape.Game.Presentation;

/// <summary>
/// One language the game has its own texts and font for: its code (the key of every translated
/// text), its CJK font under content/fonts, the system language tags that choose it, and the pair
/// of <see cref="TextLocalizer"/> fields that carry its text and size in the scenes.
/// </summary>
/// <param name="Subtag">The system tag's first part ("zh" of "zh-TW").</param>
/// <param name="Script">The script a tag must name when it names one ("Hant"); null takes any.</param>
/// <param name="Regions">Without a script in the tag, the regions that choose this language; empty takes any.</param>
public sealed record Language(
    TextLanguage Id, string Code, string Name, string FontFile,
    string Subtag, string? Script, string[] Regions,
    string TextField, string SizeField);

/// <summary>The game's languages besides English, which every label has and every other system reads.</summary>
public static class Languages
{
    /// <summary>The code of the texts every label is written in first, in the scene's own text.</summary>
    public const string English = "en";

    public static IReadOnlyList<Language> All { get; } =
    [
        new(TextLanguage.Japanese, "ja", "Japanese", "NotoSansCJKjp-Subset.otf", "ja", null, [],
            nameof(TextLocalizer.JapaneseText), nameof(TextLocalizer.JapaneseFontSize)),
        new(TextLanguage.Korean, "ko", "Korean", "NotoSansCJKkr-Subset.otf", "ko", null, [],
            nameof(TextLocalizer.koreanText), nameof(TextLocalizer.koreanFontSize)),
        new(TextLanguage.TraditionalChinese, "zh-Hant", "Traditional Chinese", "NotoSansCJKtc-Subset.otf", "zh", "Hant", ["TW", "HK", "MO"],
            nameof(TextLocalizer.ChineseText), nameof(TextLocalizer.ChineseFontSize)),
    ];

    /// <summary>The row of a language, or null for English.</summary>
    public static Language? Of(TextLanguage id)
    {
        foreach (var language in All)
            if (language.Id == id) return language;
        return null;
    }

    /// <summary>The row of a code ("ko", "zh-Hant"), or null for a code the table lacks.</summary>
    public static Language? OfCode(string code)
    {
        foreach (var language in All)
            if (string.Equals(language.Code, code, StringComparison.OrdinalIgnoreCase)) return language;
        return null;
    }
}
