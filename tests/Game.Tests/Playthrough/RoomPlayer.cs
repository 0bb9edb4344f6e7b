using RoomEscape.Game.Tests.Screens;

namespace RoomEscape.Game.Tests.Playthrough;

/// <summary>
/// Plays walkthrough rows through taps, as a player would, from the title screen into the real room
/// and on to an ending scene, and checks after each row the view, every flag of the room and its
/// windows (against the flags the rows set and clear so far), the sounds of the row and the
/// selection frames.
/// </summary>
public sealed class RoomPlayer : IDisposable
{
    // Flags 1..146 are the room's, 147 and 148 the story's and the how-to's; the ads' flags lie above.
    private const int CheckedFlags = 148;
    private const string RoomScene = "room1";

    private readonly bool[] expected = new bool[FlagManager.Count];

    /// <summary>
    /// The run starts at the title, whose fade service goes on into the room and its endings; from
    /// the splash, a first start answers the consent question on the way, as a new player does.
    /// </summary>
    public RoomPlayer(bool fromSplash = false)
    {
        Host = GameSetup.CreateHeadless().LoadScene(fromSplash ? GameSetup.FirstScene : "title");
        Host.Step();
        if (!fromSplash) return;
        Host.SettleInto("gdpr", 10);
        TapOnScreen("Question/Confirm");
        Host.SettleInto("title", 10);
    }

    public bool InRoom => Host.World.SceneName == RoomScene;

    public HeadlessHost Host { get; }

    /// <summary>Called after every tap of a row (a dial row taps many times) with the object tapped.</summary>
    public Action<PlayRow, GameObject>? AfterTap { get; init; }

    /// <summary>How a tap reaches the game: through the pointer by default; a keyboard player may press keys instead.</summary>
    public Action<HeadlessHost, string> TapBy { get; init; } = static (host, path) => host.Tap(path);

    /// <summary>Called after every row, once its checks passed.</summary>
    public Action<PlayRow>? AfterRow { get; init; }

    public int Stage => ViewStrip.StageAt(Host.Get("Room/PanelRooms").Transform.LocalPosition.X);

    /// <summary>The open close-up's name, or null when the close-up strip is closed.</summary>
    public string? CloseUp
    {
        get
        {
            int k = CloseUpStrip.IndexAt(Host.Get("Room/PanelItems").Transform.LocalPosition.X);
            return k < 0 ? null : CloseUpStrip.NameOf(k);
        }
    }

    public string ViewName => InRoom ? CloseUp ?? $"S{Stage}" : Host.World.SceneName;

