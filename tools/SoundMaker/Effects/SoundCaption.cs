namespace SoundMaker.Effects;

/// <summary>
/// What a sound is, in words, for a player who cannot hear it: a short line in each of the game's
/// languages, shown by the room's caption band while the captions switch is on.
/// </summary>
public sealed record SoundCaption(string En, string Ja, string Ko, string Zh)
{
    /// <summary>The room's music as it starts and as it stops: the music window's switch, the room's start.</summary>
    public static SoundCaption MusicStarts { get; } = new("Quiet piano music begins", "静かなピアノの音楽が始まる", "잔잔한 피아노 음악이 시작된다", "安靜的鋼琴音樂響起");

    public static SoundCaption MusicStops { get; } = new("The music stops", "音楽が止まる", "음악이 멈춘다", "音樂停止");

    /// <summary>The line in a language of the game's table ("en" or its code), as the scenes key them.</summary>
    public string In(string code) => code switch
    {
        "ja" => Ja,
        "ko" => Ko,
        "zh-Hant" => Zh,
        _ => En,
    };
}
