namespace RoomEscape.Game.Comforts;

/// <summary>The player's sound-captions setting, a comfort kept apart from the saved game (see ComfortKeys): each sound the room makes shows in words.</summary>
public static class SoundCaptions
{
    public const string PreferenceKey = "soundCaptions";

    public static bool IsOn(IPreferences preferences) => preferences.GetInt(PreferenceKey) != 0;

    public static void Set(IPreferences preferences, bool on) => preferences.SetInt(PreferenceKey, on ? 1 : 0);
}
