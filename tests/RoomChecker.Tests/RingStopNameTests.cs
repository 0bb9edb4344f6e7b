namespace RoomEscape.RoomChecker.Tests;

/// <summary>
/// Self-voicing can call every stop of the focus ring by a name of its own, in each of the four
/// languages, in every state the checker reaches: each view's places, its arrows, the item bar's
/// slots and the top bar's buttons, and the uses a selected item uncovers.
/// </summary>
public class RingStopNameTests
{
    [Fact]
    public void Every_ring_stop_in_every_reachable_state_has_a_spoken_name()
    {
        var map = RoomMap.Room1;
        Assert.True(map.Nodes.Count > 100_000, $"only {map.Nodes.Count} states");
        Assert.True(map.UnnamedStops.Count == 0, "ring stops with no spoken name:\n" + string.Join("\n", map.UnnamedStops.Select(u =>
            $"{u.Path}{(u.WhileSelected ? " (with an item selected)" : "")} on stage {u.Stage}, close-up {u.CloseUp}: {u.Why}, in {u.Count} states")));
    }
}
