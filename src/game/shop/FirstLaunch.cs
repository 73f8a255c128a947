namespace Korvanta.Game;

/// <summary>The first-launch flag that the wallet and the shop share: whichever of them comes first resets the save.</summary>
internal static class FirstLaunch
{
    private const string Key = "Lauched";

    /// <summary>True once, for the first caller on a fresh save; it marks the save as launched, without saving.</summary>
    public static bool Claim()
    {
        if (Preferences.GetInt(Key) != 0) return false;
        Preferences.SetInt(Key, 1);
        return true;
    }
}
