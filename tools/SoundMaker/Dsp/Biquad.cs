/*
 * Filters audio one sample at a time through second-order recursive stages. A Filter only
 * describes a stage, with its centre as a function of time; FilterChain turns each description
 * into a Biquad, passes every sample through them in order and refreshes their coefficients as
 * time moves on. Stages remember past samples, so each separate signal needs its own instance, fed
 * in sequence.
 */
namespace SoundMaker.Dsp;

public enum FilterKind { LowPass, HighPass, BandPass }

/// <summary>A two-pole filter (the usual cookbook forms). Band-pass has 0 dB at its centre.</summary>
public sealed class Biquad
{
    private readonly int rate;
    private double b0, b1, b2, a1, a2, z1, z2;

    public Biquad(FilterKind kind, double freq, double q, int rate)
    {
        this.rate = rate;
        Tune(kind, freq, q);
    }

    /// <summary>
    /// Replaces only the coefficients and leaves z1 and z2 alone, so a filter can be retuned
    /// mid-signal without restarting from silence.
    /// </summary>
    public void Tune(FilterKind kind, double freq, double q)
    {
        // Keeps w0 below pi, so alpha stays positive: at a rate of 48000, a request for 30000 Hz
        // becomes 21600.
        double f = Math.Clamp(freq, 10, 0.45 * rate);
        double w0 = 2 * Math.PI * f / rate;
        double cos = Math.Cos(w0), alpha = Math.Sin(w0) / (2 * Math.Max(q, 0.05));
        double a0 = 1 + alpha;
        (double n0, double n1, double n2) = kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        b0 = n0 / a0; b1 = n1 / a0; b2 = n2 / a0;
        a1 = -2 * cos / a0; a2 = (1 - alpha) / a0;
    }

    public double Process(double x)
    {
        double y = b0 * x + z1;
        // Needs the z2 of the previous sample, so it must run before z2 is overwritten.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }
}

/// <summary>A filter whose centre may move with time into the layer (a swish, a rising whine).</summary>
public sealed record Filter(FilterKind Kind, Func<double, double> Freq, double Q)
{
    public static Filter Low(double freq, double q = 0.707) => new(FilterKind.LowPass, _ => freq, q);
    public static Filter High(double freq, double q = 0.707) => new(FilterKind.HighPass, _ => freq, q);
    public static Filter Band(double freq, double q) => new(FilterKind.BandPass, _ => freq, q);
    public static Filter Band(Func<double, double> freq, double q) => new(FilterKind.BandPass, freq, q);
    public static Filter Low(Func<double, double> freq, double q = 0.707) => new(FilterKind.LowPass, freq, q);
}

/// <summary>Runs a sample through filters in series, retuning the moving ones every few samples.</summary>
public sealed class FilterChain
{
    private const int RetuneEvery = 16;
    private readonly Filter[] specs;
    private readonly Biquad[] stages;
    private readonly int rate;
    private int count;

    public FilterChain(int rate, params Filter[] specs)
    {
        this.rate = rate;
        this.specs = specs;
        stages = specs.Select(s => new Biquad(s.Kind, s.Freq(0), s.Q, rate)).ToArray();
    }

    public double Process(double x, double t)
    {
        // Retunes on calls 0, 16, 32 and so on; Freq is not asked about t in between.
        if (count++ % RetuneEvery == 0)
            for (int i = 0; i < stages.Length; i++) stages[i].Tune(specs[i].Kind, specs[i].Freq(t), specs[i].Q);
        foreach (var s in stages) x = s.Process(x);
        return x;
    }

    public int Rate => rate;
}
