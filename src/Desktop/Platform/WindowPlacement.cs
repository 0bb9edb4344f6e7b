using System.Text.Json;
using System.Text.Json.Serialization;
using RoomEscape.Engine;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Where the window was and how big, and whether it was full screen, kept between runs in
/// window.json beside the preferences. The size is the window's own, not the full screen's, so
/// leaving full screen next time gives back the window the player had. A damaged file, or one
/// with sizes no window can have, is left alone with one line in the log: the window opens as
/// usual and the next clean exit writes a good file.
/// </summary>
public sealed record WindowPlacement
{
    public const string FileName = "window.json";

    public int Width { get; init; } = DesktopOptions.DefaultWidth;
    public int Height { get; init; } = DesktopOptions.DefaultHeight;

    /// <summary>The window's top-left corner on the desktop, or null when it was never known.</summary>
    public int? X { get; init; }
    public int? Y { get; init; }

    public bool FullScreen { get; init; }

    /// <summary>window.json in the folder of the preferences (--data-dir, or the usual one).</summary>
    public static string PathIn(string? dataDirectory, Func<string, string?>? env = null) =>
        Path.Combine(Path.GetDirectoryName(UserFolders.PreferencesFile(dataDirectory, env))!, FileName);

    /// <summary>The placement saved last, or null when there is none or it cannot be used.</summary>
    public static WindowPlacement? Load(string path, ILog log)
    {
        if (!File.Exists(path)) return null;
        WindowPlacement? p;
        try
        {
            p = JsonSerializer.Deserialize(File.ReadAllText(path), WindowPlacementJson.Default.WindowPlacement);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"The window's place in {path} could not be read ({e.Message}); the window opens as usual");
            return null;
        }
        if (p is null || !Fits(p.Width) || !Fits(p.Height))
        {
            log.Error($"The window's place in {path} holds no usable size; the window opens as usual");
            return null;
        }
        return p;
    }

    /// <summary>Writes the file through a temporary one, so a crash leaves the old file or the new; a failure is one line of the log.</summary>
    public void Save(string path, ILog log)
    {
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(tmp, JsonSerializer.SerializeToUtf8Bytes(this, WindowPlacementJson.Default.WindowPlacement));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The window's place could not be kept in {path}: {e.Message}");
            try { File.Delete(tmp); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
    }

    private static bool Fits(int side) => side is >= DesktopOptions.MinSide and <= DesktopOptions.MaxSide;
}

/// <summary>The placement's reader and writer, made at build time.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
