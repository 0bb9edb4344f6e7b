using RoomEscape.Desktop.Platform;
using RoomEscape.Game;

namespace RoomEscape.Desktop.Start;

/// <summary>
/// The game in a window from start to end, in its steps: the content read on a worker while SDL's
/// video starts, the game prepared on a worker while the window opens, the world made and its
/// first scene loaded, the window run, and what is kept on the way out.
/// </summary>
public static class GameStart
{
    /// <summary>Returns the exit code: 0 done, 1 the game could not start, 2 a bad --call.</summary>
    public static int Run(DesktopOptions options)
    {
        var log = PlayerLog(options.Verbose);
        UserFolders.MoveOldSave(options.DataDirectory, log);
        // Opened after the move: a data folder made first would keep the old save where it was.
        RunLog.Current = RunLog.Open(UserFolders.DataFolder(options.DataDirectory), DateTime.Now);
        foreach (var line in log.Lines) RunLog.Current.Write(line.ToString());
        if (ReadContent(options, log, out bool videoReady) is not { } start) return 1;
        if (start.Replay is { } replay) options = options with { Scene = replay.Scene, Language = replay.Language, Platform = replay.Platform };
        string scene = options.Scene ?? GameSetup.FirstScene;

        // The game's managed start (reading and checking the first scene, the settings and the
        // preferences, asking whether a network is up, and the code all that needs compiled) runs on a
        // worker while the window opens on this thread; only that worker logs meanwhile. Workers start
        // the other workers: starting a thread waits until it runs, which can keep this one 15 ms.
        var preparing = Task.Run(() => PreparedGame.Prepare(start, options, scene, log));
        var window = OpenWindow(videoReady, options, start.Placement);
        options = window.Options;
        if (preparing.GetAwaiter().GetResult() is not { } game) return 1;
        game.KeepLargerText(options);

        using var session = GameSession.Make(options, start, game, window.Ready, log);
        if (session.LoadFirstScene(scene, options) is { } failed) return failed;
        SceneReadAhead.Start(game.Scenes);
        if (!window.Ready)
        {
            Console.Error.WriteLine(GameWindow.NoWindowLine);
            return 1;
        }
        if (options.TestCrash) throw new InvalidOperationException("a crash asked for by --test-crash");
        int code = session.RunWindow(options, start, game, window.Placement, scene);
        KeepOnTheWayOut(start, game, code);
        return code;
    }

    /// <summary>
    /// The log a player sees: errors on standard error, the rest on standard output, a developer's
    /// lines only with --verbose; every line in the log file.
    /// </summary>
    private static LogBuffer PlayerLog(bool verbose) => new(line =>
    {
        RunLog.Current?.Write(line.ToString());
        if (line.Level == LogLevel.Error) Console.Error.WriteLine($"error: {line.Text}");
        else if (line.Level == LogLevel.Info || verbose) Console.WriteLine(line.Text);
    }, capacity: 1000);

    /// <summary>
    /// What opening the window does not need (finding the content, the catalogs, the replay,
    /// window.json) runs on a worker while SDL's video starts on this thread.
    /// </summary>
    private static EarlyStart? ReadContent(DesktopOptions options, ILog log, out bool videoReady)
    {
        var early = Task.Run(() => EarlyStart.Run(options, log));
        videoReady = GameWindow.StartVideo();
        return early.GetAwaiter().GetResult();
    }

    /// <summary>The window as it opened, at the place of last time; its size becomes the options' unless --size gave one.</summary>
    private sealed record OpenedWindow(bool Ready, WindowPlacement? Placement, DesktopOptions Options);

    private static OpenedWindow OpenWindow(bool videoReady, DesktopOptions options, WindowPlacement? placement)
    {
        bool ready = videoReady && GameWindow.Open(options, ref placement);
        if (placement is not null && !options.SizeGiven) options = options with { Width = placement.Width, Height = placement.Height };
        return new OpenedWindow(ready, placement, options);
    }

    /// <summary>Kept only after a run that ended well, as a phone saves on the way out; the replay was written already.</summary>
    private static void KeepOnTheWayOut(EarlyStart start, PreparedGame game, int code)
    {
        StartupClock.StartupOver(); // the warm-up waits for the first frame: should a window have drawn none, it must not be waited for in vain
        start.WarmUp.Wait();
        if (code == 0) game.Preferences.Save();
    }
}
