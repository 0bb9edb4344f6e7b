using System.Diagnostics;
using System.Globalization;
using RoomEscape.Desktop.Pictures;
using RoomEscape.Desktop.Rendering;

namespace RoomEscape.Desktop.Window;

/// <summary>Frame times and main-thread allocations for --verbose; the first frame apart, as it carries the start-up.</summary>
internal sealed class FrameStats
{
    /// <summary>By this frame the pictures on screen are loaded and a frame should allocate nothing.</summary>
    public const int SteadyFrom = 120;

    /// <summary>Two frames at 60 a second: a frame longer than this is a hitch a player sees.</summary>
    private static readonly long HitchTicks = Stopwatch.Frequency * 33 / 1000;

    private long total, worst, tick, draw, steadyStart, lastAllocated, hitches;
    private double firstFrameMs;

    public int Count { get; private set; }

    /// <summary>One frame: its whole time, the game's tick and the scene's drawing, in stopwatch ticks; the thread's allocations so far.</summary>
    public void Add(long frameTicks, long tickTicks, long drawTicks, long allocatedBytes)
    {
        if (Count == SteadyFrom) steadyStart = allocatedBytes;
        lastAllocated = allocatedBytes;
        if (Count++ == 0)
        {
            firstFrameMs = StartupClock.ElapsedMs;
            return;
        }
        total += frameTicks;
        tick += tickTicks;
        draw += drawTicks;
        worst = Math.Max(worst, frameTicks);
        if (frameTicks > HitchTicks)
        {
            hitches++;
            if (Verbose)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"frame {Count}: {Ms(frameTicks):0.0} ms (tick {Ms(tickTicks):0.0} ms, drawing {Ms(drawTicks):0.0} ms)"));
        }
    }

    /// <summary>A drawn frame that lacked a picture it wanted (not there yet, or not at its size): a first look that showed too early.</summary>
    public void Incomplete(bool lacked)
    {
        incomplete++;
        if (!lacked) scaled++;
    }

    private long incomplete, scaled, drawnAgain;

    /// <summary>A frame drawn a second time because a picture its drawing asked for came while it waited.</summary>
    public void DrawnAgain() => drawnAgain++;

    /// <summary>Each frame over 33 ms is told as it happens.</summary>
    public bool Verbose { get; init; }

    public void Report(PictureTextures textures, SceneRenderer renderer, RedrawDecision redraw)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"frames drawn: {redraw.Drawn}, kept as they were: {redraw.Kept}, drawn twice: {drawnAgain}"));
        Console.WriteLine(string.Create(c,
            $"frames: {Count}, first frame {firstFrameMs:0} ms after start, then mean {Mean(total):0.00} ms, worst {Ms(worst):0.00} ms per frame, {hitches} over 33 ms"));
        Console.WriteLine(string.Create(c,
            $"of which the game's tick {Mean(tick):0.000} ms and walking and drawing the scene {Mean(draw):0.000} ms on average"));
        if (Count > SteadyFrom + 1)
            Console.WriteLine(string.Create(c,
                $"allocated on the main thread from frame {SteadyFrom} on: {lastAllocated - steadyStart} bytes in {Count - SteadyFrom - 1} frames"));
        Console.WriteLine(string.Create(c,
            $"frames drawn without a picture they wanted: {incomplete - scaled}, and {scaled} with one drawn scaled from another size meanwhile"));
        Console.WriteLine(string.Create(c,
            $"textures: {textures.TextureCount} loaded, {textures.TextureBytes / 1048576.0:0.0} MB; {renderer.DrawnLastFrame} images and texts drawn in the last frame; {renderer.Motion.OldViewsReadBack} old views read back for dissolves"));
        Console.WriteLine(string.Create(c, $"peak memory: {PeakMegabytes():0} MB"));
    }

    /// <summary>The process's peak resident memory (VmHWM on Linux; the working-set peak elsewhere).</summary>
    public static double PeakMegabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
    }

    private double Mean(long sum) => Count > 1 ? Ms(sum) / (Count - 1) : 0;

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
