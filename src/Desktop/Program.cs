using RoomEscape.Desktop;
using RoomEscape.Desktop.Pictures;
using RoomEscape.Desktop.Platform;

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
if (options.ShowVersion)
{
    Console.WriteLine($"Room Escape {GameVersion.Text}");
    return 0;
}
// A fault on another thread ends the process at once: it leaves its report first.
AppDomain.CurrentDomain.UnhandledException += (_, e) =>
{
    if (e.ExceptionObject is Exception fault) Console.Error.WriteLine(Crash(fault));
};

try
{
    return GameStart.Run(options);
}
catch (Exception e)
{
    // A player never gets a stack trace nor an exception's name, only what went wrong, short; --verbose shows the rest.
    Console.Error.WriteLine(Crash(e));
    if (options.Verbose) Console.Error.WriteLine(e);
    return 1;
}
finally
{
    StartupClock.StartupOver(); // the start-up lines held for the first frame are written even when there was none
    RunLog.Current?.Dispose();
}

// The one line a player sees, saying where the report with the stack is.
string Crash(Exception e)
{
    var cause = e is AggregateException a ? a.Flatten().InnerExceptions[0] : e;
    string line = $"error: the game stopped: {Excerpt.Of(cause.Message, 300)}";
    var log = RunLog.Current ?? RunLog.Open(UserFolders.DataFolder(options.DataDirectory), DateTime.Now);
    return log.WriteCrashReport(e, line, DateTime.Now) is { } report ? $"{line} (the report is in {report})" : line;
}
