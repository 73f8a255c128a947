/*
 * Answers what perks add to a tower or a weapon, as the global bonus plus the one for its prefab
 * ID. Single numbers go through Tower or Weapon with a selector for the field; grouped effects
 * such as stun are built from the pair of stat records that TowerStats or WeaponStats returns.
 * Nothing here changes a bonus: purchases write the modifiers, and each call reads them afresh.
 * The Effects methods use the same pairs to scale a unit's own values.
 */
namespace Korvanta.Game;

public sealed partial class PerkManager
{
    public static float GetTowerHP(int prefabID) => Tower(prefabID, m => m.HP);

    public static float GetTowerHPRegen(int prefabID) => Tower(prefabID, m => m.HPRegen);

    public static float GetTowerHPStagger(int prefabID) => Tower(prefabID, m => m.HPStagger);

    public static float GetTowerShield(int prefabID) => Tower(prefabID, m => m.shield);

    public static float GetTowerShieldRegen(int prefabID) => Tower(prefabID, m => m.shieldRegen);

    public static float GetTowerShieldStagger(int prefabID) => Tower(prefabID, m => m.shieldStagger);

    /// <summary>
    /// Purchases add up here, while GetAbilityCost keeps only the latest one of each modifier.
    /// </summary>
    public static float GetTowerBuildCost(int prefabID) => Tower(prefabID, m => m.buildCost);

    public static float GetTowerUpgradeCost(int prefabID) => Tower(prefabID, m => m.upgradeCost);

    /// <summary>
    /// Reads the lower damage because purchases do not add to the upper one.
    /// </summary>
    public static float GetTowerDamage(int prefabID) => Tower(prefabID, m => m.stats.damageMin);

    public static float GetTowerCD(int prefabID) => Tower(prefabID, m => m.stats.cooldown);

    public static float GetTowerClipSize(int prefabID) => Tower(prefabID, m => m.stats.clipSize);

    public static float GetTowerReloadDuration(int prefabID) => Tower(prefabID, m => m.stats.reloadDuration);

    public static float GetTowerRange(int prefabID) => Tower(prefabID, m => m.stats.range);

    public static float GetTowerAOERadius(int prefabID) => Tower(prefabID, m => m.stats.aoeRadius);

    public static float GetTowerHit(int prefabID) => Tower(prefabID, m => m.stats.hit);

    public static float GetTowerDodge(int prefabID) => Tower(prefabID, m => m.stats.dodge);

    public static float GetTowerCritChance(int prefabID) => Tower(prefabID, m => m.stats.crit.chance);

    public static float GetTowerCritMultiplier(int prefabID) => Tower(prefabID, m => m.stats.crit.dmgMultiplier);

    public static float GetTowerShieldBreakMultiplier(int prefabID) => Tower(prefabID, m => m.stats.shieldBreak);

    public static float GetTowerShieldPierceMultiplier(int prefabID) => Tower(prefabID, m => m.stats.shieldPierce);

    /// <summary>
    /// Weapon selectors take the stat record directly, since purchases fill only the stats of a
    /// weapon modifier.
    /// </summary>
    public static float GetFPSWeaponDamage(int prefabID) => Weapon(prefabID, s => s.damageMin);

    public static float GetFPSWeaponCD(int prefabID) => Weapon(prefabID, s => s.cooldown);

    public static float GetFPSWeaponClipSize(int prefabID) => Weapon(prefabID, s => s.clipSize);

    public static float GetFPSWeaponReloadDuration(int prefabID) => Weapon(prefabID, s => s.reloadDuration);

    public static float GetFPSWeaponAOERadius(int prefabID) => Weapon(prefabID, s => s.aoeRadius);

    public static float GetFPSWeaponShieldBreak(int prefabID) => Weapon(prefabID, s => s.shieldBreak);

    public static float GetFPSWeaponShieldPierce(int prefabID) => Weapon(prefabID, s => s.shieldPierce);

    public static float GetFPSWeaponCritChance(int prefabID) => Weapon(prefabID, s => s.crit.chance);

    public static float GetFPSWeaponCritMultiplier(int prefabID) => Weapon(prefabID, s => s.crit.dmgMultiplier);

    /// <summary>
    /// The values are bonuses on top of 1, so 0 means no change. With 0.1 global and 0.15 specific,
    /// ModifyStunWithPerkBonus turns a chance of 0.2 into 0.2 * 1.25 = 0.25.
    /// </summary>
    public static Stun GetTowerStunMultiplier(int prefabID) => StunOf(TowerStats(prefabID));

