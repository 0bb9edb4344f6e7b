using FlagMaker;

namespace RoomEscape.Content.Tests;

/// <summary>The flags' numbers and steps: the files stay byte for byte what they were when the table was drawn.</summary>
public class FlagDrawingTests
{
    [Theory]
    [InlineData(100.0, "100")]
    [InlineData(0.5, "0.5")]
    [InlineData(15.384615384615385, "15.38")]
    [InlineData(-0.001, "-0")]
    // Exactly halfway at two decimals: to the even digit, as the flags were always written.
    [InlineData(0.125, "0.12")]
    [InlineData(0.375, "0.38")]
    [InlineData(-2.625, "-2.62")]
    // Just below halfway in binary, so it goes down however halves are rounded.
    [InlineData(2.675, "2.67")]
    public void Numbers_have_two_decimals_at_most_and_no_trailing_zeros(double value, string written) =>
        Assert.Equal(written, FlagDrawing.N(value));

    [Fact]
    public void An_unknown_step_is_named_with_its_flag_line()
    {
        var e = Assert.Throws<FormatException>(() => FlagDrawing.Svg("xx", "bg:w;stripe:r,0.5"));
        Assert.Equal("unknown step \"stripe\" in \"bg:w;stripe:r,0.5\"", e.Message);
    }
}
