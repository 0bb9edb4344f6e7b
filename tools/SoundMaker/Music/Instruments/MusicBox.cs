namespace SoundMaker.Music.Instruments;

/// <summary>A music-box tine by additive partials, slightly stretched, the high ones dying first. It rings on after the note.</summary>
public sealed class MusicBox : IInstrument
{
    private static readonly (double Ratio, double Amp, double Decay)[] Partials =
        [(1, 1, 1.6), (2, 0.35, 0.8), (3, 0.18, 0.45), (4.16, 0.12, 0.3), (5.43, 0.06, 0.2)];

    public double[] Play(double freq, double seconds, double velocity, int rate)
    {
        double scale = Math.Pow(440 / freq, 0.3);
        return Voice.Render(Math.Max(seconds, 4.5 * scale), rate, t =>
        {
            double v = 0;
            foreach (var (ratio, amp, decay) in Partials)
                if (freq * ratio < 0.45 * rate) v += amp * Math.Exp(-t / (decay * scale)) * Math.Sin(2 * Math.PI * freq * ratio * t);
            return 0.7 * velocity * v * Math.Min(1, t / 0.002);
        });
    }
}