    public void Play(IEnumerable<string> table)
    {
        foreach (var line in table) Play(PlayRow.Parse(line));
        Assert.DoesNotContain(Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    public void Play(PlayRow row)
    {
        Assert.True(row.View == ViewName, $"{row}: the room shows {ViewName}, the table expects {row.View}");
        Host.Audio.Clear();
        if (row.Slot > 0) Tap(row, $"ItemBar/Slot{row.Slot}");

        switch (row.Kind)
        {
            case TapKind.Hotspot: Tap(row, $"{ViewPath}/{row.Tap}"); break;
            case TapKind.Hud: Tap(row, $"TopBar/{row.Tap}"); break;
            case TapKind.Window:
                Tap(row, $"Windows/{row.Tap}");
                while (Host.World.Tweens.ActiveCount > 0) Host.Step(); // the window slides away before the next tap
                break;
            case TapKind.Title:
                Tap(row, row.Tap);
                Host.SettleInto(RoomScene, MovesTitle.FadeSeconds * 2 + 1);
                break;
            case TapKind.Dials: Dial(row); break;
            case TapKind.Wait: Host.Advance(row.WaitSeconds); break;
            case TapKind.Ending:
                Tap(row, $"{ViewPath}/{row.Tap}");
                break;
        }
        // The sounds of the tap itself, before an ending scene plays anything of its own.
        var sounds = Sounds().ToList();
        if (row.ThenScene is { } scene) Host.SettleInto(scene, Moves.EndingFadeSeconds * 2 + 1);

        foreach (var (flag, value) in row.Flags) expected[flag] = value;
        var flags = FlagManager.Instance.flags;
        var wrong = Enumerable.Range(1, CheckedFlags).Where(f => flags[f] != expected[f]).Select(f => $"{f}={(flags[f] ? 1 : 0)}").ToList();
        Assert.True(wrong.Count == 0, $"{row}: flags differ from the table: {string.Join(", ", wrong)}");
        Assert.True(row.Sounds.SequenceEqual(sounds), $"{row}: sounds {string.Join(" ", sounds)}, the table says {string.Join(" ", row.Sounds)}");
        if (row.ThenScene is not null)
        {
            Assert.Equal(row.ThenScene, Host.World.SceneName);
            AfterRow?.Invoke(row);
            return;
        }
        Assert.True(InRoom, $"{row}: the table expects the room, the game shows {Host.World.SceneName}");
        Assert.True(row.ThenCloseUp == CloseUp && row.ThenStage == Stage,
            $"{row}: then shows {CloseUp ?? "no close-up"} over S{Stage}, the table says {row.ThenCloseUp ?? "no close-up"} over S{row.ThenStage}");
        for (int n = 1; n <= 10; n++)
            Assert.True(Host.Get($"ItemBar/Slot{n}/Waku{n}").ActiveSelf == flags[10 + n], $"{row}: the frame of slot {n} does not follow its selection flag");
        AfterRow?.Invoke(row);
    }

    /// <summary>
    /// Saves from the menu, goes back to the title and continues, all by taps. The room opens on S1
    /// with nothing selected, so this is a fair step only from a wall with empty hands; the player
    /// then walks right to the wall it stood on.
    /// </summary>
    public bool CanSaveAndComeBack => CloseUp is null && Stage is >= 1 and <= 4 && Enumerable.Range(11, 10).All(f => !expected[f]);

    public void SaveAndContinue()
    {
        Assert.True(CanSaveAndComeBack, $"save and continue from {ViewName} would not come back to the same view");
        int wall = Stage;
        foreach (var step in new[] { "TopBar/MenuButton", "Windows/MenuWindow/Save", "Windows/MenuWindow/TitleBack", "Windows/TitleBackWindow/Yes" })
        {
            TapOnScreen(step);
            while (Host.World.Tweens.ActiveCount > 0) Host.Step();
        }
        Host.SettleInto("title", TitleDaiarogu.FadeSeconds * 2 + 1);
        TapOnScreen("Continue");
        Host.SettleInto(RoomScene, MovesTitle.FadeSeconds * 2 + 1);
        var flags = FlagManager.Instance.flags;
        var wrong = Enumerable.Range(1, CheckedFlags).Where(f => flags[f] != expected[f]).Select(f => $"{f}={(flags[f] ? 1 : 0)}").ToList();
        Assert.True(wrong.Count == 0, $"continue brought back other flags than were saved: {string.Join(", ", wrong)}");
        Assert.Equal("S1", ViewName);
        while (Stage != wall) TapOnScreen($"Room/PanelRooms/Stage{Stage:000}/Right");
    }

    private void TapOnScreen(string path)
    {
        if (!Host.CanTap(path, out var why)) Assert.Fail($"{ViewName}: cannot tap {path}: {why}");
        TapBy(Host, path);
    }

    private string ViewPath => CloseUp is { } c ? $"Room/PanelItems/{c}" : $"Room/PanelRooms/Stage{Stage:000}";

    private void Tap(PlayRow row, string path)
    {
        if (!Host.CanTap(path, out var why)) Assert.Fail($"{row}: cannot tap {path}: {why}");
        var tapped = Host.Get(path);
        TapBy(Host, path);
        AfterTap?.Invoke(row, tapped);
    }

    // Each dial steps from the picture it shows to the code's, one tap a picture.
    private void Dial(PlayRow row)
    {
        var dial1 = Host.Get($"{ViewPath}/Dial1");
        var box = SceneObjects.All(Host.World).Select(o => o.GetComponent<CombinationBox>()).FirstOrDefault(b => b?.boxButton[0] == dial1)
            ?? throw new InvalidOperationException($"{row}: no box owns the dials of {ViewName}");
        for (int d = 0; d < 4; d++)
        {
            int taps = (row.DialCode[d] - box.DialAt(d) + box.PicturesPerDial) % box.PicturesPerDial;
            for (int i = 0; i < taps; i++) Tap(row, $"{ViewPath}/Dial{d + 1}");
            Assert.Equal(row.DialCode[d], box.DialAt(d));
            Assert.Same(box.boxPicture[row.DialCode[d]], Host.Get($"{ViewPath}/Dial{d + 1}").GetComponent<Image>()!.Picture);
        }
    }

    private IEnumerable<int> Sounds() => Host.Audio.OneShots.Select(c => int.Parse(c.AsSpan(5, 2)));

    public void Dispose() => Host.Dispose();
}
