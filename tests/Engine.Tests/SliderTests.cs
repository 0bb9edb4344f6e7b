/*
 * Presses and moves a headless pointer over a slider 600 wide with values from 0 to 10, then
 * checks the value, what the SliderWatcher was told and where the handle stands. The value follows
 * the pointer as (x - 240) / 600 * 10. PointerDown runs a frame by itself, so the tests need no
 * Step to see its effect.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>Dragging a slider with the pointer.</summary>
public sealed class SliderTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    // The track runs from canvas x 240 to 840 at y 960.
    private HeadlessHost Host(string children = "", bool throws = false) => content.Load(Scene.Of(
        $$$"""{"name": "S", "size": [600, 80], "slider": {"min": 0, "max": 10, "calls": ["W:SliderWatcher.Moved"]}, "children": [{{{children}}}]}""",
        $$$"""{"name": "W", "behaviours": [{"class": "SliderWatcher", "fields": {"Target": "S", "Throw": {{{(throws ? "true" : "false")}}}}}]}""",
        Scene.Recorder("R")));

    [Fact]
    public void Dragging_along_the_track_sets_the_value_and_raises_ValueChanged()
    {
        using var host = Host();
        var slider = host.Get("S").GetComponent<Slider>()!;
        var w = host.Get<SliderWatcher>();

        // 390 gives 2.5 and 690 gives 7.5; the repeated move changes nothing and raises no call.
        // The release at 1000 lies past the right end and is held at 10, and the move after it no
        // longer drags.
        host.PointerDown(390, 960).PointerMove(690, 960).PointerMove(690, 960).PointerUp(1000, 960);
        host.PointerMove(390, 960).Step();

        Assert.Equal([2.5f, 7.5f, 10f], w.Seen);
        Assert.Equal(10, slider.Value);
        Assert.Equal(3, w.Moves);
    }

    [Fact]
    public void A_press_beside_the_slider_does_not_drag_it()
    {
        using var host = Host();

        // The press lands far above the track, so passing over the track with the pointer still
        // down must not start a drag.
        host.PointerDown(540, 300).PointerMove(690, 960).PointerUp(690, 960);

        Assert.Empty(host.Get<SliderWatcher>().Seen);
        Assert.Equal(0, host.Get("S").GetComponent<Slider>()!.Value);
    }

    [Fact]
    public void A_press_on_the_handle_drags_the_slider_and_the_handle_follows()
    {
        using var host = Host("""{"name": "Handle", "size": [60, 80], "image": {"picture": "dot.svg"}}""");
        var handle = host.Get("S/Handle");
        // At value 0 the handle sits at the left end, half of 600 to the left of the slider's
        // middle.
        Assert.Equal(-300, handle.Transform.LocalPosition.X);

        // The handle is 60 wide around x 240, so 250 hits the child and not the bare track; the
        // press must still reach the slider above it.
        host.PointerDown(250, 960).PointerMove(690, 960).PointerUp(690, 960);

        Assert.Equal(7.5f, host.Get("S").GetComponent<Slider>()!.Value);
        // 7.5 of 10 is three quarters of the track: (0.75 - 0.5) * 600 = 150.
        Assert.Equal(150, handle.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_slider_calls_and_the_frame_go_on()
    {
        using var host = Host(throws: true);

        host.PointerDown(390, 960);

        Assert.Equal(["Slider.ValueChanged on S failed: the watcher tripped"], host.Errors());
        // The value stays set although the handler threw while being told of it.
        Assert.Equal(2.5f, host.Get("S").GetComponent<Slider>()!.Value);
        Assert.Equal(1, host.Get<SliderWatcher>().Moves);
        // R must get its whole frame, so the exception may not escape the slider's call.
        Assert.Equal(["R Start 1", "R Update 1", "R OnGUI 1"], host.NotesOf(1));
    }
}
