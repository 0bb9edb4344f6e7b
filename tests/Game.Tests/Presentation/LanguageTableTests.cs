/*
 * Checks every row of Languages.All four ways: the system tags that choose it, columns that must
 * not repeat, texts held in code, and files on disk. The per-language tests are fed only code
 * strings by Codes and look the row up again through Row, so a failing case is reported under its
 * code. English is the baseline for the text checks. Files are looked for in the content directory
 * and in the checkout that Checkout finds above the test binaries.
 */
namespace RoomEscape.Game.Tests.Presentation;

/// <summary>
/// The language table is the one list of the game's languages: each row's tags choose it, and
/// every text the code holds has its own text in each row's language, so a new row that is not
/// translated everywhere fails here, naming where.
/// </summary>
public class LanguageTableTests
{
    public static TheoryData<string> Codes() => new(Languages.All.Select(l => l.Code));

    private static Language Row(string code) => Languages.OfCode(code)!;

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_languages_code_and_its_system_tags_choose_it(string code)
    {
        var row = Row(code);
        // A row with subtag zh, script Hant and regions TW and HK would be tried with its code,
        // zh_TW, zh-Hant, zh-TW and zh-HK. A row without regions gets XX in the underscore form,
        // so its subtag alone must choose it.
        string[] tags = [row.Code, $"{row.Subtag}_{row.Regions.FirstOrDefault() ?? "XX"}",
            .. row.Script is null ? [] : new[] { $"{row.Subtag}-{row.Script}" }, .. row.Regions.Select(r => $"{row.Subtag}-{r}")];
        foreach (var tag in tags) Assert.True(SystemLanguages.Of(tag) == row.Id, $"the system tag \"{tag}\" does not choose {row.Name}");
    }

    [Fact]
    public void Codes_fields_and_fonts_are_each_one_languages()
    {
        // A value shared by two rows leaves fewer distinct values than rows, so the counts differ.
        foreach (var column in new Func<Language, string>[] { l => l.Code, l => l.TextField, l => l.SizeField, l => l.FontFile, l => l.Id.ToString() })
            Assert.Equal(Languages.All.Count, Languages.All.Select(column).Distinct().Count());
        // English is the baseline and no row: the per-language text checks would fail for it, as
        // its texts equal themselves.
        Assert.DoesNotContain(Languages.All, l => l.Id == TextLanguage.English);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_text_the_code_holds_has_its_own_text_in_the_language(string code)
    {
        var row = Row(code);
        var english = LinkNotice.Texts(Languages.English);
        var own = LinkNotice.Texts(code);
        Assert.True(own.Message != english.Message && own.Ok != english.Ok, $"src/Game/Screens/LinkNotice.cs: Texts has no {row.Name} texts");
        // Being handed the very object Creative counts as having no texts of its own, so this
        // compares references and not contents.
        Assert.True(!ReferenceEquals(HouseAdsSetup.CreativeFor(code), HouseAdsSetup.Creative), $"src/Game/Ads/HouseAdsSetup.cs: CreativeFor has no {row.Name} texts");
        foreach (var step in NextSteps.All.Concat(NextSteps.Endings))
            for (int level = 1; level <= NextStep.Levels; level++)
            {
                // A text spelt exactly like the English one counts as missing, even where the
                // words would be the same in both languages.
                var words = step.Level(level);
                Assert.True(words.In(row.Id) != words.En, $"src/Game/Hints/NextSteps.cs: \"{words.En}\" has no {row.Name} text");
            }
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_language_has_its_font_and_the_font_tools_its_text_lists(string code)
    {
        var row = Row(code);
        Assert.True(File.Exists(Path.Combine(GameSetup.ContentDirectory, "fonts", row.FontFile)), $"content/fonts/{row.FontFile} ({row.Name}) is not there");
        string texts = Path.Combine(Checkout(), "tools", "fonts", "texts");
        foreach (var list in new[] { "runtime", "samples" })
            Assert.True(File.Exists(Path.Combine(texts, $"{list}.{code}.txt")), $"tools/fonts/texts/{list}.{code}.txt ({row.Name}) is not there");
    }

    private static string Checkout()
    {
        // The tests run from a build output folder, so this climbs until a folder holds the
        // solution file. Parent is null above the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no checkout above the tests");
    }
}
