/*
 * Covers how each kind of shot travels and when it does damage. Fire builds an attack from a tower
 * to a creep, processes it and launches a shot. The test then runs the clock and reads the creeps'
 * HP. Creeps without a path stay put, so the tests move them by hand to tell a shot that follows
 * its target from one that does not.
 */
namespace Korvanta.Game.Tests;

public sealed class ShootObjectTests
{
    /// <summary>
    /// The set-up runs before the shot joins its body, so its values are in place from the start,
    /// and the attack is processed before the shot leaves with it.
    /// </summary>
    private static ShootObject Fire(ShootObject._ShootObjectType type, UnitTower source, Unit target, Action<ShootObject>? setUp = null)
    {
        SceneObject body = new("Shot");
        body.Transform.Position = source.thisT.Position;
        ShootObject shot = new() { type = type, speed = 10 };
        setUp?.Invoke(shot);
        body.Add(shot);
        AttackInstance attack = new() { srcUnit = source, tgtUnit = target };
        attack.Process();
        shot.Shoot(attack, source.thisT);
        return shot;
    }

    /// <summary>
    /// Equal lowest and highest damage leaves nothing to chance: one hit takes a creep from 100 to
    /// 90.
    /// </summary>
    private static UnitTower Gun(float aoe = 0) => Field.Tower(new UnitStat { damageMin = 10, damageMax = 10, hit = 1, aoeRadius = aoe });

    [Fact]
    public void ABeamStrikesOnceItsTimeHasPassedAndStopsShortOfTheTarget()
    {
        using HeadlessHost host = Field.Open();
        UnitCreep creep = Field.Creep(at: new Vector3(0, 0, 6), setUp: c => c.hitThreshold = 1);
        LineView line = new();
        ShootObject beam = Fire(ShootObject._ShootObjectType.Beam, Gun(), creep, shot => shot.lineList.Add(line));
        beam.thisObj.Add(line);

        Assert.Equal(1.5f, beam.hitThreshold);
        // The strike falls between 0.45 s and 0.55 s, so HP is read on both sides of it.
        host.Seconds(0.45f);
        Assert.Equal(100, creep.HP);
        Assert.Equal(6 - 0.85f, line.Points[1].Z, 3);
        host.Seconds(0.1f);
        Assert.Equal(90, creep.HP);
    }

    [Fact]
    public void AnEffectShotStrikesWhereItsTargetStoodWhenFired()
    {
        using HeadlessHost host = Field.Open();
        UnitTower source = Gun(aoe: 1);
        source.maskTarget = Unit.MaskOf(UnitTower._TargetMode.Hybrid);
        UnitCreep target = Field.Creep(at: new Vector3(0, 0, 5));
        UnitCreep bystander = Field.Creep(at: new Vector3(0.5f, 0, 5));
        Fire(ShootObject._ShootObjectType.Effect, source, target);
        // The target steps 4 units away after the shot is fired. The bystander stands half a unit
        // from the old spot, inside the radius of 1, and is hit instead.
        target.thisT.Position = new Vector3(0, 0, 9);

        host.Seconds(0.2f);

        Assert.Equal((100f, 90f), (target.HP, bystander.HP));
    }

    [Theory]
    [InlineData(ShootObject._ShootObjectType.Projectile)]
    [InlineData(ShootObject._ShootObjectType.Missile)]
    public void AShotFliesAsFastAtTwentyFramesAsAtSixty(ShootObject._ShootObjectType type)
    {
        // Each call opens and closes its own battlefield at the given frame rate, so the two
        // flights share nothing.
        float Arrival(int fps)
        {
            using HeadlessHost host = Field.Open(fps);
            UnitCreep creep = Field.Creep(at: new Vector3(0, 0, 12));
            Fire(type, Gun(), creep, shot => (shot.maxShootAngle, shot.maxShootRange) = (20, 6));
            float start = Clock.Now;
            host.Until(() => creep.HP < 100, 20);
            return Clock.Now - start;
        }

        // A frame at twenty a second lasts 0.05 s, so the tolerance is three of those frames.
        Assert.Equal(Arrival(60), Arrival(20), 0.15f);
    }

    [Fact]
    public void AMissileWithNoFirstPhaseLeftStillHomesIn()
    {
        using HeadlessHost host = Field.Open();
        UnitTower source = Gun();
        UnitCreep creep = Field.Creep(at: new Vector3(0, 0, 10));
        // With both angles at 60 the first phase has nothing left to turn through, and the missile
        // must go on to its homing phase.
        ShootObject missile = Fire(ShootObject._ShootObjectType.Missile, source, creep, shot => (shot.maxShootAngle, shot.shootAngleY) = (60, 60));
        host.Frames(2);
        // The creep jumps behind the tower, so a missile that only flew straight on would never
        // reach it.
        creep.thisT.Position = new Vector3(0, 0, -3);

        host.Until(() => creep.HP < 100, 15);
        Assert.False(missile.Exists());
    }

    [Fact]
    public void AShotInFlightSparesTheNextLifeOfItsTarget()
    {
        using HeadlessHost host = Field.Open();
        SceneObject template = Template.Load("Walker");
        // With a single copy made in advance, the next spawn is bound to reuse the dead creep's
        // object.
        ObjectPoolManager.New(template, 1);
        UnitCreep creep = ObjectPoolManager.Spawn(template, new Vector3(0, 0, 15), Quaternion.Identity)!.Get<UnitCreep>();
        creep.Init();
        Fire(ShootObject._ShootObjectType.Projectile, Gun(), creep);
        host.Frames(3);

        creep.ApplyDamage(1000);
        // This gives the dead creep time to return to the pool before it is spawned again.
        host.Seconds(1.5f);
        UnitCreep reborn = ObjectPoolManager.Spawn(template, new Vector3(0, 0, 1), Quaternion.Identity)!.Get<UnitCreep>();
        // The test means something only if the shot's old target and the new creep are the same
        // object.
        Assert.Same(creep, reborn);
        reborn.Init();
        host.Seconds(3);

        Assert.Equal(reborn.fullHP, reborn.HP);
    }

    [Fact]
    public void EveryShotOfAFirstPersonVolleyLandsItsOneRollOnTheCreepItStrikes()
    {
        using HeadlessHost host = Field.Open();
        FPSWeapon weapon = new SceneObject("Weapon").Add(new FPSWeapon { stats = [new UnitStat { damageMin = 10, damageMax = 10 }] });
        UnitCreep first = Field.Creep(at: new Vector3(0, 0, 5));
        first.Init();
        UnitCreep second = Field.Creep(at: new Vector3(3, 0, 5));
        // Both shots carry this one attack, and each creep must lose the full 10, not just the
        // first one struck.
        AttackInstance volley = new() { srcWeapon = weapon };

        foreach (UnitCreep struck in new[] { first, second })
        {
            ShootObject shot = new SceneObject("Shot").Add(new ShootObject { type = ShootObject._ShootObjectType.FPSEffect });
            shot.ShootFPS(volley, null);
            shot.FPSHit(struck, struck.thisT.Position);
        }

        Assert.Equal((90f, 90f), (first.HP, second.HP));
    }
}
