using System.Buffers.Binary;
using static RoomEscape.Desktop.Tests.AudioWavFile;

namespace RoomEscape.Desktop.Tests;

/// <summary>The game's sound in the window: the title's music reaches the device, and a music file no decoder can read is one line.</summary>
[Trait("Category", "Window")]
public class AudioWindowTests
{
    private static string Program => Path.Combine(AppContext.BaseDirectory, "RoomEscape.Desktop.dll");

    [Theory]
    [InlineData("on")]
    [InlineData("off")]
    public void The_title_music_reaches_the_device_unless_it_is_switched_off(string music)
    {
        using var home = new TempFolder();
        string mixed = home.File("mixed.raw");
        string[] args = ["--scene", "title", "--frames", "120"];
        if (music == "off") args = [.. args, "--call", "BgmManager.BgmStop"];

        // SDL's disk driver writes what the device mixed, at the pace of real time.
        var r = DesktopProcess.RunProgram(Program, home.Path, args,
            new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = mixed });

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.DoesNotContain("error:", r.Stderr);
        Assert.DoesNotContain("No sound device", r.Stdout);
        var bytes = File.ReadAllBytes(mixed);
        int samples = bytes.Length / 2, sounding = 0;
        for (int i = 0; i + 2 <= bytes.Length; i += 2)
            if (Math.Abs(BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i))) > 64) sounding++;
        Assert.True(samples > 44100, $"the device mixed only {samples} samples");
        // On, the music starts with the scene and fills most of what was mixed (16-bit samples, as the disk driver writes
        // them); off, at most what the device took in the moment between the scene's start and the call.
        if (music == "on") Assert.True(sounding > samples / 2, $"{sounding} of {samples} samples sound");
        else Assert.True(sounding <= 4096, $"{sounding} of {samples} samples sound with the music off");
    }

    [Fact]
    public void A_music_file_in_the_extensible_format_but_not_PCM_is_one_line_and_the_game_goes_on()
    {
        var title = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "audio", "music", "title.wav"));
        // The title's own samples, under an extensible header that names another codec.
        byte[] spoilt = Make(title[44..], rate: 32000, subFormat: Mp3SubFormat);
        SpoiltGame.Check(new BadInput("music WAV in the extensible format, not PCM",
            g =>
            {
                g.Delete("audio/music/title.wav"); // the copy's own folders now, no longer links to the build's
                File.WriteAllBytes(Path.Combine(g.Home, "..", "game", "content", "audio", "music", "title.wav"), spoilt);
            },
            ["--scene", "title", "--frames", "30"], 0,
            ["music/title.wav", "damaged", "the extensible format's sub-format 00000055-0000-0010-8000-00aa00389b71 is not PCM or float", "it stays silent"]));
    }
}
