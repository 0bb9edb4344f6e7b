using RoomEscape.Game.Items;
using RoomEscape.Game.Room;

namespace RoomEscape.Game.Comforts;

/// <summary>
/// The game's part of the keyboard and the reveal: the number keys 1..0 tap the item bar's slots
/// 1..10; Escape closes what is open on top (a dialog, a window, an ad, the close-up) by its own
/// button before it is the back key; the reveal waits while a sequence's animation opens and marks only the slots that hold an item.
/// Every key taps a real button, so no rule of the room changes.
/// </summary>
public sealed class ComfortRules : IComfortRules
{
    /// <summary>What Escape closes, the topmost first: only the one on top can be tapped.</summary>
    public static readonly IReadOnlyList<string> Closers =
    [
        "LinkNotice/Frame/OK",
        "Quit/End1/No",
        "Windows/BgmWindow/Close",
        "Windows/TitleBackWindow/No",
        "Windows/HintWindow/Close",
        "Windows/SnsWindow/Close",
        "Windows/StoryWindow/Close",
        "Windows/HowtoWindow/Close",
        "Windows/MenuWindow/Close",
        "APPEND/No",
    ];

    /// <summary>The root the house ads draw under, and its full-screen ads' part.</summary>
    private const string AdRoot = "HouseAds", AdScreen = "Screen";

    private readonly SequenceOpenings openings = new();
    private readonly Voice voice = new();

    public static string SlotPath(int n) => $"ItemBar/Slot{n}";

    public string? TapFor(World world, Key key)
    {
        int n = Keys.NumberOf(key);
        if (n > 0) return world.Find("ItemBar") is null ? null : SlotPath(n);
        return key == Key.Escape ? CloserOnTop(world) : null;
    }

    public bool RevealAllowed(World world) => openings.RevealAllowed(world);

    /// <summary>V turns self-voicing over and keeps it at once, as the menu's switch does.</summary>
    public void KeyPressed(World world, Key key)
    {
        if (key != Key.V) return;
        bool on = !SelfVoicing.IsOn(world.Preferences);
        SelfVoicing.Set(world.Preferences, on);
        world.Preferences.Save();
        VoiceSwitch.Announce(world, on);
    }

    public void AfterFrame(World world, GameObject? focused) => voice.AfterFrame(world, focused);

    /// <summary>An empty slot takes taps but has nothing to act on: the reveal marks only the slots that hold their item.</summary>
    public bool Marks(World world, GameObject button)
    {
        int n = SlotNumber(button);
        return n == 0 || ItemWaku.Holds(n);
    }

    /// <summary>n for the item bar's slot n, else 0.</summary>
    private static int SlotNumber(GameObject o)
    {
        if (o.Parent?.Name != "ItemBar" || !o.Name.StartsWith("Slot", StringComparison.Ordinal)) return 0;
        return int.TryParse(o.Name.AsSpan(4), out int n) && n is >= 1 and <= 10 ? n : 0;
    }

    private static string? CloserOnTop(World world)
    {
        if (AdCloser(world) is { } ad) return ad;
        foreach (string path in Closers)
            if (Tappables.CanTap(world, world.Find(path), out _)) return path;
        if (world.Find("Room/PanelItems") is { } strip)
        {
            int k = CloseUpStrip.IndexAt(strip.Transform.LocalPosition.X);
            string path = $"Room/PanelItems/{(k < 0 ? "" : CloseUpStrip.NameOf(k))}/Close";
            if (k >= 0 && Tappables.CanTap(world, world.Find(path), out _)) return path;
        }
        return null;
    }

    /// <summary>A full-screen house ad lies over everything; its own close button is the way out.</summary>
    private static string? AdCloser(World world)
    {
        if (world.Find(AdRoot)?.FindChild(AdScreen) is not { } screen) return null;
        foreach (var ad in screen.Children)
        {
            if (!ad.ActiveSelf || ad.FindChild("Close") is not { } close) continue;
            if (Tappables.CanTap(world, close, out _)) return close.Path;
        }
        return null;
    }
}
