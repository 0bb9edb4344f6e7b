namespace RoomEscape.Game.Presentation;

/// <summary>The languages the game has its own texts and fonts for; every other one reads English.</summary>
public enum TextLanguage { English, Japanese, Korean, TraditionalChinese }

/// <summary>Which of the game's languages a system language code ("ja", "ko-KR", "zh-Hant", "zh-TW") stands for.</summary>
public static class SystemLanguages
{
    public static TextLanguage Of(string? code)
    {
        if (string.IsNullOrEmpty(code)) return TextLanguage.English;
        string[] parts = code.Replace('_', '-').Split('-');
        string language = parts[0];
        if (Is(language, "ja")) return TextLanguage.Japanese;
        if (Is(language, "ko")) return TextLanguage.Korean;
        if (!Is(language, "zh")) return TextLanguage.English;
        // A script, when given, decides; else Taiwan, Hong Kong and Macau write traditional characters.
        foreach (string p in parts.AsSpan(1))
        {
            if (Is(p, "Hant")) return TextLanguage.TraditionalChinese;
            if (Is(p, "Hans")) return TextLanguage.English;
        }
        foreach (string p in parts.AsSpan(1))
            if (Is(p, "TW") || Is(p, "HK") || Is(p, "MO")) return TextLanguage.TraditionalChinese;
        return TextLanguage.English; // Simplified Chinese has no texts of its own
    }

    private static bool Is(string part, string name) => string.Equals(part, name, StringComparison.OrdinalIgnoreCase);
}
