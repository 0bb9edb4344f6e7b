using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Tweening;
using RoomEscape.Engine.UI;

namespace RoomEscape.Engine.Hosting;

/// <summary>What every world of this engine is made with.</summary>
public static class EngineParts
{
    /// <summary>
    /// The frame systems, in the order a frame runs them: the pointer's taps, the moves, the sound
    /// (the audio device starts silent), and the tap feedback that watches the frame's end.
    /// </summary>
    public static IEnumerable<object> Standard() => [new PointerDispatch(), new Tweener(), new AudioSystem(), new TapFeedback()];
}
