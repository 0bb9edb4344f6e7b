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
        return string.Join("|", lines.Select(l => $"{TextWrapper.LineText(cps.AsSpan(0, n), l)}:{l.Width}"));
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
