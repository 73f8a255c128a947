/*
 * Plays out area towers, mines and a shipped gun against creeps by running the headless clock and
 * reading hit points. Creeps here start with 100 hit points and damage is fixed by equal minimum
 * and maximum, so each hit gives an exact figure. Towers made with a build duration need a call to
 * Build, and the times are chosen to fall on either side of its end.
 */
namespace Korvanta.Game.Tests;

public sealed class TowerKindTests
{
    [Fact]
    public void AnAreaTowerPulsesAfterItsCooldownOnceBuiltAndOnlyOnItsLayers()
    {
        using HeadlessHost host = Field.Open();
        UnitCreep ground = Field.Creep(at: new Vector3(1, 0, 0));
        UnitCreep flyer = Field.Creep(at: new Vector3(-1, 0, 0), flying: true);
        UnitTower pulse = Field.Tower(
            new UnitStat { damageMin = 10, damageMax = 10, hit = 1, cooldown = 2, range = 3, buildDuration = 2.5f },
            UnitTower._TowerType.AOE,
            setUp: t => t.targetMode = UnitTower._TargetMode.Air);
        pulse.Build();

        // At 2.2 s the cooldown of 2 has run out but the construction of 2.5 has not, so nothing
        // is hurt. By 2.7 s one pulse of 10 has landed, on the flyer only, since the tower's mode
        // is Air.
        host.Seconds(2.2f);
        Assert.Equal(100, flyer.HP);
        host.Seconds(0.5f);
        Assert.Equal((100f, 90f), (ground.HP, flyer.HP));
    }

    [Fact]
    public void AMineWaitsForACreepWithinReachThenBlastsEveryGroundCreepAroundAndDies()
    {
        using HeadlessHost host = Field.Open();
        // Two distances are in play: the mine is set off within its range of 1 and hurts within
        // its radius of 3. This creep at 2 cannot set it off but is caught in the blast. The flyer
        // at 0.5 is near enough for both and counts for neither.
        UnitCreep outer = Field.Creep(at: new Vector3(2, 0, 0));
        UnitCreep flyer = Field.Creep(at: new Vector3(0.5f, 0, 0), flying: true);
        UnitTower mine = Field.Tower(new UnitStat { damageMin = 30, damageMax = 30, hit = 1, range = 1, aoeRadius = 3 }, UnitTower._TowerType.Mine);

        host.Seconds(0.5f);
        Assert.False(mine.dead);

        UnitCreep trigger = Field.Creep(at: new Vector3(0.8f, 0, 0));
        host.Seconds(0.3f);
        Assert.True(mine.dead);
        Assert.Equal((70f, 70f, 100f), (outer.HP, trigger.HP, flyer.HP));
    }

    [Fact]
    public void AMineBuiltUnderACreepGoesOffOnlyOnceItsConstructionIsDone()
    {
        using HeadlessHost host = Field.Open();
        UnitCreep creep = Field.Creep(at: new Vector3(0.5f, 0, 0));
        UnitTower mine = Field.Tower(new UnitStat { damageMin = 30, damageMax = 30, hit = 1, range = 1, aoeRadius = 3, buildDuration = 1 }, UnitTower._TowerType.Mine);
        mine.Build();

        // The creep stands within the trigger range from the start, so only the construction of 1
        // s holds the mine back: nothing at 0.8 s, the blast by 1.2 s.
        host.Seconds(0.8f);
        Assert.Equal((false, 100f), (mine.dead, creep.HP));
        host.Seconds(0.4f);
        Assert.Equal((true, 70f), (mine.dead, creep.HP));
    }

    [Fact]
    public void AGunTowerFromContentShootsDownAWalkerOnItsRoad()
    {
        using HeadlessHost host = Field.Open();
        PathTD road = Field.Road(new Vector3(-6, 0, 2), new Vector3(6, 0, 2));
        UnitTower gun = Template.Copy(Template.Load("Gun Tower 4").Get<UnitTower>(), Vector3.Zero, Quaternion.Identity);
        gun.InitTower(1);
        UnitCreep walker = ObjectPoolManager.Spawn(Template.Load("Walker"), road.GetSpawnPoint().Position, Quaternion.Identity)!.Get<UnitCreep>();
        walker.Init(road, 1, 0, null);

        host.Until(() => walker.dead, 10);
        // A creep can also be marked dead on arriving at the end of its road, so the hit points
        // are what prove that the gun killed it.
        Assert.True(walker.HP <= 0);
    }
}
