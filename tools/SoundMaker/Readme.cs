/*
 * Builds the README as one string, mixing fixed prose with rows read from the effect, piece and
 * water definitions. It renders no audio and touches no disk; the main program calls it after
 * saving the clips and writes the result. Names, rates and lengths follow the code, but the prose
 * around them has to be kept true by hand.
 */
using System.Text;
using SoundMaker.Ambience;
using SoundMaker.Effects;
using SoundMaker.Music;

namespace SoundMaker;

/// <summary>The audio folder's README, written from the same tables as the clips so the list cannot drift.</summary>
public static class Readme
{
    /// <summary>
    /// Numbers are formatted with the caller's current culture, which the main program sets to
    /// invariant first. AppendLine ends lines the way the platform does, so line endings differ
    /// between systems.
    /// </summary>
    public static string Text()
    {
        var b = new StringBuilder();
        b.AppendLine("# Audio");
        b.AppendLine();
        b.AppendLine("Every clip here is synthesised by `tools/SoundMaker` from code (oscillators, envelopes, filtered noise");
        b.AppendLine("with fixed seeds, a small reverb and a note sequencer); nothing is recorded or taken from elsewhere.");
        b.AppendLine("This file is written by the same program: edit the tables in `tools/SoundMaker`, not this list.");
        b.AppendLine();
        b.AppendLine("Regenerate (from the repository root; the output is the same every run):");
        b.AppendLine();
        b.AppendLine("    dotnet run --project tools/SoundMaker -- content/audio --report");
        b.AppendLine();
        // This description is literal text, including the folder names and the number of pieces,
        // so a change to the layout or the set of pieces needs an edit here too.
        b.AppendLine("`--report` prints each clip's length, peak and RMS level. The program's parts: `Dsp/` the building blocks");
        b.AppendLine("(oscillator, envelopes, filters, reverb and echo, the sketch a sound effect is drawn on), `Effects/` one table");
        b.AppendLine("of sound effects per group, `Music/` the note notation, instruments, loop renderer and the four pieces,");
        b.AppendLine("`Ambience/` the water. `tests/Game.Tests/Audio` checks the format, levels, edges, loop seams and that no two");
        b.AppendLine("clips sound alike.");
        b.AppendLine();
        b.AppendLine($"## Sound effects: `se/seNN.wav`, {SoundEffect.Rate} Hz, 16-bit mono, peak about -3 dBFS");
        b.AppendLine();
        b.AppendLine("| No. | Name | Played for | Length |");
        b.AppendLine("| --- | --- | --- | --- |");
        // Rows keep the table's order. A '|' inside a name or occasion would split the cell and
        // shift the columns.
        foreach (var e in SoundEffect.All)
            b.AppendLine($"| {e.Number} | {e.Name} | {e.Occasion} | {e.Seconds:0.00} s |");
        b.AppendLine();
        b.AppendLine($"## Music loops: `music/*.wav`, {Piece.Rate} Hz, 16-bit mono");
        b.AppendLine();
        b.AppendLine("| File | Mood | Tempo | Length |");
        b.AppendLine("| --- | --- | --- | --- |");
        // Length is worked out from beats and tempo: 32 beats at 90 bpm give 21.33 seconds, shown
        // as 21.3 s.
        foreach (var p in Pieces.All)
            b.AppendLine($"| {p.FileName} | {p.Mood} | {p.Bpm:0} bpm | {p.Seconds:0.0} s |");
        // The water is not a Piece, so it gets its own row with a dash for tempo; it is saved at
        // Piece.Rate, which keeps the heading's rate true for it.
        b.AppendLine($"| {Water.FileName} | gently running water (ambient) | - | {Water.Seconds:0.0} s |");
        b.AppendLine();
        b.AppendLine("Each loop is seamless: notes that ring past the end are wrapped round and mixed into the beginning,");
        b.AppendLine("and the reverb (and the water's filters) run over two cycles with only the second kept, so the last");
        b.AppendLine("sample flows into the first. Play them looped, without a fade.");
        return b.ToString();
    }
}
