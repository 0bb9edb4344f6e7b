/*
 * Plays each walkthrough table through a RoomPlayer, which checks every row as it goes, and then
 * confirms that the last row was an ending tap that led to the right scene.
 */
namespace RoomEscape.Game.Tests.Playthrough;

/// <summary>Both walkthroughs, tap by tap from the title's new game through the real room into the ending scene.</summary>
public class WalkthroughTests
{
    public static TheoryData<string> Walkthroughs => new() { nameof(Walkthrough1), nameof(Walkthrough2) };

    /// <summary>
    /// The theory passes only names, and this turns them into rows; a new walkthrough must be added
    /// both here and in Walkthroughs, or its name throws.
    /// </summary>
    public static string[] RowsOf(string walkthrough) => walkthrough switch
    {
        nameof(Walkthrough1) => Walkthrough1.Rows,
        nameof(Walkthrough2) => Walkthrough2.Rows,
        _ => throw new ArgumentOutOfRangeException(nameof(walkthrough)),
    };

    [Theory]
    [MemberData(nameof(Walkthroughs))]
    public void Every_row_shows_its_view_flags_and_sounds_and_the_last_tap_leads_to_the_ending_scene(string walkthrough)
    {
        var rows = RowsOf(walkthrough);
        using var player = new RoomPlayer();
        player.Play(rows);
        var last = PlayRow.Parse(rows[^1]);
        Assert.Equal(TapKind.Ending, last.Kind);
        Assert.Equal(walkthrough == nameof(Walkthrough1) ? "ending1" : "ending2", player.Host.World.SceneName);
        // Finding no Moves shows that the room's behaviour did not outlive the change of scene.
        Assert.Null(player.Host.World.FindObjectOfType<Moves>());
    }
}
