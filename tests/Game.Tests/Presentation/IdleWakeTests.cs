using RoomEscape.Game.Presentation;
using RoomEscape.Game.Ads;

namespace RoomEscape.Game.Tests.Presentation;

/// <summary>
/// A window with nothing moving sleeps until the world's next due time or input. These tests play
/// the shipped scenes with no input, a tick every 60th of a second, and hold every behaviour to
/// that: a frame that changes what is shown after a frame that changed nothing and moved nothing
/// must have been asked for (a delayed call, a routine's wait, <see cref="World.WakeAt"/>); else a
/// sleeping window would show it late or never.
/// </summary>
public sealed class IdleWakeTests
{
    public static TheoryData<string, bool, bool> Scenes => new()
    {
        { "splash", false, true },
        { "gdpr", false, true },
        { "title", false, true },
        { "title", true, true },
        { "room1", false, true },
        { "room1", true, true },
        { "room1", true, false }, // offline: the network notice blinks
        { "ending1", false, true },
        { "ending2", false, true },
    };

    private static HeadlessHost Open(string scene, bool windowsSeen, bool online)
    {
        var host = GameSetup.CreateHeadless();
        var pictures = GameSetup.PicturesOf(host.World);
        // The ads' answers on the game's thread, as a recorded session has them: the same frames every run.
        var house = new HouseAdSettings { FillRate = 1, ArrivalSeconds = 0.7, Callbacks = "main" };
        host.World.Ads = HouseAdsSetup.Create(host.World, pictures, enabled: true, house);
        host.App.InternetReachable = online;
        if (scene == "room1" && windowsSeen) host.LoadRoomWithWindowsSeen();
        else host.LoadScene(scene);
        return host;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_change_an_idle_scene_shows_was_asked_for(string scene, bool windowsSeen, bool online)
    {
        using var host = Open(scene, windowsSeen, online);
        var world = host.World;
        ulong shown = world.ShownState();
        bool changedLast = true, moving = world.IsAnimating;
        double due = world.NextDueTime;
        string loaded = world.SceneName;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            host.Step();
            if (world.SceneName != loaded) break; // the splash goes on by itself: a delayed call brought that
            ulong now = world.ShownState();
            bool changed = now != shown;
            Assert.False(changed && !changedLast && !moving && world.Time.Time < due - 1e-6,
                $"{scene}: at {world.Time.Time:0.000} s the picture changed after a still frame, and nothing had asked for a frame before {due:0.000} s");
            (shown, changedLast, moving, due) = (now, changed, world.IsAnimating, world.NextDueTime);
        }
    }

    [Fact]
    public void A_refused_tap_s_caption_goes_at_its_time_in_a_window_that_rests()
    {
        using var host = Open("room1", windowsSeen: true, online: true);
        var world = host.World;
        host.Advance(3); // the banners have come
        var answers = world.FindObjectOfType<RefusalAnswers>()!;
        host.Tap("Room/PanelRooms/Stage001/Plant");
        Assert.NotNull(answers.Showing);
        double due = world.Time.Time + RefusalAnswers.Seconds;

        // As the window does: a changed or moving frame is followed at the frame rate, a still one sleeps until it is due.
        ulong shown = world.ShownState();
        bool changedLast = true;
        for (int i = 0; i < 600 && answers.Showing is not null; i++)
        {
            double next = changedLast || world.IsAnimating ? world.Time.Time + 1 / 60.0 : world.NextDueTime;
            Assert.False(double.IsPositiveInfinity(next), $"the caption still shows at {world.Time.Time:0.00} s and nothing asked for a frame to take it away");
            host.FrameSeconds = (float)Math.Max(next - world.Time.Time + 1e-4, 1e-4);
            host.Step();
            ulong now = world.ShownState();
            changedLast = now != shown;
            shown = now;
        }
        Assert.Null(answers.Showing);
        // Another thing that asks for frames now and then (a blink) must not be what takes it away late.
        Assert.True(world.Time.Time <= due + 1 / 30.0, $"the caption was due to go at {due:0.00} s and went at {world.Time.Time:0.00} s");
    }

    [Theory]
    [InlineData("title", true)]
    [InlineData("room1", true)]
    [InlineData("room1", false)]
    public void A_settled_scene_asks_for_at_most_a_few_frames_a_second(string scene, bool online)
    {
        using var host = Open(scene, windowsSeen: true, online);
        var world = host.World;
        host.Advance(10); // the ads have come and the openings are over
        double start = world.Time.Time, end = start + 30;
        int frames = 0;
        ulong shown = world.ShownState();
        bool changedLast = true;
        while (world.Time.Time < end)
        {
            // As the window does: a changed or moving frame is followed at the frame rate, a still one sleeps until it is due.
            double next = changedLast || world.IsAnimating ? world.Time.Time + 1 / 60.0 : world.NextDueTime;
            if (double.IsPositiveInfinity(next)) break; // asleep until input
            host.FrameSeconds = (float)Math.Max(next - world.Time.Time + 1e-4, 1e-4);
            host.Step();
            frames++;
            ulong now = world.ShownState();
            changedLast = now != shown;
            shown = now;
        }
        double perSecond = frames / (end - start);
        Assert.True(perSecond <= 5, $"{scene}: {perSecond:0.0} frames a second with nothing to do");
    }
}
