/*
 * Checks the plain data records behind a unit: how a stat is cloned, how a dot adds up and when an
 * instant kill applies. The first two need no host and work on the records alone.
 */
namespace Korvanta.Game.Tests;

public sealed class UnitStatTests
{
    [Fact]
    public void ACloneOwnsItsListsAndRecordsButSharesTheShotTemplate()
    {
        ShootObject shot = new();
        UnitStat source = new() { cost = [5], rscGain = [1], shootObject = shot, stun = new Stun(0.5f, 2), dot = new Dot(3, 1, 4) };

        UnitStat copy = source.Clone();
        // Changes lists and nested records on the copy alone. Any of them shared with the source
        // would show the new value there; the shoot object is meant to be the same one.
        copy.cost[0] = 9;
        copy.rscGain.Add(2);
        (copy.stun.duration, copy.dot.value, copy.crit.chance, copy.slow.slowMultiplier, copy.instantKill.chance, copy.buff.damageBuff) = (7, 8, 1, 0.1f, 1, 1);

        Assert.Equal([5], source.cost);
        Assert.Equal([1], source.rscGain);
        Assert.Equal((2f, 4f, 0f, 0f, 0f, 0f), (source.stun.duration, source.dot.value, source.crit.chance, source.slow.slowMultiplier, source.instantKill.chance, source.buff.damageBuff));
        Assert.Same(shot, copy.shootObject);
    }

    /// <summary>
    /// The total counts part intervals, the ticks do not: 5 / 2 = 2.5 intervals of 3 total 7.5 but
    /// tick only twice. A duration shorter than the interval never ticks, and an interval of 0
    /// gives 0 for both, with no division by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 3, 7.5f, 2)]
    [InlineData(0.5f, 1, 10, 5, 0)]
    [InlineData(4, 0, 3, 0, 0)]
    public void ADotTotalsItsDurationButTicksOnlyWholeIntervals(float duration, float interval, float value, float total, int ticks)
    {
        Dot dot = new(duration, interval, value);
        Assert.Equal(total, dot.GetTotalDamage(), 3);
        Assert.Equal(ticks, dot.GetTickCount());
    }

    [Fact]
    public void AnInstantKillNeedsAWeakTargetThatHasFullHitPoints()
    {
        using HeadlessHost host = Field.Open();
        InstantKill sure = new(1, 0.3f);

        // The chance is 1, so only the threshold decides: 25 of 100 is within 0.3 and 31 is not.
        // Full hit points of 0 are refused whatever the current ones are.
        Assert.True(sure.IsApplicable(25, 100));
        Assert.False(sure.IsApplicable(31, 100));
        Assert.False(sure.IsApplicable(0, 0));
        Assert.False(sure.IsApplicable(-5, 0));

        // The stat's own record has no threshold, so it only finishes what is already dead.
        InstantKill fromStat = new UnitStat { instantKill = { chance = 1 } }.instantKill;
        Assert.False(fromStat.IsValid());
        Assert.True(fromStat.IsApplicable(0, 100));
        // An instant kill made on its own starts with a threshold of 0.3, unlike the one a stat
        // creates for itself.
        Assert.Equal(0.3f, new InstantKill().HPThreshold);
    }
}
