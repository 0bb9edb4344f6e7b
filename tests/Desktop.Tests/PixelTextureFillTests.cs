using RoomEscape.Desktop.Rendering;
using Channels = RoomEscape.Desktop.Rendering.PixelTextureUploads.Channels;

namespace RoomEscape.Desktop.Tests;

/// <summary>A draw of a texture made at run time that comes out one colour is a fill of that colour, as the texture drawn with its tint would show.</summary>
public class PixelTextureFillTests
{
    private static readonly byte[] FadeBlack = FadeTexture();

    // The fade's texture: 32 × 32 black RGB with its first pixel white.
    private static byte[] FadeTexture()
    {
        var p = new byte[32 * 32 * 3];
        p[0] = p[1] = p[2] = 255;
        return p;
    }

    private static string? Hex(Color? c) => c is { } v ? $"{v.R:x2}{v.G:x2}{v.B:x2}{v.A:x2}" : null;

    private static Color Rgba(string hex) => new(Convert.ToByte(hex[..2], 16), Convert.ToByte(hex[2..4], 16), Convert.ToByte(hex[4..6], 16), Convert.ToByte(hex[6..], 16));

    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 3, "ffffffff", "000000ff")]        // all black RGB, alpha 255
    [InlineData(new byte[] { 10, 20, 30, 40, 10, 20, 30, 40 }, 4, "ffffffff", "0a141e28")]   // RGBA keeps its alpha
    [InlineData(new byte[] { 200, 100, 50, 255 }, 4, "80ff0080", "64640080")]               // one pixel, tinted part by part
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 1 }, 3, "ffffffff", null)]                       // the last pixel's blue differs
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 1 }, 3, "ffff00ff", "000000ff")]                 // ... where the tint has no blue
    [InlineData(new byte[] { 5, 5, 5, 255, 5, 5, 5, 254 }, 4, "ffffffff", null)]             // only the alpha differs
    [InlineData(new byte[] { 5, 5, 5, 255, 5, 5, 5, 254 }, 4, "ffffff00", "05050500")]       // ... under a tint that hides it
    [InlineData(new byte[] { }, 4, "000000ff", null)]                                        // no pixels at all
    [InlineData(new byte[] { 1, 2, 3, 4, 1 }, 4, "ffffffff", null)]                          // not whole pixels
    public void A_draw_is_one_colour_only_where_every_part_the_tint_lets_through_is_alike(byte[] pixels, int bytesPerPixel, string tint, string? expected) =>
        Assert.Equal(expected, Hex(Channels.Of(pixels, bytesPerPixel).Under(Rgba(tint))));

    [Theory]
    [InlineData("000000ff", "000000ff")]   // the fade at its darkest
    [InlineData("00000002", "00000002")]   // its last, faintest frame
    [InlineData("ffffffff", null)]         // untinted, the white pixel shows
    [InlineData("010000ff", null)]         // any red lets the white pixel's red through
    public void The_fades_texture_under_a_black_tint_is_a_black_fill(string tint, string? expected) =>
        Assert.Equal(expected, Hex(Channels.Of(FadeBlack, 3).Under(Rgba(tint))));
}
