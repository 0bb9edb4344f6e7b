using RoomEscape.Game.Tests.Playthrough;

namespace RoomEscape.Game.Tests.Presentation;

/// <summary>
/// What the player has seen happen that no flag records stays drawn: the clock's face, once the
/// brass key swung it open, is drawn open on its close view and on the wall from then on, through
/// a save and a continue, while the flags, sounds and views stay the walkthrough's.
/// </summary>
public class RemembersTests
{
    private const string CloseFace = "Room/PanelRooms/Stage018/S018FaceOpen", WallFace = "Room/PanelRooms/Stage001/S001ClockOpenFace";

    [Fact]
    public void The_clock_face_seen_open_stays_open_on_its_views_through_a_save_and_a_continue()
    {
        var open = new List<(int Row, bool Close, bool Wall)>();
        RoomPlayer? p = null;
        using var player = p = new RoomPlayer { AfterRow = row => open.Add((row.Row, Shown(CloseFace), Shown(WallFace))) };
        bool Shown(string path) => p!.InRoom && p.Host.Get(path).ActiveSelf;

        player.Play(Walkthrough1.Rows.Take(178));

        Assert.Contains(open, o => o.Row == 175);
        Assert.All(open.Where(o => o.Row < 176), o => Assert.False(o.Close || o.Wall, $"row {o.Row}: the clock's face drawn open before it was opened"));
        Assert.All(open.Where(o => o.Row >= 177), o => Assert.True(o.Close && o.Wall, $"row {o.Row}: the clock's face drawn shut after it was seen open"));

        // Empty hands (the brass key put back in the bar), as a save from the menu and a continue need.
        player.Play(PlayRow.Parse("179 | S1 | 1 | Plant | -11 |  | S1"));
        player.SaveAndContinue();
        player.Host.Step();
        Assert.True(player.Host.Get(WallFace).ActiveSelf, "the face left open is drawn shut after a continue");
    }

    /// <summary>Box 3 opened on its code and left full: on the next visit it stands open, its dials as set, until a dial turns.</summary>
    [Fact]
    public void A_box_opened_and_left_stands_open_on_its_dial_view_while_its_dials_show_the_code()
    {
        const string Lid = "Room/PanelRooms/Stage100/S100LidUp";
        using var player = new RoomPlayer();
        player.Play(Walkthrough1.Rows.Take(108));
        Assert.False(player.Host.Get(Lid).ActiveSelf);
        player.Play(Walkthrough1.Rows.Skip(108).Take(2)); // the code dialled, the answer pressed: S101
        player.Play(PlayRow.Parse("900 | S101 |  | Back |  |  | S182"));
        player.Play(PlayRow.Parse("901 | S182 |  | Box3 |  |  | S100"));
        player.Host.Step();
        Assert.True(player.Host.Get(Lid).ActiveSelf, "the box opened a moment ago is drawn shut");
        Assert.Equal([2, 4, 3, 5], Enumerable.Range(0, 4).Select(d => player.Host.World.FindObjectOfType<Quenbox3Answer>()!.DialAt(d)));

        player.Play(PlayRow.Parse("902 | S100 |  | Dial1 |  | 3 | S100"));
        player.Host.Step();
        Assert.False(player.Host.Get(Lid).ActiveSelf, "the box stands open with a dial turned off its code");
    }

    [Fact]
    public void A_new_game_forgets_what_was_seen()
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        FlagManager.Instance.seen[0] = true;
        host.Step();
        Assert.True(host.Get(WallFace).ActiveSelf);

        FlagManager.Instance.ResetFlags();
        host.Step();
        Assert.False(host.Get(WallFace).ActiveSelf);
    }
}
