using RoomEscape.Game.Presentation;

namespace RoomEscape.Game.Comforts;

/// <summary>What self-voicing says when the focus ring stops on this object: the place's own name in the player's language.</summary>
public sealed class SpokenName : Behaviour
{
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

    /// <summary>
    /// What the ring's stop is called: its own <see cref="SpokenName"/>, else the label written on it
    /// (a window's button, the menu's rows), else null: a stop nobody named.
    /// </summary>
    public static string? Of(GameObject o, TextLanguage language)
    {
        if (o.GetComponent<SpokenName>() is { } name) return name.In(language);
        if (o.GetComponent<Text>() is { Value.Length: > 0 } own) return own.Value;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].GetComponent<Text>() is { Enabled: true, Value.Length: > 0 } label) return label.Value;
        return null;
    }
}
