using RoomEscape.Engine.Core;

namespace RoomEscape.Engine.Audio;

/// <summary>
/// An audio player on an object: plays its clip (looping or once), stops, and plays other clips
/// once on top of it; one-shots overlap and none cuts another off. The world's audio device makes
/// the sound; with no device the player stays silent and keeps its state.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1;

    public AudioClip? Clip;
    public bool Loop;

    /// <summary>Starts playing when its scene has loaded.</summary>
    public bool PlayOnAwake;

    /// <summary>0..1; applies at once to what the player is playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : volume;
            if (v == volume) return;
            volume = v;
            if (IsAttached && !IsDestroyed) World.Audio.VolumeChanged(this);
        }
    }

    /// <summary>Whether the player's own clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => IsAttached && !IsDestroyed && World.Audio.IsPlaying(this);

    /// <summary>Plays the clip from its start; a clip already playing starts over.</summary>
    public void Play()
    {
        if (Clip is null || IsDestroyed) return;
        World.NoteChange();
        World.Audio.Play(this);
    }

    public void Stop()
    {
        if (!IsDestroyed) World.Audio.Stop(this);
    }

    /// <summary>Plays a clip once on top of whatever this player plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (IsDestroyed) return;
        World.NoteChange();
        World.Audio.PlayOneShot(this, clip, Math.Clamp(volumeScale, 0, 1) * volume);
    }

    // A world made without sound has nothing to release.
    internal override void OnRemoved() => World.Parts.Find<AudioSystem>()?.Device.Release(this);
}
