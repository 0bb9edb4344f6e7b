using RoomEscape.Game.Presentation;
using RoomEscape.Game.Puzzles;

namespace RoomEscape.Game.Comforts;

/// <summary>
/// What a box's dial shows, said after the dial's name ("the first dial, 9 o'clock"): a player who
/// cannot see the faces reads and sets the dials by ear. The faces are listed by picture index, as
/// the box steps through them.
/// </summary>
public sealed class DialFace : Behaviour
{
    public CombinationBox? Box;
    [FieldRange(0, 3)]
    public int Dial;
    public string[] English = [];
    public string[] JapaneseText = [];
    public string[] koreanText = [];
    public string[] ChineseText = [];

    /// <summary>The face the dial shows now in the language (English where that language has none), or null.</summary>
    public string? In(TextLanguage language)
    {
        if (Box is null || (uint)Dial > 3) return null;
        int face = Box.DialAt(Dial);
        var own = language switch
        {
            TextLanguage.Japanese => JapaneseText,
            TextLanguage.Korean => koreanText,
            TextLanguage.TraditionalChinese => ChineseText,
            _ => English,
        };
        if ((uint)face < (uint)own.Length && own[face].Length > 0) return own[face];
        return (uint)face < (uint)English.Length ? English[face] : null;
    }

    /// <summary>How a face follows a name in the language: a comma of its own script.</summary>
    public static string Separator(TextLanguage language) => language switch
    {
        TextLanguage.Japanese => "、",
        TextLanguage.TraditionalChinese => "，",
        _ => ", ",
    };
}
