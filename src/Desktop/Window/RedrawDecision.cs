using System.Diagnostics;

namespace RoomEscape.Desktop.Window;

/// <summary>
/// Whether a frame is worth drawing, from what the world and the window know rather than from
/// pixels: input or a window event came, something moves (a tween, a routine that runs every
/// frame), what the frame shows is not what the last drawn frame showed, pictures are still on
/// their way, or an overlay is up. Otherwise the window keeps its last frame and only the world
/// ticks, which costs microseconds where a drawn frame costs milliseconds.
/// </summary>
public sealed class RedrawDecision
{
    private ulong drawnState;
    private ulong drawnComforts;
    private bool drawnAny;

    /// <summary>Frames drawn and frames kept, for --verbose.</summary>
    public long Drawn { get; private set; }
    public long Kept { get; private set; }

    /// <param name="woke">An event that may change the picture came: a key, a button, a tap, an expose or resize.</param>
    /// <param name="busy">Something outside the world is showing that changes by itself: the developer overlay, pictures still arriving, a screenshot due.</param>
    public bool ShouldDraw(World world, PlayerComforts comforts, bool woke, bool busy)
    {
        ulong state = world.ShownState();
        ulong looks = ComfortsState(comforts);
        bool draw = !drawnAny || woke || busy || world.IsAnimating || state != drawnState || looks != drawnComforts;
        if (!draw)
        {
            Kept++;
            return false;
        }
        drawnAny = true;
        drawnState = state;
        drawnComforts = looks;
        Drawn++;
        return true;
    }

    /// <summary>
    /// How long a kept frame may sleep on SDL's queue: until the world's next delayed call,
    /// routine or asked-for frame (<see cref="World.WakeAt"/>); -1 for as long as no event comes
    /// when nothing is due. Unless <paramref name="mayRest"/>, no longer than until the next frame
    /// is due at the frame rate.
    /// </summary>
    public static int WaitMilliseconds(World world, long frameStart, long frameTicks, bool mayRest)
    {
        double untilDue = (world.NextDueTime - world.Time.Time) * 1000.0;
        if (mayRest && double.IsPositiveInfinity(untilDue)) return -1;
        double untilFrame = (frameStart + frameTicks - Stopwatch.GetTimestamp()) * 1000.0 / Stopwatch.Frequency;
        double ms = mayRest ? untilDue : Math.Min(untilFrame, untilDue);
        return ms <= 0 ? 0 : (int)Math.Min(Math.Ceiling(ms), int.MaxValue);
    }

    private static ulong ComfortsState(PlayerComforts comforts)
    {
        ulong h = (ulong)comforts.Marked.Count;
        if (comforts.Focused is { } focused)
        {
            var r = comforts.FocusedRect;
            h = h * 31 + (ulong)(uint)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(focused);
            h = h * 31 + (ulong)(uint)HashCode.Combine(r.X, r.Y, r.Width, r.Height);
        }
        return h;
    }
}
