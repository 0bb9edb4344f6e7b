using System.Numerics;

namespace RoomEscape.Game.Tests.Audio;

/// <summary>A clip's shape for telling clips apart: its spectrum in bands (level removed) and its loudness over time.</summary>
public sealed record ClipSignature(double[] Bands, double[] Envelope, double Seconds);

/// <summary>Levels, seams and likeness of clips, as the checks use them.</summary>
public static class ClipMeasures
{
    private const int FrameSize = 2048, BandCount = 20, EnvelopeSlices = 32;
    private const double LowestHz = 80, HighestHz = 10000, EnvelopeFloorDb = -40, BandFloorDb = -50;

    public static double Db(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-9));

    public static double Peak(double[] s) => s.Max(Math.Abs);

    public static double Rms(ReadOnlySpan<double> s)
    {
        double sum = 0;
        foreach (double x in s) sum += x * x;
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length);
    }

    /// <summary>How far the signal jumps when the loop goes from its last sample back to its first.</summary>
    public static double SeamJump(double[] s) => Math.Abs(s[0] - s[^1]);

    /// <summary>The 90th percentile of the sample-to-sample changes inside the clip.</summary>
    public static double TypicalStep(double[] s)
    {
        var steps = new double[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = Math.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        return steps[(int)(0.9 * (steps.Length - 1))];
    }

    public static ClipSignature Signature(WavClip clip)
    {
        var s = clip.Samples;
        var power = new double[FrameSize / 2];
        var window = Enumerable.Range(0, FrameSize).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / FrameSize)).ToArray();
        for (int start = 0; start == 0 || start + FrameSize <= s.Length; start += FrameSize / 2)
        {
            var frame = new Complex[FrameSize];
            for (int i = 0; i < FrameSize && start + i < s.Length; i++) frame[i] = s[start + i] * window[i];
            Fft(frame);
            for (int k = 0; k < power.Length; k++) power[k] += frame[k].Magnitude * frame[k].Magnitude;
        }

        var bands = new double[BandCount];
        double binHz = clip.Rate / (double)FrameSize;
        for (int b = 0; b < BandCount; b++)
        {
            double lo = LowestHz * Math.Pow(HighestHz / LowestHz, b / (double)BandCount);
            double hi = LowestHz * Math.Pow(HighestHz / LowestHz, (b + 1) / (double)BandCount);
            int k0 = (int)Math.Round(lo / binHz), k1 = Math.Max(k0 + 1, (int)Math.Round(hi / binHz));
            double sum = 0;
            for (int k = k0; k < k1 && k < power.Length; k++) sum += power[k];
            bands[b] = 10 * Math.Log10(sum / (k1 - k0) + 1e-12);
        }
        // Bands far below the loudest say nothing about the sound, only about leakage and rounding.
        double top = bands.Max();
        for (int b = 0; b < BandCount; b++) bands[b] = Math.Max(bands[b], top + BandFloorDb);
        double mean = bands.Average();
        for (int b = 0; b < BandCount; b++) bands[b] -= mean;

        var envelope = new double[EnvelopeSlices];
        for (int e = 0; e < EnvelopeSlices; e++)
        {
            int a = e * s.Length / EnvelopeSlices, z = Math.Max(a + 1, (e + 1) * s.Length / EnvelopeSlices);
            envelope[e] = Db(Rms(s.AsSpan(a, Math.Min(z, s.Length) - a)));
        }
        double loudest = envelope.Max();
        for (int e = 0; e < EnvelopeSlices; e++) envelope[e] = Math.Max(EnvelopeFloorDb, envelope[e] - loudest) / -EnvelopeFloorDb + 1;
        return new ClipSignature(bands, envelope, clip.Seconds);
    }

    /// <summary>
    /// 0 for the same sound at any level; each term is about 1 for a clearly different colour (10 dB across the
    /// bands), loudness shape (the whole range) or length (e times longer).
    /// </summary>
    public static double Distance(ClipSignature a, ClipSignature b) =>
        RootMeanSquare(a.Bands, b.Bands) / 10 + RootMeanSquare(a.Envelope, b.Envelope) + Math.Abs(Math.Log(a.Seconds / b.Seconds));

    private static double RootMeanSquare(double[] a, double[] b) =>
        Math.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Average());

    // In-place radix-2 FFT.
    private static void Fft(Complex[] x)
    {
        int n = x.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (x[i], x[j]) = (x[j], x[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                var w = Complex.One;
                for (int k = 0; k < len / 2; k++, w *= step)
                {
                    var u = x[i + k];
                    var v = x[i + k + len / 2] * w;
                    x[i + k] = u + v;
                    x[i + k + len / 2] = u - v;
                }
            }
        }
    }
}
