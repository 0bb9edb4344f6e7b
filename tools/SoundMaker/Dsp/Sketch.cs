namespace SoundMaker.Dsp;

/// <summary>One resonance of a struck thing: pitch as a multiple of the base, loudness, and decay time constant in seconds.</summary>
public readonly record struct Mode(double Ratio, double Amp, double Decay);

public enum NoiseColor { White, Brown }

/// <summary>
/// A clip being drawn: layers are added at their start times, then <see cref="Finish"/> sets the level
/// and fades the edges. Noise and pulse layers are scaled so their loudest sample is the given gain,
/// which keeps the gains in the clip tables comparable whatever the filters do.
/// </summary>
public sealed class Sketch(int rate, double seconds)
{
    public int Rate { get; } = rate;
    public double[] Samples { get; } = new double[(int)Math.Round(seconds * rate)];
    public double Seconds => Samples.Length / (double)Rate;

    /// <summary>A pitched tone whose pitch may follow a curve over the layer's time.</summary>
    public Sketch Tone(double at, double dur, Func<double, double> freq, Envelope env, double gain, Wave wave = Wave.Sine)
    {
        var osc = new Oscillator(wave, Rate);
        return Fill(at, dur, t => osc.Next(freq(t)) * env(t, dur) * gain);
    }

    public Sketch Tone(double at, double dur, double freq, Envelope env, double gain, Wave wave = Wave.Sine) =>
        Tone(at, dur, _ => freq, env, gain, wave);

    /// <summary>Two-operator FM: a modulator at <paramref name="ratio"/> times the carrier, its depth following <paramref name="index"/>.</summary>
    public Sketch Fm(double at, double dur, double freq, double ratio, Envelope index, Envelope env, double gain)
    {
        double pc = 0, pm = 0;
        return Fill(at, dur, t =>
        {
            double v = Math.Sin(2 * Math.PI * pc + index(t, dur) * Math.Sin(2 * Math.PI * pm));
            pc += freq / Rate; pm += freq * ratio / Rate;
            return v * env(t, dur) * gain;
        });
    }

    /// <summary>A struck object: a few sine resonances, each with its own decay.</summary>
    public Sketch Modes(double at, double baseFreq, double gain, params Mode[] modes)
    {
        double dur = Math.Min(Seconds - at, 7 * modes.Max(m => m.Decay));
        double attack = 0.0015;
        return Fill(at, dur, t =>
        {
            double v = 0;
            foreach (var m in modes)
            {
                double f = baseFreq * m.Ratio;
                if (f < 0.45 * Rate) v += m.Amp * Math.Exp(-t / m.Decay) * Math.Sin(2 * Math.PI * f * t);
            }
            return v * gain * Math.Min(1, t / attack);
        });
    }

    /// <summary>Noise through filters in series, shaped by an envelope.</summary>
    public Sketch Noise(double at, double dur, Envelope env, double gain, uint seed, NoiseColor color, params Filter[] filters)
    {
        var rng = new Rng(seed);
        var chain = new FilterChain(Rate, filters);
        double brown = 0;
        var layer = Render(dur, t =>
        {
            double w = rng.NextSigned();
            if (color == NoiseColor.Brown) w = brown = 0.985 * brown + 0.15 * w;
            return chain.Process(w, t) * env(t, dur);
        });
        return AddScaled(at, layer, gain);
    }

    /// <summary>
    /// Short impulses at a rate (per second) that may change over time, ringing a bank of resonators in
    /// parallel: creaks, ratchets, gear teeth, chain links. <paramref name="jitter"/> loosens the timing.
    /// </summary>
    public Sketch Pulses(double at, double dur, Func<double, double> perSecond, Envelope env, double gain, uint seed,
        double jitter, params Filter[] body)
    {
        var rng = new Rng(seed);
        var impulses = new double[(int)(dur * Rate)];
        double next = 0;
        while (next < dur)
        {
            int n = (int)(next * Rate);
            if (n < impulses.Length) impulses[n] = (0.6 + 0.4 * rng.Next01()) * env(next, dur) * (rng.Next01() < 0.5 ? 1 : -1);
            double step = 1 / Math.Max(perSecond(next), 0.5);
            next += step * (1 + jitter * rng.NextSigned());
        }
        var chains = body.Select(f => new FilterChain(Rate, f)).ToArray();
        var layer = new double[impulses.Length + (int)(0.08 * Rate)];
        for (int n = 0; n < layer.Length; n++)
        {
            double x = n < impulses.Length ? impulses[n] : 0, t = n / (double)Rate, sum = 0;
            foreach (var c in chains) sum += c.Process(x, t);
            layer[n] = sum;
        }
        return AddScaled(at, layer, gain);
    }

    /// <summary>Adds a small room around everything drawn so far.</summary>
    public Sketch Room(double wet, double size = 0.5, double feedback = 0.7)
    {
        var mixed = new Reverb(Rate, size, feedback).Mix(Samples, wet);
        mixed.CopyTo(Samples, 0);
        return this;
    }

    public Sketch Echo(double delaySeconds, double feedback, double mix)
    {
        Dsp.Echo.Apply(Samples, Rate, delaySeconds, feedback, mix);
        return this;
    }

    /// <summary>Levels the clip to about -3 dBFS and fades both ends so it starts and stops on silence.</summary>
    public double[] Finish(double fadeIn = 0.002, double fadeOut = 0.02)
    {
        Mastering.RemoveDc(Samples);
        Mastering.Fade(Samples, Rate, fadeIn, fadeOut);
        Mastering.Normalize(Samples);
        return Samples;
    }

    private Sketch Fill(double at, double dur, Func<double, double> sample) => AddScaled(at, Render(dur, sample), 0);

    private double[] Render(double dur, Func<double, double> sample)
    {
        var layer = new double[Math.Max(0, (int)(dur * Rate))];
        for (int n = 0; n < layer.Length; n++) layer[n] = sample(n / (double)Rate);
        return layer;
    }

    // peak 0 keeps the layer as it is; otherwise its loudest sample becomes the peak.
    private Sketch AddScaled(double at, double[] layer, double peak)
    {
        double k = 1;
        if (peak > 0)
        {
            double p = Mastering.Peak(layer);
            k = p > 0 ? peak / p : 0;
        }
        int start = (int)Math.Round(at * Rate);
        for (int i = 0; i < layer.Length && start + i < Samples.Length; i++)
            if (start + i >= 0) Samples[start + i] += layer[i] * k;
        return this;
    }
}
