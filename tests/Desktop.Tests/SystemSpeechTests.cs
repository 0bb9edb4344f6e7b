using System.Diagnostics;
using RoomEscape.Desktop.Platform;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// The system's speech on Linux, for real: speech-dispatcher with espeak-ng (which .ci/run installs)
/// says one line in each of the game's four languages, and each line comes out as sound. The test's
/// speech-dispatcher is one of its own (its own configuration and socket), playing through ALSA into
/// a file, so the sound can be measured on a machine without a sound card. Where spd-say is missing
/// the speech says it is not available instead.
/// </summary>
[Trait("Category", "Speech")]
public sealed class SystemSpeechTests
{
    public static TheoryData<string, string> Lines => new()
    {
        { "en", "Self-voicing on" },
        { "ja", "読み上げ オン" },
        { "ko", "음성 읽기 켜짐" },
        { "zh-Hant", "語音朗讀 開啟" },
    };

    [Fact]
    public void A_text_with_a_shells_characters_is_one_argument_after_the_options()
    {
        const string text = "\"; rm -rf ~ $(reboot) `x` | & > <";
        // Windows speaks in the process, without a command (SapiSpeechTests).
        if (OperatingSystem.IsWindows()) return;
        var info = SystemSpeech.StartInfo("/usr/bin/spd-say", text, "zh-Hant");
        Assert.Equal(text, info.ArgumentList[^1]);
        Assert.Equal("--", info.ArgumentList[^2]);
        Assert.False(info.UseShellExecute);
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void Speech_dispatcher_says_a_line_in_each_language_as_sound(string language, string line)
    {
        if (!OperatingSystem.IsLinux()) return;
        var log = new LogBuffer();
        var speech = new SystemSpeech(log);
        if (speech.Command is null)
        {
            // No speech-dispatcher: the switch says so, and one line says why.
            Assert.NotNull(speech.Unavailable);
            Assert.Single(log.Lines);
            return;
        }
        using var rig = new PrivateDispatcher();
        Assert.True(rig.Speaks(language, out string voices), $"the system speaks no {language}: its voices are {voices}");
        long before = rig.SoundBytes;
        var info = SystemSpeech.StartInfo(speech.Command, line, language, wait: true);
        rig.Apply(info);
        using var p = Process.Start(info)!;
        Assert.True(p.WaitForExit(60_000), "spd-say did not return");
        Assert.Equal(0, p.ExitCode);
        // A second of 16-bit mono sound at 22 kHz is 44 kB; a short line is well over a tenth of that.
        Assert.True(rig.SoundBytes - before > 4_000, $"{language}: {rig.SoundBytes - before} bytes of sound");
    }

    /// <summary>A speech-dispatcher of the test's own: the system's configuration with ALSA output into a file, under a folder of its own.</summary>
    private sealed class PrivateDispatcher : IDisposable
    {
        private readonly string root = Directory.CreateTempSubdirectory("speech").FullName;
        private string Sound => Path.Combine(root, "sound.raw");

        public PrivateDispatcher()
        {
            string config = Path.Combine(root, "config", "speech-dispatcher");
            Directory.CreateDirectory(config);
            foreach (string file in Directory.EnumerateFiles("/etc/speech-dispatcher", "*", SearchOption.AllDirectories))
            {
                string to = Path.Combine(config, Path.GetRelativePath("/etc/speech-dispatcher", file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
            string conf = Path.Combine(config, "speechd.conf");
            File.AppendAllText(conf, "\nAudioOutputMethod \"alsa\"\n");
            File.WriteAllText(Path.Combine(root, "asound.conf"),
                $"pcm.!default {{ type file slave.pcm \"null\" file \"{Sound}\" format \"raw\" }}\npcm.null {{ type null }}\n");
        }

        public void Apply(ProcessStartInfo info)
        {
            info.Environment["XDG_CONFIG_HOME"] = Path.Combine(root, "config");
            info.Environment["XDG_RUNTIME_DIR"] = root;
            info.Environment["ALSA_CONFIG_PATH"] = Path.Combine(root, "asound.conf");
            info.Environment.Remove("SPEECHD_ADDRESS");
        }

        public long SoundBytes => File.Exists(Sound) ? new FileInfo(Sound).Length : 0;

        /// <summary>Whether a voice of the output module speaks the language (spd-say -L lists them by code).</summary>
        public bool Speaks(string language, out string codes)
        {
            var info = new ProcessStartInfo("spd-say") { RedirectStandardOutput = true, UseShellExecute = false };
            info.ArgumentList.Add("-L");
            Apply(info);
            using var p = Process.Start(info)!;
            string list = p.StandardOutput.ReadToEnd();
            p.WaitForExit(30_000);
            var all = list.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1)
                .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Where(f => f.Length >= 2).Select(f => f[^2]).ToHashSet(StringComparer.OrdinalIgnoreCase);
            codes = string.Join(" ", all.Order().Take(200));
            string want = language.StartsWith("zh", StringComparison.Ordinal) ? "cmn" : language;
            return all.Any(c => c.Equals(want, StringComparison.OrdinalIgnoreCase) || c.StartsWith(want + "-", StringComparison.OrdinalIgnoreCase));
        }

        public void Dispose()
        {
            // Its speech-dispatcher leaves by itself once no client is left (its Timeout); the folder goes now.
            try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
