namespace RoomEscape.Desktop.Platform;

/// <summary>
/// What <see cref="SapiSpeech"/>'s speaking thread asks of a voice: made, used and disposed on that
/// thread only. <see cref="SapiVoice"/> is SAPI's; tests give one that writes down what it is asked.
/// </summary>
public interface IVoiceOutput : IDisposable
{
    /// <summary>Takes the first installed voice with one of <paramref name="attributes"/>; the attribute taken, or null when the default voice is taken.</summary>
    string? Choose(IReadOnlyList<string> attributes);

    /// <summary>SAPI's Speak: the text (null with a purge stops what is said) and its flags; the HRESULT.</summary>
    int Speak(string? text, uint flags);
}
