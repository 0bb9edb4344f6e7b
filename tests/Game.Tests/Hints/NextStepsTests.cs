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
        RoomPlayer player = null!;
        player = new RoomPlayer
        {
            AfterRow = row =>
            {
                if (!player.InRoom) return;
                var step = NextSteps.For(FlagManager.Instance.flags);
                int index = step == NextSteps.WayOut ? NextSteps.All.Length : Array.IndexOf(NextSteps.All, step);
                Assert.True(index >= furthest, $"{row}: the hint went back from step {furthest} to step {index} (\"{step.What.En}\")");
                furthest = index;
                shown.Add(step);
            },
        };
        using (player) player.Play(WalkthroughTests.RowsOf(walkthrough));
        if (walkthrough == nameof(Walkthrough1))
        {
            // The full way out passes every step and ends on the open door.
            Assert.Equal(NextSteps.All.Length, furthest);
            Assert.Contains(NextSteps.WayOut, shown);
        }
    }

    [Fact]
    public void Every_level_of_every_step_is_written_in_the_four_languages_and_its_translations_are_in_the_font_lists()
    {
        string texts = Path.Combine(RepoRoot(), "tools", "fonts", "texts");
        var lists = new Dictionary<TextLanguage, HashSet<string>>
        {
            [TextLanguage.Japanese] = [.. File.ReadAllLines(Path.Combine(texts, "runtime.ja.txt"))],
            [TextLanguage.Korean] = [.. File.ReadAllLines(Path.Combine(texts, "runtime.ko.txt"))],
            [TextLanguage.TraditionalChinese] = [.. File.ReadAllLines(Path.Combine(texts, "runtime.zh-Hant.txt"))],
        };
        foreach (var text in NextSteps.Texts)
        {
            Assert.False(string.IsNullOrWhiteSpace(text.En));
            foreach (var (language, lines) in lists)
            {
                Assert.False(string.IsNullOrWhiteSpace(text.In(language)), $"\"{text.En}\" has no {language} text");
                Assert.True(lines.Contains(text.In(language)), $"\"{text.En}\": its {language} text is not in tools/fonts/texts; add it and run tools/fonts/subset-cjk.sh");
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("ko-KR")]
    [InlineData("zh-TW")]
    public void The_hint_window_opens_on_the_nearest_step_where_to_look_and_each_tap_of_more_shows_the_next_level(string system)
    {
        using var host = GameSetup.CreateHeadless();
        host.App.SystemLanguage = system;
        host.LoadScene("room1").Step();
        var node = host.Get("Windows/HintWindow/NextStep");
        var label = node.GetComponent<RoomEscape.Engine.UI.Text>()!;
        var hint = node.GetComponent<HintText>()!;
        var language = SystemLanguages.Of(system);
        // Before any search has answered, the first step of the list.
        Assert.Equal(NextSteps.All[0].Where.In(language), label.Value);

        // The rod is taken and the player stands at the desk: the desk's drawer is nearer than the closet.
        FlagManager.Instance.flags[Flag.Item10Rod] = true;
        host.Call("Moves", "STAGE002").Step();
        var expected = Nearest(host);
        Open(host, hint);
        Assert.Same(expected, hint.Step);
        Assert.Equal(1, hint.Level);
        Assert.Equal(expected.Where.In(language), label.Value);
        host.Tap("Windows/HintWindow/More");
        Assert.Equal(expected.What.In(language), label.Value);
        host.Tap("Windows/HintWindow/More");
        Assert.Equal(expected.Answer.In(language), label.Value);
        Assert.False(host.Get("Windows/HintWindow/More").ActiveSelf);

        // Once that step is done the window, opened again, starts the next one from its first level.
        host.Call("MovesWindow", "HintClose").Advance(1);
        foreach (int f in expected.DoneWhenAny) FlagManager.Instance.flags[f] = true;
        var then = Nearest(host);
        Assert.NotSame(expected, then);
        Open(host, hint);
        Assert.Same(then, hint.Step);
        Assert.Equal(then.Where.In(language), label.Value);
        Assert.True(host.Get("Windows/HintWindow/More").ActiveSelf);
    }

    [Fact]
    public void A_hint_search_that_fails_leaves_the_hint_as_it_was_and_says_why_in_one_line()
    {
        using var host = GameSetup.CreateHeadless();
        host.LoadScene("room1").Step();
        var node = host.Get("Windows/HintWindow/NextStep");
        var hint = node.GetComponent<HintText>()!;
        hint.Service = new HintService(() => throw new NullReferenceException("the room copy broke"), HintBounds.Default);
        string before = node.GetComponent<RoomEscape.Engine.UI.Text>()!.Value;
        Open(host, hint);
        Assert.Equal(before, node.GetComponent<RoomEscape.Engine.UI.Text>()!.Value);
        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal("The hint search failed: the room copy broke", error.Text);
    }

    private static NextStep Nearest(HeadlessHost host)
    {
        var flags = (bool[])FlagManager.Instance.flags.Clone();
        var answer = new HintSearch(GameSetup.CreateHeadless()).Find(flags, host.Get("Room/PanelRooms").Transform.LocalPosition,
            host.Get("Room/PanelItems").Transform.LocalPosition, HintSearchTests.Wide);
        host.World.MakeCurrent();
        return answer.Step!;
    }

    // Opens the window and runs frames until the search off the window's thread has answered. The
    // wait is long: on a machine busy with other test runs the search's thread may wait its turn.
    private static void Open(HeadlessHost host, HintText hint)
    {
        host.Call("MovesWindow", "HintOpen");
        Assert.True(hint.Searching);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (hint.Searching && waited.Elapsed < TimeSpan.FromMinutes(2))
        {
            host.Step();
            Thread.Sleep(2);
        }
        Assert.False(hint.Searching, "the hint search never answered");
        host.Advance(1);
    }

    // This file's own place in the checkout, wherever the tests were built.
    private static string RepoRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
