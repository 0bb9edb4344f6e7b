/*
 * Adds up to sixteen sines per sample as a pure function of time, so nothing carries over between
 * samples or notes.
 */
namespace SoundMaker.Music.Instruments;

/// <summary>A soft pad: two slightly detuned additive voices with few, falling harmonics; slow to swell and to fade.</summary>
public sealed class Pad(double brightness = 1, double attack = 0.6, double release = 1.2) : IInstrument
{
    private const int Harmonics = 8;

    public double[] Play(double freq, double seconds, double velocity, int rate)
    {
        // Five cents up and five down: at 440 Hz the pair lies about 2.5 Hz apart and beats
        // slowly.
        double[] detune = [Math.Pow(2, 5 / 1200.0), Math.Pow(2, -5 / 1200.0)];
        return Voice.Render(seconds + release, rate, t =>
        {
            double v = 0;
            foreach (double d in detune)
                for (int h = 1; h <= Harmonics; h++)
                {
                    double f = freq * d * h;
                    // The cut-off stays below half the rate, where partials would alias. At
                    // brightness 1 the exponent is -1.6, giving harmonic 2 about 0.33 of the
                    // first's level.
                    if (f < 0.4 * rate) v += Math.Pow(h, -2.2 + 0.6 * brightness) * Math.Sin(2 * Math.PI * f * t + 0.37 * h);
                }
            double swell = Math.Min(1, t / attack);
            double wobble = 1 + 0.06 * Math.Sin(2 * Math.PI * 0.4 * t);
            return 0.4 * velocity * v * swell * swell * wobble * Voice.Gate(t, seconds, release, 1e-4);
        });
    }
}
