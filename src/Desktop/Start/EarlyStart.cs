using RoomEscape.Desktop.Pictures;
using RoomEscape.Desktop.Platform;
using RoomEscape.Game;

namespace RoomEscape.Desktop.Start;

/// <summary>
/// The first part of the start, which opening the window does not need and so runs on a worker
/// beside SDL's start: the content folder, the picture and sound catalogs, the replay, window.json.
/// </summary>
public sealed record EarlyStart(string Content, Task WarmUp, PictureCatalog Pictures, SoundCatalog Sounds, Replay? Replay,
    string PlacementFile, bool Remembers)
{
    /// <summary>The window's place of last time, or null (none, or a screenshot or replay run).</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>Null when the game cannot start, after its one line.</summary>
    public static EarlyStart? Run(DesktopOptions options, ILog log)
    {
        string content;
        try
        {
            content = GameSetup.ContentDirectory;
        }
        catch (DirectoryNotFoundException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return null;
        }
        var warmUp = PictureWarmUp.Start(UserFolders.PictureCache(), svg: PictureBaker.BesideProgram() is null);
        var pictures = GameSetup.CreatePictures(content);
        var sounds = GameSetup.CreateSounds(content); // one catalog for the scenes and the sound device: a bad file is told once
        Replay? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            try
            {
                // The recording decides the scene, the language, the platform and the network.
                replay = Replay.Load(replayPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"error: --replay: {e.Message}");
                return null;
            }
        }
        // The faces' glyphs are drawn on workers from now, while the window opens (Skia's first font costs some 100 ms).
        Text.FontLibrary.StartDrawing(Path.Combine(content, "fonts"),
            replay?.Language ?? options.Language ?? LanguageCode.OfSystem());
        // The window comes back as it was last time (--size still decides the size); a screenshot or a replay keeps to the defaults.
        bool remembers = options.ScreenshotPath is null && replay is null;
        string placementFile = WindowPlacement.PathIn(options.DataDirectory);
        return new EarlyStart(content, warmUp, pictures, sounds, replay, placementFile, remembers)
        {
            Placement = remembers ? WindowPlacement.Load(placementFile, log) : null,
        };
    }
}
