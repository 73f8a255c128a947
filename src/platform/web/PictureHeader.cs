using System.Buffers.Binary;

namespace Korvanta.Platform;

/// <summary>Reads the size of a PNG or JPEG from its header, so that a picture can be refused before anything decodes it.</summary>
public static class PictureHeader
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The width and height, or null for a file that is neither a PNG nor a JPEG, or is cut short.</summary>
    public static (int Width, int Height)? ReadSize(ReadOnlySpan<byte> file)
    {
        if (file.Length >= 24 && file[..8].SequenceEqual(PngSignature) && file[12..16].SequenceEqual("IHDR"u8))
        {
            return Sized(BinaryPrimitives.ReadInt32BigEndian(file[16..]), BinaryPrimitives.ReadInt32BigEndian(file[20..]));
        }

        return file.Length >= 4 && file[0] == 0xFF && file[1] == 0xD8 ? ReadJpegSize(file) : null;
    }

    // The size sits in the first start-of-frame segment; every segment before it says its own length.
    private static (int, int)? ReadJpegSize(ReadOnlySpan<byte> file)
    {
        for (int at = 2; at + 9 <= file.Length;)
        {
            if (file[at] != 0xFF) return null;
            byte marker = file[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }

            int length = BinaryPrimitives.ReadUInt16BigEndian(file[(at + 2)..]);
            bool startOfFrame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (startOfFrame) return Sized(BinaryPrimitives.ReadUInt16BigEndian(file[(at + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(file[(at + 5)..]));
            if (length < 2) return null;
            at += 2 + length;
        }

        return null;
    }

    private static (int, int)? Sized(int width, int height) => width > 0 && height > 0 ? (width, height) : null;
}
