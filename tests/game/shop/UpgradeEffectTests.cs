/*
 * Tests how bought upgrade levels, kept as integer preferences, change tower stats and
 * descriptions. The constructor opens a scene holding a CounterCoin, because the helpers reach it
 * through CounterCoin.Instance. Two of the tests go through Bought, which sets one card's level,
 * lets CounterCoin upgrade a clone of a template's first stat, and puts the template's own stat
 * back. The last test swaps that scene for a battle and expects the same numbers from real
 * building and upgrading.
 */
namespace Korvanta.Game.Tests;

public sealed class UpgradeEffectTests : IDisposable
{
    private readonly HeadlessHost host = new(KorvantaGame.Definition);

    public UpgradeEffectTests() => host.OpenWritten("children: { Purse: { Text: {}, CounterCoin: {} } }");

    /// <summary>
    /// xUnit disposes the instance after each test, so the battle test, which disposes the host
    /// itself, leads to a second call that the host has to accept.
    /// </summary>
    public void Dispose() => host.Dispose();

    [Fact]
    public void NoBoughtLevelLeavesATowerWorseThanTheLevelBelowOrItsTemplate()
    {
        foreach (UpgradeEffect card in UpgradeEffectTable.All)
        {
            for (int tier = 1; tier <= 4; tier++)
            {
                UnitTower tower = Template.Load($"{card.Kind} {tier}").Get<UnitTower>();
                UnitStat template = tower.stats[0];
                UnitStat below = template;
                // At level 1 the level below is the template itself. After that each level is held
                // against the one before, so a dip at level 3 fails even if it still beats the
                // template.
                for (int level = 1; level <= 4; level++)
                {
                    UnitStat bought = Bought(tower, card.Key, level);
                    // Goes through all the stats, so a card that spoils a stat other than its own
                    // fails too.
                    foreach (UpgradedStat stat in Enum.GetValues<UpgradedStat>())
                    {
                        string where = $"{card.Key} at level {level} on {tower.unitName}: {stat}";
                        Assert.True(NotWorse(stat, bought, below), $"{where} is worse than the level below");
                        Assert.True(NotWorse(stat, bought, template), $"{where} is worse than the template");
                    }

                    below = bought;
                }
            }
        }
    }

    /// <summary>
    /// Each value is the finished stat and not the bonus: Gun Tower 1 has a template range of 4,
    /// and level 2 makes it 4 * 1.14 = 4.56.
    /// </summary>
    [Theory]
    [InlineData("iLevelShootingRangeNormalGun", 2, "Gun Tower 1", UpgradedStat.Range, 4.56f)]
    [InlineData("iLevelShootingRangeNormalGun", 2, "Gun Tower 2", UpgradedStat.Range, 5.7f)]
    [InlineData("iLevelCritNormalGun", 3, "Gun Tower 4", UpgradedStat.CritChance, 0.55f)]
    [InlineData("iLevelCritNormalGun", 3, "Gun Tower 3", UpgradedStat.CritMultiplier, 1.5f)]
    [InlineData("iLevelCritCircle", 1, "Bomb Tower 2", UpgradedStat.CritMultiplier, 1.3f)]
    [InlineData("iLevelIncrPowerLazer", 3, "Laser Tower 1", UpgradedStat.DamageMin, 31.25f)]
    [InlineData("iLevelIncrPowerLazer", 4, "Laser Tower 1", UpgradedStat.DamageMax, 35f)]
    [InlineData("iLevelSlowtimeSlowtime", 2, "Slow Tower 3", UpgradedStat.SlowDuration, 5.2f)]
    [InlineData("iLevelOptimalSlow", 4, "Slow Tower 1", UpgradedStat.Cooldown, 0.55f)]
    [InlineData("iLevelOptimalSlow", 4, "Slow Tower 2", UpgradedStat.Cooldown, 0.75f)]
    [InlineData("iLevelSlowEffectSlow", 4, "Slow Tower 1", UpgradedStat.SlowMultiplier, 1 / 1.6f)]
    [InlineData("iLevelOneHitLaser", 2, "Laser Tower 4", UpgradedStat.KillThreshold, 0.6f)]
    [InlineData("iLevelInCrGold", 4, "Gold Tower 3", UpgradedStat.Income, 11f)]
    public void ACardWritesItsValueForTheTierAndLevel(string key, int level, string tower, UpgradedStat stat, float expected) =>
        Assert.Equal(expected, stat.Read(Bought(Template.Load(tower).Get<UnitTower>(), key, level)), 4);

