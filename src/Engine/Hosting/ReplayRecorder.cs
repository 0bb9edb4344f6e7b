using RoomEscape.Engine.Core;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Hosting;

/// <summary>Writes down what a host feeds its world, frame by frame, to make a <see cref="Replay"/>.</summary>
public sealed class ReplayRecorder(string scene, string language, PlatformKind platform, bool online)
{
    private readonly List<ReplayFrame> frames = new();
    private readonly bool startOnline = online;
    private bool lastOnline = online;

    /// <summary>
    /// Called by the host before each frame with what it is about to feed the world. Pointer
    /// positions are kept in canvas units, so a replay plays the same in a window of another size.
    /// </summary>
    public void Frame(float deltaTime, InputState input, bool online, bool? paused, CanvasLayout canvas)
    {
        bool? change = online != lastOnline ? online : null;
        lastOnline = online;
        bool pointer = input.PointerDown || input.PointerUp || input.PointerHeld;
        // Where the pointer rests between presses matters to nothing, so idle frames fold into runs.
        var (x, y) = pointer ? canvas.ScreenToCanvas(input.PointerX, input.PointerY) : (0f, 0f);
        frames.Add(new ReplayFrame(deltaTime, x, y, input.PointerDown, input.PointerUp,
            input.PointerHeld && !input.PointerDown, input.BackPressed, change, paused, input.Wheel));
    }

    public Replay ToReplay() => new()
    {
        Scene = scene,
        Language = language,
        Platform = platform,
        Online = startOnline,
        Frames = frames.ToList(),
    };
}
