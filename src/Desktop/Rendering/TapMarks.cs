
namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// What a tap shows once it has landed, drawn from the taps the world publishes and never part of
/// the game: a soft ripple where every tap on a button lands, a short shake of the selected
/// slot when a tap with an item selected changed nothing, and the same shake of a thing the game
/// answers a refused tap with. With less motion asked for, no ripple (and the game shakes no thing).
/// </summary>
public sealed class TapMarks
{
    public const float RippleSeconds = 0.4f, ShakeSeconds = 0.32f;

    /// <summary>How far the slot swings each way at first, in canvas units, and how many times it swings.</summary>
    public const float ShakeUnits = 20, ShakeSwings = 3;

    private const float RippleFrom = 24, RippleTo = 110; // radius in canvas units

    private static readonly Color RippleFill = new(255, 246, 222, 80);
    private static readonly Color RippleEdge = new(255, 248, 230, 230);
    private static readonly Color RippleShadow = new(24, 14, 6, 120); // so the ring shows on pale pictures too

    private long newest;

    /// <summary>The slot shaking now, or null.</summary>
    public GameObject? Shaken { get; private set; }

    /// <summary>The thing the game shakes in answer to a refused tap, or null; it shakes as the slot does.</summary>
    public GameObject? Answered { get; private set; }

    /// <summary>Where the answered thing is drawn, across from its place, in canvas units.</summary>
    public float AnswerOffset { get; private set; }

    /// <summary>Where the shaking slot is drawn, across from its place, in canvas units.</summary>
    public float ShakeOffset { get; private set; }

    /// <summary>A ripple or a shake is still running.</summary>
    public bool Running { get; private set; }

    /// <summary>Before a frame is drawn: which slot shakes and how far.</summary>
    public void Begin(World world)
    {
        var taps = world.Feedback;
        newest = taps.TapCount;
        Shaken = Answered = null;
        ShakeOffset = AnswerOffset = 0;
        Running = false;
        double now = world.Time.Time;
        if (taps.Answered is { Thing.IsDestroyed: false } answer && now - answer.Time is >= 0 and < ShakeSeconds)
        {
            Answered = answer.Thing;
            AnswerOffset = Shake((float)(now - answer.Time) / ShakeSeconds);
            Running = true;
        }
        for (long n = newest; n > newest - TapFeedback.Kept && n >= 1; n--)
        {
            if (taps.Tap(n) is not { } tap) break;
            float age = (float)(now - tap.Time);
            if (age >= MathF.Max(RippleSeconds, ShakeSeconds)) break; // older ones are older still
            Running = true;
            if (Shaken is null && tap.Refused && age < ShakeSeconds && tap.SelectedSlot is { IsDestroyed: false } slot)
            {
                Shaken = slot;
                ShakeOffset = Shake(age / ShakeSeconds);
            }
        }
    }

    /// <summary>A swing that dies away: the first one largest, none at the end.</summary>
    public static float Shake(float t)
    {
        if (t is <= 0 or >= 1) return 0;
        float fade = (1 - t) * (1 - t);
        return ShakeUnits * fade * MathF.Sin(t * ShakeSwings * MathF.Tau);
    }

    /// <summary>After the frame: the ripples, over everything.</summary>
    public void DrawRipples(World world, bool reduced)
    {
        if (reduced) return;
        var taps = world.Feedback;
        var canvas = world.Canvas;
        double now = world.Time.Time;
        for (long n = newest; n > newest - TapFeedback.Kept && n >= 1; n--)
        {
            if (taps.Tap(n) is not { } tap) break;
            float t = (float)(now - tap.Time) / RippleSeconds;
            if (t >= 1) break;
            if (t < 0) continue;
            float ease = 1 - (1 - t) * (1 - t);
            float r = (RippleFrom + (RippleTo - RippleFrom) * ease) * canvas.Scale;
            float fade = 1 - t;
            var at = canvas.CanvasToScreen(new Rect(tap.X, tap.Y, 0, 0));
            Drawing.Dot(at.X, at.Y, r * 0.8f, RippleFill with { A = (byte)(RippleFill.A * fade) });
            float line = MathF.Max(2f, 7 * canvas.Scale), shadow = line * 0.6f;
            Drawing.RoundedOutline(at.X - r - shadow, at.Y - r - shadow, 2 * (r + shadow), 2 * (r + shadow), 1, shadow, RippleShadow with { A = (byte)(RippleShadow.A * fade) });
            Drawing.RoundedOutline(at.X - r, at.Y - r, 2 * r, 2 * r, 1, line, RippleEdge with { A = (byte)(RippleEdge.A * fade) });
        }
    }
}
