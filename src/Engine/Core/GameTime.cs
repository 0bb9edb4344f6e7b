namespace RoomEscape.Engine.Core;

/// <summary>The world's clock: advanced once per frame by the host with the frame's duration.</summary>
public sealed class GameTime
{
    /// <summary>Seconds of game time since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Duration of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frames run so far; the first frame is frame 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>
    /// Whether a moment of game time has come. Delays and frame times are floats summed into a double,
    /// so 3 frames of 0.1 s fall a hair short of a 0.3 s delay; a microsecond of slack keeps that on time.
    /// </summary>
    public bool HasReached(double due) => due <= Time + 1e-6;

    internal void Advance(float deltaTime)
    {
        if (!(deltaTime >= 0) || float.IsInfinity(deltaTime)) deltaTime = 0;
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;
    }
}
