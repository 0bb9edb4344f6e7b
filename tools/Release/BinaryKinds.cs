using System.Buffers.Binary;

namespace RoomEscape.Release;

/// <summary>Which processors a native library or program was built for, read from its header.</summary>
public static class BinaryKinds
{
    /// <summary>The architectures in an ELF, PE or Mach-O file (several for a Mac's universal file); empty for anything else.</summary>
    public static IReadOnlySet<string> Architectures(ReadOnlySpan<byte> head)
    {
        var found = new HashSet<string>();
        if (head.Length < 64) return found;
        // ELF: e_machine at 18
        if (head[0] == 0x7F && head[1] == 'E' && head[2] == 'L' && head[3] == 'F')
        {
            Add(found, BinaryPrimitives.ReadUInt16LittleEndian(head[18..]) switch { 0x3E => "x64", 0xB7 => "arm64", _ => null });
            return found;
        }
        // PE: "MZ", the PE header's offset at 0x3C, the machine after "PE\0\0"
        if (head[0] == 'M' && head[1] == 'Z')
        {
            int pe = BinaryPrimitives.ReadInt32LittleEndian(head[0x3C..]);
            if (pe > 0 && pe + 6 <= head.Length && head.Slice(pe, 4).SequenceEqual("PE\0\0"u8))
                Add(found, BinaryPrimitives.ReadUInt16LittleEndian(head[(pe + 4)..]) switch { 0x8664 => "x64", 0xAA64 => "arm64", _ => null });
            return found;
        }
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(head);
        if (magic == 0xCAFEBABE) // universal: a big-endian table of slices
        {
            uint n = BinaryPrimitives.ReadUInt32BigEndian(head[4..]);
            for (int i = 0; i < n && 8 + 20 * i + 4 <= head.Length; i++)
                Add(found, MachCpu(BinaryPrimitives.ReadUInt32BigEndian(head[(8 + 20 * i)..])));
        }
        else if (magic == 0xCFFAEDFE) // a 64-bit Mach-O, little-endian
            Add(found, MachCpu(BinaryPrimitives.ReadUInt32LittleEndian(head[4..])));
        return found;
    }

    public static IReadOnlySet<string> Architectures(string path)
    {
        using var file = File.OpenRead(path);
        var head = new byte[4096];
        int n = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        return Architectures(head.AsSpan(0, n));
    }

    private static string? MachCpu(uint cpu) => cpu switch { 0x01000007 => "x64", 0x0100000C => "arm64", _ => null };

    private static void Add(HashSet<string> set, string? arch)
    {
        if (arch is not null) set.Add(arch);
    }
}