    [Fact]
    public void DescriptionsFollowTheBoughtLevels()
    {
        UnitTower gold = Template.Load("Gold Tower 1").Get<UnitTower>(), gun = Template.Load("Gun Tower 2").Get<UnitTower>();
        UnitTower flak = Template.Load("Flak Tower 1").Get<UnitTower>(), laser = Template.Load("Laser Tower 1").Get<UnitTower>();
        UnitTower firstGun = Template.Load("Gun Tower 1").Get<UnitTower>();
        string laserText = laser.desp, firstGunText = firstGun.desp;
        Describe(gold, gun, flak, laser, firstGun);
        Assert.Equal(
            ["Give 5 Gold each 20 seconds ", "Improved version of machine gun tower.", "Fire power missile has chance to destroy the target out right.", laserText, firstGunText],
            new[] { gold.desp, gun.desp, flak.desp, laser.desp, firstGun.desp });

        Preferences.SetInt("iLevelInCrGold", 2);
        Preferences.SetInt("iLevelOtmGold", 1);
        Preferences.SetInt("iLevelStunNormalGun", 2);
        Preferences.SetInt("iLevelShootingRangeCanon", 4);
        Preferences.SetInt("iLevelCritCanon", 1);
        UnitStat template = gold.stats[0];
        gold.stats[0] = template.Clone();
        CounterCoin.Instance!.UpgradeBuiltTower(gold);
        gold.stats[0] = template;
        // gold is left out here, so its new text has to come from UpgradeBuiltTower: two gold more
        // and one second less than the 5 and 20 above.
        Describe(gun, flak, laser);
        Assert.Equal("Give 7 Gold each 19 seconds ", gold.desp);
        Assert.Equal("    stunChance +6%", gun.desp);
        Assert.Equal(" Range +25%  CritChance +2%", flak.desp);
    }

    [Fact]
    public void ATowerBuiltInBattleCarriesTheBoughtLevelsAndItsNextTierToo()
    {
        // Ends the constructor's scene before the battle opens its own, which is why a new
        // CounterCoin is added below.
        host.Dispose();
        using HeadlessHost battle = BattleScene.Open("###\n###\nA=====X\n###", ["1 walker @1"], gold: 1000);
        new SceneObject("Purse").Add(new CounterCoin());
        Preferences.SetInt("iLevelShootingRangeNormalGun", 2);
        PlatformTD pad = Scene.FindAll<PlatformTD>().First(platform => !platform.walkable);
        // BuildTower is given only the tower, so the pad has to be picked first.
        BuildManager.CheckBuildPoint(HeadlessHost.PointOf(pad.Transform.Position));
        Assert.Equal("", BuildManager.BuildTower(Template.Load("Gun Tower 1").Get<UnitTower>()));
        UnitTower built = Scene.FindAll<UnitTower>().Single(tower => tower.unitName == "Gun Tower 1");
        Assert.Equal(4.56f, built.stats[0].range, 4);
        Assert.Equal(4f, Template.Load("Gun Tower 1").Get<UnitTower>().stats[0].range);

        battle.Seconds(2);
        Assert.Equal("", built.Upgrade(0));
        Assert.Equal(5.7f, Scene.FindAll<UnitTower>().Single(tower => tower.unitName == "Gun Tower 2").stats[0].range, 4);
    }

    // The tower's first stat level as a new tower of its tier gets it, with one card at a level and the others at 0.
    private static UnitStat Bought(UnitTower tower, string key, int level)
    {
        UnitStat template = tower.stats[0];
        // Puts the other cards back to 0, or levels from an earlier call would stay in the
        // preferences and mix into this result.
        foreach (UpgradeCard card in UpgradeCards.All) Preferences.SetInt(card.Key, card.Key == key ? level : 0);
        tower.stats[0] = template.Clone();
        try
        {
            // A first tier is built and a higher one is reached by upgrading, so the end of the
            // name picks the method for that route.
            if (tower.unitName.EndsWith(" 1", StringComparison.Ordinal)) CounterCoin.Instance!.UpgradeBuiltTower(tower);
            else CounterCoin.Instance!.UpgradeNextTower(tower);
            // The upgraded clone is read before the finally block runs, so the caller gets it
            // although the template's stat then returns to the list.
            return tower.stats[0];
        }
        finally
        {
            tower.stats[0] = template;
        }
    }

    private static void Describe(params UnitTower[] towers)
    {
        foreach (UnitTower tower in towers) CounterCoin.Instance!.UpdateDescAllTower(tower);
    }

    // Less is better for a cooldown, and for a slow's multiplier, which is the speed it leaves.
    private static bool NotWorse(UpgradedStat stat, UnitStat bought, UnitStat than) =>
        stat is UpgradedStat.Cooldown or UpgradedStat.SlowMultiplier ? stat.Read(bought) <= stat.Read(than) + 1e-6f : stat.Read(bought) >= stat.Read(than) - 1e-6f;
}
