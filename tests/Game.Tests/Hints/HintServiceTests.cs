using System.Numerics;

namespace RoomEscape.Game.Tests.Hints;

/// <summary>
/// One hint service serves every world of the process. Each asker's latest question is answered:
/// a newer question of the same window makes its older one moot, another window's never does.
/// </summary>
public sealed class HintServiceTests
{
    [Fact]
    public void Every_askers_latest_question_is_answered_when_several_ask_while_the_search_is_busy()
    {
        var service = new HintService(() => new HintSearch(GameSetup.CreateHeadless()), HintSearchTests.Wide);
        var start = new HintQuestion(new bool[FlagManager.Count], Vector3.Zero, Vector3.Zero);
        object a = new(), b = new(), c = new();
        using var aLatest = new ManualResetEventSlim();
        using var bAnswered = new ManualResetEventSlim();
        using var cAnswered = new ManualResetEventSlim();
        int aOlder = 0;

        // The first question makes the search's copy of the room: the others come while it is busy.
        service.Ask(a, start, _ => Interlocked.Increment(ref aOlder));
        service.Ask(b, start, answer => { Assert.NotNull(answer); bAnswered.Set(); });
        service.Ask(a, start, answer => { Assert.NotNull(answer); aLatest.Set(); });
        service.Ask(c, start, answer => { Assert.NotNull(answer); cAnswered.Set(); });

        var limit = TimeSpan.FromMinutes(2); // a bound for a busy machine, not a speed target
        Assert.True(bAnswered.Wait(limit), "b's question was dropped");
        Assert.True(aLatest.Wait(limit), "a's latest question was dropped");
        Assert.True(cAnswered.Wait(limit), "c's question was dropped");
        Assert.InRange(aOlder, 0, 1); // answered if the search took it before the newer came
    }
}
