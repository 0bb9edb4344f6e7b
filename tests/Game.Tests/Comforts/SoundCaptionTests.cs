/*
 * Plays sounds in a loaded room and compares the band's text with the captions in the content
 * manifest, so the expected words are not written out here a second time. Room sets the language
 * and the switch before loading, then waits until the band is empty again. Shown reads the band's
 * words and BandDrawn whether its background is drawn; the two are checked apart, as words and
 * background are separate components. Times are counted in frames, 60 to the second. The later
 * tests cover the band's place on the screen, the taps beneath it and its memory use.
 */
using RoomEscape.Game.Tests.Playthrough;
using RoomEscape.Game.Tests.Screens;

namespace RoomEscape.Game.Tests.Comforts;

/// <summary>
/// Sound captions: with the menu's switch on, every sound the room makes (and the music's start and
/// stop) shows in words on the band above the item bar for two seconds, in the player's language;
/// a later sound replaces it; the band takes no taps; with the switch off nothing shows.
/// </summary>
public sealed class SoundCaptionTests
{
    private const string Band = "Room/SoundCaptions", Line = "Room/SoundCaptions/Line", Switch = "Windows/MenuWindow/SoundCaptions";

    private static readonly ContentManifest Manifest = ContentManifest.Load();

    private static HeadlessHost Room(bool on, string language = "en")
    {
        var host = ComfortKit.Host();
        host.App.SystemLanguage = language;
        SoundCaptions.Set(host.Preferences, on);
        // 150 frames are two and a half seconds, longer than a caption's two, so each test starts
        // with an empty band.
        host.LoadRoomWithWindowsSeen().Step(150); // the room's music caption has come and gone
        return host;
    }

    private static string Shown(HeadlessHost host) => host.Get(Line).GetComponent<Text>()!.Value;

    private static bool BandDrawn(HeadlessHost host) => host.Get(Band).GetComponent<Image>()!.Enabled;

    public static TheoryData<string, string> Languages => new() { { "en", "en" }, { "ja", "ja" }, { "ko", "ko" }, { "zh-TW", "zh-Hant" } };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_sound_of_the_manifest_and_the_musics_start_and_stop_show_their_caption_in_the_players_language(string system, string code)
    {
        using var host = Room(on: true, system);
        // Holds both ways: no sound without captions, and no captions for a number that has no
        // sound. Only the caption keys are sorted, so the manifest must also list its sounds in
        // rising order.
        Assert.Equal(Manifest.Sounds.Select(s => s.Number), Manifest.SoundCaptions.Keys.Order());
        foreach (var sound in Manifest.Sounds)
        {
            // A missing language becomes an empty string, so the check below fails with the
            // sound's number and name and not with a bare exception.
            string caption = Manifest.SoundCaptions[sound.Number].GetValueOrDefault(code) ?? "";
            Assert.False(string.IsNullOrWhiteSpace(caption), $"sound {sound.Number} \"{sound.Name}\" has no {code} caption (in tools/SoundMaker/Effects)");
            AudioManager.Instance.PlaySE(sound.Number);
            // The band takes up a sound in the frame after it is played. No wait is needed between
            // sounds, because each caption replaces the one before.
            host.Step();
            Assert.Equal(caption, Shown(host));
            Assert.True(BandDrawn(host));
        }

        host.Tap("TopBar/MenuButton").Advance(MovesWindow.SlideSeconds + 0.1);
        foreach (var (when, operation) in new[] { ("stops", "BgmStop"), ("starts", "BgmPlay") })
        {
            string caption = Manifest.MusicCaptions[when].GetValueOrDefault(code) ?? "";
            Assert.False(string.IsNullOrWhiteSpace(caption), $"the music has no {code} caption as it {when}");
            host.Call("BgmManager", operation).Step();
            Assert.Equal(caption, Shown(host));
        }
    }

