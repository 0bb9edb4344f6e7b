using RoomEscape.Desktop.Pictures;

namespace RoomEscape.Desktop.Tests;

public class TextureBudgetTests
{
    // Pictures are made at bucketed sizes (a 540-pixel side is 544), four bytes a pixel.
    [Theory]
    [InlineData(540, 960, 6L * 544 * 960 * 4)]      // the default window: about 12.5 MB
    [InlineData(1080, 1920, 6L * 1088 * 1920 * 4)]  // twice as large each way: four times the budget
    [InlineData(200, 300, PictureTextures.MinimumBudgetBytes)]
    [InlineData(0, 0, PictureTextures.MinimumBudgetBytes)] // a minimised window keeps the least
    public void The_budget_holds_six_pictures_the_size_of_the_window(int width, int height, long expected) =>
        Assert.Equal(expected, PictureTextures.BudgetFor(width, height));
}
