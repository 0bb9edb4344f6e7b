namespace SoundMaker.Music;

/// <summary>A note in a part: when (in beats), how long it is held, what pitch, how hard.</summary>
public sealed record NoteEvent(double Beat, double Beats, int Midi, double Velocity);

/// <summary>A chord over a stretch of beats.</summary>
public sealed record ChordSpan(double Beat, double Beats, Chord Chord);

/// <summary>
/// A tiny text notation for the pieces. Melodies are "A4:1.5 C5:0.5 r:1 | E5+G5:2" (note or dyad, colon, beats;
/// "r" rests; bar lines are only for reading). Progressions are "Am:4 F:4". Patterns are one character a step,
/// repeated for the whole piece.
/// </summary>
public static class Score
{
    public static List<NoteEvent> Melody(string text, double velocity = 0.8, int transpose = 0)
    {
        var notes = new List<NoteEvent>();
        double beat = 0;
        foreach (var (name, beats) in Tokens(text))
        {
            if (name != "r")
                foreach (var n in name.Split('+'))
                    notes.Add(new NoteEvent(beat, beats, Notation.Midi(n) + transpose, velocity));
            beat += beats;
        }
        return notes;
    }

    public static List<ChordSpan> Chords(string text)
    {
        var spans = new List<ChordSpan>();
        double beat = 0;
        foreach (var (name, beats) in Tokens(text))
        {
            spans.Add(new ChordSpan(beat, beats, Notation.ParseChord(name)));
            beat += beats;
        }
        return spans;
    }

    public static double Length(IEnumerable<ChordSpan> chords) => chords.Sum(c => c.Beats);

    /// <summary>Every chord held for its whole span, voiced close above <paramref name="low"/>.</summary>
    public static List<NoteEvent> Held(List<ChordSpan> chords, int low, double velocity) =>
        chords.SelectMany(c => c.Chord.Voicing(low).Select(m => new NoteEvent(c.Beat, c.Beats, m, velocity))).ToList();

    /// <summary>
    /// A bass line from the chords: R root, 3 third, 5 fifth, 8 octave, '-' holds the last note, '.' rests.
    /// </summary>
    public static List<NoteEvent> Bass(List<ChordSpan> chords, string pattern, double step, int low, double velocity)
    {
        var notes = new List<NoteEvent>();
        double total = Length(chords);
        int steps = (int)Math.Round(total / step);
        for (int i = 0; i < steps; i++)
        {
            char c = pattern[i % pattern.Length];
            if (c is '-' or '.') continue;
            int held = 1;
            while (i + held < steps && pattern[(i + held) % pattern.Length] == '-') held++;
            var chord = At(chords, i * step);
            int root = chord.RootAbove(low);
            int midi = c switch
            {
                'R' => root,
                '3' => root + chord.Intervals[1],
                '5' => root + 7,
                '8' => root + 12,
                _ => throw new FormatException($"Unknown bass step '{c}'"),
            };
            notes.Add(new NoteEvent(i * step, held * step * 0.92, midi, velocity));
        }
        return notes;
    }

    /// <summary>Broken chords: digit n is the n-th chord note counted up from <paramref name="low"/>, '.' rests.</summary>
    public static List<NoteEvent> Arpeggio(List<ChordSpan> chords, string pattern, double step, int low, double velocity, double ring = 1.5)
    {
        var notes = new List<NoteEvent>();
        int steps = (int)Math.Round(Length(chords) / step);
        for (int i = 0; i < steps; i++)
        {
            char c = pattern[i % pattern.Length];
            if (c == '.') continue;
            var tones = At(chords, i * step).Voicing(low);
            int k = c - '0';
            notes.Add(new NoteEvent(i * step, step * ring, tones[k % tones.Length] + 12 * (k / tones.Length), velocity));
        }
        return notes;
    }

    /// <summary>Hits for a drum: 'x' full, 'o' soft, '.' nothing.</summary>
    public static List<NoteEvent> Hits(string pattern, double step, double totalBeats, double velocity, int midi = 60)
    {
        var notes = new List<NoteEvent>();
        int steps = (int)Math.Round(totalBeats / step);
        for (int i = 0; i < steps; i++)
        {
            char c = pattern[i % pattern.Length];
            if (c is 'x' or 'o') notes.Add(new NoteEvent(i * step, step, midi, velocity * (c == 'x' ? 1 : 0.55)));
        }
        return notes;
    }

    private static Chord At(List<ChordSpan> chords, double beat) =>
        chords.Last(c => c.Beat <= beat + 1e-9).Chord;

    private static IEnumerable<(string Name, double Beats)> Tokens(string text)
    {
        foreach (var token in text.Split([' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.LastIndexOf(':');
            if (colon <= 0 || !double.TryParse(token[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture, out double beats))
                throw new FormatException($"Expected name:beats, got '{token}'");
            yield return (token[..colon], beats);
        }
    }
}
