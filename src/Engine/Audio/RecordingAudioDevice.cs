namespace RoomEscape.Engine.Audio;

public enum AudioEventKind { Play, Stop, OneShot, Volume }

/// <summary>One thing a player did: which player, which clip, at which volume, in which frame.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Source, string? Clip, float Volume, long Frame)
{
    public override string ToString() => $"{Frame}: {Kind} {Clip} on {Source} at {Volume:0.##}";
}

/// <summary>The headless host's audio device: plays nothing and records every request in order.</summary>
public sealed class RecordingAudioDevice(Func<long> frame) : SilentAudioDevice
{
    private readonly List<AudioEvent> events = new();

    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>The clips played once, in order.</summary>
    public IEnumerable<string> OneShots => events.Where(e => e.Kind == AudioEventKind.OneShot).Select(e => e.Clip!);

    public void Clear() => events.Clear();

    public override void Play(AudioSource s) { base.Play(s); Add(AudioEventKind.Play, s, s.Clip?.Path, s.Volume); }
    public override void Stop(AudioSource s) { base.Stop(s); Add(AudioEventKind.Stop, s, s.Clip?.Path, s.Volume); }
    public override void PlayOneShot(AudioSource s, AudioClip clip, float volume) => Add(AudioEventKind.OneShot, s, clip.Path, volume);
    public override void VolumeChanged(AudioSource s) => Add(AudioEventKind.Volume, s, s.Clip?.Path, s.Volume);

    private void Add(AudioEventKind kind, AudioSource s, string? clip, float volume) =>
        events.Add(new AudioEvent(kind, s.GameObject.Path, clip, volume, frame()));
}
