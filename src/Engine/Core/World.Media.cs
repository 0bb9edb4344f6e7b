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
}
