/*
 * Sets a unit up and keeps it running: OnCreate prepares the template's shoot points and shoot
 * objects, Init resets the state for each life in play, and OnPhysicsStep regenerates hit points
 * and shield and aims the turret. Each subclass registers itself through SetSubClass, which also
 * picks the object's layer. FindFaults checks the designer's data, with the subclasses adding
 * their own faults.
 */
namespace Korvanta.Game;

public abstract partial class Unit
{
    /// <summary>Puts it into play again, as fresh as its template.</summary>
    public void Init()
    {
        // Shots, targets and support buffs remember this number, so raising it cuts the ties that
        // others still hold to the life before.
        LifeNumber++;
        dead = stunned = false;
        stunDuration = 0;
        // Full values are worked out here once per life, so a perk gained later changes fullHP
        // only at the next Init. Regeneration and healing clamp to these stored values.
        fullHP = HP = GetFullHP();
        currentHPStagger = currentShieldStagger = 0;
        fullShield = shield = GetFullShield();
        slowMultiplier = 1;
        slowEffectList.Clear();
        target = null;
        targetInLOS = turretOnCooldown = false;
        buffedUnit.Clear();
        dmgABMul = rangeABMul = cdABMul = 0;
        ResetBuff();
    }

    /// <summary>Designer faults that would leave a unit unable to fire, to tick, or to be paid for.</summary>
    public IEnumerable<string> FindFaults()
    {
        // The body is an iterator, so the checks, and the loading of the resource list, run only
        // as the caller enumerates the faults.
        foreach (string fault in FindListFaults(ResourceDB.Load().Count)) yield return fault;
        // One stat without a shoot object is enough to ask for a fallback, and either local field
        // will do.
        if (DealsDamageByShots() && stats.Any(stat => stat.shootObject is null && stat.shootObjectT is null) && localShootObjectT is null && localShootObject is null)
        {
            yield return $"{unitName} fires but has no shoot object";
        }

        if (stats.Any(stat => stat.dot.duration > 0 && stat.dot.interval <= 0)) yield return $"{unitName} has a dot with a duration and no interval";
        foreach (string fault in FindKindFaults()) yield return fault;
    }

    /// <summary>The faults that only a kind of unit can have.</summary>
    protected virtual IEnumerable<string> FindKindFaults() => [];

    protected void SetSubClass(UnitCreep unit)
    {
        (subClass, unitC) = (_UnitSubClass.Creep, unit);
        // The layer is what target scans and support buffs search by, so a flying creep is found
        // only by masks that include the flying layer.
        Object.Layer = unit.flying ? LayerManager.LayerCreepF() : LayerManager.LayerCreep();
    }

    protected void SetSubClass(UnitTower unit)
    {
        (subClass, unitT) = (_UnitSubClass.Tower, unit);
        Object.Layer = LayerManager.LayerTower();
    }

    /// <summary>True for the kinds whose fire routine launches shoot objects.</summary>
    protected abstract bool DealsDamageByShots();

    /// <summary>Resource lists that the resource manager would refuse.</summary>
    protected abstract IEnumerable<string> FindListFaults(int kinds);

    protected override void OnCreate()
    {
        // A unit without shoot points of its own fires from its own position, so the list holds at
        // least one entry.
        if (shootPoints.Count == 0) shootPoints.Add(thisT);
        ResetBuff();
        foreach (UnitStat stat in stats)
        {
            if (stat.shootObject is not null)
            {
                stat.shootObjectT = stat.shootObject.Transform;
                // The first shoot object found among the stats becomes the fallback for stats that
                // have none; later ones do not replace it.
                localShootObject ??= stat.shootObject;
            }

            if (stat.shootObjectT is not null) localShootObjectT ??= stat.shootObjectT;
        }
    }

    protected override void OnPhysicsStep()
    {
        float step = Clock.Step;
        // Regeneration from a support buff ignores the stagger; the unit's own, below, waits until
        // the stagger has run out.
        if (regenHPBuff != 0) HP = Math.Clamp(HP + regenHPBuff * step, 0, fullHP);
        if (HPRegenRate > 0 && currentHPStagger <= 0) HP = Math.Clamp(HP + step * GetHPRegenRate(), 0, fullHP);
        if (fullShield > 0 && shieldRegenRate > 0 && currentShieldStagger <= 0) shield = Math.Clamp(shield + step * GetShieldRegenRate(), 0, fullShield);
        // Staggers count down after the checks, so the step that uses one up does not regenerate
        // yet; the next one does.
        currentHPStagger -= step;
        currentShieldStagger -= step;
        AimTurret();
    }
}
