
/*
 * Records a scripted session on a headless host, plays it back on a second one and checks that
 * both end in the same state, then checks which replay texts and files are refused. RecordSession
 * drives the game and returns the replay with the end state that StateOf read; the round-trip
 * tests compare it with StateOf of the second host. Flags come through the static
 * FlagManager.Instance, so a host's state is read before the next host is created. The refusal
 * tests give hand-written text to Replay.Parse, or an oversized file to Replay.Load, and check the
 * FormatException message.
 */
namespace RoomEscape.Game.Tests;

public class ReplayTests
{
    /// <summary>
    /// The flags are cloned because the array belongs to the shared FlagManager: the snapshot must
    /// keep its values while the game, or a later host, goes on changing them.
    /// </summary>
    private static (bool[] Flags, System.Numerics.Vector3 Strip, System.Numerics.Vector3 CloseUps, long Frame) StateOf(HeadlessHost host) =>
        ((bool[])FlagManager.Instance.flags.Clone(), host.Get("Room/PanelRooms").Transform.LocalPosition,
            host.Get("Room/PanelItems").Transform.LocalPosition, host.World.Time.FrameCount);

    /// <summary>
    /// The end state has to be read inside this method, since the host is disposed on return.
    /// </summary>
    private static Replay RecordSession(out (bool[], System.Numerics.Vector3, System.Numerics.Vector3, long) end)
    {
        using var host = GameSetup.CreateHeadless();
        // Recording starts before the scene loads, so the opening frames belong to the replay and
        // the frame counts of both runs can be compared.
        host.Record("room1");
        host.LoadScene("room1");
        host.Step(3);
        // A new game opens with the story over the how-to; the recorded taps close them.
        host.Tap("Windows/StoryWindow/Close").Tap("Windows/HowtoWindow/Close").Advance(1);
        host.Tap("Room/PanelRooms/Stage001/Right").Step(10);
        // The network stays off through two frames and the trip to the background, and the step
        // between the two Background calls gives the pause a frame of its own. This stretch puts
        // "offline" and "pause" into the text form.
        host.App.InternetReachable = false;
        host.Step(2).Background(true).Step().Background(false);
        host.App.InternetReachable = true;
        host.Tap("TopBar/MusicButton").Advance(1).Tap("Windows/BgmWindow/Off").Tap("Windows/BgmWindow/Close").Advance(1);
        // With the earlier tap on Stage001/Right these make three moves to the right, 1 to 2 to 3
        // to 4, which is why the strip is expected at PositionOf(4).
        host.Tap("Room/PanelRooms/Stage002/Right").Tap("Room/PanelRooms/Stage003/Right").Step(30);
        end = StateOf(host);
        return host.Recorder!.ToReplay();
    }

    [Fact]
    public void A_replayed_session_reaches_the_same_flags_and_views_frame_for_frame()
    {
        var replay = RecordSession(out var recorded);

        using var again = GameSetup.CreateHeadless();
        again.Play(replay);

        var (flags, strip, closeUps, frame) = StateOf(again);
        Assert.Equal(recorded.Item1, flags);
        Assert.Equal(recorded.Item2, strip);
        Assert.Equal(recorded.Item3, closeUps);
        Assert.Equal(recorded.Item4, frame);
        // Two runs in which nothing happened would also be equal. The music flag and the position
        // of stage 4 show that the taps took effect in the replay.
        Assert.True(flags[Flag.MusicOff]);
        Assert.Equal(ViewStrip.PositionOf(4), strip.X);
    }

    [Fact]
    public void A_replay_written_to_text_and_read_back_plays_the_same()
    {
        var replay = RecordSession(out var recorded);
        string text = replay.Format();
        var read = Replay.Parse(text);

        using var again = GameSetup.CreateHeadless();
        again.Play(read);

        Assert.Equal(recorded.Item1, StateOf(again).Flags);
        Assert.Equal(recorded.Item2, StateOf(again).Strip);
        // Formatting what was parsed must give the same text to the character, so nothing is lost
        // or rounded on the way through.
        Assert.Equal(text, read.Format());
        Assert.Contains(" tap ", text);
        Assert.Contains(" offline", text);
        Assert.Contains(" pause", text);
        // A run such as "0.016 x30" is one line for 30 frames, so the text has fewer lines than
        // the replay has frames, header included.
        Assert.True(text.Split('\n').Length < replay.Frames.Count, "idle frames fold into runs");
    }

