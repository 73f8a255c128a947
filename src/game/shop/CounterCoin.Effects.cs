/*
 * Turns bought card levels into the stats of a single tower. The two Upgrade methods walk their
 * list and give the same tower to each operation, and an operation that does not fit the tower's
 * name leaves it unchanged, so no caller has to pick by kind. Levels are read from the cards at
 * the moment of the call, which means a tower treated earlier does not follow a later purchase by
 * itself. The tower needs its stats and its full name, tier included, before either method is
 * called.
 */
namespace Korvanta.Game;

// The bought upgrades reach the battle here: each operation writes one card's values into a new tower of the tiers it
// names. The battle runs the build list on every tower it builds and the upgrade list on every next-level tower.
public sealed partial class CounterCoin
{
    /// <summary>Writes the bought levels into a tower just built, then its description.</summary>
    public void UpgradeBuiltTower(UnitTower obj)
    {
        // A tower of tier 2 or above gets no card values from this list, since its operations name
        // tier 1 only.
        foreach (Action<UnitTower> operation in BuildList) operation(obj);
    }

    /// <summary>Writes the bought levels into the next-level tower that has just replaced another, then its description.</summary>
    public void UpgradeNextTower(UnitTower obj)
    {
        // The mirror case: a tier 1 tower passes through here with its stats unchanged.
        foreach (Action<UnitTower> operation in UpgradeList) operation(obj);
    }

    /// <summary>
    /// Gold pairs two effects in one call, and each is tested against its own card, so a bought
    /// income level is written even while the cooldown card is at level 0.
    /// </summary>
    public void IfTowerGold1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.GoldIncome, UpgradeEffectTable.GoldCooldown);
    /// <summary>
    /// Here the digit is the exact tier. The upgrade list therefore needs all three of the gold
    /// operations for tiers 2, 3 and 4, of which one at most fits a given tower.
    /// </summary>
    public void IfTowerGold2Exist(UnitTower obj) => Apply(obj, 2, UpgradeEffectTable.GoldIncome, UpgradeEffectTable.GoldCooldown);
    public void IfTowerGold3Exist(UnitTower obj) => Apply(obj, 3, UpgradeEffectTable.GoldIncome, UpgradeEffectTable.GoldCooldown);
    public void IfTowerGold4Exist(UnitTower obj) => Apply(obj, 4, UpgradeEffectTable.GoldIncome, UpgradeEffectTable.GoldCooldown);

    /// <summary>
    /// Range is split by tier as gold is, unlike the other gun effects below.
    /// </summary>
    public void IfNormalGun1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.GunRange);
    public void IfNormalGun2Exist(UnitTower obj) => Apply(obj, 2, UpgradeEffectTable.GunRange);
    public void IfNormalGun3Exist(UnitTower obj) => Apply(obj, 3, UpgradeEffectTable.GunRange);
    public void IfNormalGun4Exist(UnitTower obj) => Apply(obj, 4, UpgradeEffectTable.GunRange);
    public void IfNormalGunPower1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.GunPower);
    /// <summary>
    /// From here on, a 2 in the name stands for tiers 2, 3 and 4 together. For a tower named "Gun
    /// Tower 3" with this card at level 2, tiers 2 and 4 fail the name test and the effect is
    /// written once, with tier 3 and level 2.
    /// </summary>
    public void IfNormalGunPower2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.GunPower);
    public void IfNormalGunCrit1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.GunCritical);
    public void IfNormalGunCrit2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.GunCritical);
    public void IfNormalGunStun1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.GunStun);
    public void IfNormalGunStun2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.GunStun);

    /// <summary>
    /// The CanonGun operations write the flak effects, whose range, power and critical levels also
    /// feed the flak description.
    /// </summary>
    public void IfCanonGunRange1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.FlakRange);
    public void IfCanonGunRange2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.FlakRange);
    public void IfCanonGunPower1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.FlakPower);
    public void IfCanonGunPower2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.FlakPower);
    public void IfCanonGunCrit1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.FlakCritical);
    public void IfCanonGunCrit2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.FlakCritical);
    /// <summary>
    /// Cooldown has no part in the flak description, so a tower with only this card bought gets new
    /// stats but keeps the general flak text.
    /// </summary>
    public void IfCanonGunReduceCooldown1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.FlakCooldown);
    public void IfCanonGunReduceCooldown2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.FlakCooldown);

    /// <summary>
    /// The CircleGun operations write the bomb effects; UpdateDescAllTower has no case for them, so
    /// the tower keeps its template's text.
    /// </summary>
    public void IfCircleGunRange1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.BombRange);
    public void IfCircleGunRange2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.BombRange);
    public void IfCircleGunPower1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.BombPower);
    public void IfCircleGunPower2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.BombPower);
    public void IfCircleGunCrit1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.BombCritical);
    public void IfCircleGunCrit2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.BombCritical);
    /// <summary>
    /// Paired with IfCircleGunStun2Exist, which writes the same effect for the upper tiers under a
    /// differently built name.
    /// </summary>
    public void IfCircleGunStunchance1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.BombStun);
    public void IfCircleGunStun2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.BombStun);

    public void IfLazerGunRange1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.LaserRange);
    public void IfLazerGunRange2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.LaserRange);
    public void IfLazerGunPower1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.LaserPower);
    public void IfLazerGunPower2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.LaserPower);
    public void IfLazerGunCrit1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.LaserCritical);
    public void IfLazerGunCrit2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.LaserCritical);
    public void IfLazerGunReduceCooldown1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.LaserCooldown);
    /// <summary>
    /// Spelled Laser where its neighbours have Lazer; the upgrade list refers to it by this
    /// spelling.
    /// </summary>
    public void IfLaserGunReduceCooldown2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.LaserCooldown);
    public void IfLazerGunOneHit1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.LaserOneHit);
    public void IfLazerGunOneHit2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.LaserOneHit);

    public void IfSlowGunRange1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.SlowRange);
    public void IfSlowGunRange2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.SlowRange);
    public void IfSlowGunReduceCooldown1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.SlowCooldown);
    public void IfSlowGunReduceCooldown2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.SlowCooldown);
    /// <summary>
    /// Tier 1 in spite of having no digit; the upper tiers are served by IfSlowGunSlowEffect2Exist.
    /// </summary>
    public void IfSlowGunSlowEffectExist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.SlowEffect);
    public void IfSlowGunSlowEffect2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.SlowEffect);
    public void IfSlowGunSlowTime1Exist(UnitTower obj) => Apply(obj, 1, UpgradeEffectTable.SlowTime);
    public void IfSlowGunSlowTime2Exist(UnitTower obj) => ApplyUpper(obj, UpgradeEffectTable.SlowTime);
}
