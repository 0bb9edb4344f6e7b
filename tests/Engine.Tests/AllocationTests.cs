/*
 * Measures the bytes allocated by frames of a scene with 300 buttons, a painter and taps. Each
 * test first runs 300 warm-up turns, so that one-time costs such as compiling methods and filling
 * caches are over, then has QuietAllocations run three windows of 500 turns and asks that the
 * least of them is zero. The checks after that prove the scene was at work, since an idle one
 * would pass for nothing.
 */
using System.Text;

namespace RoomEscape.Engine.Tests;

/// <summary>Once warm, a frame of a busy scene allocates nothing, so the collector never pauses a running game.</summary>
public sealed class AllocationTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Lays the items out ten to a row, 100 apart across and 30 down, so sizes of 90 by 25 leave
    /// gaps and no button covers another. Item55 lands at x 5 * 100 - 450 = 50 and y 5 * 30 - 450 =
    /// -300. The triple braces mark the inserted values, so that the JSON's own braces can stand as
    /// they are.
    /// </summary>
    private static string BusyScene(int items)
    {
        var children = new StringBuilder();
        for (int i = 0; i < items; i++)
        {
            if (i > 0) children.Append(",\n");
            children.Append($$$"""
                {"name": "Item{{{i}}}", "position": [{{{i % 10 * 100 - 450}}}, {{{i / 10 * 30 - 450}}}], "size": [90, 25],
                 "image": {"picture": "dot.svg"}, "text": {"value": "{{{i}}}"}, "button": {"calls": ["Room/Item{{{i}}}:Idle.Nothing"]},
                 "behaviours": [{"class": "Idle"}]}
                """);
        }
        return Scene.Of(
            """{"name": "Backdrop", "size": [1080, 1920], "image": {"picture": "dot.svg"}, "behaviours": [{"class": "Painter"}]}""",
            $$$"""{"name": "Room", "size": [1080, 1200], "panel": {"clip": true}, "children": [{{{children}}}]}""");
    }

    [Fact]
    public void A_warm_frame_allocates_nothing()
    {
        using var host = content.Load(BusyScene(300));
        // Pointer calls take screen positions, so the item's canvas rectangle is converted once,
        // outside the measured turns.
        var item = host.World.Canvas.CanvasToScreen(UiGeometry.RectOf(host.Get("Room/Item55")));
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // A tap is two frames, one for down and one for up, while the other turns take
                // one.
                if (i % 10 == 0) host.PointerDown(item.CenterX, item.CenterY).PointerUp(item.CenterX, item.CenterY);
                else host.Step();
            }
        }
        Run(300);

        var (least, all) = QuietAllocations.Of(() => Run(500));

        Assert.True(least == 0, $"allocated {all} bytes in three windows of 500 frames");
        // 1800 turns, of which every tenth is a tap with one frame more: 1800 + 180 = 1980.
        Assert.Equal(300 + 1500 + 180, host.Frame());
        Assert.Equal(180, host.Behaviour<Idle>("Room/Item55").Calls);
        Assert.Single(host.World.Gui.Draws);
        Assert.Equal(1, host.World.Scheduler.RoutineCount);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_warm_frame_as_the_window_drives_it_a_replayed_frame_and_a_tab_press_allocate_nothing()
    {
        using var host = content.Load(BusyScene(300));
        var item = host.World.Canvas.CanvasToScreen(UiGeometry.RectOf(host.Get("Room/Item55")));
        // A replayed frame takes canvas positions, unlike the pointer steps, so the item's centre
        // is converted back.
        var at = host.World.Canvas.ScreenToCanvas(item.CenterX, item.CenterY);
        var steps = new InputSteps();
        host.Driver.HeldKeys = new HeldArrow();
        var tap = new ReplayFrame(1f / 60, at.Item1, at.Item2, Down: true, Up: true);
        var quiet = new ReplayFrame(1f / 60);
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // One InputSteps serves all turns; Begin starts it afresh, so an earlier tap is
                // not fed in again.
                steps.Begin();
                if (i % 10 == 0) { steps.Press(item.CenterX, item.CenterY); steps.Release(item.CenterX, item.CenterY); }
                host.Driver.Frame(steps, 1f / 60);
                // Each turn plays a second, recorded frame. Its tap comes in turns 5, 15, 25 and
                // so on, away from the pointer's taps in turns 0, 10, 20.
                host.Driver.Play(i % 10 == 5 ? tap : quiet);
                // Tab moves the keyboard's focus ring, which first asks for an open list.
                if (i % 20 == 7) host.Driver.Frame(0, 0, false, false, false, false, Key.Tab, 1f / 60);
            }
        }
        Run(300);

        var (least, all) = QuietAllocations.Of(() => Run(500));

        Assert.True(least == 0, $"allocated {all} bytes in three windows of 500 frames");
        // Each ten turns hold one pointer tap and one replayed tap: 30 pairs in the warm-up and
        // 150 in the windows, 360 calls in all. The Tab presses add none.
        Assert.Equal(2 * (30 + 150), host.Behaviour<Idle>("Room/Item55").Calls);
        Assert.Empty(host.Errors());
    }

    private sealed class HeldArrow : IHeldKeys
    {
        /// <summary>
        /// Keeps a key down in each driven frame, so that the path for held keys is measured as
        /// well.
        /// </summary>
        public void Hold(InputState input) => input.HoldKey(Key.Up);
    }
}