    /// <summary>
    /// ModifySlowWithPerkBonus subtracts this multiplier from 1: a bonus of 0.2 takes a slow
    /// multiplier of 0.5 to 0.4, while the duration grows.
    /// </summary>
    public static Slow GetTowerSlowMultiplier(int prefabID) => SlowOf(TowerStats(prefabID));

    /// <summary>
    /// The interval is summed like the rest, but ModifyDotWithPerkBonus leaves it unused.
    /// </summary>
    public static Dot GetTowerDotMultiplier(int prefabID) => DotOf(TowerStats(prefabID));

    public static InstantKill GetTowerInstantKillMultiplier(int prefabID) => KillOf(TowerStats(prefabID));

    public static Stun GetFPSWeaponStunMultiplier(int prefabID) => StunOf(WeaponStats(prefabID));

    public static Slow GetFPSWeaponSlowMultiplier(int prefabID) => SlowOf(WeaponStats(prefabID));

    public static Dot GetFPSWeaponDotMultiplier(int prefabID) => DotOf(WeaponStats(prefabID));

    public static InstantKill GetFPSWeaponInstantKillMultiplier(int prefabID) => KillOf(WeaponStats(prefabID));

    /// <summary>
    /// A null pair, meaning no manager, becomes a record of zeros, so callers need no null check.
    /// </summary>
    private static Stun StunOf((UnitStat Global, UnitStat Item)? b) =>
        b is { } s ? new(s.Global.stun.chance + s.Item.stun.chance, s.Global.stun.duration + s.Item.stun.duration) : new(0, 0);

    /// <summary>
    /// The multiplier comes first and the duration second; swapping these two numbers would go
    /// unnoticed by the compiler.
    /// </summary>
    private static Slow SlowOf((UnitStat Global, UnitStat Item)? b) =>
        b is { } s ? new(s.Global.slow.slowMultiplier + s.Item.slow.slowMultiplier, s.Global.slow.duration + s.Item.slow.duration) : new(0, 0);

    /// <summary>
    /// Here the duration comes first, unlike in the stun and slow records.
    /// </summary>
    private static Dot DotOf((UnitStat Global, UnitStat Item)? b) =>
        b is { } s ? new(s.Global.dot.duration + s.Item.dot.duration, s.Global.dot.interval + s.Item.dot.interval, s.Global.dot.value + s.Item.dot.value) : new(0, 0, 0);

    private static InstantKill KillOf((UnitStat Global, UnitStat Item)? b) =>
        b is { } s ? new(s.Global.instantKill.chance + s.Item.instantKill.chance, s.Global.instantKill.HPThreshold + s.Item.instantKill.HPThreshold) : new(0, 0);

    /// <summary>
    /// Runs the same selector on both modifiers and adds the results: 0.1 for all towers and 0.25
    /// for this one give 0.35.
    /// </summary>
    private static float Tower(int prefabID, Func<PerkTowerModifier, float> field)
    {
        if (!instance.Exists()) return 0;
        // A tower without specific perks reads the empty modifier, so it still gets the global
        // bonus.
        PerkTowerModifier item = instance.towerModifierList.Find(m => m.prefabID == prefabID) ?? instance.emptyTowerModifier;
        return field(instance.globalTowerModifier) + field(item);
    }

    private static float Weapon(int prefabID, Func<UnitStat, float> field) => WeaponStats(prefabID) is { } both ? field(both.Global) + field(both.Item) : 0;

    /// <summary>
    /// Null means only that there is no manager; an unknown weapon gets the empty modifier's stats
    /// instead.
    /// </summary>
    private static (UnitStat Global, UnitStat Item)? WeaponStats(int prefabID)
    {
        if (!instance.Exists()) return null;
        PerkFPSWeaponModifier item = instance.FPSWeaponModifierList.Find(m => m.prefabID == prefabID) ?? instance.emptyFPSWeaponModifier;
        return (instance.globalFPSWeaponModifier.stats, item.stats);
    }

    /// <summary>
    /// Hands out the live records, not copies, so readers must build new values from them and never
    /// write to them.
    /// </summary>
    private static (UnitStat Global, UnitStat Item)? TowerStats(int prefabID)
    {
        if (!instance.Exists()) return null;
        PerkTowerModifier item = instance.towerModifierList.Find(m => m.prefabID == prefabID) ?? instance.emptyTowerModifier;
        return (instance.globalTowerModifier.stats, item.stats);
    }
}
