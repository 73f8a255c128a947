/*
 * Drives target scans and support buffs on a headless field. The scan tests place creeps and a
 * tower, write the tower's maskTarget by hand, call ScanForTarget directly and then read target,
 * so no frame has to run between the call and the result. A target found by one scan is carried
 * into the next, which the directional test relies on. The two support tests work the other way:
 * they let the clock run so that the beacon looks around by itself, then read the multipliers on
 * the towers near it.
 */
namespace Korvanta.Game.Tests;

public sealed class TargetingTests
{
    [Theory]
    [InlineData(Unit._TargetPriority.Nearest, 0)]
    [InlineData(Unit._TargetPriority.Weakest, 0)]
    [InlineData(Unit._TargetPriority.Toughest, 1)]
    public void APriorityPicksAmongCandidatesAndTheEarliestWinsATie(Unit._TargetPriority priority, int expected)
    {
        using HeadlessHost host = Field.Open();
        // The creeps have 50, 80 and 80 hit points at distances 1, 2 and 3, all within the range
        // of 5. The first is both nearest and weakest. The other two tie as toughest, and index 1
        // must win because it was placed before index 2.
        UnitCreep[] creeps = [Field.Creep(50, at: new Vector3(1, 0, 0)), Field.Creep(80, at: new Vector3(2, 0, 0)), Field.Creep(80, at: new Vector3(3, 0, 0))];
        UnitTower tower = Field.Tower(new UnitStat { range = 5 }, setUp: t => t.targetPriority = priority);
        tower.maskTarget = Unit.MaskOf(UnitTower._TargetMode.Hybrid);

        tower.ScanForTarget();

        Assert.Same(creeps[expected], tower.target);
    }

    [Fact]
    public void AGroundTowerNeverTargetsFlyersAndAMinimumRangeSkipsTheNear()
    {
        using HeadlessHost host = Field.Open();
        Field.Creep(at: new Vector3(1, 0, 0), flying: true);
        // At 0.5 this creep is inside the minimum range of 1, while the one at 3 lies between 1
        // and 5. Nearest would choose this one if the minimum range were not applied before the
        // priority.
        UnitCreep near = Field.Creep(at: new Vector3(0.5f, 0, 0));
        UnitCreep far = Field.Creep(at: new Vector3(3, 0, 0));
        UnitTower tower = Field.Tower(new UnitStat { range = 5, minRange = 1 }, setUp: t => t.targetPriority = Unit._TargetPriority.Nearest);
        tower.maskTarget = Unit.MaskOf(UnitTower._TargetMode.Ground);

        tower.ScanForTarget();
        Assert.Same(far, tower.target);
        Assert.NotSame(near, tower.target);
    }

    [Fact]
    public void ADirectionalTowerPicksWithinHalfItsFieldAndKeepsUntilSixTenths()
    {
        using HeadlessHost host = Field.Open();
        // The creep stays 4 units away in a range of 6, so only its angle to the scan direction
        // decides. With a field of 30 degrees a new target must lie within 15 and a held one may
        // drift to 18: 20 is refused, 14 is picked, 17 is kept and 19 is dropped.
        UnitCreep creep = Field.Creep(at: Rotations.Yaw(20).Turn(new Vector3(0, 0, 4)));
        UnitTower tower = Field.Tower(new UnitStat { range = 6 }, setUp: t => (t.directionalTargeting, t.dirScanFOV) = (true, 30));
        tower.maskTarget = Unit.MaskOf(UnitTower._TargetMode.Hybrid);

        tower.ScanForTarget();
        Assert.Null(tower.target);

        creep.thisT.Position = Rotations.Yaw(14).Turn(new Vector3(0, 0, 4));
        tower.ScanForTarget();
        Assert.Same(creep, tower.target);

        // 17 degrees is too wide for a first pick. The creep is kept only because the scan before
        // this one already chose it, so the order of these steps matters.
        creep.thisT.Position = Rotations.Yaw(17).Turn(new Vector3(0, 0, 4));
        tower.ScanForTarget();
        Assert.Same(creep, tower.target);
        creep.thisT.Position = Rotations.Yaw(19).Turn(new Vector3(0, 0, 4));
        tower.ScanForTarget();
        Assert.Null(tower.target);
    }

    [Fact]
    public void ChangingTheScanAngleTurnsAnIdleTurretAtOnce()
    {
        using HeadlessHost host = Field.Open();
        SceneObject turret = new("Turret");
        UnitTower tower = Field.Tower(new UnitStat(), setUp: t => t.turretObject = turret.Transform);
        turret.Transform.SetParent(tower.thisT);

        tower.ChangeScanAngle(90);

        // No frame has run since ChangeScanAngle, so the turret was turned inside that call. The
        // angle is local to the tower, the turret's parent; a yaw of 90 takes forward to right,
        // which the scan rotation must match.
        Assert.Equal(90, turret.Transform.LocalRotation.ToEuler().Y, 2);
        Assert.True(Vector3.Distance(Maths.Right, tower.dirScanRot.Turn(Maths.Forward)) < 1e-3f);
    }

    [Fact]
    public void ASupportUnitBuffsItsSideInReachAndUnbuffsThoseThatLeave()
    {
        using HeadlessHost host = Field.Open();
        Buff buff = new() { damageBuff = 0.3f };
        UnitTower beacon = Field.Tower(new UnitStat { range = 3, buff = buff }, UnitTower._TowerType.Support);
        UnitTower neighbour = Field.Tower(new UnitStat(), at: new Vector3(2, 0, 0));
        UnitTower distant = Field.Tower(new UnitStat(), at: new Vector3(9, 0, 0));

        host.Seconds(0.15f);
        // The beacon is in its own reach and takes its own buff. The neighbour at 2 is within the
        // range of 3, the tower at 9 is not.
        Assert.Equal((0.3f, 0.3f, 0f), (beacon.damageBuffMul, neighbour.damageBuffMul, distant.damageBuffMul));

        neighbour.thisT.Position = new Vector3(7, 0, 0);
        host.Seconds(0.2f);
        Assert.Equal(0f, neighbour.damageBuffMul);
        Assert.DoesNotContain(neighbour, beacon.buffedUnit);
    }

    [Fact]
    public void ASupportTowerHandsOutItsNewLevelsBuffAndTakesItBackWhenItDies()
    {
        using HeadlessHost host = Field.Open();
        UnitTower beacon = Field.Tower(
            new UnitStat { range = 3, buff = new Buff { damageBuff = 0.2f } },
            UnitTower._TowerType.Support,
            setUp: t => t.stats.Add(new UnitStat { range = 3, buff = new Buff { damageBuff = 0.4f } }));
        UnitTower neighbour = Field.Tower(new UnitStat(), at: new Vector3(2, 0, 0));
        host.Seconds(0.15f);
        Assert.Equal(0.2f, neighbour.damageBuffMul);

        // The level is switched directly, without Upgrade, so the beacon has to notice by itself
        // that its active stat now carries another buff.
        beacon.currentActiveStat = 1;
        host.Seconds(0.2f);
        // The count of 1 shows that the old buff was withdrawn. The multiplier alone could not,
        // since buffs fold to the largest and 0.4 would hide a leftover 0.2.
        Assert.Equal((0.4f, 1), (neighbour.damageBuffMul, neighbour.activeBuffList.Count));

        beacon.Dead();
        // Read without a frame in between: Dead itself takes the buff back, from the neighbour and
        // from the beacon.
        Assert.Equal((0f, 0f), (neighbour.damageBuffMul, beacon.damageBuffMul));
    }
}
