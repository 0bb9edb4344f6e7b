using System.Buffers.Binary;

namespace RoomEscape.Desktop.Audio;

/// <summary>
/// Looks at a sound file before raylib opens it: whether it is there, and for a WAV file whether
/// its chunks hold together (RIFF and WAVE marks, a PCM or float format raylib plays, a data
/// chunk that is not cut short). Only the chunk headers are read, however long the sound.
/// </summary>
public static class SoundFileCheck
{
    /// <summary>Null when the file looks playable; otherwise what is wrong with it, in words.</summary>
    public static string? Problem(string path)
    {
        if (!File.Exists(path)) return $"the file {path} is missing";
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.RandomAccess);
            if (file.Length == 0) return $"the file {path} is empty";
            if (!path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return null; // other kinds are raylib's to judge
            string? why = WavProblem(file);
            return why is null ? null : $"the file {path} is damaged: {why}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file {path} cannot be read ({e.Message})";
        }
    }

    private static string? WavProblem(Stream file)
    {
        Span<byte> head = stackalloc byte[12];
        if (!ReadExactly(file, head)) return "too short for a WAV header";
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8)) return "not a WAV file (no RIFF/WAVE header)";
        bool format = false;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (true)
        {
            if (!ReadExactly(file, chunk)) return format ? "no data chunk" : "no format chunk";
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long start = file.Position;
            long remaining = file.Length - start;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || !ReadExactly(file, fmt)) return "the format chunk is cut short";
                if (FormatProblem(fmt) is { } why) return why;
                format = true;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (!format) return "the data chunk comes before the format chunk";
                if (size == 0) return "the data chunk holds no sound";
                if (size > remaining) return $"cut short: the data chunk says {size} bytes, {remaining} are there";
                return null;
            }
            if (size > remaining) return $"a chunk says {size} bytes, {remaining} are left in the file";
            file.Position = start + size + (size & 1); // chunks are padded to an even length
        }
    }

    private static string? FormatProblem(ReadOnlySpan<byte> fmt)
    {
        ushort kind = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        ushort channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        ushort bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (kind is not (1 or 3 or 0xFFFE)) return $"format {kind} is not PCM or float";
        if (channels is < 1 or > 8) return $"{channels} channels";
        if (rate is < 1000 or > 384000) return $"a sample rate of {rate}";
        if (bits is not (8 or 16 or 24 or 32)) return $"{bits} bits a sample";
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
