namespace Korvanta.Game.Tests;

public sealed class UnitContentTests
{
    public static TheoryData<string, float, float, float, float> Tiers => new()
    {
        { "Gun Tower 1", 4, 3, 4, 0.5f }, { "Gun Tower 2", 5, 6, 8, 0.5f }, { "Gun Tower 3", 6, 13, 15, 0.5f }, { "Gun Tower 4", 7, 28, 32, 0.5f },
        { "Flak Tower 1", 4, 7, 9, 1 }, { "Flak Tower 2", 5, 15, 17, 1 }, { "Flak Tower 3", 6, 32, 36, 1 }, { "Flak Tower 4", 7, 65, 72, 1 },
        { "Bomb Tower 1", 4, 8, 12, 2 }, { "Bomb Tower 2", 5, 21, 25, 2 }, { "Bomb Tower 3", 6, 43, 49, 2 }, { "Bomb Tower 4", 7, 84, 92, 2 },
        { "Laser Tower 1", 4, 25, 28, 1 }, { "Laser Tower 2", 5, 47, 55, 1 }, { "Laser Tower 3", 6, 90, 98, 1 }, { "Laser Tower 4", 7, 170, 185, 1 },
        { "Slow Tower 1", 4, 1, 2, 1 }, { "Slow Tower 4", 7, 5, 8, 1 },
    };

    [Theory]
    [MemberData(nameof(Tiers))]
    public void EachTierCarriesTheShopsBaseValues(string name, float range, float min, float max, float cooldown)
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        UnitTower tower = Template.Load(name).Get<UnitTower>();
        UnitStat stat = tower.stats[0];
        Assert.Equal((name, range, min, max, cooldown, 1f), (tower.unitName, stat.range, stat.damageMin, stat.damageMax, stat.cooldown, stat.hit));
        Assert.NotNull(stat.shootObject);
    }

    [Fact]
    public void TheSpecialRecordsOfSlowBombLaserAndGoldAreSet()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        UnitStat Stat(string name) => Template.Load(name).Get<UnitTower>().stats[0];

        Assert.Equal([(2f, 0.67f), (3f, 0.57f), (4f, 0.5f), (5f, 0.44f)], Enumerable.Range(1, 4).Select(t => (Stat($"Slow Tower {t}").slow.duration, Stat($"Slow Tower {t}").slow.slowMultiplier)));
        Assert.All(Enumerable.Range(1, 4), t => Assert.True(Stat($"Bomb Tower {t}").stun.duration > 0));
        Assert.All(Enumerable.Range(1, 4), t => Assert.True(Stat($"Laser Tower {t}").crit.dmgMultiplier > 1));
        Assert.Equal([(5, 20f), (6, 20f), (7, 20f), (8, 20f)], Enumerable.Range(1, 4).Select(t => (Stat($"Gold Tower {t}").rscGain[0], Stat($"Gold Tower {t}").cooldown)));
    }

    [Fact]
    public void EveryKindOfTowerIsThereAndOneTowerWatchesOneWayImprovesInPlaceAndForks()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        List<UnitTower> towers = [.. host.Run.Content.TemplateNames.Select(name => Template.Load(name).Find<UnitTower>()).OfType<UnitTower>()];

        Assert.All(Enum.GetValues<UnitTower._TowerType>(), type => Assert.Contains(towers, tower => tower.type == type));
        Assert.Contains(towers, tower => tower.directionalTargeting);
        Assert.Contains(towers, tower => tower.stats.Count > 1);
        Assert.Contains(towers, tower => tower.nextLevelTowerList.Count == 2);
    }

    [Fact]
    public void ChecksRefuseAFiringUnitWithoutShotsADotWithoutIntervalResourceListsOfTheWrongLengthAndAnUpgradeIntoItself()
    {
        string faulty = """
            Broken Tower:
              base: Tower Base
              UnitTower: { unitName: Broken, type: Turret, stats: [{ dot: { duration: 3, value: 1 }, cost: [1, 2] }] }
            Looping Tower:
              base: Gun Tower 4
              UnitTower: { unitName: Looping, nextLevelTowerList: [Looping Tower] }
            Broken Creep:
              base: Walker
              UnitCreep: { unitName: Greedy, valueRscMin: [1, 1] }
            """;
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Content = ContentFiles.BesideProgram().With("templates/broken.yaml", faulty) });

        List<string> faults = host.Run.Content.Check();

        Assert.Contains(faults, fault => fault.Contains("Broken fires but has no shoot object"));
        Assert.Contains(faults, fault => fault.Contains("Broken has a dot with a duration and no interval"));
        Assert.Contains(faults, fault => fault.Contains("Broken costs 2 resources where there are 1"));
        Assert.Contains(faults, fault => fault.Contains("Greedy pays 2 to 1 resources where there are 1"));
        Assert.Contains(faults, fault => fault.Contains("templates/broken.yaml") && fault.Contains("Looping lists an upgrade into itself"));
        Assert.DoesNotContain(faults, fault => fault.Contains("templates/battle/"));
    }
}
