/*
 * Runs a spoilt copy of the game once per table row and checks what a player would be told. Each
 * test class feeds its row names to a theory, looks the row up again by name and hands it to
 * SpoiltGame.Check. Check makes a temporary folder with a home and a game copy in it, lets the
 * row's Spoil action damage one or the other, and only then starts the game. It judges exit code
 * and output, then calls back the caller while the home folder still exists. The copy's content
 * begins as links to the build, so content changes must go through Own, which swaps links for real
 * files first.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// One bad input: how a copy of the game is spoilt, the command line, and what must come of it.
/// Every row must give exactly one error line naming the file or option and what is wrong, never a
/// stack trace, and either go on (exit 0) or stop with a non-zero exit code.
/// </summary>
public sealed record BadInput(string What, Action<SpoiltGame> Spoil, string[] Args, int Exit, string[] Said);

/// <summary>The table's rows that stop before any window opens: no display needed.</summary>
public class BadFileTests
{
    private static readonly BadInput[] Table =
    [
        new BadInput("damaged scene file", g => g.Write("scenes/splash.json", "{\"objects\": [ {\"name\": \"A\",, } ]}"),
            [], 1, ["splash.json", "not valid JSON at line 1"]),
        new BadInput("missing scene file", g => g.Delete("scenes/splash.json"),
            [], 1, ["splash.json", "the scene file cannot be read"]),
        new BadInput("scene naming an unknown behaviour", g => g.Edit("scenes/splash.json", s => s.Replace("\"class\": \"splashMove\"", "\"class\": \"splashMoov\"")),
            [], 1, ["splash.json", "unknown behaviour class \"splashMoov\""]),
        new BadInput("scene that empties the flag store", g => g.Edit("scenes/splash.json", s => s.Replace("\"class\": \"FlagManager\"}", "\"class\": \"FlagManager\", \"fields\": {\"flags\": []}}")),
            [], 1, ["splash.json", "FlagManager.flags: needs exactly 256 elements, has 0"]),
        new BadInput("scene with a 450 KB value", g => g.Edit("scenes/splash.json", s => s.Replace("\"class\": \"splashMove\"", "\"class\": \"" + new string('x', 450_000) + "\"")),
            [], 1, ["splash.json", "unknown behaviour class", "(450000 characters)"]),
        new BadInput("scene with a key written twice", g => g.Edit("scenes/splash.json", s => s.Replace("\"class\": \"splashMove\"", "\"class\": \"splashMove\", \"class\": \"splashMove\"")),
            [], 1, ["splash.json", "the key \"objects.behaviours.class\" is written twice", "the scene is refused"]),
        new BadInput("scene nested too deep", g => g.Edit("scenes/splash.json", s => s.Replace("\"objects\": [", "\"objects\": [" + string.Concat(Enumerable.Repeat("[", 70)) + string.Concat(Enumerable.Repeat("]", 70)) + ",")),
            [], 1, ["splash.json", "nests deeper than 48 levels"]),
        new BadInput("scene file of 20 MB", g => g.Edit("scenes/splash.json", s => s + new string(' ', 20 * 1024 * 1024)),
            [], 1, ["splash.json", "the scene file is refused: it is 20 MB, more than the 4 MB such a file may be"]),
        new BadInput("unknown command-line option", _ => { }, ["--fly"], 2, ["unknown option --fly"]),
        new BadInput("bad value of an option", _ => { }, ["--size", "5x5"], 2, ["--size", "\"5x5\""]),
        new BadInput("damaged replay file", g => g.WriteOutside("bug.replay", "# room escape replay 1\nscene room1\nframes\n0.016 jump\n"),
            ["--replay", "{home}/bug.replay"], 1, ["bug.replay", "line 4", "unknown word \"jump\""]),
        new BadInput("replay that repeats a frame two billion times", g => g.WriteOutside("bug.replay", "# room escape replay 1\nscene room1\nframes\n0.016666668 x2147483647\n"),
            ["--replay", "{home}/bug.replay"], 1, ["bug.replay", "line 4", "more than 1000000 frames"]),
        new BadInput("replay with a NUL in its scene name", g => g.WriteOutside("bug.replay", "# room escape replay 1\nscene room\u00001\nframes\n0.016\n"),
            ["--replay", "{home}/bug.replay"], 1, ["bug.replay", "line 2", "is not a scene name"]),
    ];

    /// <summary>
    /// Hands xunit the names alone, since a row holds a delegate, which xunit cannot serialize. A
    /// plain string gives each row a test case of its own with a readable name.
    /// </summary>
    public static TheoryData<string> Rows => new(Table.Select(r => r.What));

    /// <summary>
    /// Single throws if two rows share a name, so a duplicate fails its cases instead of hiding a
    /// row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_bad_input_gives_one_clear_line_and_the_right_exit(string what) => SpoiltGame.Check(Table.Single(r => r.What == what));
}

/// <summary>The table's rows with which the game goes on: they need the window (CI runs them under Xvfb).</summary>
[Trait("Category", "Window")]
public class BadFileWindowTests
{
    /// <summary>
    /// Check replaces {home} with the run's real home folder. The file name must stay the same as
    /// the one the window test opens afterwards, shot.png.
    /// </summary>
    private const string Shot = "{home}/shot.png";

    /// <summary>
    /// Each row here expects exit 0: the fault costs one error line and the run still ends normally
    /// after its --frames count. A row that passes --screenshot is also searched for the
    /// placeholder's magenta, so give that option only to rows whose spoilt picture should fill a
    /// good part of the screen.
    /// </summary>
    private static readonly BadInput[] Table =
    [
        new BadInput("missing picture", g => g.Delete("pictures/screens/splash_backdrop.svg"),
            ["--frames", "5", "--screenshot", Shot], 0, ["splash.json", "screens/splash_backdrop.svg", "there is no picture", "a placeholder is drawn instead"]),
        new BadInput("damaged picture", g => g.Edit("pictures/screens/title.svg", s => s[..(s.Length / 3)]),
            ["--scene", "title", "--frames", "5", "--screenshot", Shot], 0, ["screens/title.svg", "cannot be drawn", "a placeholder is drawn instead"]),
        new BadInput("picture that refers to a file outside itself", g => g.Edit("pictures/screens/title.svg", s => s.Replace("</svg>", "<image href='file:///etc/passwd' width='9' height='9'/></svg>")),
            ["--scene", "title", "--frames", "5", "--screenshot", Shot], 0, ["screens/title.svg", "cannot be drawn", "file:///etc/passwd", "a placeholder is drawn instead"]),
        new BadInput("missing sound", g => g.Delete("audio/music/title.wav"),
            ["--scene", "title", "--frames", "30"], 0, ["music/title.wav", "there is no sound", "it stays silent"]),
        new BadInput("damaged sound", g => g.Cut("audio/se/se02.wav", 2000),
            ["--scene", "title", "--call", "MovesTitle.NewScene", "--frames", "30"], 0, ["se/se02.wav", "damaged", "cut short", "it stays silent"]),
        new BadInput("missing font", g => g.Delete("fonts/NotoSans-Regular.ttf"),
            ["--scene", "title", "--frames", "10"], 0, ["NotoSans-Regular.ttf", "is missing", "built-in font"]),
        new BadInput("damaged font", g => g.Cut("fonts/NotoSans-Regular.ttf", 100),
            ["--scene", "title", "--frames", "10"], 0, ["NotoSans-Regular.ttf", "cannot be used", "built-in font"]),
        new BadInput("damaged CJK font", g => g.Cut("fonts/NotoSansCJKjp-Subset.otf", 100),
            ["--lang", "ja", "--scene", "title", "--frames", "10"], 0, ["NotoSansCJKjp-Subset.otf", "cannot be used", "Japanese texts use the Latin font"]),
        new BadInput("font whose glyph outlines are gone", g => g.ZeroTable("fonts/NotoSans-Regular.ttf", "loca"),
            ["--scene", "title", "--frames", "10"], 0, ["NotoSans-Regular.ttf", "glyphs have no outline", "built-in font"]),
        new BadInput("settings file with a wrong value", g => g.Edit("settings.json", s => s.Replace("\"videoAdTestMode\": false", "\"videoAdTestMode\": \"yes\"")),
            ["--scene", "title", "--frames", "10"], 0, ["settings.json", "videoAdTestMode", "links and ads are off"]),
        new BadInput("link that is not http or https", g => g.Edit("settings.json", s => s.Replace("\"forum\": \"https://example.com/room-escape/forum\"", "\"forum\": \"file:///etc/passwd\"")),
            ["--scene", "title", "--frames", "10"], 0, ["settings.json", "Forum", "file:///etc/passwd", "not a web address"]),
        new BadInput("settings file without links or ads", g => g.Write("settings.json", "{}"),
            ["--scene", "title", "--frames", "10"], 0, ["settings.json", "no \"links\"", "no \"ads\"", "links off, ads as shipped"]),
        new BadInput("settings file with a null link", g => g.Edit("settings.json", s => s.Replace("\"forum\": \"https://example.com/room-escape/forum\"", "\"forum\": null")),
            ["--scene", "title", "--frames", "10"], 0, ["settings.json", "\"links.forum\" is null", "links off"]),
        new BadInput("link with a line break in it", g => g.Edit("settings.json", s => s.Replace("\"forum\": \"https://example.com/room-escape/forum\"", "\"forum\": \"https://example.com/f\\r\\nX: y\"")),
            ["--scene", "title", "--frames", "10"], 0, ["settings.json", "Forum", "https://example.com/f\\r\\nX: y", "not a web address"]),
        new BadInput("damaged preferences file", g => g.WriteOutside("data/room-escape/preferences.json", "{\"flag001\": 1,"),
            ["--scene", "title", "--frames", "10"], 0, ["preferences.json", "could not be read", "kept beside it as preferences.json.damaged"]),
        new BadInput("save with one damaged byte in a key", g => g.WriteOutside("data/room-escape/preferences.json", [.. "{\"flag108\": 1, \"flag1"u8, 0xff, .. "9\": 1}"u8]),
            ["--scene", "title", "--frames", "10"], 0, ["preferences.json", "not UTF-8", "kept beside it as preferences.json.damaged"]),
        new BadInput("save whose values do not match their checksum", g => g.WriteOutside("data/room-escape/preferences.json",
                "{\"values\": {\"flag109\": 0}, \"checksum\": \"sha256:0000000000000000000000000000000000000000000000000000000000000000\"}"),
            ["--scene", "title", "--frames", "10"], 0, ["preferences.json", "do not match their checksum", "kept beside it as preferences.json.damaged"]),
        new BadInput("settings file with a key written twice", g => g.Edit("settings.json", s => s.Replace("\"topBannerUnit\": \"house-banner-top\",", "\"topBannerUnit\": \"house-banner-top\", \"topBannerUnit\": \"x\",")),
            ["--scene", "title", "--frames", "10"], 0, ["settings.json", "\"ads.topBannerUnit\" written twice", "it takes its default (links off, ads as shipped)"]),
        new BadInput("save with a key written twice", g => g.WriteOutside("data/room-escape/preferences.json", "{\"flag001\": 1, \"flag001\": 0}"),
            ["--scene", "title", "--frames", "10"], 0, ["preferences.json", "the key \"flag001\" is written twice", "kept beside it as preferences.json.damaged"]),
        new BadInput("comforts file with a key written twice", g => g.WriteOutside("data/room-escape/comforts.json", "{\"largerText\": 1, \"largerText\": 0}"),
            ["--scene", "title", "--frames", "10"], 0, ["comforts.json", "the key \"largerText\" is written twice", "kept beside it as comforts.json.damaged"]),
        new BadInput("window.json with a key written twice", g => g.WriteOutside("data/room-escape/window.json", "{\"width\": 720, \"height\": 1280, \"width\": 500}"),
            ["--scene", "title", "--frames", "10"], 0, ["window.json", "the key \"width\" is written twice", "the window opens as usual"]),
        new BadInput("save from a newer version of the game", g => g.WriteOutside("data/room-escape/preferences.json", "{\"format\": 9, \"values\": {}, \"checksum\": \"\"}"),
            ["--scene", "title", "--frames", "10"], 0, ["preferences.json", "written by a newer version of the game (format 9", "kept beside it as preferences.json.newer"]),
        new BadInput("save of 20 MB", g => g.WriteOutside("data/room-escape/preferences.json", "{" + new string(' ', 20 * 1024 * 1024) + "}"),
            ["--scene", "title", "--frames", "10"], 0, ["preferences.json", "it is 20 MB, more than the 1 MB such a file may be", "kept beside it as preferences.json.damaged"]),
        new BadInput("picture of 500,000 rectangles", g => g.Edit("pictures/screens/title.svg", s => s.Replace("</svg>", string.Concat(Enumerable.Repeat("<rect/>", 500_000)) + "</svg>")),
            ["--scene", "title", "--frames", "5"], 0, ["screens/title.svg", "more than 20000 elements", "a placeholder is drawn instead"]),
        new BadInput("data folder another copy of the game is using", g => g.HoldDataFolder("data/room-escape"),
            ["--scene", "title", "--frames", "10"], 0, ["Another copy of the game is running on", "this one runs without saving"]),
        new BadInput("data folder that cannot be made", g => g.WriteOutside("blocked", "a file where the data folder's parent should be"),
            ["--scene", "title", "--frames", "10", "--data-dir", "{home}/blocked/data"], 0, ["blocked/data", "cannot be made", "saving will fail"]),
    ];

    /// <summary>
    /// Evaluated when xunit asks for it, after the static Table has been filled.
    /// </summary>
    public static TheoryData<string> Rows => new(Table.Select(r => r.What));

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_bad_input_gives_one_clear_line_and_the_game_goes_on(string what)
    {
        var row = Table.Single(r => r.What == what);
        // The callback runs once Check's own assertions have passed and before the temporary
        // folder is deleted, the only time the screenshot can be read.
        SpoiltGame.Check(row, home =>
        {
            if (row.Args.Contains("--screenshot")) AssertPlaceholderShown(Path.Combine(home, "shot.png"));
        });
    }

    /// <summary>
    /// Decode gives null for an image it cannot read; that becomes an exception naming the path, so
    /// a screenshot that was not written properly is not mistaken for one without magenta.
    /// </summary>
    private static void AssertPlaceholderShown(string path)
    {
        // The stand-in is there to see: a good share of the screen is its magenta.
        using var shot = SKBitmap.Decode(path) ?? throw new InvalidDataException($"no screenshot at {path}");
        // Looks at every fourth pixel in both directions, a sixteenth of the image. The inner
        // loop's step counts each sample in all, whether it matches or not.
        int magenta = 0, all = 0;
        for (int y = 0; y < shot.Height; y += 4)
            for (int x = 0; x < shot.Width; x += 4, all++)
                if (shot.GetPixel(x, y) is { Red: > 240, Green: < 16, Blue: > 240 }) magenta++;
        // More than a twentieth of the samples must match. A 540x960 shot gives 135 x 240 = 32400
        // samples, so at least 1621 have to be magenta. The colour test leaves some slack around
        // pure magenta.
        Assert.True(magenta > all / 20, $"{magenta} of {all} sampled pixels are the placeholder's magenta");
    }
}

/// <summary>A copy of the built game whose content a test may spoil, with a home folder of its own.</summary>
public sealed partial class SpoiltGame
{
    private readonly ProgramCopy copy;

    /// <summary>
    /// Home and game are siblings in the one temporary folder. AudioWindowTests reaches the copy's
    /// content as Home/../game/content, so renaming or moving either folder breaks that test.
    /// </summary>
    private SpoiltGame(string folder)
    {
        Home = Path.Combine(folder, "home");
        Directory.CreateDirectory(Home);
        copy = new ProgramCopy(Path.Combine(folder, "game"));
    }

    public string Home { get; }

    private string Content => Path.Combine(copy.Folder, "content");

    /// <summary>A content file of the copy's own, no longer the build's (its folders were links).</summary>
    private string Own(string relative)
    {
        // Walks down from the content folder and makes each linked step real before going deeper;
        // otherwise a write to the final path would pass through a folder link and change the
        // build's own files. For audio/music/title.wav, a linked audio becomes a real folder whose
        // entries are links, then music likewise, and last title.wav becomes a true copy.
        string[] parts = relative.Split('/');
        string at = Content;
        foreach (string part in parts)
        {
            at = Path.Combine(at, part);
            var info = new FileInfo(at);
            // LinkTarget is null for an ordinary file or folder, so steps already made real are
            // passed over. That makes repeated calls for the same path harmless: an earlier change
            // is not overwritten by a fresh copy.
            if (info.LinkTarget is not { } target) continue;
            // A relative link target counts from the folder that holds the link, not from the
            // test's working directory.
            string real = Path.GetFullPath(target, Path.GetDirectoryName(at)!);
            if (Directory.Exists(real))
            {
                // Deleting a link removes the link only, and the build's folder behind it keeps
                // its contents.
                Directory.Delete(at);
                CopyFolder(real, at);
            }
            else
            {
                // The link has to go first, because File.Copy without its overwrite flag throws
                // when the destination exists.
                File.Delete(at);
                File.Copy(real, at);
            }
        }
        return at;
    }

    /// <summary>
    /// Makes one level only: the folder is real, its entries are links to the originals. Deeper
    /// levels remain shared with the build until Own reaches them, which avoids copying all the
    /// content for one changed file.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from)) File.CreateSymbolicLink(Path.Combine(to, Path.GetFileName(file)), file);
        foreach (string dir in Directory.EnumerateDirectories(from)) Directory.CreateSymbolicLink(Path.Combine(to, Path.GetFileName(dir)), dir);
    }

    public void Write(string relative, string text) => File.WriteAllText(Own(relative), text);
    /// <summary>
    /// The change gets the file's whole text. Most edits are a Replace on an exact piece of the
    /// shipped file, so rewording or reformatting that file can leave a row with nothing to
    /// replace, which the assertion below reports.
    /// </summary>
    public void Edit(string relative, Func<string, string> change)
    {
        string path = Own(relative), text = File.ReadAllText(path), changed = change(text);
        Assert.NotEqual(text, changed); // a row whose edit found nothing to change would prove nothing
        File.WriteAllText(path, changed);
    }

    /// <summary>
    /// Removes the copy's file while the build keeps its own. The folders above it are real from
    /// then on, so a test may afterwards write a new file in its place directly.
    /// </summary>
    public void Delete(string relative) => File.Delete(Own(relative));
    /// <summary>
    /// Keeps the first keepBytes bytes. A file shorter than that makes the range throw, so the row
    /// fails rather than running with an undamaged file.
    /// </summary>
    public void Cut(string relative, int keepBytes) => File.WriteAllBytes(Own(relative), File.ReadAllBytes(Own(relative))[..keepBytes]);

    /// <summary>Zeroes one table of a font file, its directory entry left as it was.</summary>
    public void ZeroTable(string relative, string tag)
    {
        string path = Own(relative);
        byte[] font = File.ReadAllBytes(path);
        // The font's header holds the table count at byte 4, big-endian, and 16-byte directory
        // records follow from byte 12, so record 2 starts at 12 + 32 = 44. Each begins with its
        // four-letter tag; Single throws if the tag is absent or listed twice.
        int tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        int record = Enumerable.Range(0, tables).Select(i => 12 + 16 * i)
            .Single(r => font.AsSpan(r, 4).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag)));
        // Within a record, the table's position in the file is at byte 8 and its length at byte
        // 12. Clearing "loca" makes all glyph offsets equal, which a font reader takes as glyphs
        // without outlines, while the file still looks like a well-formed font.
        int offset = (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        int length = (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12));
        font.AsSpan(offset, length).Clear();
        File.WriteAllBytes(path, font);
    }

    /// <summary>
    /// Null unless the row holds a data folder. It is kept in a field so that the lock outlasts the
    /// Spoil action and is still held while the game runs; Check disposes it at the end.
    /// </summary>
    private FileStream? held;

    /// <summary>Holds the data folder's lock as another running copy of the game would, until the row is done.</summary>
    public void HoldDataFolder(string relativeToHome)
    {
        string folder = Path.Combine(Home, relativeToHome);
        // The game has not run yet, so the folder does not exist and must be made before a lock
        // can be held in it.
        Directory.CreateDirectory(folder);
        held = RoomEscape.Desktop.Platform.DataFolderLock.Hold(folder);
    }

    /// <summary>
    /// Writes UTF-8 without a byte order mark. The byte overload is there for content that no
    /// string could produce, such as the save with a lone 0xff in a key.
    /// </summary>
    public void WriteOutside(string relativeToHome, string text) => WriteOutside(relativeToHome, System.Text.Encoding.UTF8.GetBytes(text));

    public void WriteOutside(string relativeToHome, byte[] bytes)
    {
        string path = Path.Combine(Home, relativeToHome);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    [GeneratedRegex(@"^\s+at \S+\(", RegexOptions.Multiline)]
    private static partial Regex StackFrame();

    /// <summary>Runs one row and checks what every row must show; then the caller's own look at the home folder, before it goes.</summary>
    public static void Check(BadInput row, Action<string>? andThen = null)
    {
        using var folder = new TempFolder();
        var game = new SpoiltGame(folder.Path);
        // Must come before the run: the game reads its content, settings and saves from what the
        // action leaves behind.
        row.Spoil(game);
        string[] args = [.. row.Args.Select(a => a.Replace("{home}", game.Home))];
        var r = game.copy.Run(game.Home, "en_US.UTF-8", args);

        // A trace is looked for in both streams, since it would be wrong in either, but error
        // lines are counted in the error stream alone.
        string everything = r.Stdout + r.Stderr;
        Assert.False(StackFrame().IsMatch(everything), $"{row.What}: a stack trace:\n{everything}");
        Assert.DoesNotContain("Unhandled exception", everything);
        Assert.True(r.ExitCode == row.Exit, $"{row.What}: exit {r.ExitCode}, expected {row.Exit}:\n{r.Stderr}");
        var errors = r.Stderr.Split('\n').Where(l => l.StartsWith("error:", StringComparison.Ordinal)).ToList();
        // Fails on no error line as well as on two, and returns the only one for the checks below.
        // Other lines, such as the usage text, do not count because they lack the "error:" start.
        string line = Assert.Single(errors);
        // Bounds the line even when the bad input is huge: for the class name of 450,000
        // characters the row expects its length to be told.
        Assert.True(line.Length <= PlayerLine.MaxChars, $"{row.What}: a line of {line.Length} characters: {line}");
        Assert.DoesNotMatch(@"\b[A-Z]\w*Exception\b", line); // a player never sees a .NET exception's name
        // All the expected words must be in this same line, with matching case; their order does
        // not matter.
        foreach (string words in row.Said) Assert.Contains(words.Replace("{home}", game.Home), line);
        // A bad command line must also bring the usage text, outside the single error line.
        if (row.Exit == 2) Assert.Contains("usage: RoomEscape.Desktop", r.Stderr);
        // Reached only when the assertions above have held, so a row that fails one of them leaves
        // no figure.
        Figures.Add($"bad input: {row.What}: exit {r.ExitCode}, one line of {line.Length} characters: {line}");
        andThen?.Invoke(game.Home);
        game.held?.Dispose();
    }
}

/// <summary>Lines for the CI's closing figures (ROBUSTNESS_FIGURES names the file), when it asks for them.</summary>
public static class Figures
{
    /// <summary>
    /// Test classes may run in parallel within one process, and two appends at once could collide
    /// on the open file.
    /// </summary>
    private static readonly object Gate = new();

    public static void Add(string line)
    {
        // With the variable unset or empty nothing is written, as on an ordinary local run.
        if (Environment.GetEnvironmentVariable("ROBUSTNESS_FIGURES") is not { Length: > 0 } file) return;
        // Line breaks inside the text become spaces, so each call adds exactly one line to the
        // file.
        lock (Gate) File.AppendAllText(file, line.ReplaceLineEndings(" ") + Environment.NewLine);
    }
}