    [Fact]
    public void Two_clicks_inside_one_frame_are_recorded_as_two_taps_and_play_back_as_two()
    {
        using var host = GameSetup.CreateHeadless();
        host.Record("room1");
        host.LoadScene("room1");
        host.Step(3);
        host.Tap("Windows/StoryWindow/Close").Tap("Windows/HowtoWindow/Close").Advance(1);
        var right = host.World.Canvas.CanvasToScreen(UiGeometry.VisibleRectOf(host.Get("Room/PanelRooms/Stage001/Right")));
        // Both clicks and the wheel go into one Events call before Step, so they share a frame.
        // One counted click would leave the strip at stage 2; two bring it to stage 3.
        host.Events(e =>
        {
            e.Press(right.CenterX, right.CenterY);
            e.Release(right.CenterX, right.CenterY);
            e.Press(right.CenterX, right.CenterY);
            e.Release(right.CenterX, right.CenterY);
            e.Wheel(2);
        }).Step(5);
        Assert.Equal(ViewStrip.PositionOf(3), StateOf(host).Strip.X);
        string text = host.Recorder!.ToReplay().Format();

        using var again = GameSetup.CreateHeadless();
        again.Play(Replay.Parse(text));

        Assert.Equal(ViewStrip.PositionOf(3), StateOf(again).Strip.X);
        Assert.Contains(" wheel 2", text);
        Assert.Contains("\n0 tap ", text); // the second tap is a step of no time of its own
    }

    [Theory]
    [InlineData("# room escape replay 1\nscene room1\nframes\n0.016 x2147483647", "line 4: more than 1000000 frames")]
    [InlineData("# room escape replay 1\nscene room1\nframes\n0.016 x999999\n0.016\n0.016 tap 1 1", "line 6: more than 1000000 frames")]
    [InlineData("# room escape replay 1\nscene room\u00001\nframes\n", "line 2: the scene \"room?1\" is not a scene name")]
    [InlineData("# room escape replay 1\nscene ../../etc/passwd\nframes\n", "line 2: the scene \"../../etc/passwd\" is not a scene name")]
    [InlineData("# room escape replay 1\nscene room1\nlanguage en\u0000\nframes\n", "line 3: the language")]
    [InlineData("# room escape replay 1\nscene room1\nframes\n1e30", "line 4: \"1e30\" is not a frame time")]
    [InlineData("# room escape replay 1\nscene room1\nframes\n0.016 tap NaN 4", "line 4: \"tap\" needs a position")]
    [InlineData("# room escape replay 1\nscene room1\nframes\n0.016 wheel 1e9", "line 4: \"wheel\" needs a number")]
    public void A_replay_that_asks_too_much_or_names_no_scene_is_refused_in_one_line(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => Replay.Parse(text, "bug.replay"));
        Assert.StartsWith("bug.replay: line", e.Message);
        Assert.Contains(message, e.Message);
        // The message quotes parts of the refused text, so it must stay short and on one line
        // whatever that text holds.
        Assert.DoesNotContain('\n', e.Message);
        Assert.True(e.Message.Length < 200, e.Message);
    }

    [Fact]
    public void A_replay_of_more_taps_than_its_limit_is_refused_at_the_tap_past_it()
    {
        var text = new System.Text.StringBuilder("# room escape replay 1\nscene room1\nframes\n");
        for (int i = 0; i <= Replay.MaxTaps; i++) text.Append("0.016 tap 1 1\n0.016\n");
        var e = Assert.Throws<FormatException>(() => Replay.Parse(text.ToString(), "bug.replay"));
        Assert.Equal($"bug.replay: line {4 + 2 * Replay.MaxTaps}: more than 100000 taps", e.Message);

        // One fewer is a replay.
        text.Length -= "0.016 tap 1 1\n0.016\n".Length;
        Assert.Equal(Replay.MaxTaps, Replay.Parse(text.ToString()).Frames.Count(f => f.Down));
    }

    [Fact]
    public void A_replay_file_larger_than_any_replay_is_refused_before_it_is_read()
    {
        string file = Path.Combine(Path.GetTempPath(), $"huge-{Guid.NewGuid():N}.replay");
        try
        {
            // SetLength gives the file its size without writing a replay into it, and the inner
            // using closes it before Load opens it. The expected message is about size, not about
            // a bad first line, so the size has to be checked first.
            using (var f = File.Create(file)) f.SetLength(Replay.MaxFileBytes + 1);
            var e = Assert.Throws<FormatException>(() => Replay.Load(file));
            Assert.Contains(file, e.Message);
            Assert.Contains("more than a replay", e.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("", "line 1")]
    [InlineData("# room escape replay 1\nframes\n0.016", "no \"scene\" line")]
    [InlineData("# room escape replay 1\nscene room1\nplatform Toaster\nframes\n", "unknown platform \"Toaster\"")]
    [InlineData("# room escape replay 1\nscene room1\nframes\nfast", "line 4: \"fast\" is not a frame time")]
    [InlineData("# room escape replay 1\nscene room1\nframes\n0.016 tap 12", "line 4: \"tap\" needs a position")]
    [InlineData("# room escape replay 1\nscene room1\nframes\n0.016 jump", "line 4: unknown word \"jump\"")]
    [InlineData("# room escape replay 1\nscene room1\nframes\n-1", "is not a frame time")]
    public void A_damaged_replay_says_which_line_and_what(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => Replay.Parse(text, "bug.replay"));
        Assert.StartsWith("bug.replay: line", e.Message);
        Assert.Contains(message, e.Message);
    }
}
