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

    /// <summary>What shows in its place when its file does not decode, as one damaged behind a sound header.</summary>
    public Sprite? Fallback { get; private init; }

    public static Sprite FromSvg(byte[] document) => new(SpriteFormat.Svg, document);

    public static Sprite FromEncoded(byte[] file, Sprite? fallback = null) => new(SpriteFormat.Encoded, file) { Fallback = fallback };
}
