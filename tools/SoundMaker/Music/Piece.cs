using SoundMaker.Music.Instruments;

namespace SoundMaker.Music;

/// <summary>One voice of a piece: an instrument, its notes, its level and how much of it goes to the reverb.</summary>
public sealed record Part(string Name, IInstrument Instrument, IReadOnlyList<NoteEvent> Notes, double Gain, double ReverbSend);

/// <summary>A looping piece: its tempo, length and parts, and the room it is played in.</summary>
public sealed record Piece(string Name, string Mood, double Bpm, double Beats, double ReverbSize, double ReverbFeedback, Part[] Parts)
{
    public const int Rate = 32000;

    public string FileName => Name + ".wav";

    public double Seconds => Beats * 60 / Bpm;

    public int SampleAt(double beat) => (int)Math.Round(beat * 60 / Bpm * Rate);
}
