/*
 * Lends the shared menu-row toggle the sound-captions preference to read and write.
 */
namespace RoomEscape.Game.Comforts;

/// <summary>The menu's sound-captions switch.</summary>
public sealed class CaptionSwitch : ComfortSwitch
{
    protected override bool IsOn => SoundCaptions.IsOn(World.Preferences);
    /// <summary>
    /// Does not save; Toggle calls Preferences.Save right after.
    /// </summary>
    protected override void Set(bool on) => SoundCaptions.Set(World.Preferences, on);

    public void SoundCaptionsToggle() => Toggle();
}
