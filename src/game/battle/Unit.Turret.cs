namespace Korvanta.Game;

public abstract partial class Unit
{
    /// <summary>Fires a volley at the target each cooldown, while the turret is on target and the battle plays.</summary>
    public IEnumerator<Wait> TurretRoutine()
    {
        shootPoints.RemoveAll(point => point is null);
        if (shootPoints.Count == 0)
        {
            Log.Warning($"ShootPoint not assigned for unit - {unitName}, auto assigned");
            shootPoints.Add(thisT);
        }

        foreach (UnitStat stat in stats)
        {
            if (stat.shootObjectT is not null) ObjectPoolManager.New(stat.shootObjectT.Object, 3);
        }

        // When the last cycle ran out. A volley that follows within two frames and a physics step (the frame in which the
        // wait ends, the rescan's frame and the aim's step) counts its cycle from then, so that the time the frames lost comes
        // off its cooldown and a turret in action fires one volley per cooldown at any frame rate. One that waited longer,
        // for a target, starts its cycle afresh.
        float due = float.NegativeInfinity;
        yield return Wait.Frame;
        while (true)
        {
            // A target that has been handed back and spawned again is another creep: the next scan drops it. A dead
            // unit, a creep playing its death or arrival among them, fires no more.
            if (dead || target is null || target.LifeNumber != targetLife || stunned || IsInConstruction() || !targetInLOS || GameControl.GetGameState() != GameControl._GameState.Play)
            {
                yield return Wait.Frame;
                continue;
            }

            float began = Clock.Now, start = began - due <= 2 * Clock.Delta + Clock.Step ? due : began;
            turretOnCooldown = true;
            (Unit aimed, int life) = (target, targetLife);
            float delay = playShootAnimation?.Invoke() ?? 0;
            if (delay > 0) yield return Wait.Seconds(delay);

            // Rolled against the life that was aimed at, so that its next life takes none of the volley.
            AttackInstance attack = new() { srcUnit = this, tgtUnit = aimed };
            attack.Process();
            attack.tgtLife = life;
            foreach (Transform? point in shootPoints)
            {
                Launch(attack, point!);
                if (delayBetweenShootPoint > 0) yield return Wait.Seconds(delayBetweenShootPoint);
            }

            // The cycle lasts the cooldown, or as long as the wind-up and the shoot points take when that is longer.
            due = MathF.Max(start + GetCooldown(), began + delay + delayBetweenShootPoint * shootPoints.Count);
            yield return Wait.Seconds(due - Clock.Now);
            if (GameControl.ResetTargetAfterShoot()) target = null;
            turretOnCooldown = false;
        }
    }

    private void Launch(AttackInstance attack, Transform point)
    {
        // A unit with no shot to fire is a designer's fault that content checks report; it keeps its cooldown.
        if (GetShootObjectT() is not { } shot) return;
        SceneObject copy = Template.Copy(shot.Object, point.Position, point.Rotation);
        copy.Get<ShootObject>().Shoot(attack, point);
    }

    private void AimTurret()
    {
        if (target is null || IsInConstruction() || stunned)
        {
            if (target is null && IsCreep() && turretObject is not null && !stunned)
            {
                turretObject.LocalRotation = Rotations.Blend(turretObject.LocalRotation, Quaternion.Identity, turretRotateSpeed * Clock.Delta * 0.25f);
            }

            return;
        }

        if (turretObject is null)
        {
            targetInLOS = true;
            return;
        }

        float turn = turretRotateSpeed * Clock.Delta;
        Vector3 aim = target.GetTargetT().Position;
        float arc = MathF.Min(1, Vector3.Distance(turretObject.Position, aim) / GetSOMaxRange()) * GetSOMaxAngle();
        if (rotateTurretAimInXAxis && barrelObject is not null)
        {
            Vector3 level = aim with { Y = turretObject.Position.Y };
            turretObject.Rotation = Rotations.Blend(turretObject.Rotation, Rotations.Facing(level - turretObject.Position), turn);
            float pitch = Rotations.Facing(aim - barrelObject.Position).ToEuler().X;
            Quaternion wanted = turretObject.Rotation * Rotations.FromEuler(pitch - arc, 0, 0);
            barrelObject.Rotation = Rotations.Blend(barrelObject.Rotation, wanted, turn);
            targetInLOS = Rotations.Angle(barrelObject.Rotation, wanted) < aimTolerance;
            return;
        }

        Vector3 look = rotateTurretAimInXAxis ? aim : aim with { Y = turretObject.Position.Y };
        Quaternion facing = Rotations.Facing(look - turretObject.Position);
        if (rotateTurretAimInXAxis) facing *= Rotations.FromEuler(-arc, 0, 0);
        turretObject.Rotation = Rotations.Blend(turretObject.Rotation, facing, turn);
        targetInLOS = Rotations.Angle(turretObject.Rotation, facing) < aimTolerance;
    }
}
