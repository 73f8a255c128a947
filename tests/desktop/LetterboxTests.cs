/*
 * Checks that a window pixel counted from the top left maps to logical units and back again.
 * Screen.Fit settles the logical size first, and a Letterbox of the same window size then converts
 * both ways.
 */
namespace Korvanta.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// In the last row 960 units span 800 pixels, 1.2 units a pixel. Pixel 150 lies 250 above the
    /// middle, so y is 360 + 300 = 660: logical y grows upwards.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 640, 360, 640, 360)]
    [InlineData(2560, 1440, 1280, 1280, 720, 640, 360)]
    [InlineData(2560, 1080, 1707, 1280, 540, 853.5, 360)]
    [InlineData(800, 800, 960, 400, 400, 480, 360)]
    [InlineData(800, 800, 960, 400, 150, 480, 660)]
    public void PixelsMapToLogicalUnitsAndBack(int width, int height, int logicalWidth, float pixelX, float pixelY, float x, float y)
    {
        using var host = new HeadlessHost(KorvantaGame.Definition);
        Screen.Fit(width, height);
        var box = new Letterbox(width, height);

        Assert.Equal(logicalWidth, Screen.Width);
        Vector2 logical = box.ToLogical(new Vector2(pixelX, pixelY));
        Assert.Equal(x, logical.X, 0.5f);
        Assert.Equal(y, logical.Y, 0.1f);
        Vector2 back = box.ToPixelFromTop(logical);
        Assert.Equal(pixelX, back.X, 0.01f);
        Assert.Equal(pixelY, back.Y, 0.01f);
    }
}
