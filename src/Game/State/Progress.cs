using System.Globalization;

namespace RoomEscape.Game.State;

/// <summary>
/// The flag store and the consent store in the preference storage: one integer per flag,
/// 1 or 0, under "flag000".."flag255" and "gd000", "gd001". Reading takes any non-zero value
/// as true and a missing key as false. Beside the flags, what the player has seen happen that no
/// flag records, under "seen000".."seen015", written and read with them. No other key is ever
/// written or deleted.
/// </summary>
public static class Progress
{
    public const string FlagKeyFormat = "flag{0:D3}";
    public const string ConsentKeyFormat = "gd{0:D3}";
    public const string SeenKeyFormat = "seen{0:D3}";

    public static string FlagKey(int flag) => string.Format(CultureInfo.InvariantCulture, FlagKeyFormat, flag);
    public static string ConsentKey(int flag) => string.Format(CultureInfo.InvariantCulture, ConsentKeyFormat, flag);
    public static string SeenKey(int n) => string.Format(CultureInfo.InvariantCulture, SeenKeyFormat, n);

    /// <summary>Writes every flag of the flag store, and what the player has seen beside them.</summary>
    public static void SaveFlags(IPreferences storage)
    {
        for (int i = 0; i < FlagManager.Instance.flags.Length; i++)
            storage.SetInt(FlagKey(i), FlagManager.Instance.flags[i] ? 1 : 0);
        for (int i = 0; i < FlagManager.Instance.seen.Length; i++)
            storage.SetInt(SeenKey(i), FlagManager.Instance.seen[i] ? 1 : 0);
    }

    /// <summary>Overwrites every flag of the flag store from storage, and what the player had seen (nothing, in a save made before it was kept).</summary>
    public static void LoadFlags(IPreferences storage)
    {
        for (int i = 0; i < FlagManager.Instance.flags.Length; i++)
            FlagManager.Instance.flags[i] = storage.GetInt(FlagKey(i)) != 0;
        for (int i = 0; i < FlagManager.Instance.seen.Length; i++)
            FlagManager.Instance.seen[i] = storage.GetInt(SeenKey(i)) != 0;
    }

    /// <summary>Writes both consent flags together.</summary>
    public static void SaveConsent(IPreferences storage)
    {
        for (int i = 0; i < GdManager.Instance.flags.Length; i++)
            storage.SetInt(ConsentKey(i), GdManager.Instance.flags[i] ? 1 : 0);
    }

    public static void LoadConsent(IPreferences storage)
    {
        for (int i = 0; i < GdManager.Instance.flags.Length; i++)
            GdManager.Instance.flags[i] = storage.GetInt(ConsentKey(i)) != 0;
    }

    /// <summary>
    /// Asks the storage to put what was handed to it on the device at once, so a save the player
    /// was told about survives a crash or a flat battery. False when it could not (the storage
    /// has logged why).
    /// </summary>
    public static bool WriteOut(IPreferences storage)
    {
        storage.Save();
        return storage.LastSaveError is null;
    }
}
