using RoomEscape.Desktop.Rendering;

namespace RoomEscape.Desktop.Tests;

/// <summary>The dissolve between views: gone within 150 ms of the jump, and none at all with "reduce motion" on.</summary>
public sealed class ViewDissolveTimingTests
{
    [Theory]
    [InlineData(0.0, true)]
    [InlineData(0.05, true)]
    [InlineData(0.149, true)]
    [InlineData(0.1501, false)]
    [InlineData(0.5, false)]
    [InlineData(-0.01, false)]
    public void The_old_view_shows_from_the_jump_and_is_gone_at_150_ms(double seconds, bool shows)
    {
        Assert.Equal(shows, ViewDissolve.Shows(seconds) > 0);
        if (seconds == 0) Assert.Equal(1f, ViewDissolve.Shows(seconds));
    }

    [Fact]
    public void It_fades_out_steadily()
    {
        float before = 1;
        for (double t = 0.01; t < 0.15; t += 0.01)
        {
            float now = ViewDissolve.Shows(t);
            Assert.True(now < before, $"{now} at {t} s after {before}");
            before = now;
        }
    }

    [Theory]
    [InlineData(false, 0.0, true)]
    [InlineData(false, 0.1, true)]
    [InlineData(false, 0.1501, false)] // a jump the window saw too late to dissolve: the new view at once
    [InlineData(true, 0.0, false)]
    [InlineData(true, 0.1, false)]
    public void With_reduce_motion_on_no_jump_starts_a_dissolve(bool reduced, double sinceJump, bool starts) =>
        Assert.Equal(starts, ViewDissolve.Starts(reduced, sinceJump));

    // Lengths around the vector width: the tail past the last whole vector must be made opaque too.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(17)]
    [InlineData(1080 * 3)]
    public void An_old_view_read_back_is_made_opaque_and_keeps_its_colours(int length)
    {
        var pixels = new uint[length];
        for (int i = 0; i < length; i++) pixels[i] = (uint)(i * 2654435761u) & 0x00FFFFFFu | (uint)(i % 3) << 24;
        var expected = pixels.Select(p => p | 0xFF000000u).ToArray();
        ViewDissolve.MakeOpaque(pixels);
        Assert.Equal(expected, pixels);
    }
}
