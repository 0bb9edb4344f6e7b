using System.Numerics;

namespace RoomEscape.Game.Hints;

/// <summary>What a player asks a hint for: their flags and where both strips stand.</summary>
public sealed record HintQuestion(bool[] Flags, Vector3 StripAt, Vector3 CloseUpsAt);

/// <summary>
/// Runs hint searches on a thread of its own, on a headless copy of the room made there at the
/// first question, so the window's thread never waits. Only each asker's latest question is
/// answered: a player who asks again before the answer came wants the answer for where they are
/// now. Askers are told apart (the service is shared by every world of the process, several at
/// once in the tests and tools), so one's question never makes another's moot.
/// </summary>
public sealed class HintService
{
    private readonly Func<HintSearch> newSearch;
    private readonly HintBounds bounds;
    // Each asker's latest question not yet searched, in the order they first asked; the thread waits on the signal.
    private readonly List<Asked> pending = new();
    private readonly AutoResetEvent signal = new(false);

    private sealed record Asked(object Asker, HintQuestion Question, Action<HintAnswer?> Reply);
    private Thread? thread;

    public HintService(Func<HintSearch> newSearch, HintBounds bounds)
    {
        this.newSearch = newSearch;
        this.bounds = bounds;
    }

    /// <summary>The game's own: a copy of room1 from the shipped content, within the default bounds.</summary>
    public static HintService Shared { get; } = new(() => new HintSearch(GameSetup.CreateHeadless()), HintBounds.Default);

    /// <summary>
    /// Asks for <paramref name="asker"/> (the hint window asking); the reply comes on the search's
    /// thread, null when the search failed. An asker's earlier question not yet searched is dropped.
    /// </summary>
    public void Ask(object asker, HintQuestion question, Action<HintAnswer?> reply)
    {
        lock (pending)
        {
            if (thread is null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Hint search", Priority = ThreadPriority.BelowNormal };
                thread.Start();
            }
            Keep(pending, new Asked(asker, question, reply));
        }
        signal.Set();
    }

    private void Run()
    {
        HintSearch? search = null;
        var waiting = new List<Asked>();
        while (true)
        {
            signal.WaitOne();
            lock (pending)
            {
                waiting.Clear();
                waiting.AddRange(pending);
                pending.Clear();
            }
            foreach (var asked in waiting)
            {
                HintAnswer? answer = null;
                try
                {
                    search ??= newSearch();
                    answer = search.Find(asked.Question.Flags, asked.Question.StripAt, asked.Question.CloseUpsAt, bounds);
                }
                catch (Exception e)
                {
                    // Nothing on this thread may end the game: the window keeps the hint it has, the
                    // reason goes to the game's log with the reply, and the next question starts afresh.
                    answer = null;
                    search = null;
                    Failure = Excerpt.Reason(e);
                }
                asked.Reply(answer);
            }
        }
    }

    private static void Keep(List<Asked> waiting, Asked asked)
    {
        int i = waiting.FindIndex(w => ReferenceEquals(w.Asker, asked.Asker));
        if (i >= 0) waiting[i] = asked;
        else waiting.Add(asked);
    }

    /// <summary>Why the last search failed, for the log.</summary>
    public string? Failure { get; private set; }
}
