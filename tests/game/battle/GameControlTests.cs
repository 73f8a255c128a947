/*
 * Covers the life and the ending of a battle: losing lives, the revive offer, the life cap,
 * regeneration, the rating prompt, restarting and tower selection. Most tests open a small battle,
 * subscribe to GameControl's static events and drive it through SpawnManager, the menus or
 * BattleScene.End. The events' recorded lists show both what happened and how often, so a second
 * ending would be caught.
 */
namespace Korvanta.Game.Tests;

public sealed class GameControlTests
{
    [Fact]
    public void TheFirstEmptyLifeOffersARevivePastTheCapAndTheSecondLosesAtOnce()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker, 1 walker +5 | 5", "1 walker | 5"], life: 1);
        List<int> changes = [];
        List<bool> endings = [];
        GameControl.onLifeE += changes.Add;
        GameControl.onGameOverE += endings.Add;
        GameControl.instance!.capLife = true;
        GameControl.instance.playerLifeCap = 3;

        // The second walker comes five seconds after the first, so it is still to arrive when the
        // first takes the only life.
        SpawnManager.Spawn();
        host.Until(() => UIGameReviveMenu.isOn);
        Assert.Equal((0, 1, GameControl._GameState.Pause), (GameControl.GetPlayerLife(), GameControl.GetReviveTimer(), GameControl.GetGameState()));

        UIGameReviveMenu.SuccessWatchVideo();
        UIGameReviveMenu.OnClickBtn_OK();
        // The revive lifts life from 0 to 5 although the cap is 3.
        Assert.Equal(5, GameControl.GetPlayerLife());
        Assert.Equal([-1, 5], changes);

        // One life is left for the second walker to take. The offer was already used, so the
        // battle ends without the menu.
        GameControl.instance.playerLife = 1;
        host.Until(() => GameControl.IsGameOver());
        Assert.False(UIGameReviveMenu.isOn);
        Assert.Equal([false], endings);
        // Later arrivals and timers get time to run, and the ending must still have been raised
        // only once.
        host.Seconds(8);
        Assert.Equal([false], endings);
        Assert.False(GameControl.HasPlayerWon());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WhenTheLastCreepTakesTheLastLifeTheReviveAnswerDecides(bool revived, bool won)
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker | 5"], life: 1);
        List<bool> endings = [];
        GameControl.onGameOverE += endings.Add;

        SpawnManager.Spawn();
        host.Until(() => UIGameReviveMenu.isOn);
        // The waves are cleared and life is 0, so both a win and a loss could be called. Neither
        // may be while the offer is open.
        Assert.True(SpawnManager.IsAllWaveCleared());
        host.Seconds(1);
        Assert.Empty(endings);

