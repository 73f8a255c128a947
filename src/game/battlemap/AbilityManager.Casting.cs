/*
 * Carries out a cast. ActivateAbility charges for it at once and starts DelayedEffect, which
 * waits, gathers the units in reach and passes each to OnCreep or OnTower. Costs are taken without
 * a check here: SelectAbility asks IsAvailable before it casts or arms.
 */
namespace Korvanta.Game;

public sealed partial class AbilityManager
{
    /// <summary>
    /// Buffer for the overlap search, shared by all casts; its units are copied into a cast's own
    /// list with no wait in between.
    /// </summary>
    private readonly List<Collider> caught = [];

    /// <summary>Pays for the ability, starts its cooldown, shows its effect and, after a short delay, applies it.</summary>
    public void ActivateAbility(Ability ability, Vector3 position, Unit? unit)
    {
        ability.usedCount++;
        energy -= ability.GetCost();
        Start(ability.CooldownRoutine());
        if (ability.effectObj is not null) ObjectPoolManager.Spawn(ability.effectObj, position, Quaternion.Identity);
        if (ability.useDefaultEffect) Start(DelayedEffect(ability, position, unit));
        onAbilityActivatedE?.Invoke(ability);
    }

    // An untargeted ability reaches the whole map.
    private IEnumerator<Wait> DelayedEffect(Ability ability, Vector3 position, Unit? unit)
    {
        // Targets and perk bonuses are read after this wait, so a creep that walks in meanwhile is
        // hit and one that leaves is not.
        yield return Wait.Seconds(ability.effectDelay);
        List<Unit> targets = [];
        if (unit.Exists())
        {
            targets.Add(unit);
        }
        else
        {
            // An infinite radius makes the cast position irrelevant to who is reached.
            float radius = ability.requireTargetSelection ? ability.GetAOERadius() : float.PositiveInfinity;
            int mask = (1 << LayerManager.LayerTower()) | (1 << LayerManager.LayerCreep()) | (1 << LayerManager.LayerCreepF());
            Physics.Overlap(position, radius, mask, caught);
            // A unit with several colliders is found several times; Distinct keeps it from taking
            // the effect more than once.
            targets.AddRange(caught.Select(collider => collider.Object.Find<Unit>()).OfType<Unit>().Distinct());
        }

        AbilityEffect e = ability.GetActiveEffect();
        foreach (Unit target in targets.Where(target => target.Exists()))
        {
            if (target.IsCreep()) OnCreep(target, e);
            else if (target.IsTower()) OnTower(target, e);
        }
    }

    // Each unit takes one effect: the first that the record sets.
    private static void OnCreep(Unit creep, AbilityEffect e)
    {
        if (e.damageMax > 0) creep.ApplyDamage(Chance.Between(e.damageMin, e.damageMax));
        else if (e.stunChance > 0 && e.duration > 0)
        {
            // A failed roll ends the creep's turn: the slow and the damage over time below are not
            // tried instead.
            if (Chance.Roll() < e.stunChance) creep.ApplyStun(e.duration);
        }
        else if (e.slow.IsValid()) creep.ApplySlow(e.slow);
        else if (e.dot.GetTotalDamage() > 0) creep.ApplyDot(e.dot);
    }

    private static void OnTower(Unit tower, AbilityEffect e)
    {
        // The duration decides the branch: above 0 only buffs are considered, so a repair needs a
        // duration of 0.
        if (e.duration > 0)
        {
            if (e.damageBuff > 0) tower.ABBuffDamage(e.damageBuff, e.duration);
            else if (e.rangeBuff > 0) tower.ABBuffRange(e.rangeBuff, e.duration);
            else if (e.cooldownBuff > 0) tower.ABBuffCooldown(e.cooldownBuff, e.duration);
        }
        else if (e.HPGainMax > 0)
        {
            tower.RestoreHP(Chance.Between(e.HPGainMin, e.HPGainMax));
        }
    }
}
