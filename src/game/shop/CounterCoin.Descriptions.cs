using System.Globalization;

namespace Korvanta.Game;

// The description that the tower panel shows for mines, guns and flak, made from what was bought.
public sealed partial class CounterCoin
{
    private static readonly string[][] GunParts =
    [
        [" Range +7%", " Range +14%", " Range +20%", " Range +27%"],
        [" Power  +15%", " Power  +20%", " Power  +25%", " Power  +30%"],
        [" CritChance +3%", " CritChance +6%", " CritChance +10%", " CritChance +14%"],
        [" StunChance +3%", " stunChance +6%", " StunChance +11%", " StunChance +15%"],
    ];

    private static readonly string[][] FlakParts =
    [
        [" Range +10%", " Range +15%", " Range +20%", " Range +25%"],
        [" Power  +10%", " Power  +15%", " Power  +20%", " Power  +25%"],
        [" CritChance +2%", " CritChance +4%", " CritChance +6%", " CritChance +9%"],
    ];

    /// <summary>Writes the description of a mine, gun or flak tower; other towers keep their template's.</summary>
    public void UpdateDescAllTower(UnitTower pObj)
    {
        if (IsKind(pObj, "Gold Tower") && pObj.stats is [var stat, ..] && stat.rscGain.Count > 0)
        {
            pObj.desp = string.Create(CultureInfo.InvariantCulture, $"Give {stat.rscGain[0]} Gold each {stat.cooldown:G7} seconds ");
        }

        // With no card bought, the first tier keeps its own text: it is no improved version of anything.
        if (IsKind(pObj, "Gun Tower"))
        {
            pObj.desp = Parts(GunParts, UpgradeEffectTable.GunRange, UpgradeEffectTable.GunPower, UpgradeEffectTable.GunCritical, UpgradeEffectTable.GunStun)
                ?? (pObj.unitName == "Gun Tower 1" ? pObj.desp : "Improved version of machine gun tower.");
        }

        if (IsKind(pObj, "Flak Tower"))
        {
            pObj.desp = Parts(FlakParts, UpgradeEffectTable.FlakRange, UpgradeEffectTable.FlakPower, UpgradeEffectTable.FlakCritical)
                ?? "Fire power missile has chance to destroy the target out right.";
        }
    }

    private static bool IsKind(UnitTower tower, string kind) => tower.unitName is { Length: > 0 } name && Enumerable.Range(1, 4).Any(tier => name == $"{kind} {tier}");

    // Null when no card of the family is bought.
    private static string? Parts(string[][] parts, params UpgradeEffect[] cards)
    {
        string[] chosen = [.. cards.Select((card, i) => UpgradeCard.LevelOf(card.Key) is >= 1 and int level ? parts[i][level - 1] : " ")];
        return chosen.All(part => part == " ") ? null : string.Concat(chosen);
    }
}
