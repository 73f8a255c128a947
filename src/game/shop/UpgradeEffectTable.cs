/*
 * Holds ready-made stat values for the tower cards, each entry tying a card's preference key and a
 * tower kind to one or more stats with a value per tier and level. UpgradeEffect.WriteTo picks
 * values[tier - 1][level - 1] and assigns it, so the numbers are finished stats and not
 * increments, and writing the same one twice changes nothing. Static fields initialise from top to
 * bottom: the shared tables must stay above the entries that use them, and All below every entry
 * it lists. Several entries share the same arrays, so treat them as read-only.
 */
namespace Korvanta.Game;

/// <summary>The values that the 23 tower cards write, by tier (rows) and level (columns).</summary>
public static class UpgradeEffectTable
{
    /// <summary>
    /// Each row is a base of 4, 5, 6 or 7 raised by 10, 15, 20 and 25%: tier 2 at level 3 is 5 *
    /// 1.2 = 6. Four tower kinds share this table, so an edit here changes them all.
    /// </summary>
    private static readonly float[][] Range =
        [[4.4f, 4.6f, 4.8f, 5], [5.5f, 5.75f, 6, 6.25f], [6.6f, 6.9f, 7.2f, 7.5f], [7.7f, 8.05f, 8.4f, 8.75f]];

    /// <summary>
    /// Tier 1 has its own row; the slice [1..] keeps three of the four equal rows for tiers 2 to 4.
    /// </summary>
    private static readonly float[][] Cooldown = [[0.85f, 0.75f, 0.65f, 0.55f], .. Tiers(0.9f, 0.85f, 0.8f, 0.75f)[1..]];

    /// <summary>
    /// Each value is tier + level + 4, so tier 2 at level 3 gives 9. Write casts it to int, which
    /// would cut off a fraction.
    /// </summary>
    public static readonly UpgradeEffect GoldIncome = new("iLevelInCrGold", "Gold Tower", (UpgradedStat.Income, [[6, 7, 8, 9], [7, 8, 9, 10], [8, 9, 10, 11], [9, 10, 11, 12]]));
    public static readonly UpgradeEffect GoldCooldown = new("iLevelOtmGold", "Gold Tower", (UpgradedStat.Cooldown, Tiers(19, 18, 17, 16)));

    public static readonly UpgradeEffect GunRange = new(
        "iLevelShootingRangeNormalGun", "Gun Tower", (UpgradedStat.Range, [[4.28f, 4.56f, 4.8f, 5.08f], [5.35f, 5.7f, 6, 6.35f], [6.42f, 6.84f, 7.2f, 7.62f], [7.49f, 7.98f, 8.4f, 8.9f]]));
    /// <summary>
    /// The lower and upper damage rise by the same percentage: at tier 1 and level 1, 3 * 1.15 =
    /// 3.45 and 4 * 1.15 = 4.6.
    /// </summary>
    public static readonly UpgradeEffect GunPower = new(
        "iLevelIncrPowerNormalGun",
        "Gun Tower",
        (UpgradedStat.DamageMin, [[3.45f, 3.6f, 3.75f, 3.9f], [6.9f, 7.2f, 7.5f, 7.8f], [14.95f, 15.6f, 16.25f, 16.9f], [32.2f, 33.6f, 35, 36.4f]]),
        (UpgradedStat.DamageMax, [[4.6f, 4.8f, 5, 5.2f], [9.2f, 9.6f, 10, 10.4f], [17.25f, 18, 18.75f, 19.5f], [36.8f, 38.4f, 40, 41.6f]]));
    /// <summary>
    /// Only the chance grows with the level; the single extra of 0.5 becomes a multiplier of 1.5 at
    /// every level.
    /// </summary>
    public static readonly UpgradeEffect GunCritical = new("iLevelCritNormalGun", "Gun Tower", (UpgradedStat.CritChance, Tiers(0.515f, 0.53f, 0.55f, 0.575f)), Extra(0.5f));
    /// <summary>
    /// The duration is 0.5 at each level, yet it is written along with the chance, replacing what
    /// the tower had.
    /// </summary>
    public static readonly UpgradeEffect GunStun = new(
        "iLevelStunNormalGun", "Gun Tower", (UpgradedStat.StunChance, Tiers(0.53f, 0.56f, 0.61f, 0.65f)), (UpgradedStat.StunDuration, Tiers(0.5f, 0.5f, 0.5f, 0.5f)));

