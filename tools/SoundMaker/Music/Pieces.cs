using SoundMaker.Dsp;
using SoundMaker.Music.Instruments;
using static SoundMaker.Music.Score;

namespace SoundMaker.Music;

/// <summary>The four music loops. Each is eight bars of 4/4 over a chord progression.</summary>
public static class Pieces
{
    public static IReadOnlyList<Piece> All { get; } = [Title(), Room(), Ending1(), Ending2()];

    // A minor, 90 bpm: a music-box tune over a rippling piano, inviting and a little mysterious.
    private static Piece Title()
    {
        var chords = Chords("Am:4 Fmaj7:4 C:4 G:4 Am:4 F:4 Dm:4 Esus4:2 E:2");
        var melody = Melody("""
            A4:1.5 C5:0.5 E5:1 A5:1 | G5:1.5 F5:0.5 E5:1 C5:1 | E5:1.5 D5:0.5 C5:1 G4:1 | B4:1 D5:1 G5:2 |
            A5:1.5 G5:0.5 E5:1 C5:1 | F5:1 A5:1 C6:1 A5:1 | F5:1.5 E5:0.5 D5:1 F5:1 | E5:1 B4:1 G#4:2
            """);
        double beats = Length(chords);
        return new Piece("title", "inviting, mysterious", 90, beats, 1.0, 0.82,
        [
            new("tune", new MusicBox(), melody, 0.55, 0.35),
            new("ripple", new ElectricPiano(0.6), Arpeggio(chords, "01210121", 0.5, 57, 0.45), 0.28, 0.3),
            new("pad", new Pad(0.8), Held(chords, 52, 0.6), 0.2, 0.5),
            new("bass", new Pluck(1, 0.15, 2.0, 0.6), Bass(chords, "R--R--5-", 0.5, 40, 0.8), 0.42, 0.1),
            new("shaker", new NoiseHit(2, FilterKind.HighPass, 6500, 0.7, 0.035), Hits(".o.o.o.x", 0.5, beats, 0.5), 0.1, 0.2),
            new("kick", new SoftKick(), Hits("x.....x.", 0.5, beats, 0.7), 0.3, 0),
        ]);
    }

    // Long overlapping swells, one starting every `every` beats, so the air never drops out.
    private static List<NoteEvent> Gusts(string[] centres, double every, double length) =>
        centres.Select((c, i) => new NoteEvent(i * every, length, Notation.Midi(c), 1)).ToList();

    // D dorian, 80 bpm: sparse piano over a warm pad, a clock ticking softly underneath; easy to think to.
    private static Piece Room()
    {
        var chords = Chords("Dm7:4 G7:4 Fmaj7:4 Am7:4 Dm7:4 G:4 Bbmaj7:4 C:4");
        var melody = Melody("""
            r:2 A4:1 C5:1 | D5:3 B4:1 | C5:2 A4:1 E5:1 | D5:1 C5:1 A4:2 |
            r:1 F5:1 E5:1 D5:1 | B4:3 D5:1 | D5:2 A4:2 | C5:2 G4:2
            """, 0.7);
        double beats = Length(chords);
        return new Piece("room", "calm, thinking", 80, beats, 0.9, 0.8,
        [
            new("piano", new ElectricPiano(0.8), melody, 0.5, 0.35),
            new("glints", new MusicBox(), Arpeggio(chords, "0.1.2.1.", 0.5, 74, 0.35), 0.12, 0.4),
            new("pad", new Pad(0.7, 0.9, 1.5), Held(chords, 50, 0.6), 0.22, 0.5),
            new("bass", new Pluck(3, 0.12, 2.5, 0.6), Bass(chords, "R---5---", 0.5, 38, 0.7), 0.38, 0.1),
            new("tick", new WoodTick(), Hits("x...", 0.5, beats, 0.5, 96), 0.06, 0.2),
            new("tock", new WoodTick(), Hits("..x.", 0.5, beats, 0.5, 89), 0.06, 0.2),
        ]);
    }

    // C major, 110 bpm: a bright tune doubled by a music box an octave up, a bouncing bass and a light kit.
    private static Piece Ending1()
    {
        var chords = Chords("C:4 G:4 Am:4 F:4 C:4 F:2 G:2 Am:2 F:2 G:4");
        const string tune = """
            E5:0.5 G5:0.5 C6:1 B5:0.5 C6:0.5 G5:1 | D5:0.5 G5:0.5 B5:1 A5:0.5 B5:0.5 D6:1 |
            C6:1 B5:0.5 A5:0.5 E5:1 A5:1 | F5:0.5 A5:0.5 C6:1 D6:1 C6:1 |
            E6:1.5 D6:0.5 C6:1 G5:1 | A5:1 C6:1 B5:1 D6:1 | C6:1 E6:1 C6:1 A5:1 | B5:1.5 A5:0.5 G5:1 D5:1
            """;
        double beats = Length(chords);
        return new Piece("ending1", "bright, triumphant", 110, beats, 0.8, 0.78,
        [
            new("lead", new ElectricPiano(1.3), Melody(tune, 0.85), 0.45, 0.3),
            new("sparkle", new MusicBox(), Melody(tune, 0.5, 12), 0.16, 0.4),
            new("chords", new Pad(1.2, 0.15, 0.6), Held(chords, 55, 0.7), 0.2, 0.4),
            new("comp", new ElectricPiano(0.7), Arpeggio(chords, ".0.1.2.1", 0.5, 60, 0.4, 1), 0.16, 0.25),
            new("bass", new Pluck(5, 0.25, 1.5, 0.5), Bass(chords, "R.R8.R5.", 0.5, 36, 0.85), 0.42, 0.05),
            new("kick", new SoftKick(), Hits("x...x...", 0.5, beats, 0.9), 0.4, 0),
            new("brush", new NoiseHit(6, FilterKind.BandPass, 2500, 0.8, 0.09), Hits("..x...x.", 0.5, beats, 0.8), 0.18, 0.3),
            new("shaker", new NoiseHit(7, FilterKind.HighPass, 7000, 0.7, 0.03), Hits("oxoxoxox", 0.5, beats, 0.5), 0.09, 0.15),
        ]);
    }

    // E minor, 70 bpm: a breathy flute over a slow harp and a wide pad, with wind drifting through.
    private static Piece Ending2()
    {
        var chords = Chords("Em:4 Cmaj7:4 G:4 D:4 Em:4 Cmaj7:4 Am7:4 Dsus4:2 D:2");
        var melody = Melody("""
            B4:2 E5:1 F#5:1 | G5:3 E5:1 | D5:2 B4:1 D5:1 | A4:3 r:1 |
            B4:1 E5:1 G5:1 A5:1 | B5:3 G5:1 | A5:2 E5:1 C5:1 | D5:2 C5:1 A4:1
            """, 0.75);
        double beats = Length(chords);
        return new Piece("ending2", "wistful, airy", 70, beats, 1.1, 0.86,
        [
            new("flute", new Flute(8), melody, 0.42, 0.5),
            new("harp", new Pluck(9, 0.5, 3.0), Arpeggio(chords, "01234321", 0.5, 52, 0.6, 2), 0.22, 0.45),
            new("pad", new Pad(1.0, 1.2, 2.0), Held(chords, 55, 0.6), 0.18, 0.6),
            new("bass", new Pluck(10, 0.12, 3.0, 0.7), Bass(chords, "R---5---", 0.5, 40, 0.7), 0.3, 0.15),
            new("wind", new Breeze(11), Gusts(["E6", "B5", "G6", "D6"], 8, 12), 0.05, 0.3),
        ]);
    }
}
