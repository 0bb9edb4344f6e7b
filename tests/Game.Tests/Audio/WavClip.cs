/*
 * Walks the chunks of a RIFF file held in memory, skipping unknown ones, until it reaches the
 * sample data. The fmt chunk must come before the data chunk because it supplies the rate and
 * proves the sample layout. Load only reads the bytes and hands them to Parse.
 */
using System.Buffers.Binary;
using System.Text;

namespace RoomEscape.Game.Tests.Audio;

/// <summary>A 16-bit PCM mono WAV file read into samples in [-1, 1). Anything else is refused with a reason.</summary>
public sealed record WavClip(int Rate, double[] Samples)
{
    public double Seconds => Samples.Length / (double)Rate;

    public static WavClip Load(string path) => Parse(File.ReadAllBytes(path));

    public static WavClip Parse(byte[] bytes)
    {
        var data = bytes.AsSpan();
        // The length test comes first so that the slices after it stay in range.
        if (data.Length < 12 || Encoding.ASCII.GetString(data[..4]) != "RIFF" || Encoding.ASCII.GetString(data[8..12]) != "WAVE")
            throw new InvalidDataException("Not a RIFF/WAVE file");
        // Null also records that no fmt chunk has been seen yet.
        int? rate = null;
        for (int at = 12; at + 8 <= data.Length;)
        {
            string id = Encoding.ASCII.GetString(data.Slice(at, 4));
            int size = BinaryPrimitives.ReadInt32LittleEndian(data[(at + 4)..]);
            if (size < 0 || at + 8 + size > data.Length) throw new InvalidDataException($"Chunk '{id}' runs past the end of the file");
            var body = data.Slice(at + 8, size);
            if (id == "fmt ")
            {
                // The fields read below reach up to byte 15 of the body.
                if (size < 16) throw new InvalidDataException("Short fmt chunk");
                int format = BinaryPrimitives.ReadInt16LittleEndian(body), channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                int bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                if (format != 1 || channels != 1 || bits != 16)
                    throw new InvalidDataException($"Expected 16-bit PCM mono, found format {format}, {channels} channels, {bits} bits");
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            }
            else if (id == "data")
            {
                if (rate is null) throw new InvalidDataException("Data chunk before fmt chunk");
                var samples = new double[size / 2];
                // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]) / 32768.0;
                return new WavClip(rate.Value, samples);
            }
            // Chunks are padded to even length: a 5-byte body at offset 12 puts the next chunk at
            // 26.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("No data chunk");
    }
}
