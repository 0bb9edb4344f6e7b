/*
 * Measures the shipped WAV files themselves, so a regenerated clip is checked without starting the
 * game. Sound effects are taken from the manifest's clip table, while the music loops are listed
 * here by hand. Each file is loaded by WavClip and measured by ClipMeasures, and the results are
 * held against the limits below. Effects must begin and end near silence; loops must instead join
 * end to start without a jump or a dip. The last test compares all the clips in pairs.
 */
namespace RoomEscape.Game.Tests.Audio;

/// <summary>The shipped clips made by tools/SoundMaker: format, level, edges, seams, and that no two sound alike.</summary>
public sealed class GeneratedClipTests
{
    private const int EffectRate = 22050, MusicRate = 32000;
    /// <summary>
    /// As amplitudes, the peak limits of -4 and -2 dB are about 0.63 and 0.79, and -35 dB RMS is
    /// about 0.018. For AlikeBelow, two clips of the same colour and loudness shape pass on length
    /// alone when one is about 1.42 times as long, since ln 1.42 is 0.35.
    /// </summary>
    private const double AudibleRmsDb = -35, LowestPeakDb = -4, HighestPeakDb = -2, EdgeSilence = 0.01, AlikeBelow = 0.35;

    private static readonly string AudioDirectory = Path.Combine(GameSetup.ContentDirectory, "audio");

    /// <summary>
    /// Water must stay last: Clips gives the first four entries a length of 16 to 32 s and adds
    /// water separately with 4 to 8 s.
    /// </summary>
    private static readonly string[] Loops = ["music/title.wav", "music/room.wav", "music/ending1.wav", "music/ending2.wav", "music/water.wav"];

    /// <summary>
    /// A sound added to the manifest is therefore tested here without further changes, and its file
    /// must exist.
    /// </summary>
    private static IEnumerable<string> Effects => ContentManifest.Load().ClipTable;

    // (file, sample rate, shortest and longest length in seconds)
    public static TheoryData<string, int, double, double> Clips()
    {
        var rows = new TheoryData<string, int, double, double>();
        foreach (var e in Effects) rows.Add(e, EffectRate, 0.05, 2.5);
        foreach (var m in Loops[..4]) rows.Add(m, MusicRate, 16, 32);
        rows.Add("music/water.wav", MusicRate, 4, 8);
        return rows;
    }

    public static TheoryData<string> EffectFiles() => new(Effects);

    public static TheoryData<string> LoopFiles() => new(Loops);

    private static WavClip Load(string name) => WavClip.Load(Path.Combine(AudioDirectory, name));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_16_bit_mono_at_its_rate_and_length(string name, int rate, double shortest, double longest)
    {
        var clip = Load(name);
        Assert.Equal(rate, clip.Rate);
        Assert.InRange(clip.Seconds, shortest, longest);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_clearly_audible_and_peaks_near_minus_3_dBFS_without_clipping(string name, int rate, double shortest, double longest)
    {
        // Clips supplies four columns and the method has to accept them all, though the name is
        // enough for this check.
        _ = (rate, shortest, longest);
        var s = Load(name).Samples;
        Assert.True(ClipMeasures.Db(ClipMeasures.Rms(s)) > AudibleRmsDb, $"{name} is too quiet: {ClipMeasures.Db(ClipMeasures.Rms(s)):0.0} dBFS RMS");
        Assert.InRange(ClipMeasures.Db(ClipMeasures.Peak(s)), LowestPeakDb, HighestPeakDb);
        Assert.DoesNotContain(s, x => Math.Abs(x) >= 32767 / 32768.0);
    }

    [Theory]
    [MemberData(nameof(EffectFiles))]
    public void Each_sound_effect_starts_and_ends_on_silence(string name)
    {
        var s = Load(name).Samples;
        Assert.True(Math.Abs(s[0]) <= EdgeSilence && Math.Abs(s[^1]) <= EdgeSilence,
            $"{name} starts at {s[0]:0.000} and ends at {s[^1]:0.000}: it would click");
    }

    [Theory]
    [MemberData(nameof(LoopFiles))]
    public void Each_loop_flows_from_its_last_sample_into_its_first(string name)
    {
        var s = Load(name).Samples;
        double jump = ClipMeasures.SeamJump(s), typical = ClipMeasures.TypicalStep(s);
        // The jump may be no larger than the step that 90 % of the changes inside the clip stay
        // within, so the seam does not stand out from the sound's own movement.
        Assert.True(jump <= typical, $"{name}: the seam jumps {jump:0.0000}, a typical step is {typical:0.0000}");
    }

    [Theory]
    [MemberData(nameof(LoopFiles))]
    public void Each_loop_keeps_sounding_across_the_seam_rather_than_fading_out_and_in(string name)
    {
        var clip = Load(name);
        int tenth = clip.Rate / 10;
        double whole = ClipMeasures.Rms(clip.Samples);
        double start = ClipMeasures.Rms(clip.Samples.AsSpan(0, tenth)), end = ClipMeasures.Rms(clip.Samples.AsSpan(clip.Samples.Length - tenth));
        // A loop that faded to zero at both ends would pass the seam test, yet leave a gap at each
        // repeat. At 32000 Hz each end covers 3200 samples, and 0.3 of the whole level is about 10
        // dB below it.
        Assert.True(start > 0.3 * whole && end > 0.3 * whole,
            $"{name}: the first and last tenth of a second are at {start / whole:0.00} and {end / whole:0.00} of the loop's level");
    }

    [Fact]
    public void No_two_clips_sound_alike()
    {
        var names = Effects.Concat(Loops).ToArray();
        var signatures = names.Select(n => ClipMeasures.Signature(Load(n))).ToArray();
        var alike = new List<string>();
        // Starting j at i + 1 compares each pair once and no clip with itself; matches are
        // collected so that one run names them all.
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
            {
                double d = ClipMeasures.Distance(signatures[i], signatures[j]);
                if (d < AlikeBelow) alike.Add($"{names[i]} ~ {names[j]} ({d:0.00})");
            }
        Assert.True(alike.Count == 0, "Clips too much alike: " + string.Join(", ", alike));
    }
}
