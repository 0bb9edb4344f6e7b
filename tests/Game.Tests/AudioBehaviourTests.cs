/*
 * Runs small scenes, written as inline JSON, in a headless host and checks sound effects, scene
 * music, the separate water loop, the music window's slide and the tween runner beneath such
 * moves. `Services` and `Music` give JSON fragments that `Room` or a test joins into a scene. A
 * test then loads the scene, drives it by taps or calls by name, lets frames pass, and reads the
 * recorded audio events or the objects' state. Services loaded with one scene stay for the next,
 * so several tests load them first and the music after.
 */
using System.Numerics;

namespace RoomEscape.Game.Tests;

/// <summary>Plays two sounds in one step, as several room handlers do.</summary>
public sealed class TwoSounds : Behaviour
{
    /// <summary>
    /// The defaults lie inside the full clip table and play se/14.wav and se/04.wav. They are
    /// public so that a test can put a number outside the table in one of them.
    /// </summary>
    public int First = 14, Second = 4;

    /// <summary>
    /// Reached by name, from the JSON button's "TwoSounds.Play" and from `host.Call`, so a rename
    /// must be made there too. First goes before Second, and the tests assert that order.
    /// </summary>
    public void Play()
    {
        AudioManager.Instance.PlaySE(First);
        AudioManager.Instance.PlaySE(Second);
    }
}

