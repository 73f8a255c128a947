namespace Korvanta.Game.Tests;

public sealed class TurretTests
{
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0.5f, 0.6f)]
    public void AVolleyLastsItsCooldownUnlessItsShootPointDelaysTakeLonger(float cooldown, float cycle)
    {
        using HeadlessHost host = Field.Open();
        GameControl.instance!.resetTargetAfterShoot = false;
        Field.Creep(1000, at: new Vector3(0, 0, 3));
        List<float> volleys = [];
        UnitTower tower = Field.Tower(new UnitStat { range = 5, cooldown = cooldown, hit = 1 }, UnitTower._TowerType.Turret, setUp: t =>
        {
            t.shootPoints = [new SceneObject("A").Transform, new SceneObject("B").Transform, new SceneObject("C").Transform];
            t.delayBetweenShootPoint = 0.2f;
        });
        tower.playShootAnimation = () =>
        {
            volleys.Add(Clock.Now);
            return 0;
        };

        host.Until(() => volleys.Count == 3, 10);

        Assert.Equal(cycle, volleys[1] - volleys[0], 0.05f);
        Assert.Equal(cycle, volleys[2] - volleys[1], 0.05f);
    }

    [Fact]
    public void AVolleyAimedAtALifeThatEndsDuringItsWindUpSparesTheNextLife()
    {
        using HeadlessHost host = Field.Open();
        UnitCreep creep = Field.Creep(1000, at: new Vector3(0, 0, 3));
        UnitTower tower = Field.WindingUpLaser(0.3f);
        host.Frames(1);

        // The creep goes back to the pool and comes out again while the tower winds up its first shot.
        Unit.PlayShootAnimation windUp = tower.playShootAnimation!;
        float? fired = null;
        tower.playShootAnimation = () =>
        {
            if (fired is null) creep.Init();
            fired ??= Clock.Now;
            return windUp();
        };
        host.Until(() => fired is not null, 5);
        host.Seconds(0.3f + tower.stats[0].shootObject!.beamDuration + 0.2f);
        Assert.Equal(1000, creep.HP);

        host.Until(() => creep.HP < 1000, 5);
    }

    [Fact]
    public void AnOffensiveCreepHoldsItsFireOnceItIsDead()
    {
        using HeadlessHost host = Field.Open();
        GameControl.instance!.resetTargetAfterShoot = false;
        Field.Tower(new UnitStat(), at: new Vector3(0, 0, 3));
        UnitCreep creep = Field.Creep(setUp: c => (c.type, c.stopToAttack, c.stats) = (UnitCreep._CreepType.Offense, true, [new UnitStat { range = 5, cooldown = 0.2f, hit = 1 }]));
        int volleys = 0;
        creep.playShootAnimation = () =>
        {
            volleys++;
            return 0;
        };
        creep.Init(Field.Road(Vector3.Zero, new Vector3(0, 0, 20)), 1, 0, null);
        host.Until(() => volleys > 0, 5);

        // As at its arrival, while its object stays for the arrival to play.
        creep.dead = true;
        int fired = volleys;
        host.Seconds(1);
        Assert.Equal(fired, volleys);
    }
}
