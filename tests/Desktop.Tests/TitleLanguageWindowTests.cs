using System.Globalization;
using System.Numerics;
using System.Text.Json;
using RoomEscape.Game;
using SkiaSharp;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// Opens the real window on the title with its music window slid in, once per language the game
/// has texts for, and reads the window's heading and volume label from the screenshot: in Japanese,
/// Korean and Traditional Chinese they must be real glyphs of the shipped fonts (the langdemo
/// test's check), in English plain text. Set ROOM_ESCAPE_SHOTS to a folder to keep the screenshots.
/// </summary>
[Trait("Category", "Window")]
public class TitleLanguageWindowTests
{
    private const int Width = 540, Height = 960;
    private const float Scale = Width / 1080f;
    private const string Window = "Windows/BgmWindow";

    // The window slides in over 0.8 s; 90 frames at 60 a second leave it still well before the KAKUSHI caption goes.
    private const int Frames = 90;

    [Theory]
    [InlineData("en", null)]
    [InlineData("ja", "JapaneseText")]
    [InlineData("ko", "koreanText")]
    [InlineData("zh-Hant", "ChineseText")]
    public void The_title_with_its_music_window_shows_each_language_in_real_glyphs(string language, string? field)
    {
        using var home = new TempFolder();
        string shotPath = home.File("title.png");
        var result = DesktopProcess.Run(home.Path, "--scene", "title", "--lang", language, "--call", "BgmManager.OpenBgmWindow",
            "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shotPath, "--size", $"{Width}x{Height}");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}");
        Assert.DoesNotContain("error:", result.Stderr);
        Assert.DoesNotContain("show as '?'", result.Stderr);
        Keep(shotPath, language);

        using var shot = SKBitmap.Decode(shotPath) ?? throw new InvalidDataException($"no readable screenshot at {shotPath}");
        foreach (string label in new[] { "Title", "VolumeLabel" })
        {
            var probe = Probe.Read($"{Window}/{label}", field);
            var problems = GlyphCheck.Problems(shot, probe.Area, probe.Characters, probe.FontPixels);
            if (field is null) Assert.DoesNotContain("no text was drawn", problems);
            else Assert.True(problems.Count == 0, $"{language} {label} \"{probe.Text}\": {string.Join("; ", problems)}");
        }
    }

    private static void Keep(string shot, string language)
    {
        if (Environment.GetEnvironmentVariable("ROOM_ESCAPE_SHOTS") is not { Length: > 0 } folder) return;
        Directory.CreateDirectory(folder);
        File.Copy(shot, Path.Combine(folder, $"title-music-{language}.png"), overwrite: true);
    }

    /// <summary>A label of the title as the scene file places it, with its window slid in; the text is the language's own, or the English one.</summary>
    private sealed record Probe(SKRectI Area, string Text, int Characters, float FontPixels)
    {
        // Kept clear of the window's close button at its top right corner.
        private const float SideMargin = 100;

        public static Probe Read(string path, string? field)
        {
            string file = Path.Combine(AppContext.BaseDirectory, "content", "scenes", "title.json");
            using var doc = JsonDocument.Parse(File.ReadAllText(file),
                new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var centre = Vector2.Zero;
            JsonElement o = default;
            var siblings = doc.RootElement.GetProperty("objects");
            string walked = "";
            foreach (string name in path.Split('/'))
            {
                o = siblings.EnumerateArray().Single(e => e.GetProperty("name").GetString() == name);
                walked = walked.Length == 0 ? name : walked + "/" + name;
                if (walked == Window) centre += new Vector2(BgmManager.WindowShown.X, BgmManager.WindowShown.Y);
                else if (o.TryGetProperty("position", out var p)) centre += new Vector2(p[0].GetSingle(), p[1].GetSingle());
                if (o.TryGetProperty("children", out var children)) siblings = children;
            }
            var size = new Vector2(o.GetProperty("size")[0].GetSingle(), o.GetProperty("size")[1].GetSingle());
            var textNode = o.GetProperty("text");
            string text = textNode.GetProperty("value").GetString()!;
            float fontSize = textNode.GetProperty("fontSize").GetSingle();
            if (field is not null)
            {
                var fields = o.GetProperty("behaviours").EnumerateArray()
                    .Single(b => b.GetProperty("class").GetString() == nameof(TextLocalizer)).GetProperty("fields");
                text = fields.GetProperty(field).GetString()!;
                Assert.DoesNotContain(' ', text); // the check's cells are one em each
                int own = fields.TryGetProperty(field.Replace("Text", "FontSize"), out var f) ? f.GetInt32() : 0;
                if (own != 0) fontSize = own;
            }
            float cx = Width / 2f + centre.X * Scale, cy = Height / 2f + centre.Y * Scale;
            float halfW = (size.X / 2 - SideMargin) * Scale, halfH = size.Y / 2 * Scale;
            var area = SKRectI.Round(new SKRect(cx - halfW, cy - halfH, cx + halfW, cy + halfH));
            return new Probe(area, text, new StringInfo(text).LengthInTextElements, fontSize * Scale);
        }
    }
}
