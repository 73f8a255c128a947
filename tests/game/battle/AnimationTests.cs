/*
 * Checks how clips and hooks on creeps and towers tie in with the battle's timing. A creep's walk
 * clip follows its speed and its death clip decides when it leaves the scene; a tower's shoot hook
 * holds back its volley. The last test follows the level badge through setting a level and
 * upgrading.
 */
namespace Korvanta.Game.Tests;

public sealed class AnimationTests
{
    [Fact]
    public void ACreepLeavesWhenItsDeathClipEndsAndItsGaitFollowsItsSpeed()
    {
        using HeadlessHost host = Field.Open();
        UnitCreep walker = ObjectPoolManager.Spawn(Template.Load("Walker"))!.Get<UnitCreep>();
        walker.Init(Field.Road(Vector3.Zero, new Vector3(0, 0, 30)), 1, 0, null);
        UnitCreepAnimation gait = walker.aniInstance!;
        // Read from the clip itself, so the checks around its end hold for a clip of another
        // length.
        float deathLength = gait.clipDead!.Length;
        ClipPlayback walk = gait.aniInstance![gait.clipMove!.Name]!;

        walker.slowMultiplier = 0.5f;
        host.Frames(1);
        // The playback speed is the creep's move speed times its slow, here one half, times the
        // gait's own multiplier, so the feet keep pace with the ground.
        Assert.Equal(walker.moveSpeed * 0.5f * gait.moveSpeedMultiplier, walk.Speed, 4);
        walker.ApplyStun(1);
        host.Frames(1);
        // A stun stops the walk clip altogether, even though the slow multiplier is still 0.5.
        Assert.Equal(0, walk.Speed);

        walker.ApplyDamage(1000);
        // The creep is still active 0.1 seconds before the clip's end and inactive 0.1 seconds
        // after it.
        host.Seconds(deathLength - 0.1f);
        Assert.True(walker.thisObj.IsActiveInScene);
        host.Seconds(0.2f);
        Assert.False(walker.thisObj.IsActiveInScene);
    }

    [Fact]
    public void ATowersShootHookDelaysEachVolleyByItsShootDelay()
    {
        using HeadlessHost host = Field.Open();
        UnitCreep target = Field.Creep(1000, at: new Vector3(0, 0, 3));
        UnitTower tower = Field.WindingUpLaser(0.3f);
        host.Frames(1);
        Assert.NotNull(tower.playShootAnimation);

        // The cooldown begins as the tower starts its shot, so this moment is the zero point for
        // measuring the delay.
        host.Until(() => tower.turretOnCooldown, 5);
        float fired = Clock.Now;
        Assert.Equal("Shoot", tower.Object.Get<StateAnimator>().State);
        host.Until(() => target.HP < 1000, 5);

        // The beam adds its own time on screen to the hook's delay.
        float beam = tower.stats[0].shootObject!.beamDuration;
        // The creep loses hit points once the hook's 0.3 seconds and the beam's duration have both
        // passed; the extra 0.1 leaves room for whole frames.
        Assert.InRange(Clock.Now - fired, 0.3f + beam, 0.3f + beam + 0.1f);
    }

    [Fact]
    public void ABadgeShowsLevelsOneToFourAndAnyOtherLevelKeepsItsPicture()
    {
        using HeadlessHost host = Field.Stand(HeadlessGame.Start());
        UnitTower template = Template.Load("Gun Tower 1").Get<UnitTower>();

        UnitTower third = Template.Copy(template, Vector3.Zero, Quaternion.Identity);
        third.SetLevel(3);
        UnitTower fifth = Template.Copy(template, Vector3.One, Quaternion.Identity);
        fifth.SetLevel(5);
        host.Frames(1);

        Assert.Equal("badge-3", third.pSpriteQH!.Sprite!.Name);
        // Level 5 has no badge, so the picture the template came with stays.
        Assert.Equal("badge-1", fifth.pSpriteQH!.Sprite!.Name);

        UnitTower sentry = Template.Copy(Template.Load("Sentry").Get<UnitTower>(), new Vector3(3, 0, 3), Quaternion.Identity);
        sentry.InitTower(7);
        host.Frames(1);
        // An empty string means the upgrade was accepted; any other text would fail here.
        Assert.Equal("", sentry.Upgrade(0));
        Assert.Equal("badge-2", sentry.pSpriteQH!.Sprite!.Name);
    }
}
