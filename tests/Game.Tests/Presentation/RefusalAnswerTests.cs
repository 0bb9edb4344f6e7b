using RoomEscape.Game.Tests.Comforts;

namespace RoomEscape.Game.Tests.Presentation;

/// <summary>
/// A tap the rules refuse is answered: its place's caption for the state shows on the band over the
/// view and the place shakes, and nothing of the game changes (flags, sounds, strips, every object
/// once the answer has gone).
/// </summary>
public sealed class RefusalAnswerTests
{
    private const string Band = "Room/Answers", Line = "Room/Answers/Line";

    /// <summary>The room on a stage, with item 7 (the bare rod: flags 7 and 90) held and selected when asked.</summary>
    private static HeadlessHost On(int stage, bool rodSelected, string language = "en", bool reduceMotion = false)
    {
        var host = ComfortKit.Host();
        host.App.SystemLanguage = language;
        if (reduceMotion) ReducedMotion.Set(host.Preferences, true);
        host.LoadRoomWithWindowsSeen();
        FlagManager.Instance.flags[Flag.Held(7)] = true;
        FlagManager.Instance.flags[90] = true;
        host.Call("Moves", $"STAGE{stage:000}").Step(2);
        if (rodSelected) host.Tap(ComfortRules.SlotPath(7)).Step(30);
        return host;
    }

    private static string Shown(HeadlessHost host) => host.Get(Line).GetComponent<Text>()!.Value;

    public static TheoryData<int, string, bool, string, string?> Refused => new()
    {
        // stage, what is tapped, the rod selected, the answer, what shakes (null: a copy of the place, cut from the view)
        { 1, "Room/PanelRooms/Stage001/Kesi11/BarredDoor", false, "The iron bar holds the door shut.", "Room/PanelRooms/Stage001/Kesi11" },
        { 1, "Room/PanelRooms/Stage001/Plant", false, "A potted plant. Nothing hides in it.", null },
        { 1, "Room/PanelRooms/Stage001/Doormat", false, "A worn doormat. Nothing under it.", null },
        { 82, "Room/PanelRooms/Stage082/BrakeLock", false, "Locked.", null },
        { 82, "Room/PanelRooms/Stage082/BrakeLock", true, "Locked.", null },
        { 19, "Room/PanelRooms/Stage019/Postcard", false, "The drawings are too small to make out.", null },
        { 26, "Room/PanelRooms/Stage026/CrankSocket", false, "Something belongs here.", null },
        { 26, "Room/PanelRooms/Stage026/CrankSocket", true, "That does not fit here.", null },
        { 2, "Room/PanelRooms/Stage002/IronCompartment", false, "Two bolts hold it shut.", null },
        { 1, "TopBar/InspectButton", false, "Choose an item in the bar first.", "" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_tap_shows_its_places_caption_and_shakes_it_and_leaves_the_game_as_it_was(int stage, string path, bool rodSelected, string answer, string? shakes)
    {
        using var host = On(stage, rodSelected);
        string before = ComfortKit.Print(host);
        int sounds = host.Audio.Events.Count;
        Assert.Equal("", Shown(host));
        Assert.False(host.Get(Band).GetComponent<Image>()!.Enabled);

        host.Tap(path).Step();

        Assert.Equal(answer, Shown(host));
        Assert.True(host.Get(Band).GetComponent<Image>()!.Enabled);
        var shaken = host.World.Feedback.Answered?.Thing;
        if (shakes == "") Assert.Null(shaken);
        else if (shakes is not null) Assert.Equal(shakes, shaken?.Path);
        else
        {
            Assert.Equal($"{path}/Copy", shaken?.Path);
            Assert.True(shaken!.GetComponent<Image>()!.Enabled); // drawn while it shakes
        }
        Assert.Equal(sounds, host.Audio.Events.Count);

        // Two seconds on, as the blinking lamps were.
        host.Step(119);
        Assert.Equal("", Shown(host));
        string after = ComfortKit.Print(host);
        Assert.True(before == after, ComfortKit.FirstDifference(before, after));
    }

    public static TheoryData<int, string, bool, int, string> RefusedWithASound => new()
    {
        // stage, what is tapped, the rod selected, the refusal's sound, the answer
        { 18, "Room/PanelRooms/Stage018/WindingKeyhole", false, 26, "Locked." },
        { 18, "Room/PanelRooms/Stage018/WindingKeyhole", true, 26, "That does not fit here." },
        { 21, "Room/PanelRooms/Stage021/CabinetAKeyhole", false, 10, "Locked." },
        { 38, "Room/PanelRooms/Stage038/DrawerBKeyhole", true, 10, "That does not fit here." },
    };

    /// <summary>A rule that answers a refused try with its refusal sound alone changed nothing else: the caption answers it too, the sound plays as before.</summary>
    [Theory]
    [MemberData(nameof(RefusedWithASound))]
    public void A_tap_whose_only_effect_is_a_refusal_sound_shows_its_caption_and_shakes(int stage, string path, bool rodSelected, int sound, string answer)
    {
        using var host = On(stage, rodSelected);
        host.Audio.Clear();
        string before = ComfortKit.Print(host);

        host.Tap(path).Step();

        Assert.Equal([sound], host.Audio.OneShots.Select(c => int.Parse(c.AsSpan(5, 2))));
        Assert.Equal(answer, Shown(host));
        Assert.Equal($"{path}/Copy", host.World.Feedback.Answered?.Thing.Path);
        host.Step(119);
        Assert.Equal("", Shown(host));
        // The sound aside, nothing differs.
        static string Quiet(string print) => string.Join("\n", print.Split('\n').Where(l => !l.Contains("audio OneShot", StringComparison.Ordinal)));
        string after = Quiet(ComfortKit.Print(host));
        before = Quiet(before);
        Assert.True(before == after, ComfortKit.FirstDifference(before, after));
    }

    [Fact]
    public void A_tap_that_acts_gets_no_caption_and_a_caption_speaks_the_players_language()
    {
        using var acts = On(26, rodSelected: false);
        acts.Tap("Room/PanelRooms/Stage026/Back").Step();
        Assert.Equal("", Shown(acts));
        Assert.Null(acts.World.Feedback.Answered);

        using var ja = On(1, rodSelected: false, language: "ja");
        ja.Tap("Room/PanelRooms/Stage001/Kesi11/BarredDoor").Step();
        Assert.Equal("鉄のかんぬきが扉を閉ざしている。", Shown(ja));
    }

    [Fact]
    public void With_less_motion_the_caption_shows_and_nothing_shakes()
    {
        using var host = On(26, rodSelected: false, reduceMotion: true);
        host.Tap("Room/PanelRooms/Stage026/CrankSocket").Step();

        Assert.Equal("Something belongs here.", Shown(host));
        Assert.Null(host.World.Feedback.Answered);
        Assert.False(host.Get("Room/PanelRooms/Stage026/CrankSocket/Copy").GetComponent<Image>()!.Enabled);
    }
}
