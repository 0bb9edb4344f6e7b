
namespace RoomEscape.Game.Tests.Playthrough;

/// <summary>
/// Taps as a player with only a keyboard does: a slot of the item bar by its number key, anything
/// else by moving the focus ring with Tab (or shift-Tab, whichever way is shorter) onto it and pressing Enter.
/// </summary>
public static class KeyboardTapper
{
    private const string SlotPrefix = "ItemBar/Slot";

    public static void Tap(HeadlessHost host, string path)
    {
        if (host.Comforts.Rules is not ComfortRules) host.Comforts.Rules = new ComfortRules();
        if (path.StartsWith(SlotPrefix, StringComparison.Ordinal) && int.TryParse(path.AsSpan(SlotPrefix.Length), out int slot))
        {
            host.Press(Keys.Digit(slot) ?? throw new ArgumentOutOfRangeException(nameof(path), $"no number key for {path}"));
            return;
        }
        var target = host.Get(path);
        var ring = new Tappables().Find(host.World);
        int to = IndexOf(ring, target);
        Assert.True(to >= 0, $"{path} is not in the focus ring");
        int from = IndexOf(ring, host.Comforts.Focused);
        int forward = from < 0 ? to + 1 : (to - from + ring.Count) % ring.Count;
        int backward = from < 0 ? ring.Count - to : (from - to + ring.Count) % ring.Count;
        var key = forward <= backward ? Key.Tab : Key.ShiftTab;
        for (int i = 0; i <= ring.Count * 2 && host.Comforts.Focused != (object)target; i++) host.Press(key);
        Assert.True(host.Comforts.Focused == (object)target, $"the focus ring never came to {path}");
        host.Press(Key.Enter);
    }

    private static int IndexOf(IReadOnlyList<Tappable> ring, GameObject? o)
    {
        for (int i = 0; i < ring.Count; i++)
            if (ring[i].Object == (object?)o) return i;
        return -1;
    }
}
