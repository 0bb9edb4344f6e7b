using RoomEscape.Engine.Core;

namespace RoomEscape.Engine.Audio;

/// <summary>The sound's part of a frame: the device the players sound through, fed once a frame.</summary>
public sealed class AudioSystem : FrameSystem
{
    private IAudioDevice device = new SilentAudioDevice();

    /// <summary>Silent until a host sets one.</summary>
    public IAudioDevice Device
    {
        get => device;
        set => device = value ?? new SilentAudioDevice();
    }

    public override void AfterUpdates(World world) => device.Update();
}

public static class WorldAudio
{
    extension(World world)
    {
        /// <summary>The device the audio players sound through; silent until a host sets one.</summary>
        public IAudioDevice Audio
        {
            get => world.Parts.Get<AudioSystem>().Device;
            set => world.Parts.Get<AudioSystem>().Device = value;
        }
    }
}
