namespace SoundMaker.Dsp;

/// <summary>The last steps of every clip: level and edges.</summary>
public static class Mastering
{
    public const double DefaultPeakDb = -3;

    public static double Peak(double[] s) => s.Length == 0 ? 0 : s.Max(Math.Abs);

    public static double Rms(double[] s) => s.Length == 0 ? 0 : Math.Sqrt(s.Sum(x => x * x) / s.Length);

    public static double ToDb(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-9));

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDb"/>.</summary>
    public static void Normalize(double[] s, double peakDb = DefaultPeakDb)
    {
        double peak = Peak(s);
        if (peak <= 0) throw new InvalidOperationException("A clip came out silent");
        double k = Math.Pow(10, peakDb / 20) / peak;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }

    /// <summary>Raised-cosine fades so a clip starts and stops at zero, without a click.</summary>
    public static void Fade(double[] s, int rate, double inSeconds, double outSeconds)
    {
        int fi = Math.Min(s.Length, (int)(inSeconds * rate)), fo = Math.Min(s.Length, (int)(outSeconds * rate));
        for (int i = 0; i < fi; i++) s[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fi);
        for (int i = 0; i < fo; i++) s[s.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fo);
    }

    /// <summary>Removes a constant offset, which a rumble or a sum of clicks can leave.</summary>
    public static void RemoveDc(double[] s)
    {
        double mean = s.Length == 0 ? 0 : s.Average();
        for (int i = 0; i < s.Length; i++) s[i] -= mean;
    }
}
