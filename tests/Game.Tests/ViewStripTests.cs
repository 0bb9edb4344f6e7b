/*
 * Checks the strip of stage pictures that the STAGE operations slide sideways behind a fixed
 * window. Stage n is in view when PanelRooms stands at x = -(n - 1) * 2500 with y and z at zero,
 * so stage 57 is at -140000. Moves and the StageCopy test behaviour both set that position,
 * ViewStrip.StageAt turns an x back into a stage number, and the tests compare the two directions.
 * Most load the shipped room1 scene, and one builds a small scene to hold two behaviours that
 * share a strip.
 */
using System.Numerics;

namespace RoomEscape.Game.Tests;

/// <summary>Stands in for a puzzle behaviour that keeps its own copy of a stage operation and its own strip field.</summary>
public sealed class StageCopy : Behaviour
{
    /// <summary>
    /// Set from the scene's fields by object path, so it must be named there before STAGE057 is
    /// called.
    /// </summary>
    public GameObject PanelRooms = null!;
    public void STAGE057() => ViewStrip.Show(PanelRooms, 57);
}

public class ViewStripTests
{
    private static Vector3 Strip(HeadlessHost host) => host.Get("Room/PanelRooms").Transform.LocalPosition;

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, -2500f)]
    [InlineData(57, -140000f)]
    [InlineData(210, -522500f)]
    public void A_stage_operation_puts_the_strip_at_its_stage(int stage, float x)
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        host.Call("Moves", $"STAGE{stage:000}");
        Assert.Equal(new Vector3(x, 0, 0), Strip(host));
        Assert.Equal(stage, ViewStrip.StageAt(Strip(host).X));
    }

    [Fact]
    public void Every_one_of_the_210_operations_shows_its_own_stage()
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        // From the second call on, the strip stands at the stage before it in the loop, so an
        // operation that did nothing would fail.
        for (int n = 210; n >= 1; n--)
        {
            host.Call("Moves", $"STAGE{n:000}");
            Assert.Equal(new Vector3(-(n - 1) * 2500f, 0, 0), Strip(host));
        }
        // The names just outside the range 1 to 210 must not resolve to operations.
        Assert.Null(Operations.Find(typeof(Moves), "STAGE000"));
        Assert.Null(Operations.Find(typeof(Moves), "STAGE211"));
    }

    [Fact]
    public void The_strip_ignores_y_and_z_and_a_repeated_call_keeps_the_view()
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        // A position that fits no stage, to show that the operation sets the whole position and
        // does not shift the strip from where it is.
        host.Get("Room/PanelRooms").Transform.LocalPosition = new Vector3(-17, 40, 3);
        host.Call("Moves", "STAGE057").Call("Moves", "STAGE057");
        Assert.Equal(new Vector3(-140000, 0, 0), Strip(host));
    }

    [Fact]
    public void A_copy_in_another_behaviour_with_its_own_strip_field_sets_the_same_position()
    {
        const string scene = """
            {"objects": [
              {"name": "Room", "size": [1080, 1200], "panel": {"clip": true}, "children": [{"name": "PanelRooms"}]},
              {"name": "Controller", "behaviours": [{"class": "Moves", "fields": {"PanelRooms": "Room/PanelRooms"}}]},
              {"name": "Box", "behaviours": [{"class": "StageCopy", "fields": {"PanelRooms": "Room/PanelRooms"}}]}
            ]}
            """;
        using var host = TestScenes.Host(("room", scene)).LoadScene("room");
        host.Call("StageCopy", "STAGE057");
        var byCopy = Strip(host);
        // Moves the strip away first; otherwise it would still stand where the copy put it, and
        // the comparison would pass without Moves doing anything.
        host.Call("Moves", "STAGE001").Call("Moves", "STAGE057");
        Assert.Equal(byCopy, Strip(host));
        Assert.Equal(new Vector3(-140000, 0, 0), byCopy);
    }

    [Fact]
    public void The_arrows_of_the_shown_stage_take_taps_and_those_of_other_stages_do_not()
    {
        using var host = GameSetup.CreateHeadless().LoadRoomWithWindowsSeen();
        host.Call("Moves", "STAGE001");
        // Stage 2 lies 2500 units to the right of stage 1, so its arrow exists but cannot be
        // reached.
        Assert.False(host.CanTap("Room/PanelRooms/Stage002/Right", out var why));
        Assert.Equal("it is outside the visible area", why);

        host.Tap("Room/PanelRooms/Stage001/Right");
        Assert.Equal(2, ViewStrip.StageAt(Strip(host).X));
        // Left from stage 2 leads back to 1, and left from 1 goes round to 4. Each tap also needs
        // the one before it, since an arrow takes taps only while its stage is in view.
        host.Tap("Room/PanelRooms/Stage002/Left").Tap("Room/PanelRooms/Stage001/Left");
        Assert.Equal(4, ViewStrip.StageAt(Strip(host).X));
    }

    [Fact]
    public void The_room_holds_each_used_stage_picture_where_its_operation_brings_it()
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        var strip = host.Get("Room/PanelRooms");
        // The stages no button or handler of the room shows have no picture.
        Assert.Equal(86, strip.Children.Count);
        // Numbers must rise strictly from here, which rules out duplicates as well as wrong order.
        int previous = 0;
        foreach (var picture in strip.Children)
        {
            int n = int.Parse(picture.Name.AsSpan("Stage".Length));
            // Parsing alone would accept "Stage7"; this demands the three digits.
            Assert.Equal($"Stage{n:000}", picture.Name);
            Assert.True(n > previous, $"{picture.Name} is out of order");
            Assert.Equal(ViewStrip.PictureX(n), picture.Transform.LocalPosition.X);
            Assert.NotNull(picture.GetComponent<Image>()!.Picture);
            previous = n;
        }
    }

    [Fact]
    public void Frames_of_the_room_allocate_nothing_once_warm()
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        // Lets first-time work, such as compiling methods and filling caches, happen before
        // measuring.
        host.Step(120);
        // Three windows of 500 frames: a frame that allocates shows in all of them, while a one-off
        // allocation by the runtime itself (code being recompiled on a busy machine) shows in one at most.
        var windows = new long[3];
        for (int w = 0; w < windows.Length; w++)
        {
            // Counts this thread's allocations only, so the check covers work that Step does on
            // the calling thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(500);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(windows.Min() == 0, $"allocated {string.Join(", ", windows)} bytes in three windows of 500 frames");
    }
}
