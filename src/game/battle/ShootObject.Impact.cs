/*
 * Applies a shot's attack where it lands. The flight routines call Hit, which stops the flight,
 * strikes the target or every living unit in the source's area, and returns the object to the
 * pool. Strike and UnitsCaught serve the first-person impacts too.
 */
namespace Korvanta.Game;

public sealed partial class ShootObject
{
    /// <summary>The impact of a turret shot: on its target, or on every unit in the source's area.</summary>
    public void Hit()
    {
        hit = true;
        if (hitEffect is not null) ObjectPoolManager.Spawn(hitEffect, targetPos, Quaternion.Identity);
        thisT.Position = targetPos;
        attInstance!.impactPoint = targetPos;
        Unit? source = attInstance.srcUnit;
        if (source is not null && source.GetAOERadius() > 0)
        {
            Physics.Overlap(targetPos, source.GetAOERadius(), source.GetTargetMask(), caught);
            foreach (Unit unit in UnitsCaught())
            {
                // The aimed unit, if still on the same life, takes the attack that the shot
                // carries; everyone else gets a new one, rolled by Strike.
                if (unit == target && AimedLifeGoesOn()) unit.ApplyEffect(attInstance);
                else Strike(unit, new AttackInstance { srcUnit = source, tgtUnit = unit });
            }
        }
        else if (target.Exists() && AimedLifeGoesOn())
        {
            target.ApplyEffect(attInstance);
        }

        ObjectPoolManager.Unspawn(thisObj);
    }

    private static void Strike(Unit unit, AttackInstance attack)
    {
        attack.Process();
        unit.ApplyEffect(attack);
    }

    private bool AimedLifeGoesOn() => target is not null && target.LifeNumber == targetLife && target.thisObj.IsActiveInScene;

    private List<Unit> UnitsCaught()
    {
        List<Unit> units = [];
        foreach (Collider collider in caught)
        {
            // A unit with several colliders is caught once for each, but must be struck once.
            if (collider.Object.Find<Unit>() is { dead: false } unit && !units.Contains(unit)) units.Add(unit);
        }

        return units;
    }
}
