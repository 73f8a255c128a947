/*
 * Checks that PictureHeader.ReadSize gets a picture's width and height from its leading bytes
 * alone, and returns null for bytes it cannot size.
 */
namespace Korvanta.Platform.Tests;

public sealed class PictureHeaderTests
{
    /// <summary>
    /// The PNG stores width first, 0x012C = 300 and 0xC8 = 200. The JPEG stores height first,
    /// 0x0258 = 600, then 0x0320 = 800.
    /// </summary>
    public static TheoryData<string, byte[], int, int> Sized => new()
    {
        { "png", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0x01, 0x2C, 0, 0, 0, 0xC8, 8, 6, 0, 0, 0], 300, 200 },

        // A JPEG with an application segment before its frame header.
        { "jpeg", [0xFF, 0xD8, 0xFF, 0xE0, 0, 4, 1, 2, 0xFF, 0xC0, 0, 11, 8, 0x02, 0x58, 0x03, 0x20, 3, 0, 0, 0], 800, 600 },
    };

    [Theory]
    [MemberData(nameof(Sized))]
    public void ReadsTheSizeOfAPngAndAJpeg(string name, byte[] file, int width, int height) =>
        Assert.True(PictureHeader.ReadSize(file) == (width, height), name);

    /// <summary>
    /// Empty input, a GIF, a segment length running past the end, and a zero length.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0x47, 0x49, 0x46, 0x38, 0x39, 0x61, 1, 0, 1, 0 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 200, 1, 2, 3 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0, 0xFF, 0xC0, 0, 11, 8, 0, 0, 0, 0 })]
    public void AnythingElseHasNoSize(byte[] file) => Assert.Null(PictureHeader.ReadSize(file));
}
