using RoomEscape.Game.Comforts;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Presentation;

/// <summary>
/// Answers the taps the rules refuse: when a tap on a button that carries captions changed nothing
/// (no flag, no sound, no move: the tap's own feedback says so), the caption for the state shows
/// on <see cref="Band"/> for <see cref="Seconds"/>, and the place gives a short shake, unless the
/// player asked for less motion. It only looks: it never changes a flag, plays no sound, and shows
/// and hides nothing (the band's image and the place's copy are switched on and off, the objects
/// stay as they are), so the rules and the state the room checker keys on stay as they were.
/// </summary>
public sealed class RefusalAnswers : Behaviour
{
    public const float Seconds = 1.8f;

    /// <summary>How long the copy of a place that shakes is drawn: its shake and a little more.</summary>
    public const float ShakeSeconds = 0.35f;

    public GameObject Band = null!;
    public Text Line = null!;

    private long seen;
    private double shownUntil = double.NegativeInfinity, copyUntil;
    private Image? band, copy;
    private TextLanguage language;

    /// <summary>A place to look at that the rules never act on: the tap changes nothing, and its caption answers it.</summary>
    public void Look() { }

    /// <summary>The caption showing now, or null.</summary>
    public TapCaption? Showing { get; private set; }

    protected override void Start()
    {
        language = SystemLanguages.Of(App.SystemLanguage);
        band = Band?.GetComponent<Image>();
        seen = World.Feedback.TapCount;
        Hide();
    }

    protected override void Update()
    {
        var feedback = World.Feedback;
        long newest = feedback.TapCount;
        double now = Time.Time;
        if (newest != seen && FlagManager.Instance is { } store)
            for (long n = Math.Max(seen + 1, newest - TapFeedback.Kept + 1); n <= newest; n++)
                if (feedback.Tap(n) is { Changed: false, Button: { IsDestroyed: false } button } && TapCaption.For(button, store.flags) is { } caption)
                    Answer(caption, now);
        seen = newest;
        if (copy is not null && now >= copyUntil)
        {
            copy.Enabled = false;
            copy = null;
        }
        if (Showing is not null && now >= shownUntil) Hide();
        // A window that rests between frames wakes to take the caption and the shaking copy away.
        if (copy is not null) WakeAt(copyUntil);
        if (Showing is not null) WakeAt(shownUntil);
    }

    private void Answer(TapCaption caption, double now)
    {
        Showing = caption;
        shownUntil = now + Seconds;
        if (Line is not null) Line.Value = caption.In(language);
        if (band is not null) band.Enabled = true;
        if (caption.Thing is not { IsDestroyed: false } thing || ReducedMotion.IsOn(World.Preferences)) return;
        if (caption.ThingIsCopy && thing.GetComponent<Image>() is { } image)
        {
            if (copy is not null && copy != image) copy.Enabled = false;
            image.Enabled = true;
            copy = image;
            copyUntil = now + ShakeSeconds;
        }
        World.Feedback.Shake(thing, now);
    }

    private void Hide()
    {
        Showing = null;
        if (Line is not null) Line.Value = "";
        if (band is not null) band.Enabled = false;
    }
}
