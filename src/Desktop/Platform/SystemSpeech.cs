using System.Diagnostics;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// The system's own speech: SAPI's voice, called in the process, on Windows (<see cref="SapiSpeech"/>);
/// elsewhere the command the system ships, speech-dispatcher's <c>spd-say</c> on Linux and <c>say</c>
/// on macOS, the text one argument of an argument list, never read by a shell. A new line stops the
/// one before. Where there is no speech, one log line, and <see cref="Unavailable"/> says so to the menu's switch.
/// </summary>
public sealed class SystemSpeech : ISpeech
{
    private readonly string? command;
    private readonly SapiSpeech? sapi;
    private readonly string? noCommand;
    private readonly ILog log;
    private Process? speaking;

    public SystemSpeech(ILog log, string? platformCommand = null)
    {
        this.log = log;
        if (OperatingSystem.IsWindows() && platformCommand is null)
        {
            sapi = new SapiSpeech(log, SapiVoice.Open);
            return;
        }
        command = platformCommand ?? Find(OperatingSystem.IsMacOS() ? "say" : "spd-say");
        if (command is null)
        {
            noCommand = OperatingSystem.IsLinux() ? "no spd-say (speech-dispatcher) on this system" : "no speech command on this system";
            log.Info($"Self-voicing is not available: {noCommand}.");
        }
    }

    public string? Unavailable => sapi is null ? noCommand : sapi.Unavailable;

    /// <summary>The command found on this system, or null (on Windows, which speaks without one).</summary>
    public string? Command => command;

    /// <summary>
    /// How <paramref name="command"/> says <paramref name="text"/> in a language: one argument list,
    /// the text its own item; <paramref name="wait"/> (spd-say only) returns once it has been said.
    /// </summary>
    public static ProcessStartInfo StartInfo(string command, string text, string language, bool wait = false)
    {
        var info = new ProcessStartInfo(command) { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsMacOS())
        {
            info.ArgumentList.Add("--");
            info.ArgumentList.Add(text);
            return info;
        }
        // spd-say takes the language as an ISO code; its voices name Chinese "zh" (espeak-ng speaks Mandarin for it).
        string spd = language.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? "zh" : language;
        foreach (string a in (string[])["--cancel", "-l", spd]) info.ArgumentList.Add(a);
        if (wait) info.ArgumentList.Add("-w");
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(text);
        return info;
    }

    public void Say(string text, string language)
    {
        sapi?.Say(text, language);
        if (command is null) return;
        Stop();
        try
        {
            speaking = Process.Start(StartInfo(command, text, language));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Info($"Self-voicing could not start {command}: {e.Message}");
        }
    }

    public void Stop()
    {
        sapi?.Stop();
        var p = speaking;
        speaking = null;
        if (p is null) return;
        try
        {
            // spd-say hands the line to the speech daemon and ends: the next one's --cancel cuts it there.
            if (!p.HasExited) p.Kill();
        }
        catch (InvalidOperationException) { }
        finally { p.Dispose(); }
    }

    /// <summary>The command's full path on PATH, or null.</summary>
    private static string? Find(string name)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (string dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
