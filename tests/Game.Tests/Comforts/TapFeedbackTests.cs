
namespace RoomEscape.Game.Tests.Comforts;

/// <summary>
/// Taps in the room that change nothing: everything a player sees or the game keeps stays exactly
/// as it was (flags, sounds, both strips, every object), while the tap is published as changing
/// nothing, with the selected slot when an item was selected; a tap that does something is not refused.
/// </summary>
public sealed class TapFeedbackTests
{
    /// <summary>The room on a stage with item 7 held as the bare rod (flags 7 and 90), selected or not.</summary>
    private static HeadlessHost On(int stage, bool rodSelected)
    {
        var host = ComfortKit.Room();
        FlagManager.Instance.flags[Flag.Held(7)] = true;
        FlagManager.Instance.flags[90] = true;
        host.Call("Moves", $"STAGE{stage:000}").Step(2);
        if (rodSelected) host.Tap(ComfortRules.SlotPath(7)).Step(60);
        return host;
    }

    public static TheoryData<int, string, bool> Inert => new()
    {
        { 26, "Room/PanelRooms/Stage026/CrankSocket", false },
        { 26, "Room/PanelRooms/Stage026/CrankSocket", true },   // the rod has no handle yet
        { 82, "Room/PanelRooms/Stage082/BrakeLock", false },
        { 82, "Room/PanelRooms/Stage082/BrakeLock", true },
        { 2, "Room/PanelRooms/Stage002/IronCompartment", true },
        { 81, "Room/PanelRooms/Stage081/GearAxle", false },
        { 1, "TopBar/InspectButton", false },                   // nothing selected to look at
        { 1, "ItemBar/Slot3", false },                          // an empty slot
    };

    [Theory]
    [MemberData(nameof(Inert))]
    public void A_tap_that_changes_nothing_leaves_everything_as_it_was_and_is_published_as_such(int stage, string path, bool rodSelected)
    {
        using var host = On(stage, rodSelected);
        string before = ComfortKit.Print(host);
        int sounds = host.Audio.Events.Count;
        long taps = host.World.Feedback.TapCount;

        host.Tap(path);
        host.Step(120);

        string after = ComfortKit.Print(host);
        Assert.True(before == after, ComfortKit.FirstDifference(before, after));
        Assert.Equal(sounds, host.Audio.Events.Count);
        var tap = host.World.Feedback.Tap(taps + 1)!.Value;
        Assert.Equal(taps + 1, host.World.Feedback.TapCount);
        Assert.False(tap.Changed);
        Assert.Equal(rodSelected, tap.Refused);
        Assert.Equal(rodSelected ? ComfortRules.SlotPath(7) : null, tap.SelectedSlot?.Path);
        var at = UiGeometry.VisibleRectOf(host.Get(path));
        Assert.True(at.Contains(tap.X, tap.Y), $"the tap at {tap.X}, {tap.Y} lies outside {at}");
    }

    [Theory]
    [InlineData(26, "Room/PanelRooms/Stage026/Back")]
    [InlineData(1, "TopBar/MenuButton")]
    [InlineData(1, "ItemBar/Slot7")]
    public void A_tap_that_does_something_with_an_item_selected_is_not_refused(int stage, string path)
    {
        using var host = On(stage, rodSelected: true);
        host.Tap(path);

        var tap = host.World.Feedback.Tap(host.World.Feedback.TapCount)!.Value;
        Assert.True(tap.Changed);
        Assert.False(tap.Refused);
    }

    [Fact]
    public void Reduce_motion_is_off_until_the_menu_switches_it_on_and_is_kept_in_the_preferences()
    {
        using var host = On(1, rodSelected: false);
        var rules = host.World.Feedback.Rules;
        Assert.False(rules.MotionReduced(host.World));
        Assert.False(host.Get("Windows/MenuWindow/ReduceMotion/On").ActiveSelf);

        host.Tap("TopBar/MenuButton").Advance(1);
        int saves = host.Preferences.SaveCount;
        host.Tap("Windows/MenuWindow/ReduceMotion");
        Assert.True(rules.MotionReduced(host.World));
        Assert.Equal(1, host.Preferences.GetInt(ReducedMotion.PreferenceKey));
        Assert.Equal(saves + 1, host.Preferences.SaveCount);
        Assert.True(host.Get("Windows/MenuWindow/ReduceMotion/On").ActiveSelf);
        Assert.False(host.Get("Windows/MenuWindow/ReduceMotion/Off").ActiveSelf);
        Assert.True(host.World.Feedback.Tap(host.World.Feedback.TapCount)!.Value.Changed);

        host.Tap("Windows/MenuWindow/ReduceMotion");
        Assert.False(rules.MotionReduced(host.World));
        Assert.True(host.Get("Windows/MenuWindow/ReduceMotion/Off").ActiveSelf);
    }
}
