namespace RoomEscape.Game.Comforts;

/// <summary>The player's reduce-motion setting, a comfort kept apart from the saved game (see ComfortKeys): no dissolves between views and no ripples.</summary>
public static class ReducedMotion
{
    public const string PreferenceKey = "reduceMotion";

    public static bool IsOn(IPreferences preferences) => preferences.GetInt(PreferenceKey) != 0;

    public static void Set(IPreferences preferences, bool on) => preferences.SetInt(PreferenceKey, on ? 1 : 0);
}
