namespace RoomEscape.Game.Presentation;

/// <summary>The languages the game has its own texts and fonts for (<see cref="Languages.All"/>); every other one reads English.</summary>
public enum TextLanguage { English, Japanese, Korean, TraditionalChinese }

/// <summary>Which of the game's languages a system language code ("ja", "ko-KR", "zh-Hant", "zh-TW") stands for.</summary>
public static class SystemLanguages
{
    public static TextLanguage Of(string? code) => RowOf(code)?.Id ?? TextLanguage.English;

    /// <summary>The table's row for a system language code, or null where the game reads English.</summary>
    public static Language? RowOf(string? code)
    {
        if (string.IsNullOrEmpty(code)) return null;
        string[] parts = code.Replace('_', '-').Split('-');
        foreach (var language in Languages.All)
            if (Chooses(language, parts)) return language;
        return null; // Simplified Chinese, for one, has no texts of its own
    }

    // A script, when the tag gives one, decides; else the region does (Taiwan, Hong Kong and Macau
    // write traditional characters).
    private static bool Chooses(Language language, string[] parts)
    {
        if (!Is(parts[0], language.Subtag)) return false;
        if (language.Script is null) return true;
        foreach (string p in parts.AsSpan(1))
            if (IsScript(p)) return Is(p, language.Script);
        foreach (string p in parts.AsSpan(1))
            foreach (string region in language.Regions)
                if (Is(p, region)) return true;
        return language.Regions.Length == 0;
    }

    private static bool IsScript(string part) => Is(part, "Hant") || Is(part, "Hans");

    private static bool Is(string part, string name) => string.Equals(part, name, StringComparison.OrdinalIgnoreCase);
}
