/*
 * Checks what the end of a battle pays, stores and opens, what it does to the clock, and where the
 * buttons of the win and lose menus lead. Each test ends the battle with BattleScene.End and then
 * shows the menu, reading coins and records before the first of these calls so that it can
 * compare. Coins, level records and the clock are shared through static members, while a
 * MemoryFolder stands for the disk.
 */
namespace Korvanta.Game.Tests;

public sealed class EndMenuTests
{
    /// <summary>
    /// Stars go by lives left: 4 gives one, 5 to 11 give two and 12 gives three. The last row wins
    /// with one star over a stored three, and the three must stay.
    /// </summary>
    [Theory]
    [InlineData(4, -1, 1, 1)]
    [InlineData(5, 0, 2, 2)]
    [InlineData(11, 1, 2, 2)]
    [InlineData(12, 2, 3, 3)]
    [InlineData(4, 3, 1, 3)]
    public void AWinPaysPausesAndStoresTheBetterStarCountAtOnce(int lifeLeft, int storedBefore, int lit, int storedAfter)
    {
        MemoryFolder folder = new();
        using HeadlessHost host = MenuField.Open(level: 3, life: lifeLeft, folder: folder);
        LoadDataManager records = LoadDataManager.Instance!;
        // Level 3 is kept at index 2, and the level its win opens at index 3.
        records.m_arrLevels[2] = new TheLevel(storedBefore, 0, storedBefore < 0 ? LevelStatusType.LOCK : LevelStatusType.UNLOCK);
        int coins = CounterCoin.iCoin;

        BattleScene.End(true);
        UIGameWinMenu.Show();

        Assert.True(UIGameWinMenu.isOn);
        Assert.Equal((0f, GameControl._GameState.Pause), (Clock.Scale, GameControl.GetGameState()));
        Assert.Equal(coins + 50, CounterCoin.iCoin);
        Assert.Equal(lit, UIGameWinMenu.instance!.objStars.Count(star => star!.IsActiveInScene));
        Assert.Equal("+50", UIGameWinMenu.instance.txCoins!.Value);
        Assert.Equal(new TheLevel(storedAfter, 0, LevelStatusType.LOCK), records.m_arrLevels[2]);
        Assert.Equal(TheLevel.Opened, records.m_arrLevels[3]);

        // On disk before any button is pressed, as the coins are.
        records.m_arrLevels[2] = TheLevel.Closed;
        // The record in memory has just been overwritten, so the stars can only come back from the
        // store.
        records.LoadData();
        Assert.Equal(storedAfter, records.m_arrLevels[2].iStarNum);
        Assert.Contains("LEVELS_DATA", MenuField.StoredRecords(folder));
    }

    [Fact]
    public void WinningTheLastLevelOpensNothingAndContinueLeadsPastItToTheLevelMap()
    {
        MemoryFolder folder = new();
        folder.Files[ServiceSettings.FileName] = """{ "storeHost": "store.example.org" }""";
        using HeadlessHost host = MenuField.Open(level: LoadDataManager.NUM_LIMIT_LEVEL, folder: folder);
        // Seeded so that a change would show: a win with 20 lives is worth three stars, so an
        // update would not leave two.
        LoadDataManager.Instance!.m_arrLevels[^2] = new TheLevel(2, 0, LevelStatusType.LOCK);
        BattleScene.End(true);

        // Level 75 asks for a rating first.
        host.Click("Rate Prompt/Close");
        // Closing the prompt leaves the clock running and the battle over; the win menu has not
        // paused it yet.
        Assert.Equal((1f, GameControl._GameState.Over), (Clock.Scale, GameControl.GetGameState()));
        UIGameWinMenu.Show();
        Assert.Equal(new TheLevel(2, 0, LevelStatusType.LOCK), LoadDataManager.Instance.m_arrLevels[^2]);
        int wins = LoadingSceneScript.iCountWin;

        host.Click("Win Menu/Continue");
        host.Frames(1);

        // Continue selects 75 + 1 = 76, which has no battle, so the level map opens instead, with
        // the clock running again.
        Assert.Equal(("3.SeLectLevelScene", 76, wins + 1, 1f), (Scene.Name, PlayerInfo.GetLevelSelect(), LoadingSceneScript.iCountWin, Clock.Scale));
    }

    [Fact]
    public void ABattleWithNoLevelChosenStoresNoRecordButStillPays()
    {
        using HeadlessHost host = MenuField.Open(level: -1);
        string before = string.Join(",", LoadDataManager.Instance!.m_arrLevels);
        int coins = CounterCoin.iCoin;

        BattleScene.End(true);
        UIGameWinMenu.Show();

        // Joining the records into one text compares the whole array at once.
        Assert.Equal(before, string.Join(",", LoadDataManager.Instance.m_arrLevels));
        Assert.Equal(coins + 50, CounterCoin.iCoin);
    }

    /// <summary>
    /// Speed 3 shows that a loss keeps the player's speed, where a win sets the clock to 0.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void ALossPaysAndLeavesTheSpeedAsItWasAndRestartStartsAfreshAtNormalSpeed(float speed)
    {
        using HeadlessHost host = MenuField.Open();
        int coins = CounterCoin.iCoin;
        Clock.Scale = speed;

        BattleScene.End(false);
        UIGameOverMenu.Show();

        Assert.True(UIGameOverMenu.isOn);
        // A loss pays 25, half of what a win does.
        Assert.Equal((coins + 25, speed), (CounterCoin.iCoin, Clock.Scale));
        Assert.Contains("FAIL_LEVEL_3", host.Options.DataFolder.Read(Analytics.FileName));
        Assert.Contains("WARE_0", host.Options.DataFolder.Read(Analytics.FileName));

        host.Click("Lose Menu/Restart");
        host.Frames(2);
        Assert.Equal(("Level_99", 1f, false), (Scene.Name, Clock.Scale, UIGameOverMenu.isOn));
        Assert.False(GameControl.IsGameOver());

        // The fresh battle reports the screen the player is on.
        Assert.Contains("\"name\":\"Player_Current_Screen\",\"value\":\"AND_Level_99\"", host.Options.DataFolder.Read(Analytics.FileName));
    }

    [Fact]
    public void TheMainMenuButtonsResumeAndGoToTheLevelMap()
    {
        using HeadlessHost host = MenuField.Open();
        BattleScene.End(true);
        UIGameWinMenu.Show();

        host.Click("Win Menu/Main Menu");
        host.Frames(1);

        // The win menu had stopped the clock, so leaving it must set the speed back to 1.
        Assert.Equal(("3.SeLectLevelScene", 1f), (Scene.Name, Clock.Scale));
    }
}
