using RoomEscape.Game.Presentation;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Comforts;

/// <summary>
/// What self-voicing says when the focus ring stops on this object: the place's own name in the
/// player's language. A place that looks another way as the game goes on may carry several, each
/// for the state its flags describe (every flag of <see cref="All"/> set, none of <see cref="None"/>); the first that holds is said.
/// </summary>
public sealed class SpokenName : Behaviour
{
    public List<int> All = new();
    public List<int> None = new();
    public string English = "";
    public string JapaneseText = "";
    public string koreanText = "";
    public string ChineseText = "";

    /// <summary>The text given for a language, empty where none is (<see cref="In"/> says the English then).</summary>
    private string Written(TextLanguage language) => language switch
    {
        TextLanguage.Japanese => JapaneseText,
        TextLanguage.Korean => koreanText,
        TextLanguage.TraditionalChinese => ChineseText,
        _ => English,
    };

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
        if (Holding(o) is { } name)
            return FaceOf(o, language) is { } face ? name.In(language) + DialFace.Separator(language) + face : name.In(language);
        if (o.GetComponent<Text>() is { Value.Length: > 0 } own) return own.Value;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].GetComponent<Text>() is { Enabled: true, Value.Length: > 0 } label) return label.Value;
        return null;
    }

    /// <summary>What the stop shows that its name goes with (a dial's face), or null; no string is made.</summary>
    public static string? FaceOf(GameObject o, TextLanguage language) => o.GetComponent<DialFace>()?.In(language);

    /// <summary>The object's first name whose flags hold now (the flags are read only for a name that has some).</summary>
    private static SpokenName? Holding(GameObject o)
    {
        var components = o.Components;
        bool[]? flags = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not SpokenName { Enabled: true } name) continue;
            if (name.All.Count == 0 && name.None.Count == 0) return name;
            flags ??= FlagManager.Instance.flags;
            if (name.Holds(flags)) return name;
        }
        return null;
    }

    private bool Holds(bool[] flags)
    {
        for (int i = 0; i < All.Count; i++)
            if ((uint)All[i] >= (uint)flags.Length || !flags[All[i]]) return false;
        for (int i = 0; i < None.Count; i++)
            if ((uint)None[i] < (uint)flags.Length && flags[None[i]]) return false;
        return true;
    }

    // Words that say what a stop is, not which one: a player cannot go by them.
    private static readonly string[] Generic = ["button", "hotspot", "spot", "area", "place", "image", "object", "thing", "item", "label"];

    /// <summary>
    /// What keeps a ring stop from having a name a player can go by, or null when it has one: no
    /// name at all, a generic word, or a <see cref="SpokenName"/> missing one of the languages (it
    /// would say the English to a player of that language).
    /// </summary>
    public static string? Lacks(GameObject o)
    {
        foreach (var own in o.Components.OfType<SpokenName>())
        {
            if (own.English.Trim().Length == 0) return "its spoken name has no English";
            foreach (var language in Languages.All)
                if (own.Written(language.Id).Trim().Length == 0) return $"its spoken name \"{own.English}\" has no {language.Name}";
        }
        string? name = Of(o, TextLanguage.English)?.Trim();
        if (string.IsNullOrEmpty(name)) return "no spoken name";
        string word = name.StartsWith("the ", StringComparison.OrdinalIgnoreCase) ? name[4..] : name;
        return Array.Exists(Generic, g => string.Equals(g, word, StringComparison.OrdinalIgnoreCase)) ? $"only the generic \"{name}\"" : null;
    }
}
