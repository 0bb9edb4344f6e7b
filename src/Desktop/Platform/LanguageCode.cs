using System.Globalization;

namespace RoomEscape.Desktop.Platform;

/// <summary>The system language as the game names it: a two-letter code, with the script for Chinese.</summary>
public static class LanguageCode
{
    public static string Of(CultureInfo culture)
    {
        if (culture.Name.Length == 0) return "en"; // the invariant culture: no language set
        string two = culture.TwoLetterISOLanguageName;
        if (two != "zh") return two;
        for (var c = culture; c.Name.Length > 0; c = c.Parent)
        {
            if (c.Name.Contains("Hant", StringComparison.OrdinalIgnoreCase)) return "zh-Hant";
            if (c.Name.Contains("Hans", StringComparison.OrdinalIgnoreCase)) return "zh-Hans";
        }
        // Taiwan, Hong Kong and Macau write traditional characters.
        string name = culture.Name;
        return name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase) || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase) ? "zh-Hant" : "zh-Hans";
    }
}
