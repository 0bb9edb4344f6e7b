namespace RoomEscape.Game.Tests.Playthrough;

/// <summary>Walkthrough 1 once more, from the title's new game to ending 1, with no tap of the pointer: only keys.</summary>
public class KeyboardWalkthroughTests
{
    [Fact]
    public void Every_row_of_walkthrough_1_plays_the_same_with_the_keyboard_only()
    {
        var tapped = new List<string>();
        using var player = new RoomPlayer
        {
            TapBy = (host, path) =>
            {
                tapped.Add(path);
                KeyboardTapper.Tap(host, path);
            },
        };

        player.Play(Walkthrough1.Rows);

        Assert.Equal("ending1", player.Host.World.SceneName);
        Assert.Contains(tapped, p => p.StartsWith("ItemBar/Slot", StringComparison.Ordinal)); // the number keys played their part
        Assert.True(player.Host.Comforts.Rules is ComfortRules);
    }
}
