
/*
 * Runs the Tenmetsu and NowNetwork behaviours in a small scene built in memory and checks in which
 * frames they toggle an image. Each test picks the behaviour, the image's name and the frame
 * length, then steps the host frame by frame and compares the image before and after. Expected
 * frame numbers therefore depend on the frame length and on how many frames ran earlier in the
 * same test.
 */
namespace RoomEscape.Game.Tests.Presentation;

public class BlinkTests
{
    /// <summary>
    /// Three dollar signs make only triple braces insert a value, so the doubled closing braces of
    /// the JSON stay plain text.
    /// </summary>
    private static string Scene(string behaviour, string imageName) => $$$"""
        {"objects": [
          {"name": "FlagManager", "behaviours": [{"class": "FlagManager"}]},
          {"name": "{{{imageName}}}", "size": [100, 100], "image": {"picture": "ui/button.svg"}},
          {"name": "Other", "size": [100, 100], "image": {"picture": "ui/button.svg"}},
          {"name": "Blinker", "behaviours": [{"class": "{{{behaviour}}}"}]}
        ]}
        """;

    private static HeadlessHost Host(string behaviour, string imageName, float frameSeconds)
    {
        var host = TestScenes.Host(("blink", Scene(behaviour, imageName)));
        // Set before the scene loads, so that its first frame already has the tested length.
        host.FrameSeconds = frameSeconds;
        return host.LoadScene("blink");
    }

    private static bool Shown(HeadlessHost host, string name) => host.Get(name).GetComponent<Image>()!.Enabled;

    /// <summary>The frames (counted from 1 after the call) in which the image changed.</summary>
    private static List<int> FlipFrames(HeadlessHost host, string name, int frames)
    {
        var flips = new List<int>();
        for (int f = 1; f <= frames; f++)
        {
            // Comparing around a single step sees at most one change a frame; two toggles within
            // one step would cancel out and go unrecorded.
            bool before = Shown(host, name);
            host.Step();
            if (Shown(host, name) != before) flips.Add(f);
        }
        return flips;
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.125f)]
    public void Tenmetsu_first_flips_BATT_in_the_second_frame(float frameSeconds)
    {
        using var host = Host("Tenmetsu", "BATT", frameSeconds);
        Assert.Equal(2, FlipFrames(host, "BATT", 3).Single());
    }

    [Fact]
    public void Tenmetsu_then_flips_once_a_second_and_leaves_other_images_alone()
    {
        using var host = Host("Tenmetsu", "BATT", 0.125f);   // 8 frames a second, times exact in floats
        Assert.Equal([2, 10, 18, 26], FlipFrames(host, "BATT", 30));
        Assert.True(Shown(host, "Other"));
    }

    [Fact]
    public void NowNetwork_catches_up_one_flip_a_frame_after_10_seconds_offline_then_flips_once_a_second()
    {
        using var host = Host("NowNetwork", "on1", 0.125f);
        host.Advance(10);
        Assert.True(Shown(host, "on1"));
        // The due time stands still while the clock runs on, and that gap is what the next frames
        // work off: each flip moves it 1 s, each frame the clock only 0.125 s.
        Assert.Equal(0.125f, host.Get<NowNetwork>().nextTime);   // it waits while flag 0 is clear

        FlagManager.Instance.flags[Flag.NoInternet] = true;
        // Due at 0.125, 1.125, ... while the clock runs from 10.125 on: twelve frames in a row until
        // the due time (12.125) has passed the clock (11.5), then every eighth frame.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 18, 26], FlipFrames(host, "on1", 30));
    }

    [Fact]
    public void NowNetwork_stops_while_the_internet_is_back()
    {
        using var host = Host("NowNetwork", "on1", 0.125f);
        FlagManager.Instance.flags[Flag.NoInternet] = true;
        Assert.Equal([2, 10], FlipFrames(host, "on1", 12));
        FlagManager.Instance.flags[Flag.NoInternet] = false;
        // Forty frames are 5 s, long enough for several flips had the blinking gone on.
        Assert.Empty(FlipFrames(host, "on1", 40));
    }

    [Theory]
    [InlineData("Tenmetsu")]
    [InlineData("NowNetwork")]
    public void With_no_object_of_its_name_nothing_blinks_and_nothing_fails(string behaviour)
    {
        using var host = Host(behaviour, "SomethingElse", 0.125f);
        // Set for NowNetwork, which would otherwise stay still because of the clear flag and not
        // because its image is missing.
        FlagManager.Instance.flags[Flag.NoInternet] = true;
        Assert.Empty(FlipFrames(host, "SomethingElse", 30));
        Assert.Empty(FlipFrames(host, "Other", 5));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
