namespace Korvanta.Game;

/// <summary>The rule of the services' single instances: the first created is the one; a later copy removes itself.</summary>
public static class Singleton
{
    /// <summary>Makes a component the instance, unless a live one exists, in which case its object is destroyed.</summary>
    /// <param name="keep">Whether the instance's object outlives scene loads.</param>
    public static bool Claim<T>(ref T? instance, T candidate, bool keep)
        where T : Component
    {
        if (instance.Exists() && instance != candidate)
        {
            candidate.Object.Destroy();
            return false;
        }

        instance = candidate;
        if (keep) candidate.Object.KeepAcrossScenes();
        return true;
    }
}
