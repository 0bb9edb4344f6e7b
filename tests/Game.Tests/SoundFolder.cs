namespace RoomEscape.Game.Tests;

/// <summary>
/// A temporary content folder: empty stand-in clips "se/NN.wav" and "music/NAME.wav", and stand-in
/// pictures "pictures/dial/NN.svg" (the loader only checks that they exist).
/// </summary>
public sealed class SoundFolder : IDisposable
{
    /// <summary>How many sounds the game has: content/manifest.json's.</summary>
    public static int Sounds { get; } = ContentManifest.Load().Sounds.Count;

    public SoundFolder(int effects, params string[] music)
    {
        Directory.CreateDirectory(Path.Combine(Root, "se"));
        Directory.CreateDirectory(Path.Combine(Root, "music"));
        for (int i = 0; i < effects; i++) File.WriteAllBytes(Path.Combine(Root, "se", $"{i:00}.wav"), []);
        foreach (var m in music) File.WriteAllBytes(Path.Combine(Root, "music", m + ".wav"), []);
        Directory.CreateDirectory(Path.Combine(Root, "pictures", "dial"));
        for (int i = 0; i < 12; i++) File.WriteAllBytes(Path.Combine(Root, "pictures", "dial", $"{i:00}.svg"), []);
    }

    public string Root { get; } = Directory.CreateTempSubdirectory("sounds-").FullName;

    /// <summary>The JSON array of the clip table se/00.wav .. se/(n-1).wav.</summary>
    public static string ClipTable(int n) => "[" + string.Join(", ", Enumerable.Range(0, n).Select(i => $"\"se/{i:00}.wav\"")) + "]";

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
