namespace RoomEscape.Engine;

public sealed partial class World
{
    private IAudioDevice audio = new SilentAudioDevice();

    /// <summary>The device the audio players sound through; silent until a host sets one.</summary>
    public IAudioDevice Audio
    {
        get => audio;
        set => audio = value ?? new SilentAudioDevice();
    }

    /// <summary>Moves of panels over time.</summary>
    public Tweener Tweens { get; } = new();

    /// <summary>The taps that reached a button and the jumps of the view, for a renderer to show.</summary>
    public TapFeedback Feedback { get; } = new();

    private long changes;

    /// <summary>Objects shown or hidden, sounds, routines, delayed calls, moves and scene loads asked for so far: what a tap may change besides the game's own state.</summary>
    internal long Changes => changes + Tweens.Asked;

    internal void NoteChange() => changes++;
}
