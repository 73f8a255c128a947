/*
 * Buys perks and turns each purchase into bonuses or unlocks. PurchasePerk has the perk take its
 * own payment, tells listeners, strikes the perk from the others' prerequisites, counts a point
 * and ends in Apply, which chooses the effect by perk type. Many types only add to totals that the
 * getters read later, while life, resources and new items are handed over at once. Init sends
 * perks owned from the start down the same path, without payment.
 */
using System.Globalization;

namespace Korvanta.Game;

public sealed partial class PerkManager
{
    /// <summary>
    /// Init fills this with copies of the database's perks, so the purchased marks and the
    /// shrinking prerequisite lists stay out of the database.
    /// </summary>
    public List<Perk> perkList = [];

    /// <summary>
    /// Counts purchases, free ones included. Perk.IsAvailable compares it with minPerkPoint as a
    /// threshold; buying does not spend it.
    /// </summary>
    public static int GetPerkPoint() => instance.Exists() ? instance.perkPoint : 0;

    /// <summary>
    /// With a manager this is the live list, not a copy.
    /// </summary>
    public static List<Perk> GetPerkList() => instance.Exists() ? instance.perkList : [];

    /// <summary>
    /// Null for an unknown ID, and for any ID when there is no manager, since the list is then
    /// empty.
    /// </summary>
    public static Perk? GetPerk(int perkID) => GetPerkList().Find(perk => perk.ID == perkID);

    /// <summary>False for a perk that is not in the list.</summary>
    public static bool IsPerkPurchased(int perkID) => GetPerk(perkID)?.purchased ?? false;

    /// <summary>"" when the perk may be bought now, else why not.</summary>
    public static string IsPerkAvailable(int perkID) =>
        GetPerk(perkID) is { } perk ? perk.IsAvailable() : "PerkID doesnt correspond to any perk in the list   " + perkID.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Pass false for useRsc to grant a perk without payment, as Init does.
    /// </summary>
    public static string PurchasePerk(int perkID, bool useRsc = true) =>
        GetPerk(perkID) is { } perk ? PurchasePerk(perk, useRsc) : "PerkID doesnt correspond to any perk in the list";

    /// <summary>Buys a perk: "" when bought, else why not. A failed purchase changes nothing.</summary>
    public static string PurchasePerk(Perk perk, bool useRsc = true)
    {
        if (!instance.Exists()) return "PerkID doesnt correspond to any perk in the list";
        // Perk.Purchase checks only the purchased mark and the price. Level, wave, points and
        // prerequisites are answered by IsPerkAvailable, so a caller that cares asks that first.
        string failure = perk.Purchase(useRsc);
        if (failure != "") return failure;
        // Listeners run before the prerequisites, the point count and the bonuses change, so they
        // still read the old values.
        onPerkPurchasedE?.Invoke(perk);
        // An empty prerequisite list is what IsAvailable takes as fulfilled: a perk needing 3 and
        // 7 needs only 7 once 3 is bought.
        foreach (Perk other in instance.perkList.Where(other => !other.purchased)) other.prereq.Remove(perk.ID);
        instance.perkPoint++;
        onPerkPointE?.Invoke(instance.perkPoint);
        instance.Apply(perk);
        return "";
    }

    /// <summary>
    /// Pads the totals with zeros first, so a longer list of amounts fits: [1] plus [0.5, 2]
    /// becomes [1.5, 2]. Totals beyond the end of a shorter list stay as they are.
    /// </summary>
    private static void AddEach(List<float> into, List<float> amounts)
    {
        while (into.Count < amounts.Count) into.Add(0);
        for (int i = 0; i < amounts.Count; i++) into[i] += amounts[i];
    }

    /// <summary>
    /// Here the costs add up too, unlike in the ability version: two perks with a build cost of 0.1
    /// give 0.2.
    /// </summary>
    private static void Take(PerkTowerModifier modifier, Perk perk)
    {
        modifier.HP += perk.HP;
        modifier.HPRegen += perk.HPRegen;
        modifier.HPStagger += perk.HPStagger;
        modifier.shield += perk.shield;
        modifier.shieldRegen += perk.shieldRegen;
        modifier.shieldStagger += perk.shieldStagger;
        modifier.buildCost += perk.buildCost;
        modifier.upgradeCost += perk.upgradeCost;
        ModifyUnitStats(modifier.stats, perk.stats);
    }

    /// <summary>Adds a perk's stat bonus to a modifier's; the upper damage and the minimum range are not added.</summary>
    private static void ModifyUnitStats(UnitStat target, UnitStat source)
    {
        // The lower damage stands for the whole damage bonus, and it is the field that the damage
        // getters read.
        target.damageMin += source.damageMin;
        target.cooldown += source.cooldown;
        target.clipSize += source.clipSize;
        target.reloadDuration += source.reloadDuration;
        target.range += source.range;
        target.aoeRadius += source.aoeRadius;
        target.hit += source.hit;
        target.dodge += source.dodge;
        target.shieldBreak += source.shieldBreak;
        target.shieldPierce += source.shieldPierce;
        target.crit.chance += source.crit.chance;
        target.crit.dmgMultiplier += source.crit.dmgMultiplier;
        target.stun.chance += source.stun.chance;
        target.stun.duration += source.stun.duration;
        target.slow.duration += source.slow.duration;
        target.slow.slowMultiplier += source.slow.slowMultiplier;
        target.dot.duration += source.dot.duration;
        target.dot.interval += source.dot.interval;
        target.dot.value += source.dot.value;
        target.instantKill.chance += source.instantKill.chance;
        target.instantKill.HPThreshold += source.instantKill.HPThreshold;
    }

