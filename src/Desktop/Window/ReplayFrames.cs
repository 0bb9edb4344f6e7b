namespace RoomEscape.Desktop.Window;

/// <summary>A recorded session's frames, one a frame, in place of the mouse and keyboard; the window closes after the last.</summary>
internal sealed class ReplayFrames(Replay replay, FrameDriver driver, Action<string> say) : IFrameSource
{
    public bool Minimized => false;

    public bool Step(long frame, float deltaSeconds, bool keysTaken)
    {
        if (frame >= replay.Frames.Count)
        {
            say($"replay ended after {frame} frames");
            return false;
        }
        driver.Play(replay.Frames[(int)frame]);
        return true;
    }
}
