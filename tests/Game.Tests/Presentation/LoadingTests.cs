/*
 * Plays small JSON scenes on a headless host to check when nowload hides the NowLoading picture
 * and how load_icon turns its object. Frames last 0.125 s, which binary floating point holds
 * exactly, so four of them make exactly 0.5 s and the checks at a time limit do not hang on
 * rounding.
 */
using System.Numerics;

namespace RoomEscape.Game.Tests.Presentation;

public class LoadingTests
{
    private static HeadlessHost Host(string json, float frameSeconds)
    {
        // The frame length is set before the scene loads, so the scene's frames all run at it.
        var host = TestScenes.Host(("loading", json));
        host.FrameSeconds = frameSeconds;
        return host.LoadScene("loading");
    }

    /// <summary>
    /// With three dollar signs, single and double braces are plain JSON and only triple braces
    /// insert a value.
    /// </summary>
    private static string NowloadScene(float delTime) => $$$"""
        {"objects": [
          {"name": "NowLoading", "size": [1080, 1920], "image": {"picture": "ui/backdrop.svg"}},
          {"name": "Loader", "behaviours": [{"class": "nowload", "fields": {"Del_time": {{{delTime}}}}}]}
        ]}
        """;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5, 5)]   // 0.5 s is not past 0.5 s: the fifth frame of 0.125 s is the first after it
    public void Nowload_hides_the_picture_in_the_first_frame_past_its_time(float delTime, int hiddenFrom)
    {
        using var host = Host(NowloadScene(delTime), 0.125f);
        // Goes three frames beyond the first hidden one, to see that the picture stays hidden.
        // With a time of 0, frame 1 is already past it at 0.125 s.
        for (int frame = 1; frame <= hiddenFrom + 3; frame++)
        {
            host.Step();
            Assert.Equal(frame < hiddenFrom, host.Get("NowLoading").ActiveSelf);
        }
    }

    [Fact]
    public void Nowload_keeps_hiding_the_picture_and_does_without_one()
    {
        using var host = Host(NowloadScene(0), 0.125f);
        host.Step();
        // Showing the picture again by hand proves that the hiding is repeated in later frames and
        // is not done just once.
        host.Get("NowLoading").SetActive(true);
        host.Step();
        Assert.False(host.Get("NowLoading").ActiveSelf);

        const string without = """{"objects": [{"name": "Loader", "behaviours": [{"class": "nowload"}]}]}""";
        using var bare = Host(without, 0.125f);
        bare.Step(10);
        Assert.Null(bare.Get<nowload>().loadingImg);
        Assert.DoesNotContain(bare.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Load_icon_spins_counter_clockwise_on_screen_at_80_degrees_a_second_from_0_whatever_the_scene_set()
    {
        // The 33 and 10 set here must both be overwritten: one frame from 0 at 80 degrees a second
        // gives 80 x 0.125 = 10 degrees.
        const string scene = """
            {"objects": [
              {"name": "Icon", "size": [120, 120], "image": {"picture": "ui/button.svg"},
               "behaviours": [{"class": "load_icon", "fields": {"rotateAngle": 33, "rotateSpeed": 10}}]}
            ]}
            """;
        using var host = Host(scene, 0.125f);
        host.Step();
        var icon = host.Get<load_icon>();
        Assert.Equal(80, icon.rotateSpeed);
        Assert.Equal(10, icon.rotateAngle, 1e-4f);

        // The icon's right-hand edge moves up the screen (y points down): counter-clockwise.
        var right = Vector3.Transform(Vector3.UnitX, host.Get("Icon").Transform.LocalRotation);
        Assert.True(right.Y < 0, $"the right-hand edge went to {right}");

        // One frame has already run, so this brings the total to 5 s, and 80 x 5 = 400.
        host.Advance(5 - 0.125);
        Assert.Equal(400, icon.rotateAngle, 1e-3f);      // never wrapped
        // 400 degrees is one full turn and 40 more; counter-clockwise is negative here because y
        // points down.
        Assert.Equal(-40, host.Get("Icon").Transform.ZAngleDegrees, 1e-2f);
    }
}
