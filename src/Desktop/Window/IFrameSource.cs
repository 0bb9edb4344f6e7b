namespace RoomEscape.Desktop.Window;

/// <summary>Where a frame's input comes from, for one loop: the player (<see cref="LiveFrames"/>) or a recorded session (<see cref="ReplayFrames"/>).</summary>
internal interface IFrameSource
{
    /// <summary>Ticks the world once for frame <paramref name="frame"/>, from its input; false when there is none left.</summary>
    /// <param name="keysTaken">A developer prompt types, so the window's own keys are not the player's.</param>
    bool Step(long frame, float deltaSeconds, bool keysTaken);

    /// <summary>The window is minimised, as the game was last told.</summary>
    bool Minimized { get; }
}
