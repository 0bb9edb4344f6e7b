namespace RoomEscape.Game.Comforts;

/// <summary>The player's self-voicing setting, a comfort kept apart from the saved game (see ComfortKeys): the system's speech says what the ring stands on, the windows' texts and the answers.</summary>
public static class SelfVoicing
{
    public const string PreferenceKey = "selfVoicing";

    public static bool IsOn(IPreferences preferences) => preferences.GetInt(PreferenceKey) != 0;

    public static void Set(IPreferences preferences, bool on) => preferences.SetInt(PreferenceKey, on ? 1 : 0);
}
