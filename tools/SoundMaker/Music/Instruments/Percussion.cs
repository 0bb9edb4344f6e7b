using SoundMaker.Dsp;

namespace SoundMaker.Music.Instruments;

/// <summary>A soft, round kick: a sine falling in pitch.</summary>
public sealed class SoftKick : IInstrument
{
    public double[] Play(double freq, double seconds, double velocity, int rate) =>
        Voice.Render(0.4, rate, t =>
        {
            double phase = 2 * Math.PI * (50 * t + 70 * 0.03 * (1 - Math.Exp(-t / 0.03)));
            return velocity * Math.Sin(phase) * Math.Exp(-t / 0.12) * Math.Min(1, t / 0.002);
        });
}

/// <summary>Filtered noise hits: a shaker (high, short) or a brushed snare (mid, longer).</summary>
public sealed class NoiseHit(uint seed, FilterKind kind, double freq, double q, double decay) : IInstrument
{
    private readonly Rng rng = new(seed);

    public double[] Play(double f, double seconds, double velocity, int rate)
    {
        var filter = new Biquad(kind, freq, q, rate);
        return Voice.Render(decay * 7, rate, t =>
            velocity * filter.Process(rng.NextSigned()) * Math.Exp(-t / decay) * Math.Min(1, t / 0.004));
    }
}

/// <summary>A small wooden tick, like a clock case; the note's pitch sets its ring.</summary>
public sealed class WoodTick : IInstrument
{
    public double[] Play(double freq, double seconds, double velocity, int rate) =>
        Voice.Render(0.1, rate, t =>
            velocity * Math.Min(1, t / 0.0005) * (Math.Exp(-t / 0.012) * Math.Sin(2 * Math.PI * freq * t)
                + 0.5 * Math.Exp(-t / 0.007) * Math.Sin(2 * Math.PI * 1.63 * freq * t)));
}

/// <summary>A breath of wind: band-passed noise that swells and fades over the note, centred on the note's pitch.</summary>
public sealed class Breeze(uint seed) : IInstrument
{
    private readonly Rng rng = new(seed);

    public double[] Play(double freq, double seconds, double velocity, int rate)
    {
        var filter = new Biquad(FilterKind.BandPass, freq, 1.2, rate);
        return Voice.Render(seconds, rate, t =>
            velocity * filter.Process(rng.NextSigned()) * Math.Pow(Math.Sin(Math.PI * t / seconds), 2));
    }
}
