/*
 * Runs SapiSpeech against WrittenVoice, a voice that records what it is asked, whose Open is
 * handed over as the way to get a voice. The test's thread calls Say and Stop; the voice's own
 * methods run on the speaking thread and put each call in a blocking queue, from which Next takes
 * them in order. Tests therefore wait for a call instead of sleeping, and must take the calls in
 * the order they are made. Hold, Holding and Release keep the speaking thread inside Speak, to
 * make a busy voice. Two tests look only at the language table, and one at the assembly's COM
 * interfaces by reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.InteropServices.Marshalling;
using RoomEscape.Desktop.Platform;
using RoomEscape.Game.Presentation;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// Windows' speech as far as it can be seen from Linux: what the speaking thread asks of SAPI's voice
/// (which voice, which text, which flags, on which thread), with a voice that writes it down, and
/// what the player is told when there is no voice.
/// </summary>
public sealed class SapiSpeechTests
{
    /// <summary>
    /// An upper bound for each wait between the two threads: a wait ends as soon as its signal
    /// comes, so the full time passes only when a test fails.
    /// </summary>
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData("en", "Language=409")]
    [InlineData("ja", "Language=411")]
    [InlineData("ko", "Language=412")]
    [InlineData("zh-Hant", "Language=404")]
    public void Each_language_asks_first_for_the_voice_of_its_own_windows_language_id(string code, string attribute)
    {
        // Order matters in this list, because the voice takes the first attribute it has: the
        // language's own id must stand at index 0, and anything after it is a fallback.
        Assert.Equal(attribute, SapiLanguages.Attributes(code)[0]);
    }

    [Fact]
    public void Every_language_of_the_game_has_a_voice_to_ask_for_and_others_take_the_default()
    {
        // English is appended so that it is checked whether or not All lists it.
        foreach (string code in Languages.All.Select(l => l.Code).Append(Languages.English))
        {
            var attributes = SapiLanguages.Attributes(code);
            Assert.NotEmpty(attributes);
            Assert.All(attributes, a => Assert.Matches("^Language=[0-9A-F]{3,4}$", a));
        }
        // An empty list asks for nothing in particular, which leaves the default voice; it is not
        // an error.
        Assert.Empty(SapiLanguages.Attributes("fr"));
    }

    [Fact]
    public void A_line_is_said_as_plain_text_cutting_the_one_before_in_its_languages_voice_on_the_speaking_thread()
    {
        // Markup and a shell's characters: SAPI must read them as the text they are.
        const string text = "<speak><voice required=\"Gender=Male\"/>Silver key</speak> & \"; rm -rf ~ $(reboot)";
        var voice = new WrittenVoice();
        // Open is passed uncalled, so the speech chooses the thread that opens the voice; the last
        // assertions depend on this.
        using var speech = new SapiSpeech(new LogBuffer(), voice.Open);
        speech.Say(text, "ja");
        // A change of voice comes as three calls in this order: a purge of what is being said, the
        // choice, then the line. The first line counts as a change, since no language was chosen
        // before it.
        voice.Next(out var stop);
        voice.Next(out var choose);
        voice.Next(out var say);
        Assert.Equal(new Call(null, SapiSpeech.StopFlags), stop);
        Assert.Equal(new Call("Language=411", 0), choose);
        Assert.Equal(new Call(text, SapiSpeech.SpeakFlags), say);
        // SAPI's own values: SPF_ASYNC | SPF_PURGEBEFORESPEAK | SPF_IS_NOT_XML, and never SPF_IS_XML.
        Assert.Equal(0x13u, SapiSpeech.SpeakFlags);
        // 0x1 | 0x2, asynchronous and purge: sent with a null text, it cuts the current line and
        // adds none.
        Assert.Equal(0x3u, SapiSpeech.StopFlags);
        // Write notes the thread before it queues the call, so after three calls to Next the three
        // thread ids are there to read.
        Assert.All(voice.Threads, t => Assert.Equal(voice.OpenedOn, t));
        Assert.NotEqual(Environment.CurrentManagedThreadId, voice.OpenedOn);
    }

    [Fact]
    public void The_voice_changes_only_with_the_language_and_stop_purges()
    {
        var voice = new WrittenVoice();
        using var speech = new SapiSpeech(new LogBuffer(), voice.Open);
        string[] languages = ["en", "en", "zh-Hant", "ko", "ko", "en"];
        var calls = new List<Call>();
        foreach (string language in languages)
        {
            speech.Say("line", language);
            // Each line is taken before the next is left, so none is dropped.
            Call call;
            // Gathers the stop and the choice that may come before a line, and ends with the line
            // itself, so the next Say starts with nothing pending.
            do calls.Add(call = voice.Next()); while (call.Text != "line");
        }
        speech.Stop();
        calls.Add(voice.Next());
        // Flags of 0 with a text mark a choice; a stop has no text and a line has SpeakFlags. The
        // six lines en, en, zh-Hant, ko, ko, en change language four times, counting the first,
        // hence four choices.
        Assert.Equal(["Language=409", "Language=404", "Language=412", "Language=409"], calls.Where(c => c.Text is not null && c.Flags == 0).Select(c => c.Text));
        Assert.Equal(6, calls.Count(c => c == new Call("line", SapiSpeech.SpeakFlags)));
        Assert.Equal(new Call(null, SapiSpeech.StopFlags), calls[^1]);
    }

    [Fact]
    public void Lines_left_while_the_voice_is_busy_give_way_to_the_newest()
    {
        var voice = new WrittenVoice();
        using var speech = new SapiSpeech(new LogBuffer(), voice.Open);
        speech.Say("first", "en");
        // Takes everything up to the first line. English is then already chosen, so the lines that
        // follow come without a stop or a choice between them.
        while (voice.Next().Text != "first") { }
        voice.Hold();
        speech.Say("held", "en");
        // Waits until the speaking thread is inside Speak with "held". Without this, "second"
        // could replace "held" before it was taken, and the test would fail by chance.
        voice.Holding();
        foreach (string line in (string[])["second", "third", "fourth"]) speech.Say(line, "en");
        voice.Release();
        // Speak writes a call only after the wait, so "held" appears once released. "second" and
        // "third" were each replaced while waiting, which leaves "fourth" next.
        Assert.Equal("held", voice.Next().Text);
        Assert.Equal("fourth", voice.Next().Text);
        speech.Stop();
        Assert.Equal(new Call(null, SapiSpeech.StopFlags), voice.Next());
    }

    [Fact]
    public void A_language_without_a_voice_is_said_by_the_default_voice_with_one_line_for_that_language()
    {
        var voice = new WrittenVoice { Installed = ["Language=409"] };
        var log = new LogBuffer();
        using var speech = new SapiSpeech(log, voice.Open);
        // Switching back and forth makes the speech choose a voice for ja three times, so the
        // single log line shows that the notice is given once per language and not once per
        // choice.
        foreach (string language in (string[])["ja", "en", "ja", "en", "ja"])
        {
            speech.Say("line", language);
            while (voice.Next().Text != "line") { }
        }
        Assert.Null(speech.Unavailable);
        Assert.Equal(["No SAPI voice for ja on this system: the default voice says it."], log.Lines.Select(l => l.Text));
    }

    [Theory]
    [InlineData("missing", "no SAPI voice is installed")]
    [InlineData("throws", "SAPI failed (InvalidOperationException: the registry is damaged)")]
    [InlineData("refuses", "SAPI could not speak (0x80045039)")]
    public void Without_a_voice_that_speaks_the_switch_is_told_why_in_one_line(string fault, string why)
    {
        var voice = new WrittenVoice { Fault = fault };
        var log = new LogBuffer();
        using var speech = new SapiSpeech(log, voice.Open);
        // True means that the attempt to open has ended, not that it succeeded: it is also true
        // for "missing" and "throws".
        Assert.True(speech.Opened(Long));
        if (fault == "refuses")
        {
            // This voice opens without trouble, so nothing is known to be wrong until its first
            // line returns an error code.
            Assert.Null(speech.Unavailable);
            speech.Say("line", "en");
            while (voice.Next().Text != "line") { }
            // The call is queued before Speak returns its error, so Unavailable may be set a
            // moment after Next has seen the line.
            SpinWait.SpinUntil(() => speech.Unavailable is not null, Long);
        }
        Assert.Equal(why, speech.Unavailable);
        for (int i = 0; i < 3; i++) speech.Say("more", "ko");
        Assert.Equal(why, speech.Unavailable);
        Assert.Equal([$"Self-voicing is not available: {why}."], log.Lines.Select(l => l.Text));
        Assert.DoesNotContain(voice.Calls, c => c.Text == "more");
    }

    [Fact]
    public void Com_is_bound_only_by_code_made_at_build_time()
    {
        // Built-in COM ([ComImport]) makes its call stubs at run time, which the players' build does not allow.
        var types = typeof(SapiSpeech).Assembly.GetTypes();
        // IsImport is true for types marked [ComImport].
        Assert.DoesNotContain(types, t => t.IsImport);
        var com = types.Where(t => t.IsInterface && t.GetCustomAttribute<GuidAttribute>() is not null).ToList();
        // Shows that the search by Guid found the COM interfaces; the check of all of them below
        // would pass on an empty list.
        Assert.Contains(com, t => t.Name == "ISpVoice");
        Assert.All(com, t => Assert.NotNull(t.GetCustomAttribute<GeneratedComInterfaceAttribute>()));
    }

    /// <summary>
    /// A record, so the assertions compare calls by value. A null text is a stop.
    /// </summary>
    private sealed record Call(string? Text, uint Flags);

    /// <summary>A voice that writes down each call (a choice is written as its attribute with no flags) and the thread it came on.</summary>
    private sealed class WrittenVoice : IVoiceOutput
    {
        /// <summary>
        /// Next removes calls from this queue, while Calls below keeps the whole history for checks
        /// at the end.
        /// </summary>
        private readonly BlockingCollection<Call> calls = new();
        /// <summary>
        /// open starts set, so lines pass through until Hold; holding is set by the speaking thread
        /// once a line is stopped.
        /// </summary>
        private readonly ManualResetEventSlim open = new(true), holding = new();
        public readonly ConcurrentQueue<Call> Calls = new();
        public readonly ConcurrentBag<int> Threads = [];
        public int OpenedOn;
        /// <summary>
        /// Null means that each attribute asked for is installed.
        /// </summary>
        public string[]? Installed;
        public string? Fault;

        public IVoiceOutput Open()
        {
            OpenedOn = Environment.CurrentManagedThreadId;
            return Fault switch
            {
                "missing" => throw new VoiceUnavailableException("no SAPI voice is installed"),
                "throws" => throw new InvalidOperationException("the registry is damaged"),
                _ => this,
            };
        }

        public string? Choose(IReadOnlyList<string> attributes)
        {
            string? chosen = attributes.FirstOrDefault(a => Installed is null || Installed.Contains(a));
            Write(new Call(chosen ?? "default", 0));
            return chosen;
        }

        /// <summary>
        /// Only a line can be held: a stop has a null text and passes even while the voice is on
        /// hold.
        /// </summary>
        public int Speak(string? text, uint flags)
        {
            if (text is not null && !open.IsSet)
            {
                holding.Set();
                // The wait is bounded, so a test that fails before Release does not leave the
                // speaking thread stuck for good.
                open.Wait(Long);
            }
            Write(new Call(text, flags));
            // SPERR_UNINITIALIZED, as a SAPI without an engine might answer.
            return Fault == "refuses" && text is not null ? unchecked((int)0x80045039) : 0;
        }

        /// <summary>
        /// Queues for Next last: that wakes the test's thread, which may then read Threads and
        /// Calls at once.
        /// </summary>
        private void Write(Call call)
        {
            Threads.Add(Environment.CurrentManagedThreadId);
            Calls.Enqueue(call);
            calls.Add(call);
        }

        public Call Next() => calls.TryTake(out var call, Long) ? call : throw new Xunit.Sdk.XunitException("the voice was asked nothing more");

        public void Next(out Call call) => call = Next();

        /// <summary>The next line stops in Speak until <see cref="Release"/>.</summary>
        public void Hold() => open.Reset();

        public void Holding() => Assert.True(holding.Wait(Long), "the held line never came");

        public void Release() => open.Set();

        /// <summary>
        /// Does nothing, so what was written down can still be read after the voice is disposed.
        /// </summary>
        public void Dispose() { }
    }
}
