using RoomEscape.Desktop;
using RoomEscape.Desktop.Pictures;
using RoomEscape.Desktop.Platform;
using RoomEscape.Game;
using RoomEscape.Game.Ads;
using RoomEscape.Game.Comforts;

// Exit codes: 0 done, 1 the game could not start (content, scene, window), 2 a bad command line.
if (OperatingSystem.IsWindows()) WindowsConsole.AttachToParent(); // --help and the log still print in a terminal
// The publish step's own mode: `--bake-pictures FOLDER` rasterises the default window's pictures into the build.
if (args is ["--bake-pictures", var bakeInto]) return PictureBaker.Bake(bakeInto, DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight);
var parsed = OptionParser.Parse(args);
if (!parsed.Ok)
{
    Console.Error.WriteLine($"error: {parsed.Error}");
    if (parsed.WithUsage) Console.Error.WriteLine(OptionParser.Usage);
    return 2;
}
var options = parsed.Options!;
if (options.Help)
{
    Console.WriteLine(OptionParser.Usage);
    return 0;
}

try
{
    return Start(options);
}
catch (Exception e)
{
    // A player never gets a stack trace nor an exception's name, only what went wrong, short; --verbose shows the rest.
    var cause = e is AggregateException a ? a.Flatten().InnerExceptions[0] : e;
    Console.Error.WriteLine($"error: the game stopped: {Excerpt.Of(cause.Message, 300)}");
    if (options.Verbose) Console.Error.WriteLine(e);
    return 1;
}
finally
{
    StartupClock.StartupOver(); // the start-up lines held for the first frame are written even when there was none
}

static int Start(DesktopOptions options)
{
    var log = new LogBuffer(static line =>
    {
        if (line.Level == LogLevel.Error) Console.Error.WriteLine($"error: {line.Text}");
        else Console.WriteLine(line.Text);
    }, capacity: 1000);
    UserFolders.MoveOldSave(options.DataDirectory, log);

    // What opening the window does not need (finding the content, the catalogs, the replay,
    // window.json) runs on a worker while SDL's video starts on this thread.
    var early = Task.Run(() => EarlyStart.Run(options, log));
    bool videoReady = GameWindow.StartVideo();
    if (early.GetAwaiter().GetResult() is not { } start) return 1;
    var (content, warmUp, pictures, sounds, replay, placementFile, remembers) = start;
    var placement = start.Placement;
    if (replay is not null) options = options with { Scene = replay.Scene, Language = replay.Language, Platform = replay.Platform };
    string scene = options.Scene ?? GameSetup.FirstScene;

    // The game's managed start (reading and checking the first scene, the settings and the
    // preferences, asking whether a network is up, and the code all that needs compiled) runs on a
    // worker while the window opens on this thread; only that worker logs meanwhile. Workers start
    // the other workers: starting a thread waits until it runs, which can keep this one 15 ms.
    var prepared = Task.Run(() =>
    {
        var scenes = GameSetup.CreateScenes(content, pictures, sounds);
        var settings = GameSettings.Load(Path.Combine(content, "settings.json"), log);
        try
        {
            scenes.Read(scene);
        }
        catch (SceneFileException e)
        {
            return (settings, scenes, e.Message, (SplitPreferences?)null, false, (NetworkReachability?)null);
        }
        var saves = new FilePreferences(UserFolders.PreferencesFile(options.DataDirectory), log);
        // A folder that cannot be written is one line now; the game still runs, and keeps no window place there either.
        bool writable = saves.CheckFolder() is null;
        var preferences = new SplitPreferences(saves, new FilePreferences(UserFolders.ComfortsFile(options.DataDirectory), log), ComfortKeys.All);
        return (settings, scenes, (string?)null, preferences, writable, new NetworkReachability());
    });
    bool windowReady = videoReady && GameWindow.Open(options, ref placement);
    if (placement is not null && !options.SizeGiven) options = options with { Width = placement.Width, Height = placement.Height };
    var (gameSettings, scenes, sceneError, preferences, folderWritable, network) = prepared.GetAwaiter().GetResult();
    if (sceneError is not null || preferences is null)
    {
        Console.Error.WriteLine($"error: {sceneError}");
        return 1;
    }
    if (options.LargerText is { } larger)
    {
        TextSize.SetLarger(preferences, larger);
        preferences.Save(); // kept at once, as the menu keeps it
    }
    var app = new DesktopAppServices(log, options.Width, options.Height, network, options.Platform, options.Language);
    if (replay is not null) app.ReachableOverride = replay.Online;
    using var world = new World(scenes, app, preferences, log, [.. EngineParts.Standard(), gameSettings, pictures]);
    // House ads in place of a phone's ads SDK.
    var ads = GameSettings.Of(world).Ads;
    var house = ads.House;
    // A recorded or replayed session takes the ads' answers on the game's own thread, so they land in the same frame every time.
    if (options.RecordPath is not null || options.ReplayPath is not null)
        house = new HouseAdSettings { FillRate = house.FillRate, ArrivalSeconds = house.ArrivalSeconds, Callbacks = "main" };
    world.Ads = HouseAdsSetup.Create(world, pictures, ads.Enabled, house);
    world.Canvas.Resize(options.Width, options.Height);

    // The sound device opens before the scene loads, so players that start on load are heard.
    // Without a window the start goes on only to say what else is wrong.
    using var audio = windowReady ? SoundDevice.Open(sounds, log) : null;
    if (audio is not null) world.Audio = audio;
    try
    {
        world.LoadSceneNow(scene);
    }
    catch (SceneFileException e)
    {
        Console.Error.WriteLine($"error: {e.Message}");
        return 1;
    }
    if (options.Verbose) StartupClock.Tell($"scene {scene} loaded");
    foreach (string call in options.Calls)
    {
        if (!OperationCalls.TryCall(world, call, out string? why))
        {
            Console.Error.WriteLine($"error: --call {call}: {why}");
            Console.Error.WriteLine(OptionParser.Usage);
            return 2;
        }
    }

    if (!windowReady)
    {
        Console.Error.WriteLine(GameWindow.NoWindowLine);
        return 1;
    }
    world.Feedback.Rules = new FeedbackRules();
    var recorder = options.RecordPath is null ? null : new ReplayRecorder(scene, app.SystemLanguage, app.Platform, app.InternetReachable);
    int code = new GameWindow(options, world, app, pictures, content, log)
    {
        DeveloperMode = options.Developer,
        ScreenshotFolder = options.ScreenshotFolder,
        Replay = replay,
        Recorder = recorder,
        KeyRules = new ComfortRules(),
        LastPlacement = placement,
        PlacementFile = remembers && folderWritable ? placementFile : null,
    }.Run();
    if (recorder is not null && options.RecordPath is { } recordPath)
    {
        try
        {
            File.WriteAllText(recordPath, recorder.ToReplay().Format());
            Console.WriteLine($"replay: {recordPath}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: the replay could not be written to {recordPath}: {e.Message}");
        }
    }
    StartupClock.StartupOver(); // the warm-up waits for the first frame: should a window have drawn none, it must not be waited for in vain
    warmUp.Wait();
    if (code == 0) preferences.Save(); // as a phone saves on the way out
    return code;
}
