using SoundMaker.Dsp;

namespace SoundMaker.Effects;

/// <summary>One numbered sound effect: what it is for, how long it is, how it is drawn, and what it is in words (its caption).</summary>
public sealed record SoundEffect(int Number, string Name, string Occasion, double Seconds, Func<Sketch, Sketch> Draw, SoundCaption Caption)
{
    public const int Rate = 22050;

    public string FileName => $"se{Number:00}.wav";

    // Long tails get a longer fade, so a ringing clip ends softly rather than being cut.
    public double[] Render() => Draw(new Sketch(Rate, Seconds)).Finish(fadeOut: Math.Min(0.2, 0.1 * Seconds));

    /// <summary>Every effect, by number; the numbers run from 0 without a gap. The content command lists them in content/manifest.json.</summary>
    public static IReadOnlyList<SoundEffect> All { get; } = Collect();

    /// <summary>The clip table every scene's sound service lists: element n is sound n's file under content/audio.</summary>
    public static IEnumerable<string> ClipTable => All.Select(e => $"se/{e.FileName}");

    private static SoundEffect[] Collect()
    {
        var all = ChimeSounds.Table.Concat(MechanismSounds.Table).Concat(WoodSounds.Table).Concat(SmallThingSounds.Table)
            .OrderBy(e => e.Number).ToArray();
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].Number < i)
                throw new InvalidOperationException($"Sound effect {all[i].Number} is in the tables twice: \"{all[i - 1].Name}\" and \"{all[i].Name}\"");
            if (all[i].Number > i)
                throw new InvalidOperationException($"Sound effect {i} is in no table (the numbers run without a gap; the next is {all[i].Number} \"{all[i].Name}\")");
        }
        return all;
    }

    // Shorthand for the tables.
    internal static double Hz(string note) => Music.Notation.Hz(note);
}
