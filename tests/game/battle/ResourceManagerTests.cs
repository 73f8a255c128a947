/*
 * Covers the player's resources: testing and spending costs, bonuses on gains, regeneration and
 * carrying amounts into the next battle. Start stands up a manager with one kind of resource, and
 * the static calls then act on it. Amounts come as lists with one entry for each kind, so a list's
 * length has to match.
 */
namespace Korvanta.Game.Tests;

public sealed class ResourceManagerTests
{
    /// <summary>
    /// The amounts and switches are set before Init, which reads them. "regen" adds half a unit a
    /// second, and "carry" takes over what the last won battle left.
    /// </summary>
    private static ResourceManager Start(int gold, string extra = "")
    {
        SceneObject holder = new("Game");
        ResourceManager manager = holder.Add<ResourceManager>();
        manager.rscList = [new Rsc { ID = 0, value = gold }];
        if (extra == "regen") (manager.enableRscGen, manager.rscGenRateList) = (true, [0.5f]);
        if (extra == "carry") manager.carryFromLastScene = true;
        manager.Init();
        return manager;
    }

    [Fact]
    public void CostsAreTestedAndSpentKindByKindAndAListOfTheWrongLengthIsRefused()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        ResourceManager manager = Start(100);
        List<List<int>> reported = [];
        ResourceManager.onRscChangedE += reported.Add;

        // The answer is the index of the kind that falls short, -1 when there is enough, or -99
        // when the lengths differ.
        Assert.Equal(0, ResourceManager.HasSufficientResource([120]));
        Assert.Equal(-1, ResourceManager.HasSufficientResource([100]));
        Assert.Equal(-99, ResourceManager.HasSufficientResource([10, 10]));
        Assert.Contains("error, resource number doesnt match!    1     2", host.Errors);

        // Spending 130 of 100 stops at 0, yet listeners hear 130. The gain after it has the wrong
        // length, so it changes and reports nothing.
        ResourceManager.SpendResource([130]);
        ResourceManager.GainResource([10, 10]);
        Assert.Equal(0, manager.rscList[0].value);
        Assert.Equal([[130]], reported);
        Assert.Same(ResourceDB.Load(), ResourceManager.GetResourceList());
    }

    [Fact]
    public void PerkBonusesScaleAGainIntoANewList()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        ResourceManager manager = Start(0);
        List<int> gain = [10];

        // Without a PerkManager the gain stays at a plain 10.
        ResourceManager.GainResource(gain, [1.0f], true);
        Assert.Equal(10, manager.rscList[0].value);

        PerkManager perks = PerkManager.instance = new SceneObject("Perks").Add<PerkManager>();
        perks.rscGain = [0.5f];
        // The bonuses add up: 10 * (1 + 0.25 + 0.5) = 17.5, cut to 17. Had the first call summed
        // into the perk's own list, the second would give 20.
        ResourceManager.GainResource(gain, [0.25f], true);
        ResourceManager.GainResource(gain, [0.25f], true);
        Assert.Equal(10 + 17 + 17, manager.rscList[0].value);
        Assert.Equal([10], gain);
        Assert.Equal([0.5f], perks.rscGain);
    }

    [Fact]
    public void ResourcesRegenerateInWholeUnits()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        ResourceManager manager = Start(0, "regen");
        // After 1.1 s there is 0.55 of a unit, which does not show yet; a second later 1.05 gives
        // the first whole one.
        host.Seconds(1.1f);
        Assert.Equal(0, manager.rscList[0].value);
        host.Seconds(1);
        Assert.Equal(1, manager.rscList[0].value);
    }

    [Fact]
    public void AWonBattleCarriesItsAmountsOverAndALostOneDoesNot()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"]);
        ResourceManager.GetResourceList()[0].value = 250;
        BattleScene.End(true);

        Scene.Load("Level_99");
        host.Frames(1);
        ResourceManager.GetResourceList()[0].value = 40;
        BattleScene.End(false);

        // 250 comes from the won battle; 40 would be the lost one's amount, and 10 the manager's
        // own.
        Assert.Equal(250, Start(10, "carry").rscList[0].value);
    }
}
