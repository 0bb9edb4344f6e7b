using RoomEscape.Desktop.Audio;
using RoomEscape.Desktop.Platform;
using RoomEscape.Game;

namespace RoomEscape.Desktop.Start;

/// <summary>The world the window plays, with its app services and the sound device; disposing closes the device, then the world.</summary>
public sealed record GameSession(World World, GameComposition Game, DesktopAppServices App, LogBuffer Log, SdlAudioDevice? Audio) : IDisposable
{
    /// <summary>
    /// The world with the game (<see cref="GameComposition"/>) and its house ads. The sound device opens before
    /// the scene loads, so players that start on load are heard; without a window the start goes on
    /// only to say what else is wrong, and opens none.
    /// </summary>
    public static GameSession Make(DesktopOptions options, EarlyStart start, PreparedGame game, bool windowReady, LogBuffer log)
    {
        var app = new DesktopAppServices(log, options.Width, options.Height, game.Network, options.Platform, options.Language);
        if (start.Replay is { } replay) app.ReachableOverride = replay.Online;
        var composition = new GameComposition(game.Settings, start.Pictures);
        var world = new World(game.Scenes, app, game.Preferences, log, EngineParts.Standard());
        composition.Attach(world);
        GameComposition.AttachHouseAds(world, start.Pictures, mainThread: options.RecordPath is not null || options.ReplayPath is not null);
        world.Canvas.Resize(options.Width, options.Height);
        var audio = windowReady ? SoundDevice.Open(start.Sounds, log) : null;
        if (audio is not null) world.Audio = audio;
        world.Parts.Set<ISpeech>(new SystemSpeech(log));
        return new GameSession(world, composition, app, log, audio);
    }

    /// <summary>The first scene and the --call operations; the exit code when one of them fails, after its line.</summary>
    public int? LoadFirstScene(string scene, DesktopOptions options)
    {
        try
        {
            World.LoadSceneNow(scene);
        }
        catch (SceneFileException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return 1;
        }
        if (options.Verbose) StartupClock.Tell($"scene {scene} loaded");
        foreach (string call in options.Calls)
        {
            if (!OperationCalls.TryCall(World, call, out string? why))
            {
                Console.Error.WriteLine($"error: --call {call}: {why}");
                Console.Error.WriteLine(OptionParser.Usage);
                return 2;
            }
        }
        return null;
    }

    /// <summary>Runs the window until it closes; a --record session's replay is written after.</summary>
    public int RunWindow(DesktopOptions options, EarlyStart start, PreparedGame game, WindowPlacement? placement, string scene)
    {
        var recorder = options.RecordPath is null ? null : new ReplayRecorder(scene, App.SystemLanguage, App.Platform, App.InternetReachable);
        int code = new GameWindow(options, World, App, start.Pictures, start.Content, Log)
        {
            DeveloperMode = options.Developer,
            ScreenshotFolder = options.ScreenshotFolder,
            Replay = start.Replay,
            Recorder = recorder,
            KeyRules = Game.KeyRules,
            LastPlacement = placement,
            PlacementFile = start.Remembers && game.FolderWritable ? start.PlacementFile : null,
        }.Run();
        if (recorder is not null && options.RecordPath is { } path) WriteReplay(recorder, path);
        return code;
    }

    private static void WriteReplay(ReplayRecorder recorder, string path)
    {
        try
        {
            File.WriteAllText(path, recorder.ToReplay().Format());
            Console.WriteLine($"replay: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: the replay could not be written to {path}: {e.Message}");
        }
    }

    public void Dispose()
    {
        Audio?.Dispose();
        World.Dispose();
    }
}
