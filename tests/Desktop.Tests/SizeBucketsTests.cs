/*
 * Pins how a size in pixels is rounded up to a bucket, so that a small resize can keep the texture
 * it has. Fixed rows cover the edges (zero, negative, NaN, the 4096 ceiling), a sweep bounds the
 * waste in between, and the last theory covers width and height together.
 */
using RoomEscape.Desktop.Pictures;

namespace RoomEscape.Desktop.Tests;

public class SizeBucketsTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-5f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.3f, 16)]
    [InlineData(16f, 16)]
    [InlineData(16.01f, 32)]
    [InlineData(80f, 80)]
    [InlineData(540f, 544)]   // a stage at the default window
    [InlineData(600f, 608)]
    [InlineData(1080f, 1088)]
    [InlineData(1200f, 1216)]
    [InlineData(4000f, 4096)]
    [InlineData(100000f, 4096)]
    [InlineData(float.PositiveInfinity, 4096)]
    public void Rounds_up_to_a_bucket(float pixels, int expected) => Assert.Equal(expected, SizeBuckets.RoundUp(pixels));

    [Fact]
    public void A_bucket_holds_the_size_with_little_to_spare_and_a_small_resize_stays_in_it()
    {
        // The 0.7 step also lands between whole pixels, and the sweep ends below the 4096 ceiling,
        // above which a bucket no longer holds its size.
        for (float px = 1; px < 4000; px += 0.7f)
        {
            int b = SizeBuckets.RoundUp(px);
            Assert.True(b >= px, $"{px} -> {b}");
            // At 540 the second bound is 540 / 16 + 1 = 34.75, and the bucket 544 spares 4.
            Assert.True(b - px < Math.Max(SizeBuckets.MinStep, px / 16 + 1), $"{px} -> {b} wastes too much");
        }
        // A window a few pixels narrower keeps the texture it has.
        Assert.Equal(SizeBuckets.RoundUp(540), SizeBuckets.RoundUp(535));
        Assert.Equal(SizeBuckets.RoundUp(600), SizeBuckets.RoundUp(597));
    }

    /// <summary>
    /// One side of zero empties the pair: 540 by 0 gives (0, 0), not (544, 0).
    /// </summary>
    [Theory]
    [InlineData(540f, 600f, 544, 608)]
    [InlineData(540f, 0f, 0, 0)]
    [InlineData(0f, 600f, 0, 0)]
    public void Both_sides_or_nothing(float w, float h, int ew, int eh) => Assert.Equal((ew, eh), SizeBuckets.Of(w, h));
}
