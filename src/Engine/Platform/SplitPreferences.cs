namespace RoomEscape.Engine.Platform;

/// <summary>
/// One store for the game made of two files: the keys of the player's comforts (larger text, say)
/// live in a small file of their own, everything else in the saved game, which so holds only the
/// game's keys. Saving writes only the files whose values changed, so switching a comfort never
/// writes the saved game. A comfort key still found in an older saved game is taken over once,
/// when the comforts file has none, and dropped from the saved game at its next write.
/// </summary>
public sealed class SplitPreferences : IPreferences
{
    private readonly IPreferences game, comforts;
    private readonly HashSet<string> comfortKeys;
    private bool gameChanged, comfortsChanged;

    public SplitPreferences(FilePreferences game, IPreferences comforts, params string[] comfortKeys)
    {
        this.game = game;
        this.comforts = comforts;
        this.comfortKeys = new HashSet<string>(comfortKeys, StringComparer.Ordinal);
        foreach (string key in comfortKeys)
        {
            if (!game.HasKey(key)) continue;
            if (!comforts.HasKey(key))
            {
                comforts.SetInt(key, game.GetInt(key));
                comfortsChanged = true;
            }
            game.Remove(key);
            gameChanged = true;
        }
    }

    private IPreferences For(string key) => comfortKeys.Contains(key) ? comforts : game;

    public int GetInt(string key) => For(key).GetInt(key);
    public bool HasKey(string key) => For(key).HasKey(key);

    public void SetInt(string key, int value)
    {
        var store = For(key);
        if (store.HasKey(key) && store.GetInt(key) == value) return;
        store.SetInt(key, value);
        if (store == comforts) comfortsChanged = true;
        else gameChanged = true;
    }

    public string? LastSaveError { get; private set; }

    public void Save()
    {
        string? error = null;
        if (comfortsChanged)
        {
            comforts.Save();
            comfortsChanged = false; // saved, or gone back to what its file holds
            error = comforts.LastSaveError;
        }
        if (gameChanged)
        {
            game.Save();
            gameChanged = false;
            error = game.LastSaveError ?? error;
        }
        LastSaveError = error;
    }
}
