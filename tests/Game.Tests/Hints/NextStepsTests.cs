/*
 * Checks the step that the hint window offers, from its rule to its text on screen. One test
 * replays whole walkthroughs and asks NextSteps.For about the flags after each row, one compares
 * the translations with the font text lists in the checkout, and one loads the room and reads the
 * label. The flags are reached through FlagManager.Instance, so a room has to be loaded before
 * they are read or set.
 */
using RoomEscape.Game.Tests.Playthrough;

namespace RoomEscape.Game.Tests.Hints;

/// <summary>The hint window's next step: it only moves forward as a game is played, and every step is met on the way out.</summary>
public class NextStepsTests
{
    [Theory]
    [MemberData(nameof(WalkthroughTests.Walkthroughs), MemberType = typeof(WalkthroughTests))]
    public void Through_a_whole_game_the_hint_never_goes_back_to_a_step_already_passed(string walkthrough)
    {
        int furthest = 0;
        var shown = new HashSet<NextStep>();
        // Declared before it is built because the AfterRow callback refers to the player itself;
        // the callback runs only during Play, when the variable is set.
        RoomPlayer player = null!;
        player = new RoomPlayer
        {
            AfterRow = row =>
            {
                // Rows played outside the room are skipped.
                if (!player.InRoom) return;
                var step = NextSteps.For(FlagManager.Instance.flags);
                // WayOut is not in All, so it counts as one past the last step. A step found in
                // neither place would get -1 from IndexOf and fail the next check.
                int index = step == NextSteps.WayOut ? NextSteps.All.Length : Array.IndexOf(NextSteps.All, step);
                Assert.True(index >= furthest, $"{row}: the hint went back from step {furthest} to step {index} (\"{step.En}\")");
                furthest = index;
                shown.Add(step);
            },
        };
        using (player) player.Play(WalkthroughTests.RowsOf(walkthrough));
        // Other walkthroughs only have to keep moving forward; this one must also reach the end.
        if (walkthrough == nameof(Walkthrough1))
        {
            // The full way out passes every step and ends on the open door.
            Assert.Equal(NextSteps.All.Length, furthest);
            Assert.Contains(NextSteps.WayOut, shown);
        }
    }

    [Fact]
    public void Every_step_is_written_in_the_four_languages_and_its_translations_are_in_the_font_lists()
    {
        string texts = Path.Combine(RepoRoot(), "tools", "fonts", "texts");
        var lists = new Dictionary<TextLanguage, HashSet<string>>
        {
            [TextLanguage.Japanese] = [.. File.ReadAllLines(Path.Combine(texts, "runtime.ja.txt"))],
            [TextLanguage.Korean] = [.. File.ReadAllLines(Path.Combine(texts, "runtime.ko.txt"))],
            [TextLanguage.TraditionalChinese] = [.. File.ReadAllLines(Path.Combine(texts, "runtime.zh-Hant.txt"))],
        };
        foreach (var step in NextSteps.All.Append(NextSteps.WayOut))
        {
            Assert.False(string.IsNullOrWhiteSpace(step.En));
            // The text must equal a whole line of its list, so even a changed punctuation mark in
            // a translation needs the list updated too.
            foreach (var (language, lines) in lists)
                Assert.True(lines.Contains(step.In(language)), $"\"{step.En}\": its {language} text is not in tools/fonts/texts; add it and run tools/fonts/subset-cjk.sh");
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("ko-KR")]
    [InlineData("zh-TW")]
    public void The_hint_window_shows_the_first_step_not_done_in_the_players_language_and_follows_the_flags(string system)
    {
        using var host = GameSetup.CreateHeadless();
        host.App.SystemLanguage = system;
        host.LoadScene("room1").Step();
        var label = host.Get("Windows/HintWindow/NextStep").GetComponent<RoomEscape.Engine.UI.Text>()!;
        var language = SystemLanguages.Of(system);
        Assert.Equal(NextSteps.All[0].In(language), label.Value);
        // This flag completes the first step; after one frame the label must have moved on to the
        // second.
        FlagManager.Instance.flags[Flag.Item10Rod] = true;
        host.Step();
        Assert.Equal(NextSteps.All[1].In(language), label.Value);
    }

    // This file's own place in the checkout, wherever the tests were built.
    private static string RepoRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
