using System.Diagnostics;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// Runs the program on an X server of its own (xvfb-run -a), for tests of what other windows on
/// a shared server would disturb: which window has the keyboard focus, above all.
/// </summary>
public static class PrivateDisplay
{
    public static DesktopProcess.Result Run(string homeFolder, params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "RoomEscape.Desktop.dll");
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in (string[])["-a", "-s", "-screen 0 1280x1024x24", "dotnet", dll, .. args]) start.ArgumentList.Add(a);
        // As DesktopProcess does: never the user's own cache or preferences, and a silent sound device.
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(homeFolder, "cache");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(homeFolder, "data");
        start.Environment["HOME"] = homeFolder;
        Directory.CreateDirectory(homeFolder);
        File.WriteAllText(Path.Combine(homeFolder, ".asoundrc"), "pcm.!default { type null }\n");
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(DesktopProcess.Timeout))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"xvfb-run {Path.GetFileName(dll)} {string.Join(' ', args)} did not finish within {DesktopProcess.Timeout}");
        }
        p.WaitForExit();
        return new DesktopProcess.Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}

/// <summary>An X server of this test's own (Xvfb, 1280x1024), for a test that drives a window from outside (xdotool) while it runs.</summary>
public sealed class OwnXServer : IDisposable
{
    private readonly Process server;

    public OwnXServer()
    {
        // -displayfd: the server picks a free display and says which once it is ready.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in (string[])["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"]) start.ArgumentList.Add(a);
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        string? number = server.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb did not say which display it opened");
        Display = ":" + number!.Trim();
    }

    /// <summary>The value of DISPLAY for it, such as ":5".</summary>
    public string Display { get; }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}

