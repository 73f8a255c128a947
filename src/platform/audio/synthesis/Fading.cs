namespace Korvanta.Platform;

/// <summary>The one meaning of "dies away" in a recipe: a fall to a thousandth, 60 dB.</summary>
internal static class Fading
{
    public const float Gone = 0.001f;

    public static float After(float seconds, float lifetime) => MathF.Pow(Gone, seconds / lifetime);
}
