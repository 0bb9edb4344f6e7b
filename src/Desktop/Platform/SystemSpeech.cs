using System.Diagnostics;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// The system's own speech, through the command each system ships: speech-dispatcher's
/// <c>spd-say</c> on Linux, <c>say</c> on macOS, SAPI through PowerShell on Windows. The text goes
/// as one argument of an argument list (on Windows in an environment variable the script reads),
/// never through a shell. A new line stops the one before. Where there is no such command, one
/// log line, and <see cref="Unavailable"/> says so to the menu's switch.
/// </summary>
public sealed class SystemSpeech : ISpeech
{
    /// <summary>The variable the Windows script reads its text from: PowerShell never parses it as code.</summary>
    public const string TextVariable = "ROOM_ESCAPE_SAY";

    private const string SapiScript =
        "Add-Type -AssemblyName System.Speech; $s = New-Object System.Speech.Synthesis.SpeechSynthesizer; " +
        "$c = [Globalization.CultureInfo]::GetCultureInfo($env:ROOM_ESCAPE_SAY_LANG); " +
        "$v = $s.GetInstalledVoices($c) | Select-Object -First 1; if ($v) { $s.SelectVoice($v.VoiceInfo.Name) }; " +
        "$s.Speak($env:ROOM_ESCAPE_SAY)";

    private readonly string? command;
    private readonly ILog log;
    private Process? speaking;

    public SystemSpeech(ILog log, string? platformCommand = null)
    {
        this.log = log;
        command = platformCommand ?? Find(OperatingSystem.IsWindows() ? "powershell.exe" : OperatingSystem.IsMacOS() ? "say" : "spd-say");
        if (command is null)
        {
            Unavailable = OperatingSystem.IsLinux() ? "no spd-say (speech-dispatcher) on this system" : "no speech command on this system";
            log.Info($"Self-voicing is not available: {Unavailable}.");
        }
    }

    public string? Unavailable { get; }

    /// <summary>The command found on this system, or null.</summary>
    public string? Command => command;

    /// <summary>
    /// How <paramref name="command"/> says <paramref name="text"/> in a language: one argument list,
    /// the text its own item; <paramref name="wait"/> (spd-say only) returns once it has been said.
    /// </summary>
    public static ProcessStartInfo StartInfo(string command, string text, string language, bool wait = false)
    {
        var info = new ProcessStartInfo(command) { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            foreach (string a in (string[])["-NoProfile", "-NonInteractive", "-Command", SapiScript]) info.ArgumentList.Add(a);
            info.Environment[TextVariable] = text;
            info.Environment[TextVariable + "_LANG"] = language;
            return info;
        }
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
