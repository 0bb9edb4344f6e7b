using RoomEscape.Game.Audio;

namespace RoomEscape.Game.State;

/// <summary>
/// Short forms for handlers that read like their tables: <c>F(87)</c> is flag 87 of the flag
/// store, fetched through the store's accessor on every read, as the store may have been swapped.
/// </summary>
public static class Store
{
    public static bool F(int flag) => FlagManager.Instance.flags[flag];

    public static void Set(int flag, bool value = true) => FlagManager.Instance.flags[flag] = value;

    /// <summary>Plays a sound effect by number.</summary>
    public static void Se(int soundNumber) => AudioManager.Instance.PlaySE(soundNumber);
}
