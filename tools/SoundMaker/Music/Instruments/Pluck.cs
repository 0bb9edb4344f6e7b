using SoundMaker.Dsp;

namespace SoundMaker.Music.Instruments;

/// <summary>
/// A plucked string (Karplus-Strong): a burst of filtered noise circulating in a tuned delay whose
/// averaging loop filter dulls it as it rings. The delay is read between samples so high notes stay in tune.
/// Used for the bass (dark, with a sine underneath) and the harp (brighter).
/// </summary>
public sealed class Pluck(uint seed, double brightness = 0.5, double ringSeconds = 2.5, double body = 0) : IInstrument
{
    private const double Release = 0.12;
    private readonly Rng rng = new(seed);

    public double[] Play(double freq, double seconds, double velocity, int rate)
    {
        int length = (int)((seconds + Release) * rate);
        var y = new double[length];
        double delay = rate / freq - 0.5; // the averaging filter adds half a sample
        int burst = (int)(rate / freq);
        double gain = Math.Pow(10, -3 / (ringSeconds * freq)); // -60 dB after ringSeconds
        double low = 0;
        for (int n = 0; n < length; n++)
        {
            double x = 0;
            if (n < burst) x = low = low + brightness * (rng.NextSigned() - low);
            y[n] = x + gain * 0.5 * (Read(y, n - delay) + Read(y, n - delay - 1));
        }
        double peak = Mastering.Peak(y);
        for (int n = 0; n < length; n++)
        {
            double t = n / (double)rate;
            double sine = body * Math.Exp(-t / (ringSeconds * 0.3)) * Math.Sin(2 * Math.PI * freq * t);
            y[n] = velocity * (y[n] / peak + sine) * Voice.Gate(t, seconds, Release);
        }
        return y;
    }

    private static double Read(double[] y, double position)
    {
        if (position < 0) return 0;
        int i = (int)position;
        double frac = position - i;
        return y[i] * (1 - frac) + (i + 1 < y.Length ? y[i + 1] : 0) * frac;
    }
}
