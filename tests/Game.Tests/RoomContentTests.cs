/*
 * Looks for faults in the room's content, partly by playing the walkthroughs and partly by
 * inspecting the loaded scene. In the walkthrough tests a RoomPlayer calls back after taps and
 * rows, and the callbacks check the view that is showing at that moment. The other tests read the
 * calls attached to buttons, or tap through the pedestal puzzle directly. Views are told by the x
 * positions of two strips, one of stages and one of close-ups, which ViewStrip and CloseUpStrip
 * translate into numbers.
 */
using RoomEscape.Game.Tests.Playthrough;

namespace RoomEscape.Game.Tests;

/// <summary>Faults of the room's content that a player would hit: repeatable gets, arrows into nothing, views without a picture.</summary>
public class RoomContentTests
{
    private static IEnumerable<(GameObject Object, string[] Calls)> Buttons(HeadlessHost host) =>
        SceneObjects.All(host.World).Where(o => o.GetComponent<Button>() is not null)
            .Select(o => (o, SceneObjects.CallsOf(o.GetComponent<Button>()!)));

    /// <summary>
    /// A get is recognised by its name alone: a call on Moves that starts with Item and contains
    /// "get" in lower case.
    /// </summary>
    private static bool IsGet(string call) => call.StartsWith("Moves.Item", StringComparison.Ordinal) && call.Contains("get", StringComparison.Ordinal);

    [Theory]
    [MemberData(nameof(WalkthroughTests.Walkthroughs), MemberType = typeof(WalkthroughTests))]
    public void No_get_hotspot_can_be_tapped_again_after_its_get_in_any_view_of_the_walkthrough(string walkthrough)
    {
        var done = new HashSet<string>();
        // Declared before it is built because the callbacks refer to the player itself; they run
        // only during Play, when the variable is set.
        RoomPlayer player = null!;
        player = new RoomPlayer
        {
            AfterTap = (_, tapped) => done.UnionWith(SceneObjects.CallsOf(tapped.GetComponent<Button>()!).Where(IsGet)),
            AfterRow = row =>
            {
                if (!player.InRoom) return;
                foreach (var (o, calls) in Buttons(player.Host))
                    if (calls.Any(done.Contains) && player.Host.CanTap(o.Path, out _))
                        Assert.Fail($"{row}: {o.Path} ({string.Join(" + ", calls)}) can be tapped again on {player.ViewName}");
            },
        };
        using (player) player.Play(WalkthroughTests.RowsOf(walkthrough));
        // A walkthrough that made no get would have checked nothing.
        Assert.NotEmpty(done);
    }

    [Theory]
    [MemberData(nameof(WalkthroughTests.Walkthroughs), MemberType = typeof(WalkthroughTests))]
    public void Every_view_that_a_tap_of_the_walkthrough_shows_has_its_picture(string walkthrough)
    {
        RoomPlayer player = null!;
        var seen = new HashSet<string>();
        player = new RoomPlayer
        {
            // The title's tap and the ending's scene show no room view.
            AfterTap = (row, _) => { if (player.InRoom) seen.Add(ShownPicture(player.Host, row.ToString())); },
            AfterRow = row => { if (player.InRoom) seen.Add(ShownPicture(player.Host, row.ToString())); },
        };
        using (player) player.Play(WalkthroughTests.RowsOf(walkthrough));
        Assert.Contains("Room/PanelRooms/Stage001", seen);
    }

    /// <summary>The picture object the room view shows now: the open close-up, else the stage; a failure when there is none.</summary>
    private static string ShownPicture(HeadlessHost host, string when)
    {
        var strip = host.Get("Room/PanelRooms");
        var items = host.Get("Room/PanelItems");
        int k = CloseUpStrip.IndexAt(items.Transform.LocalPosition.X);
        if (k >= 0)
        {
            // The strip moves and its pictures stay in place on it, so the picture in view is the
            // one whose x is the strip's position negated. Two pictures at one place make
            // SingleOrDefault throw, which fails the test as well.
            var closeUp = items.Children.SingleOrDefault(c => -c.Transform.LocalPosition.X == CloseUpStrip.PositionOf(k));
            Assert.True(closeUp?.Name == CloseUpStrip.NameOf(k), $"{when}: close-up {CloseUpStrip.NameOf(k)} is shown but has no picture there");
            return closeUp!.Path;
        }
        // With no close-up open the strip must rest exactly at its closed position, not somewhere
        // between two close-ups.
        Assert.Equal(CloseUpStrip.ClosedX, items.Transform.LocalPosition.X);
        int stage = ViewStrip.StageAt(strip.Transform.LocalPosition.X);
        Assert.True(stage > 0, $"{when}: the view strip rests between stages, at x = {strip.Transform.LocalPosition.X}");
        var picture = strip.Children.SingleOrDefault(c => c.Transform.LocalPosition.X == ViewStrip.PictureX(stage));
        // Position, name and picture must agree: stage 3 needs an object called Stage003 at that
        // place with an image set.
        Assert.True(picture?.Name == $"Stage{stage:000}" && picture.GetComponent<Image>()?.Picture is not null,
            $"{when}: stage {stage} is shown but the strip has no picture there");
        return picture!.Path;
    }

    // A box's dials and its opened view (a direct way back would repeat its get), the sequences'
    // own stages, the flashlight holder with the flashlight in it and the screwed plate.
    private static readonly HashSet<int> OnlyByHandlers = [56, 57, 59, 60, 100, 101, 28, 40, 42, 65, 73, 83, 126, 96];

