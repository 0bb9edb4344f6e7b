using RoomEscape.Desktop.Text;

namespace RoomEscape.Desktop.Tests;

public class TextWrapperTests
{
    /// <summary>Every character 10 px wide at a base size of 20 px; 'W' is 30.</summary>
    private sealed class Monospace : IGlyphMetrics
    {
        public float BaseSize => 20;
        public float Advance(int codepoint) => codepoint == 'W' ? 30 : 10;
    }

    private static readonly Monospace Face = new();

    private static string Wrap(string text, float width, float size = 20)
    {
        int[] cps = new int[4];
        int n = TextWrapper.Decode(text, ref cps);
        var lines = new List<TextLine>();
        TextWrapper.Wrap(cps.AsSpan(0, n), Face, size, width, lines);
        return string.Join("|", lines.Select(l => $"{TextWrapper.LineText(cps.AsSpan(0, n), l)}:{l.Width}" + (l.Indent > 0 ? $">{l.Indent}" : "")));
    }

    [Theory]
    [InlineData("Stage 1", 200, "Stage 1:70")]
    [InlineData("aaa bbb ccc", 70, "aaa bbb:70|ccc:30")]
    [InlineData("aaa bbb ccc", 69, "aaa:30|bbb:30|ccc:30")]
    [InlineData("aaa   bbb", 40, "aaa:30|bbb:30")]              // spaces at a wrap vanish
    [InlineData("aaa ", 200, "aaa:30")]                        // trailing spaces do not count for alignment
    [InlineData("  aaa", 200, "  aaa:50")]                      // leading spaces of a paragraph stay
    [InlineData("abcdefgh", 30, "abc:30|def:30|gh:20")]         // a word wider than the line is cut
    [InlineData("WWW", 20, "W:30|W:30|W:30")]                   // a glyph wider than the line still goes on one
    [InlineData("one\ntwo", 200, "one:30|two:30")]
    [InlineData("one\n\ntwo", 200, "one:30|:0|two:30")]
    [InlineData("one\n", 200, "one:30|:0")]
    [InlineData("aaa bbb\nc", 40, "aaa:30|bbb:30|c:10")]        // a wrap right before a line break adds no empty line
    [InlineData("", 200, "")]
    [InlineData("漢字かな", 25, "漢字:20|かな:20")]               // ideographs break anywhere
    [InlineData("ab漢字", 35, "ab漢:30|字:10")]
    [InlineData("漢ab cd", 35, "漢ab:30|cd:20")]
    [InlineData("게임 방법을 봅니다", 50, "게임:20|방법을:30|봅니다:30")]   // Korean breaks between words, not syllables
    [InlineData("방법방법방법", 30, "방법방:30|법방법:30")]          // a Korean word wider than the line is still cut
    public void Wraps_to_the_width(string text, float width, string expected) => Assert.Equal(expected, Wrap(text, width));

    [Theory]
    // No line starts with closing punctuation, a stop or a small kana: it takes the character before it along.
    [InlineData("あいう。", 30, "あい:20|う。:20")]
    [InlineData("「あいう」", 40, "「あい:30|う」:20")]
    [InlineData("あいうっ", 30, "あい:20|うっ:20")]
    [InlineData("カード", 20, "カー:20|ド:10")]                     // the prolonged sound mark
    [InlineData("點擊，就能", 20, "點:10|擊，:20|就能:20")]
    [InlineData("漢字.", 20, "漢:10|字.:20")]                         // a Latin stop after an ideograph too
    [InlineData("あい々う", 20, "あ:10|い々:20|う:10")]                    // an iteration mark
    // No line ends with an opening bracket: it goes down with what it opens.
    [InlineData("あい「う」", 30, "あい:20|「う」:30")]
    [InlineData("あ（い）", 30, "あ:10|（い）:30")]
    // Two ellipses are one mark, never split.
    [InlineData("あ……", 20, "あ:10|……:20")]
    // A run with no place to break is still cut where it overflows.
    [InlineData("。。。。", 20, "。。:20|。。:20")]
    // Korean keeps its spaces as the places to break, even next to punctuation.
    [InlineData("링크를 열 수 없습니다.", 80, "링크를 열:50|수 없습니다.:70")]
    public void CJK_lines_follow_the_line_breaking_rules(string text, float width, string expected) =>
        Assert.Equal(expected, Wrap(text, width));

