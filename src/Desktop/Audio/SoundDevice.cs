using RoomEscape.Desktop.Audio;

namespace RoomEscape.Desktop.Audio;

/// <summary>The one place that chooses the sound device the game plays through.</summary>
public static class SoundDevice
{
    public static SdlAudioDevice Open(SoundCatalog sounds, ILog log) => new(sounds, log);
}
