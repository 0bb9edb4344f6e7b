namespace RoomEscape.Game.Comforts;

/// <summary>The comfort switches' keys: kept in a file of their own, apart from the saved game, whose store holds only the flags.</summary>
public static class ComfortKeys
{
    public static readonly string[] All = [TextSize.PreferenceKey, ReducedMotion.PreferenceKey, SelfVoicing.PreferenceKey, SoundCaptions.PreferenceKey];
}
