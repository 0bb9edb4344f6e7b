using System.Buffers.Binary;

namespace RoomEscape.Desktop.Audio;

/// <summary>How a WAV file's samples are stored.</summary>
public enum SampleKind { Unsigned8, Signed16, Signed24, Signed32, Float32 }

/// <summary>Where a checked WAV file keeps its sound, and in what form.</summary>
public readonly record struct WavLayout(SampleKind Kind, int Channels, int Rate, long DataStart, int DataLength)
{
    public int FrameBytes => Channels * Kind switch
    {
        SampleKind.Unsigned8 => 1,
        SampleKind.Signed16 => 2,
        SampleKind.Signed24 => 3,
        _ => 4,
    };
}

/// <summary>
/// Looks at a sound file before anything decodes it: whether it is there, and whether its WAV
/// chunks hold together (RIFF and WAVE marks, a PCM or float format, in the extensible header
/// only with the PCM or float sub-format, chunk sizes that fit the file, a data chunk of whole
/// frames that is not cut short). Only the chunk headers are read, however long the sound.
/// </summary>
public static class SoundFileCheck
{
    /// <summary>Longer than any sound the game would ship; a size past it is damage, and decoding it would only eat memory.</summary>
    public const int MaxDataBytes = 256 << 20;

    private const int MaxFormatBytes = 4096;

    // The sub-format GUID of the extensible header is the plain format code in its first two bytes and then this.
    private static ReadOnlySpan<byte> GuidTail => [0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71];

    /// <summary>Null when the file looks playable; otherwise what is wrong with it, in words.</summary>
    public static string? Problem(string path) => Inspect(path, out _);

    /// <summary>As <see cref="Problem"/>, and where the sound is when there is no problem.</summary>
    public static string? Inspect(string path, out WavLayout layout)
    {
        layout = default;
        if (!File.Exists(path)) return $"the file {path} is missing";
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.RandomAccess);
            if (file.Length == 0) return $"the file {path} is empty";
            string? why = WavProblem(file, out layout);
            return why is null ? null : $"the file {path} is damaged: {why}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file {path} cannot be read ({e.Message})";
        }
    }

    private static string? WavProblem(Stream file, out WavLayout layout)
    {
        layout = default;
        Span<byte> head = stackalloc byte[12];
        if (!ReadExactly(file, head)) return "too short for a WAV header";
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8)) return "not a WAV file (no RIFF/WAVE header)";
        WavLayout? format = null;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[40];
        while (true)
        {
            if (!ReadExactly(file, chunk)) return format is null ? "no format chunk" : "no data chunk";
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long start = file.Position;
            long remaining = file.Length - start;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size > MaxFormatBytes) return $"the format chunk says {size} bytes";
                if (size < 16 || size > remaining) return "the format chunk is cut short";
                var read = fmt[..(int)Math.Min(size, 40u)];
                if (!ReadExactly(file, read)) return "the format chunk is cut short";
                if (FormatProblem(read, out var f) is { } why) return why;
                format = f;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (format is not { } f) return "the data chunk comes before the format chunk";
                if (size == 0) return "the data chunk holds no sound";
                if (size > remaining) return $"cut short: the data chunk says {size} bytes, {remaining} are there";
                if (size > MaxDataBytes) return $"{size} bytes of sound, more than the {MaxDataBytes} a sound may have";
                if (size % f.FrameBytes != 0) return $"the data chunk's {size} bytes are not whole frames of {f.FrameBytes} bytes";
                layout = f with { DataStart = start, DataLength = (int)size };
                return null;
            }
            if (size > remaining) return $"a chunk says {size} bytes, {remaining} are left in the file";
            file.Position = start + size + (size & 1); // chunks are padded to an even length
        }
    }

    private static string? FormatProblem(ReadOnlySpan<byte> fmt, out WavLayout layout)
    {
        layout = default;
        ushort kind = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        ushort channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        ushort blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        ushort bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (kind == 0xFFFE)
        {
            // The extensible header names the real format by GUID; one that is not PCM or float is another codec's data.
            if (fmt.Length < 40 || BinaryPrimitives.ReadUInt16LittleEndian(fmt[16..]) < 22) return "the extensible format chunk is cut short";
            var guid = fmt[24..40];
            ushort sub = BinaryPrimitives.ReadUInt16LittleEndian(guid);
            if (sub is not (1 or 3) || !guid[2..].SequenceEqual(GuidTail)) return $"the extensible format's sub-format {new Guid(guid)} is not PCM or float";
            kind = sub;
        }
        if (kind is not (1 or 3)) return $"format {kind} is not PCM or float";
        if (channels is < 1 or > 8) return $"{channels} channels";
        if (rate is < 1000 or > 384000) return $"a sample rate of {rate}";
        SampleKind? sample = (kind, bits) switch
        {
            (1, 8) => SampleKind.Unsigned8,
            (1, 16) => SampleKind.Signed16,
            (1, 24) => SampleKind.Signed24,
            (1, 32) => SampleKind.Signed32,
            (3, 32) => SampleKind.Float32,
            _ => null,
        };
        if (sample is not { } s) return kind == 3 ? $"float samples of {bits} bits" : $"{bits} bits a sample";
        layout = new WavLayout(s, channels, (int)rate, 0, 0);
        if (blockAlign != layout.FrameBytes) return $"a block of {blockAlign} bytes for {channels} channels of {bits} bits";
        return null;
    }

    private static bool ReadExactly(Stream s, Span<byte> into)
    {
        try
        {
            s.ReadExactly(into);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }
}
