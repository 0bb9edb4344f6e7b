using SoundMaker.Dsp;
using SoundMaker.Music;

namespace SoundMaker.Ambience;

/// <summary>
/// Gently running water, as a seamless loop: a soft rush of filtered noise that breathes in cycles which
/// fit the loop exactly, and many small bubbles, each a sine that rises in pitch as it dies away.
/// The noise repeats every loop and is filtered over two cycles, keeping the second.
/// </summary>
public static class Water
{
    public const string FileName = "water.wav";
    public const double Seconds = 6;

    public static double[] Render()
    {
        const int rate = Piece.Rate;
        int length = (int)(Seconds * rate);
        var rng = new Rng(1909);

        var noise = new double[length];
        for (int n = 0; n < length; n++) noise[n] = rng.NextSigned();
        var rush = LoopRenderer.SecondCycle(x => Filtered(x, rate, (FilterKind.BandPass, 700, 0.5), (FilterKind.LowPass, 2500, 0.7)), noise);
        var body = LoopRenderer.SecondCycle(x => Filtered(x, rate, (FilterKind.LowPass, 250, 0.7)), noise);

        var loop = new double[length];
        for (int n = 0; n < length; n++)
        {
            double u = n / (double)length; // whole cycles per loop, so the breathing wraps too
            double breath = 0.8 + 0.12 * Math.Sin(2 * Math.PI * 3 * u) + 0.08 * Math.Sin(2 * Math.PI * 5 * u + 1);
            loop[n] = breath * (rush[n] + 1.5 * body[n]);
        }
        Mastering.Normalize(loop, -12);

        for (int i = 0; i < 90; i++)
        {
            int start = (int)(rng.Next01() * length);
            double f0 = rng.Range(350, 1400), rise = rng.Range(3, 9), decay = rng.Range(0.008, 0.03), gain = rng.Range(0.04, 0.16);
            var bubble = new double[(int)(decay * 8 * rate)];
            double phase = 0;
            for (int n = 0; n < bubble.Length; n++)
            {
                double t = n / (double)rate;
                phase += f0 * (1 + rise * t) / rate;
                bubble[n] = gain * Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / decay) * Math.Min(1, t / 0.001);
            }
            LoopRenderer.AddWrapped(loop, bubble, start, 1);
        }
        var soft = LoopRenderer.SecondCycle(x => Filtered(x, rate, (FilterKind.LowPass, 5000, 0.7)), loop);
        Mastering.RemoveDc(soft);
        Mastering.Normalize(soft);
        return soft;
    }

    private static double[] Filtered(double[] x, int rate, params (FilterKind Kind, double Freq, double Q)[] stages)
    {
        var filters = stages.Select(s => new Biquad(s.Kind, s.Freq, s.Q, rate)).ToArray();
        var y = new double[x.Length];
        for (int n = 0; n < x.Length; n++)
        {
            double v = x[n];
            foreach (var f in filters) v = f.Process(v);
            y[n] = v;
        }
        return y;
    }
}
