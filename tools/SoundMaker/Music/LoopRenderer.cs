using SoundMaker.Dsp;

namespace SoundMaker.Music;

/// <summary>
/// Renders a piece as a seamless loop. Whatever rings past the end (a note's tail, a release) is wrapped
/// round and mixed into the beginning, as it would sound when the loop plays again; the reverb runs over
/// two cycles of the dry mix and only the second is kept, so its tail at the end feeds the start too.
/// </summary>
public static class LoopRenderer
{
    public static double[] Render(Piece piece)
    {
        int length = (int)Math.Round(piece.Seconds * Piece.Rate);
        var dry = new double[length];
        var send = new double[length];
        foreach (var part in piece.Parts)
            foreach (var note in part.Notes)
            {
                if (note.Beat < 0 || note.Beat >= piece.Beats)
                    throw new InvalidOperationException($"{piece.Name}/{part.Name}: a note at beat {note.Beat} lies outside the piece");
                var samples = part.Instrument.Play(Notation.Hz(note.Midi), note.Beats * 60 / piece.Bpm, note.Velocity, Piece.Rate);
                AddWrapped(dry, samples, piece.SampleAt(note.Beat), part.Gain);
                AddWrapped(send, samples, piece.SampleAt(note.Beat), part.Gain * part.ReverbSend);
            }

        var wet = SecondCycle(new Reverb(Piece.Rate, piece.ReverbSize, piece.ReverbFeedback, 0.4).Process, send);
        var mix = new double[length];
        for (int n = 0; n < length; n++) mix[n] = dry[n] + wet[n];
        Mastering.RemoveDc(mix);
        Mastering.Normalize(mix);
        return mix;
    }

    /// <summary>Adds a note into the loop, wrapping whatever runs past the end back to the start.</summary>
    public static void AddWrapped(double[] loop, double[] samples, int start, double gain)
    {
        for (int i = 0; i < samples.Length; i++) loop[(start + i) % loop.Length] += samples[i] * gain;
    }

    /// <summary>
    /// Runs a process that has memory (a filter, a reverb) over the loop played twice and keeps the second
    /// pass, which starts with the first pass's tail in it: the result loops without a seam.
    /// </summary>
    public static double[] SecondCycle(Func<double[], double[]> process, double[] loop)
    {
        var twice = new double[loop.Length * 2];
        loop.CopyTo(twice, 0);
        loop.CopyTo(twice, loop.Length);
        return process(twice)[loop.Length..];
    }
}
