/*
 * Covers abilities from the database entry to the cast: shop cards that alter a copy, energy and
 * cooldown, target selection and the marker. Abilities are addressed by their index in the list,
 * so the numbers 0 to 3 depend on the database order. SelectAbility answers with an empty string
 * on success and otherwise with the reason for refusing. An untargeted ability is cast at once,
 * while a targeted one waits for a point or a unit.
 */
namespace Korvanta.Game.Tests;

public sealed class AbilityTests
{
    /// <summary>
    /// With both cards at 0 the copy keeps the bomb's own 100 to 150 damage and 120 seconds. Levels
    /// 7 and 9 bring the damage to 0 and the cooldown to 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 150, 120)]
    [InlineData(2, 1, 170, 250, 108)]
    [InlineData(4, 4, 400, 500, 90)]
    [InlineData(7, 9, 0, 0, 20)]
    public void TheShopsAtomCardsRewriteEveryCopysDamageAndCooldown(int power, int optimal, float min, float max, float cooldown)
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        Preferences.SetInt("iLevelIncrPowerAtom", power);
        Preferences.SetInt("iLevelOptimalAtom", optimal);
        Ability bomb = AbilityDB.Load()[0], repair = AbilityDB.Load()[2];

        Ability copy = bomb.Clone();
        Assert.Equal((min, max, cooldown), (copy.effect.damageMin, copy.effect.damageMax, copy.cooldown));
        // The cards are applied to the clone alone; if they altered the database entry, the next
        // clone would start from values already raised.
        Assert.Equal((100f, 150f, 120f), (bomb.effect.damageMin, bomb.effect.damageMax, bomb.cooldown));

        // A repair gains a strike from the card, and says so.
        if (power is > 0 and <= 4) Assert.StartsWith($"Deals {min} to {max} damage where it lands.\nRepairs 40 to 60 health", repair.Clone().GetDesp());
    }

    [Fact]
    public void AnUntargetedAbilityReachesEveryTowerAndARepairHealsTheTowersNearItsPoint()
    {
        using HeadlessHost host = BattleScene.Open("A====X\n.#..#.", ["1 walker"], gold: 500);
        UnitTower near = BattleScene.Build("Gun Tower 1", 1, 1), far = BattleScene.Build("Gun Tower 1", 4, 1);
        AbilityManager.instance!.energy = 100;
        Assert.Equal("Every tower deals 50% more damage for 12 seconds.\n", AbilityManager.GetAbilityList()[1].GetDesp());

        Assert.Equal("", AbilityManager.SelectAbility(1));
        // Selecting an ability without a target casts it directly, so there is no aiming state to
        // leave.
        Assert.False(AbilityManager.InTargetSelectMode());
        host.Seconds(0.5f);
        Assert.Equal((0.5f, 0.5f), (near.dmgABMul, far.dmgABMul));
        Assert.Equal("Ability is on cooldown", AbilityManager.SelectAbility(1));

        (near.HP, far.HP) = (5, 5);
        // This call skips selection and names the point itself. The near tower rises from 5 by at
        // least 40, while the far one, three tiles away, is out of reach.
        AbilityManager.instance.ActivateAbility(AbilityManager.GetAbilityList()[2], near.Transform.Position, null);
        host.Seconds(0.5f);
        Assert.True(near.HP > 40);
        Assert.True(far.HP < 10);
        Assert.Equal("Insufficient Energy", AbilityManager.SelectAbility(0));
    }

    [Fact]
    public void EnergyFillsToItsCapWithThePerkBonusAndNoFurther()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"]);
        Assert.Equal("", PerkManager.PurchasePerk(PerkManager.GetPerkList().Find(perk => perk.name == "Capacitor")!, false));
        AbilityManager.instance!.energy = 148;
        // The Capacitor perk sets the cap tested here. Starting 2 below it lets two seconds of
        // regeneration run into the cap of 150, and the gain of 30 afterwards must be cut off as
        // well.
        host.Seconds(2);
        Assert.Equal(150, AbilityManager.GetEnergy());
        AbilityManager.GainEnergy(30);
        Assert.Equal(150, AbilityManager.GetEnergy());
    }

    [Fact]
    public void AnAbilityWithItsOwnMarkerShowsACopyOfItWhileItIsAimed()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        Ability strike = AbilityDB.Load()[3];
        // The marker is set on the database entry before the scene opens, so that the abilities
        // the scene takes from it already carry it.
        strike.indicator = Template.Load("Ability Marker").Transform;
        host.OpenWritten("""
            children:
              Abilities: { AbilityManager: { startWithFullEnergy: true } }
            """);

        Assert.Equal("", AbilityManager.SelectAbility(3));
        // Held in a variable because the object is still examined after the selection has been
        // cleared.
        Transform shown = AbilityManager.instance!.currentIndicator!;
        Assert.NotSame(strike.indicator, shown);
        Assert.True(shown.Object.IsActiveInScene);

        AbilityManager.ClearSelectedAbility();
        Assert.False(shown.Object.IsActiveInScene);
    }

    [Fact]
    public void AFriendlySingleUnitAbilityIsCastOnlyWhenReleasedOverATower()
    {
        using HeadlessHost host = BattleScene.Open("A====X\n.#..#.", ["1 walker"], gold: 500);
        host.UsesFinger = true;
        UnitTower tower = BattleScene.Build("Gun Tower 1", 1, 1);
        Ability repair = AbilityManager.GetAbilityList()[2];
        (repair.singleUnitTargeting, repair.targetType) = (true, Ability._TargetType.Friendly);
        (AbilityManager.instance!.energy, tower.HP) = (100, 5);
        List<string> messages = [];
        GameControl.onGameMessageE += messages.Add;

        // Tile (4, 1) is the map's second pad, which is empty, so a release there hits no unit.
        Vector3 ground = new LevelGrid(LevelSource.Read(Scene.Name, ContentLibrary.Current), LevelBuilder.TileSize).Centre(4, 1);
        foreach ((Vector3 at, int uses) in new[] { (ground, 0), (tower.Transform.Position, 1) })
        {
            Assert.Equal("", AbilityManager.SelectAbility(2));
            host.Press(HeadlessHost.PointOf(at));
            host.Frames(1);
            host.Release(HeadlessHost.PointOf(at));
            host.Frames(2);
            // The count runs on over both rounds: the release over bare ground leaves it at 0, the
            // one over the tower makes it 1.
            Assert.Equal(uses, repair.usedCount);
        }

        host.Seconds(0.5f);
        Assert.Equal(["Invalid target for ability"], messages);
        Assert.True(tower.HP > 40);
    }
}
