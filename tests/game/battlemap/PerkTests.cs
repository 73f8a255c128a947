/*
 * Buys perks in a running battle and checks what the purchase costs, whom it tells and which
 * bonuses the managers report afterwards. PurchasePerk and IsAvailable answer with an empty string
 * on success and with the reason otherwise, so the tests compare texts. Perks are looked up by
 * name in the manager's list, and some are edited there before they are bought. The last test
 * carries the manager into a new scene to see that its unlocked ability comes along.
 */
namespace Korvanta.Game.Tests;

public sealed class PerkTests
{
    /// <summary>
    /// A name that is not in the list gives null, which shows up only where the result is used.
    /// </summary>
    private static Perk Named(string name) => PerkManager.GetPerkList().Find(perk => perk.name == name)!;

    private static int Gold => ResourceManager.GetResourceList()[0].value;

    [Fact]
    public void APurchaseCountsStrikesItsIdFromPrerequisitesAndAFailureChangesNothing()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"], gold: 90);
        List<string> heard = [];
        PerkManager.onPerkPurchasedE += perk => heard.Add(perk.name);
        PerkManager.onPerkPointE += point => heard.Add($"point {point}");

        Assert.Equal("Require: Pulse Tower", Named("Beacon Tower").IsAvailable());
        Assert.Equal("", PerkManager.PurchasePerk(Named("Pulse Tower").ID));
        // 90 gold less the price of 40 leaves 50, and owning the first perk lifts the requirement
        // from the second.
        Assert.Equal(("", 50), (Named("Beacon Tower").IsAvailable(), Gold));
        Assert.Equal("Purchased", PerkManager.PurchasePerk(Named("Pulse Tower").ID));
        Assert.Equal("Insufficient Gold", PerkManager.PurchasePerk(Named("Beacon Tower")));
        // Of the three attempts one succeeded, so the events were raised once, the perk's name
        // before the new point total.
        Assert.Equal(["Pulse Tower", "point 1"], heard);

        // A price that does not name every resource is refused before anything is paid.
        Named("Capacitor").cost = [10, 10];
        // The battle has one resource and the price names two.
        Assert.Equal("Invalid cost", PerkManager.PurchasePerk(Named("Capacitor")));
        Assert.Equal((50, 1, false), (Gold, PerkManager.GetPerkPoint(), Named("Capacitor").purchased));
        Assert.Equal("PerkID doesnt correspond to any perk in the list", PerkManager.PurchasePerk(99));
        // The two calls word the refusal differently: the availability check adds the ID that was
        // asked for.
        Assert.Equal("PerkID doesnt correspond to any perk in the list   99", PerkManager.IsPerkAvailable(99));
    }

    [Fact]
    public void TheContentCheckRefusesAPerkPriceOfTheWrongLength()
    {
        // Stands in for the perk database, with two prices where the content has a single
        // resource, so the content check has a fault to report.
        string faulty = """
            DB_Fortrex/PerkDB:
              PerkDB: { perkList: [{ ID: 0, name: Greedy, type: GainLife, cost: [1, 2] }] }
            """;
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Content = ContentFiles.BesideProgram().With("templates/powers/databases.yaml", faulty) });

        Assert.Contains(host.Run.Content.Check(), fault => fault.Contains("perk 0 (Greedy) costs 2 resources where there are 1"));
    }

    [Fact]
    public void EachKindOfPerkChangesWhatItNames()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"], gold: 1000);
        int life = GameControl.GetPlayerLife();
        // This perk can be bought again and again. Three purchases bring 6 to 12 lives, which is 2
        // to 4 apiece.
        for (int i = 0; i < 3; i++) Assert.Equal("", PerkManager.PurchasePerk(Named("Field Repairs")));
        Assert.InRange(GameControl.GetPlayerLife() - life, 6, 12);

        foreach (string name in new[] { "Hardened Shells", "Long Sights", "Quick Loaders", "Marksman", "War Chest", "Capacitor", "Dynamo", "Scavengers", "Second Wind" })
        {
            Assert.Equal("", PerkManager.PurchasePerk(Named(name)));
        }

        Assert.Equal((0.1f, 0.1f, 0.1f), (PerkManager.GetTowerDamage(3), PerkManager.GetTowerRange(3), PerkManager.GetTowerCD(3)));
        Assert.Equal((0.25f, -0.2f), (PerkManager.GetFPSWeaponDamage(0), PerkManager.GetFPSWeaponReloadDuration(2)));
        Assert.Equal([0.15f], PerkManager.GetRscGain());
        Assert.Equal((150f, 2.5f, 2f, 1), (AbilityManager.GetEnergyFull(), AbilityManager.GetEnergyRate(), PerkManager.GetEnergyCreepKilledModifier(), PerkManager.GetLifeWaveClearedModifier()));

        // Costs, cooldowns and radii are set by each purchase, so the latest one counts; effect bonuses add up.
        Perk lab = Named("Fission Lab");
        Assert.Equal("", PerkManager.PurchasePerk(lab));
        // Cleared so that the same perk can be bought a second time, now with other settings and
        // aimed at abilities 0 and 2.
        lab.purchased = false;
        (lab.abCost, lab.type, lab.itemIDList) = (0.1f, _PerkType.AbilitySpecific, [0, 2]);
        lab.effects.damageMin = 0.5f;
        Assert.Equal("", PerkManager.PurchasePerk(lab));
        // Ability 0 has the general 0.2 of the first purchase plus the 0.1 set for it by the
        // second; ability 1 is not named there and stays at 0.2.
        Assert.Equal(0.3f, PerkManager.GetAbilityCost(0), 0.001f);
        Assert.Equal(0.2f, PerkManager.GetAbilityCost(1), 0.001f);
        Assert.Equal((0.5f, 0f), (PerkManager.GetAbilityDamage(2), PerkManager.GetAbilityDamage(1)));
        // The damage bonus of 0.5 raises the ability's top damage from 150 to 225.
        Assert.Equal(150 * 1.5f, AbilityManager.GetAbilityList()[0].GetActiveEffect().damageMax, 0.01f);
    }

    [Fact]
    public void AKeptManagerBringsItsAbilityIntoTheNextBattleAsACopyAndTheDatabaseStaysAsItWas()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"], gold: 1000);
        Ability ion = AbilityDB.Load().Find(ability => ability.name == "Ion Strike")!;
        // Changes the database entry itself, so that the check at the end can tell its ID from the
        // one given to the copy.
        ion.ID = 0;
        PerkManager kept = PerkManager.instance!;
        kept.persistantProgress = true;
        // Freed from its parent, which goes away with the old scene, before it is marked to be
        // kept.
        kept.Transform.SetParent(null);
        kept.Object.KeepAcrossScenes();
        Assert.Equal("", PerkManager.PurchasePerk(Named("Ion Strike")));

        Scene.Load(Scene.Name);
        host.Frames(2);

        // The reloaded scene must not replace the manager that was kept.
        Assert.Same(kept, PerkManager.instance);
        Assert.Equal(["Atom Bomb", "Overdrive", "Repair Drones", "Ion Strike"], AbilityManager.GetAbilityList().Select(ability => ability.name));
        Assert.NotSame(ion, AbilityManager.GetAbilityList()[3]);
        // The copy takes the next free index, 3, after the scene's three abilities, while the
        // database entry keeps the 0 set above.
        Assert.Equal((3, 0), (AbilityManager.GetAbilityList()[3].ID, ion.ID));
    }
}
