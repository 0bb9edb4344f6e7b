/*
 * Feeds stick positions to StickPresses frame by frame and checks which frames give a key press.
 * No host or scene is needed, as Update takes the position and the elapsed time and returns a key
 * or null. Each test makes its own StickPresses, since it remembers the current push between
 * calls.
 */
namespace RoomEscape.Engine.Tests.Comforts;

/// <summary>The left stick as arrow keys: one press a push, repeats while held, no chatter at the edge.</summary>
public sealed class StickPressesTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// One update per frame, so an index in the list is a frame number.
    /// </summary>
    private static List<Key?> Run(StickPresses stick, float x, float y, int frames) =>
        Enumerable.Range(0, frames).Select(_ => stick.Update(x, y, Frame)).ToList();

    /// <summary>
    /// Positive y means down, and the stronger axis decides: 0.3 across and 0.9 down gives Down
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(1, 0, Key.Right)]
    [InlineData(-0.7f, 0.2f, Key.Left)]
    [InlineData(0.3f, 0.9f, Key.Down)]
    [InlineData(0, -1, Key.Up)]
    public void A_push_past_the_edge_presses_its_direction_once(float x, float y, Key expected)
    {
        var stick = new StickPresses();
        // Twenty frames are a third of a second, too short for the first repeat at 0.45 s.
        var presses = Run(stick, x, y, 20);
        Assert.Equal(expected, presses[0]);
        Assert.All(presses.Skip(1), p => Assert.Null(p));
    }

    [Fact]
    public void Held_it_repeats_after_a_pause_and_then_steadily()
    {
        var stick = new StickPresses();
        var presses = Run(stick, 1, 0, 60); // one second
        int[] at = [.. presses.Select((p, i) => (p, i)).Where(t => t.p is not null).Select(t => t.i)];
        // 0 s, then 0.45 s, then every 0.15 s: 0.60, 0.75, 0.90.
        Assert.Equal([0, 27, 36, 45, 54], at);
    }

    [Fact]
    public void Wobbling_between_the_two_edges_presses_nothing_new_until_it_comes_back_to_the_middle()
    {
        var stick = new StickPresses();
        Assert.Equal(Key.Right, stick.Update(0.8f, 0, Frame));
        // 0.4 is too far out to count as let go, so the return to 0.8 is still the same push. Only
        // 0.1 ends it and lets the next 0.8 press again.
        Assert.Null(stick.Update(0.4f, 0, Frame));
        Assert.Null(stick.Update(0.8f, 0, Frame));
        Assert.Null(stick.Update(0.1f, 0, Frame));
        Assert.Equal(Key.Right, stick.Update(0.8f, 0, Frame));
        Assert.Null(stick.Update(0.5f, 0, Frame)); // below the push, above the release
    }
}
