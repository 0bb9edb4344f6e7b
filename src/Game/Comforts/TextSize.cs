namespace RoomEscape.Game.Comforts;

/// <summary>The player's larger-text setting: a comfort, kept in a file of its own apart from the saved game (see SplitPreferences).</summary>
public static class TextSize
{
    public const string PreferenceKey = "largerText";

    /// <summary>How much larger the windows' texts are with the setting on.</summary>
    public const float LargerBy = 1.3f;

    public static bool IsLarger(IPreferences preferences) => preferences.GetInt(PreferenceKey) != 0;

    public static void SetLarger(IPreferences preferences, bool larger) => preferences.SetInt(PreferenceKey, larger ? 1 : 0);
}
