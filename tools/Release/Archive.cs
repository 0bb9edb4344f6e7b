using System.Formats.Tar;
using System.IO.Compression;

namespace RoomEscape.Release;

/// <summary>Packs a laid-out build: tar.gz for Linux, zip for Windows and macOS, keeping the programs' execute bits in both.</summary>
public static class Archive
{
    public static void Write(string stage, string archivePath)
    {
        if (File.Exists(archivePath)) File.Delete(archivePath);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(archivePath))!);
        if (archivePath.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            using var file = File.Create(archivePath);
            using var gzip = new GZipStream(file, CompressionLevel.Optimal);
            TarFile.CreateFromDirectory(stage, gzip, includeBaseDirectory: false);
            return;
        }
        using var zip = ZipFile.Open(archivePath, ZipArchiveMode.Create);
        foreach (string path in Directory.GetFiles(stage, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var entry = zip.CreateEntryFromFile(path, Path.GetRelativePath(stage, path).Replace('\\', '/'), CompressionLevel.Optimal);
            // Unzip on a Mac reads the Unix mode from the top half of the external attributes.
            int mode = OperatingSystem.IsWindows() ? 0b110_100_100 : (int)File.GetUnixFileMode(path);
            entry.ExternalAttributes = (0x8000 | mode) << 16;
        }
    }
}
