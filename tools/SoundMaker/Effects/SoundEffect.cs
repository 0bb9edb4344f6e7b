using SoundMaker.Dsp;

namespace SoundMaker.Effects;

/// <summary>One numbered sound effect: what it is for, how long it is, and how it is drawn.</summary>
public sealed record SoundEffect(int Number, string Name, string Occasion, double Seconds, Func<Sketch, Sketch> Draw)
{
    public const int Rate = 22050;

    public string FileName => $"se{Number:00}.wav";

    // Long tails get a longer fade, so a ringing clip ends softly rather than being cut.
    public double[] Render() => Draw(new Sketch(Rate, Seconds)).Finish(fadeOut: Math.Min(0.2, 0.1 * Seconds));

    /// <summary>Every effect, by number; the numbers must run 0..33 without a gap.</summary>
    public static IReadOnlyList<SoundEffect> All { get; } = Collect();

    private static SoundEffect[] Collect()
    {
        var all = ChimeSounds.Table.Concat(MechanismSounds.Table).Concat(WoodSounds.Table).Concat(SmallThingSounds.Table)
            .OrderBy(e => e.Number).ToArray();
        for (int i = 0; i < all.Length; i++)
            if (all[i].Number != i) throw new InvalidOperationException($"Sound effect numbers have a gap or a repeat at {i}");
        if (all.Length != 34) throw new InvalidOperationException($"Expected 34 sound effects, found {all.Length}");
        return all;
    }

    // Shorthand for the tables.
    internal static double Hz(string note) => Music.Notation.Hz(note);
}
