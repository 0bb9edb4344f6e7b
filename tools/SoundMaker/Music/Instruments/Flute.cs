/*
 * Sums a harmonic tone and band-passed noise per sample; the filter and phase start afresh with
 * each note, but the noise generator runs on, so the order of notes changes the output.
 */
using SoundMaker.Dsp;

namespace SoundMaker.Music.Instruments;

/// <summary>An airy flute: a near-sine with a little second harmonic, a late gentle vibrato and breath noise.</summary>
public sealed class Flute(uint seed) : IInstrument
{
    private const double Attack = 0.09, Release = 0.25;
    private readonly Rng rng = new(seed);

    public double[] Play(double freq, double seconds, double velocity, int rate)
    {
        var breath = new Biquad(FilterKind.BandPass, 2 * freq, 1.5, rate);
        double phase = 0;
        return Voice.Render(seconds + Release, rate, t =>
        {
            double vibrato = 1 + 0.004 * Math.Min(1, Math.Max(0, t - 0.3) / 0.4) * Math.Sin(2 * Math.PI * 5 * t);
            // Phase is summed in cycles because multiplying a varying frequency by t would widen
            // the vibrato as the note goes on; it relies on Render calling once per sample, in
            // order.
            phase += freq * vibrato / rate;
            double w = 2 * Math.PI * phase;
            double tone = Math.Sin(w) + 0.18 * Math.Sin(2 * w) + 0.05 * Math.Sin(3 * w);
            double chiff = 0.35 * Math.Exp(-t / 0.06) + 0.12;
            double air = chiff * breath.Process(rng.NextSigned()) * 3;
            double rise = Math.Min(1, t / Attack);
            return 0.6 * velocity * (tone + air) * rise * rise * Voice.Gate(t, seconds, Release, 1e-4);
        });
    }
}
