using RoomEscape.Desktop.Rendering;

namespace RoomEscape.Desktop.Tests;

/// <summary>Smooth textures are all of one size kind (no side a power of two), and a padded one still draws exactly its picture.</summary>
public class TextureSizeKindTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(64, 65)]
    [InlineData(1024, 1025)]
    [InlineData(336, 336)]
    [InlineData(544, 544)]
    [InlineData(520, 520)]
    [InlineData(65, 65)]
    public void A_side_that_is_a_power_of_two_is_stored_a_pixel_longer(int side, int stored)
    {
        Assert.Equal(stored, GpuTexture.Stored(side));
        Assert.False(int.IsPow2(GpuTexture.Stored(side)));
    }

    [Theory]
    [InlineData(64, 64, 65, 65, true, 64f / 65, 64f / 65)]
    [InlineData(336, 64, 336, 65, true, 1f, 64f / 65)]
    [InlineData(544, 960, 544, 960, false, 1f, 1f)]
    [InlineData(544, 960, 0, 0, false, 1f, 1f)] // made elsewhere at its own size
    public void A_padded_texture_is_drawn_from_its_pictures_part_only(int w, int h, int sw, int sh, bool padded, float u, float v)
    {
        var t = new GpuTexture(1, w, h, sw, sh);
        Assert.Equal(padded, t.Padded);
        Assert.Equal(u, t.U, 6);
        Assert.Equal(v, t.V, 6);
    }
}