    [Theory]
    [InlineData("aaa bbb ccc ddd", 110, "aaa bbb:70|ccc ddd:70")]      // the lone last word takes the one before it
    [InlineData("aaa bbb ccc", 70, "aaa bbb:70|ccc:30")]              // unless that leaves the line above one word
    [InlineData("aa bb cc dddddddddd", 100, "aa bb cc:80|dddddddddd:100")] // or the two do not fit together
    [InlineData("あいうえおか", 50, "あいうえ:40|おか:20")]             // a lone last character likewise
    [InlineData("出口を見つけ出せ。", 40, "出口を見:40|つけ:20|出せ。:30")]
    [InlineData("思い出せない。", 40, "思い出:30|せない。:40")]             // two characters and a stop are short enough to take one more
    [InlineData("aaa bbb ccc ddd\neee", 110, "aaa bbb:70|ccc ddd:70|eee:30")] // a paragraph of one line is left alone
    public void A_lone_last_word_is_pulled_down_with_the_word_before_it(string text, float width, string expected) =>
        Assert.Equal(expected, Wrap(text, width));

    [Theory]
    [InlineData("• aaa bbb ccc", 70, "• aaa:50|bbb:30>20|ccc:30>20")]
    [InlineData("・あいうえ", 30, "・あい:30|うえ:20>10")]              // the Japanese bullet, with no space after it
    [InlineData("• aaa bbb\nccc ddd", 60, "• aaa:50|bbb:30>20|ccc:30|ddd:30")] // the next paragraph has no bullet
    [InlineData("a • b c", 40, "a •:30|b c:30")]                       // a bullet inside a line is no bullet
    [InlineData("  • aa bb cc", 90, "  • aa bb:90|cc:20>40")]
    public void A_bullets_lines_hang_under_its_text(string text, float width, string expected) =>
        Assert.Equal(expected, Wrap(text, width));

    [Fact]
    public void A_label_draws_a_hanging_indent_as_leading_spaces_as_wide_as_the_bullet()
    {
        var label = new WrappedText();
        label.Update("• aaa bbb ccc", Face, 20, 70);

        var lines = label.Lines.Select(l => TextWrapper.LineText(label.Codepoints, l)).ToList();
        Assert.Equal(["• aaa", "  bbb", "  ccc"], lines);
        Assert.Equal([50f, 50f, 50f], label.Lines.Select(l => l.Width));

        label.Update("aaa bbb", Face, 20, 40); // no bullet: the text's own code points
        Assert.Equal(["aaa", "bbb"], label.Lines.Select(l => TextWrapper.LineText(label.Codepoints, l)));
    }

    [Fact]
    public void Widths_scale_with_the_font_size()
    {
        Assert.Equal("aaa bbb:140", Wrap("aaa bbb", 200, size: 40));
        Assert.Equal("aaa:60|bbb:60", Wrap("aaa bbb", 100, size: 40));
    }

    [Fact]
    public void Characters_beyond_the_basic_plane_are_one_code_point()
    {
        int[] cps = new int[1];
        Assert.Equal(3, TextWrapper.Decode("a😀b", ref cps));
        Assert.Equal(0x1F600, cps[1]);
    }

    [Fact]
    public void A_label_is_wrapped_again_only_when_its_text_size_or_width_changes()
    {
        var label = new WrappedText();
        label.Update("Stage 1", Face, 20, 200);
        label.Update("Stage 1", Face, 20, 200);
        label.Update(new string("Stage 1".AsSpan()), Face, 20, 200); // equal text, another string
        Assert.Equal(1, label.WrapCount);

        label.Update("Stage 2", Face, 20, 200);
        label.Update("Stage 2", Face, 40, 200);
        label.Update("Stage 2", Face, 40, 50);
        Assert.Equal(4, label.WrapCount);
        Assert.Equal(4, label.Lines.Count); // 20 px a glyph in 50 px: "St", "ag", "e", "2"
    }
}
