/*
 * Checks two parts of a release on real files. Archive.Write must pack a staged build into a zip
 * or a compressed tar with its file permissions intact and one folder at the top.
 * SplashCheck.Judge must accept a splash composed here from the shipped backdrop and logo, and
 * reject one with the logo missing, the logo moved or nothing drawn.
 */
using System.Formats.Tar;
using System.IO.Compression;
using SkiaSharp;

namespace RoomEscape.Release.Tests;

public class ArchiveTests
{
    [Theory]
    [InlineData("osx-arm64")]
    [InlineData("linux-x64")]
    public void The_archive_keeps_the_program_runnable_and_everything_under_one_folder(string rid)
    {
        if (OperatingSystem.IsWindows()) return; // the builds are made on Linux or a Mac
        using var f = new Fixture(rid);
        var made = f.Make();
        string archive = Path.Combine(f.Root, f.Target.ArchiveName("1.2.3"));
        Archive.Write(f.Stage, archive);
        // Archive entries use forward slashes, and this path is looked up among them.
        string program = Path.GetRelativePath(f.Stage, made.Program).Replace('\\', '/');

        var modes = new Dictionary<string, UnixFileMode>();
        if (archive.EndsWith(".zip"))
        {
            using var zip = ZipFile.OpenRead(archive);
            // A zip keeps the Unix mode in the upper 16 bits of the external attributes, and 0x1FF
            // keeps the nine permission bits: 0x81ED becomes 0x1ED, which is 755 in octal.
            foreach (var e in zip.Entries) modes[e.FullName] = (UnixFileMode)((e.ExternalAttributes >> 16) & 0x1FF);
        }
        else
        {
            // Tar names may begin with "./", which is trimmed to match the zip names; an entry for
            // the top folder itself then becomes empty and is skipped below.
            using var reader = new TarReader(new GZipStream(File.OpenRead(archive), CompressionMode.Decompress));
            while (reader.GetNextEntry() is { } e) modes[e.Name.TrimStart('.', '/')] = e.Mode;
        }
        Assert.All(modes.Keys.Where(k => k.Length > 0), k => Assert.StartsWith("Room Escape/", k));
        Assert.True(modes[program].HasFlag(UnixFileMode.UserExecute), $"{program} is {modes[program]}");
        // Shows that permissions are kept per file, not that everything was made executable.
        Assert.False(modes["Room Escape/README.txt"].HasFlag(UnixFileMode.UserExecute));
    }
}

/// <summary>The judgement of the Windows build's splash screenshot: the real pictures pass, a window that drew less fails.</summary>
public class SplashCheckTests
{
    private static string Content => Path.Combine(Repository.Root, "content");

    [Fact]
    public void The_splash_drawn_from_its_pictures_passes_and_one_without_its_logo_or_blank_fails()
    {
        using var backdrop = ScreenDifference.Draw(Path.Combine(Content, "pictures", "screens", "splash_backdrop.svg"), 540, 960);
        using var logo = ScreenDifference.Draw(Path.Combine(Content, "pictures", "screens", "splash_logo.svg"), 280, 280);
        // Drawn on a copy, so that the backdrop stays without a logo for its own check.
        using var whole = backdrop.Copy();
        // The middle is (270, 480); 260 units up at half scale is 130, which puts the logo's
        // centre at (270, 350), and half its 280 pixels off each gives (130, 210).
        using (var canvas = new SKCanvas(whole))
        using (var image = SKImage.FromBitmap(logo))
            canvas.DrawImage(image, 130, 210, new SKSamplingOptions(SKFilterMode.Nearest)); // the logo's place: 560 units at (0, -260) from the middle, at half scale

        var drawn = SplashCheck.Judge(whole, Content);
        Assert.True(drawn.Drawn, $"{drawn}");
        Assert.False(SplashCheck.Judge(backdrop, Content).Drawn);
        using var blank = new SKBitmap(540, 960);
        blank.Erase(SKColors.Black);
        Assert.False(SplashCheck.Judge(blank, Content).Drawn);

        // The logo a quarter of its size off its place fails too.
        using var shifted = backdrop.Copy();
        // 70 pixels is a quarter of the logo's 280, applied in both directions.
        using (var canvas = new SKCanvas(shifted))
        using (var image = SKImage.FromBitmap(logo))
            canvas.DrawImage(image, 130 + 70, 210 + 70, new SKSamplingOptions(SKFilterMode.Nearest));
        Assert.False(SplashCheck.Judge(shifted, Content).Drawn, $"{SplashCheck.Judge(shifted, Content)}");
    }
}
