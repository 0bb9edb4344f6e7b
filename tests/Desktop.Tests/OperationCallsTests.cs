/*
 * Loads "room1" without a window and sends it "Class.Operation" strings through
 * OperationCalls.TryCall. Success is judged by the position of Room/PanelRooms, refusal by the
 * exact reason in the out parameter and an unmoved panel.
 */
using RoomEscape.Game;

namespace RoomEscape.Desktop.Tests;

public class OperationCallsTests
{
    [Fact]
    public void Calls_go_to_the_loaded_behaviour_in_order()
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        // The reason doubles as the assertion message, so an unexpected refusal explains itself.
        Assert.True(OperationCalls.TryCall(host.World, "Moves.STAGE057", out var why), why);
        Assert.Equal(-140000, host.Get("Room/PanelRooms").Transform.LocalPosition.X);
        Assert.True(OperationCalls.TryCall(host.World, "Moves.STAGE001", out why), why);
        // The panel is back at 0 after standing at -140000, so the second call acted on the state
        // the first one left.
        Assert.Equal(0, host.Get("Room/PanelRooms").Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData("Nobody.STAGE001", "no active Nobody is loaded in the scene \"room1\"")]
    [InlineData("Moves.STAGE999", "Moves has no public operation STAGE999 without arguments")]
    [InlineData("Moves.Awake", "Moves has no public operation Awake without arguments")]  // engine steps are not operations
    [InlineData("Moves.ToString", "Moves has no public operation ToString without arguments")]
    [InlineData("Moves", "\"Moves\" must read Class.Operation")]
    public void An_uncallable_call_says_why_and_changes_nothing(string call, string expected)
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        // The position before the call is the baseline that shows a refused call moved nothing.
        var before = host.Get("Room/PanelRooms").Transform.LocalPosition;
        Assert.False(OperationCalls.TryCall(host.World, call, out var why));
        Assert.Equal(expected, why);
        Assert.Equal(before, host.Get("Room/PanelRooms").Transform.LocalPosition);
    }
}
