/*
 * Loads each listed scene in a headless game, plays the manifest's sounds by number through
 * AudioManager, and compares the files played with the manifest's clip table, order included.
 */
namespace RoomEscape.Game.Tests.Audio;

/// <summary>Every sound of content/manifest.json plays in the shipped scenes that carry the sound service.</summary>
public sealed class ManifestSoundTests
{
    private static readonly ContentManifest Manifest = ContentManifest.Load();

    public static TheoryData<string> ScenesWithSound() => new("splash", "title", "room1", "ending1", "ending2", "gdpr");

    [Theory]
    [MemberData(nameof(ScenesWithSound))]
    public void Each_sound_number_plays_its_file_and_one_past_the_last_is_told(string scene)
    {
        using var host = GameSetup.CreateHeadless();
        host.LoadScene(scene).Step();
        // Drops what the scene played while loading, so the list below holds this test's sounds
        // alone.
        host.Audio.Clear();

        foreach (var sound in Manifest.Sounds) AudioManager.Instance.PlaySE(sound.Number);
        // Numbers start at 0, so the count itself is the first invalid one.
        AudioManager.Instance.PlaySE(Manifest.Sounds.Count);

        Assert.Equal(Manifest.ClipTable, host.Audio.OneShots);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains($"sound number {Manifest.Sounds.Count} "));
        Assert.DoesNotContain(host.Log.Lines, l => l.Text.Contains("it stays silent", StringComparison.Ordinal)); // no file of the table is missing
    }
}
