/*
 * Finds and keeps the unit's target. ScanForTargetRoutine sets the layer mask once and then calls
 * ScanForTarget, which either checks the target it holds or gathers colliders in range, filters
 * them into candidates and lets Pick choose by priority. The two lists are reused between scans,
 * and the target's life number is stored beside it so that a pooled unit in its next life is not
 * taken for the same target. Directional units also test each unit's angle from a scan direction,
 * which ChangeScanAngle sets.
 */
namespace Korvanta.Game;

public abstract partial class Unit
{
    private readonly List<Collider> found = [];
    private readonly List<Unit> candidates = [];
    private int targetLife;

    /// <summary>The target layers of a tower's target mode.</summary>
    public static int MaskOf(UnitTower._TargetMode mode) => mode switch
    {
        UnitTower._TargetMode.Air => 1 << LayerManager.LayerCreepF(),
        UnitTower._TargetMode.Ground => 1 << LayerManager.LayerCreep(),
        _ => (1 << LayerManager.LayerCreep()) | (1 << LayerManager.LayerCreepF()),
    };

    /// <summary>Scans ten times a second; with targets reset after each shot it waits out the cooldown first.</summary>
    public IEnumerator<Wait> ScanForTargetRoutine()
    {
        // The mask is read once, when the routine starts: a tower searches for the creeps of its
        // target mode, any other unit for towers.
        maskTarget = unitT is { } tower ? MaskOf(tower.targetMode) : 1 << LayerManager.LayerTower();
        while (true)
        {
            ScanForTarget();
            yield return Wait.Seconds(0.1f);
            while (GameControl.ResetTargetAfterShoot() && turretOnCooldown) yield return Wait.Frame;
        }
    }

    /// <summary>Keeps, drops or picks the target.</summary>
    public void ScanForTarget()
    {
        if (dead || IsInConstruction() || stunned) return;
        if (directionalTargeting)
        {
            // A tower's scan direction is an offset from its own rotation, while other units look
            // straight ahead. It is refreshed on each scan, since the unit may have turned.
            dirScanRot = IsTower() ? thisT.Rotation * Rotations.Yaw(dirScanAngle) : thisT.Rotation;
            scanDirT?.Rotation = dirScanRot;
        }

        if (target is not null)
        {
            bool lost = target.dead || !target.Exists() || target.LifeNumber != targetLife || Vector3.Distance(thisT.Position, target.thisT.Position) > GetRange();
            // The limit for keeping is wider than the one for picking, so a target at the edge
            // does not flicker in and out: with a field of 60, a unit is picked up to 30 from the
            // centre and dropped from 36.
            if (!lost && directionalTargeting && AngleFromScan(target) >= 0.6f * dirScanFOV) lost = true;
            if (lost) target = null;
            // A scan that drops its target picks no other; the search waits for the next scan.
            return;
        }

        Physics.Overlap(thisT.Position, GetRange(), maskTarget, found);
        if (found.Count > 0)
        {
            float minRange = GetRangeMin();
            candidates.Clear();
            foreach (Collider collider in found)
            {
                // The minimum range only bars units from being picked; a target already held may
                // come closer and is kept.
                if (minRange > 0 && Vector3.Distance(thisT.Position, collider.Transform.Position) < minRange) continue;
                if (collider.Object.Find<Unit>() is not { dead: false } unit) continue;
                if (directionalTargeting && AngleFromScan(unit) > 0.5f * dirScanFOV) continue;
                candidates.Add(unit);
            }

            // The life number is stored together with the target, as the check above compares the
            // two on the next scan. Pick may return null, and the unit then stays without a
            // target.
            if (candidates.Count > 0 && Pick(candidates) is { } picked) (target, targetLife) = (picked, picked.LifeNumber);
        }

        // Line of sight belongs to the old target, so it has to be established afresh for a new
        // one.
        targetInLOS = false;
    }

    /// <summary>Turns the scan direction, and an idle turret with it.</summary>
    public void ChangeScanAngle(int angle)
    {
        // A turret that has a target keeps aiming at it and does not jump to the new scan angle.
        if (turretObject is not null && target is null) turretObject.LocalRotation = Rotations.Yaw(angle);
        dirScanAngle = angle;
        dirScanRot = thisT.Rotation * Rotations.Yaw(angle);
        if (unitT is { } tower) GameControl.TowerScanAngleChanged(tower);
    }

    private float AngleFromScan(Unit other) => Maths.Angle(dirScanRot.Turn(Maths.Forward), other.thisT.Position - thisT.Position);

    // Strict comparisons: the earliest candidate wins a tie.
    private Unit? Pick(List<Unit> among)
    {
        // The lowest value wins, so Toughest negates the hit points: 300 becomes -300 and beats
        // -100. A unit without hit points gets infinity, which is never below the starting value
        // and so is never picked. A priority without a measure leaves null, and the choice is
        // random.
        Func<Unit, float>? smallest = targetPriority switch
        {
            _TargetPriority.Nearest => unit => Vector3.Distance(thisT.Position, unit.thisT.Position),
            _TargetPriority.Weakest => unit => unit.HP,
            _TargetPriority.Toughest => unit => unit.HP > 0 ? -unit.HP : float.PositiveInfinity,
            _TargetPriority.First => unit => unit.GetDistFromDestination(),
            _ => null,
        };
        if (smallest is null) return among[Chance.Between(0, among.Count)];

        Unit? best = null;
        float bestValue = float.PositiveInfinity;
        foreach (Unit unit in among)
        {
            float value = smallest(unit);
            if (value < bestValue) (best, bestValue) = (unit, value);
        }

        return best;
    }
}
