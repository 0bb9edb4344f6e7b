/*
 * Pins down which addresses WebLink.Canonical lets through and in what form, and how Excerpt.Of
 * turns any text into one short line. A refused address gives null and no exception, and null
 * itself may be passed in.
 */
namespace RoomEscape.Engine.Tests;

public class WebLinkTests
{
    /// <summary>
    /// Scheme and host are lowered, an empty path becomes "/", "a/.." is resolved, and ü becomes
    /// its UTF-8 bytes C3 BC, while an existing %20 is not escaped again. U+202E is refused as
    /// well; it turns the reading direction of the text after it.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page?a=1", "https://example.org/page?a=1")]
    [InlineData("HTTPS://EXAMPLE.ORG", "https://example.org/")]
    [InlineData("http://example.org/a/../b", "http://example.org/b")]
    [InlineData("https://example.org/ü", "https://example.org/%C3%BC")]
    [InlineData("https://example.org/a%20b", "https://example.org/a%20b")]
    // Refused: not the web, no host, or a space or control character anywhere in the raw text.
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https://", null)]
    [InlineData("example.org", null)]
    [InlineData(" https://example.org", null)]
    [InlineData("https://example.org ", null)]
    [InlineData("\thttps://example.org", null)]
    [InlineData("https://example.org/a\r\nSet-Cookie: x=1", null)]
    [InlineData("https://example.org/a\nb", null)]
    [InlineData("https://example.org/a\u0000b", null)]
    [InlineData("https://example.org/a\u00a0b", null)]
    [InlineData("https://example.org/\u202Eexe.txt", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_a_clean_web_address_passes_and_in_its_canonical_form(string? raw, string? canonical) =>
        Assert.Equal(canonical, WebLink.Canonical(raw));

    [Theory]
    [InlineData("short", "short")]
    [InlineData("a\r\nb\tc\u0000", "a\\r\\nb\\tc\\u0000")]
    public void An_excerpt_keeps_to_one_line(string text, string expected) => Assert.Equal(expected, Excerpt.Of(text));

    [Fact]
    public void Half_a_character_is_written_out_and_a_whole_one_kept() => // not in an attribute: its metadata would mend the half
        Assert.Equal("half \\ud800 of one, whole 😀", Excerpt.Of("half \ud800 of one, whole 😀"));

    [Fact]
    public void A_long_value_is_cut_and_says_how_long_it_was()
    {
        string e = Excerpt.Of(new string('x', 450_000));
        Assert.True(e.Length < 100, e);
        // The count is the length of the whole input, not of the part that is kept.
        Assert.EndsWith("… (450000 characters)", e);
    }
}
