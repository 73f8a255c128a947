/*
 * Decides which card operations run on a tower and how each one lands on its tier.
 * UpgradeBuiltTower and UpgradeNextTower hand the tower to every entry of their list in turn; an
 * entry calls Apply with its tiers and effects, and Apply writes only where the tower's name
 * matches. An operation left out of both lists is reached by neither method.
 */
namespace Korvanta.Game;

// The order in which the battle's two lists run the effect operations, and the routine under all of them.
public sealed partial class CounterCoin
{
    /// <summary>
    /// Tier 1 only. The description follows the gold operation because it quotes the tower's gain
    /// and cooldown; gun and flak texts come from card levels, so they can precede those writes.
    /// </summary>
    private Action<UnitTower>[] BuildList =>
    [
        IfTowerGold1Exist, UpdateDescAllTower, IfNormalGun1Exist, IfNormalGunPower1Exist, IfNormalGunCrit1Exist, IfNormalGunStun1Exist,
        IfCanonGunRange1Exist, IfCanonGunPower1Exist, IfCanonGunCrit1Exist, IfCircleGunRange1Exist, IfCircleGunPower1Exist,
        IfCircleGunCrit1Exist, IfCanonGunReduceCooldown1Exist, IfCircleGunStunchance1Exist, IfLazerGunRange1Exist, IfLazerGunPower1Exist,
        IfLazerGunCrit1Exist, IfLazerGunReduceCooldown1Exist, IfSlowGunRange1Exist, IfSlowGunReduceCooldown1Exist, IfSlowGunSlowEffectExist,
        IfSlowGunSlowTime1Exist, IfLazerGunOneHit1Exist,
    ];

    /// <summary>
    /// Tiers 2 to 4. The description must stay behind the three gold operations, or it would quote
    /// figures read before they ran.
    /// </summary>
    private Action<UnitTower>[] UpgradeList =>
    [
        IfTowerGold2Exist, IfTowerGold3Exist, IfTowerGold4Exist, IfNormalGun2Exist, IfNormalGun3Exist, IfNormalGun4Exist,
        IfNormalGunPower2Exist, IfNormalGunCrit2Exist, IfNormalGunStun2Exist, IfCanonGunRange2Exist, IfCanonGunPower2Exist,
        IfCanonGunCrit2Exist, IfCanonGunReduceCooldown2Exist, IfCircleGunRange2Exist, IfCircleGunPower2Exist, IfCircleGunCrit2Exist,
        IfCircleGunStun2Exist, IfLazerGunRange2Exist, IfLazerGunPower2Exist, IfLazerGunCrit2Exist, IfLaserGunReduceCooldown2Exist,
        IfSlowGunRange2Exist, IfSlowGunReduceCooldown2Exist, IfSlowGunSlowEffect2Exist, IfSlowGunSlowTime2Exist, IfLazerGunOneHit2Exist,
        UpdateDescAllTower,
    ];

    private static void ApplyUpper(UnitTower obj, UpgradeEffect effect) => Apply(obj, [2, 3, 4], effect);

    private static void Apply(UnitTower obj, int tier, params UpgradeEffect[] effects) => Apply(obj, [tier], effects);

    // Level 0 writes nothing, so the template's values stand; only the first stat level is written.
    private static void Apply(UnitTower obj, int[] tiers, params UpgradeEffect[] effects)
    {
        if (obj.stats.Count == 0) return;
        foreach (UpgradeEffect effect in effects)
        {
            int level = UpgradeCard.LevelOf(effect.Key);
            if (level == 0) continue;
            foreach (int tier in tiers)
            {
                // The match is exact: with the kind "Gun Tower", a tower named "Gun Tower 3"
                // passes for tier 3 alone, so each effect is written at most once per call.
                if (obj.unitName == $"{effect.Kind} {tier}") effect.WriteTo(obj.stats[0], tier, level);
            }
        }
    }
}
