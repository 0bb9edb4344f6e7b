
/*
 * Plays the start of the game on a headless host: the splash, the country question, the consent
 * dialog and the way on to the title. Start opens the splash with given stored values, Question
 * goes on to the "gdpr" scene, and Choose picks a country through the list. Two kinds of state are
 * checked against each other: GdManager's flags in memory, and the integers gd000 and gd001 in the
 * host's Preferences, which the next start reads. The last test checks the country list itself
 * against the consent labels and the flag pictures.
 */
namespace RoomEscape.Game.Tests.Screens;

/// <summary>The splash and the country question, on the game's own scenes.</summary>
public sealed class ConsentTests
{
    /// <summary>
    /// The stored values are written before the scene loads, so the splash finds them as an earlier
    /// run would have left them. With null it is a first start.
    /// </summary>
    private static HeadlessHost Start(Dictionary<string, int>? stored = null)
    {
        var host = GameSetup.CreateHeadless();
        foreach (var (k, v) in stored ?? new()) host.Preferences.SetInt(k, v);
        host.LoadScene(GameSetup.FirstScene);
        return host;
    }

    /// <summary>
    /// Null stands for nothing stored. A stored 0 still counts as unanswered, while 7 counts as
    /// answered just like 1, so the rule is "above zero".
    /// </summary>
    [Theory]
    [InlineData(null, "gdpr")]
    [InlineData(0, "gdpr")]
    [InlineData(1, "title")]
    [InlineData(7, "title")]
    public void The_splash_shows_for_2_seconds_then_cuts_to_the_question_until_it_was_answered(int? gd000, string next)
    {
        using var host = Start(gd000 is { } v ? new() { ["gd000"] = v, ["gd001"] = 1 } : null);
        Assert.Equal("splash", host.World.SceneName);

        host.Advance(1.95);
        // For null the pattern "is > 0" is false, so the flag is expected only after an answer was
        // stored. It must be set before the splash ends, as the choice of the next scene follows
        // it.
        Assert.Equal(gd000 is > 0, GdManager.Instance.flags[0]);
        while (!host.Fade().isFading) host.Step();
        // The fade begins on the first frame that reaches 2 seconds, so the time may lie slightly
        // over; the tolerance allows for that.
        Assert.Equal(2.0, host.World.Time.Time, 0.02);
        // The frame that starts the fade still shows the splash, and the next step changes the
        // scene. With no texture drawn then, the change is a cut and not a visible fade.
        Assert.Equal("splash", host.World.SceneName);
        host.Step();
        Assert.Equal(next, host.World.SceneName);
        Assert.DoesNotContain(host.World.Gui.Draws, d => d.Texture is not null);
        host.Step();
        Assert.False(host.Fade().isFading);
        Assert.Empty(host.Errors());
    }

    /// <summary>
    /// The region is set before the first scene loads, because the question picks its opening
    /// country from it. Null is a system that reports none.
    /// </summary>
    private static HeadlessHost Question(string? systemRegion = null)
    {
        var host = GameSetup.CreateHeadless();
        host.App.SystemRegion = systemRegion;
        host.LoadScene(GameSetup.FirstScene);
        host.SettleInto("gdpr");
        return host;
    }

    private static Text Kuni(HeadlessHost host) => host.Get("Question/Country/Label").GetComponent<Text>()!;

    /// <summary>Chooses a country as a player does: opens the list, drags it until the row shows, taps the row.</summary>
    private static void Choose(HeadlessHost host, string label)
    {
        // FindIndex gives -1 for a label that is not in the list, and the assertion then fails
        // with that label.
        int index = Countries.All.ToList().FindIndex(c => c.Label == label);
        Assert.True(index >= 0, label);
        host.Tap("Question/Country");
        // Rows are numbered from 0 with three digits, so " Japan", the first entry, is Row000.
        string row = $"CountryList/Viewport/Content/Row{index:000}";
        var viewport = UiGeometry.RectOf(host.Get("CountryList/Viewport"));
        for (int drags = 0; !host.CanTap(row, out _); drags++)
        {
            // Ends the search for a row that cannot be brought into view, where the loop would
            // otherwise go on without end.
            Assert.True(drags < 100, $"{label} never came into view");
            // Drag the list up to bring later rows in, down for earlier ones.
            float step = UiGeometry.RectOf(host.Get(row)).CenterY > viewport.CenterY ? -300 : 300;
            float y = viewport.CenterY;
            // The drag starts in the middle of the viewport and moves 300 units in two halves.
            // CanTap is then asked again, so the direction is chosen afresh for each drag.
            host.PointerDown(540, y).PointerMove(540, y + step / 2).PointerMove(540, y + step).PointerUp(540, y + step);
        }
        host.Tap(row);
        // Choosing a row must also close the list, or the next tap on Question/Country would not
        // be opening it.
        Assert.Null(host.World.Find("CountryList"));
    }

