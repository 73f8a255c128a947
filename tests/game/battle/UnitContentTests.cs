/*
 * Checks the shipped content, not hand-made stats. One test puts each firing tier on a field and
 * lets it shoot, one looks through the loaded templates for the tower kinds and upgrade forms the
 * game relies on, and one adds a faulty template file and reads the messages from the content
 * check. The last two start the host from the game's own definition, since they need its content
 * but no battlefield.
 */
namespace Korvanta.Game.Tests;

public sealed class UnitContentTests
{
    // Every tier of the five firing families, and whether it holds its target back.
    public static TheoryData<string, bool> FiringTiers()
    {
        TheoryData<string, bool> tiers = [];
        foreach (string family in (string[])["Gun", "Flak", "Bomb", "Laser", "Slow"])
        {
            // Five families of four tiers give 20 rows, and the flag is true only for the Slow
            // family. A new family or tier is not tested until it is added here.
            for (int tier = 1; tier <= 4; tier++) tiers.Add($"{family} Tower {tier}", family == "Slow");
        }

        return tiers;
    }

    [Theory]
    [MemberData(nameof(FiringTiers))]
    public void EachTierHurtsACreepWithinItsRangeAndSparesOneBeyondIt(string name, bool slows)
    {
        using HeadlessHost host = Field.Open();
        UnitTower tower = Template.Copy(Template.Load(name).Get<UnitTower>(), Vector3.Zero, Quaternion.Identity);
        tower.InitTower(1);
        // The distances follow from the tower's own range, so retuning a template does not break
        // the test: near stands at 0.7 of it, far 1.5 units beyond it and in another direction.
        float range = tower.GetRange();
        UnitCreep near = Field.Creep(hp: 1e6f, at: new Vector3(range * 0.7f, 0, 0));
        UnitCreep far = Field.Creep(hp: 1e6f, at: new Vector3(0, 0, -range - 1.5f));

        host.Until(() => near.HP < near.fullHP, 10);
        // The extra half second gives shots and blasts still under way the time to reach the far
        // creep before it is declared unhurt.
        host.Seconds(0.5f);
        Assert.Equal(far.fullHP, far.HP);
        Assert.Equal(slows, near.slowMultiplier < 1);
    }

    [Fact]
    public void EveryKindOfTowerIsThereAndOneTowerWatchesOneWayImprovesInPlaceAndForks()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        // Find gives null for templates without a tower, and OfType drops those.
        List<UnitTower> towers = [.. host.Run.Content.TemplateNames.Select(name => Template.Load(name).Find<UnitTower>()).OfType<UnitTower>()];

        Assert.All(Enum.GetValues<UnitTower._TowerType>(), type => Assert.Contains(towers, tower => tower.type == type));
        Assert.Contains(towers, tower => tower.directionalTargeting);
        Assert.Contains(towers, tower => tower.stats.Count > 1);
        Assert.Contains(towers, tower => tower.nextLevelTowerList.Count == 2);
    }

    [Fact]
    public void ChecksRefuseAFiringUnitWithoutShotsADotWithoutIntervalResourceListsOfTheWrongLengthAndAnUpgradeIntoItself()
    {
        // Three templates, each wrong in its own way. Broken fires without a shoot object, has a
        // dot without an interval and lists two costs where the game has one resource. Looping
        // names its own template as its successor. Greedy overrides only the minimum payout, with
        // two entries, and keeps the inherited maximum with one, hence "2 to 1".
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

        // The messages name a unit by its unitName, not by its template, so the template Broken
        // Creep shows up as Greedy.
        Assert.Contains(faults, fault => fault.Contains("Broken fires but has no shoot object"));
        Assert.Contains(faults, fault => fault.Contains("Broken has a dot with a duration and no interval"));
        Assert.Contains(faults, fault => fault.Contains("Broken costs 2 resources where there are 1"));
        Assert.Contains(faults, fault => fault.Contains("Greedy pays 2 to 1 resources where there are 1"));
        Assert.Contains(faults, fault => fault.Contains("templates/broken.yaml") && fault.Contains("Looping lists an upgrade into itself"));
        // The shipped battle templates must stay out of the list, which shows that the check does
        // not simply complain about everything.
        Assert.DoesNotContain(faults, fault => fault.Contains("templates/battle/"));
    }
}
