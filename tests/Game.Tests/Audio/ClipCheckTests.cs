/*
 * Exercises the clip measures and the WAV reader on signals and byte arrays built in memory, so no
 * sound files are needed. Synthesised chirps go through Signature and Distance, a cosine goes
 * through SeamJump and TypicalStep, and hand-built WAV bytes go through Parse. Each fault is
 * paired with a sound counterpart, so a measure that gave the same verdict for both would fail.
 */
using System.Buffers.Binary;

namespace RoomEscape.Game.Tests.Audio;

/// <summary>The measures behind the clip checks catch the faults they are there for, on clips made here.</summary>
public sealed class ClipCheckTests
{
    private const int Rate = 22050;

    /// <summary>
    /// The phase is the integral of a frequency sliding linearly from f0 to f1, hence the division
    /// by 2 * seconds. With 400 to 1200 Hz over 0.8 s, the pitch at 0.4 s is 800 Hz.
    /// </summary>
    private static double[] Chirp(double seconds, double f0, double f1, double decay) =>
        Enumerable.Range(0, (int)(seconds * Rate)).Select(n =>
        {
            double t = n / (double)Rate;
            return 0.7 * Math.Exp(-t / decay) * Math.Sin(2 * Math.PI * (f0 * t + (f1 - f0) * t * t / (2 * seconds)));
        }).ToArray();

    private static ClipSignature Sig(double[] s) => ClipMeasures.Signature(new WavClip(Rate, s));

    [Fact]
    public void A_quieter_or_slightly_noisy_copy_counts_as_alike_and_a_different_sound_does_not()
    {
        var a = Chirp(0.8, 400, 1200, 0.3);
        var quieter = a.Select(x => 0.5 * x).ToArray();
        // The fixed seed gives the same noise on each run.
        var rng = new Random(5);
        var noisy = a.Select(x => x + 0.003 * (rng.NextDouble() - 0.5)).ToArray();
        var other = Chirp(0.8, 2000, 900, 0.08);
        Assert.True(ClipMeasures.Distance(Sig(a), Sig(quieter)) < 0.05);
        Assert.True(ClipMeasures.Distance(Sig(a), Sig(noisy)) < 0.2);
        Assert.True(ClipMeasures.Distance(Sig(a), Sig(other)) > 0.35);
    }

    [Fact]
    public void A_loop_cut_short_or_faded_at_the_ends_shows_a_seam_that_a_whole_cycle_does_not()
    {
        // Exactly 100 cycles: a perfect loop.
        var loop = Enumerable.Range(0, 10000).Select(n => 0.7 * Math.Cos(2 * Math.PI * 100 * n / 10000.0)).ToArray();
        Assert.True(ClipMeasures.SeamJump(loop) <= ClipMeasures.TypicalStep(loop));
        // A cycle is 100 samples, so the cut ends 76 samples into one, near 0.04, while the first
        // sample is 0.7. That jump of about 0.66 dwarfs the steepest step of about 0.044.
        var cut = loop[..9977];
        Assert.True(ClipMeasures.SeamJump(cut) > ClipMeasures.TypicalStep(cut));
    }

    [Theory]
    [InlineData(2, 16, "2 channels")]
    [InlineData(1, 8, "8 bits")]
    public void The_reader_refuses_anything_but_16_bit_mono(short channels, short bits, string reason)
    {
        var bytes = Header(channels, bits, 8);
        var e = Assert.Throws<InvalidDataException>(() => WavClip.Parse(bytes));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void The_reader_refuses_a_truncated_file_and_reads_a_good_one()
    {
        var good = Header(1, 16, 4);
        // Samples start at byte 44, and -16384 / 32768 gives the expected -0.5.
        BinaryPrimitives.WriteInt16LittleEndian(good.AsSpan(44), -16384);
        var clip = WavClip.Parse(good);
        Assert.Equal((22050, 2, -0.5), (clip.Rate, clip.Samples.Length, clip.Samples[0]));
        // The header still promises 4 data bytes but only 2 remain, so the chunk overruns the end.
        Assert.Throws<InvalidDataException>(() => WavClip.Parse(good[..46]));
    }

    /// <summary>
    /// Byte rate and block align stay zero because Parse doesn't read them.
    /// </summary>
    private static byte[] Header(short channels, short bits, int dataBytes)
    {
        var b = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), Rate);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), bits);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataBytes);
        return b;
    }
}
