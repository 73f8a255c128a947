namespace Korvanta.Platform;

public enum SpriteFormat
{
    Svg,

    /// <summary>A picture file such as a PNG or a JPEG.</summary>
    Encoded,

    /// <summary>Red, green, blue and straight alpha, a byte each, top row first.</summary>
    Pixels,
}

/// <summary>A picture for the interface or for a material. Only a host that draws it ever decodes it.</summary>
public sealed class Sprite : Asset
{
    private Sprite(SpriteFormat format, byte[] data, int width = 0, int height = 0) => (Format, Data, Width, Height) = (format, data, width, height);

    public SpriteFormat Format { get; }

    public byte[] Data { get; }

    /// <summary>Known only for <see cref="SpriteFormat.Pixels"/>.</summary>
    public int Width { get; }

    /// <inheritdoc cref="Width"/>
    public int Height { get; }

    public static Sprite FromSvg(byte[] document) => new(SpriteFormat.Svg, document);

    public static Sprite FromEncoded(byte[] file) => new(SpriteFormat.Encoded, file);

    public static Sprite FromPixels(int width, int height, params Colour[] pixels) => new(
        SpriteFormat.Pixels,
        [.. pixels.SelectMany(pixel => new[] { pixel.R, pixel.G, pixel.B, pixel.A }).Select(channel => (byte)MathF.Round(Maths.Clamp01(channel) * 255))],
        width,
        height);
}
