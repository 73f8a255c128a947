namespace Korvanta.Tools;

/// <summary>Builds and upgrades the towers of one family alone.</summary>
public sealed class FamilyPlayer(string family) : MixPlayer($"{char.ToUpperInvariant(family[0])}{family[1..]} Tower 1")
{
    /// <summary>The families that a level may offer.</summary>
    public static readonly IReadOnlyList<string> Families = ["gun", "flak", "bomb", "laser", "slow", "gold"];

    protected override bool Upgrades(UnitTower tower) => FamilyOf(tower) == family;
}
