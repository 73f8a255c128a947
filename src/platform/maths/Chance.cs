namespace Korvanta.Platform;

/// <summary>The run's random numbers: the same seed gives the same game.</summary>
public static class Chance
{
    /// <summary>A number from 0 to 1.</summary>
    public static float Roll() => Run.Current.Random.NextSingle();

    /// <summary>A number between both ends.</summary>
    public static float Between(float min, float max) => min + (max - min) * Roll();

    /// <summary>A whole number from the lower end up to, and not including, the upper; the lower when they are equal.</summary>
    public static int Between(int min, int max) => max > min ? Run.Current.Random.Next(min, max) : min;

    /// <summary>A number between both ends for what only shows, drawn apart so that the looks never change how a game goes.</summary>
    public static float Decor(float min, float max) => min + (max - min) * Run.Current.DecorRandom.NextSingle();
}
