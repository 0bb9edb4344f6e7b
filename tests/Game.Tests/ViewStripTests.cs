using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Game.Tests;

public class ViewStripTests
{
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, -2500f)]
    [InlineData(57, -140000f)]
    [InlineData(210, -522500f)]
    public void Stage_operation_puts_the_strip_at_its_stage(int stage, float x)
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        host.Call("Moves", $"STAGE{stage:000}");
        var p = host.Get("Room/PanelRooms").Transform.LocalPosition;
        Assert.Equal(new System.Numerics.Vector3(x, 0, 0), p);
    }
}
