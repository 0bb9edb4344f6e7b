using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Hosting;

/// <summary>The keys a host's player holds down through a frame (the reveal's Space), for <see cref="FrameDriver"/>.</summary>
public interface IHeldKeys
{
    /// <summary>Marks the held keys on the step's input.</summary>
    void Hold(InputState input);
}
