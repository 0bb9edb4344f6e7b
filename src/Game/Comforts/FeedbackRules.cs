using RoomEscape.Game.Audio;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Comforts;

/// <summary>
/// The game's part of a tap's feedback: what a player sees of the room's state (every flag, the
/// selection among them, and where the view strip and the close-up strip stand), the selected
/// item's slot, the two strips as the views, and the reduce-motion setting.
/// </summary>
public sealed class FeedbackRules : IFeedbackRules
{
    public const string ViewStripPath = "Room/PanelRooms", CloseUpStripPath = "Room/PanelItems";

    private static readonly string[] Panels = [ViewStripPath, CloseUpStripPath];

    public IReadOnlyList<string> ViewPanels => Panels;

    public void Capture(World world, StateSnapshot into)
    {
        // Not through the service's Instance, which logs when a scene has none.
        if (world.FindObjectOfType<FlagManager>() is { } store)
            foreach (bool f in store.flags) into.Add(f);
        foreach (string path in Panels)
        {
            if (world.Find(path) is not { } panel) continue;
            var at = panel.Transform.LocalPosition;
            into.Add(at.X);
            into.Add(at.Y);
        }
    }

    public GameObject? SelectedSlot(World world)
    {
        if (world.FindObjectOfType<FlagManager>() is not { } store) return null;
        for (int n = 1; n <= Flag.ItemCount; n++)
            if (store.flags[Flag.Selected(n)]) return world.Find(ComfortRules.SlotPath(n));
        return null;
    }

    public bool MotionReduced(World world) => ReducedMotion.IsOn(world.Preferences);

    public long RefusalSounds(World world) => world.FindObjectOfType<AudioManager>()?.RefusalsPlayed ?? 0;
}
