using Raylib_cs;
using RoomEscape.Engine;

namespace RoomEscape.Desktop.Audio;

/// <summary>
/// The audio players' sound through raylib. A player's own clip is streamed (music, ambience);
/// one-shots are loaded once and played on a few voices per clip, so a sound played again
/// while it still rings does not cut itself off. With no sound device the game runs silent:
/// one line in the log at start, and every request is kept as state only. A missing or damaged
/// sound file is one line in the log, and that sound stays silent.
/// </summary>
public sealed class RaylibAudioDevice : SilentAudioDevice, IDisposable
{
    private const int VoicesPerClip = 4;

    private sealed class Stream(Music music, AudioClip clip)
    {
        public Music Music = music;
        public readonly AudioClip Clip = clip;
    }

    private readonly SoundCatalog sounds;
    private readonly ILog log;
    private readonly Dictionary<AudioSource, Stream> streams = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Sound[]> voices = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioClip> broken = new(ReferenceEqualityComparer.Instance);

    public RaylibAudioDevice(SoundCatalog sounds, ILog log)
    {
        this.sounds = sounds;
        this.log = log;
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) log.Info("No sound device: the game runs silent.");
    }

    public bool Ready { get; }

    public override void Play(AudioSource source)
    {
        base.Play(source);
        if (!Ready || source.Clip is null) return;
        if (streams.TryGetValue(source, out var s) && !ReferenceEquals(s.Clip, source.Clip)) Close(source);
        if (!streams.TryGetValue(source, out s))
        {
            if (!TryOpen(source.Clip, out var music)) return;
            streams[source] = s = new Stream(music, source.Clip);
        }
        s.Music.Looping = source.Loop; // read by every update of the stream
        Raylib.SetMusicVolume(s.Music, source.Volume);
        Raylib.StopMusicStream(s.Music);
        Raylib.PlayMusicStream(s.Music);
    }

    public override void Stop(AudioSource source)
    {
        base.Stop(source);
        if (streams.TryGetValue(source, out var s)) Raylib.StopMusicStream(s.Music);
    }

    public override void VolumeChanged(AudioSource source)
    {
        if (streams.TryGetValue(source, out var s)) Raylib.SetMusicVolume(s.Music, source.Volume);
    }

    public override void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!Ready || !TryGetVoices(clip, out var set)) return;
        // A free voice if there is one, else the first: the oldest ringing copy starts over.
        var voice = set[0];
        foreach (var v in set)
            if (!Raylib.IsSoundPlaying(v)) { voice = v; break; }
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    public override void Release(AudioSource source)
    {
        base.Release(source);
        Close(source);
    }

    public override void Update()
    {
        foreach (var s in streams.Values) Raylib.UpdateMusicStream(s.Music);
    }

    private void Close(AudioSource source)
    {
        if (!streams.Remove(source, out var s)) return;
        Raylib.StopMusicStream(s.Music);
        Raylib.UnloadMusicStream(s.Music);
    }

    private bool TryOpen(AudioClip clip, out Music music)
    {
        music = default;
        if (!Playable(clip)) return false;
        music = Raylib.LoadMusicStream(sounds.FullPath(clip));
        if (Raylib.IsMusicValid(music)) return true;
        Broken(clip, $"the file {sounds.FullPath(clip)} could not be decoded");
        return false;
    }

    private bool TryGetVoices(AudioClip clip, out Sound[] set)
    {
        if (voices.TryGetValue(clip, out set!)) return true;
        if (!Playable(clip)) return false;
        var first = Raylib.LoadSound(sounds.FullPath(clip));
        if (!Raylib.IsSoundValid(first))
        {
            Broken(clip, $"the file {sounds.FullPath(clip)} could not be decoded");
            return false;
        }
        set = new Sound[VoicesPerClip];
        set[0] = first;
        for (int i = 1; i < set.Length; i++) set[i] = Raylib.LoadSoundAlias(first);
        voices[clip] = set;
        return true;
    }

    /// <summary>False for a clip that failed before, or whose file is missing or damaged: raylib never sees a file that would fail.</summary>
    private bool Playable(AudioClip clip)
    {
        if (broken.Contains(clip)) return false;
        if (SoundFileCheck.Problem(sounds.FullPath(clip)) is not { } problem) return true;
        Broken(clip, problem);
        return false;
    }

    // Told once a run: a missing file was told already if a scene named it.
    private void Broken(AudioClip clip, string problem)
    {
        broken.Add(clip);
        if (sounds.FirstReport(clip.Path)) log.Error($"sound {clip.Path}: {problem}; it stays silent");
    }

    public void Dispose()
    {
        foreach (var s in streams.Values) Raylib.UnloadMusicStream(s.Music);
        streams.Clear();
        foreach (var set in voices.Values)
        {
            for (int i = 1; i < set.Length; i++) Raylib.UnloadSoundAlias(set[i]);
            Raylib.UnloadSound(set[0]);
        }
        voices.Clear();
        if (Ready) Raylib.CloseAudioDevice();
    }
}
