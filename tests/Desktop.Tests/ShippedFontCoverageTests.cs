/*
 * Compares the characters of a language's texts with the code points its shipped font maps, and
 * lists those the font lacks. The theory runs once per language row: it reads the font's map into
 * a set, fills one list of texts, then looks up the characters of that list in the set. Collect
 * adds the scene texts by walking the JSON, and the extra text files are added after it. Fonts and
 * scenes come from the content folder beside the built tests, the extra texts from the source
 * checkout, so a run needs both.
 */
using System.Text;
using System.Text.Json;
using RoomEscape.Desktop.Text;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// Every character of every Japanese, Korean and Traditional Chinese text the game has is in the
/// font shipped for that language. When this fails, a text changed: run tools/fonts/subset-cjk.sh.
/// </summary>
public class ShippedFontCoverageTests
{
    /// <summary>
    /// The first value must match the JSON property name exactly, case included; the second picks
    /// the extra files, so "ja" reads *.ja.txt.
    /// </summary>
    public static TheoryData<string, string, string> Languages => new()
    {
        { "JapaneseText", "ja", "NotoSansCJKjp-Subset.otf" },
        { "koreanText", "ko", "NotoSansCJKkr-Subset.otf" },
        { "ChineseText", "zh-Hant", "NotoSansCJKtc-Subset.otf" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_text_of_a_language_is_covered_by_its_font(string field, string language, string fontFile)
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        var map = OpenTypeCmap.Codepoints(File.ReadAllBytes(Path.Combine(content, "fonts", fontFile))).ToHashSet();

        var texts = new List<(string Where, string Text)>();
        foreach (string scene in Directory.EnumerateFiles(Path.Combine(content, "scenes"), "*.json"))
        {
            // JsonDocument rejects comments and trailing commas by default, so without these
            // options a scene that has them would throw here.
            using var doc = JsonDocument.Parse(File.ReadAllText(scene),
                new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            Collect(doc.RootElement, field, Path.GetFileName(scene), texts);
        }
        string extra = Path.Combine(RepoRoot(), "tools", "fonts", "texts");
        foreach (string file in Directory.EnumerateFiles(extra, $"*.{language}.txt"))
            foreach (string line in File.ReadAllLines(file))
                if (!line.StartsWith('#')) texts.Add((Path.GetFileName(file), line));
        // With no texts the gap list would be empty too, and a renamed field would pass unnoticed.
        Assert.NotEmpty(texts);

        // Runes rather than chars, because a character above U+FFFF is two chars in a string but
        // one code point in the font's map. Distinct merges the equal lines that a text gives when
        // it lacks the same character twice.
        var gaps = texts
            .SelectMany(t => t.Text.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r) && !map.Contains(r.Value)).Select(r => $"{t.Where}: '{r}' in \"{t.Text}\""))
            .Distinct().ToList();
        Assert.True(gaps.Count == 0, $"{fontFile} lacks characters; run tools/fonts/subset-cjk.sh:\n{string.Join("\n", gaps)}");
    }

    private static void Collect(JsonElement e, string field, string where, List<(string, string)> texts)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in e.EnumerateObject())
            {
                // A property of the right name that holds an object or array is searched like any
                // other, so texts nested below it still count.
                if (p.Name == field && p.Value.ValueKind == JsonValueKind.String) texts.Add((where, p.Value.GetString()!));
                else Collect(p.Value, field, where, texts);
            }
        }
        else if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in e.EnumerateArray()) Collect(item, field, where, texts);
        }
    }

    // This file's own place in the checkout, wherever the tests were built.
    private static string RepoRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
