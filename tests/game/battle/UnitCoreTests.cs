/*
 * Covers what units work out from their stats: getters with buffs folded in, abilities that run
 * out, regeneration and the description text. Two kinds of buff are kept apart. Those given with
 * Buff and UnBuff fold to the largest value per field, while those of the ABBuff methods add up
 * and end by themselves after their duration. Most tests read the getters or multipliers directly
 * after a change and run the clock only where a duration is at stake.
 */
namespace Korvanta.Game.Tests;

public sealed class UnitCoreTests
{
    [Fact]
    public void GettersFoldBuffsAndStayWithinTheirFloors()
    {
        using HeadlessHost host = Field.Open();
        UnitTower tower = Field.Tower(new UnitStat { cooldown = 0.03f, range = 4, damageMin = 2, damageMax = 3 });
        // A cooldown of 0.03 is raised to the floor of 0.05.
        Assert.Equal(0.05f, tower.GetCooldown());

        tower.Buff(new Buff { cooldownBuff = 0.5f, rangeBuff = 0.25f, damageBuff = 1 });
        tower.stats[0].cooldown = 2;
        // The cooldown was raised to 2 to keep clear of the floor: 2 * (1 - 0.5) = 1. Range and
        // damage grow instead: 4 * 1.25 = 5, and 2 and 3 doubled give 4 and 6.
        Assert.Equal((1f, 5f, 4f, 6f), (tower.GetCooldown(), tower.GetRange(), tower.GetDamageMin(), tower.GetDamageMax()));

        // A change of -10 outweighs the buffs and would turn both results negative, so the getters
        // have to stop at 0.
        tower.ABBuffRange(-10, 5);
        tower.ABBuffDamage(-10, 5);
        Assert.Equal((0f, 0f), (tower.GetRange(), tower.GetDamageMin()));
    }

    [Fact]
    public void BuffsFoldToTheLargestPresentAndAnUnbuffTakesEffect()
    {
        using HeadlessHost host = Field.Open();
        UnitTower tower = Field.Tower(new UnitStat());
        Buff strong = new() { damageBuff = 0.5f, regenHP = 2 }, weak = new() { damageBuff = 0.2f, hitBuff = 0.1f };

        tower.Buff(strong);
        tower.Buff(weak);
        tower.Buff(strong);
        // Each field takes its own maximum, so the values come from different buffs: 0.5 and 2
        // from the strong one, 0.1 from the weak one. Giving the strong one twice leaves a single
        // entry, which is why one UnBuff below is enough to remove it.
        Assert.Equal((0.5f, 0.1f, 2f, 2), (tower.damageBuffMul, tower.hitBuffMod, tower.regenHPBuff, tower.activeBuffList.Count));

        tower.UnBuff(strong);
        Assert.Equal((0.2f, 0f), (tower.damageBuffMul, tower.regenHPBuff));
        tower.UnBuff(weak);
        Assert.Equal((0f, 0f), (tower.damageBuffMul, tower.hitBuffMod));
    }

    [Fact]
    public void AbilityBuffsAddUpWhileTheyOverlap()
    {
        using HeadlessHost host = Field.Open();
        UnitTower tower = Field.Tower(new UnitStat());
        tower.ABBuffDamage(0.5f, 1);
        tower.ABBuffDamage(0.3f, 2);
        Assert.Equal(0.8f, tower.dmgABMul, 4);
        host.Seconds(1.5f);
        // After 1.5 s the ability of 1 s has ended and only its own 0.5 is taken off the sum of
        // 0.8.
        Assert.Equal(0.3f, tower.dmgABMul, 4);
        host.Seconds(1);
        Assert.Equal(0f, tower.dmgABMul, 4);
    }

    [Fact]
    public void HitPointsWaitOutTheStaggerWhileARegenerationBuffKeepsHealing()
    {
        using HeadlessHost host = Field.Open();
        UnitTower tower = Field.Tower(new UnitStat(), setUp: t => (t.defaultHP, t.HPRegenRate, t.HPStaggerDuration, t.defaultShield, t.shieldRegenRate) = (100, 10, 2, 20, 5));
        tower.ApplyEffect(new AttackInstance { damageHP = 50, damageShield = 20 });
        // With no room left to refill, the shield stays at 0 in spite of its regeneration rate.
        tower.fullShield = 0;

        // Still inside the stagger of 2 s, so the tower's own rate of 10 has added nothing to the
        // 50 left.
        host.Seconds(1.5f);
        Assert.Equal(50, tower.HP, 1);
        Assert.Equal(0, tower.shield);
        tower.Buff(new Buff { regenHP = 4 });
        host.Seconds(1);
        // At 2.5 s the stagger has been over for half a second, so the tower's own rate gives
        // about 55. Passing 56 takes the buff's share as well.
        Assert.True(tower.HP > 56, $"{tower.HP}");
    }

    [Theory]
    [InlineData(UnitTower._TowerType.Support, "Damage Buff: 25%\nCritical Buff: 10%\n\nRegen 1HP every 2s")]
    [InlineData(UnitTower._TowerType.Turret, "Damage:\t\t 5\nCooldown:\t 1.5 second\n")]
    [InlineData(UnitTower._TowerType.Mine, "Damage:\t\t 4-6 (AOE)\n\nDeal 6 over 3s")]
    [InlineData(UnitTower._TowerType.Resource, "Regenerate resource overtime")]
    [InlineData(UnitTower._TowerType.Block, "")]
    public void TheDescriptionFollowsTheTowerKind(UnitTower._TowerType type, string expected)
    {
        using HeadlessHost host = Field.Open();
        // Support, Resource and Block share the last stat, and only Support prints its buff. A
        // regeneration of 0.5 a second is written as 1HP every 2s. The mine's dot makes three
        // ticks of 2, hence 6 over 3s, and its damage reads as a span because minimum and maximum
        // differ.
        UnitStat stat = type switch
        {
            UnitTower._TowerType.Turret => new UnitStat { damageMin = 5, damageMax = 5, cooldown = 1.5f },
            UnitTower._TowerType.Mine => new UnitStat { damageMin = 4, damageMax = 6, aoeRadius = 2, dot = new Dot(3, 1, 2) },
            _ => new UnitStat { buff = { damageBuff = 0.25f, criticalBuff = 0.1f, regenHP = 0.5f } },
        };
        Assert.Equal(expected, Field.Tower(stat, type).GetDespStats());
    }

    [Fact]
    public void ABuffedCooldownReadsAsThePlayerWouldWriteIt()
    {
        using HeadlessHost host = Field.Open();
        UnitTower tower = Field.Tower(new UnitStat { damageMin = 5, damageMax = 5, cooldown = 1.5f }, UnitTower._TowerType.Turret);
        tower.Buff(new Buff { cooldownBuff = 0.1f });

        // 1.5 * (1 - 0.1) = 1.35, but float arithmetic can leave stray digits behind, which must
        // not reach the text.
        Assert.Equal("Damage:\t\t 5\nCooldown:\t 1.35 second\n", tower.GetDespStats());
    }
}
