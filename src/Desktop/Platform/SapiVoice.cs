/*
 * Wraps SAPI's COM objects so that SapiSpeech can open, steer and close a voice. Open starts COM,
 * makes the voice and the voice category, and tries both before handing out an instance; Choose
 * then filters the category by attribute and sets the voice, and Speak passes text on. Open and
 * Dispose have to run on the same thread, because COM counts its starts per thread.
 */
using System.Runtime.InteropServices;
using System.Runtime.InteropServices.Marshalling;
using System.Runtime.Versioning;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// SAPI's own voice object (SpVoice), made on the thread that speaks with COM set up there for
/// free threading, as SAPI's voice allows. Voices are found by their tokens in the system's voice
/// category; a system with none has no speech.
/// </summary>
[SupportedOSPlatform("windows")]
internal sealed partial class SapiVoice : IVoiceOutput
{
    private const string VoicesCategory = @"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Speech\Voices";
    private static readonly Guid SpVoiceClass = new("96749377-3391-11D2-9EE3-00C04F797396");
    private static readonly Guid SpObjectTokenCategoryClass = new("A910187F-0C7A-45AC-92CC-59EDAFB77B53");
    private const uint ClsctxAll = 0x17, CoinitMultithreaded = 0;
    private const int RpcEChangedMode = unchecked((int)0x80010106), ClassNotRegistered = unchecked((int)0x80040154);

    private readonly ISpVoice voice;
    private readonly ISpObjectTokenCategory voices;
    private readonly bool comStarted;

    private SapiVoice(ISpVoice voice, ISpObjectTokenCategory voices, bool comStarted)
    {
        this.voice = voice;
        this.voices = voices;
        this.comStarted = comStarted;
    }

    /// <summary>The system's voice, ready to speak; <see cref="VoiceUnavailableException"/> where SAPI or every voice is missing.</summary>
    public static SapiVoice Open()
    {
        int started = CoInitializeEx(0, CoinitMultithreaded);
        // RpcEChangedMode means the thread already runs COM in another mode: usable, but this call
        // added nothing to the count, so nothing may be undone later. S_OK (0) and S_FALSE (1)
        // both count and both need a CoUninitialize.
        if (started < 0 && started != RpcEChangedMode) throw new VoiceUnavailableException($"COM did not start (0x{started:X8})");
        bool comStarted = started >= 0;
        var wrappers = new StrategyBasedComWrappers();
        ISpVoice? voice = null;
        try
        {
            voice = Make<ISpVoice>(wrappers, SpVoiceClass, "SAPI's voice");
            var voices = Make<ISpObjectTokenCategory>(wrappers, SpObjectTokenCategoryClass, "SAPI's voice list");
            var made = new SapiVoice(voice, voices, comStarted);
            int set = voices.SetId(VoicesCategory, 0);
            // A purge with nothing to say: a SAPI that cannot speak at all (Wine 8's answers E_NOTIMPL) is known before the first line.
            int speaks = set < 0 ? 0 : voice.Speak(null, SapiSpeech.StopFlags, 0);
            // The first failure decides: without a category there is no trial purge and no count.
            // A trial answer of 0x80004001 is negative as an int, so the message says the voice
            // cannot speak.
            if (set < 0 || speaks < 0 || made.VoiceCount() == 0)
            {
                // The catch below cannot see this local; it releases only the voice and ends COM.
                Release(voices);
                throw new VoiceUnavailableException(
                    set < 0 ? $"SAPI has no voice list (0x{set:X8})" : speaks < 0 ? $"SAPI's voice cannot speak (0x{speaks:X8})" : "no SAPI voice is installed");
            }
            return made;
        }
        catch
        {
            Release(voice);
            if (comStarted) CoUninitialize();
            throw;
        }
    }

    /// <summary>
    /// Returns the first attribute for which the voice accepts the first matching token. Asked for
    /// 404, C04 and 804 where only 804 has a voice, it passes over two lists without tokens and
    /// returns "Language=804".
    /// </summary>
    public string? Choose(IReadOnlyList<string> attributes)
    {
        foreach (string attribute in attributes)
        {
            if (voices.EnumTokens(attribute, null, out var tokens) < 0 || tokens is null) continue;
            try
            {
                if (tokens.GetCount(out uint count) < 0 || count == 0 || tokens.Item(0, out nint token) < 0 || token == 0) continue;
                int set = voice.SetVoice(token);
                // Item handed over a reference of its own, given back whether or not SetVoice took
                // the token.
                Marshal.Release(token);
                if (set >= 0) return attribute;
            }
            finally
            {
                Release(tokens);
            }
        }
        // Without this, the voice chosen for an earlier language would stay in use. An empty
        // attribute list comes straight here.
        voice.SetVoice(0);
        return null;
    }

    public int Speak(string? text, uint flags) => voice.Speak(text, flags, 0);

    public void Dispose()
    {
        // Both objects go before CoUninitialize, which may unload the code behind them.
        Release(voices);
        Release(voice);
        if (comStarted) CoUninitialize();
    }

    /// <summary>How many voices the system's list holds.</summary>
    private uint VoiceCount()
    {
        int found = voices.EnumTokens(null, null, out var tokens);
        if (found < 0 || tokens is null) throw new VoiceUnavailableException($"SAPI's voices could not be listed (0x{found:X8})");
        try
        {
            return tokens.GetCount(out uint count) < 0 ? 0 : count;
        }
        finally
        {
            Release(tokens);
        }
    }

    private static T Make<T>(ComWrappers wrappers, Guid type, string what) where T : class
    {
        Guid unknown = new("00000000-0000-0000-C000-000000000046");
        int made = CoCreateInstance(type, 0, ClsctxAll, unknown, out nint pointer);
        if (made < 0)
            throw new VoiceUnavailableException(made == ClassNotRegistered ? "SAPI is not installed" : $"{what} could not be made (0x{made:X8})");
        try
        {
            // The cast queries the object for T's interface and gives null if it has none.
            // UniqueInstance is what lets FinalRelease, in Release below, act on the wrapper.
            return wrappers.GetOrCreateObjectForComInstance(pointer, CreateObjectFlags.UniqueInstance) as T
                ?? throw new VoiceUnavailableException($"{what} is not SAPI 5's");
        }
        finally
        {
            // The wrapper holds its own reference, so the one from CoCreateInstance is given back
            // on success and failure alike.
            Marshal.Release(pointer);
        }
    }

    private static void Release(object? com)
    {
        // Null is passed over, as when Open fails before the voice exists.
        if (com is ComObject o) o.FinalRelease();
    }

    [LibraryImport("ole32.dll")]
    private static partial int CoInitializeEx(nint reserved, uint model);

    [LibraryImport("ole32.dll")]
    private static partial void CoUninitialize();

    [LibraryImport("ole32.dll")]
    private static partial int CoCreateInstance(in Guid type, nint outer, uint context, in Guid iid, out nint pointer);
}
