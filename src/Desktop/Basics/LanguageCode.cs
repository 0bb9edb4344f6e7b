using System.Globalization;

namespace RoomEscape.Desktop.Basics;

/// <summary>The system language as the game names it: a two-letter code, with the script for Chinese.</summary>
public static class LanguageCode
{
    /// <summary>
    /// A code given on the command line, in the game's form ("ja-JP" reads "ja", "zh-TW" reads
    /// "zh-Hant"); null for anything that is not a language tag.
    /// </summary>
    public static string? TryParse(string text)
    {
        var parts = text.Split('-');
        if (parts[0].Length is < 2 or > 3 || !parts[0].All(char.IsAsciiLetter)) return null;
        if (parts.Skip(1).Any(p => p.Length is < 2 or > 8 || !p.All(char.IsAsciiLetterOrDigit))) return null;
        try
        {
            return Of(CultureInfo.GetCultureInfo(text));
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The player's language. A Mac app started from the Finder gets no LANG, and .NET's culture
    /// there follows the languages the bundle declares; the system's own list of preferred
    /// languages (which SDL reads) is asked first.
    /// </summary>
    public static unsafe string OfSystem()
    {
        if (OperatingSystem.IsMacOS())
        {
            int count;
            var locales = SDL.SDL3.SDL_GetPreferredLocales(&count);
            if (locales is not null)
            {
                string? first = null;
                if (count > 0 && locales[0] is not null && System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)locales[0]->language) is { Length: > 0 } language)
                {
                    string? country = System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)locales[0]->country);
                    first = TryParse(country is { Length: > 0 } ? language + "-" + country : language);
                }
                SDL.SDL3.SDL_free(locales);
                if (first is not null) return first;
            }
        }
        return Of(CultureInfo.CurrentUICulture);
    }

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
