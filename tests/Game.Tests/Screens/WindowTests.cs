/*
 * Drives the room's windows in small scenes built for the tests, then reads back window positions,
 * active states, sounds, flags and stored values. Most tests start from Room, which loads a first
 * scene for the stores, sets flags in the shared FlagManager.Instance and only then loads the
 * room, because the room looks at those flags as it starts. Operations are mostly run by tapping
 * an object that bears the operation's name. The test of a save that cannot reach the device
 * builds its own World instead, since it needs preferences kept in a real file.
 */
using System.Numerics;

namespace RoomEscape.Game.Tests.Screens;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a kit or
    /// its sound folder.
    /// </summary>
    private readonly ScreenKit kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>The room, after a first scene whose stores got the given flags (as a continued game would bring).</summary>
    private HeadlessHost Room(params int[] flags)
    {
        // Only the title scene carries a LoadMark, so the log lines counted by Loads() are loads
        // of the title and nothing else.
        var host = kit.Host(("start", ScreenKit.Scene()), ("room", RoomWindows.Scene()), ("title", ScreenKit.Mark("title")));
        host.LoadScene("start");
        // Flags can be set only once the start scene has brought the FlagManager, and must be set
        // before the room loads to count as progress made earlier.
        foreach (int f in flags) FlagManager.Instance.flags[f] = true;
        host.LoadScene("room").Step();
        return host;
    }

    /// <summary>
    /// Windows open and close by moving, so the position tells whether one is open: zero is open, a
    /// parked place beside the canvas is closed.
    /// </summary>
    private static Vector3 At(HeadlessHost host, string window) => host.Get(window).Transform.LocalPosition;

    /// <summary>
    /// Each flag holds back one window: with 147 alone the story stays parked while how-to-play
    /// opens at zero; with 148 alone it is the other way round.
    /// </summary>
    [Theory]
    [InlineData(new int[0], true, true)]
    [InlineData(new[] { 147 }, false, true)]
    [InlineData(new[] { 148 }, true, false)]
    [InlineData(new[] { 147, 148 }, false, false)]
    public void At_room_start_the_story_and_how_to_play_open_at_once_and_silently_until_closed_once(int[] flags, bool story, bool howto)
    {
        using var host = Room(flags);

        Assert.Equal(story ? Vector3.Zero : MovesWindow.StoryParked, At(host, "Story"));
        Assert.Equal(howto ? Vector3.Zero : MovesWindow.HowtoParked, At(host, "Howto"));
        Assert.Empty(host.Audio.OneShots);
        Assert.False(host.Get("Notices/Seikou").ActiveSelf);
        Assert.False(host.Get("NetworkWindow").ActiveSelf);
    }

    /// <summary>
    /// An x of 0 is an opening, any other x the place where that window parks. Zero seconds means
    /// the window must be there right after the tap, with no time advanced.
    /// </summary>
    public static TheoryData<string, string, float, float> Slides => new()
    {
        // operation, window, where it goes (x), seconds
        { "CloseStory", "Story", -7500, 0 },
        { "OpenHowtoplay", "Howto", 0, 0.8f },
        { "CloseHowtoplay", "Howto", -3000, 0.8f },
        { "MenuOpen", "Menu", 0, 0.8f },
        { "MenuClose", "Menu", 3000, 0.8f },
        { "SNSOpen", "Sns", 0, 0.8f },
        { "SNSClose", "Sns", -6500, 0.8f },
        { "HintOpen", "Hint", 0, 0.8f },
        { "HintClose", "Hint", -9000, 0.8f },
        { "TitleBackOpen", "TitleBack", 0, 0 },
        { "TitleBackClose", "TitleBack", 6500, 0 },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void Each_open_and_close_plays_sound_8_and_slides_its_window_over_its_time(string operation, string window, float x, float seconds)
    {
        using var host = Room();
        // Every window starts away from where the operation sends it.
        host.Get(window).Transform.LocalPosition = new Vector3(x == 0 ? 5000 : 0, 0, 0);
        // Drops whatever was played before the tap, so the list compared below holds the
        // operation's own sounds.
        host.Audio.Clear();

        host.Tap(operation);

        Assert.Equal([8], host.Sounds());
        // For 0.8 seconds the window is looked at right after the tap, then 0.4, 0.74 and 0.82
        // seconds later. The first three must find it short of its target, and the last exactly on
        // it.
        if (seconds > 0)
        {
            Assert.NotEqual(x, At(host, window).X);
            host.Advance(seconds / 2);
            Assert.NotEqual(x, At(host, window).X);
            // Still on its way a little before its time: a shorter slide would be there already.
            host.Advance(seconds / 2 - 0.06);
            Assert.NotEqual(x, At(host, window).X);
            host.Advance(0.08);
        }
        Assert.Equal(new Vector3(x, 0, 0), At(host, window));
    }

    [Theory]
    [InlineData("CloseStory", 147)]
    [InlineData("CloseHowtoplay", 148)]
    public void Closing_the_story_or_how_to_play_sets_its_flag_each_time(string operation, int flag)
    {
        using var host = Room(flag);
        // The room was loaded with the flag set, so it is cleared here and again between the taps;
        // otherwise the second tap could do nothing and still pass.
        FlagManager.Instance.flags[flag] = false;

        host.Tap(operation);
        Assert.True(FlagManager.Instance.flags[flag]);
        FlagManager.Instance.flags[flag] = false;
        host.Tap(operation);
        Assert.True(FlagManager.Instance.flags[flag]);
    }

    [Fact]
    public void Saving_writes_every_flag_then_plays_sound_0_and_shows_the_notice_each_time()
    {
        using var host = Room(147, 148);
        FlagManager.Instance.flags[1] = true;
        FlagManager.Instance.flags[78] = true;

        host.Tap("Save");
        Assert.Equal([0], host.Sounds());
        Assert.True(host.Get("Notices/Seikou").ActiveSelf);
        Saved.Exactly(host.Preferences, 1, 78, 147, 148);
        // All 256 keys go out with a single Save of the store, not one per flag.
        Assert.Equal(1, host.Preferences.SaveCount);

        // Flag 78 was stored as 1 by the first save. Saved.Exactly then expects 0 for it, which
        // fails if a save writes only the flags that are set.
        FlagManager.Instance.flags[78] = false;
        host.Tap("Save");
        // The sounds are not cleared between the saves, so the list grows from [0] to [0, 0].
        Assert.Equal([0, 0], host.Sounds());
        Assert.True(host.Get("Notices/Seikou").ActiveSelf);
        Saved.Exactly(host.Preferences, 1, 147, 148);
    }

    [Theory]
    [InlineData("MenuClose", false)]
    [InlineData("SNSClose", false)]
    [InlineData("HintClose", true)]
    [InlineData("TitleBackClose", true)]
    [InlineData("MenuOpen", true)]
    public void The_saved_notice_stays_until_the_menu_or_the_social_window_is_closed(string operation, bool stays)
    {
        using var host = Room(147, 148);
        host.Tap("Save").Tap(operation);
        Assert.Equal(stays, host.Get("Notices/Seikou").ActiveSelf);
    }

    [Fact]
    public void A_save_that_does_not_reach_the_device_shows_the_failure_notice_and_never_saved()
    {
        var folder = Directory.CreateTempSubdirectory("unsavable-").FullName;
        try
        {
            // The file's place is taken by a folder: nothing can be written there.
            string path = Path.Combine(folder, "preferences.json");
            Directory.CreateDirectory(path);
            var log = new LogBuffer();
            var source = new InMemorySceneSource(ScreenKit.Types, new PictureCatalog(folder), null)
                .Add("room", RoomWindows.Scene(withFailureNotice: true).Replace(SoundFolder.ClipTable(SoundFolder.Sounds), "[]"));
            // The scene has no clips and the source no sound catalog, so this world needs no sound
            // files.
            using var world = new World(source, new HeadlessAppServices(), new FilePreferences(path, log), log, EngineParts.Standard());
            world.LoadSceneNow("room");
            world.Tick(1 / 60f);

            world.Find("Save")!.GetComponent<Button>()!.Click();

            Assert.False(world.Find("Notices/Seikou")!.ActiveSelf);
            Assert.True(world.Find("Notices/Shippai")!.ActiveSelf);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Could not save preferences"));
            world.Find("MenuClose")!.GetComponent<Button>()!.Click();
            Assert.False(world.Find("Notices/Shippai")!.ActiveSelf);
        }
        finally
        {
            // The world is declared inside the try block, so it is disposed before its folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("OnBBSgoto", "Forum")]
    [InlineData("FollowTwitter", "SocialProfile")]
    [InlineData("FollowFacebook", "SocialPage")]
    [InlineData("FollowYouTube", "VideoChannel")]
    [InlineData("GamesApp", "DeveloperPage")]
    [InlineData("HintYoutube", "HintVideo")]
    public void Each_link_opens_its_setting(string operation, string setting)
    {
        using var host = Room(147, 148);
        var links = GameSettings.Of(host.World).Links;
        // The property is found by name because attribute arguments must be constants; renaming
        // one in LinkSettings breaks this test at run time, not at compile time.
        string url = (string)typeof(LinkSettings).GetProperty(setting)!.GetValue(links)!;

        host.Tap(operation);

        Assert.Equal([url], host.App.OpenedUrls);
        Assert.Empty(host.Audio.OneShots);
    }

    /// <summary>
    /// The parameter joins with "?" when there is no query and with "&amp;" when there is one, is
    /// not added twice, and goes before a "#" part, since what follows "#" is not sent to the
    /// server.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/c", "https://example.com/c?sub_confirmation=1")]
    [InlineData("https://example.com/c?x=2", "https://example.com/c?x=2&sub_confirmation=1")]
    [InlineData("https://example.com/c?sub_confirmation=1", "https://example.com/c?sub_confirmation=1")]
    [InlineData("https://example.com/c#top", "https://example.com/c?sub_confirmation=1#top")]
    [InlineData("", "")]
    public void The_channel_link_always_asks_to_subscribe(string setting, string opened) =>
        Assert.Equal(opened, MovesWindow.WithSubscribe(setting));

    [Fact]
    public void A_link_missing_from_the_settings_opens_nothing_and_says_which()
    {
        using var host = Room(147, 148);
        // Replaces the settings after the room has loaded, so the link has to be looked up at the
        // tap.
        GameSetup.Attach(host.World, new GameSettings());

        host.Tap("OnBBSgoto");

        Assert.Empty(host.App.OpenedUrls);
        Assert.Contains(host.Errors(), e => e.Contains("forum"));
    }

    [Fact]
    public void The_network_notice_and_flag_0_follow_the_connection_from_the_next_frame()
    {
        using var host = Room(147, 148);
        host.App.InternetReachable = false;
        // One frame is enough in either direction, and flag 0 is true while there is no
        // connection.
        host.Step();
        Assert.True(host.Get("NetworkWindow").ActiveSelf);
        Assert.True(FlagManager.Instance.flags[0]);

        host.App.InternetReachable = true;
        host.Step();
        Assert.False(host.Get("NetworkWindow").ActiveSelf);
        Assert.False(FlagManager.Instance.flags[0]);
    }

    [Theory]
    [InlineData(PlatformKind.Android, true)]
    [InlineData(PlatformKind.Desktop, false)]
    [InlineData(PlatformKind.IPhone, false)]
    public void The_back_key_opens_the_quit_dialog_only_on_android(PlatformKind platform, bool opens)
    {
        using var host = Room(147, 148);
        // Set after the room has loaded, so the platform must be read when the key is pressed.
        host.App.Platform = platform;

        host.Back();
        Assert.Equal(opens ? Vector3.Zero : Daiarogu.Parked, At(host, "Quit/End1"));
        host.Back(); // pressed again while open: it stays open
        Assert.Equal(opens ? Vector3.Zero : Daiarogu.Parked, At(host, "Quit/End1"));
        host.Step();
        Assert.Equal(opens ? Vector3.Zero : Daiarogu.Parked, At(host, "Quit/End1"));
    }

    [Fact]
    public void The_quit_dialog_s_no_parks_it_and_yes_quits()
    {
        using var host = Room(147, 148);
        host.Back();
        var quit = host.Get("Quit").GetComponent<Daiarogu>()!;

        quit.PushNo();
        Assert.Equal(Daiarogu.Parked, At(host, "Quit/End1"));
        Assert.Equal(0, host.App.QuitRequests);
        quit.PushYes();
        // The headless app counts quit requests, so the test can go on after one.
        Assert.Equal(1, host.App.QuitRequests);
    }

    [Fact]
    public void The_back_to_title_window_shows_and_parks_at_once_and_its_yes_fades_to_the_title_once_however_often_tapped()
    {
        using var host = Room(147, 148);
        var dialog = host.Get("Windows").GetComponent<TitleDaiarogu>()!;

        // This way of opening is silent, unlike the TitleBackOpen operation, which plays sound 8.
        dialog.TitleBotton();
        Assert.Equal(Vector3.Zero, At(host, "TitleBack"));
        Assert.Empty(host.Audio.OneShots);
        host.Tap("TitleBack/Yes").Tap("TitleBack/Yes");
        // A second tap that started another transition would make this 2.
        Assert.Equal(1, host.World.Scheduler.RoutineCount);
        Assert.Equal(Vector3.Zero, At(host, "TitleBack"));
        // Parking the window while the fade runs does not call the transition off: the title still
        // loads below.
        dialog.PushNoBot();
        Assert.Equal(new Vector3(6500, 0, 0), At(host, "TitleBack")); // the number itself: the constant would agree with any change to it

        host.SettleInto("title");
        Assert.Single(host.Loads());
    }
}
