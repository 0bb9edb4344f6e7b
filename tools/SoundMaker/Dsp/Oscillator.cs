namespace SoundMaker.Dsp;

public enum Wave { Sine, Triangle, Saw, Square }

/// <summary>A phase-accumulating oscillator, so the pitch may glide without clicks. Saw and square are band-limited (polyBLEP).</summary>
public sealed class Oscillator(Wave wave, int rate, double startPhase = 0)
{
    private double phase = startPhase;

    public double Next(double freq)
    {
        double dt = Math.Clamp(freq / rate, 0, 0.5);
        double v = wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * phase),
            Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
            Wave.Saw => 2 * phase - 1 - PolyBlep(phase, dt),
            _ => (phase < 0.5 ? 1 : -1) + PolyBlep(phase, dt) - PolyBlep((phase + 0.5) % 1, dt),
        };
        phase += dt;
        if (phase >= 1) phase -= 1;
        return v;
    }

    // Smooths the jump of a naive saw or square over one sample either side.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
