/*
 * Checks that SoundFileCheck.Problem returns null for a playable WAV and otherwise a sentence
 * naming the fault and the file. Wav builds a file in memory whose parts can be spoiled one at a
 * time, Files pairs such bytes with the expected words, and the theory writes them to a temporary
 * folder because the check takes a path. Two further tests cover a path with no file and the
 * sounds in the content folder.
 */
using System.Buffers.Binary;
using RoomEscape.Desktop.Audio;

namespace RoomEscape.Desktop.Tests;

/// <summary>A sound file is judged before the sound device opens it: each kind of damage is named, and every shipped sound passes.</summary>
public class SoundFileCheckTests
{
    private static string Audio => Path.Combine(AppContext.BaseDirectory, "content", "audio");

    /// <summary>A small PCM WAV, built chunk by chunk so a row can spoil one part.</summary>
    private static byte[] Wav(ushort kind = 1, ushort channels = 1, uint rate = 22050, ushort bits = 16, int samples = 100,
        bool dataFirst = false, byte[]? extraChunk = null, int cut = 0)
    {
        // 8 bytes of chunk name and length, then the 16 bytes of a plain PCM format; the offsets
        // below count from the chunk's name.
        var fmt = new byte[24];
        "fmt "u8.CopyTo(fmt);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(8), kind);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(10), channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(12), rate);
        // Bytes per second: 22050 * 1 * 16 / 8 = 44100 with the defaults.
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(16), rate * channels * bits / 8u);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(20), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(22), bits);
        // 100 mono samples of 16 bits make 200 bytes of silence after the 8-byte chunk header.
        var data = new byte[8 + samples * channels * bits / 8];
        "data"u8.CopyTo(data);
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(4), (uint)(data.Length - 8));
        // The extra chunk goes between format and data, and is left out when the data comes first.
        byte[] body = dataFirst ? [.. data, .. fmt] : [.. fmt, .. extraChunk ?? [], .. data];
        byte[] file = [.. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8, .. body];
        // The RIFF length leaves out its own first 8 bytes: a default file of 244 bytes says 236.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), (uint)(file.Length - 8));
        // The cut comes after the lengths are written, so they still claim the whole file: a cut
        // of 50 leaves 150 bytes where the data chunk says 200.
        return file[..(file.Length - cut)];
    }

    /// <summary>
    /// A null problem marks a file that must pass. The odd chunk holds 3 bytes and a padding byte,
    /// since RIFF chunks start at even offsets; a reader that forgot the padding would look for the
    /// data chunk one byte early. The slice at 36 keeps the 12-byte file header and the 24-byte
    /// format chunk.
    /// </summary>
    public static TheoryData<string, byte[], string?> Files => new()
    {
        { "good", Wav(), null },
        { "good, with a chunk of odd length before the data", Wav(extraChunk: [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0]), null },
        { "empty", [], "is empty" },
        { "text", "this is not a sound"u8.ToArray(), "not a WAV file" },
        { "only the start of a header", "RIFF"u8.ToArray(), "too short for a WAV header" },
        { "cut short in its data", Wav(cut: 50), "cut short: the data chunk says 200 bytes, 150 are there" },
        { "cut before its data", Wav()[..36], "no data chunk" },
        { "compressed", Wav(kind: 2), "format 2 is not PCM or float" },
        { "12-bit", Wav(bits: 12), "12 bits a sample" },
        { "no channels", Wav(channels: 0), "0 channels" },
        { "a sample rate of 5", Wav(rate: 5), "a sample rate of 5" },
        { "data before format", Wav(dataFirst: true), "the data chunk comes before the format chunk" },
        { "a chunk longer than the file", Wav(extraChunk: [.. "LIST"u8, 0xff, 0xff, 0xff, 0x7f]), "a chunk says 2147483647 bytes" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_kind_of_damage_is_named_with_the_file(string what, byte[] bytes, string? problem)
    {
        using var dir = new TempFolder();
        string path = dir.File("clip.wav");
        File.WriteAllBytes(path, bytes);

        string? found = SoundFileCheck.Problem(path);

        // The reason found goes into the failure message, so a good file that is refused tells
        // why.
        if (problem is null) Assert.True(found is null, $"{what}: {found}");
        else
        {
            Assert.Contains(problem, found);
            Assert.Contains(path, found);
        }
    }

    [Fact]
    public void A_missing_file_is_told_as_missing()
    {
        using var dir = new TempFolder();
        Assert.Equal($"the file {dir.File("gone.wav")} is missing", SoundFileCheck.Problem(dir.File("gone.wav")));
    }

    /// <summary>
    /// Problem gives null for a sound that passes and OfType drops nulls, so what remains, and is
    /// shown on failure, is the list of refusals.
    /// </summary>
    [Fact]
    public void Every_shipped_sound_passes() =>
        Assert.Empty(Directory.EnumerateFiles(Audio, "*.wav", SearchOption.AllDirectories)
            .Select(SoundFileCheck.Problem).OfType<string>());
}
