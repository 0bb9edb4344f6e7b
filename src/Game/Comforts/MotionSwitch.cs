/*
 * Binds the inherited toggle to the reduce-motion preference, holding no state here.
 */
namespace RoomEscape.Game.Comforts;

/// <summary>The menu's reduce-motion switch.</summary>
public sealed class MotionSwitch : ComfortSwitch
{
    /// <summary>
    /// Any nonzero stored value reads as on.
    /// </summary>
    protected override bool IsOn => ReducedMotion.IsOn(World.Preferences);
    protected override void Set(bool on) => ReducedMotion.Set(World.Preferences, on);

    public void ReduceMotionToggle() => Toggle();
}
