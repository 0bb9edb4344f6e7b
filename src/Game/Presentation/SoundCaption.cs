namespace RoomEscape.Game.Presentation;

/// <summary>
/// What one sound is, in words, in the player's language: the caption band carries one for every
/// sound of the clip table and one for each of the music's start and stop (written from the sound
/// table by the content command).
/// </summary>
public sealed class SoundCaption : Behaviour
{
    /// <summary>The sound number, or <c>AudioManager.MusicStarts</c> or <c>MusicStops</c>.</summary>
    public int Sound;
    // Named as TextLocalizer's are, so the fonts' subsets take their characters in.
    public string English = "";
    public string JapaneseText = "";
    public string koreanText = "";
    public string ChineseText = "";

    public string In(TextLanguage language) => language switch
    {
        TextLanguage.Japanese when JapaneseText.Length > 0 => JapaneseText,
        TextLanguage.Korean when koreanText.Length > 0 => koreanText,
        TextLanguage.TraditionalChinese when ChineseText.Length > 0 => ChineseText,
        _ => English,
    };
}
