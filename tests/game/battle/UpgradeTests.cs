/*
 * Follows the gold and the tower through upgrades, sales and income. An upgrade takes one of two
 * paths: a tower with a further stat level stays the same object and is rebuilt, otherwise a new
 * tower replaces it and takes over its id and value. Both charge the price at once, whereas a sale
 * pays out only when the deconstruction has run its course. Each test notes Gold beforehand and
 * compares the difference; Field.Events records which units were damaged or destroyed.
 */
namespace Korvanta.Game.Tests;

public sealed class UpgradeTests
{
    /// <summary>
    /// Read afresh at each use, so a test has to store it before the step it wants to measure.
    /// </summary>
    private static int Gold => ResourceManager.GetResourceList()[0].value;

    /// <summary>
    /// The id 7 is a distinct number, so that a replacement carrying it must have got it from the
    /// tower placed here.
    /// </summary>
    private static UnitTower Place(string template)
    {
        UnitTower tower = Template.Copy(Template.Load(template).Get<UnitTower>(), new Vector3(3, 0, 3), Quaternion.Identity);
        tower.InitTower(7);
        return tower;
    }

    [Fact]
    public void AReplacementKeepsTheIdTileAndValueAndTheOldTowerLeavesWithoutADeath()
    {
        using HeadlessHost host = Field.Open();
        using Field.Events events = new();
        List<UnitTower> upgraded = [];
        UnitTower.onUpgradedE += upgraded.Add;
        UnitTower old = Place("Gun Tower 1");
        int before = Gold;

        Assert.Equal("", old.Upgrade(0));
        host.Frames(1);

        UnitTower next = Assert.Single(upgraded);
        Assert.Equal(("Gun Tower 2", 7, 2), (next.unitName, next.instanceID, next.GetLevel()));
        // The value adds up what both towers cost, while the gold below drops only by the new
        // one's price.
        Assert.Equal([next.stats[0].cost[0] + old.stats[0].cost[0]], next.value);
        Assert.Equal(before - next.stats[0].cost[0], Gold);
        Assert.False(old.Exists());
        // The old tower is gone without a destroyed event, so listeners do not take a replacement
        // for a loss.
        Assert.Empty(events.Seen);
        Assert.Same(next, GameControl.GetSelectedTower());
    }

    [Fact]
    public void AStatUpgradeRebuildsTheSameTowerAtItsNextLevel()
    {
        using HeadlessHost host = Field.Open();
        UnitTower sentry = Place("Sentry");
        int before = Gold;

        Assert.Equal("", sentry.Upgrade(0));

        Assert.Equal((1, 2, UnitTower._Construction.Constructing), (sentry.currentActiveStat, sentry.GetLevel(), sentry.construction));
        Assert.Equal(before - sentry.stats[1].cost[0], Gold);
        // A second stat upgrade is still open. No frame runs before it is bought, so it is
        // accepted while the first is under construction.
        Assert.Equal(1, sentry.ReadyToBeUpgrade());

        // At its last stat level it forks into its two successors.
        Assert.Equal("", sentry.Upgrade(0));
        Assert.Equal(2, sentry.ReadyToBeUpgrade());
    }

    [Fact]
    public void ASaleDeconstructsThenRefundsHalfAndTheTowerDies()
    {
        using HeadlessHost host = Field.Open();
        using Field.Events events = new();
        UnitTower tower = Place("Gun Tower 1");
        int before = Gold;

        tower.Sell();
        host.Seconds(0.3f);
        Assert.Equal(before, Gold);
        host.Seconds(0.5f);

        // The refund is half the price in whole numbers, and the sale ends with the same destroyed
        // event as a loss in battle.
        Assert.Equal(before + tower.stats[0].cost[0] / 2, Gold);
        Assert.Equal(["destroyed Gun Tower 1"], events.Seen);
    }

    [Fact]
    public void ATowerThatFallsInTheLastFrameOfItsSaleDiesOnceAndRefundsNothing()
    {
        using HeadlessHost host = Field.Open();
        using Field.Events events = new();
        UnitTower tower = Place("Gun Tower 1");
        // Even with no duration the sale takes some frames, which leaves a gap after the first one
        // in which the tower can still be killed.
        tower.stats[0].unBuildDuration = 0;
        int before = Gold;

        tower.Sell();
        host.Frames(1);
        tower.ApplyDamage(1000);
        // Gives the sale the frames it would have needed to finish. It must see that the tower is
        // already dead, or it would refund and destroy it a second time.
        host.Frames(2);

        Assert.Equal(before, Gold);
        Assert.Equal(["damaged Gun Tower 1", "destroyed Gun Tower 1"], events.Seen);
    }

    [Fact]
    public void AGoldTowerEarnsItsIncomeEachCooldownOnceBuilt()
    {
        using HeadlessHost host = Field.Open();
        UnitTower mine = Field.Tower(new UnitStat { cooldown = 5, rscGain = [10] }, UnitTower._TowerType.Resource);
        int before = Gold;

        // Income comes at the end of each cooldown, not at its start: nothing at 4.9 s, 10 by 5.1
        // s and 20 by 10.1 s.
        host.Seconds(4.9f);
        Assert.Equal(before, Gold);
        host.Seconds(0.2f);
        Assert.Equal(before + 10, Gold);
        host.Seconds(5);
        Assert.Equal(before + 20, Gold);
    }
}
