/*
 * Checks how AttackInstance.Process turns a tower's stats and a target's state into a result: hit
 * or miss, damage to shield and hit points, a kill, and the effects carried along. Process only
 * fills in the attack's fields here; applying them to the target is a separate step. Chances are
 * set to 0 or 1, or beyond reach, so that the outcomes do not depend on the seed.
 */
namespace Korvanta.Game.Tests;

public sealed class AttackInstanceTests
{
    /// <summary>
    /// Damage of 30 against a shield of 20 sends 20 to the shield and 10 to the hit points. Two
    /// shoot points halve 10 to 5 for each attack. A killing blow keeps its full 60 against 50 hit
    /// points, and a shield-only attack leaves hit points alone even when it pierces.
    /// </summary>
    public static TheoryData<string, float, float, float, int, bool, bool, float, float, bool> Splits => new()
    {
        // case, damage, target shield, target hp, shoot points, shield only, pierce, to shield, to hp, kills
        { "all on the shield", 8, 20, 50, 1, false, false, 8, 0, false },
        { "through the shield", 30, 20, 50, 1, false, false, 20, 10, false },
        { "split over two muzzles", 10, 0, 50, 2, false, false, 0, 5, false },
        { "pierce without a shield", 10, 0, 50, 1, false, true, 0, 10, false },
        { "pierced shield-only attack", 8, 20, 50, 1, true, true, 0, 0, false },
        { "shield-only never kills", 80, 0, 5, 1, true, false, 0, 0, false },
        { "a kill", 60, 0, 50, 1, false, false, 0, 60, true },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void TheRollSplitsDamageBetweenShieldAndHitPoints(string @case, float damage, float shield, float hp, int points, bool shieldOnly, bool pierce, float toShield, float toHP, bool kills)
    {
        using HeadlessHost host = Field.Open();
        // Equal minimum and maximum fix the damage roll, and a hit of 1 against a target without
        // dodge rules out a miss.
        UnitTower tower = Field.Tower(new UnitStat { damageMin = damage, damageMax = damage, hit = 1, damageShieldOnly = shieldOnly, shieldPierce = pierce ? 1 : 0 });
        while (tower.shootPoints.Count < points) tower.shootPoints.Add(tower.thisT);
        UnitCreep creep = Field.Creep(hp, shield);

        AttackInstance attack = new() { srcUnit = tower, tgtUnit = creep };
        attack.Process();

        Assert.Equal((toShield, toHP, kills), (attack.damageShield, attack.damageHP, attack.destroy));
        Assert.False(attack.missed, @case);
    }

    [Fact]
    public void AnInstantKillTakesWhatIsLeftAndLeavesTheShield()
    {
        using HeadlessHost host = Field.Open();
        // The kill is certain once the target is at or below its share of health: 25 of 100 hit
        // points is 0.25, under the 0.3 set here.
        UnitTower tower = Field.Tower(new UnitStat { hit = 1, instantKill = new InstantKill(1, 0.3f), stun = new Stun(1, 2) });
        UnitCreep creep = Field.Creep(100, 50);
        creep.HP = 25;

        AttackInstance attack = new() { srcUnit = tower, tgtUnit = creep };
        attack.Process();

        // The damage is the 25 hit points left, the shield of 50 is passed by, and the equally
        // certain stun is not rolled into a kill.
        Assert.Equal((25f, 25f, 0f, true, true, false), (attack.damage, attack.damageHP, attack.damageShield, attack.instantKill, attack.destroy, attack.stunned));
    }

    [Fact]
    public void AKillCarriesNoEffectsButOtherwiseEffectsComeAsOwnCopies()
    {
        using HeadlessHost host = Field.Open();
        UnitStat stat = new() { damageMin = 5, damageMax = 5, hit = 1, stun = new Stun(1, 2), slow = new Slow(0.5f, 3), dot = new Dot(2, 1, 1), shieldBreak = 1 };
        UnitTower tower = Field.Tower(stat);

        // Damage of 5 just covers the shield of 1 and the 4 hit points, so this attack kills.
        AttackInstance lethal = new() { srcUnit = tower, tgtUnit = Field.Creep(4, setUp: c => c.defaultShield = 1) };
        lethal.Process();
        Assert.Equal((true, false, false, false, false), (lethal.destroy, lethal.stunned, lethal.slowed, lethal.dotted, lethal.breakShield));

        AttackInstance lasting = new() { srcUnit = tower, tgtUnit = Field.Creep(100, 10) };
        lasting.Process();
        Assert.True(lasting.stunned && lasting.slowed && lasting.dotted && lasting.breakShield);
        // The attack holds its own stun, so a change to it cannot reach the stat that the tower
        // uses for its next attacks.
        Assert.NotSame(stat.stun, lasting.stun);
        Assert.Equal(3, lasting.slow!.duration);

        // No unit is immune to damage over time.
        AttackInstance immune = new() { srcUnit = tower, tgtUnit = Field.Creep(100, setUp: c => (c.immuneToStun, c.immuneToSlow) = (true, true)) };
        immune.Process();
        Assert.Equal((false, false, true), (immune.stunned, immune.slowed, immune.dotted));
    }

    [Fact]
    public void HitAgainstDodgeDecidesAMissAndAnAttackRollsOnce()
    {
        using HeadlessHost host = Field.Open();
        UnitTower tower = Field.Tower(new UnitStat { damageMin = 1, damageMax = 100, hit = 0.9f, crit = { chance = 1, dmgMultiplier = 2 } });
        // A hit of 0.9 less a dodge of 0.95 is below zero, so the miss is certain.
        UnitCreep dodger = Field.Creep(setUp: c => c.stats = [new UnitStat { dodge = 0.95f }]);
        AttackInstance missed = new() { srcUnit = tower, tgtUnit = dodger };
        missed.Process();
        Assert.True(missed.missed);

        // The tower's crit chance is 1, so only the target's immunity can keep the attack from
        // being critical.
        UnitCreep target = Field.Creep(1000, setUp: c => c.immuneToCrit = true);
        tower.stats[0].hit = 1;
        AttackInstance attack = new() { srcUnit = tower, tgtUnit = target };
        attack.Process();
        float rolled = attack.damage;
        // The damage ranges from 1 to 100, so rolling again would almost surely change it; a
        // second call must leave the first result standing.
        attack.Process();
        Assert.Equal(rolled, attack.damage);
        Assert.False(attack.critical);
    }
}
