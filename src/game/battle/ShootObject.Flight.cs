namespace Korvanta.Game;

public sealed partial class ShootObject
{
    /// <summary>A ballistic arc whose pitch flattens to the direct line as the shot closes in.</summary>
    public IEnumerator<Wait> ProjectileRoutine()
    {
        if (shootEffect is not null) Template.Copy(shootEffect, thisT.Position, thisT.Rotation);
        float timeShot = Clock.Now;
        thisT.Face(targetPos);
        float f = MathF.Min(1, Vector3.Distance(thisT.Position, targetPos) / maxShootRange);
        thisT.Rotation *= Rotations.FromEuler(-(f * maxShootAngle), 0, 0);
        float iniRotX = thisT.Rotation.ToEuler().X;
        float y = MathF.Min(targetPos.Y, thisT.Position.Y);
        float totalDist = Vector3.Distance(thisT.Position, targetPos);
        while (!hit)
        {
            FollowTarget();
            float d = Vector3.Distance(thisT.Position, targetPos);
            if (d < hitThreshold)
            {
                Hit();
                yield break;
            }

            Vector3 direction = targetPos - thisT.Position;
            if (Clock.Now - timeShot >= 3.5f)
            {
                thisT.Face(targetPos);
            }
            else if (direction.LengthSquared() > 0)
            {
                float g = totalDist > 0 ? MathF.Min(1, Vector3.Distance(thisT.Position with { Y = y }, targetPos) / totalDist) : 0;
                Vector3 w = Rotations.Facing(direction).ToEuler();
                thisT.Rotation = Rotations.FromEuler(Maths.BlendAngle(iniRotX, w.X, 1 - g), w.Y, w.Z);
            }

            // Each resume is one physics step, at any frame rate.
            thisT.Position += thisT.Forward * MathF.Min(speed * Clock.Step, d);
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>A guided missile that veers off, picks up speed and then homes in.</summary>
    public IEnumerator<Wait> MissileRoutine()
    {
        Start(MissileSpeedRoutine());
        float ax = Chance.Between(maxShootAngle / 2, maxShootAngle);
        float ay = Chance.Between(shootAngleY / 2, shootAngleY);
        if (Chance.Roll() > 0.5f) ay = -ay;
        thisT.Face(targetPos);
        Quaternion wantedRotation = thisT.Rotation * Rotations.FromEuler(-ax, ay, 0);
        float turnRate = Chance.Between(4f, 10f);
        float totalDist = Vector3.Distance(thisT.Position, targetPos);
        float estimateTime = totalDist / speed;
        float shootTime = Clock.Now;
        Vector3 startPos = thisT.Position;
        while (!hit)
        {
            FollowTarget();
            float d = Vector3.Distance(thisT.Position, targetPos);
            float est = estimateTime - (totalDist - Vector3.Distance(startPos, targetPos)) / speed;
            float flown = Clock.Now - shootTime;
            if (flown <= est)
            {
                thisT.Rotation = Rotations.Blend(thisT.Rotation, wantedRotation, Clock.Step * turnRate);
            }
            else if (targetPos != thisT.Position)
            {
                wantedRotation = Rotations.Facing(targetPos - thisT.Position);

                // With no first phase left to measure by, the missile turns straight at its target.
                float homing = est > 0 && d > 0 ? (flown - est) / (d * est) : 1;
                thisT.Rotation = Rotations.Blend(thisT.Rotation, wantedRotation, homing);
            }

            if (d < hitThreshold)
            {
                Hit();
                yield break;
            }

            // Steered and moved once a physics step, so that its curve is the same at any frame rate.
            thisT.Position += thisT.Forward * MathF.Min(speed * Clock.Step * missileSpeedModifier, d);
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>From standstill to full speed over one second of physics steps.</summary>
    public IEnumerator<Wait> MissileSpeedRoutine()
    {
        for (float t = 0; t < 1; t += Clock.Step)
        {
            missileSpeedModifier = MathF.Sin(MathF.Sin(t * MathF.PI / 2) * MathF.PI / 2);
            yield return Wait.PhysicsStep;
        }

        missileSpeedModifier = 1;
    }

    /// <summary>A line from the shoot point to just short of the target, shown for the beam's duration.</summary>
    public IEnumerator<Wait> BeamRoutine()
    {
        float timeShot = Clock.Now;
        while (!hit)
        {
            FollowTarget();
            Vector3 p = shootPoint?.Position ?? thisT.Position;
            float dist = Vector3.Distance(p, targetPos);
            Vector3 end = p + (targetPos - p).Unit() * (dist + 0.65f - hitThreshold);
            foreach (LineView line in lineList)
            {
                line.InWorldSpace = true;
                line.Points = [p, end];
            }

            if (Clock.Now - timeShot > beamDuration)
            {
                Hit();
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>Strikes where the target stood when it was fired.</summary>
    public IEnumerator<Wait> EffectRoutine()
    {
        yield return Wait.Seconds(0.125f);
        Hit();
    }

    private void FollowTarget()
    {
        if (target.Exists() && AimedLifeGoesOn()) targetPos = target.GetTargetT().Position;
    }
}
