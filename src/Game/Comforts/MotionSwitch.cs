using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Comforts;

/// <summary>The menu's reduce-motion switch: a tap turns the setting over and keeps it at once, apart from any saved game; "on" or "off" shows at its end.</summary>
public sealed class MotionSwitch : Behaviour
{
    public GameObject? On, Off;

    protected override void Start() => Show();

    public void ReduceMotionToggle()
    {
        ReducedMotion.Set(World.Preferences, !ReducedMotion.IsOn(World.Preferences));
        World.Preferences.Save();
        Se(8);
        Show();
    }

    private void Show()
    {
        bool on = ReducedMotion.IsOn(World.Preferences);
        if (On) On!.SetActive(on);
        if (Off) Off!.SetActive(!on);
    }
}
