using RoomEscape.Desktop.Rendering;
using RoomEscape.Desktop.Text;

namespace RoomEscape.Desktop.Tests;

/// <summary>A text kept inside its rectangle: wrapped to its width, and drawn only as much smaller as its height needs.</summary>
public class TextFitTests
{
    /// <summary>One face whose every character is as wide as half the size, as a narrow monospace face's would be.</summary>
    private sealed class HalfWide : IFaceChooser
    {
        public IFace Choose(ReadOnlySpan<int> codepoints) => Face;
        private static readonly HalfWideFace Face = new();
    }

    private sealed class HalfWideFace : IFace
    {
        public string Name => "half-wide";
        public float BaseSize => 64;
        public float Advance(int codepoint) => 32;
        public bool Has(int codepoint) => true;
    }

    private const float Spacing = 1.2f;

    [Theory]
    // A short label that fits keeps its size, wrapped or not.
    [InlineData("OK", 60, 400, 100, 60, 1)]
    [InlineData("two words", 60, 200, 200, 60, 2)]
    // Two lines too tall at its size: as large as two lines fit (2.2 sizes in 100), larger than one line would allow (4.5 sizes in 200).
    [InlineData("two words", 60, 200, 100, 45.6, 2)]
    // On one line by getting narrower: 4.5 sizes in 200 fits, and two lines of 2.2 sizes never fit 60.
    [InlineData("two words", 60, 200, 60, 44.4, 1)]
    // A long text that cannot fit even at half its size stops at half.
    [InlineData("a b c d e f g h i j k l m n o p", 80, 100, 100, 40, 6)]
    public void Draws_the_text_at_the_largest_size_up_to_its_own_whose_lines_fit(string text, float size, float width, float height, float expected, int lines)
    {
        var fit = new TextFit();
        float got = fit.Fit(text, new HalfWide(), size, width, height, Spacing);

        Assert.Equal(expected, got, 0.5);
        Assert.Equal(lines, fit.Lines.Lines.Count);
        Assert.True(got == size * TextFit.SmallestShare || TextFit.Fits(fit.Lines.Lines.Count, got, height, Spacing));
        Assert.All(fit.Lines.Lines, l => Assert.True(l.Width <= width + 0.01f, $"a line {l.Width} wide in {width}"));
    }

    [Fact]
    public void The_fit_is_worked_out_again_only_when_the_text_its_size_or_its_rectangle_changes()
    {
        var fit = new TextFit();
        var faces = new HalfWide();
        float first = fit.Fit("two words", faces, 60, 200, 100, Spacing);
        int wraps = fit.Lines.WrapCount;

        Assert.Equal(first, fit.Fit(new string("two words".ToCharArray()), faces, 60, 200, 100, Spacing));
        Assert.Equal(wraps, fit.Lines.WrapCount);
        Assert.Equal(60, fit.Fit("two words", faces, 60, 200, 300, Spacing));
        Assert.True(fit.Lines.WrapCount > wraps);
    }

    [Fact]
    public void A_rectangle_with_no_height_does_not_shrink_the_text()
    {
        Assert.Equal(50, TextFit.Largest(50, 0, Spacing, _ => 3));
    }
}
