
/*
 * Checks the option parser directly, without starting the game: accepted spellings and the values
 * they yield, the error for each rejected one, the help text, and the mapping from digit names to
 * number keys. Each theory row is a whole command line, split at spaces before it is parsed.
 */
namespace RoomEscape.Desktop.Tests;

/// <summary>The options for the player's comforts: text size, the held reveal and keys pressed at the start, and --size beating the remembered window.</summary>
public class ComfortOptionTests
{
    [Theory]
    [InlineData("", null, false, "", false)]
    [InlineData("--text-size large", true, false, "", false)]
    [InlineData("--text-size=Normal --reveal", false, true, "", false)]
    [InlineData("--keys tab,shift-tab,enter,esc,up,down,left,right,1,0 --size 600x800", null, false,
        "Tab ShiftTab Enter Escape Up Down Left Right Digit1 Digit0", true)]
    public void Reads_the_comfort_options(string line, bool? larger, bool reveal, string keys, bool sizeGiven)
    {
        // Dropping empty entries turns the row "" into no arguments at all, which tests the
        // defaults.
        var parsed = OptionParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(parsed.Ok, parsed.Error);
        var o = parsed.Options!;
        // LargerText has three states: null when the option is absent, false for normal, true for
        // large. Keys are compared in the order given.
        Assert.Equal((larger, reveal, keys, sizeGiven), (o.LargerText, o.HoldReveal, string.Join(" ", o.Keys), o.SizeGiven));
    }

    [Theory]
    [InlineData("--text-size huge", "--text-size: \"huge\" must be normal or large")]
    [InlineData("--keys tab,,enter", "--keys: \"\" is not a key")]
    [InlineData("--keys space", "--keys: \"space\" is not a key")]
    [InlineData("--keys 12", "--keys: \"12\" is not a key")]
    [InlineData("--reveal=yes", "--reveal takes no value")]
    public void Rejects_a_wrong_comfort_option_in_one_line(string line, string error)
    {
        // A comma list holds no spaces, so it stays one argument and "tab,,enter" reaches the
        // parser with its empty name.
        var parsed = OptionParser.Parse(line.Split(' '));
        Assert.False(parsed.Ok);
        // Only the beginning is compared; the message may go on, for instance with the valid
        // choices.
        Assert.StartsWith(error, parsed.Error);
    }

    [Fact]
    public void The_help_names_every_comfort_option()
    {
        foreach (string option in new[] { "--text-size", "--reveal", "--keys" }) Assert.Contains(option, OptionParser.Usage);
    }

    [Fact]
    public void A_digit_key_name_is_that_number_key_and_zero_is_the_tenth()
    {
        // The digit 0 gives number 10, not 0, while 7 stays 7.
        Assert.Equal(Key.Digit0, OptionParser.KeyNamed("0"));
        Assert.Equal(10, Keys.NumberOf(OptionParser.KeyNamed("0")!.Value));
        Assert.Equal(7, Keys.NumberOf(OptionParser.KeyNamed("7")!.Value));
    }
}
