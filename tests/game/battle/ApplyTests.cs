/*
 * Checks what units do with damage and effects once these reach them, whether from a finished
 * attack or from a direct call. The attacks are filled in by hand, so no roll takes part. The
 * tests cover shield and hit points, the order of events on a kill, how stuns, slows and damage
 * over time combine and run out, and how the fallen leave and sound.
 */
namespace Korvanta.Game.Tests;

public sealed class ApplyTests
{
    [Fact]
    public void AnAttackTakesItsPartsAndAKillIsDamagedThenDestroyedWithoutEffects()
    {
        using HeadlessHost host = Field.Open();
        using Field.Events events = new();
        UnitCreep creep = Field.Creep(20, 5);
        List<string> texts = [];
        TextOverlay.onTextOverlayE += overlay => texts.Add(overlay.msg);

        // The shield goes from 5 to 0 and the hit points from 20 to 13, while the overlay shows
        // the whole 12 as one number.
        creep.ApplyEffect(new AttackInstance { damage = 12, damageShield = 5, damageHP = 7 });
        Assert.Equal((0f, 13f), (creep.shield, creep.HP));
        Assert.Equal(["12"], texts);

        // The missed flag outweighs the damage written beside it, and the miss raises no damaged
        // event either.
        creep.ApplyEffect(new AttackInstance { missed = true, damage = 99, damageHP = 99 });
        Assert.Equal(13f, creep.HP);

        creep.ApplyEffect(new AttackInstance { damage = 20, damageHP = 20, destroy = true, stunned = true, stun = new Stun(1, 5) });
        // The first hit and the kill each report damage, and the kill reports the destruction
        // after its damage. The stun it carried is dropped.
        Assert.Equal(["damaged Test Creep", "damaged Test Creep", "destroyed Test Creep"], events.Seen);
        Assert.False(creep.stunned);

        // Dead once: a further hit during the death pays and tells nothing.
        creep.ApplyEffect(new AttackInstance { damage = 5, damageHP = 5 });
        creep.ApplyDamage(5);
        Assert.Equal(3, events.Seen.Count);
    }

    [Fact]
    public void ALaterStunReplacesTheTimeLeft()
    {
        using HeadlessHost host = Field.Open();
        UnitCreep creep = Field.Creep();
        creep.ApplyStun(3);
        host.Seconds(0.5f);
        // The new stun counts from 0.5 seconds, so it ends at 1.5 instead of 3. The checks fall at
        // 1.4 and 1.6.
        creep.ApplyStun(1);
        host.Seconds(0.9f);
        Assert.True(creep.stunned);
        host.Seconds(0.2f);
        Assert.False(creep.stunned);
    }

    /// <summary>
    /// A lower multiplier is the stronger slow. In the second row 0.5 runs out after 1 second, yet
    /// still holds at 2 because 0.8 lasts until 3; in the third both have ended by 3.5 and the
    /// speed is back to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4, 0.8f, 2, 3, 0.5f)]
    [InlineData(0.5f, 1, 0.8f, 3, 2, 0.5f)]
    [InlineData(0.5f, 1, 0.8f, 3, 3.5f, 1)]
    public void TheStrongestSlowHoldsUntilEverySlowHasEnded(float first, float firstFor, float second, float secondFor, float after, float expected)
    {
        using HeadlessHost host = Field.Open();
        UnitCreep creep = Field.Creep();
        creep.ApplySlow(new Slow(first, firstFor));
        creep.ApplySlow(new Slow(second, secondFor));
        host.Seconds(after);
        Assert.Equal(expected, creep.slowMultiplier);
    }

    [Fact]
    public void ADotTicksAfterEachIntervalAndKillsOnTheThird()
    {
        using HeadlessHost host = Field.Open();
        using Field.Events events = new();
        UnitCreep creep = Field.Creep(25);
        creep.ApplyDot(new Dot(3, 1, 10));
        // This one ends after 0.5 seconds, before its first interval of 1 is up, so it does no
        // damage.
        creep.ApplyDot(new Dot(0.5f, 1, 10));

        host.Seconds(0.9f);
        Assert.Equal(25, creep.HP);
        host.Seconds(1.2f);
        // At 2.1 seconds the longer dot has ticked twice, which takes 25 down to 5; the third tick
        // kills.
        Assert.Equal(5, creep.HP);
        host.Seconds(1);
        Assert.True(creep.dead);
        Assert.Equal("destroyed Test Creep", events.Seen[^1]);
    }

    [Fact]
    public void AFallenTowerIsHandedBackTheNextFrame()
    {
        using HeadlessHost host = Field.Open();
        using Field.Events events = new();
        UnitTower tower = Field.Tower(new UnitStat(), setUp: t => t.defaultHP = 10);
        tower.ApplyEffect(new AttackInstance { damage = 10, damageHP = 10 });
        Assert.Equal("destroyed Test Tower", events.Seen[^1]);
        // The destroyed event comes within the call, but the tower's object is removed only once
        // frames run.
        host.Frames(2);
        Assert.False(tower.Exists());
    }

    [Fact]
    public void ACreepSoundsItsDeathOnceAndATowerToo()
    {
        using HeadlessHost host = Field.Open();
        Template.Copy(Template.Load("Long-lived"));
        host.Frames(1);
        int deaths = 0;
        // Counts starts of the death clip, so a death sounded by two players at once would add two
        // and fail.
        host.Run.Mixer.Started += (clip, _) => deaths += clip.Name == "unit-destroyed" ? 1 : 0;

        Field.Creep().ApplyDamage(1000);
        Assert.Equal(1, deaths);
        Field.Tower(new UnitStat()).ApplyDamage(1000);
        Assert.Equal(2, deaths);
    }
}
