namespace RoomEscape.Engine.Audio;

/// <summary>What makes the sound of the players: the desktop's audio device, or a recorder in the headless host.</summary>
public interface IAudioDevice
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);
    void VolumeChanged(AudioSource source);
    bool IsPlaying(AudioSource source);

    /// <summary>The player went with its object: whatever it plays stops.</summary>
    void Release(AudioSource source);

    /// <summary>Once per frame (streams are fed here).</summary>
    void Update();
}

/// <summary>Plays nothing and keeps only whether each player is on, so behaviours read the same state as with sound.</summary>
public class SilentAudioDevice : IAudioDevice
{
    private readonly HashSet<AudioSource> playing = new(ReferenceEqualityComparer.Instance);

    public virtual void Play(AudioSource source) => playing.Add(source);
    public virtual void Stop(AudioSource source) => playing.Remove(source);
    public virtual void PlayOneShot(AudioSource source, AudioClip clip, float volume) { }
    public virtual void VolumeChanged(AudioSource source) { }
    // With no clip lengths to go by, a player counts as playing from Play until Stop.
    public bool IsPlaying(AudioSource source) => playing.Contains(source);
    public virtual void Release(AudioSource source) => playing.Remove(source);
    public virtual void Update() { }
}
