
/*
 * Pins down the fade between scenes frame by frame: opacity, the moment of the load, the overlay
 * drawn, and what happens with odd intervals, repeated requests and a second manager. Most tests
 * use a tiny scene whose Go button asks FadeCaller for a transition, with a marker scene as the
 * target. Watch taps that button and records each frame, and the assertions then read the record
 * by index. Several tests set frames of a quarter second, because the opacity steps are then exact
 * binary fractions and can be compared without a tolerance.
 */
namespace RoomEscape.Game.Tests.Screens;

public sealed class FadeTests : IDisposable
{
    private readonly ScreenKit kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// The invariant culture keeps a decimal point in the JSON on machines that write a comma, so
    /// 0.5 stays 0.5. Three dollar signs let the JSON's own braces stand as text, with triple
    /// braces for the inserted values.
    /// </summary>
    private static string Caller(float interval, string target = "b") => ScreenKit.Scene($$$"""
        {"name": "Go", "size": [300, 300], "button": {"calls": ["FadeCaller.Go"]},
         "behaviours": [{"class": "FadeCaller", "fields": {"Target": "{{{target}}}", "Interval": {{{interval.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}}}]}
        """);

    /// <summary>
    /// DrawnAlpha is null when the frame drew no textured overlay, which differs from an overlay
    /// drawn with alpha 0.
    /// </summary>
    private sealed record FrameSeen(float Alpha, bool Fading, string Scene, float? DrawnAlpha);

    /// <summary>What each frame drew, from the tap on: the fade's state and the overlay the GUI pass drew.</summary>
    private static List<FrameSeen> Watch(HeadlessHost host, int frames)
    {
        // Entry 0 is the state right after the tap, before any step, and entry i the state after i
        // steps. The result therefore has frames + 1 entries.
        var seen = new List<FrameSeen>();
        host.Tap("Go");
        for (int i = 0; ; i++)
        {
            var fade = host.Fade();
            var overlay = host.World.Gui.Draws.Where(d => d.Texture is not null).ToList();
            Assert.True(overlay.Count <= 1);
            // The tint holds its alpha as a byte, so it is scaled back to the 0 to 1 range of
            // fadeAlpha.
            float? drawn = overlay.Count == 1 ? overlay[0].Tint.A / 255f : null;
            if (overlay.Count == 1)
            {
                Assert.Equal(new Rect(0, 0, 1080, 1920), overlay[0].ScreenRect);
                Assert.Equal((0, 0, 0), (overlay[0].Tint.R, overlay[0].Tint.G, overlay[0].Tint.B));
            }
            seen.Add(new FrameSeen(fade.fadeAlpha, fade.isFading, host.World.SceneName, drawn));
            if (i == frames) return seen;
            host.Step();
        }
    }

    [Fact]
    public void With_quarter_second_frames_an_interval_of_2_fades_out_in_eighths_loads_at_full_black_and_fades_back()
    {
        using var host = kit.Host(("a", Caller(2)), ("b", ScreenKit.Mark("b")));
        host.FrameSeconds = 0.25f;
        host.LoadScene("a").Step();

        var seen = Watch(host, 19);

        // Each frame adds 0.25 / 2 = 0.125, so entry 8 reaches 1. Entry 9 is the load, still at 1,
        // and the fade-in then falls from 0.875 at entry 10 to 0 at entry 17. Fading is switched
        // off one frame later, at entry 18.
        float[] alphas = [0, .125f, .25f, .375f, .5f, .625f, .75f, .875f, 1, 1, .875f, .75f, .625f, .5f, .375f, .25f, .125f, 0];
        Assert.Equal(alphas, seen.Take(18).Select(s => s.Alpha));
        Assert.All(seen.Take(18), s => Assert.True(s.Fading));
        Assert.False(seen[18].Fading);
        Assert.False(seen[19].Fading);
        // The load is asked for in the frame after the fade-out passes its interval, and that frame is drawn black.
        Assert.Equal(Enumerable.Repeat("a", 9).Concat(Enumerable.Repeat("b", 11)), seen.Select(s => s.Scene));
        Assert.Equal(1f, seen[9].DrawnAlpha);
        Assert.Null(seen[0].DrawnAlpha);           // opacity 0 draws nothing
        Assert.Null(seen[18].DrawnAlpha);
        Assert.Equal(0f, seen[18].Alpha);          // the last value stays
        Assert.Single(host.Loads());
    }

