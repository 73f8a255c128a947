namespace Korvanta.Platform;

public enum SpriteFormat
{
    Svg,

    /// <summary>A picture file such as a PNG or a JPEG.</summary>
    Encoded,
}

/// <summary>A picture for the interface or for a material. Only a host that draws it ever decodes it.</summary>
public sealed class Sprite : Asset
{
    private Sprite(SpriteFormat format, byte[] data) => (Format, Data) = (format, data);

    public SpriteFormat Format { get; }

    public byte[] Data { get; }

    public static Sprite FromSvg(byte[] document) => new(SpriteFormat.Svg, document);

    public static Sprite FromEncoded(byte[] file) => new(SpriteFormat.Encoded, file);

}
