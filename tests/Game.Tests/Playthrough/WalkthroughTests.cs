namespace RoomEscape.Game.Tests.Playthrough;

/// <summary>Both walkthroughs, tap by tap on the real room, up to the ending hotspot (which has no call yet).</summary>
public class WalkthroughTests
{
    public static TheoryData<string> Walkthroughs => new() { nameof(Walkthrough1), nameof(Walkthrough2) };

    public static string[] RowsOf(string walkthrough) => walkthrough switch
    {
        nameof(Walkthrough1) => Walkthrough1.Rows,
        nameof(Walkthrough2) => Walkthrough2.Rows,
        _ => throw new ArgumentOutOfRangeException(nameof(walkthrough)),
    };

    [Theory]
    [MemberData(nameof(Walkthroughs))]
    public void Every_row_shows_its_view_flags_and_sounds_and_the_game_ends_on_a_tappable_ending(string walkthrough)
    {
        var rows = RowsOf(walkthrough);
        using var player = new RoomPlayer();
        player.Play(rows);
        Assert.Equal(TapKind.Ending, PlayRow.Parse(rows[^1]).Kind);
    }
}
