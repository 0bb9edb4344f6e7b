namespace SoundMaker.Dsp;

/// <summary>Gain of a layer <paramref name="t"/> seconds into it, for a layer <paramref name="dur"/> seconds long.</summary>
public delegate double Envelope(double t, double dur);

public static class Env
{
    /// <summary>Linear rise, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static Envelope Perc(double attack, double decay) =>
        (t, _) => t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Attack, decay to a sustain level, and a release that ends with the layer.</summary>
    public static Envelope Adsr(double attack, double decay, double sustain, double release) => (t, dur) =>
    {
        double v = t < attack ? t / attack
            : sustain + (1 - sustain) * Math.Exp(-(t - attack) / Math.Max(decay, 1e-4));
        double releaseStart = dur - release;
        if (t > releaseStart) v *= Math.Max(0, (dur - t) / release);
        return v;
    };

    /// <summary>A smooth hump over the whole layer; higher powers make it narrower.</summary>
    public static Envelope Swell(double power = 1) =>
        (t, dur) => Math.Pow(Math.Sin(Math.PI * Math.Clamp(t / dur, 0, 1)), power);

    /// <summary>Straight lines through (fraction of the layer, gain) points.</summary>
    public static Envelope Points(params (double At, double Gain)[] points) => (t, dur) =>
    {
        double u = dur <= 0 ? 0 : t / dur;
        if (u <= points[0].At) return points[0].Gain;
        for (int i = 1; i < points.Length; i++)
        {
            if (u <= points[i].At)
            {
                var (a, b) = (points[i - 1], points[i]);
                return a.Gain + (b.Gain - a.Gain) * (u - a.At) / Math.Max(b.At - a.At, 1e-9);
            }
        }
        return points[^1].Gain;
    };

    /// <summary>Constant gain.</summary>
    public static Envelope Flat { get; } = (_, _) => 1;

    public static Envelope Times(this Envelope a, Envelope b) => (t, dur) => a(t, dur) * b(t, dur);

    public static Envelope Scale(this Envelope a, double k) => (t, dur) => k * a(t, dur);

    /// <summary>A slow wobble in gain, for tremolo or grain.</summary>
    public static Envelope Tremolo(double hz, double depth) =>
        (t, _) => 1 - depth * 0.5 * (1 - Math.Cos(2 * Math.PI * hz * t));
}