        if (revived) UIGameReviveMenu.SuccessWatchVideo();
        else UIGameReviveMenu.OnClickBtn_NoThank();
        host.Seconds(2);
        Assert.Equal([won], endings);
        Assert.Equal(won, GameControl.HasPlayerWon());
    }

    [Fact]
    public void CreepsThatArriveWhileTheReviveOfferIsOpenLeaveTheAnswerToIt()
    {
        using HeadlessHost host = Field.Open();
        GameControl.instance!.playerLife = 1;
        PathTD road = Field.Road(Vector3.Zero, new Vector3(0, 0, 5));
        UnitCreep first = Field.Creep(), second = Field.Creep();
        first.Init(road, 1, 0, null);
        second.Init(road, 2, 0, null);

        // The first arrival takes the last life and opens the offer, and the second then finds
        // life already at 0.
        first.ReachDestination();
        second.ReachDestination();
        Assert.True(UIGameReviveMenu.isOn);
        Assert.False(GameControl.IsGameOver());

        UIGameReviveMenu.SuccessWatchVideo();
        UIGameReviveMenu.OnClickBtn_OK();
        // Exactly 5 shows that the second arrival left no debt behind; a life of -1 would have
        // come back as 4.
        Assert.Equal(5, GameControl.GetPlayerLife());
        Assert.False(GameControl.IsGameOver());
    }

    [Fact]
    public void LifeGainsStopAtTheCapAndReportTheAmountAskedFor()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"], life: 19);
        List<int> changes = [];
        GameControl.onLifeE += changes.Add;
        // Without capLife the cap reads as -1, so this has to be asked before the cap is switched
        // on.
        Assert.Equal(-1, GameControl.GetPlayerLifeCap());
        GameControl.instance!.capLife = true;
        GameControl.instance.playerLifeCap = 20;

        // From 19 only one life fits under the cap of 20, but listeners are told 3.
        GameControl.GainLife(3);
        Assert.Equal(20, GameControl.GetPlayerLife());
        Assert.Equal([3], changes);
    }

    /// <summary>
    /// The perk's rate adds to the battle's own. At 0.5 a second the total runs 10.5, 11, 11.5, 12,
    /// 12.5, and only the whole part shows as lives.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, new[] { 10, 11, 11, 12, 12 })]
    [InlineData(2, 0f, new[] { 12, 14, 16, 18, 20 })]
    public void LifeRegeneratesInWholeLivesAndKeepsTheFraction(int rate, float perk, int[] lives)
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"], life: 10, adjust: control => (control.enableLifeGen, control.lifeRegenRate) = (true, rate));
        if (perk > 0) (PerkManager.instance = new SceneObject("Perks").Add<PerkManager>()).lifeRegen = perk;
        List<int> seen = [];

        for (int second = 0; second < 5; second++)
        {
            host.Seconds(1);
            seen.Add(GameControl.GetPlayerLife());
        }

        Assert.Equal(lives, seen);
    }

    /// <summary>
    /// Each row gives the level, the stored answer and whether the prompt shows. An earlier YES or
    /// NO does not rule it out on some levels, while NEVER does even on level 10.
    /// </summary>
    [Theory]
    [InlineData(10, "YES", true)]
    [InlineData(15, "YES", false)]
    [InlineData(15, "", true)]
    [InlineData(75, "NO", true)]
    [InlineData(80, "NO", false)]
    [InlineData(10, "NEVER", false)]
    [InlineData(10, "", false, false)]
    public void AWinAsksForARatingOnlyOnTheRightLevels(int level, string rated, bool asks, bool store = true)
    {
        // The prompt's yes leads to the store, so without one it never shows.
        MemoryFolder folder = new();
        // The settings must be in the folder before the battle opens with it.
        folder.Files[ServiceSettings.FileName] = store ? """{ "storeHost": "store.example.org" }""" : "{}";
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"], folder: folder);
        PlayerInfo.Instance = new SceneObject("Player").Add(new PlayerInfo { m_iLevelSelected = level });
        Prefs.Instance.SetString("RATED", rated);

        BattleScene.End(true);

        Assert.Equal(asks, UIGameReviewMenu.isOn);
        Assert.Equal(asks, GameControl.GetGameState() == GameControl._GameState.Pause);
        if (!asks) return;

        // Any answer sets the clock going again, and the won battle stays over; yes also opens the store.
        UIGameReviewMenu.OnClickBtn_Yes();
        Assert.Equal((1f, GameControl._GameState.Over), (Clock.Scale, GameControl.GetGameState()));
        // The answer is stored over whatever was there before, be it empty, NO or YES.
        Assert.Equal("YES", Prefs.Instance.GetString("RATED", ""));
        Assert.Equal("https://store.example.org/store/apps/details?id=org.example.korvanta", Assert.Single(host.Device.OpenedAddresses).ToString());
    }

    [Fact]
    public void ALostBattleNeverAsksForARatingAndEndsOnlyOnce()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"]);
        PlayerInfo.Instance = new SceneObject("Player").Add(new PlayerInfo { m_iLevelSelected = 10 });
        List<bool> endings = [];
        GameControl.onGameOverE += endings.Add;

        BattleScene.End(false);
        // The loss has already ended the battle, so neither this win nor the later one may raise
        // another ending.
        GameControl.GameWon();
        host.Frames(3);
        BattleScene.End(true);

        Assert.Equal([false], endings);
        Assert.False(UIGameReviewMenu.isOn);
        Assert.True(GameControl.IsGameOver());
    }

    [Fact]
    public void RRestartsTheBattleAndTheNextSceneFollowsTheSelectedLevel()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"]);
        GameControl first = GameControl.instance!;
        // With no PlayerInfo there is no selected level to follow, so the next scene is empty.
        Assert.Equal("", first.nextScene);

        // In first-person mode R reloads the weapon instead.
        FPSControl.Show(Vector3.Zero);
        host.Tap(Key.R);
        host.Frames(1);
        Assert.Same(first, GameControl.instance);
        FPSControl.Hide();

        // The player must outlive the restart, or the new battle would have no selected level from
        // which to work out Level_8.
        new SceneObject("Player").Add(new PlayerInfo { m_iLevelSelected = 7 }).Object.KeepAcrossScenes();
        host.Tap(Key.R);
        host.Frames(1);

        Assert.NotSame(first, GameControl.instance);
        Assert.Equal("Level_8", GameControl.instance!.nextScene);

        // Each battle's first frame tells the progress service which level starts.
        string notes = Run.Current.Setup.DataFolder.Read(Analytics.FileName)!;
        Assert.Contains("\"name\":\"START_LEVEL_7\"", notes);
        Assert.Contains("\"status\":\"start\"", notes);
    }

    [Fact]
    public void ASelectedTowerShowsItsReachUntilItGoes()
    {
        using HeadlessHost host = BattleScene.Open("A====X\n.#.#..", ["1 walker"], gold: 500);
        Assert.Equal("", PerkManager.PurchasePerk(PerkManager.GetPerkList().Find(perk => perk.name == "Stone Wall")!, false));
        UnitTower gun = BattleScene.Build("Gun Tower 1", 1, 1), wall = BattleScene.Build("Wall", 3, 1);
        GameControl control = GameControl.instance!;

        GameControl.SelectTower(gun, true);
        Assert.True(control.rangeIndicatorGreenObj!.Active);
        Assert.False(control.rangeIndicatorObj!.Active);
        Assert.Equal(gun.Transform, control.rangeIndicatorGreen!.Parent);
        // The indicator's scale is a diameter, hence twice the range.
        Assert.Equal(2 * gun.GetRange(), control.rangeIndicatorGreen.WorldScale.X, 0.01f);

        // A click on nothing returns null but keeps the selection.
        Assert.Null(GameControl.Select(Vector3.Zero));
        Assert.Same(gun, GameControl.GetSelectedTower());
        Assert.Same(wall, GameControl.Select(new Vector3(HeadlessHost.PointOf(wall.Transform.Position + new Vector3(0, 0.5f, 0)), 0)));
        Assert.False(control.rangeIndicatorGreenObj.Active);

        GameControl.SelectTower(gun, false);
        Assert.True(control.rangeIndicatorObj.Active);
        // The indicator hangs on the selected tower, so it must move back to the control or it
        // would be destroyed along with it.
        gun.ApplyDamage(10000);
        host.Frames(1);
        Assert.Null(GameControl.GetSelectedTower());
        Assert.Equal(control.Transform, control.rangeIndicator!.Parent);
    }
}
