/*
 * Plays one player's path from an empty folder through start-up, guide, gift, a won battle and a
 * shop purchase, then starts a second run on the same folder. The host is built directly instead
 * of through AppStage, so the start-up scene runs and the guide is not marked as seen. The star
 * and coin counts taken in the first run are what the second must show again. Finally a tower is
 * built in battle to prove that the bought upgrade takes effect there.
 */
namespace Korvanta.Game.Tests;

public sealed class JourneyTests
{
    [Fact]
    public void FromAnEmptyFolderThroughTheMenusToABoughtCardThatTheNextTowerCarries()
    {
        MemoryFolder folder = new();
        RecordingDevice device = new();
        // Declared outside the first run's block because the second run is checked against them.
        int coins, stars;
        using (HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder, Device = device, FramesPerSecond = 30 }))
        {
            host.Open("1.LoadingScene");
            host.Until(() => Scene.Name == "2.HomeScene");
            host.Seconds(1);

            // The first visit of a run may show an interstitial.
            if (Scene.Find("House Interstitial(Clone)") is not null) host.Click("House Interstitial(Clone)/Close");
            host.Click("Play");
            host.Frames(2);
            Assert.Equal("3.SeLectLevelScene", Scene.Name);

            // The guide comes first, over everything.
            for (int step = 0; step < 10; step++)
            {
                // A click on Next counts only once the current page has set pNextStepF. Ten clicks
                // cover the six towers and the four later pages.
                host.Until(() => GUIManager.Instance!.pNextStepF is not null);
                host.Click("Guide/Next");
            }

            host.Until(() => GUIManager.Instance!.objBtnOK_Step6!.Active);
            host.Click("OK");

            int gift = DailyRewardManager.Instance!.iNumber;
            host.Click("Gift/Chest");
            host.Seconds(3);
            // The folder began without coins, so the counter equals the gift alone.
            Assert.Equal(gift, CounterCoin.iCoin);

            host.Click("Level 1");
            host.Click("Play");
            host.Until(() => Scene.Name == "Level_1");
            Win(host, 1);
            // The menu being on is not enough: the Continue button must also exist before it can
            // be clicked.
            host.Until(() => UIGameWinMenu.isOn && Scene.Find("Continue") is not null);
            host.Click("Win Menu/Continue");
            host.Until(() => Scene.Name == "3.SeLectLevelScene");
            host.Frames(2);
            // The selection counts levels from 1, so winning level 1 moves it on to 2, while
            // listLevelManager counts from 0.
            Assert.Equal(2, PlayerInfo.GetLevelSelect());
            Assert.Equal(gift + UIGameWinMenu.Coins, CounterCoin.iCoin);
            stars = Scene.Find<SelectLevelManager>()!.listLevelManager[0].arrObjStar.Count(star => star.Active);
            Assert.InRange(stars, 1, 3);
            host.Click("Actions/Shop");
            host.Frames(2);
            host.Click("SlowGun");
            host.Click("Slow Page/Increases Range/Coins");
            // A purchase takes two clicks, first the price and then this confirmation. Only after
            // both does the stored range level rise to 1.
            host.Click("Slow Page/Increases Range/BtnOk2 (4)");
            Assert.Equal(1, Preferences.GetInt("iLevelShootingRangeSlow"));
            // Taken after the purchase, so the next run's counter also proves that the price
            // stayed paid.
            coins = CounterCoin.iCoin;
            host.Run.NoticeQuit();
        }

        using HeadlessHost again = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder, Device = device });
        again.Open("1.LoadingScene");
        again.Until(() => Scene.Name == "2.HomeScene");
        again.Seconds(1);
        if (Scene.Find("House Interstitial(Clone)") is not null) again.Click("House Interstitial(Clone)/Close");
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Scene.Find("NumberCoin")!.Get<Text>().Value);
        again.Click("Play");
        again.Frames(2);
        Assert.Equal(stars, Scene.Find<SelectLevelManager>()!.listLevelManager[0].arrObjStar.Count(star => star.Active));
        Assert.True(Scene.Find<SelectLevelManager>()!.listLevelManager[1].Object.Get<Button>().Interactable);

        again.Click("Level 2");
        again.Click("Play");
        again.Until(() => Scene.Name == "Level_2");
        again.Frames(2);
        int slow = BuildManager.instance!.towerList.FindIndex(tower => tower.unitName == "Slow Tower 1");
        // The build buttons are numbered from 1 and the list from 0: index 3 is "Tower 4".
        UnitTower built = BattleScreen.Build(again, BattleScreen.FreeTile(), $"Tower {slow + 1}");
        Assert.Equal("Slow Tower 1", built.unitName);
        // The template serves as the measure without upgrades. Were the upgrade written into it as
        // well, both ranges would be equal and this would fail.
        Assert.True(built.stats[0].range > Template.Load("Slow Tower 1").Get<UnitTower>().stats[0].range);
    }

    // The battle is played as the playtests play it, with a player's taps on the field and the battle's buttons.
    private static void Win(HeadlessHost host, int level)
    {
        PlaytestPlayer player = new SensiblePlayer { Hands = new TappingHands(host) };
        player.Begin(level);
        // The player acts on the state before each frame. The time limit ends a battle that never
        // settles, and the assertion below then reports it as not won.
        while (!GameControl.IsGameOver() && Clock.Now < Playtester.LongestBattle)
        {
            Playtester.Turn(player);
            host.Frames(1);
        }

        Assert.True(GameControl.HasPlayerWon());
    }
}
