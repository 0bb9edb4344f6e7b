namespace SoundMaker.Music.Instruments;

/// <summary>
/// A soft electric piano by two-operator FM: the modulator at the carrier's pitch gives the warm body,
/// its depth fading after the strike; a faint high partial adds the tine's ping.
/// </summary>
public sealed class ElectricPiano(double brightness = 1) : IInstrument
{
    private const double Release = 0.3;

    public double[] Play(double freq, double seconds, double velocity, int rate)
    {
        double decay = 1.6 * Math.Pow(261.6 / freq, 0.3);
        double tine = 7 * freq < 0.45 * rate ? 0.12 * brightness : 0;
        return Voice.Render(seconds + Release, rate, t =>
        {
            double index = brightness * velocity * (1.5 * Math.Exp(-t / 0.35) + 0.25);
            double w = 2 * Math.PI * freq * t;
            double body = Math.Sin(w + index * Math.Sin(w));
            double ping = tine * Math.Exp(-t / 0.06) * Math.Sin(7 * w);
            return velocity * Math.Exp(-t / decay) * (body + ping) * Voice.Gate(t, seconds, Release);
        });
    }
}
