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
