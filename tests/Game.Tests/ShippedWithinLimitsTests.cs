/*
 * Pairs each shipped scene file and settings.json with its own byte limit, then checks the raw
 * text for size, nesting depth and repeated keys.
 */
using System.Text.Json;

namespace RoomEscape.Game.Tests;

/// <summary>The shipped scenes and settings stay well inside the limits every such file is held to: a quarter of the size, half the depth.</summary>
public sealed class ShippedWithinLimitsTests
{
    private static int Depth(string json)
    {
        // Comments and trailing commas would otherwise make the reader throw. In {"a":[1]} the
        // number is read at depth 2, so the result is 2.
        var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(json), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        int deepest = 0;
        while (reader.Read()) deepest = Math.Max(deepest, reader.CurrentDepth);
        return deepest;
    }

    [Fact]
    public void Every_shipped_scene_and_the_settings_are_a_quarter_of_their_size_limit_and_half_the_depth_at_most()
    {
        var files = Directory.GetFiles(Path.Combine(GameSetup.ContentDirectory, "scenes"), "*.json").Select(f => (f, BoundedFile.SceneBytes))
            .Append((Path.Combine(GameSetup.ContentDirectory, "settings.json"), BoundedFile.SettingsBytes)).ToList();
        // Guards against an empty or wrong folder, where the loop would pass with almost nothing
        // checked.
        Assert.True(files.Count > 5);
        foreach (var (file, limit) in files)
        {
            string json = File.ReadAllText(file);
            Assert.True(new FileInfo(file).Length * 4 <= limit, $"{file}: {new FileInfo(file).Length} bytes");
            Assert.True(Depth(json) * 2 <= JsonCheck.MaxDepth, $"{file}: {Depth(json)} deep");
            Assert.Empty(JsonCheck.RepeatedKeys(json));
        }
    }
}
