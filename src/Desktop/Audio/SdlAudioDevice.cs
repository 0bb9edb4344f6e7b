using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Audio;

/// <summary>
/// The audio players' sound through SDL: one playback device, and audio streams bound to it that
/// SDL mixes. A player's own clip has a stream of its own, topped up every frame from the decoded
/// clip (a looping one wraps round without a gap); one-shots play on a few voices per clip, so a
/// sound played again while it still rings does not cut itself off. With no sound device the game
/// runs silent: one line in the log at start, and every request is kept as state only. A missing
/// or damaged sound file is one line in the log, and that sound stays silent. Every call stays on
/// the thread that made the device; only SDL's own mixing thread runs beside it. A device that has
/// had nothing to play for <see cref="RestAfter"/> is closed, so that SDL's mixing thread (which
/// runs as long as a device is open, paused or not) no longer wakes an idle game; the next sound
/// opens it again, with its streams bound as they were.
/// </summary>
public sealed unsafe class SdlAudioDevice : SilentAudioDevice, IDisposable
{
    private const int VoicesPerClip = 4;

    // How far a player's stream is filled ahead: a frame that stalls for less than this is not heard.
    private const float LeadSeconds = 1;

    private sealed class Player(SDL_AudioStream* stream, AudioClip clip, DecodedSound sound)
    {
        public readonly SDL_AudioStream* Stream = stream;
        public readonly AudioClip Clip = clip;
        public readonly DecodedSound Sound = sound;
        public int Position; // the next byte of the clip to queue
        public bool Loop;
        public bool Feeding; // false once a clip played once is all queued, or after a stop
    }

    private sealed class Voice(SDL_AudioStream* stream)
    {
        public readonly SDL_AudioStream* Stream = stream;
        public long Started;
    }

    private readonly SoundCatalog sounds;
    private readonly ILog log;
    private SDL_AudioDeviceID device; // 0 while resting
    private readonly TimeSpan restAfter;
    private long silentSince = -1; // the stopwatch's time since which nothing sounds
    private readonly SDL_AudioSpec output;
    private readonly Dictionary<AudioSource, Player> players = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Voice[]> voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, DecodedSound> decoded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioClip> broken = new(ReferenceEqualityComparer.Instance);
    private long plays;
    private bool open;

    /// <summary>How long a silent device stays open: a sound that comes sooner plays at once, one after it waits for the device to open.</summary>
    public static readonly TimeSpan RestAfter = TimeSpan.FromSeconds(5);

