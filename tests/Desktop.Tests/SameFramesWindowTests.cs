using System.Text.RegularExpressions;
using RoomEscape.Game;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// The window and the headless host run a frame the same way: what the window does with a
/// player's keys, clicks and trip to the background, the headless host does with its recording,
/// and what the headless host recorded, the window plays to the same view and records again the same.
/// </summary>
[Trait("Category", "Window")]
public sealed partial class SameFramesWindowTests
{
    [GeneratedRegex(@"^window: frame (\d+): look: cursor \w+, (.+)$", RegexOptions.Multiline)]
    private static partial Regex LookLine();

    private static Dictionary<long, string> Looks(string stdout) =>
        LookLine().Matches(stdout).ToDictionary(m => long.Parse(m.Groups[1].Value), m => m.Groups[2].Value.TrimEnd());

    /// <summary>A host with the window's house ads, as a recorded session has them.</summary>
    private static HeadlessHost Host()
    {
        var host = GameSetup.CreateHeadless();
        GameComposition.AttachHouseAds(host.World, GameSetup.CreatePictures(), mainThread: true);
        return host;
    }

    private static string View(HeadlessHost host) => new DevTools(host.World).ViewLine();

    [Fact]
    public void A_session_played_in_the_window_ends_in_the_view_its_recording_reaches_on_the_headless_host()
    {
        using var home = new TempFolder();
        string replay = home.File("session.replay");
        // Escape twice (the comforts tap the story's and the how-to's Close), two clicks inside one
        // frame on the right arrow, a trip to the background, the wheel; looked at last, then closed.
        var r = PrivateDisplay.Run(home.Path, ["--scene", "room1", "--size", "540x960", "--record", replay, "--frames", "3000", "--window-steps",
            "60:key=Escape,120:key=Escape,160:click=515x412,160:click=515x412,190:minimize,250:wheel=-2,260:look,260:close"]);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}\n{r.Stdout}");
        string text = File.ReadAllText(replay);
        Assert.Contains("\n0 tap ", text);
        Assert.Contains(" pause\n", text);

        using var host = Host();
        host.Play(Replay.Load(replay));

        Assert.Equal("room1  stage 3  close-up -  selected none", Looks(r.Stdout)[260]);
        Assert.Equal(Looks(r.Stdout)[260], View(host));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_headless_recording_plays_in_the_window_to_the_same_view_and_records_the_same()
    {
        using var home = new TempFolder();
        string recorded, view;
        int frames;
        using (var host = Host())
        {
            var recorder = host.Record("room1");
            host.LoadScene("room1").Step(3);
            host.Press(Key.Escape).Advance(0.5).Press(Key.Escape).Advance(0.5); // the comforts tap the Close buttons
            var right = host.World.Canvas.CanvasToScreen(UiGeometry.VisibleRectOf(host.Get("Room/PanelRooms/Stage001/Right")));
            host.Events(e => { e.Press(right.CenterX, right.CenterY); e.Release(right.CenterX, right.CenterY); e.Press(right.CenterX, right.CenterY); e.Release(right.CenterX, right.CenterY); });
            host.Step(10).Background(true).Step(5).Background(false).Step(10);
            var replay = recorder.ToReplay();
            recorded = replay.Format();
            frames = replay.Frames.Count;
            view = View(host);
        }
        string file = home.File("headless.replay"), again = home.File("again.replay");
        File.WriteAllText(file, recorded);

        var r = DesktopProcess.Run(home.Path, ["--replay", file, "--record", again, "--window-steps", $"{frames}:look"]);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}\n{r.Stdout}");
        Assert.Equal("room1  stage 3  close-up -  selected none", view);
        Assert.Equal(view, Looks(r.Stdout)[frames]);
        Assert.Equal(recorded, File.ReadAllText(again));
    }
}
