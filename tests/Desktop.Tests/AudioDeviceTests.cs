using System.Buffers.Binary;
using RoomEscape.Desktop.Audio;
using SDL;
using static RoomEscape.Desktop.Tests.AudioWavFile;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Tests;

/// <summary>SDL's audio settings are the process's own: the tests that open a device take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioDeviceCollection
{
    public const string Name = "SDL audio device";
}

/// <summary>
/// The SDL sound device on SDL's own drivers, so no sound card is needed: "disk" writes what the
/// device mixed to a file (at ten times the speed of real time) for the test to read back, "dummy"
/// plays into nothing, and a driver that is not there is a machine with no sound.
/// </summary>
[Collection(AudioDeviceCollection.Name)]
public sealed class AudioDeviceTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly LogBuffer log = new();
    private readonly SoundCatalog sounds;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public AudioDeviceTests()
    {
        Directory.CreateDirectory(Path.Combine(dir.Path, "audio"));
        sounds = new SoundCatalog(Path.Combine(dir.Path, "audio"));
    }

    public void Dispose()
    {
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
        SDL_ResetHint(SDL_HINT_AUDIO_DISK_TIMESCALE);
        dir.Dispose();
    }

    private static void Hint(ReadOnlySpan<byte> name, string value) =>
        Assert.True(SDL_SetHintWithPriority(name, value, SDL_HintPriority.SDL_HINT_OVERRIDE));

    private string Output => dir.File("mixed.raw");

    /// <summary>A device on the disk driver; a pace of 0.1 mixes ten times faster than real time, 10 ten times slower.</summary>
    private SdlAudioDevice DiskDevice(string pace = "0.1", SoundCatalog? catalog = null, TimeSpan? restAfter = null)
    {
        Hint(SDL_HINT_AUDIO_DRIVER, "disk");
        Hint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, Output);
        Hint(SDL_HINT_AUDIO_DISK_TIMESCALE, pace);
        var device = new SdlAudioDevice(catalog ?? sounds, log, restAfter);
        Assert.True(device.Ready, string.Join("\n", log.Lines.Select(l => l.Text)));
        // Read back as 16-bit: what the disk driver writes unless told otherwise.
        Assert.Equal("SDL_AUDIO_S16LE", device.OutputFormat);
        return device;
    }

    private AudioClip Clip(string name, byte[] wav)
    {
        File.WriteAllBytes(Path.Combine(sounds.Directory, name), wav);
        return sounds.Get(name);
    }

    /// <summary>The device's output so far, as 16-bit samples (all channels).</summary>
    private short[] Mixed()
    {
        using var f = new FileStream(Output, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[f.Length & ~1L];
        f.ReadExactly(bytes);
        var samples = new short[bytes.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(2 * i));
        return samples;
    }

    /// <summary>Runs frames of the device until the mixed output holds <paramref name="samples"/> samples after its first sound.</summary>
    private short[] MixUntil(SdlAudioDevice device, int samples)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            device.Update();
            var mixed = Mixed();
            int first = Array.FindIndex(mixed, s => s != 0);
            if (first >= 0 && mixed.Length - first >= samples) return mixed[first..];
            Assert.True(DateTime.UtcNow < deadline, $"the device mixed {mixed.Length} samples, the first sound at {first}");
            Thread.Yield();
        }
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void A_looping_clip_follows_its_end_with_its_start_and_one_played_once_ends(bool loop, float volume)
    {
        using var device = DiskDevice();
        var (rate, channels) = device.Output;
        // A ramp at the device's own rate and channels, so the samples come out as they went in.
        const int frames = 441;
        var ramp = new short[frames * channels];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = (short)(50 * (i / channels + 1));
        var music = new AudioSource { Clip = Clip("music.wav", Make(Pcm16(ramp), channels: (ushort)channels, rate: (uint)rate)), Loop = loop, Volume = volume };

        device.Play(music);
        var mixed = MixUntil(device, 3 * ramp.Length);

        var heard = ramp.Select(s => (short)(s * volume)).ToArray();
        short[] expected = loop ? [.. heard, .. heard, .. heard] : [.. heard, .. new short[2 * ramp.Length]];
        Assert.Equal(expected, mixed[..expected.Length]);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void One_shots_overlap_on_four_voices_and_a_fifth_starts_the_oldest_over()
    {
        using var device = DiskDevice();
        var (rate, channels) = device.Output;
        // Ten seconds of a steady level (one in real time): every copy still rings when the next starts.
        var knock = Clip("knock.wav", Make(Pcm16([.. Enumerable.Repeat((short)1000, 10 * rate * channels)]), channels: (ushort)channels, rate: (uint)rate));
        var player = new AudioSource();

        for (int i = 0; i < 6; i++) device.PlayOneShot(player, knock, 0.5f);

        Assert.Equal(4, device.RingingVoices(knock));
        var mixed = MixUntil(device, rate * channels);
        Assert.Equal(2000, mixed.Max()); // four copies at half volume; six would be 3000, one alone 500
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_device_that_had_nothing_to_play_closes_and_opens_again_for_the_next_sound()
    {
        using var device = DiskDevice(restAfter: TimeSpan.Zero);
        var (rate, channels) = device.Output;
        var tick = Clip("tick.wav", Make(Pcm16([.. Enumerable.Repeat((short)800, rate / 100 * channels)]), channels: (ushort)channels, rate: (uint)rate));
        var music = new AudioSource { Clip = Clip("loop.wav", Make(Pcm16([.. Enumerable.Repeat((short)300, rate / 10 * channels)]), channels: (ushort)channels, rate: (uint)rate)), Loop = true };
        var player = new AudioSource();

        device.Update();
        device.Update();
        Assert.True(device.Resting, "nothing was ever played, and the device is still open");
        Assert.Null(device.NextLook);

        device.PlayOneShot(player, tick, 1);
        Assert.False(device.Resting);
        UpdateUntil(device, () => Mixed().Contains((short)800), "the first tick was never heard");
        UpdateUntil(device, () => device.Resting, "the tick has ended and the device is still open");
        File.Delete(Output); // the disk driver writes a file of its own each time the device opens

        device.PlayOneShot(player, tick, 1); // on the same voice, bound again to the device opened again
        UpdateUntil(device, () => File.Exists(Output) && Mixed().Contains((short)800), "the second tick was never heard");

        device.Play(music);
        for (int i = 0; i < 50; i++) { device.Update(); Thread.Sleep(2); }
        Assert.False(device.Resting, "a looping clip plays, and the device closed");
        Assert.True(device.Feeding);
        Assert.True(device.NextLook <= TimeSpan.FromSeconds(0.5), $"a clip is fed, and the device lets the game sleep {device.NextLook}");
        device.Stop(music);
        UpdateUntil(device, () => device.Resting, "the music was stopped and the device is still open");
        Assert.False(device.Feeding);
        Assert.Empty(log.Lines);
    }

    private static void UpdateUntil(SdlAudioDevice device, Func<bool> done, string why)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, why);
            device.Update();
            Thread.Yield();
        }
    }

    [Theory]
    [InlineData("a driver that is not there")]
    [InlineData("a device that will not open")]
    public void With_no_device_the_game_runs_silent_after_one_line(string what)
    {
        if (what == "a driver that is not there") Hint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        else
        {
            Hint(SDL_HINT_AUDIO_DRIVER, "disk");
            Hint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, dir.File("no/such/folder/mixed.raw"));
        }
        var clip = Clip("music.wav", Make(Pcm16(1, 2, 3)));
        var music = new AudioSource { Clip = clip, Loop = true };

        using (var device = new SdlAudioDevice(sounds, log))
        {
            device.Play(music);
            device.PlayOneShot(music, clip, 1);
            device.Update();

            Assert.False(device.Ready);
            Assert.True(device.IsPlaying(music)); // the players' state goes on as with sound
            Assert.Equal(0, device.RingingVoices(clip));
        }
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Matches(@"^No sound device \(.+\): the game runs silent\.$", line.Text);
    }

    [Theory]
    [InlineData("extensible, not PCM", "the extensible format's sub-format 00000055-0000-0010-8000-00aa00389b71 is not PCM or float")]
    [InlineData("cut short", "cut short: the data chunk says 6 bytes, 2 are there")]
    public async Task A_sound_that_cannot_be_decoded_is_one_line_and_silence_and_no_hang(string what, string reason)
    {
        Hint(SDL_HINT_AUDIO_DRIVER, "dummy");
        byte[] samples = Pcm16(1, 2, 3);
        var clip = Clip("bad.wav", what == "cut short" ? Make(samples, cut: 4) : Make(samples, subFormat: Mp3SubFormat));

        // As music and as a one-shot, twice each: the file is judged once.
        var run = Task.Run(() =>
        {
            using var device = new SdlAudioDevice(sounds, log);
            Assert.True(device.Ready);
            var music = new AudioSource { Clip = clip, Loop = true };
            for (int i = 0; i < 2; i++)
            {
                device.Play(music);
                device.PlayOneShot(music, clip, 1);
                device.Update();
            }
            return (device.IsPlaying(music), device.RingingVoices(clip));
        });

        Assert.True(await Task.WhenAny(run, Task.Delay(Patience)) == run, $"{what}: the sound device did not come back within {Patience}");
        Assert.Equal((true, 0), await run);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal($"sound bad.wav: the file {sounds.FullPath(clip)} is damaged: {reason}; it stays silent", line.Text);
    }

    [Fact]
    public void Closing_after_SDL_has_closed_its_audio_frees_nothing_twice()
    {
        Hint(SDL_HINT_AUDIO_DRIVER, "dummy");
        var clip = Clip("music.wav", Make(Pcm16(1, 2, 3)));
        var music = new AudioSource { Clip = clip, Loop = true };
        var device = new SdlAudioDevice(sounds, log);
        device.Play(music);
        device.PlayOneShot(music, clip, 1);

        // As the window does on its way out when it closes SDL as a whole: SDL frees every stream and the device.
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        device.Dispose();
        device.Release(music); // the world's objects go after the device
        device.Play(music);
        device.Update();

        Assert.False(device.Ready);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Every_shipped_sound_plays_with_no_line()
    {
        var shipped = new SoundCatalog(Path.Combine(AppContext.BaseDirectory, "content", "audio"));
        using var device = DiskDevice(pace: "10", shipped); // slow, so even the shortest still rings when asked
        var player = new AudioSource();
        foreach (string file in Directory.EnumerateFiles(shipped.Directory, "*.wav", SearchOption.AllDirectories))
        {
            var clip = shipped.Get(Path.GetRelativePath(shipped.Directory, file).Replace('\\', '/'));
            device.PlayOneShot(player, clip, 1);
            Assert.True(device.RingingVoices(clip) == 1, clip.Path);
        }
        Assert.Empty(log.Lines);
    }
}
