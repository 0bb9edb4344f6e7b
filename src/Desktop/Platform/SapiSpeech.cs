namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Speech through a SAPI voice on a thread of its own, where COM is set up and the voice lives: the
/// game's thread only leaves the newest line there and goes on. Each line is spoken asynchronously
/// and purges the one before, so a new focus cuts the old at once. The text is data, never markup
/// (<see cref="SpeakFlags"/>). Where the voice cannot be made, or cannot speak, one log line, and
/// <see cref="Unavailable"/> says why. The log is the game thread's: the speaking thread leaves its
/// lines for the next call from there.
/// </summary>
public sealed class SapiSpeech : ISpeech, IDisposable
{
    public const uint Async = 1, PurgeBeforeSpeak = 2, IsXml = 8, IsNotXml = 16;

    /// <summary>A line: said as it comes, cutting the one before, its angle brackets read as text.</summary>
    public const uint SpeakFlags = Async | PurgeBeforeSpeak | IsNotXml;

    /// <summary>No text and a purge: what is being said stops.</summary>
    public const uint StopFlags = Async | PurgeBeforeSpeak;

    /// <summary>How long a first question waits for the voice to be made before it answers "not yet".</summary>
    private static readonly TimeSpan OpenWait = TimeSpan.FromSeconds(5);

    private readonly ILog log;
    private readonly Func<IVoiceOutput> open;
    private readonly Thread thread;
    private readonly ManualResetEventSlim opened = new();
    private readonly AutoResetEvent wake = new(false);
    private readonly Lock gate = new();
    private readonly HashSet<string> toldNoVoice = [];
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> lines = new();
    private string? pendingText, pendingLanguage;
    private bool pending, closing, waitedForOpen;
    private volatile string? unavailable;

    /// <param name="open">Makes the voice; called once, on the speaking thread. <see cref="VoiceUnavailableException"/> says why there is none.</param>
    public SapiSpeech(ILog log, Func<IVoiceOutput> open)
    {
        this.log = log;
        this.open = open;
        thread = new Thread(Run) { IsBackground = true, Name = "Speech" };
        thread.Start();
    }

    /// <summary>Null once the voice is made and speaks; else why not. The first question waits for the voice a little.</summary>
    public string? Unavailable
    {
        get
        {
            Tell();
            if (!opened.IsSet && !opened.Wait(waitedForOpen ? TimeSpan.Zero : OpenWait))
            {
                waitedForOpen = true;
                return "the system's speech has not answered yet";
            }
            Tell();
            return unavailable;
        }
    }

    /// <summary>Whether the voice has been made (or found missing) within <paramref name="wait"/>.</summary>
    public bool Opened(TimeSpan wait) => opened.Wait(wait);

    public void Say(string text, string language) => Leave(text, language);

    public void Stop() => Leave(null, null);

    /// <summary>Leaves the newest request for the speaking thread; one not yet taken is dropped, as it would be cut anyway.</summary>
    private void Leave(string? text, string? language)
    {
        Tell();
        if (unavailable is not null) return;
        lock (gate)
        {
            pendingText = text;
            pendingLanguage = language;
            pending = true;
        }
        wake.Set();
    }

    private void Run()
    {
        IVoiceOutput? voice = null;
        try
        {
            voice = open();
        }
        catch (Exception e)
        {
            // Whatever the system's COM answers, this thread's end must not end the game.
            Fail(e is VoiceUnavailableException ? e.Message : $"SAPI failed ({e.GetType().Name}: {e.Message})");
        }
        opened.Set();
        if (voice is null) return;
        try
        {
            SpeakLines(voice);
        }
        catch (Exception e)
        {
            Fail($"SAPI failed ({e.GetType().Name}: {e.Message})");
        }
        finally
        {
            voice.Dispose();
        }
    }

    /// <summary>Takes the newest request each time the game thread leaves one, until closed or refused.</summary>
    private void SpeakLines(IVoiceOutput voice)
    {
        string? language = null;
        while (true)
        {
            wake.WaitOne();
            string? text, asked;
            lock (gate)
            {
                if (closing) return;
                if (!pending) continue;
                (text, asked, pending) = (pendingText, pendingLanguage, false);
            }
            if (text is null)
            {
                if (!Check(voice.Speak(null, StopFlags))) return;
                continue;
            }
            if (asked != language && asked is not null)
            {
                // The voice changes only between lines: the one being said stops first.
                if (!Check(voice.Speak(null, StopFlags))) return;
                string? chosen = voice.Choose(SapiLanguages.Attributes(asked));
                if (chosen is null && toldNoVoice.Add(asked))
                    lines.Enqueue($"No SAPI voice for {asked} on this system: the default voice says it.");
                language = asked;
            }
            if (!Check(voice.Speak(text, SpeakFlags))) return;
        }
    }

    /// <summary>Whether SAPI took the request; a refusal makes speech unavailable, with one line.</summary>
    private bool Check(int hresult)
    {
        if (hresult >= 0) return true;
        Fail($"SAPI could not speak (0x{hresult:X8})");
        return false;
    }

    private void Fail(string why)
    {
        lines.Enqueue($"Self-voicing is not available: {why}.");
        unavailable = why;
    }

    /// <summary>Writes the speaking thread's lines to the log, on the caller's thread.</summary>
    private void Tell()
    {
        while (lines.TryDequeue(out string? line)) log.Info(line);
    }

    public void Dispose()
    {
        lock (gate) closing = true;
        wake.Set();
        // A voice that never came back keeps its thread (a background one, ended with the process).
        if (!thread.Join(OpenWait)) return;
        wake.Dispose();
        opened.Dispose();
    }
}

/// <summary>Why a system's voice could not be made, in words for the log and the menu.</summary>
public sealed class VoiceUnavailableException(string why) : Exception(why);