    public static readonly UpgradeEffect FlakRange = new("iLevelShootingRangeCanon", "Flak Tower", (UpgradedStat.Range, Range));
    public static readonly UpgradeEffect FlakPower = new(
        "iLevelIncrPowerCanon",
        "Flak Tower",
        (UpgradedStat.DamageMin, [[7.7f, 8.05f, 8.4f, 8.75f], [16.5f, 17.25f, 18, 18.9f], [35.2f, 36.8f, 38.4f, 40], [71.5f, 74.75f, 78, 81.25f]]),
        (UpgradedStat.DamageMax, [[9.9f, 10.35f, 10.8f, 11.25f], [18.7f, 19.55f, 20.4f, 21.25f], [39.6f, 41.4f, 43.2f, 45], [79.2f, 82.8f, 86.4f, 90]]));
    public static readonly UpgradeEffect FlakCritical = new("iLevelCritCanon", "Flak Tower", (UpgradedStat.CritChance, Tiers(0.3f, 0.4f, 0.5f, 0.6f)), Extra(0.5f));
    public static readonly UpgradeEffect FlakCooldown = new("iLevelReduceCooldow", "Flak Tower", (UpgradedStat.Cooldown, Cooldown));

    public static readonly UpgradeEffect BombRange = new("iLevelShootingRangeCircle", "Bomb Tower", (UpgradedStat.Range, Range));
    public static readonly UpgradeEffect BombPower = new(
        "iLevelIncrPowerCircle",
        "Bomb Tower",
        (UpgradedStat.DamageMin, [[8.8f, 9.2f, 9.6f, 10.2f], [23.1f, 24.15f, 25.2f, 26.25f], [47.3f, 49.45f, 51.6f, 53.75f], [92.4f, 96.6f, 100.8f, 105]]),
        (UpgradedStat.DamageMax, [[13.2f, 13.8f, 14.4f, 15], [27.5f, 28.75f, 30, 31.25f], [53.9f, 56.35f, 58.8f, 61.25f], [101.2f, 105.8f, 110.4f, 115]]));
    /// <summary>
    /// Four extras give a multiplier for each level: 1.3, 1.35, 1.4 and 1.45.
    /// </summary>
    public static readonly UpgradeEffect BombCritical = new("iLevelCritCircle", "Bomb Tower", (UpgradedStat.CritChance, Tiers(0.3f, 0.4f, 0.5f, 0.6f)), Extra(0.3f, 0.35f, 0.4f, 0.45f));
    public static readonly UpgradeEffect BombStun = new(
        "iLevelStunChanceCircle", "Bomb Tower", (UpgradedStat.StunChance, [[0.03f, 0.04f, 0.05f, 0.06f], [0.06f, 0.07f, 0.08f, 0.09f], [0.08f, 0.09f, 0.1f, 0.11f], [0.11f, 0.12f, 0.13f, 0.14f]]));

