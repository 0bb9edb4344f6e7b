/*
 * Finds the checkout by climbing from the test binaries' folder to the nearest folder that holds
 * RoomEscape.slnx; the content folder and the scene names hang off that root.
 */
namespace RoomEscape.Content.Tests;

/// <summary>The source checkout the tests run in: its content/ as the content command wrote it.</summary>
public static class Checkout
{
    /// <summary>
    /// Searched for once, when the class is initialised, so a failed search fails every test that
    /// uses the class.
    /// </summary>
    public static string Root { get; } = Find();

    public static string ContentFolder => Path.Combine(Root, "content");

    public static IEnumerable<string> SceneNames =>
        Directory.GetFiles(Path.Combine(ContentFolder, "scenes"), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!;

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no checkout (a folder with RoomEscape.slnx) above the tests");
    }
}
