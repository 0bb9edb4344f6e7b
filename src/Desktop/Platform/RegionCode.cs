namespace RoomEscape.Desktop.Platform;

/// <summary>
/// The region each desktop reports, read from its own strings: a two-letter country code in
/// upper case, or null when the system names none (a world region, "C", a language alone).
/// </summary>
public static class RegionCode
{
    /// <summary>Windows' geo name ("DE"; "001" for the world, which is no country).</summary>
    public static string? FromWindowsGeoName(string? geoName) => TwoLetters(geoName?.Trim());

    /// <summary>macOS' locale identifier, CFLocale's or AppleLocale's ("en_DE", "zh-Hant_TW", "de_DE@currency=EUR").</summary>
    public static string? FromAppleLocale(string? identifier) => FromIdentifier(identifier);

    /// <summary>
    /// A POSIX locale: the first of LC_ALL, LC_MESSAGES and LANG that is set decides, as it does for
    /// every program ("de_DE.UTF-8" is Germany; "C" or "en" names no region and the later ones are not read).
    /// </summary>
    public static string? FromPosixLocale(string? lcAll, string? lcMessages, string? lang)
    {
        foreach (var value in (ReadOnlySpan<string?>)[lcAll, lcMessages, lang])
            if (!string.IsNullOrWhiteSpace(value)) return FromIdentifier(value);
        return null;
    }

    /// <summary>language[_-]script?[_-]REGION, with an encoding after '.' and a modifier after '@'.</summary>
    private static string? FromIdentifier(string? identifier)
    {
        if (string.IsNullOrWhiteSpace(identifier)) return null;
        var text = identifier.Trim();
        int cut = text.IndexOfAny(['.', '@']);
        if (cut >= 0) text = text[..cut];
        var parts = text.Split('_', '-');
        // The first part is the language; the region is the first later part of two letters (a script has four).
        for (int i = 1; i < parts.Length; i++)
            if (TwoLetters(parts[i]) is { } region) return region;
        return null;
    }

    private static string? TwoLetters(string? part) =>
        part is { Length: 2 } && char.IsAsciiLetter(part[0]) && char.IsAsciiLetter(part[1]) ? part.ToUpperInvariant() : null;
}
