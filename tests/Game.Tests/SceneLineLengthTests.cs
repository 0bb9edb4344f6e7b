/*
 * Replaces one quoted string of a shipped scene with a bad value, parses the result and checks the
 * text of whatever is reported. Both ways a problem can surface are held to the same limits: the
 * list of missing files from a scene that loads, and the message of one that is refused. Any other
 * exception type fails the test.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace RoomEscape.Game.Tests;

/// <summary>
/// Shipped scenes spoilt at random (a value made huge, full of line breaks and control
/// characters, or of the wrong kind): whatever the loader says is one short line.
/// </summary>
public class SceneLineLengthTests
{
    [Theory]
    [InlineData("title")]
    [InlineData("room1")]
    [InlineData("ending1")]
    public void Every_spoilt_scene_is_told_in_one_short_line(string scene)
    {
        string json = File.ReadAllText(Path.Combine(GameSetup.ContentDirectory, "scenes", scene + ".json"));
        // Matches every quoted string, property names included, and steps over escaped quotes.
        var values = Regex.Matches(json, "\"(?:[^\"\\\\]|\\\\.)*\"").ToList();
        var pictures = GameSetup.CreatePictures();
        var sounds = GameSetup.CreateSounds();
        // The fixed seed repeats the same spoilings on each run, so a trial number in a failure
        // can be found again.
        var random = new Random(20);
        int refused = 0;
        for (int trial = 0; trial < 60; trial++)
        {
            var at = values[random.Next(values.Count)];
            string spoilt = json[..at.Index] + Spoil(random) + json[(at.Index + at.Length)..];
            try
            {
                var def = SceneParser.Parse(scene + ".json", spoilt, GameSetup.Types, pictures, sounds);
                foreach (string missing in def.MissingFiles) AssertShort(missing, trial);
            }
            catch (SceneFileException e)
            {
                refused++;
                AssertShort(e.Message, trial);
            }
        }
        // Without this the test could pass while the damage went unnoticed by the parser.
        Assert.True(refused > 10, $"only {refused} of 60 spoilt scenes were refused: the spoiling misses");
    }

    /// <summary>
    /// The second shape puts a line break at every multiple of 7 and a null character at other
    /// multiples of 11, so i = 77 gives a line break.
    /// </summary>
    private static string Spoil(Random random) => random.Next(4) switch
    {
        0 => "\"" + new string('x', 450_000) + "\"",
        1 => "\"" + string.Concat(Enumerable.Range(0, 3000).Select(i => i % 7 == 0 ? "\\n" : i % 11 == 0 ? "\\u0000" : "é")) + "\"",
        2 => new string('9', 5000),
        _ => "[" + string.Join(", ", Enumerable.Repeat("\"" + new string('y', 2000) + "\"", 5)) + "]",
    };

    private static void AssertShort(string line, int trial)
    {
        Assert.True(line.Length <= 600, $"trial {trial}: a line of {line.Length} characters: {line[..Math.Min(200, line.Length)]}");
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\0', line);
        // The line must not show the name of a .NET exception type.
        Assert.DoesNotMatch(@"\b[A-Z]\w*Exception\b", line);
    }
}
