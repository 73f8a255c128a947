namespace Korvanta.Game;

/// <summary>The perk bonuses of one tower kind, or of all towers.</summary>
public sealed class PerkTowerModifier
{
    public int prefabID = -1;
    public float HP;
    public float HPRegen;
    public float HPStagger;
    public float shield;
    public float shieldRegen;
    public float shieldStagger;
    public float buildCost;
    public float upgradeCost;
    public UnitStat stats = PerkStats.Zero();
}

/// <summary>The perk bonuses of one first-person weapon, or of all of them.</summary>
public sealed class PerkFPSWeaponModifier
{
    public int prefabID = -1;
    public UnitStat stats = PerkStats.Zero();
}

/// <summary>The stat record of a bonus, in which nothing is added until a perk adds it.</summary>
public static class PerkStats
{
    public static UnitStat Zero() => new()
    {
        damageMin = 0,
        damageMax = 0,
        cooldown = 0,
        clipSize = 0,
        reloadDuration = 0,
        range = 0,
        aoeRadius = 0,
        slow = new Slow(0, 0),
        instantKill = new InstantKill(0, 0),
    };
}
