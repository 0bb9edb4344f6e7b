using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Comforts;

/// <summary>
/// A menu row that turns one comfort setting over: a tap keeps it at once, apart from any saved
/// game, and "on" or "off" shows at the row's end.
/// </summary>
public abstract class ComfortSwitch : Behaviour
{
    public GameObject? On, Off;

    protected abstract bool IsOn { get; }
    protected abstract void Set(bool on);

    protected override void Start() => Show();

    /// <summary>What the row's operation does: the setting turned over, kept, heard and shown.</summary>
    protected void Toggle()
    {
        Set(!IsOn);
        World.Preferences.Save();
        Se(8);
        Show();
    }

    private void Show()
    {
        bool on = IsOn;
        if (On) On!.SetActive(on);
        if (Off) Off!.SetActive(!on);
    }
}
