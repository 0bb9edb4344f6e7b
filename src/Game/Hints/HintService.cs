using System.Collections.Concurrent;
using System.Numerics;

namespace RoomEscape.Game.Hints;

/// <summary>What a player asks a hint for: their flags and where both strips stand.</summary>
public sealed record HintQuestion(bool[] Flags, Vector3 StripAt, Vector3 CloseUpsAt);

/// <summary>
/// Runs hint searches on a thread of its own, on a headless copy of the room made there at the
/// first question, so the window's thread never waits. Only the latest question is answered: a
/// player who asks again before the answer came wants the answer for where they are now.
/// </summary>
public sealed class HintService
{
    private readonly Func<HintSearch> newSearch;
    private readonly HintBounds bounds;
    private readonly BlockingCollection<(HintQuestion Question, Action<HintAnswer?> Reply)> questions = new(boundedCapacity: 16);
    private Thread? thread;

    public HintService(Func<HintSearch> newSearch, HintBounds bounds)
    {
        this.newSearch = newSearch;
        this.bounds = bounds;
    }

    /// <summary>The game's own: a copy of room1 from the shipped content, within the default bounds.</summary>
    public static HintService Shared { get; } = new(() => new HintSearch(GameSetup.CreateHeadless()), HintBounds.Default);

    /// <summary>Asks; the reply comes on the search's thread, null when the search failed.</summary>
    public void Ask(HintQuestion question, Action<HintAnswer?> reply)
    {
        lock (questions)
        {
            if (thread is null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Hint search", Priority = ThreadPriority.BelowNormal };
                thread.Start();
            }
        }
        while (!questions.TryAdd((question, reply))) questions.TryTake(out _);
    }

    private void Run()
    {
        HintSearch? search = null;
        foreach (var asked in questions.GetConsumingEnumerable())
        {
            var (question, reply) = asked;
            // A newer question makes this one moot.
            while (questions.TryTake(out var newer)) (question, reply) = newer;
            HintAnswer? answer = null;
            try
            {
                search ??= newSearch();
                answer = search.Find(question.Flags, question.StripAt, question.CloseUpsAt, bounds);
            }
            catch (Exception e)
            {
                // Nothing on this thread may end the game: the window keeps the hint it has, the
                // reason goes to the game's log with the reply, and the next question starts afresh.
                answer = null;
                search = null;
                Failure = Excerpt.Reason(e);
            }
            reply(answer);
        }
    }

    /// <summary>Why the last search failed, for the log.</summary>
    public string? Failure { get; private set; }
}
