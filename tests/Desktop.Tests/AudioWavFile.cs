using System.Buffers.Binary;

namespace RoomEscape.Desktop.Tests;

/// <summary>Small WAV files built chunk by chunk, so a test can spoil exactly one part.</summary>
public static class AudioWavFile
{
    public static readonly Guid PcmSubFormat = new("00000001-0000-0010-8000-00aa00389b71");
    public static readonly Guid FloatSubFormat = new("00000003-0000-0010-8000-00aa00389b71");
    public static readonly Guid Mp3SubFormat = new("00000055-0000-0010-8000-00aa00389b71");

    /// <summary>
    /// A WAV file holding <paramref name="samples"/> as its data. <paramref name="subFormat"/> makes the
    /// format chunk the extensible one; <paramref name="dataSize"/> overrides what the data chunk says
    /// of its length, <paramref name="cut"/> drops bytes off the end.
    /// </summary>
    public static byte[] Make(byte[] samples, ushort kind = 1, ushort channels = 1, uint rate = 22050, ushort bits = 16,
        Guid? subFormat = null, uint? dataSize = null, int cut = 0, string magic = "RIFF")
    {
        bool extensible = subFormat is not null;
        var fmt = new byte[8 + (extensible ? 40 : 16)];
        "fmt "u8.CopyTo(fmt);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), (uint)(fmt.Length - 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(8), extensible ? (ushort)0xFFFE : kind);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(10), channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(12), rate);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(16), rate * channels * bits / 8u);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(20), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(22), bits);
        if (subFormat is { } guid)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), 22);
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(26), bits);
            BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(28), channels == 2 ? 3u : 4u);
            guid.TryWriteBytes(fmt.AsSpan(32));
        }
        var data = new byte[8 + samples.Length];
        "data"u8.CopyTo(data);
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(4), dataSize ?? (uint)samples.Length);
        samples.CopyTo(data, 8);
        byte[] file = [.. System.Text.Encoding.ASCII.GetBytes(magic), 0, 0, 0, 0, .. "WAVE"u8, .. fmt, .. data];
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), (uint)(file.Length - 8));
        return file[..(file.Length - cut)];
    }

    /// <summary>16-bit samples, little-endian, as a data chunk holds them.</summary>
    public static byte[] Pcm16(params short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), samples[i]);
        return bytes;
    }

    public static byte[] Float32(params float[] samples)
    {
        var bytes = new byte[samples.Length * 4];
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(4 * i), samples[i]);
        return bytes;
    }
}
