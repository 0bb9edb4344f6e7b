namespace RoomEscape.Desktop.Audio;

/// <summary>A decoded sound: interleaved little-endian samples of one kind, ready for an audio stream.</summary>
public sealed record DecodedSound(SampleKind Kind, int Channels, int Rate, byte[] Data)
{
    public int FrameBytes => new WavLayout(Kind, Channels, Rate, 0, 0).FrameBytes;

    public int Frames => Data.Length / FrameBytes;
}

/// <summary>
/// Reads the sound of a WAV file that SoundFileCheck has passed. The samples are kept as they are,
/// since audio streams take 8, 16 and 32-bit ones as they stand; 24-bit samples become 32-bit.
/// </summary>
public static class WavDecoder
{
    /// <summary>The sound, or null and what is wrong with the file, in words.</summary>
    public static DecodedSound? Decode(string path, out string? problem)
    {
        problem = SoundFileCheck.Inspect(path, out var layout);
        if (problem is not null) return null;
        byte[] data = new byte[layout.DataLength];
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            file.Position = layout.DataStart;
            file.ReadExactly(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Changed since it was checked.
            problem = e is EndOfStreamException ? $"the file {path} is damaged: cut short" : $"the file {path} cannot be read ({e.Message})";
            return null;
        }
        return layout.Kind == SampleKind.Signed24
            ? new DecodedSound(SampleKind.Signed32, layout.Channels, layout.Rate, Widen24(data))
            : new DecodedSound(layout.Kind, layout.Channels, layout.Rate, data);
    }

    private static byte[] Widen24(byte[] data)
    {
        var wide = new byte[data.Length / 3 * 4];
        for (int i = 0, o = 0; i < data.Length; i += 3, o += 4)
        {
            wide[o + 1] = data[i];
            wide[o + 2] = data[i + 1];
            wide[o + 3] = data[i + 2];
        }
        return wide;
    }
}
