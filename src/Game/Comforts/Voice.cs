using RoomEscape.Game.Presentation;
using RoomEscape.Game.Room;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Comforts;

/// <summary>
/// What self-voicing says, decided once after each frame from what the player sees: a window that
/// opened (its texts, the hint among them) or a close-up that came up (its item's name), an item
/// picked up, changed in form or selected (its name, unless the close-up said it), a hint's text
/// that changed, the answer to a refused try, and where the focus ring stopped. A frame says at
/// most one line, what it saw joined in that order, so nothing it saw cuts another part of it, and
/// each event is said once. While self-voicing is off it only forgets, allocating nothing.
/// </summary>
public sealed class Voice
{
    /// <summary>The roots whose children are windows: one that turns on is read out.</summary>
    public static readonly string[] WindowRoots = ["Windows", "Quit", "LinkNotice"];

    private readonly HashSet<GameObject> open = new();
    private readonly Dictionary<GameObject, int> textsOf = new();
    private readonly List<string> parts = new();
    private readonly SpokenName?[] forms = new SpokenName?[Flag.ItemCount];
    private int selected;
    private GameObject? ringed, closeUp;
    private string? ringedFace;
    private TapCaption? answered;
    private World? world;
    private bool heard;
    private string? systemCode;
    private TextLanguage language;

    public void AfterFrame(World w, GameObject? focused)
    {
        if (!SelfVoicing.IsOn(w.Preferences) || w.Parts.Find<ISpeech>() is not { Unavailable: null } speech)
        {
            Forget();
            return;
        }
        if (world != w) Forget();
        world = w;
        // Read again only when the system's language changes: finding it cuts the code up.
        string code = w.App.SystemLanguage;
        if (!ReferenceEquals(code, systemCode))
        {
            systemCode = code;
            language = SystemLanguages.Of(code);
        }
        parts.Clear();
        Windows(w);
        CloseUp(w);
        Items(w);
        Answer(w);
        if (focused != ringed)
        {
            ringed = focused;
            ringedFace = focused is null ? null : SpokenName.FaceOf(focused, language);
            // Said already in this frame (the item just picked up, where the ring lands) is said once.
            if (focused is not null && Stop(focused) is { } name) SayOnce(name);
        }
        else if (focused is not null && !ReferenceEquals(SpokenName.FaceOf(focused, language), ringedFace))
        {
            // The stop the ring stands on shows another face (a dial turned by Enter): say it again.
            ringedFace = SpokenName.FaceOf(focused, language);
            if (SpokenName.Of(focused, language) is { } turned) SayOnce(turned);
        }
        // The first frame it is on only takes in what shows: that happened before the player asked.
        bool first = !heard;
        heard = true;
        if (parts.Count == 0 || first) return;
        speech.Say(string.Join("\n", parts), (Languages.Of(language)?.Code) ?? Languages.English);
    }

    /// <summary>Forgets what was seen: turned on again, the voice starts from what shows then.</summary>
    private void Forget()
    {
        if (world is null) return;
        open.Clear();
        textsOf.Clear();
        ringed = closeUp = null;
        ringedFace = null;
        answered = null;
        Array.Clear(forms);
        selected = 0;
        world = null;
        heard = false;
    }

    private void Windows(World w)
    {
        foreach (string rootName in WindowRoots)
        {
            if (w.Find(rootName) is not { } root) continue;
            var children = root.Children;
            for (int i = 0; i < children.Count; i++)
            {
                var window = children[i];
                if (!Shown(window))
                {
                    open.Remove(window);
                    textsOf.Remove(window);
                    continue;
                }
                int texts = TextsKey(window);
                bool opened = open.Add(window);
                if (opened || (textsOf.TryGetValue(window, out int before) && before != texts)) ReadOut(window);
                textsOf[window] = texts;
            }
        }
    }

    /// <summary>A window is open once it has come to rest over the view: on, and all of it on the canvas (a parked window waits beside it).</summary>
    public static bool Shown(GameObject window)
    {
        if (!window.ActiveInHierarchy) return false;
        var r = UiGeometry.RectOf(window);
        const float slack = 1f;
        return r.X >= -slack && r.Y >= -slack && r.Right <= CanvasLayout.ReferenceWidth + slack && r.Bottom <= CanvasLayout.ReferenceHeight + slack;
    }

    private void CloseUp(World w)
    {
        GameObject? shown = null;
        if (w.Find("Room")?.FindChild("PanelItems") is { } strip)
        {
            int k = CloseUpStrip.IndexAt(strip.Transform.LocalPosition.X);
            if (k >= 0) shown = strip.FindChild(CloseUpStrip.NameOf(k));
        }
        if (shown == closeUp) return;
        closeUp = shown;
        if (shown is not null) ReadOut(shown);
    }

    /// <summary>A slot whose shown form changed (an item picked up or changed) and a newly selected item say the item's name.</summary>
    private void Items(World w)
    {
        if (w.Find("ItemBar") is not { } bar || w.FindObjectOfType<FlagManager>() is not { } store) return;
        int now = 0;
        for (int n = 1; n <= Flag.ItemCount && now == 0; n++)
            if (store.flags[Flag.Selected(n)]) now = n;
        for (int n = 1; n <= Flag.ItemCount; n++)
        {
            var form = bar.FindChild(ItemNames.Slots[n - 1]) is { } slot ? ItemNames.Shown(slot) : null;
            if (form == forms[n - 1]) continue;
            forms[n - 1] = form;
            if (form is not null) SayOnce(form.In(language));
        }
        if (now == selected) return;
        selected = now;
        if (now > 0 && forms[now - 1] is { } chosen) SayOnce(chosen.In(language));
    }

    /// <summary>
    /// What the ring's stop is called: a slot of the item bar says the item it holds before its own
    /// name ("Silver key, Item slot 3"), as a screen reader says a control's content and then the control.
    /// </summary>
    private string? Stop(GameObject stop)
    {
        string? own = SpokenName.Of(stop, language);
        if (Array.IndexOf(ItemNames.Slots, stop.Name) < 0 || ItemNames.Shown(stop)?.In(language) is not { } item) return own;
        return own is null ? item : $"{item}, {own}";
    }

    // A close-up that came up in the same frame has said the item's name on its plate.
    private void SayOnce(string name)
    {
        if (!parts.Contains(name)) parts.Add(name);
    }

    private void Answer(World w)
    {
        var showing = w.FindObjectOfType<RefusalAnswers>()?.Showing;
        if (showing == answered) return;
        answered = showing;
        if (showing is not null) parts.Add(showing.In(language));
    }

    /// <summary>The texts that show under an object, in the tree's order.</summary>
    private void ReadOut(GameObject o)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<Text>() is { Enabled: true, Value.Length: > 0 } text) parts.Add(text.Value);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) ReadOut(children[i]);
    }

    /// <summary>A number that changes when a text under the window changes (the hint's next level).</summary>
    private static int TextsKey(GameObject o)
    {
        if (!o.ActiveInHierarchy) return 0;
        int key = o.GetComponent<Text>() is { Enabled: true } text ? text.Value.GetHashCode() : 0;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) key = key * 31 + TextsKey(children[i]);
        return key;
    }
}