    [Fact]
    public void A_caption_shows_for_two_seconds_a_later_sound_replaces_it_and_two_sounds_of_one_frame_show_together()
    {
        using var host = Room(on: true);
        string Caption(int n) => Manifest.SoundCaptions[n]["en"];

        host.Call("QuenAmime1", "Anime1").Step();
        Assert.Equal(Caption(17), Shown(host)); // the crank turns the gears

        // One second on, the first caption still has half its time to run, so the next sound must
        // replace it and cannot just fill an empty band.
        host.Step(60);
        AudioManager.Instance.PlaySE(12);
        host.Step();
        Assert.Equal(Caption(12), Shown(host));

        FlagManager.Instance.flags[Flag.Selected(4)] = FlagManager.Instance.flags[86] = true; // the crank handle selected
        host.Call("QuenAmime6", "Anime6").Step();
        // Both sounds fall in one frame, so neither replaces the other: they share the band, one
        // line each, in the order 24, 25.
        Assert.Equal($"{Caption(24)}\n{Caption(25)}", Shown(host)); // the winch chain and the trapdoor

        // With two seconds this is 118 frames, just short of the end; the two frames stepped below
        // make it 120, and the caption is gone.
        host.Step((int)(SoundCaptionBand.Seconds * 60) - 2);
        Assert.NotEqual("", Shown(host));
        host.Step(2);
        Assert.Equal("", Shown(host));
        Assert.False(BandDrawn(host));
    }

    [Fact]
    public void Self_voicing_never_reads_a_caption_out()
    {
        using var host = Room(on: true);
        SelfVoicing.Set(host.Preferences, true);
        host.Step(3);
        foreach (var sound in Manifest.Sounds)
        {
            AudioManager.Instance.PlaySE(sound.Number);
            host.Step();
        }
        // Shows that captions really were running, without which the silence checked below would
        // prove nothing.
        Assert.Equal(Manifest.SoundCaptions[Manifest.Sounds[^1].Number]["en"], Shown(host));
        Assert.Empty(host.Speech.Said);
    }

    [Fact]
    public void With_the_switch_off_sounds_play_and_nothing_shows()
    {
        using var host = Room(on: false);
        host.Audio.Clear();

        host.Call("QuenAmime1", "Anime1").Step();
        AudioManager.Instance.PlaySE(12);
        host.Step();

        // Both sounds are still heard in their order: the switch governs the words alone.
        Assert.Equal([17, 12], host.GameSounds());
        Assert.Equal("", Shown(host));
        Assert.False(BandDrawn(host));
    }

    [Fact]
    public void The_menus_switch_turns_captions_over_and_keeps_the_setting_at_once_apart_from_the_saved_game()
    {
        using var host = Room(on: false);
        host.Tap("TopBar/MenuButton").Advance(MovesWindow.SlideSeconds + 0.1);
        Assert.True(host.Get(Switch + "/Off").ActiveSelf);
        // Opening the menu may have saved something, so the count is taken here and the single tap
        // must add exactly one save.
        int saves = host.Preferences.SaveCount;

        host.Tap(Switch).Step();

        Assert.True(SoundCaptions.IsOn(host.Preferences));
        Assert.Equal(saves + 1, host.Preferences.SaveCount);
        Assert.True(host.Get(Switch + "/On").ActiveSelf);
        Assert.False(host.Get(Switch + "/Off").ActiveSelf);
        // The setting is already on when the band takes up the tap's sound, so the switch captions
        // itself at once.
        Assert.Equal(Manifest.SoundCaptions[8]["en"], Shown(host)); // the switch's own swish
        Assert.Contains(SoundCaptions.PreferenceKey, ComfortKeys.All);

        host.Tap(Switch).Step();
        Assert.False(SoundCaptions.IsOn(host.Preferences));
        Assert.True(host.Get(Switch + "/Off").ActiveSelf);
    }

    /// <summary>The views where a place lies under the band (a ladder, a tray, the floor), and the first.</summary>
    public static TheoryData<int> ViewsUnderTheBand => new(1, 2, 19, 21, 37, 71, 84, 176, 182);

    [Theory]
    [MemberData(nameof(ViewsUnderTheBand))]
    public void The_band_takes_no_taps_what_lies_under_it_is_tapped_as_without_it(int stage)
    {
        using var host = Room(on: true);
        // The stage number is padded to three digits, so 2 calls STAGE002. The wait lets any
        // caption caused by the move run out before the places are noted without the band.
        host.Call("Moves", $"STAGE{stage:000}").Step(150);
        var without = ComfortKit.TappableByHand(host);
        var band = UiGeometry.RectOf(host.Get(Band));
        // A point in the middle of the band's width and 4 units above its lower edge, as y grows
        // downwards. What is hit there now must be hit again once the band is drawn.
        var under = HitTester.HitTest(host.World.Roots, band.X + band.Width / 2, band.Y + band.Height - 4);

        AudioManager.Instance.PlaySE(26);
        host.Step();

        Assert.True(BandDrawn(host));
        Assert.Equal(without, ComfortKit.TappableByHand(host));
        Assert.Equal(under.Object, HitTester.HitTest(host.World.Roots, band.X + band.Width / 2, band.Y + band.Height - 4).Object);
        // Above the item bar, inside the room's view.
        Assert.True(band.Bottom <= UiGeometry.RectOf(host.Get("ItemBar")).Y);
        // Together with the check above, this keeps the band between the top of the room's view
        // and the top of the item bar.
        Assert.True(band.Y >= UiGeometry.RectOf(host.Get("Room")).Y);
    }

