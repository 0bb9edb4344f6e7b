using RoomEscape.Game.State;

namespace RoomEscape.Game.Presentation;

/// <summary>Which selection a caption answers: either, none, or any item.</summary>
public enum CaptionSelection { Either, NothingSelected, ItemSelected }

/// <summary>
/// What a place says when a tap on it changes nothing: one line in the player's language, for the
/// state its flags describe (every flag of <see cref="All"/> set, none of <see cref="None"/>, and
/// the selection). A button may carry several; the first that holds answers. It answers only: its
/// button's operations and the rules stay as they are (a place the rules never act on, a barred door
/// or a plant, calls <see cref="RefusalAnswers.Look"/>, which does nothing).
/// </summary>
public sealed class TapCaption : Behaviour
{
    public List<int> All = new();
    public List<int> None = new();
    public CaptionSelection Selection;
    // Named as TextLocalizer's are, so the fonts' subsets take their characters in.
    public string English = "";
    public string JapaneseText = "";
    public string koreanText = "";
    public string ChineseText = "";

    /// <summary>The button's parent is the drawn thing that shakes (a picture laid over the view that carries the button).</summary>
    public bool ShakesParent;

    /// <summary>The name of the button's child that is a copy of the place cut from its view, drawn only while it shakes.</summary>
    public const string CopyName = "Copy";

    /// <summary>What shakes as the caption shows, or null; <see cref="ThingIsCopy"/> when it is drawn only then.</summary>
    public GameObject? Thing { get; private set; }
    public bool ThingIsCopy { get; private set; }

    protected override void Start()
    {
        if (ShakesParent) Thing = GameObject.Parent;
        else if (GameObject.FindChild(CopyName) is { } copy)
        {
            Thing = copy;
            ThingIsCopy = true;
            if (copy.GetComponent<Image>() is { } image) image.Enabled = false;
        }
    }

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
        TextLanguage.Japanese when JapaneseText.Length > 0 => JapaneseText,
        TextLanguage.Korean when koreanText.Length > 0 => koreanText,
        TextLanguage.TraditionalChinese when ChineseText.Length > 0 => ChineseText,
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
