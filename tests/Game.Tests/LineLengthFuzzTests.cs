/*
 * Damages copies of the game's JSON files at random and checks the lines their readers produce.
 * For each kind of file the test starts from a sound text, passes it through Mutate one to three
 * times, writes it to a temporary folder and gives it to the matching reader. Messages from the
 * log or from a caught SceneFileException are gathered and measured together. All randomness comes
 * from one seeded generator, so the order of its draws decides every mutation.
 */
using System.Text;

namespace RoomEscape.Game.Tests;

/// <summary>
/// A fuzz campaign over the JSON files the game reads (settings, the save, the comforts, a scene):
/// seeded mutations of the shipped files (bytes flipped, long runs and deep nesting put in, keys
/// repeated, cut short), each read by the game's own reader. Whatever the damage, what a player is
/// told is lines of at most 300 characters with their "error: ", and no reader throws anything but
/// its own kind of refusal. FUZZ_RUNS sets the number of mutations per kind (default 300).
/// </summary>
public sealed class LineLengthFuzzTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("line-fuzz-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Unset, unreadable, zero or negative values fall back to 300.
    /// </summary>
    private static int Runs => int.TryParse(Environment.GetEnvironmentVariable("FUZZ_RUNS"), out int n) && n > 0 ? n : 300;

    private static string Mutate(string text, Random r)
    {
        // The position may equal the length, which means appending at the end.
        int at = r.Next(text.Length + 1);
        switch (r.Next(8))
        {
            // Replaces one character, or appends when at is the end, where Math.Min keeps the
            // slice in range. The drawn values stay below the surrogate range.
            case 0: return text[..at] + new string((char)r.Next(1, 0x3000), 1) + text[Math.Min(text.Length, at + 1)..];
            case 1: return text[..at] + new string('x', r.Next(100, 20_000)) + text[at..];
            case 2: return text[..at] + new string('[', r.Next(40, 3000)) + text[at..];
            case 3:
                // Works on the empty text an earlier cut may leave: from is 0, Next(1, 1) gives 1,
                // and the Min below brings the span down to 0.
                int from = r.Next(text.Length), length = r.Next(1, Math.Min(400, text.Length - from + 1));
                return text[..at] + text.Substring(from, Math.Min(length, text.Length - from)) + text[at..]; // a span twice: keys repeated
            case 4: return text[..at];
            case 5: return text[..at] + "\"" + new string('k', r.Next(100, 5000)) + "\": " + r.Next() + "," + text[at..];
            case 6: return text[..at] + string.Concat(Enumerable.Repeat("\u202e\u0000\r\n\t", r.Next(1, 200))) + text[at..];
            default: return text[..at] + "\"" + new string('/', r.Next(100, 3000)) + "home/someone/a/very/long/path\"" + text[at..];
        }
    }

    private static string Save()
    {
        // Flags 0, 3, 6 and so on are set, so the save holds both values.
        var values = Enumerable.Range(0, 256).ToDictionary(i => Progress.FlagKey(i), i => i % 3 == 0 ? 1 : 0);
        values["gd000"] = 1;
        return Encoding.UTF8.GetString(PreferencesFormat.Write(values));
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("save")]
    [InlineData("comforts")]
    [InlineData("scene")]
    public void No_mutation_of_a_file_gives_a_line_over_300_characters(string kind)
    {
        string original = kind switch
        {
            "settings" => File.ReadAllText(Path.Combine(GameSetup.ContentDirectory, "settings.json")),
            "scene" => File.ReadAllText(Path.Combine(GameSetup.ContentDirectory, "scenes", "title.json")),
            "comforts" => "{\"largerText\": 1, \"reduceMotion\": 0}",
            _ => Save(),
        };
        // Built from the length because .NET string hash codes differ between processes.
        // "settings" gives 8 * 7919 + 33 = 63385 on every run.
        var r = new Random(kind.Length * 7919 + 33);
        int lines = 0, longest = 0;
        string worst = "";
        for (int run = 0; run < Runs; run++)
        {
            string text = original;
            for (int m = r.Next(1, 4); m > 0; m--) text = Mutate(text, r);
            var said = new List<string>();
            string path = Path.Combine(folder, kind == "comforts" ? "comforts.json" : kind == "save" ? "preferences.json" : kind + ".json");
            // Clears whatever the previous run left, so a reader meets only this run's file.
            foreach (string leftover in Directory.GetFiles(folder)) File.Delete(leftover);
            File.WriteAllText(path, text);
            var log = new LogBuffer();
            switch (kind)
            {
                case "settings": GameSettings.Load(path, log); break;
                case "scene":
                    try
                    {
                        // The parser gets the text itself and no log, so its refusal arrives as an
                        // exception; any other exception type escapes and fails the test.
                        SceneParser.Parse("title.json", text, GameSetup.Types, GameSetup.CreatePictures(), GameSetup.CreateSounds());
                    }
                    catch (SceneFileException e)
                    {
                        said.Add(e.Message);
                    }
                    break;
                default: _ = new FilePreferences(path, log); break;
            }
            said.AddRange(log.Lines.Select(l => l.Text));
            // The prefix takes 7 characters of the limit, leaving 293 for the message.
            foreach (string line in said.Select(s => "error: " + s))
            {
                lines++;
                // The longest line is only remembered here, so the figures are written before the
                // length is judged.
                if (line.Length > longest) (longest, worst) = (line.Length, line);
                Assert.DoesNotContain('\n', line);
                Assert.DoesNotMatch(@"\b[A-Z]\w*Exception\b", line);
            }
        }
        if (Environment.GetEnvironmentVariable("ROBUSTNESS_FIGURES") is { Length: > 0 } figures)
            File.AppendAllText(figures, $"line fuzz: {kind}: {Runs} mutated files, {lines} lines, the longest {longest} characters{Environment.NewLine}");
        Assert.True(longest <= PlayerLine.MaxChars, $"{kind}: a line of {longest} characters: {worst}");
        // Without this the test would pass on silence, since no lines means a longest of 0. With
        // 300 runs at least 151 lines are needed.
        Assert.True(lines > Runs / 2, $"{kind}: only {lines} lines from {Runs} mutations: the mutations did not reach the reader");
    }
}
