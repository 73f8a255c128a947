/*
 * Times volleys and checks what stops them, by putting a recorder in the playShootAnimation hook,
 * which is called once per volley. Where a unit already has a hook, the recorder wraps it and
 * returns its result, so the unit goes on shooting as before. The tests then run the clock until
 * enough volleys are seen and compare their times, their number or the creep's hit points.
 */
namespace Korvanta.Game.Tests;

public sealed class TurretTests
{
    /// <summary>
    /// Three shoot points at 0.2 s each take 0.6 s, so the delay counts after the last point too. A
    /// cooldown of 2 s outlasts that and sets the cycle; one of 0.5 s does not, and the cycle
    /// becomes 0.6.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0.5f, 0.6f)]
    public void AVolleyLastsItsCooldownUnlessItsShootPointDelaysTakeLonger(float cooldown, float cycle)
    {
        using HeadlessHost host = Field.Open();
        // Keeping the target spares the rescan after each shot, so the measured cycle holds only
        // the cooldown and the shoot point delays.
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

    // A shipped gun of 0.5 s, its target dropped after each shot as in a battle, fires two volleys a second however
    // long the frames: the frame that the rescan costs is taken off the next cooldown.
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(120)]
    public void AGunFiresOneVolleyPerCooldownAtAnyFrameRate(int framesPerSecond)
    {
        using HeadlessHost host = Field.Open(framesPerSecond);
        Field.Creep(1_000_000, at: new Vector3(0, 0, 3));
        UnitTower gun = Template.Copy(Template.Load("Gun Tower 1").Get<UnitTower>(), Vector3.Zero, Quaternion.Identity);
        gun.InitTower(1);
        // Wrapping takes over the gun's own hook, which has to be set by then, so a frame runs
        // first.
        host.Frames(1);
        List<float> volleys = [];
        Unit.PlayShootAnimation animation = gun.playShootAnimation!;
        gun.playShootAnimation = () =>
        {
            volleys.Add(Clock.Now);
            return animation();
        };

        host.Until(() => volleys.Count == 1, 5);
        host.Seconds(30);

        // The 30 s begin at the first volley, which is therefore left out: 30 / 0.5 = 60 more.
        Assert.Equal(60, volleys.Count - 1);
        // Volleys fall on frames, so a single gap may be off by up to one and a half of them, at
        // 20 frames a second 0.425 to 0.575 s. The count above is what rules out a drift that adds
        // up.
        Assert.All(volleys.Zip(volleys.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.5f - 1.5f / framesPerSecond, 0.5f + 1.5f / framesPerSecond));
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
        // Init starts the creep's next life on the same object, so comparing references cannot
        // tell the lives apart. It happens only at the first volley, and the check has to come
        // before fired is set.
        tower.playShootAnimation = () =>
        {
            if (fired is null) creep.Init();
            fired ??= Clock.Now;
            return windUp();
        };
        host.Until(() => fired is not null, 5);
        // Waits out the wind-up, the whole beam and a margin, so that damage arriving late would
        // still be seen.
        host.Seconds(0.3f + tower.stats[0].shootObject!.beamDuration + 0.2f);
        Assert.Equal(1000, creep.HP);

        // A later volley does hurt the new life, so the shot was dropped without leaving the tower
        // unable to fire.
        host.Until(() => creep.HP < 1000, 5);
    }

    [Fact]
    public void AnOffensiveCreepHoldsItsFireOnceItIsDead()
    {
        using HeadlessHost host = Field.Open();
        // The creep keeps hold of its target, so when it dies the lack of a target cannot be what
        // silences it.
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
        // Counted after the death is set. With a cooldown of 0.2 s a creep that went on firing
        // would add about five volleys in the second that follows.
        int fired = volleys;
        host.Seconds(1);
        Assert.Equal(fired, volleys);
    }
}
