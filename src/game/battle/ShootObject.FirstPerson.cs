/*
 * Flies and lands first-person shots, which have no target until they strike something. ShootFPS
 * stores the attack and starts one routine by type: a projectile moves until OnContact reports a
 * collider, while a beam or an effect looks for its victim with a sphere cast. Both ways lead to
 * FPSHit, which applies the attack, and the object then goes back to the pool.
 */
namespace Korvanta.Game;

public sealed partial class ShootObject
{
    /// <summary>Launches a first-person shot, whose attack is rolled against whatever it strikes.</summary>
    public void ShootFPS(AttackInstance attInst, Transform? sp)
    {
        Launch(sp);
        attInstance = attInst;
        IEnumerator<Wait>? flight = type switch
        {
            _ShootObjectType.FPSProjectile => FPSProjectileRoutine(),
            _ShootObjectType.FPSBeam => FPSBeamRoutine(sp),
            _ShootObjectType.FPSEffect => FPSEffectRoutine(),
            _ => null,
        };
        if (flight is not null) Start(flight);
    }

    /// <summary>The impact of a first-person shot: on the creep struck, or on every creep in the weapon's area.</summary>
    public void FPSHit(Unit? hitUnit, Vector3 hitPoint)
    {
        if (attInstance?.srcWeapon is { } weapon && weapon.GetAOERange() > 0)
        {
            // The mask has one bit for each of the two creep layers, so the overlap leaves out
            // every other layer. Each unit caught gets its own attack, because an attack holds a
            // single target and its own roll.
            Physics.Overlap(hitPoint, weapon.GetAOERange(), (1 << LayerManager.LayerCreep()) | (1 << LayerManager.LayerCreepF()), caught);
            foreach (Unit unit in UnitsCaught()) Strike(unit, new AttackInstance { srcWeapon = weapon, tgtUnit = unit });
            return;
        }

        // Striking scenery or a unit that is no creep deals nothing; the callers still show the
        // hit effect.
        if (attInstance is null || hitUnit is null || !hitUnit.IsCreep()) return;
        attInstance.tgtUnit = hitUnit;

        // One roll serves the whole volley: a later shot of it lands on the creep it strikes now, whoever the first struck.
        attInstance.tgtLife = hitUnit.LifeNumber;
        Strike(hitUnit, attInstance);
    }

    public void OnContact(Collider other)
    {
        // One shot may touch several colliders; the flag lets the first contact count and also
        // ends the loop in FPSProjectileRoutine.
        if (type != _ShootObjectType.FPSProjectile || hit || attInstance is null) return;
        hit = true;
        if (hitEffect is not null) ObjectPoolManager.Spawn(hitEffect, thisT.Position, Quaternion.Identity);
        attInstance.impactPoint = thisT.Position;
        FPSHit(other.Object.Find<Unit>(), thisT.Position);
        if (hitEffect is not null) ObjectPoolManager.Spawn(hitEffect, thisT.Position, thisT.Rotation);
        ObjectPoolManager.Unspawn(thisObj);
    }

    public IEnumerator<Wait> FPSProjectileRoutine()
    {
        float launched = Clock.Now;
        while (!hit)
        {
            float step = speed * Clock.Step;
            // The cast looks one step ahead so that a fast shot does not jump through a thin
            // collider. A strike at 0.3 with a radius of 0.1 makes the step 0.4, which takes the
            // shot into the collider for the contact to be reported. The shot's own layer is
            // masked out.
            if (Physics.CastSphere(new Ray(thisT.Position, thisT.Forward), hitRadius, out Strike strike, Physics.AllLayers & ~(1 << thisObj.Layer), step)) step = strike.Distance + hitRadius;
            thisT.Position += thisT.Forward * step;
            // A shot that touches nothing is given back after 5 seconds, or it would fly on for
            // ever.
            if (Clock.Now - launched > 5)
            {
                ObjectPoolManager.Unspawn(thisObj);
                yield break;
            }

            yield return Wait.PhysicsStep;
        }
    }

    public IEnumerator<Wait> FPSBeamRoutine(Transform? sp)
    {
        thisT.SetParent(sp);
        for (float duration = 0; duration < beamDuration; duration += Clock.Step)
        {
            float length = 9999;
            if (Physics.CastSphere(new Ray(thisT.Position, thisT.Forward), hitRadius, out Strike strike, Physics.AllLayers & ~(1 << thisObj.Layer)))
            {
                // The attack lands on the first step that strikes something; later steps only fit
                // the length of the line.
                if (!hit)
                {
                    hit = true;
                    FPSHit(strike.Collider.Object.Find<Unit>(), strike.Point);
                    if (hitEffect is not null) ObjectPoolManager.Spawn(hitEffect, strike.Point, Quaternion.Identity);
                }

                // A distance of 0 would shrink the line to a point, so the long default stays.
                if (strike.Distance > 0) length = strike.Distance;
            }

            foreach (LineView line in lineList)
            {
                // Local points let the line turn with the shoot point that the beam hangs from.
                line.InWorldSpace = false;
                line.Points = [Vector3.Zero, new Vector3(0, 0, length)];
            }

            yield return Wait.PhysicsStep;
        }

        thisT.SetParent(null);
        ObjectPoolManager.Unspawn(thisObj);
    }

    public IEnumerator<Wait> FPSEffectRoutine()
    {
        yield return Wait.Seconds(0.05f);
        if (Physics.CastSphere(new Ray(thisT.Position, thisT.Forward), hitRadius * 0.5f, out Strike strike, Physics.AllLayers & ~(1 << thisObj.Layer)))
        {
            FPSHit(strike.Collider.Object.Find<Unit>(), strike.Point);
            if (hitEffect is not null) ObjectPoolManager.Spawn(hitEffect, strike.Point, Quaternion.Identity);
        }

        yield return Wait.Seconds(0.1f);
        ObjectPoolManager.Unspawn(thisObj);
    }
}
