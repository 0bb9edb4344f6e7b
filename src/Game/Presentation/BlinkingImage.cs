namespace RoomEscape.Game.Presentation;

/// <summary>
/// Flips whether one named image is drawn, every <see cref="interval"/> seconds of the clock. A
/// toggle that falls due while it may not happen waits, and the ones missed come one per frame later.
/// </summary>
public abstract class BlinkingImage : Behaviour
{
    /// <summary>The clock value after which the next toggle happens.</summary>
    public float nextTime;
    [FieldRange(0.01, 86400)] // none or less would toggle every frame for ever
    public float interval = 1;

    /// <summary>The name of the scene object whose image blinks.</summary>
    protected abstract string ImageName { get; }

    /// <summary>Whether a toggle may happen in this frame.</summary>
    protected virtual bool MayToggle => true;

    protected override void Start() => nextTime = Clock;

    protected override void Update()
    {
        if (!MayToggle) return; // whatever lets it toggle again comes with a frame of its own
        if (Clock > nextTime)
        {
            // No such object, or one without an image: nothing blinks, and the time still moves on.
            if (World.Find(ImageName)?.GetComponent<Image>() is { } image) image.Enabled = !image.Enabled;
            nextTime += interval;
        }
        WakeAt(nextTime);
    }

    // The clock as the float the fields hold, so the first frame compares equal to the start value.
    private float Clock => (float)Time.Time;
}
