/*
 * Holds a colour as four floats, reads it from bytes or hex text, and combines colours channel by
 * channel. FromBytes, multiplication and Brightened do not clamp, so a channel can pass 1.
 */
using System.Globalization;

namespace Korvanta.Platform;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    public static Colour FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Colour Parse(string text)
    {
        // The length is tested first, so an empty text never reaches text[0]. The hex style
        // refuses signs and spaces.
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
        {
            throw new FormatException($"'{text}' is not a colour such as \"#RRGGBB\" or \"#RRGGBBAA\"");
        }

        // Six digits move up a byte to make room for an opaque alpha: "#336699" becomes
        // 0x336699FF.
        if (text.Length == 7) bits = bits << 8 | 255;
        // Each cast keeps the low eight bits: 0x336699FF >> 16 is 0x3366, giving green 0x66, or
        // 0.4.
        return FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
    }

    public static Colour Blend(Colour from, Colour to, float t) => new(
        Maths.Blend(from.R, to.R, t), Maths.Blend(from.G, to.G, t), Maths.Blend(from.B, to.B, t), Maths.Blend(from.A, to.A, t));

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The same hue, darker below 1 and lighter above.</summary>
    public Colour Brightened(float factor) => new(R * factor, G * factor, B * factor, A);

    public Vector4 ToVector() => new(R, G, B, A);
}
