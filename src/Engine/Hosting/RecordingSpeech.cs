using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Hosting;

/// <summary>One line a speech service was asked to say, and the frame it was asked in.</summary>
public readonly record struct Utterance(string Text, string Language, long Frame);

/// <summary>The headless host's speech: writes down every line it is asked to say, in order, and says nothing.</summary>
public sealed class RecordingSpeech(Func<long> frame) : ISpeech
{
    private readonly List<Utterance> said = new();

    /// <summary>Set to a reason to stand for a system without speech.</summary>
    public string? Unavailable { get; set; }

    public IReadOnlyList<Utterance> Said => said;

    /// <summary>How many times what was being said was cut by a new line or a stop.</summary>
    public int Stops { get; private set; }

    public void Say(string text, string language)
    {
        if (Unavailable is not null) return;
        said.Add(new Utterance(text, language, frame()));
    }

    public void Stop() => Stops++;

    public void Clear()
    {
        said.Clear();
        Stops = 0;
    }
}
