/*
 * Checks the size chosen for the first window on screens from 1 by 1 pixel to 1920 by 1200.
 */
namespace Quorvane.Desktop.Tests;

public sealed class FirstWindowSizeTests
{
    /// <summary>
    /// The rows fit nine tenths of the screen, rounded down: 1422 × 0.9 = 1279.8 gives 1279, while
    /// 1423 × 0.9 = 1280.7 has room for 1280.
    /// </summary>
    [Theory]
    [InlineData(1920, 1200, 1280, 720)]
    [InlineData(1423, 800, 1280, 720)]
    [InlineData(1422, 800, 1279, 719)]
    [InlineData(1366, 768, 1228, 691)]
    [InlineData(320, 240, 288, 162)]
    [InlineData(800, 1280, 720, 405)]
    [InlineData(1, 1, 1, 1)]
    public void The_window_opens_at_its_usual_size_where_that_fits_and_else_as_large_as_fits_in_its_shape(
        int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), FirstWindowSize.For(screenWidth, screenHeight));
}
