namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Which SAPI voice says a language: a voice's token names the languages it speaks by their Windows
/// language ids in hex ("Language=411"), and the game asks for its own, best first.
/// </summary>
public static class SapiLanguages
{
    /// <summary>
    /// The token attributes to try for a language code ("en", "ja", "ko", "zh-Hant"), best first;
    /// empty for a code without a voice of its own (the default voice says it).
    /// </summary>
    public static IReadOnlyList<string> Attributes(string code) => code switch
    {
        "en" => ["Language=409", "Language=809"],
        "ja" => ["Language=411"],
        "ko" => ["Language=412"],
        // Taiwan's voice, then Hong Kong's: both read traditional characters; then the mainland's, which reads them too.
        "zh-Hant" => ["Language=404", "Language=C04", "Language=804"],
        _ => [],
    };
}
