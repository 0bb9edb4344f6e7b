/*
 * Plays taps on a headless host and reads what TapMarks makes of them. TapMarks takes its state
 * from the world when Begin is called, so each test steps the host, calls Begin, and only then
 * reads Running, Shaken, Answered and the offsets. Every test with a host starts from the same
 * room with the rod selected, where CrankSocket refuses a tap and Back accepts one.
 */
using RoomEscape.Desktop.Rendering;
using RoomEscape.Game;

namespace RoomEscape.Desktop.Tests;

/// <summary>What the renderer makes of the published taps: a refused tap shakes the selected slot briefly and dies away; a tap that acted shakes nothing.</summary>
public sealed class TapMarksTests
{
    /// <summary>
    /// Sets the flags after the scene is loaded, through the shared FlagManager instance, then
    /// opens the stage and selects slot 7. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost RoomWithRodSelected()
    {
        var host = GameSetup.CreateHeadless();
        host.LoadScene("room1");
        var flags = FlagManager.Instance.flags;
        flags[Flag.StorySeen] = flags[Flag.HowToPlaySeen] = true;
        flags[Flag.Held(7)] = flags[90] = true; // the bare rod
        host.Call("Moves", "STAGE026").Step(2);
        // The 60 steps let this tap's own ripple run out; otherwise Running would already be true
        // before the tap under test.
        host.Tap("ItemBar/Slot7").Step(60);
        return host;
    }

    [Fact]
    public void A_refused_tap_shakes_the_selected_slot_for_a_moment_and_then_nothing_runs()
    {
        using var host = RoomWithRodSelected();
        var marks = new TapMarks();
        marks.Begin(host.World);
        Assert.False(marks.Running);

        host.Tap("Room/PanelRooms/Stage026/CrankSocket");
        var offsets = new List<float>();
        // Samples once per frame, with Begin before Step, so the first sample belongs to the frame
        // of the tap and the last still lies inside the shake.
        for (double t = 0; t < TapMarks.ShakeSeconds; t += host.FrameSeconds)
        {
            marks.Begin(host.World);
            Assert.True(marks.Running);
            Assert.Equal("ItemBar/Slot7", marks.Shaken?.Path);
            offsets.Add(marks.ShakeOffset);
            host.Step();
        }
        // One side must pass half of ShakeUnits but the other only a quarter, as the swings grow
        // smaller while the shake dies away.
        Assert.Contains(offsets, o => o > TapMarks.ShakeUnits / 2);
        Assert.Contains(offsets, o => o < -TapMarks.ShakeUnits / 4);   // both ways
        Assert.All(offsets, o => Assert.True(MathF.Abs(o) <= TapMarks.ShakeUnits));

        host.Advance(0.4); // past the ripple's 0.4 s and the shake's 0.32 s
        marks.Begin(host.World);
        Assert.Null(marks.Shaken);
        Assert.False(marks.Running);
    }

    [Fact]
    public void A_refused_tap_on_a_place_with_a_caption_shakes_the_place_too_and_both_die_away()
    {
        using var host = RoomWithRodSelected();
        var marks = new TapMarks();

        host.Tap("Room/PanelRooms/Stage026/CrankSocket").Step(); // the answer comes in the frame after the tap
        var offsets = new List<float>();
        // Twelve frames must fit inside the shake, because Answered is expected in each of them.
        for (int i = 0; i < 12; i++)
        {
            marks.Begin(host.World);
            // The part that shakes is the caption's child object, Copy, and not the socket that
            // was tapped.
            Assert.Equal("Room/PanelRooms/Stage026/CrankSocket/Copy", marks.Answered?.Path);
            offsets.Add(marks.AnswerOffset);
            host.Step();
        }
        Assert.Contains(offsets, o => MathF.Abs(o) > TapMarks.ShakeUnits / 4);
        Assert.All(offsets, o => Assert.True(MathF.Abs(o) <= TapMarks.ShakeUnits));

        // A whole shake's length on top of the frames already stepped brings the clock past the
        // end.
        host.Advance(TapMarks.ShakeSeconds);
        marks.Begin(host.World);
        Assert.Null(marks.Answered);
        Assert.Equal(0, marks.AnswerOffset);
    }

    [Fact]
    public void A_tap_that_acts_ripples_but_shakes_nothing()
    {
        using var host = RoomWithRodSelected();
        var marks = new TapMarks();

        host.Tap("Room/PanelRooms/Stage026/Back");
        // Begin is called without a step after the tap, so the ripple has to show at once.
        marks.Begin(host.World);
        Assert.True(marks.Running);
        Assert.Null(marks.Shaken);
        Assert.Equal(0, marks.ShakeOffset);
    }

    [Fact]
    public void A_ripple_runs_for_four_tenths_of_a_second_and_then_nothing_does()
    {
        using var host = RoomWithRodSelected();
        var marks = new TapMarks();
        host.Tap("Room/PanelRooms/Stage026/Back");
        double tapped = host.World.Time.Time;

        host.Advance(0.38);
        marks.Begin(host.World);
        Assert.True(marks.Running, $"no ripple {host.World.Time.Time - tapped:0.000} s after the tap");

        // Advances by what is left of 0.4 s on the host's own clock, however far the first advance
        // really went: at 0.383 s, another 0.017 s.
        host.Advance(0.4 - (host.World.Time.Time - tapped));
        marks.Begin(host.World);
        Assert.False(marks.Running, $"a ripple still {host.World.Time.Time - tapped:0.000} s after the tap");
    }

    /// <summary>
    /// The shake runs from 0 to 1. Values outside, such as -0.5 and 2, must give exactly 0 too, so
    /// a time before or after the shake leaves the slot in place.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(2f, 0f)]
    public void The_swing_is_still_at_both_ends(float t, float offset) => Assert.Equal(offset, TapMarks.Shake(t));
}
