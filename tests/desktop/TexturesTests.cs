/*
 * Checks Textures.Halve against means worked out here pixel by pixel, for even, odd and
 * one-pixel-wide pictures.
 */
namespace Korvanta.Desktop.Tests;

public sealed class TexturesTests
{
    [Theory]
    [InlineData(4, 2, 2, 1)]
    [InlineData(3, 3, 1, 1)]
    [InlineData(1, 5, 1, 2)]
    public void EachSmallerSizeIsHalfTheLastAndItsPixelsTheMeanOfThoseUnderThem(int width, int height, int halfWidth, int halfHeight)
    {
        // Each channel of a pixel is its column, row and place, so that a wrong neighbour shows.
        byte[] pixels = new byte[width * height * 4];
        // In the 4 by 2 picture byte 30 is column 3, row 1, channel 2: 120 + 10 + 2 = 132. The
        // sizes used stay below 256.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i / 4 % width * 40 + i / 4 / width * 10 + i % 4);

        (byte[] half, int w, int h) = Textures.Halve(pixels, width, height);

        Assert.Equal((halfWidth, halfHeight), (w, h));
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Clamping makes a single column count twice. An odd last row or column is left
                // out: height 5 gives rows 0 to 3.
                int[] under = [.. new[] { (0, 0), (1, 0), (0, 1), (1, 1) }.Select(d => (Math.Min(2 * x + d.Item1, width - 1), Math.Min(2 * y + d.Item2, height - 1)))
                    .Select(p => (p.Item1 * 40) + (p.Item2 * 10))];
                for (int channel = 0; channel < 4; channel++)
                {
                    // The channel is in all four pixels, hence 4 * channel; the 2 rounds to
                    // nearest.
                    Assert.Equal((under.Sum() + 4 * channel + 2) / 4, half[((y * w) + x) * 4 + channel]);
                }
            }
        }
    }
}
