using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// Opens the real window on the developer scene "langdemo" with a Japanese, Korean or Traditional
/// Chinese locale and reads its "Probe" line from the screenshot: it must be real glyphs, drawn from
/// the fonts the game ships (nothing of the machine's own). The same check on a copy of the game
/// without its CJK font must fail, or it would prove nothing.
/// </summary>
[Trait("Category", "Window")]
public class CjkTextWindowTests
{
    private const int Width = 540, Height = 960;
    private const float Scale = Width / 1080f;

    [Theory]
    [InlineData("ja_JP.UTF-8", "JapaneseText")]
    [InlineData("ko_KR.UTF-8", "koreanText")]
    [InlineData("zh_TW.UTF-8", "ChineseText")]
    public void The_probe_line_shows_real_glyphs_in_each_language(string locale, string field)
    {
        using var home = new TempFolder();
        var game = new ProgramCopy(home.File("game"));

        var (shot, result) = Shoot(game, home, locale);
        using (shot)
        {
            Assert.DoesNotContain("error:", result.Stderr);
            var probe = Probe.Read(field);
            Assert.Empty(GlyphCheck.Problems(shot, probe.Area, probe.Characters, probe.FontPixels));
        }
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void Without_its_CJK_font_the_game_says_so_once_draws_question_marks_and_the_check_catches_them(string how)
    {
        using var home = new TempFolder();
        var game = new ProgramCopy(home.File("game"));
        const string font = "NotoSansCJKjp-Subset.otf";
        if (how == "missing") File.Delete(game.FontFile(font));
        else File.WriteAllBytes(game.FontFile(font), [.. "OTTO"u8, 0, 9, 0, 0, 0, 0, 0, 0, 1, 2, 3]);

        var (shot, result) = Shoot(game, home, "ja_JP.UTF-8");
        using (shot)
        {
            Assert.Single(result.Stderr.Split('\n'), l => l.Contains(font));
            Assert.Contains("show as '?'", result.Stderr);
            var probe = Probe.Read("JapaneseText");
            Assert.NotEmpty(GlyphCheck.Problems(shot, probe.Area, probe.Characters, probe.FontPixels));
        }
    }

    private static (SKBitmap Shot, DesktopProcess.Result Result) Shoot(ProgramCopy game, TempFolder home, string locale)
    {
        string path = home.File("shot.png");
        var result = game.Run(home.File("home"), locale,
            "--scene", "langdemo", "--frames", "30", "--screenshot", path, "--size", $"{Width}x{Height}");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}");
        var shot = SKBitmap.Decode(path) ?? throw new InvalidDataException($"no readable screenshot at {path}");
        return (shot, result);
    }

    /// <summary>The probe label as the scene file places it: a root object, so its rectangle is the canvas centre plus its position.</summary>
    private sealed record Probe(SKRectI Area, int Characters, float FontPixels)
    {
        public static Probe Read(string field)
        {
            string file = Path.Combine(AppContext.BaseDirectory, "content", "scenes", "langdemo.json");
            using var doc = JsonDocument.Parse(File.ReadAllText(file),
                new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var o = doc.RootElement.GetProperty("objects").EnumerateArray().Single(e => e.GetProperty("name").GetString() == "Probe");
            float[] pos = [.. o.GetProperty("position").EnumerateArray().Select(v => v.GetSingle())];
            float[] size = [.. o.GetProperty("size").EnumerateArray().Select(v => v.GetSingle())];
            float fontSize = o.GetProperty("text").GetProperty("fontSize").GetSingle();
            string text = o.GetProperty("behaviours")[0].GetProperty("fields").GetProperty(field).GetString()!;
            Assert.DoesNotContain(' ', text); // the cells are one em each
            float cx = Width / 2f + pos[0] * Scale, cy = Height / 2f + pos[1] * Scale;
            var area = SKRectI.Round(new SKRect(cx - size[0] * Scale / 2, cy - size[1] * Scale / 2, cx + size[0] * Scale / 2, cy + size[1] * Scale / 2));
            return new Probe(area, new StringInfo(text).LengthInTextElements, fontSize * Scale);
        }
    }
}
