using RoomEscape.Game.Tests.Playthrough;

namespace RoomEscape.Game.Tests.Comforts;

/// <summary>
/// Self-voicing says an item's name, in its form, when it is picked up, changes form or is
/// selected: once for each event (a close-up that shows the name on its plate says it for both),
/// over keyboard-only plays of both walkthroughs, against the headless host's recording speech.
/// </summary>
public sealed class ItemSpeechTests
{
    private static string?[] Forms(HeadlessHost host) =>
        [.. ItemNames.Slots.Select(s => host.World.Find("ItemBar")?.FindChild(s) is { } slot ? ItemNames.Shown(slot)?.In(TextLanguage.English) : null)];

    private static int Selected(HeadlessHost host) =>
        host.World.FindObjectOfType<FlagManager>() is { } store ? Enumerable.Range(1, Flag.ItemCount).FirstOrDefault(n => store.flags[Flag.Selected(n)]) : 0;

    public static TheoryData<string> Walkthroughs => new() { nameof(Walkthrough1), nameof(Walkthrough2) };

    [Theory]
    [MemberData(nameof(Walkthroughs))]
    public void A_keyboard_play_says_each_item_picked_up_changed_or_selected_by_its_name_once(string walkthrough)
    {
        int pickedOrChanged = 0, selections = 0;
        using var player = new RoomPlayer
        {
            TapBy = (host, path) =>
            {
                SelfVoicing.Set(host.Preferences, true);
                var formsBefore = Forms(host);
                int selectedBefore = Selected(host);
                int before = host.Speech.Said.Count;
                string? ringName = SpokenName.Of(host.Get(path), TextLanguage.English);

                KeyboardTapper.Tap(host, path);

                if (host.World.SceneName != "room1") return;
                var lines = host.Speech.Said.Skip(before).SelectMany(u => u.Text.Split('\n')).ToList();
                var expected = new List<string>();
                var formsAfter = Forms(host);
                for (int n = 0; n < Flag.ItemCount; n++)
                    if (formsAfter[n] is { } form && form != formsBefore[n]) { expected.Add(form); pickedOrChanged++; }
                int selected = Selected(host);
                if (selected != selectedBefore && selected > 0 && formsAfter[selected - 1] is { } chosen) { expected.Add(chosen); selections++; }
                foreach (string name in expected.Distinct())
                {
                    int said = lines.Count(l => l == name) - (ringName == name ? 1 : 0);
                    Assert.True(said == 1, $"{walkthrough}, tap on {path}: \"{name}\" said {said} times in [{string.Join(" | ", host.Speech.Said.Skip(before).Select(u => $"{u.Frame}: {u.Text}"))}] ring {ringName} focus {host.Comforts.Focused?.Path}");
                }
            },
        };

        player.Play(walkthrough == nameof(Walkthrough1) ? Walkthrough1.Rows : Walkthrough2.Rows);

        Assert.Equal(walkthrough == nameof(Walkthrough1) ? "ending1" : "ending2", player.Host.World.SceneName);
        Assert.True(pickedOrChanged >= 10, $"only {pickedOrChanged} items picked up or changed");
        Assert.True(selections >= 10, $"only {selections} selections");
        Assert.All(player.Host.Speech.Said.GroupBy(u => u.Frame), f => Assert.Single(f));
    }

    [Theory]
    [InlineData("en", "Silver key")]
    [InlineData("ja", "銀の鍵")]
    [InlineData("ko", "은 열쇠")]
    [InlineData("zh-TW", "銀鑰匙")]
    public void Selecting_an_item_says_its_name_in_the_players_language_and_a_later_form_its_own(string language, string silverKey)
    {
        using var host = ComfortKit.Host();
        host.App.SystemLanguage = language;
        SelfVoicing.Set(host.Preferences, true);
        host.LoadRoomWithWindowsSeen().Step(5);
        FlagManager.Instance.flags[Flag.Held(1)] = FlagManager.Instance.flags[78] = true; // the silver key, as a pick-up leaves it
        host.Step(2);
        host.Speech.Clear();

        host.Press(Key.Digit1).Step(2);
        Assert.Equal(silverKey, Assert.Single(host.Speech.Said).Text);

        host.Press(Key.Digit1).Step(2); // deselected: nothing new to say
        Assert.Single(host.Speech.Said);

        FlagManager.Instance.flags[79] = true; // the brass key
        host.Step(2);
        Assert.Equal(ItemNames.Shown(host.Get("ItemBar/Slot1"))!.In(SystemLanguages.Of(language)), host.Speech.Said[^1].Text);
        Assert.NotEqual(silverKey, host.Speech.Said[^1].Text);
    }

    [Fact]
    public void The_ring_on_a_slot_says_the_item_it_holds_before_the_slots_own_name()
    {
        using var host = ComfortKit.Host();
        SelfVoicing.Set(host.Preferences, true);
        host.LoadRoomWithWindowsSeen().Step(5);
        FlagManager.Instance.flags[Flag.Held(1)] = FlagManager.Instance.flags[78] = true; // the silver key, as a pick-up leaves it
        host.Step(2);

        Assert.Equal("Silver key, Item slot 1", RingOn(host, "Slot1"));
        Assert.Equal("Item slot 2", RingOn(host, "Slot2")); // empty: only its own name
    }

    // Tabs the ring round until it stands on the named slot, and gives what was said as it got there.
    private static string RingOn(HeadlessHost host, string slot)
    {
        for (int i = 0; i < 300 && host.Comforts.Focused?.Name != slot; i++)
        {
            host.Speech.Clear();
            host.Press(Key.Tab).Step(1);
        }
        Assert.Equal(slot, host.Comforts.Focused?.Name);
        return host.Speech.Said[^1].Text;
    }
}