    /// <summary>
    /// Runs once per purchase, so a repeatable perk adds its bonus again each time. There is no
    /// default case: a new perk type without one would be bought to no effect.
    /// </summary>
    private void Apply(Perk perk)
    {
        switch (perk.type)
        {
            // The cast drops the fraction, so a drawn 2.9 gives 2 lives.
            case _PerkType.GainLife: GameControl.GainLife((int)Chance.Between(perk.value, perk.valueAlt)); break;
            case _PerkType.LifeCap:
                lifeCap += (int)perk.value;
                // Called after the cap has changed, so that GetLifeCapModifier already gives the
                // new value during the call.
                GameControl.GainLife(0);
                break;
            case _PerkType.LifeRegen: lifeRegen += perk.value; break;
            case _PerkType.LifeWaveClearedBonus: lifeWaveClearedBonus += (int)perk.value; break;
            // A one-off payment in whole units: [1.5, 2] pays [1, 2]. The running totals below
            // keep their fractions.
            case _PerkType.GainRsc: ResourceManager.GainResource([.. perk.valueRscList.Select(v => (int)v)], null, false); break;
            case _PerkType.RscRegen: AddEach(rscRegen, perk.valueRscList); break;
            case _PerkType.RscGain: AddEach(rscGain, perk.valueRscList); break;
            case _PerkType.RscCreepKilledGain: AddEach(rscCreepKilledGain, perk.valueRscList); break;
            case _PerkType.RscWaveClearedGain: AddEach(rscWaveClearedGain, perk.valueRscList); break;
            case _PerkType.RscResourceTowerGain: AddEach(rscRscTowerGain, perk.valueRscList); break;
            case _PerkType.Tower: Take(globalTowerModifier, perk); break;
            case _PerkType.TowerSpecific:
                // Each listed tower gets the full bonus, not a share of it.
                foreach (int id in perk.itemIDList) Take(TowerModifier(id), perk);
                break;
            case _PerkType.Ability: Take(globalAbilityModifier, perk); break;
            case _PerkType.AbilitySpecific:
                foreach (int id in perk.itemIDList) Take(AbilityModifier(id), perk);
                break;
            case _PerkType.FPSWeapon: ModifyUnitStats(globalFPSWeaponModifier.stats, perk.stats); break;
            case _PerkType.FPSWeaponSpecific:
                foreach (int id in perk.itemIDList) ModifyUnitStats(WeaponModifier(id).stats, perk.stats);
                break;
            case _PerkType.EnergyRegen: energyRegen += perk.value; break;
            case _PerkType.EnergyIncreaseCap: energyCap += perk.value; break;
            case _PerkType.EnergyCreepKilledBonus: energyCreepKilledBonus += perk.value; break;
            case _PerkType.EnergyWaveClearedBonus: energyWaveClearedBonus += perk.value; break;
            case _PerkType.NewTower:
                // An unlock uses only the first item ID, whereas the specific bonuses above use
                // the whole list.
                foreach (UnitTower tower in TowerDB.Load().Where(tower => tower.prefabID == FirstItem(perk)))
                {
                    unlockedTower.Add(tower);
                    // Without a build manager the tower is still recorded as unlocked.
                    if (BuildManager.instance.Exists()) BuildManager.AddNewTower(tower);
                }

                break;
            case _PerkType.NewAbility:
                // The ability manager must be ready to take the ability, which is why Init puts
                // off unlocks by a frame.
                foreach (Ability ability in AbilityDB.Load().Where(ability => ability.ID == FirstItem(perk)))
                {
                    unlockedAbility.Add(ability);
                    AbilityManager.AddNewAbility(ability);
                }

                break;
            case _PerkType.NewFPSWeapon:
                foreach (FPSWeapon weapon in FPSWeaponDB.Load().Where(weapon => weapon.prefabID == FirstItem(perk)))
                {
                    unlockedWeapon.Add(weapon);
                    FPSControl.AddNewWeapon(weapon);
                }

                break;
        }
    }

    /// <summary>
    /// The -1 for an empty list keeps the unlock searches from indexing into nothing.
    /// </summary>
    private static int FirstItem(Perk perk) => perk.itemIDList.Count > 0 ? perk.itemIDList[0] : -1;

    /// <summary>
    /// Creates the weapon's entry at its first specific perk; later ones find it and add to the
    /// same stats.
    /// </summary>
    private PerkFPSWeaponModifier WeaponModifier(int prefabID)
    {
        if (FPSWeaponModifierList.Find(m => m.prefabID == prefabID) is { } known) return known;
        PerkFPSWeaponModifier added = new() { prefabID = prefabID };
        FPSWeaponModifierList.Add(added);
        return added;
    }

    /// <summary>
    /// Purchases need a real entry here, because the shared empty modifier that the getters fall
    /// back on must not collect bonuses.
    /// </summary>
    private PerkTowerModifier TowerModifier(int prefabID)
    {
        if (towerModifierList.Find(m => m.prefabID == prefabID) is { } known) return known;
        PerkTowerModifier added = new() { prefabID = prefabID };
        towerModifierList.Add(added);
        return added;
    }
}