    [Fact]
    public void At_60_frames_a_second_an_interval_of_2_takes_about_120_frames_each_way_in_steps_of_a_120th()
    {
        using var host = kit.Host(("a", Caller(2)), ("b", ScreenKit.Mark("b")));
        host.LoadScene("a").Step();

        var seen = Watch(host, 260);

        int load = seen.FindIndex(s => s.Scene == "b");
        int end = seen.FindIndex(s => !s.Fading);
        // 2 s at 60 frames a second is 120 frames; the two spare frames leave room for rounding in
        // the summed frame times and for the extra frame before the load.
        Assert.InRange(load, 120, 122);
        Assert.Equal(1f, seen[load].Alpha);
        Assert.Equal(0f, seen[0].Alpha);
        for (int i = 1; i < load; i++) Assert.Equal(1f / 120, seen[i].Alpha - seen[i - 1].Alpha, 1e-4);
        // Starts one past the load, since the load frame repeats opacity 1 and so has no step
        // down.
        for (int i = load + 1; i < end; i++) Assert.Equal(-1f / 120, seen[i].Alpha - seen[i - 1].Alpha, 1e-4);
        Assert.InRange(end - load, 120, 122);
        // The last frame still marked as fading must be within one step of clear, so the overlay
        // does not vanish from a visible darkness.
        Assert.InRange(seen[end - 1].Alpha, 0, 1f / 120 + 1e-4);
        Assert.All(seen.Skip(end), s => Assert.Null(s.DrawnAlpha));
    }

