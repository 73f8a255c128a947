/*
 * Covers a tower's life apart from combat: construction and sale progress, prices, upgrade
 * choices, value and the set-up of its stats. Towers are built from bare UnitStat records, with
 * setUp adding further stat levels or successor towers before the tower starts. Most answers are
 * read straight from the getters; only the construction tests advance frames. The price test also
 * needs a PerkManager, whose global modifier feeds into GetCost.
 */
namespace Korvanta.Game.Tests;

public sealed class TowerTests
{
    [Fact]
    public void ConstructionStartsAtOnceAndCompletesInTheThirdFrameEvenWithoutDuration()
    {
        using HeadlessHost host = Field.Open();
        UnitTower tower = Field.Tower(new UnitStat { buildDuration = 0 });
        List<string> seen = [];
        UnitTower.onConstructionStartE += _ => seen.Add("start");
        UnitTower.onConstructionCompleteE += _ => seen.Add("complete");
        tower.playConstructAnimation = () => seen.Add("hook");

        tower.Build();
        Assert.Equal(["start"], seen);
        // With a duration of zero the progress reads as full at once, yet completion still waits:
        // the animation hook runs in the next frame and the complete event in the one after,
        // counting the frame of Build as the first.
        Assert.Equal(1, tower.GetBuildProgress());
        host.Frames(1);
        Assert.Equal(["start", "hook"], seen);
        host.Frames(1);
        Assert.Equal(["start", "hook", "complete"], seen);
        Assert.Equal(UnitTower._Construction.None, tower.construction);
    }

    [Fact]
    public void ProgressRisesWhileBuildingAndFallsWhileSelling()
    {
        using HeadlessHost host = Field.Open();
        UnitTower tower = Field.Tower(new UnitStat { buildDuration = 1, unBuildDuration = 1 });
        tower.Build();
        host.Seconds(0.5f);
        Assert.InRange(tower.GetBuildProgress(), 0.4f, 0.6f);
        // After 1.5 s the construction of 1 s is over, and a finished tower reports 0, not 1.
        // Callers cannot take 0 to mean that building has only begun.
        host.Seconds(1);
        Assert.Equal(0, tower.GetBuildProgress());

        tower.Sell();
        host.Frames(3);
        Assert.InRange(tower.GetBuildProgress(), 0.9f, 1);
    }

    /// <summary>
    /// Half of 5 is 2.5 and becomes 2, half of 7 is 3.5 and becomes 4, half of 9 is 4.5 and becomes
    /// 4. Rounding halves upwards would give 3, 4 and 5. Without a discount the price stays 9.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5, 2)]
    [InlineData(0.5f, 7, 4)]
    [InlineData(0.5f, 9, 4)]
    [InlineData(0f, 9, 9)]
    public void PricesTakeTheDiscountAndRoundHalvesToEven(float discount, int cost, int expected)
    {
        using HeadlessHost host = Field.Open();
        new SceneObject("Perks").Add<PerkManager>().Init();
        PerkManager.instance!.globalTowerModifier.upgradeCost = discount;
        // The price sits on the second stat, because GetCost asks what the next level costs, not
        // what the present one did.
        UnitTower tower = Field.Tower(new UnitStat(), setUp: t => t.stats.Add(new UnitStat { cost = [cost] }));
        Assert.Equal([expected], tower.GetCost(0));
    }

    [Fact]
    public void UpgradeOptionsAndTheirFailures()
    {
        using HeadlessHost host = Field.Open();
        UnitTower next = Template.Load("Gun Tower 2").Get<UnitTower>();
        UnitTower levels = Field.Tower(new UnitStat(), setUp: t => t.stats.Add(new UnitStat()));
        UnitTower top = Field.Tower(new UnitStat());
        UnitTower one = Field.Tower(new UnitStat(), setUp: t => t.nextLevelTowerList = [next]);
        UnitTower two = Field.Tower(new UnitStat(), setUp: t => t.nextLevelTowerList = [next, next]);

        // A further stat level counts as one option whatever it leads to. Without one, the number
        // of successor towers is the answer, down to 0 for a tower at its top.
        Assert.Equal((1, 0, 1, 2), (levels.ReadyToBeUpgrade(), top.ReadyToBeUpgrade(), one.ReadyToBeUpgrade(), two.ReadyToBeUpgrade()));
        Assert.Equal("Tower is at maximum level!", top.Upgrade(0));
        // There is only one successor, so index 1 names none. The price list for it is empty and
        // Upgrade answers with the resource message, not with an exception.
        Assert.Equal("Insufficient Resource", one.Upgrade(1));
        Assert.Empty(one.GetCost(1));
    }

    [Fact]
    public void TheValueGrowsWithUpgradesWithoutTouchingThePriceAndSellsAtTheRatio()
    {
        using HeadlessHost host = Field.Open();
        UnitTower tower = Field.Tower(new UnitStat { cost = [100, 30] });
        tower.AddValue([25, 0]);
        Assert.Equal([125, 30], tower.value);
        // The value must be a list of its own: if it shared the stat's cost list, AddValue would
        // raise the price as well. The sale value is half of each entry, with 62.5 coming out as
        // 62.
        Assert.Equal([100, 30], tower.stats[0].cost);
        Assert.Equal([62, 15], tower.GetValue());
    }

    [Fact]
    public void StartingATowerStampsItsIdAndFitsIncomeListsToTheResourceKinds()
    {
        using HeadlessHost host = Field.Open();
        int kinds = ResourceManager.GetResourceCount();
        // One stat brings six incomes and the other sets none, so starting the tower has to bring
        // lists of different lengths to the same count. The id is likewise written to the buff of
        // both stats, including the level not yet reached.
        UnitTower tower = Field.Tower(new UnitStat { rscGain = [1, 2, 3, 4, 5, 6] }, setUp: t => t.stats.Add(new UnitStat()));
        Assert.All(tower.stats, stat => Assert.Equal(kinds, stat.rscGain.Count));
        Assert.All(tower.stats, stat => Assert.Equal(1, stat.buff.effectID));
    }
}
