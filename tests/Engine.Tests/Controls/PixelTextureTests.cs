/*
 * Checks that PixelTexture keeps the pixels being drawn apart from those handed to the host, and
 * that Gui records a draw of such a texture. SetPixel changes the working pixels, and Apply
 * publishes them as AppliedPixels and raises Version by one.
 */
namespace RoomEscape.Engine.Tests.Controls;

public class PixelTextureTests
{
    [Fact]
    public void Pixels_reach_the_host_only_when_applied_and_each_apply_is_a_new_version()
    {
        var t = new PixelTexture(2, 2, PixelFormat.Rgb24);
        Assert.Equal(0, t.Version);
        Assert.True(t.AppliedPixels.IsEmpty);

        t.SetPixel(1, 0, new Color(10, 20, 30, 40));
        Assert.True(t.AppliedPixels.IsEmpty);
        t.Apply();

        Assert.Equal(1, t.Version);
        // Pixels run row by row with three bytes each, so (1, 0) starts at byte 3 and (0, 1) at
        // byte 6.
        Assert.Equal([0, 0, 0, 10, 20, 30, 0, 0, 0, 0, 0, 0], t.AppliedPixels.ToArray());
        Assert.Equal(new Color(10, 20, 30, 255), t.GetPixel(1, 0)); // no alpha in this format
        t.SetPixel(0, 1, Color.White);
        // White was set after the first Apply, so the published byte stays 0 until the next one.
        Assert.Equal(0, t.AppliedPixels[6]);
        t.Apply();
        Assert.Equal((2, 255), (t.Version, t.AppliedPixels[6]));
    }

    [Fact]
    public void Rgba_keeps_alpha_and_pixels_off_the_texture_are_ignored()
    {
        // Without a format argument the texture stores four bytes a pixel, alpha included.
        var t = new PixelTexture(1, 1);
        t.SetPixel(0, 0, new Color(1, 2, 3, 4));
        t.SetPixel(-1, 0, Color.White);
        t.SetPixel(0, 1, Color.White);
        t.Apply();
        Assert.Equal([1, 2, 3, 4], t.AppliedPixels.ToArray());
        Assert.Equal(Color.Clear, t.GetPixel(5, 5));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, -1)]
    [InlineData(5000, 4)]
    public void A_size_that_cannot_be_made_is_refused(int w, int h) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new PixelTexture(w, h));

    [Fact]
    public void The_gui_pass_keeps_a_texture_draw_with_its_tint_and_skips_a_clear_one()
    {
        var gui = new Gui();
        var t = new PixelTexture(1, 1);
        gui.DrawPixels(new Rect(0, 0, 10, 10), t, Color.Black.WithAlpha(0.5f));
        gui.DrawPixels(new Rect(0, 0, 10, 10), t, Color.Clear);
        var d = Assert.Single(gui.Draws);
        Assert.Same(t, d.Texture);
        Assert.Null(d.Picture);
        // Half of 255 is 127.5, which is stored as 128.
        Assert.Equal(128, d.Tint.A);
    }
}
