using RoomEscape.Game.State;

namespace RoomEscape.Game.Presentation;

/// <summary>Which selection a caption answers: either, none, or any item.</summary>
public enum CaptionSelection { Either, NothingSelected, ItemSelected }

/// <summary>
/// What a place says when a tap on it changes nothing: one line in the player's language, for the
/// state its flags describe (every flag of <see cref="All"/> set, none of <see cref="None"/>, and
/// the selection). A button may carry several; the first that holds answers. It answers only: its
/// button's operations and the rules stay as they are, and <see cref="Look"/> is an operation that
/// does nothing, for a place the rules never act on (a barred door, a plant).
/// </summary>
public sealed class TapCaption : Behaviour
{
    public List<int> All = new();
    public List<int> None = new();
    public CaptionSelection Selection;
    public string English = "";
    public string Japanese = "";
    public string Korean = "";
    public string Chinese = "";

    /// <summary>What shakes as the caption shows (the drawn thing), or null.</summary>
    public GameObject? Shakes;

    /// <summary><see cref="Shakes"/> is a copy of the place cut from its view, drawn only while it shakes.</summary>
    public bool CopyOfPlace;

    protected override void Start()
    {
        if (CopyOfPlace && Shakes?.GetComponent<Image>() is { } copy) copy.Enabled = false;
    }

    /// <summary>A place to look at: the tap changes nothing, and the caption answers it.</summary>
    public void Look() { }

    /// <summary>Whether this caption answers a tap in the state the flags are in now.</summary>
    public bool Holds(bool[] flags)
    {
        for (int i = 0; i < All.Count; i++)
            if ((uint)All[i] >= (uint)flags.Length || !flags[All[i]]) return false;
        for (int i = 0; i < None.Count; i++)
            if ((uint)None[i] < (uint)flags.Length && flags[None[i]]) return false;
        if (Selection == CaptionSelection.Either) return true;
        bool selected = false;
        for (int n = 1; n <= Flag.ItemCount; n++) selected |= flags[Flag.Selected(n)];
        return selected == (Selection == CaptionSelection.ItemSelected);
    }

    public string In(TextLanguage language) => language switch
    {
        TextLanguage.Japanese when Japanese.Length > 0 => Japanese,
        TextLanguage.Korean when Korean.Length > 0 => Korean,
        TextLanguage.TraditionalChinese when Chinese.Length > 0 => Chinese,
        _ => English,
    };

    /// <summary>The caption of the object's that answers the flags now, the first that holds; null when none does.</summary>
    public static TapCaption? For(GameObject button, bool[] flags)
    {
        var components = button.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is TapCaption c && c.Enabled && c.Holds(flags)) return c;
        return null;
    }
}
