/*
 * Gives encoded bytes to Sprite.FromEncoded, rasterises the sprite and compares its middle pixel.
 * A file that decodes must show its own colour, a broken one the fallback's, and a broken one
 * without a fallback must stay transparent.
 */
using System.Text;
using SkiaSharp;

namespace Korvanta.Desktop.Tests;

public sealed class PicturesTests
{
    private static readonly Sprite Green = Sprite.FromSvg(Encoding.UTF8.GetBytes("""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#00ff00"/></svg>"""));

    /// <summary>
    /// The first 33 bytes of a PNG are its 8-byte signature and the 25-byte IHDR chunk, so the
    /// header still reads well and decoding fails only on what follows.
    /// </summary>
    public static TheoryData<string, byte[], Sprite?, SKColor> Files => new()
    {
        { "a sound picture", RedPng(), Green, SKColors.Red },
        { "garbage behind a sound header", [.. RedPng()[..33], .. Enumerable.Repeat((byte)0x5A, 200)], Green, new SKColor(0, 255, 0) },
        { "garbage with nothing in its place", [.. RedPng()[..33], .. Enumerable.Repeat((byte)0x5A, 200)], null, SKColor.Empty },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void APictureThatDoesNotDecodeShowsWhatStandsInItsPlace(string name, byte[] file, Sprite? fallback, SKColor middle)
    {
        using SKBitmap drawn = Pictures.Rasterise(Sprite.FromEncoded(file, fallback), 8);
        Assert.True(drawn.GetPixel(drawn.Width / 2, drawn.Height / 2) == middle, name);
    }

    private static byte[] RedPng()
    {
        using SKBitmap bitmap = new(8, 8);
        bitmap.Erase(SKColors.Red);
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
