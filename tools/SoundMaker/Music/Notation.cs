namespace SoundMaker.Music;

/// <summary>A chord as a root pitch class (0 = C) and intervals above it in semitones.</summary>
public sealed record Chord(int Root, int[] Intervals)
{
    /// <summary>The chord's notes in close position inside the octave from <paramref name="low"/> (a MIDI number) up.</summary>
    public int[] Voicing(int low) =>
        Intervals.Select(i => Wrap(Root + i, low)).Distinct().Order().ToArray();

    /// <summary>The root inside the octave from <paramref name="low"/> up.</summary>
    public int RootAbove(int low) => Wrap(Root, low);

    private static int Wrap(int pitchClass, int low) => low + ((pitchClass - low) % 12 + 12) % 12;
}

/// <summary>Note names ("G#4", "Bb3") and chord symbols ("Am7", "Fmaj7", "Dsus4").</summary>
public static class Notation
{
    private static readonly Dictionary<char, int> Letters = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7], ["m"] = [0, 3, 7], ["7"] = [0, 4, 7, 10], ["maj7"] = [0, 4, 7, 11], ["m7"] = [0, 3, 7, 10],
        ["sus2"] = [0, 2, 7], ["sus4"] = [0, 5, 7], ["add9"] = [0, 4, 7, 14], ["m9"] = [0, 3, 7, 10, 14], ["dim"] = [0, 3, 6],
    };

    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string note) => Hz(Midi(note));

    public static int Midi(string note)
    {
        var (pitchClass, rest) = ReadPitchClass(note);
        if (!int.TryParse(rest, out int octave)) throw new FormatException($"No octave in note '{note}'");
        return 12 * (octave + 1) + pitchClass;
    }

    public static Chord ParseChord(string symbol)
    {
        var (root, quality) = ReadPitchClass(symbol);
        if (!Qualities.TryGetValue(quality, out var intervals)) throw new FormatException($"Unknown chord '{symbol}'");
        return new Chord((root % 12 + 12) % 12, intervals);
    }

    private static (int PitchClass, string Tail) ReadPitchClass(string text)
    {
        if (text.Length == 0 || !Letters.TryGetValue(text[0], out int pc)) throw new FormatException($"Not a note: '{text}'");
        int i = 1;
        if (i < text.Length && text[i] == '#') { pc++; i++; }
        else if (i < text.Length && text[i] == 'b') { pc--; i++; }
        return (pc, text[i..]);
    }
}
