namespace RoomEscape.Engine.Platform;

/// <summary>A file larger than its kind may be: refused by its size before a byte of it is read.</summary>
public sealed class FileTooLargeException(long bytes, long limit) : IOException($"it is {Size(bytes)}, more than the {Size(limit)} such a file may be")
{
    public long Bytes { get; } = bytes;
    public long Limit { get; } = limit;

    public static string Size(long bytes) => bytes switch
    {
        >= 1024 * 1024 => $"{bytes / (1024.0 * 1024):0.#} MB",
        >= 1024 => $"{bytes / 1024.0:0.#} KB",
        _ => $"{bytes} bytes",
    };
}

/// <summary>Reads the files the game is given, each kind within its stated size (docs/robustness.md lists them).</summary>
public static class BoundedFile
{
    public const long SceneBytes = 4L * 1024 * 1024;      // the room's scene is some 160 KB
    public const long SettingsBytes = 256L * 1024;        // settings.json is some 1.3 KB
    public const long PreferencesBytes = 1024L * 1024;    // a save of 256 flags is some 7 KB
    public const long WindowBytes = 64L * 1024;           // window.json is some 80 bytes

    /// <summary>The file's bytes; <see cref="FileTooLargeException"/> (an IOException) when it is larger than <paramref name="limit"/>.</summary>
    public static byte[] ReadAllBytes(string path, long limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        long length = stream.Length;
        if (length > limit) throw new FileTooLargeException(length, limit);
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The file as UTF-8 text (a byte order mark skipped), within <paramref name="limit"/>.</summary>
    public static string ReadAllText(string path, long limit)
    {
        byte[] bytes = ReadAllBytes(path, limit);
        var span = bytes.AsSpan();
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        return System.Text.Encoding.UTF8.GetString(span);
    }
}