    [Fact]
    public void An_interval_of_0_loads_in_the_next_frame_and_never_draws_a_dark_frame()
    {
        using var host = kit.Host(("a", Caller(0)), ("b", ScreenKit.Mark("b")));
        host.LoadScene("a").Step();

        var seen = Watch(host, 4);

        Assert.Equal(["a", "b", "b", "b", "b"], seen.Select(s => s.Scene));
        // Entry 0 is the request in the old scene, entry 1 the load with the fade still on, and
        // entry 2 the end.
        Assert.Equal([true, true, false, false, false], seen.Select(s => s.Fading));
        Assert.All(seen, s => Assert.Null(s.DrawnAlpha));
        Assert.All(seen, s => Assert.Equal(0f, s.Alpha));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_broken_interval_is_taken_as_a_cut_and_still_loads_in_the_next_frame(float interval)
    {
        using var host = kit.Host(("a", Caller(1)), ("b", ScreenKit.Mark("b")));
        host.LoadScene("a").Step();
        // Set on the component because JSON has no number for NaN or infinity, so the scene text
        // could not carry these cases.
        host.Get("Go").GetComponent<FadeCaller>()!.Interval = interval;

        Assert.Equal("a", host.Tap("Go").World.SceneName);
        host.Step();

        Assert.Equal("b", host.World.SceneName);
        Assert.False(host.Step().Fade().isFading);
    }

    [Fact]
    public void The_fade_is_on_when_the_request_returns_and_the_overlay_takes_no_taps()
    {
        using var host = kit.Host(("a", Caller(2)), ("b", ScreenKit.Mark("b")));
        host.LoadScene("a").Step();

        host.Tap("Go");
        Assert.True(host.Fade().isFading);
        host.Advance(1);

        // Halfway through the fade-out the overlay is dark over the whole screen, yet the button
        // beneath must still be reachable.
        Assert.True(host.CanTap("Go", out var why), why);
    }

    [Fact]
    public void Two_requests_run_two_transitions_each_loading_its_scene_and_the_first_to_end_hides_the_overlay()
    {
        using var host = kit.Host(("a", Caller(1)), ("b", ScreenKit.Mark("b")));
        host.FrameSeconds = 0.25f;
        host.LoadScene("a").Step();

        host.Tap("Go").Tap("Go");
        Assert.Equal(2, host.World.Scheduler.RoutineCount);
        var fadingByFrame = new List<bool>();
        // 16 frames of 0.25 s make 4 s, well past the roughly 2 s that each transition takes with
        // an interval of 1.
        for (int i = 0; i < 16; i++) fadingByFrame.Add(host.Step().Fade().isFading);

        Assert.Equal(2, host.Loads().Count); // b, then b again a frame later
        Assert.Equal(0, host.World.Scheduler.RoutineCount);
        // The first routine ends (fading off) while the second still writes the opacity.
        int off = fadingByFrame.IndexOf(false);
        // IndexOf gives -1 if the fade never went off and 0 if it was off in the first frame; both
        // would fail here.
        Assert.True(off > 0);
        Assert.False(host.Fade().isFading);
    }

    [Fact]
    public void A_request_for_the_scene_that_shows_reloads_it_with_the_same_fade()
    {
        using var host = kit.Host(("a", Caller(0.5f, "a")));
        host.LoadScene("a").Step();
        var before = host.Get("Go");

        // 0.6 s passes the 0.5 s fade-out, so the reload has happened and the fade-in is running;
        // the second 0.6 s passes its end.
        host.Tap("Go").Advance(0.6);

        Assert.NotSame(before, host.Get("Go"));
        Assert.True(host.Fade().isFading);
        host.Advance(0.6);
        Assert.False(host.Fade().isFading);
    }

    [Fact]
    public void A_copy_in_a_later_scene_removes_only_itself_and_the_kept_fade_goes_on_over_the_new_scene()
    {
        // FrameCounter sits beside the second FadeManager to show that the object and its other
        // behaviours outlive the removed copy.
        const string later = """
            {"objects": [
              {"name": "Copy", "behaviours": [{"class": "FadeManager"}, {"class": "FrameCounter"}]},
              {"name": "Mark", "behaviours": [{"class": "LoadMark", "fields": {"Scene": "b"}}]}
            ]}
            """;
        using var host = kit.Host(("a", Caller(1)), ("b", later));
        host.FrameSeconds = 0.25f;
        host.LoadScene("a").Step();
        var kept = host.Fade();

        // At 0.25 s a frame the opacity reaches 1 on the fourth step and the load comes on the
        // fifth. The sixth step, below, is the first of the fade-in, which gives the 0.75 expected
        // of the kept fade.
        host.Tap("Go").Step(5);
        Assert.Equal("b", host.World.SceneName);
        host.Step();

        Assert.Same(kept, FadeManager.Instance);
        Assert.Single(host.World.FindObjectsOfType<FadeManager>());
        Assert.Null(host.Get("Copy").GetComponent<FadeManager>());
        Assert.Equal(1, host.Get("Copy").GetComponent<FrameCounter>()!.Frames);
        Assert.Equal(0.75f, kept.fadeAlpha);
        Assert.True(kept.isFading);
        host.Advance(1);
        Assert.False(kept.isFading);
    }

    [Fact]
    public void The_overlay_texture_is_made_once_32_by_32_without_alpha_with_its_first_pixel_white()
    {
        using var host = kit.Host(("a", Caller(1)), ("b", ScreenKit.Mark("b")));
        host.LoadScene("a").Step();
        var texture = host.Fade().blackTexture;

        Assert.Equal((32, 32, PixelFormat.Rgb24, false, 1), (texture.Width, texture.Height, texture.Format, texture.MipChain, texture.Version));
        Assert.Equal(Color.White, texture.GetPixel(0, 0));
        // 3 s covers the whole transition of about 2 s, so the same texture and Version afterwards
        // show that fading neither replaces nor rewrites it.
        host.Tap("Go").Advance(3);
        Assert.Same(texture, host.Fade().blackTexture);
        Assert.Equal(1, texture.Version);
    }
}