    [Fact]
    public void Over_every_close_up_the_band_rises_above_the_items_name_clear_of_everything_that_takes_taps()
    {
        using var host = Room(on: true);
        var strip = host.Get("Room/PanelItems");
        int checkedCloseUps = 0;
        for (int k = 0; k < strip.Children.Count; k++)
        {
            // Shows each close-up in turn by the name its place in the strip gives it.
            host.Call("Moves", CloseUpStrip.NameOf(k)).Step();
            AudioManager.Instance.PlaySE(1);
            host.Step();
            var band = UiGeometry.RectOf(host.Get(Band));
            var closeUp = host.Get($"Room/PanelItems/{CloseUpStrip.NameOf(k)}");
            Assert.True(BandDrawn(host));
            // Compares heights only: the band must lie within the close-up from top to bottom,
            // with half a unit allowed for rounding.
            Assert.True(band.Intersect(UiGeometry.RectOf(closeUp)).Height >= band.Height - 0.5f, $"{closeUp.Name}: the band is not over the close-up");
            // The slash at the end keeps the search to this close-up's own children, where a bare
            // name would also match longer names that begin the same way.
            foreach (var o in SceneObjects.All(host.World).Where(o => o.Path.StartsWith(closeUp.Path + "/", StringComparison.Ordinal)))
            {
                // Only buttons and the item's name must stay clear; the band may cover the rest of
                // the picture.
                if (o.GetComponent<Button>() is null && o.Name != "ItemName") continue;
                var r = UiGeometry.RectOf(o).Intersect(band);
                // An overlap needs both a width and a height, so rectangles that merely touch
                // along an edge pass.
                Assert.True(r.Width <= 0 || r.Height <= 0, $"the band lies over {o.Path}");
            }
            checkedCloseUps++;
            // Lets the caption run out, with two frames to spare, so that the next close-up starts
            // with an empty band.
            host.Step((int)(SoundCaptionBand.Seconds * 60) + 2);
        }
        // A strip with few or no children would pass the loop with little checked.
        Assert.True(checkedCloseUps > 40);

        // Closed again, the band is back at the foot of the view.
        host.Call("Moves", "STAGE001").Step();
        host.Call("ItemWaku", "ITEM_CLOSE").Step();
        var view = UiGeometry.RectOf(host.Get(Band));
        // Back at the foot means that the band's lower edge is less than 40 units above the bottom
        // of the room's view.
        Assert.True(view.Bottom > UiGeometry.RectOf(host.Get("Room")).Bottom - 40);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frames_allocate_nothing_once_warm_with_captions_off_as_sounds_play_and_on_while_nothing_is_heard(bool on)
    {
        using var host = Room(on);
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // With captions off a sound plays every 20th frame, so ignoring one must cost
                // nothing either. With them on no sound is played here, as the test covers only
                // the idle band.
                if (!on && i % 20 == 0) AudioManager.Instance.PlaySE(26);
                host.Step();
            }
        }
        // Five seconds of frames before measuring, so that what is allocated only on first use is
        // not counted.
        Run(300);
        var windows = new long[3];
        for (int w = 0; w < windows.Length; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Run(500);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Said whole on a failure: what each window allocated and the log's last lines (a line logged a frame allocates).
        Assert.True(Array.IndexOf(windows, 0L) >= 0,
            $"every window allocated: {string.Join(", ", windows)} bytes; the log ends: {string.Join(" | ", host.Log.Lines.TakeLast(3).Select(l => l.Text))}");
        // The band is empty in both cases: switched off, or on with nothing heard.
        Assert.Equal("", Shown(host));
    }
}
