namespace SoundMaker.Music.Instruments;

/// <summary>Plays one note: the returned samples include the release, so they may run past <paramref name="seconds"/>.</summary>
public interface IInstrument
{
    double[] Play(double freq, double seconds, double velocity, int rate);
}

internal static class Voice
{
    /// <summary>Fills a buffer from a function of time in seconds.</summary>
    public static double[] Render(double seconds, int rate, Func<double, double> sample)
    {
        var s = new double[(int)(seconds * rate)];
        for (int n = 0; n < s.Length; n++) s[n] = sample(n / (double)rate);
        return s;
    }

    /// <summary>1 while the key is held, then a linear fall to 0 over <paramref name="release"/>; a short rise at the start.</summary>
    public static double Gate(double t, double held, double release, double attack = 0.003) =>
        Math.Min(1, t / attack) * (t < held ? 1 : Math.Max(0, 1 - (t - held) / release));
}
