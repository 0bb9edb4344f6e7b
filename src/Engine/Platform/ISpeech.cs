namespace RoomEscape.Engine.Platform;

/// <summary>
/// The system's speech, as a host finds it: says one line in a language ("en", "ja", "ko",
/// "zh-Hant"); a new line cuts the one before. The engine keeps no voice of its own: where the
/// system has none, <see cref="Unavailable"/> says why in one line and nothing is said.
/// </summary>
public interface ISpeech
{
    /// <summary>Null when lines can be said; else one line for the player on why not.</summary>
    string? Unavailable { get; }

    /// <summary>Says <paramref name="text"/> in the language of <paramref name="language"/>, cutting whatever is being said.</summary>
    void Say(string text, string language);

    /// <summary>Stops what is being said.</summary>
    void Stop();
}

/// <summary>No speech on this system: says nothing and tells why.</summary>
public sealed class NoSpeech(string why) : ISpeech
{
    public string? Unavailable => why;
    public void Say(string text, string language) { }
    public void Stop() { }
}