public sealed class AudioBehaviourTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own folder and
    /// disposes it. The three names are the music clips the scenes below load as music/NAME.wav; a
    /// scene with another track needs its name added here.
    /// </summary>
    private readonly SoundFolder sounds = new(SoundFolder.Sounds, "room", "title", "water");

    public void Dispose() => sounds.Dispose();

    /// <summary>
    /// With three dollar signs only triple braces interpolate, so JSON's own braces can stay
    /// single. The bool is spelled out because C# would print "True", which is not JSON. The
    /// fragment ends without a comma; the caller puts in the separators.
    /// </summary>
    private static string Services(string clipTable, bool se = true) => $$$"""
        {"name": "FlagManager", "behaviours": [{"class": "FlagManager"}]},
        {"name": "AudioManager", "audio": {},
         "behaviours": [{"class": "AudioManager", "fields": {"Source_SE": "AudioManager", "clip": {{{clipTable}}}, "se": {{{(se ? "true" : "false")}}}}}]}
        """;

    /// <summary>
    /// The volume is written in the invariant culture, since a decimal comma would break the JSON.
    /// The slider gets a range but no value: tests expect it to take the source's volume when the
    /// scene starts. The window's x of -4500 is its parked place.
    /// </summary>
    private static string Music(string clip, float volume) => $$$"""
        {"name": "Music", "audio": {"clip": "music/{{{clip}}}.wav", "loop": true, "volume": {{{volume.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}},
         "behaviours": [{"class": "BgmManager", "fields": {"BgmWindow": "BgmWindow", "Source_BGM": "Music", "slider3": "BgmWindow/Volume"}}]},
        {"name": "BgmWindow", "position": [-4500, 0], "size": [900, 700], "children": [
          {"name": "Volume", "position": [0, 100], "size": [600, 80], "slider": {"min": 0, "max": 1, "calls": ["BgmManager.click_slider"]},
           "children": [{"name": "Handle", "size": [60, 80]}]}]},
        {"name": "Water", "audio": {"clip": "music/water.wav", "loop": true},
         "behaviours": [{"class": "SEmizu", "fields": {"Taki_BGM": "Water"}}]}
        """;

    /// <summary>
    /// A null `clipTable` means the full table. `extra` follows the last object directly, so it
    /// must begin with its own comma. The caller owns the returned host and disposes it.
    /// </summary>
    private HeadlessHost Room(string extra = "", bool se = true, string? clipTable = null) =>
        TestScenes.Host(sounds.Root, ("room", $$"""
            {"objects": [
              {{Services(clipTable ?? SoundFolder.ClipTable(SoundFolder.Sounds), se)}},
              {{Music("room", 0.6f)}},
              {"name": "Tap", "size": [100, 100], "button": {"calls": ["TwoSounds.Play"]}, "behaviours": [{"class": "TwoSounds"}]}
              {{extra}}
            ]}
            """)).LoadScene("room");

    [Fact]
    public void Two_sounds_of_one_tap_both_play_in_order_and_neither_stops_the_other()
    {
        using var host = Room();
        host.Step();
        // Drops what the scene's start recorded, so the checks below see the tap's events alone.
        host.Audio.Clear();

        host.Tap("Tap");

        Assert.Equal(["se/14.wav", "se/04.wav"], host.Audio.OneShots);
        // A Stop from this source would mean the second sound had cut off the first.
        Assert.DoesNotContain(host.Audio.Events, e => e.Kind == AudioEventKind.Stop && e.Source == "AudioManager");
        // One distinct frame number means both sounds were asked for in the same frame.
        Assert.Single(host.Audio.Events.Select(e => e.Frame).Distinct());
    }

    [Fact]
    public void With_sound_effects_off_nothing_plays()
    {
        using var host = Room(se: false);
        host.Step();
        host.Tap("Tap");
        Assert.Empty(host.Audio.OneShots);
    }

    // One past the last sound, and two that no table holds.
    public static TheoryData<int> OutsideTheTable => new(SoundFolder.Sounds, -1, int.MaxValue);

    [Theory]
    [MemberData(nameof(OutsideTheTable))]
    public void A_number_outside_the_table_is_logged_and_plays_nothing(int number)
    {
        using var host = Room();
        host.Step();
        // Only the second number is bad; the first still has to play, which shows that the tap
        // reached the handler.
        host.Get<TwoSounds>().Second = number;

        host.Tap("Tap");

        Assert.Equal(["se/14.wav"], host.Audio.OneShots);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains($"sound number {number}"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_music_follows_the_music_off_flag_when_the_scene_starts(bool musicOff, bool playing)
    {
        // The flag store comes in a scene of its own so that the flag can be set before the
        // music's scene starts. With both in one scene the music would have started before the
        // test could write it.
        using var host = TestScenes.Host(sounds.Root,
            ("first", $$"""{"objects": [{{Services(SoundFolder.ClipTable(SoundFolder.Sounds))}}]}"""),
            ("room", $$"""{"objects": [{{Music("room", 0.6f)}}]}"""));
        host.LoadScene("first");
        FlagManager.Instance.flags[Flag.MusicOff] = musicOff;

        host.LoadScene("room").Step();

        var music = host.Get("Music").GetComponent<AudioSource>()!;
        Assert.Equal(playing, music.IsPlaying);
        Assert.Equal(musicOff, FlagManager.Instance.flags[Flag.MusicOff]);
        // The slider takes the source's 0.6 whether or not the music plays.
        Assert.Equal(0.6f, host.Get("BgmWindow/Volume").GetComponent<Slider>()!.Value, 3);
    }

    [Fact]
    public void Music_on_and_off_write_the_flag_and_the_water_is_its_own()
    {
        using var host = Room();
        host.Step();
        var music = host.Get("Music").GetComponent<AudioSource>()!;
        var water = host.Get("Water").GetComponent<AudioSource>()!;
        host.Call("SEmizu", "BgmPlay");

        host.Call("BgmManager", "BgmStop");
        Assert.True(FlagManager.Instance.flags[Flag.MusicOff]);
        Assert.False(music.IsPlaying);
        Assert.True(water.IsPlaying);

        // The flag is checked around the water's stop in both states. While it is already true, a
        // stop that wrongly wrote true would go unseen, so it is set to false and the stop
        // repeated.
        host.Call("SEmizu", "BgmStop");
        Assert.True(FlagManager.Instance.flags[Flag.MusicOff]);
        Assert.False(water.IsPlaying);
        host.Call("SEmizu", "BgmPlay");
        FlagManager.Instance.flags[Flag.MusicOff] = false;
        host.Call("SEmizu", "BgmStop");
        Assert.False(FlagManager.Instance.flags[Flag.MusicOff]);

        host.Call("BgmManager", "BgmPlay");
        Assert.False(FlagManager.Instance.flags[Flag.MusicOff]);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_slider_sets_this_scenes_music_volume_only_and_the_next_scene_starts_at_its_own()
    {
        using var host = TestScenes.Host(sounds.Root,
            ("room", $$"""{"objects": [{{Services(SoundFolder.ClipTable(SoundFolder.Sounds))}}, {{Music("room", 0.6f)}}]}"""),
            ("title", $$"""{"objects": [{{Music("title", 0.8f)}}]}"""));
        host.LoadScene("room").Step();
        host.Call("BgmManager", "OpenBgmWindow").Advance(1);
        // The pointer works in screen coordinates, so the slider's canvas rectangle is converted
        // first.
        var track = host.World.Canvas.CanvasToScreen(UiGeometry.RectOf(host.Get("BgmWindow/Volume")));

        // The range is 0 to 1, so a press a quarter of the way along the track asks for 0.25.
        host.PointerDown(track.X + track.Width * 0.25f, track.CenterY).PointerUp(track.X + track.Width * 0.25f, track.CenterY);

        Assert.Equal(0.25f, host.Get("Music").GetComponent<AudioSource>()!.Volume, 2);
        // Sound effects have their own source, which must stay at full volume.
        Assert.Equal(1f, host.Get("AudioManager").GetComponent<AudioSource>()!.Volume);
        // The track is 600 wide and the handle is placed from its centre: (0.25 - 0.5) * 600 =
        // -150.
        Assert.Equal(-150f, host.Get("BgmWindow/Volume/Handle").Transform.LocalPosition.X, 1);

        host.LoadScene("title").Step();
        // The 0.25 set in the room is not carried over; the title starts at the 0.8 its own JSON
        // gives.
        Assert.Equal(0.8f, host.Get("Music").GetComponent<AudioSource>()!.Volume, 3);
        Assert.Equal(0.8f, host.Get("BgmWindow/Volume").GetComponent<Slider>()!.Value, 3);
    }

    [Fact]
    public void A_second_sound_service_removes_only_itself_and_the_first_clip_table_still_plays()
    {
        // The copy's table holds a single clip, so sounds 14 and 4 could not play if it took over
        // from the first service.
        using var host = TestScenes.Host(sounds.Root,
            ("first", $$"""{"objects": [{{Services(SoundFolder.ClipTable(SoundFolder.Sounds))}}]}"""),
            ("later", """
                {"objects": [
                  {"name": "Copy", "audio": {},
                   "behaviours": [{"class": "AudioManager", "fields": {"Source_SE": "Copy", "clip": ["se/07.wav"]}}, {"class": "TwoSounds"}]}
                ]}
                """));
        host.LoadScene("first");
        var first = AudioManager.Instance;

        host.LoadScene("later").Step();
        host.Call("TwoSounds", "Play");

        Assert.Same(first, AudioManager.Instance);
        // The copy's object and its other behaviour must survive; only the second AudioManager
        // component goes.
        Assert.NotNull(host.Get("Copy").GetComponent<TwoSounds>());
        Assert.Null(host.Get("Copy").GetComponent<AudioManager>());
        Assert.Equal(["se/14.wav", "se/04.wav"], host.Audio.OneShots);
        Assert.All(host.Audio.Events.Where(e => e.Kind == AudioEventKind.OneShot), e => Assert.Equal("AudioManager", e.Source));
    }

    [Fact]
    public void The_music_window_slides_in_and_out_with_its_sound()
    {
        using var host = Room();
        host.Step();
        var window = host.Get("BgmWindow");

        host.Call("BgmManager", "OpenBgmWindow").Advance(0.4);
        Assert.InRange(window.Transform.LocalPosition.X, -4499f, -1f);
        host.Advance(0.34); // 0.74 s: a slide shorter than 0.8 s would be in already
        Assert.InRange(window.Transform.LocalPosition.X, -4499f, -1f);
        // The total is now 0.85 s, just past the 0.8 s slide, so the window must be exactly in
        // place.
        host.Advance(0.11);
        Assert.Equal(BgmManager.WindowShown, window.Transform.LocalPosition);

        // Opening an open window must not restart the slide from the parked place: 0.1 s later it
        // is still at rest.
        host.Call("BgmManager", "OpenBgmWindow").Advance(0.1);
        Assert.Equal(BgmManager.WindowShown, window.Transform.LocalPosition);

        host.Call("BgmManager", "CloseBgmWindow").Advance(0.74);
        Assert.InRange(window.Transform.LocalPosition.X, -4499f, -1f);
        host.Advance(0.11);
        Assert.Equal(BgmManager.WindowParked, window.Transform.LocalPosition);
        // Three sounds for three calls: the open, the repeated open and the close.
        Assert.Equal(["se/08.wav", "se/08.wav", "se/08.wav"], host.Audio.OneShots);
    }
}

public class TweenTests
{
    [Fact]
    public void A_move_of_no_duration_lands_inside_the_call_and_a_timed_one_after_its_time()
    {
        using var host = TestScenes.Host(("a", """{"objects": [{"name": "Panel", "position": [-4500, 0]}]}""")).LoadScene("a");
        var panel = host.Get("Panel");

        // No frame is stepped before the check, so the zero-length move must be applied within the
        // call itself.
        host.World.Tweens.MoveLocal(panel, new Vector3(10, 20, 0), 0);
        Assert.Equal(new Vector3(10, 20, 0), panel.Transform.LocalPosition);

        host.World.Tweens.MoveLocal(panel, Vector3.Zero, 0.8f);
        host.Advance(0.75);
        Assert.NotEqual(Vector3.Zero, panel.Transform.LocalPosition);
        // 0.75 + 0.05 reaches the 0.8 s duration, and the panel must be exactly on target, with
        // the tween gone, by then.
        host.Advance(0.05);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        Assert.False(host.World.Tweens.IsMoving(panel));
    }

    [Fact]
    public void A_new_move_replaces_the_one_in_progress()
    {
        using var host = TestScenes.Host(("a", """{"objects": [{"name": "Panel"}]}""")).LoadScene("a");
        var panel = host.Get("Panel");
        host.World.Tweens.MoveLocal(panel, new Vector3(1000, 0, 0), 0.8f);
        host.Advance(0.4);
        // Starts halfway through the first move. 0.9 s later both durations have run out, so a
        // first move left running would show in the final place or in the active count.
        host.World.Tweens.MoveLocal(panel, new Vector3(-1000, 0, 0), 0.8f);
        host.Advance(0.9);
        Assert.Equal(new Vector3(-1000, 0, 0), panel.Transform.LocalPosition);
        Assert.Equal(0, host.World.Tweens.ActiveCount);
    }
}
