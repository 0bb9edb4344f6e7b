using RoomEscape.Game.Audio;
using RoomEscape.Game.Comforts;
using RoomEscape.Game.Room;

namespace RoomEscape.Game.Presentation;

/// <summary>
/// Shows each sound the room makes in words while the player's sound captions are on: the caption
/// of what was heard (its <see cref="SoundCaption"/> on this object) shows on <see cref="Line"/>
/// for <see cref="Seconds"/>, and what is heard later replaces it; the last two sounds heard in one
/// frame (a sequence's two parts) show together, a line each. Over a close-up the band stands at
/// <see cref="OverCloseUpY"/>, above the item's name plate. The band takes no taps and nothing
/// slides, so it asks nothing of reduced motion. With captions off it only keeps count, allocating nothing.
/// </summary>
public sealed class SoundCaptionBand : Behaviour
{
    public const float Seconds = 2f;

    public Text Line = null!;
    public GameObject? PanelItems;

    /// <summary>The band's height in the room's view while a close-up shows (its own place is below, over the views).</summary>
    public float OverCloseUpY;

    private readonly Dictionary<int, SoundCaption> captions = new();
    private long seen;
    private double shownUntil;
    private bool showing;
    private Image? band;
    private TextLanguage language;
    private float ownY;

    protected override void Start()
    {
        language = SystemLanguages.Of(App.SystemLanguage);
        band = GameObject.GetComponent<Image>();
        ownY = Transform.LocalPosition.Y;
        foreach (var component in GameObject.Components)
            if (component is SoundCaption c) captions[c.Sound] = c;
        seen = AudioManager.Instance is { } audio ? audio.HeardCount : 0;
        Hide();
    }

    protected override void Update()
    {
        if (AudioManager.Instance is not { } audio) return;
        long newest = audio.HeardCount;
        if (newest != seen)
        {
            if (SoundCaptions.IsOn(World.Preferences)) Show(audio, newest);
            seen = newest;
        }
        if (!showing) return;
        // A close-up that opens or closes while the caption shows takes it up or lets it down.
        bool overCloseUp = PanelItems is not null && CloseUpStrip.IndexAt(PanelItems.Transform.LocalPosition.X) >= 0;
        Transform.LocalPosition.Y = overCloseUp ? OverCloseUpY : ownY;
        if (Time.Time >= shownUntil) Hide();
        // A window that rests between frames wakes to take the caption away.
        else WakeAt(shownUntil);
    }

    private void Show(AudioManager audio, long newest)
    {
        string? text = null;
        for (long n = Math.Max(seen + 1, newest - 1); n <= newest; n++)
        {
            if (audio.Heard(n) is not { } sound || !captions.TryGetValue(sound, out var caption)) continue;
            string line = caption.In(language);
            text = text is null || text == line ? line : text + "\n" + line;
        }
        if (text is null) return;
        Line.Value = text;
        if (band is not null) band.Enabled = true;
        showing = true;
        shownUntil = Time.Time + Seconds;
    }

    private void Hide()
    {
        showing = false;
        if (Line is not null) Line.Value = "";
        if (band is not null) band.Enabled = false;
    }
}