    public static readonly UpgradeEffect LaserRange = new("iLevelShootingRangeLazer", "Laser Tower", (UpgradedStat.Range, Range));
    public static readonly UpgradeEffect LaserPower = new(
        "iLevelIncrPowerLazer",
        "Laser Tower",
        (UpgradedStat.DamageMin, [[27.5f, 28.75f, 31.25f, 31.25f], [51.7f, 54.055f, 56.4f, 58.75f], [99, 103.5f, 108, 112.5f], [187, 195.5f, 204, 212.5f]]),
        (UpgradedStat.DamageMax, [[30.8f, 32.2f, 33.6f, 35], [60.5f, 63.25f, 66, 68.75f], [107.8f, 112.7f, 117.6f, 122.5f], [203.5f, 212.75f, 222, 231.25f]]));
    /// <summary>
    /// Writes no multiplier, so the tower keeps its own.
    /// </summary>
    public static readonly UpgradeEffect LaserCritical = new("iLevelCritLazer", "Laser Tower", (UpgradedStat.CritChance, Tiers(0.52f, 0.54f, 0.57f, 0.6f)));
    /// <summary>
    /// Replaces the tier 1 row only; tiers 2 to 4 are the very row that Cooldown holds, so they
    /// follow any change to it.
    /// </summary>
    public static readonly UpgradeEffect LaserCooldown = new("iLevelReduceCooldowLazer", "Laser Tower", (UpgradedStat.Cooldown, [[0.9f, 0.85f, 0.8f, 0.7f], .. Cooldown[1..]]));
    public static readonly UpgradeEffect LaserOneHit = new(
        "iLevelOneHitLaser", "Laser Tower", (UpgradedStat.KillChance, Tiers(0.3f, 0.4f, 0.5f, 0.6f)), (UpgradedStat.KillThreshold, Tiers(0.5f, 0.6f, 0.65f, 0.7f)));

    public static readonly UpgradeEffect SlowRange = new("iLevelShootingRangeSlow", "Slow Tower", (UpgradedStat.Range, Range));
    public static readonly UpgradeEffect SlowCooldown = new("iLevelOptimalSlow", "Slow Tower", (UpgradedStat.Cooldown, Cooldown));

    // The card's values are strengths: a slow of strength s leaves 1 / (1 + s) of the speed, so more is always slower.
    public static readonly UpgradeEffect SlowEffect = new(
        "iLevelSlowEffectSlow",
        "Slow Tower",
        (UpgradedStat.SlowMultiplier, Leaving([[0.525f, 0.55f, 0.575f, 0.6f], [0.7875f, 0.825f, 0.9f, 0.9375f], [1.05f, 1.1f, 1.15f, 1.2f], [1.3125f, 1.375f, 1.4375f, 1.5f]])));
    /// <summary>
    /// Bases of 2, 3, 4 and 5 raised by 15, 30, 45 and 60%: tier 3 at level 2 is 4 * 1.3 = 5.2.
    /// </summary>
    public static readonly UpgradeEffect SlowTime = new(
        "iLevelSlowtimeSlowtime", "Slow Tower", (UpgradedStat.SlowDuration, [[2.3f, 2.6f, 2.9f, 3.2f], [3.45f, 3.9f, 4.35f, 4.8f], [4.6f, 5.2f, 5.8f, 6.4f], [5.75f, 6.5f, 7.25f, 8]]));

    /// <summary>Every tower card, in the order of the shop.</summary>
    public static readonly UpgradeEffect[] All =
    [
        GoldIncome, GoldCooldown, GunRange, GunPower, GunCritical, GunStun, FlakRange, FlakPower, FlakCritical, FlakCooldown,
        BombRange, BombPower, BombCritical, BombStun, LaserRange, LaserPower, LaserCritical, LaserCooldown, LaserOneHit,
        SlowRange, SlowEffect, SlowTime, SlowCooldown,
    ];

    /// <summary>
    /// For stats that don't depend on the tier. All four rows are one array, so changing an element
    /// through one row changes it for every tier.
    /// </summary>
    private static float[][] Tiers(params float[] levels) => [levels, levels, levels, levels];

    // The card's values are the extra damage of a critical hit, so a critical hit deals 1 + value times as much.
    private static (UpgradedStat, float[][]) Extra(params float[] extra) =>
        (UpgradedStat.CritMultiplier, Tiers(extra.Length == 1 ? [1 + extra[0], 1 + extra[0], 1 + extra[0], 1 + extra[0]] : [.. extra.Select(value => 1 + value)]));

    /// <summary>
    /// Turns each strength into the speed multiplier that is stored: 0.6 becomes 1 / 1.6 = 0.625,
    /// and 1.5 becomes 0.4. A strength of 0 would leave full speed.
    /// </summary>
    private static float[][] Leaving(float[][] strengths) => [.. strengths.Select(tier => tier.Select(strength => 1 / (1 + strength)).ToArray())];
}
