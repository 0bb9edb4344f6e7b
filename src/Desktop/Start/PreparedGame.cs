using RoomEscape.Desktop.Platform;
using RoomEscape.Game;
using RoomEscape.Game.Comforts;

namespace RoomEscape.Desktop.Start;

/// <summary>The game's part of the start, made on a worker while the window opens: settings, scenes, preferences, the network.</summary>
public sealed record PreparedGame(GameSettings Settings, JsonSceneSource Scenes, SplitPreferences Preferences, bool FolderWritable, NetworkReachability Network)
{
    /// <summary>Null, after its one line, when the first scene cannot be read.</summary>
    public static PreparedGame? Prepare(EarlyStart start, DesktopOptions options, string scene, ILog log)
    {
        var scenes = GameSetup.CreateScenes(start.Content, start.Pictures, start.Sounds);
        var settings = GameSettings.Load(Path.Combine(start.Content, "settings.json"), log);
        try
        {
            scenes.Read(scene);
        }
        catch (SceneFileException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return null;
        }
        var saves = new FilePreferences(UserFolders.PreferencesFile(options.DataDirectory), log);
        var comforts = new FilePreferences(UserFolders.ComfortsFile(options.DataDirectory), log);
        // A folder that cannot be written is one line now; the game still runs, and keeps no window place there either.
        // A folder another copy of the game is using: one line, and this copy saves nothing there.
        bool writable = DataFolderStart.Open(saves, comforts, log);
        var preferences = new SplitPreferences(saves, comforts, ComfortKeys.All);
        return new PreparedGame(settings, scenes, preferences, writable, new NetworkReachability());
    }

    /// <summary>--larger-text, kept at once, as the menu keeps it.</summary>
    public void KeepLargerText(DesktopOptions options)
    {
        if (options.LargerText is not { } larger) return;
        TextSize.SetLarger(Preferences, larger);
        Preferences.Save();
    }
}