    [Fact]
    public void Every_arrow_and_stage_button_leads_to_a_stage_that_has_its_picture()
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        var strip = host.Get("Room/PanelRooms");
        // Negating a picture's x gives the strip position that shows it, which StageAt turns into
        // a stage number. Stages without a picture are left out, so arrows to them fail below.
        var pictured = strip.Children.Where(c => c.GetComponent<Image>()?.Picture is not null)
            .Select(c => ViewStrip.StageAt(-c.Transform.LocalPosition.X)).ToHashSet();
        var stageCalls = Buttons(host).SelectMany(b => b.Calls.Where(c => c.StartsWith("Moves.STAGE", StringComparison.Ordinal)).Select(c => (b.Object, Call: c))).ToList();

        Assert.Contains(stageCalls, s => s.Object.Name == "Back");
        foreach (var (o, call) in stageCalls)
        {
            // What follows the prefix is the number, so "Moves.STAGE003" gives 3.
            int stage = int.Parse(call["Moves.STAGE".Length..]);
            Assert.True(pictured.Contains(stage), $"{o.Path} calls {call}, a stage with no picture in the strip");
            Assert.False(OnlyByHandlers.Contains(stage), $"{o.Path} calls {call}: that view is only ever chosen by a handler, a box or a sequence");
        }
        foreach (var back in SceneObjects.Below(strip).Where(o => o.Name is "Back" or "Left" or "Right"))
            Assert.True(back.GetComponent<Button>()!.Calls.Count == 1, $"{back.Path} must call exactly one stage");
    }

    [Fact]
    public void The_room_opens_on_stage_1_with_the_close_ups_closed_nothing_held_and_only_kesi_2_hidden()
    {
        using var host = GameSetup.CreateHeadless().LoadRoomWithWindowsSeen();
        Assert.Equal(1, ViewStrip.StageAt(host.Get("Room/PanelRooms").Transform.LocalPosition.X));
        Assert.Equal(CloseUpStrip.ClosedX, host.Get("Room/PanelItems").Transform.LocalPosition.X);

        var kesi = host.Get<ImageDel>();
        // The thirteen fields are read by name through reflection, so renaming one breaks this
        // line at run time and not at compile time. ActiveInHierarchy also takes hidden parents
        // into account.
        var shown = Enumerable.Range(1, 13).Where(n => ((GameObject)typeof(ImageDel).GetField($"Kesi{n}")!.GetValue(kesi)!).ActiveInHierarchy);
        Assert.Equal(Enumerable.Range(1, 13).Where(n => n != 2), shown);
        for (int n = 1; n <= 10; n++)
        {
            Assert.False(host.Get($"ItemBar/Slot{n}/Item{n}").ActiveSelf, $"slot {n} shows an icon with nothing held");
            Assert.False(host.Get($"ItemBar/Slot{n}/Waku{n}").ActiveSelf, $"slot {n} shows its frame with nothing selected");
        }
        // What shows through the room view at the start takes taps: the walls' arrows.
        Assert.True(host.CanTap("Room/PanelRooms/Stage001/Left", out var why), why);
    }

    /// <summary>Each order of placing the three figurines: slot, then the stage the tray leads to.</summary>
    public static TheoryData<int[], int[]> PedestalOrders => new()
    {
        { [2, 3, 4], [11, 13, 15] },
        { [2, 4, 3], [11, 14, 15] },
        { [3, 2, 4], [9, 13, 15] },
        { [3, 4, 2], [9, 12, 15] },
        { [4, 2, 3], [10, 14, 15] },
        { [4, 3, 2], [10, 12, 15] },
    };

    /// <summary>
    /// The stage after the second figurine depends on which two are placed, not on their order: 2
    /// and 3 give 13, 2 and 4 give 14, 3 and 4 give 12. The third one leads to 15 in all six rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(PedestalOrders))]
    public void The_three_figurines_go_on_the_pedestal_in_any_order_and_give_the_small_key(int[] order, int[] stages)
    {
        using var host = GameSetup.CreateHeadless().LoadRoomWithWindowsSeen();
        // Puts the game straight into the state the puzzle needs, in place of playing up to it.
        foreach (int f in (int[])[2, 3, 4, 81, 83, 85]) FlagManager.Instance.flags[f] = true;
        host.Call("Moves", "STAGE003").Step();
        int Stage() => ViewStrip.StageAt(host.Get("Room/PanelRooms").Transform.LocalPosition.X);

        host.Tap("Room/PanelRooms/Stage003/PedestalTop");
        Assert.Equal(8, Stage());
        for (int i = 0; i < 3; i++)
        {
            // Skipped in the first round, when no earlier placing stage exists to come back to.
            if (i > 0)
            {
                // Leaving and coming back shows the same placing stage again.
                host.Tap($"Room/PanelRooms/Stage{Stage():000}/Back").Tap("Room/PanelRooms/Stage003/PedestalTop");
                Assert.Equal(stages[i - 1], Stage());
            }
            // The tray is a separate object on each placing stage, so its path is built from the
            // stage showing now.
            host.Tap($"ItemBar/Slot{order[i]}").Tap($"Room/PanelRooms/Stage{Stage():000}/ThreeSocketTray");
            Assert.Equal(stages[i], Stage());
            // Placing a figurine sets the flag 20 above its slot number: slot 2 sets flag 22.
            Assert.True(FlagManager.Instance.flags[20 + order[i]], $"figurine {order[i]} is still held");
        }
        host.Tap("Room/PanelRooms/Stage015/SmallKey");
        Assert.True(FlagManager.Instance.flags[86]);
        Assert.Equal(16, Stage());
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
