/*
 * Drives WavDecoder with WAV files built in memory and written to a temporary folder, then with
 * the shipped sounds. Table holds the cases, Rows passes their names to the theory, and the theory
 * looks each row up again by name. Whether a row has Samples decides which outcome is demanded: an
 * exact decode or a refusal with a reason.
 */
using RoomEscape.Desktop.Audio;
using static RoomEscape.Desktop.Tests.AudioWavFile;

namespace RoomEscape.Desktop.Tests;

/// <summary>Each kind of WAV file either decodes to the samples it holds, in the form an audio stream takes, or gives one reason naming the file.</summary>
public class AudioWavDecodeTests
{
    /// <summary>A file, and either the sound it must give ("Signed16 x1 at 22050 Hz") with its samples, or words its reason must hold.</summary>
    private sealed record Row(string What, byte[] File, string Expect, byte[]? Samples = null);

    /// <summary>
    /// Five samples, 10 bytes, with both ends of the 16-bit range; the truncated row counts on that
    /// size, as cutting 4 bytes leaves the 6 its reason names.
    /// </summary>
    private static readonly byte[] Mono = Pcm16(0, 1000, -1000, short.MaxValue, short.MinValue);
    private static readonly byte[] Stereo = Pcm16(1, -1, 2, -2, 3, -3);
    private static readonly byte[] Floats = Float32(0f, 0.5f, -0.25f, 1f);

    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below Mono, Stereo and
    /// Floats, or its rows would be built from nulls. Names must be unique, since the theory finds
    /// rows with Single. In the 24-bit row each sample gains a zero low byte in front: 01 02 83
    /// becomes 00 01 02 83, which keeps sign and relative level.
    /// </summary>
    private static readonly Row[] Table =
    [
        new("PCM16 mono", Make(Mono), "Signed16 x1 at 22050 Hz", Mono),
        new("PCM16 stereo", Make(Stereo, channels: 2, rate: 44100), "Signed16 x2 at 44100 Hz", Stereo),
        new("PCM 8-bit", Make([0, 128, 255], bits: 8, rate: 8000), "Unsigned8 x1 at 8000 Hz", [0, 128, 255]),
        new("PCM 24-bit, widened to 32", Make([0x01, 0x02, 0x83, 0xff, 0xff, 0x7f], bits: 24), "Signed32 x1 at 22050 Hz",
            [0, 0x01, 0x02, 0x83, 0, 0xff, 0xff, 0x7f]),
        new("float", Make(Floats, kind: 3, bits: 32, rate: 48000), "Float32 x1 at 48000 Hz", Floats),
        new("extensible PCM", Make(Stereo, channels: 2, subFormat: PcmSubFormat), "Signed16 x2 at 22050 Hz", Stereo),
        new("extensible float", Make(Floats, bits: 32, subFormat: FloatSubFormat), "Float32 x1 at 22050 Hz", Floats),
        new("extensible MP3", Make(Mono, subFormat: Mp3SubFormat), "the extensible format's sub-format 00000055-0000-0010-8000-00aa00389b71 is not PCM or float"),
        new("extensible with a GUID of no known family", Make(Mono, subFormat: new Guid("00000001-1111-2222-3333-444455556666")), "is not PCM or float"),
        new("truncated data", Make(Mono, cut: 4), "cut short: the data chunk says 10 bytes, 6 are there"),
        new("huge data chunk size", Make(Mono, dataSize: 0xFFFFFFF0), "cut short: the data chunk says 4294967280 bytes"),
        new("data of half a frame", Make(Pcm16(1, 2, 3), channels: 2), "the data chunk's 6 bytes are not whole frames of 4 bytes"),
        new("huge format chunk size", Patched(Make(Mono), at: 16, 0x7FFFFFFF), "the format chunk says 2147483647 bytes"),
        new("wrong magic", Make(Mono, magic: "RIFX"), "not a WAV file (no RIFF/WAVE header)"),
        new("zero channels", Make(Mono, channels: 0), "0 channels"),
        new("compressed", Make(Mono, kind: 2), "format 2 is not PCM or float"),
        new("float of 64 bits", Make(new byte[16], kind: 3, bits: 64), "float samples of 64 bits"),
    ];

    /// <summary>
    /// Overwrites four bytes in place, little-endian as RIFF sizes are, and returns the same array.
    /// Offset 16 is the format chunk's size field, after the 12-byte RIFF header and the
    /// four-letter chunk name.
    /// </summary>
    private static byte[] Patched(byte[] file, int at, uint value)
    {
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(at), value);
        return file;
    }

    /// <summary>
    /// Only names go to the theory: Row is private and cannot appear in a public signature, and a
    /// name reads well in the test list.
    /// </summary>
    public static TheoryData<string> Rows => new(Table.Select(r => r.What));

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_file_decodes_to_its_samples_or_gives_one_reason(string what)
    {
        var row = Table.Single(r => r.What == what);
        using var dir = new TempFolder();
        string path = dir.File("clip.wav");
        File.WriteAllBytes(path, row.File);

        var sound = WavDecoder.Decode(path, out string? problem);

        // For a row with samples, Expect is the whole description and must match exactly; for the
        // others it is only a part the reason must contain.
        if (row.Samples is { } samples)
        {
            Assert.True(sound is not null, $"{what}: {problem}");
            Assert.Null(problem);
            Assert.Equal(row.Expect, $"{sound.Kind} x{sound.Channels} at {sound.Rate} Hz");
            Assert.Equal(samples, sound.Data);
        }
        else
        {
            Assert.Null(sound);
            Assert.NotNull(problem);
            Assert.Contains(row.Expect, problem);
            // The reason must carry the file's path and stay on a single line.
            Assert.Contains(path, problem);
            Assert.DoesNotContain('\n', problem);
        }
    }

    [Fact]
    public void Every_shipped_sound_decodes()
    {
        string audio = Path.Combine(AppContext.BaseDirectory, "content", "audio");
        var files = Directory.EnumerateFiles(audio, "*.wav", SearchOption.AllDirectories).ToList();
        // Without this, an empty folder would let the loop pass having checked nothing.
        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            var sound = WavDecoder.Decode(file, out string? problem);
            // The pattern fails on null as well as on a sound with no frames, so a file that
            // decodes to nothing is also caught.
            Assert.True(sound is { Frames: > 0 }, $"{file}: {problem}");
        }
    }
}