    public SdlAudioDevice(SoundCatalog sounds, ILog log, TimeSpan? restAfter = null)
    {
        this.sounds = sounds;
        this.log = log;
        this.restAfter = restAfter ?? RestAfter;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            NoDevice();
            return;
        }
        device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        SDL_AudioSpec deviceFormat;
        int frames;
        if (device == 0 || !SDL_GetAudioDeviceFormat(device, &deviceFormat, &frames))
        {
            NoDevice();
            if (device != 0) SDL_CloseAudioDevice(device);
            device = 0;
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return;
        }
        output = deviceFormat;
        open = true;
    }

    private void NoDevice() => log.Info($"No sound device ({SdlError()}): the game runs silent.");

    private static string SdlError() => SDL_GetError() is { Length: > 0 } why ? why : "no reason given";

    /// <summary>Whether there is a device to play on (false with none, and once disposed).</summary>
    public bool Ready => open;

    /// <summary>The device's sample rate and channels (0 with no device).</summary>
    public (int Rate, int Channels) Output => (output.freq, output.channels);

    /// <summary>The device's sample format by SDL's name ("SDL_AUDIO_S16LE"), or null with no device.</summary>
    public string? OutputFormat => Ready ? SDL_GetAudioFormatName(output.format) : null;

    public override void Play(AudioSource source)
    {
        base.Play(source);
        if (!Ready || source.Clip is null) return;
        if (players.TryGetValue(source, out var p) && !ReferenceEquals(p.Clip, source.Clip)) Close(source);
        if (!players.TryGetValue(source, out p))
        {
            if (!TryGetSound(source.Clip, out var sound)) return;
            var stream = Open(sound);
            if (stream == null) return;
            players[source] = p = new Player(stream, source.Clip, sound);
        }
        Wake();
        SDL_ClearAudioStream(p.Stream);
        SDL_SetAudioStreamGain(p.Stream, source.Volume);
        p.Loop = source.Loop;
        p.Position = 0;
        p.Feeding = true;
        Feed(p);
    }

    public override void Stop(AudioSource source)
    {
        base.Stop(source);
        if (!players.TryGetValue(source, out var p)) return;
        p.Feeding = false;
        SDL_ClearAudioStream(p.Stream);
    }

    public override void VolumeChanged(AudioSource source)
    {
        // The gain applies to what is already queued too, so the slider is heard at once.
        if (players.TryGetValue(source, out var p)) SDL_SetAudioStreamGain(p.Stream, source.Volume);
    }

    public override void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!Ready || !TryGetSound(clip, out var sound) || Voices(clip, sound) is not { } set) return;
        // A free voice if there is one, else the one that started first: the oldest ringing copy starts over.
        var voice = set[0];
        foreach (var v in set)
        {
            if (!Ringing(v.Stream)) { voice = v; break; }
            if (v.Started < voice.Started) voice = v;
        }
        Wake();
        SDL_ClearAudioStream(voice.Stream);
        SDL_SetAudioStreamGain(voice.Stream, volume);
        Put(voice.Stream, sound.Data, 0, sound.Data.Length);
        SDL_FlushAudioStream(voice.Stream); // the last samples are not held back for the resampler
        voice.Started = ++plays;
    }

    /// <summary>How many voices of a clip still have sound to give (for tests).</summary>
    public int RingingVoices(AudioClip clip) =>
        voices.TryGetValue(clip, out var set) ? set.Count(v => Ringing(v.Stream)) : 0;

    public override void Release(AudioSource source)
    {
        base.Release(source);
        Close(source);
    }

    public override void Update()
    {
        foreach (var p in players.Values)
            if (p.Feeding) Feed(p);
        if (!Ready || Resting) return;
        if (Sounding()) silentSince = -1;
        else if (silentSince < 0) silentSince = Stopwatch.GetTimestamp();
        else if (Stopwatch.GetElapsedTime(silentSince) >= restAfter) Rest();
    }

    /// <summary>How long the game may sleep before the device wants a look (to feed a clip or to rest); null when it wants none.</summary>
    public TimeSpan? NextLook
    {
        get
        {
            if (!Ready || Resting) return null;
            if (Feeding) return FeedEvery;
            if (silentSince < 0) return FeedEvery; // still ringing
            var left = restAfter - Stopwatch.GetElapsedTime(silentSince);
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }

    /// <summary>A clip is topped up a second ahead: a game that sleeps looks in well before that runs out.</summary>
    private static readonly TimeSpan FeedEvery = TimeSpan.FromMilliseconds(250);

    /// <summary>Whether a player's clip still has to be fed: the game must come back within a second to top it up.</summary>
    public bool Feeding
    {
        get
        {
            foreach (var p in players.Values)
                if (p.Feeding) return true;
            return false;
        }
    }

    /// <summary>Whether the device is closed because nothing sounded for a while.</summary>
    public bool Resting => open && device == 0;

    private bool Sounding()
    {
        foreach (var p in players.Values)
            if (p.Feeding || Ringing(p.Stream)) return true;
        foreach (var set in voices.Values)
            foreach (var v in set)
                if (Ringing(v.Stream)) return true;
        return false;
    }

    // Closing the device unbinds its streams; they keep what they hold.
    private void Rest()
    {
        SDL_CloseAudioDevice(device);
        device = 0;
        silentSince = -1;
    }

    private void Wake()
    {
        silentSince = -1;
        if (!Resting) return;
        var asked = output; // the format the streams were made for
        device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &asked);
        if (device == 0)
        {
            log.Error($"sound: the sound device did not open again ({SdlError()}): the game runs silent");
            open = false;
            return;
        }
        foreach (var p in players.Values) SDL_BindAudioStream(device, p.Stream);
        foreach (var set in voices.Values)
            foreach (var v in set) SDL_BindAudioStream(device, v.Stream);
    }

    private void Feed(Player p)
    {
        var sound = p.Sound;
        int lead = (int)(sound.Rate * LeadSeconds) * sound.FrameBytes;
        int want = lead - SDL_GetAudioStreamQueued(p.Stream);
        while (want > 0 && p.Feeding)
        {
            int n = Math.Min(want, sound.Data.Length - p.Position);
            if (!Put(p.Stream, sound.Data, p.Position, n)) return;
            p.Position += n;
            want -= n;
            if (p.Position < sound.Data.Length) continue;
            if (p.Loop) p.Position = 0; // the start follows the end in the same stream: no gap
            else
            {
                SDL_FlushAudioStream(p.Stream);
                p.Feeding = false;
            }
        }
    }

    private static bool Ringing(SDL_AudioStream* stream) => SDL_GetAudioStreamQueued(stream) > 0 || SDL_GetAudioStreamAvailable(stream) > 0;

    private static bool Put(SDL_AudioStream* stream, byte[] data, int from, int count)
    {
        fixed (byte* at = &data[from]) return SDL_PutAudioStreamData(stream, (IntPtr)at, count);
    }

    /// <summary>A stream from the sound's format to the device's, bound to the device; null (and one line) if SDL will not make one.</summary>
    private SDL_AudioStream* Open(DecodedSound sound)
    {
        var from = new SDL_AudioSpec
        {
            format = sound.Kind switch
            {
                SampleKind.Unsigned8 => SDL_AudioFormat.SDL_AUDIO_U8,
                SampleKind.Signed16 => SDL_AudioFormat.SDL_AUDIO_S16LE,
                SampleKind.Signed32 => SDL_AudioFormat.SDL_AUDIO_S32LE,
                _ => SDL_AudioFormat.SDL_AUDIO_F32LE,
            },
            channels = sound.Channels,
            freq = sound.Rate,
        };
        var to = output;
        Wake();
        if (!Ready) return null;
        var stream = SDL_CreateAudioStream(&from, &to);
        if (stream is not null && SDL_BindAudioStream(device, stream)) return stream;
        string why = SdlError();
        if (stream is not null) SDL_DestroyAudioStream(stream);
        log.Error($"sound: SDL could not open a stream ({why}); that sound stays silent");
        return null;
    }

    private Voice[]? Voices(AudioClip clip, DecodedSound sound)
    {
        if (voices.TryGetValue(clip, out var set)) return set;
        var made = new List<Voice>();
        while (made.Count < VoicesPerClip)
        {
            var stream = Open(sound);
            if (stream == null) break;
            made.Add(new Voice(stream));
        }
        if (made.Count == 0) return null;
        return voices[clip] = [.. made];
    }

    private void Close(AudioSource source)
    {
        if (players.Remove(source, out var p)) SDL_DestroyAudioStream(p.Stream);
    }

    /// <summary>The clip's samples, decoded once; false for a clip whose file is missing or damaged.</summary>
    private bool TryGetSound(AudioClip clip, out DecodedSound sound)
    {
        if (decoded.TryGetValue(clip, out sound!)) return true;
        if (broken.Contains(clip)) return false;
        if (WavDecoder.Decode(sounds.FullPath(clip), out string? problem) is { } d)
        {
            decoded[clip] = sound = d;
            return true;
        }
        broken.Add(clip);
        // Told once a run: a missing file was told already if a scene named it.
        if (sounds.FirstReport(clip.Path)) log.Error($"sound {clip.Path}: {problem}; it stays silent");
        return false;
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        // Whoever closed SDL as a whole (the window, on its way out) has freed the streams and the device already.
        bool sdlStillOpen = (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) & SDL_InitFlags.SDL_INIT_AUDIO) != 0;
        if (sdlStillOpen)
        {
            foreach (var p in players.Values) SDL_DestroyAudioStream(p.Stream);
            foreach (var set in voices.Values)
                foreach (var v in set) SDL_DestroyAudioStream(v.Stream);
            if (device != 0) SDL_CloseAudioDevice(device);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
        // Players let go of later (the world's objects going) find nothing left to close.
        players.Clear();
        voices.Clear();
    }
}
