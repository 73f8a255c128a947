namespace Korvanta.Platform;

/// <summary>Refuses a recipe's bad numbers at load, before they can reach the audio thread.</summary>
internal static class Recipe
{
    public static void Require(string field, float value, float least, float most)
    {
        if (value >= least && value <= most) return;
        throw new FormatException(FormattableString.Invariant($"{field} is {value}, but must be from {least} to {most}"));
    }
}
