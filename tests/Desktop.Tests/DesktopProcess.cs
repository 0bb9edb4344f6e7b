using System.Diagnostics;

namespace RoomEscape.Desktop.Tests;

/// <summary>Runs the built program (the copy beside this test assembly) as a child process with its own home folders.</summary>
public static class DesktopProcess
{
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static Result Run(string homeFolder, params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "RoomEscape.Desktop.dll");
        Assert.True(File.Exists(dll), $"the program is missing: {dll}");
        return RunProgram(dll, homeFolder, args);
    }

    /// <summary>Starts the built program and leaves it running, its output redirected: for tests that act on the window while it runs.</summary>
    public static Process Start(string homeFolder, IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        Process.Start(StartInfo(Path.Combine(AppContext.BaseDirectory, "RoomEscape.Desktop.dll"), homeFolder, args, environment))!;

    /// <summary>Runs a copy of the program with its own home folders and, if given, extra environment variables.</summary>
    public static Result RunProgram(string dll, string homeFolder, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var p = Process.Start(StartInfo(dll, homeFolder, args, environment))!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"{Path.GetFileName(dll)} {string.Join(' ', args)} did not finish within {Timeout}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    private static ProcessStartInfo StartInfo(string dll, string homeFolder, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        // Never the user's own cache or preferences.
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(homeFolder, "cache");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(homeFolder, "data");
        start.Environment["HOME"] = homeFolder;
        // A silent sound device: no sound card here, and ALSA's complaints would cloud stderr.
        Directory.CreateDirectory(homeFolder);
        File.WriteAllText(Path.Combine(homeFolder, ".asoundrc"), "pcm.!default { type null }\n");
        return start;
    }
}
