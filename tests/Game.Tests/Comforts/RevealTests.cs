
namespace RoomEscape.Game.Tests.Comforts;

/// <summary>The reveal on the shipped screens: every tappable button marked, the item bar's included, and nothing else touched.</summary>
public class RevealTests
{
    public static TheoryData<string> Views => new() { "title", "gdpr", "room S1", "room menu", "ending1" };

    private static HeadlessHost Open(string view)
    {
        switch (view)
        {
            case "room S1": return ComfortKit.Room();
            case "room menu":
                var host = ComfortKit.Room();
                // Waits until 0.1 seconds after the slide, so the marks are read with the menu in
                // its final place.
                host.Tap("TopBar/MenuButton").Advance(MovesWindow.SlideSeconds + 0.1);
                return host;
            case "ending1": return ComfortKit.Screen(view).Advance(MoveEnd.CoverSeconds + 0.1); // under its cover, nothing
            default: return ComfortKit.Screen(view);
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Holding_the_reveal_key_marks_every_button_a_tap_reaches_and_changes_nothing_else(string view)
    {
        using var held = Open(view);
        using var twin = Open(view);

        held.Hold(Key.Space).Step(30);
        twin.Step(30);

        var marked = new SortedSet<string>(held.Comforts.Marked.Select(t => t.Object.Path), StringComparer.Ordinal);
        Assert.NotEmpty(marked);
        // A new game holds no item: its ten slots take taps and are not marked.
        var emptySlots = view.StartsWith("room") ? Enumerable.Range(1, 10).Select(ComfortRules.SlotPath).ToHashSet() : [];
        Assert.Equal(ComfortKit.TappableByHand(held).Where(p => !emptySlots.Contains(p)), marked);
        if (view == "room menu") Assert.All(marked, p => Assert.StartsWith("Windows/MenuWindow/", p));
        string a = ComfortKit.Print(held), b = ComfortKit.Print(twin);
        Assert.True(a == b, "holding the key changed the game: " + ComfortKit.FirstDifference(a, b));

        held.Release(Key.Space).Step();
        Assert.Empty(held.Comforts.Marked);
    }

    [Fact]
    public void The_reveal_marks_the_slots_that_hold_an_item_and_no_empty_or_used_up_one()
    {
        using var host = ComfortKit.Room();
        var flags = FlagManager.Instance.flags;
        flags[2] = flags[5] = flags[9] = true;  // held
        flags[25] = true;                        // item 5 used up
        flags[12] = true;                        // item 2 selected: still marked
        var slots = Enumerable.Range(1, 10).Select(ComfortRules.SlotPath).ToHashSet();

        host.Hold(Key.Space).Step();
        Assert.Equal([ComfortRules.SlotPath(2), ComfortRules.SlotPath(9)],
            host.Comforts.Marked.Select(t => t.Object.Path).Where(slots.Contains).Order(StringComparer.Ordinal));
        // What the reveal leaves out still takes the ring and the tap.
        Assert.True(ComfortKit.FocusByTab(host, ComfortRules.SlotPath(1), out _));

        flags[4] = true;
        host.Step();
        Assert.Contains(ComfortRules.SlotPath(4), host.Comforts.Marked.Select(t => t.Object.Path));
    }

    /// <summary>Each sequence's entry, what it needs to start, and the first stage it shows.</summary>
    public static TheoryData<string, string, int[]> Sequences => new()
    {
        { "QuenAmime1", "Anime1", [] },
        { "QuenAmime2", "Anime1", [20, 96, 107] },
        { "QuenAmime3", "Anime3", [] },
        { "QuenAmime4", "Anime3", [] },
        { "QuenAmime5", "Anime5", [19, 94, 106] },
        { "QuenAmime6", "Anime6", [14, 86] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_reveal_stays_off_for_the_opening_seconds_of_each_sequence_and_comes_back_after(string sequence, string entry, int[] needs)
    {
        using var host = ComfortKit.Room();
        // Sets the flags the sequence needs before its entry will start it; the rows with an empty
        // list need none.
        foreach (int f in needs) FlagManager.Instance.flags[f] = true;
        host.Hold(Key.Space).Step();
        // Shows that the reveal works before the sequence starts, so the empty lists that follow
        // are the sequence's doing.
        Assert.NotEmpty(host.Comforts.Marked);

        host.Call(sequence, entry).Step();
        Assert.Empty(host.Comforts.Marked);
        // Stops just short of the limit, where the marks must still be off. The 0.3 seconds after
        // it lead to about 0.1 past the limit, where they must be back.
        host.Advance(SequenceOpenings.OpeningSeconds - 0.2);
        Assert.Empty(host.Comforts.Marked);
        host.Advance(0.3);
        Assert.NotEmpty(host.Comforts.Marked);
    }

    [Fact]
    public void A_game_that_comes_with_its_sequences_done_reveals_at_once()
    {
        // Loads the scene without the helper that has the opening windows seen, and sets those two
        // flags below along with the guard flags, all before the first Step.
        using var host = ComfortKit.Host().LoadScene("room1");
        foreach (int f in SequenceOpenings.GuardFlags) FlagManager.Instance.flags[f] = true;
        FlagManager.Instance.flags[Flag.StorySeen] = FlagManager.Instance.flags[Flag.HowToPlaySeen] = true;

        host.Hold(Key.Space).Step();

        Assert.NotEmpty(host.Comforts.Marked);
    }

    /// <summary>A close-up's own use of its item: what is held before, the pickup that shows the close-up, the use, its slot and the flag the use sets.</summary>
    public static TheoryData<int[], string, string, int, int> OwnUses => new()
    {
        // The battery goes into slot 10, which the rod took first.
        { [10, 95], "Item10get2quen", "Room/PanelItems/ITEM10_2/WindingKey", 10, 107 },
        { [], "Item5get1quen", "Room/PanelItems/ITEM5_1/Kesi3/RedCap", 5, 104 },
    };

    /// <summary>
    /// Takes the item through the pickup that shows its close-up and tries the use twice. In the
    /// second row the red cap must stay unmarked, untappable and without effect while item 5 is
    /// merely held; after a tap on slot 5 it is marked, and tapping it sets flag 104.
    /// </summary>
    [Theory]
    [MemberData(nameof(OwnUses))]
    public void A_close_up_shown_at_pickup_marks_its_items_use_only_once_the_item_is_selected(int[] held, string pickup, string use, int slot, int sets)
    {
        using var host = ComfortKit.Room();
        foreach (int f in held) FlagManager.Instance.flags[f] = true;
        host.Call("Moves", pickup).Hold(Key.Space).Step();
        // Keeps a reference to the live array, so the check after the last tap sees what that tap
        // wrote.
        var flags = FlagManager.Instance.flags;

        Assert.DoesNotContain(use, host.Comforts.Marked.Select(t => t.Object.Path));
        // The mark and the tap check have to agree: a use that is not marked must not be tappable
        // either.
        Assert.False(host.CanTap(use, out _));
        Assert.False(flags[sets]);

        host.Tap(ComfortRules.SlotPath(slot)).Step();
        Assert.Contains(use, host.Comforts.Marked.Select(t => t.Object.Path));
        host.Tap(use).Step();
        Assert.True(flags[sets]);
    }
}