    [Fact]
    public void The_question_opens_on_japan_and_the_caption_follows_every_choice()
    {
        using var host = Question();
        Assert.Equal(" Japan", Kuni(host).Value);

        // The choices jump about the list: Korea is the second entry, while Zimbabwe, code ZW,
        // sorts towards the end.
        Choose(host, " Germany");
        Assert.Equal(" Germany", Kuni(host).Value);
        Choose(host, " Zimbabwe");
        Assert.Equal(" Zimbabwe", Kuni(host).Value);
        Choose(host, " Korea");
        Assert.Equal(" Korea", Kuni(host).Value);
        Assert.Empty(host.Errors());
    }

    /// <summary>
    /// The lower-case "ch" still finds Switzerland, so case does not matter. Null, an empty string
    /// and a code that is not in the list fall back to Japan.
    /// </summary>
    public static TheoryData<string?, string, bool> Regions => new()
    {
        // the region the system reports, the country chosen when the question opens, whether confirming it asks for consent
        { "DE", " Germany", true },
        { "GB", " United Kingdom of Great Britain", true },
        { "JP", " Japan", false },
        { "US", " United States of America", false },
        { "ZW", " Zimbabwe", false },
        { "ch", " Switzerland", false },
        { null, " Japan", false },
        { "XK", " Japan", false }, // a code the list does not hold
        { "", " Japan", false },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void The_question_opens_on_the_systems_region_in_view_and_confirming_it_asks_for_consent_where_it_is_needed(string? region, string label, bool consent)
    {
        using var host = Question(region);
        Assert.Equal(label, Kuni(host).Value);

        host.Tap("Question/Country");
        int index = Countries.All.ToList().FindIndex(c => c.Label == label);
        // Nothing is dragged before this check, so the list itself must open with the chosen row
        // in view.
        Assert.True(host.CanTap($"CountryList/Viewport/Content/Row{index:000}", out var why), why);
        // Escape closes the list without a choice, so Confirm below acts on the country the region
        // gave.
        host.Press(Key.Escape);
        Assert.Null(host.World.Find("CountryList"));

        host.Tap("Question/Confirm");
        Assert.Equal(consent, host.Get("GDAD").ActiveSelf);
        Assert.Equal(!consent, host.Get("TANK").ActiveSelf);
        Assert.Empty(host.Errors());
    }

    public static TheoryData<string, bool, bool> Paths => new()
    {
        // the caption, chosen in the list (or written: labels that are not in it), whether it needs consent
        { " Japan", true, false },
        { " Germany", true, true },
        { " Czech Republic", true, true },
        { " United Kingdom of Great Britain", true, true },
        { " United States of America", true, false },
        { " Switzerland", true, false },
        { "Germany", false, false },
        { " germany", false, false },
    };

    /// <summary>
    /// The labels in the list begin with a space, and the consent check needs the exact label:
    /// "Germany" and " germany" count as outside the list and are saved at once, while " Germany"
    /// opens the dialog.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void Confirming_a_country_saves_at_once_outside_the_list_and_asks_for_consent_inside_it(string label, bool inList, bool consent)
    {
        using var host = Question();
        if (inList) Choose(host, label);
        else Kuni(host).Value = label;

        host.Tap("Question/Confirm");

        // The answer is noted in memory in both cases. Where consent is needed, nothing is stored
        // and no fade starts until the dialog is answered.
        Assert.True(GdManager.Instance.flags[0]);
        Assert.Equal(consent, host.Get("GDAD").ActiveSelf);
        Assert.Equal(!consent, host.Get("TANK").ActiveSelf);
        if (consent)
        {
            Assert.Empty(host.Preferences.Values);
            Assert.False(host.Fade().isFading);
            Assert.False(host.CanTap("Question/Confirm", out _)); // the dialog lies over the question
            return;
        }
        Assert.Equal((1, 0), (host.Preferences.GetInt("gd000"), host.Preferences.GetInt("gd001")));
        Assert.Equal(2, host.Preferences.Values.Count);
        // The fade to the title takes 3 seconds, so at 2.9 the question must still be the current
        // scene.
        host.Advance(2.9);
        Assert.Equal("gdpr", host.World.SceneName);
        host.SettleInto("title");
    }

    [Fact]
    public void Yes_in_the_consent_dialog_saves_both_flags_and_goes_to_the_title()
    {
        using var host = Question();
        Choose(host, " France");
        host.Tap("Question/Confirm").Tap("GDAD/Yes");

        // The second value is what Yes adds: a country outside the consent list stores 1 and 0,
        // Yes stores 1 and 1.
        Assert.Equal((1, 1), (host.Preferences.GetInt("gd000"), host.Preferences.GetInt("gd001")));
        Assert.True(host.Get("TANK").ActiveSelf);
        Assert.True(GdManager.Instance.flags[1]);
        host.SettleInto("title");
        // Checked again in the title, because the flag has to survive the change of scene.
        Assert.True(GdManager.Instance.flags[1]);
    }

    [Fact]
    public void No_asks_to_quit_back_returns_to_the_dialog_and_quitting_saves_nothing_so_the_next_start_asks_again()
    {
        using var host = Question();
        Choose(host, " Norway");
        host.Tap("Question/Confirm").Tap("GDAD/No");
        Assert.True(host.Get("APPEND").ActiveSelf);
        // The quit question opens on top of the dialog, which stays active, so No there only has
        // to close the upper one.
        Assert.True(host.Get("GDAD").ActiveSelf);

        host.Tap("APPEND/No");
        Assert.False(host.Get("APPEND").ActiveSelf);
        Assert.True(host.CanTap("GDAD/Yes", out var why), why);

        host.Tap("GDAD/No").Tap("APPEND/Yes");
        // The headless app counts quit requests and does not end the process, so the test can go
        // on to look at the stored values.
        Assert.Equal(1, host.App.QuitRequests);
        Assert.Empty(host.Preferences.Values);

        // The second start gets a copy of what the first one stored. That is nothing, so the
        // splash leads to the question again.
        using var again = Start(new Dictionary<string, int>(host.Preferences.Values));
        again.SettleInto("gdpr");
    }

    /// <summary>
    /// German has no policy page of its own here and gets the English one.
    /// </summary>
    [Theory]
    [InlineData("ja", "PrivacyPolicyJa")]
    [InlineData("en", "PrivacyPolicyEn")]
    [InlineData("de", "PrivacyPolicyEn")]
    public void The_privacy_policy_opens_in_the_players_language(string language, string setting)
    {
        using var host = Question();
        // The language is set after the question has opened, so it must be read when the button is
        // tapped.
        host.App.SystemLanguage = language;
        // The setting is found by name through reflection, so the strings in the test data must
        // match property names of LinkSettings.
        string url = (string)typeof(LinkSettings).GetProperty(setting)!.GetValue(GameSettings.Of(host.World).Links)!;

        host.Tap("Question/Privacy");

        Assert.Equal([url], host.App.OpenedUrls);
    }

    [Fact]
    public void The_list_holds_249_countries_japan_korea_usa_taiwan_first_then_by_code_each_with_its_flag()
    {
        var all = Countries.All;
        Assert.Equal(249, all.Count);
        Assert.Equal([" Japan", " Korea", " United States of America", " Taiwan"], all.Take(4).Select(c => c.Label));
        // The first four entries stand outside the order by code; the rest must be in ordinal
        // order.
        var rest = all.Skip(4).Select(c => c.Code).ToList();
        Assert.Equal(rest.Order(StringComparer.Ordinal), rest);
        Assert.Equal(249, all.Select(c => c.Code).Distinct().Count());
        // One leading space, no second one after it, and none at the end.
        Assert.All(all, c => Assert.Matches("^ [^ ].*[^ ]$", c.Label));
        // A consent label that differs from the list in a single character could never match a
        // chosen country, and no one would be asked there.
        Assert.All(gdprSystem.ConsentCountries, label => Assert.Contains(all, c => c.Label == label));
        Assert.Equal(31, gdprSystem.ConsentCountries.Count);
        var pictures = GameSetup.CreatePictures();
        Assert.All(all, c => Assert.NotNull(pictures.TryGet(c.FlagPicture, out _)));
        // And no flag is left over without its country.
        string folder = Path.Combine(GameSetup.ContentDirectory, "pictures", "flags");
        // Comparing both sorted lists as a whole catches a country without a file as well as a
        // file without a country. File names are the codes in lower case.
        Assert.Equal(all.Select(c => c.Code.ToLowerInvariant()).Order(), Directory.GetFiles(folder, "*.svg").Select(Path.GetFileNameWithoutExtension).Order());
    }
}
