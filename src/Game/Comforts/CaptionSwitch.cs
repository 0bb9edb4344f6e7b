using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Comforts;

/// <summary>The menu's sound-captions switch: a tap turns the setting over and keeps it at once, apart from any saved game; "on" or "off" shows at its end.</summary>
public sealed class CaptionSwitch : Behaviour
{
    public GameObject? On, Off;

    protected override void Start() => Show();

    public void SoundCaptionsToggle()
    {
        SoundCaptions.Set(World.Preferences, !SoundCaptions.IsOn(World.Preferences));
        World.Preferences.Save();
        Se(8);
        Show();
    }

    private void Show()
    {
        bool on = SoundCaptions.IsOn(World.Preferences);
        if (On) On!.SetActive(on);
        if (Off) Off!.SetActive(!on);
    }
}
