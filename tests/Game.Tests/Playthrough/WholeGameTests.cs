using RoomEscape.Game.Tests.Ads;

namespace RoomEscape.Game.Tests.Playthrough;

/// <summary>
/// A new player's whole game: the splash, the consent question, the title, a new game played to the
/// ending by taps on what the screen shows, saving and continuing once half way.
/// </summary>
public class WholeGameTests
{
    [Theory]
    [MemberData(nameof(WalkthroughTests.Walkthroughs), MemberType = typeof(WalkthroughTests))]
    public void From_the_splash_to_the_ending_saving_and_continuing_once_on_the_way(string walkthrough)
    {
        var rows = WalkthroughTests.RowsOf(walkthrough).Select(PlayRow.Parse).ToList();
        using var player = new RoomPlayer(fromSplash: true);
        bool continued = false;
        for (int i = 0; i < rows.Count; i++)
        {
            player.Play(rows[i]);
            // The first row past half way that leaves the player on a wall with empty hands.
            if (!continued && i >= rows.Count / 2 && player.CanSaveAndComeBack)
            {
                player.SaveAndContinue();
                continued = true;
            }
        }
        Assert.True(continued, "the walkthrough never stands on a wall with nothing selected after half way");
        Assert.Equal(walkthrough == nameof(Walkthrough1) ? "ending1" : "ending2", player.Host.World.SceneName);
        Assert.Empty(player.Host.Errors());
    }
}
