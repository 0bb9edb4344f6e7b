namespace SoundMaker.Dsp;

/// <summary>
/// A small Schroeder reverb: four damped combs in parallel, then two all-passes.
/// <paramref name="size"/> scales the delays (0.5 a small wooden room, 1 a hall);
/// <paramref name="feedback"/> sets how long the tail rings.
/// </summary>
public sealed class Reverb(int rate, double size = 0.6, double feedback = 0.78, double damping = 0.35)
{
    private static readonly double[] CombMs = [25.3, 26.9, 28.9, 30.7];
    private static readonly double[] AllPassMs = [12.6, 10.0];

    public double[] Process(double[] input)
    {
        var combs = CombMs.Select(ms => new double[Math.Max(1, (int)(ms * size * rate / 1000))]).ToArray();
        var combIndex = new int[combs.Length];
        var combLow = new double[combs.Length];
        var passes = AllPassMs.Select(ms => new double[Math.Max(1, (int)(ms * rate / 1000))]).ToArray();
        var passIndex = new int[passes.Length];
        var output = new double[input.Length];

        for (int n = 0; n < input.Length; n++)
        {
            double x = input[n] * 0.25, sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                double y = line[combIndex[c]];
                combLow[c] = y * (1 - damping) + combLow[c] * damping;
                line[combIndex[c]] = x + combLow[c] * feedback;
                combIndex[c] = (combIndex[c] + 1) % line.Length;
                sum += y;
            }
            for (int p = 0; p < passes.Length; p++)
            {
                var line = passes[p];
                double buffered = line[passIndex[p]];
                line[passIndex[p]] = sum + buffered * 0.5;
                sum = buffered - sum * 0.5;
                passIndex[p] = (passIndex[p] + 1) % line.Length;
            }
            output[n] = sum;
        }
        return output;
    }

    /// <summary>Dry plus <paramref name="wet"/> of the reverberated signal.</summary>
    public double[] Mix(double[] input, double wet)
    {
        var tail = Process(input);
        var output = new double[input.Length];
        for (int n = 0; n < input.Length; n++) output[n] = input[n] + wet * tail[n];
        return output;
    }
}

public static class Echo
{
    /// <summary>A feedback delay: distinct repeats, each quieter by <paramref name="feedback"/>.</summary>
    public static void Apply(double[] samples, int rate, double delaySeconds, double feedback, double mix)
    {
        int d = Math.Max(1, (int)(delaySeconds * rate));
        var line = new double[d];
        for (int n = 0, i = 0; n < samples.Length; n++, i = (i + 1) % d)
        {
            double echo = line[i];
            line[i] = samples[n] + echo * feedback;
            samples[n] += echo * mix;
        }
    }
}
