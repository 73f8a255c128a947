/*
 * Turns the designer's base stats into the values the battle uses. Each getter reads the current
 * Stat or a base field and adds support buffs, ability buffs and perks, the perks by way of
 * TowerPerk, which asks PerkManager by prefabID. Nothing is cached, so a buff or upgrade shows in
 * the next call. Multipliers of one stat are summed before they are applied, while hit, dodge and
 * the chances take their bonuses as plain additions.
 */
namespace Korvanta.Game;

public abstract partial class Unit
{
    /// <summary>
    /// Perk values are fractions of the base: 200 hit points with a perk of 0.25 give 250.
    /// </summary>
    public float GetFullHP() => defaultHP * (1 + GetPerkMulHP());

    public float GetFullShield() => defaultShield * (1 + GetPerkMulShield());

    public float GetHPRegenRate() => HPRegenRate * (1 + GetPerkMulHPRegen());

    public float GetShieldRegenRate() => shieldRegenRate * (1 + GetPerkMulShieldRegen());

    /// <summary>
    /// A perk shortens the stagger, hence the minus: 4 seconds with a perk of 0.25 become 3.
    /// </summary>
    public float GetHPStaggerDuration() => HPStaggerDuration * (1 - GetPerkMulHPStagger());

    public float GetShieldStaggerDuration() => shieldStaggerDuration * (1 - GetPerkMulShieldStagger());

    public float GetDamageMin() => MathF.Max(0, Stat.damageMin * DamageFactor());

    public float GetDamageMax() => MathF.Max(0, Stat.damageMax * DamageFactor());

    /// <summary>
    /// Reductions are summed: a cooldown of 2 with 0.2 from a support buff, 0.1 from an ability and
    /// 0.1 from perks gives 2 * 0.6 = 1.2. The floor of 0.05 keeps the cooldown positive once the
    /// reductions reach 1 or more.
    /// </summary>
    public float GetCooldown() => MathF.Max(0.05f, Stat.cooldown * (1 - cooldownBuffMul - cdABMul - GetPerkMulCooldown()));

    public float GetRange() => MathF.Max(0, Stat.range * (1 + rangeBuffMul + rangeABMul + GetPerkMulRange()));

    /// <summary>
    /// The minimum range takes no bonuses, so a range buff widens the reach without widening the
    /// blind zone.
    /// </summary>
    public float GetRangeMin() => Stat.minRange;

    public float GetAOERadius() => Stat.aoeRadius * (1 + GetPerkMulAOERadius());

    public float GetHit() => Stat.hit + hitBuffMod + GetPerkModHit();

    /// <summary>
    /// A unit may have no stats at all and can still be attacked, so the list is checked before
    /// Stat is read; buffs and perks count for nothing then.
    /// </summary>
    public float GetDodge() => stats.Count == 0 ? 0 : Stat.dodge + dodgeBuffMod + GetPerkModDodge();

    public float GetCritChance() => Stat.crit.chance + criticalBuffMod + GetPerkModCritChance();

    public float GetCritMultiplier() => Stat.crit.dmgMultiplier + GetPerkModCritMul();

    public float GetShieldBreak() => Stat.shieldBreak + GetPerkModShieldBreak();

    public float GetShieldPierce() => Stat.shieldPierce + GetPerkModShieldPierce();

    public Stun GetStun() => ModifyStunWithPerkBonus(Stat.stun);

    public Slow GetSlow() => ModifySlowWithPerkBonus(Stat.slow);

    public Dot GetDot() => ModifyDotWithPerkBonus(Stat.dot);

    public InstantKill GetInstantKill() => ModifyInstantKillWithPerkBonus(Stat.instantKill);

    /// <summary>
    /// The current stat's own shoot object comes first, then the fallback that OnCreate found; with
    /// neither, the range is 1 and the angle 0.
    /// </summary>
    public float GetSOMaxRange() => (Stat.shootObject ?? localShootObject)?.GetMaxShootRange() ?? 1;

    public float GetSOMaxAngle() => (Stat.shootObject ?? localShootObject)?.GetMaxShootAngle() ?? 0;

    // Perk bonuses reach towers only; a creep answers 0 and keeps its records as they are.
    public float GetPerkMulHP() => TowerPerk(PerkManager.GetTowerHP);

    public float GetPerkMulHPRegen() => TowerPerk(PerkManager.GetTowerHPRegen);

    public float GetPerkMulHPStagger() => TowerPerk(PerkManager.GetTowerHPStagger);

    public float GetPerkMulShield() => TowerPerk(PerkManager.GetTowerShield);

    public float GetPerkMulShieldRegen() => TowerPerk(PerkManager.GetTowerShieldRegen);

    public float GetPerkMulShieldStagger() => TowerPerk(PerkManager.GetTowerShieldStagger);

    public float GetPerkMulDamage() => TowerPerk(PerkManager.GetTowerDamage);

    public float GetPerkMulCooldown() => TowerPerk(PerkManager.GetTowerCD);

    public float GetPerkMulClipSize() => TowerPerk(PerkManager.GetTowerClipSize);

    public float GetPerkMulReloadDuration() => TowerPerk(PerkManager.GetTowerReloadDuration);

    public float GetPerkMulRange() => TowerPerk(PerkManager.GetTowerRange);

    public float GetPerkMulAOERadius() => TowerPerk(PerkManager.GetTowerAOERadius);

    public float GetPerkModHit() => TowerPerk(PerkManager.GetTowerHit);

    public float GetPerkModDodge() => TowerPerk(PerkManager.GetTowerDodge);

    public float GetPerkModCritChance() => TowerPerk(PerkManager.GetTowerCritChance);

    public float GetPerkModCritMul() => TowerPerk(PerkManager.GetTowerCritMultiplier);

    public float GetPerkModShieldBreak() => TowerPerk(PerkManager.GetTowerShieldBreakMultiplier);

    public float GetPerkModShieldPierce() => TowerPerk(PerkManager.GetTowerShieldPierceMultiplier);

    /// <summary>
    /// The record belongs to the stat, so a tower hands PerkManager a clone; otherwise bonuses
    /// could be written into the base record and pile up with each call. A creep returns the stat's
    /// own record, which callers must not change. The three methods below keep the same rule.
    /// </summary>
    public Stun ModifyStunWithPerkBonus(Stun stun) => IsTower() ? PerkManager.ModifyStunWithPerkBonus(stun.Clone(), prefabID, 0) : stun;

    public Slow ModifySlowWithPerkBonus(Slow slow) => IsTower() ? PerkManager.ModifySlowWithPerkBonus(slow.Clone(), prefabID, 0) : slow;

    public Dot ModifyDotWithPerkBonus(Dot dot) => IsTower() ? PerkManager.ModifyDotWithPerkBonus(dot.Clone(), prefabID, 0) : dot;

    public InstantKill ModifyInstantKillWithPerkBonus(InstantKill kill) =>
        IsTower() ? PerkManager.ModifyInstantKillWithPerkBonus(kill.Clone(), prefabID, 0) : kill;

    /// <summary>
    /// Bonuses add up and do not compound: 0.2 from a support buff, 0.5 from an ability and 0.1
    /// from perks make 1.8, so a base damage of 10 becomes 18.
    /// </summary>
    private float DamageFactor() => 1 + damageBuffMul + dmgABMul + GetPerkMulDamage();

    /// <summary>
    /// The test comes before the call, so PerkManager is never asked about a creep.
    /// </summary>
    private float TowerPerk(Func<int, float> bonus) => IsTower() ? bonus(prefabID) : 0;
}
