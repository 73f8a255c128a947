/*
 * Checks the campaign record, a comma-separated text with one entry per level made of stars, a
 * number and a lock word. A won level reads like 2_0_lock, the one open level 0_0_unlock and a
 * closed one -1_0_lock. The tests cover reading damaged text, the changes LoadDataManager makes
 * after a win, and the map that displays the result. Level indexes count from 0 here, while the
 * names and numbers on screen count from 1.
 */
namespace Korvanta.Game.Tests;

public sealed class LevelRecordTests
{
    /// <summary>
    /// Unreadable entries count as closed, and the first closed level after the won ones is opened.
    /// In the second row junk follows a won level and becomes 0_0_unlock. In the last row the
    /// capital in Unlock makes it a lock, and nine stars are out of range, so that entry becomes
    /// the open one.
    /// </summary>
    [Theory]
    [InlineData("1_0_lock,0_0_unlock,-1_0_lock", "1_0_lock,0_0_unlock,-1_0_lock")]
    [InlineData("2_0_lock,junk,-1_0_lock", "2_0_lock,0_0_unlock,-1_0_lock")]
    [InlineData("-1_0_lock,x_0_unlock", "0_0_unlock,-1_0_lock,-1_0_lock")]
    [InlineData("3_0_lock,2_0_lock,-1_0_lock", "3_0_lock,2_0_lock,0_0_unlock")]
    [InlineData("1_0_lock,1_0_Unlock,9_0_lock", "1_0_lock,1_0_lock,0_0_unlock")]
    public void StoredTextReadsSafelyAndKeepsTheWayOpen(string stored, string expectedStart)
    {
        TheLevel[] levels = LoadDataManager.String2DataLevel(stored);

        Assert.Equal(LoadDataManager.NUM_LIMIT_LEVEL, levels.Length);
        // The added comma closes the third entry, so a longer lock word cannot pass as a match.
        Assert.StartsWith(expectedStart + ",", LoadDataManager.DataLevel2String(levels));
    }

    [Fact]
    public void AStoredTextLongerThanTheCampaignOpensNoLevelBeyondIt()
    {
        // Fifteen entries too many, each claiming to be open: the result must still have exactly
        // the campaign's length.
        TheLevel[] levels = LoadDataManager.String2DataLevel(string.Join(",", Enumerable.Repeat("0_0_unlock", LoadDataManager.NUM_LIMIT_LEVEL + 15)));
        Assert.Equal(LoadDataManager.NUM_LIMIT_LEVEL, levels.Length);
    }

    [Fact]
    public void WinningOpensTheNextLevelOnceAndALaterWinOverwritesTheStars()
    {
        MemoryFolder folder = new();
        using HeadlessHost host = AppStage.Start(folder);
        LoadDataManager store = LoadDataManager.Instance!;

        store.SetLevelData(0, 2, 0, LevelStatusType.LOCK);
        Assert.StartsWith("2_0_lock,0_0_unlock,-1_0_lock,", Preferences.GetString("LEVELS_DATA"));
        Assert.Contains("2_0_lock,0_0_unlock", AppStage.Saved(folder));

        store.SetLevelData(1, 3, 0, LevelStatusType.LOCK);
        store.SetLevelData(0, 1, 0, LevelStatusType.LOCK);
        store.LoadData();
        // Winning index 1 opened index 2. Replaying index 0 lowered its stars from 2 to 1 without
        // moving the open level. LoadData ran first, so these values come from the stored text.
        Assert.Equal([1, 3, 0, -1], store.m_arrLevels.Take(4).Select(level => level.iStarNum));
        Assert.Equal(2, store.m_iCurActiveLevel);

        // The last level has no level after it, and the frontier stays where it was.
        store.SetLevelData(LoadDataManager.NUM_LIMIT_LEVEL - 1, 3, 0, LevelStatusType.LOCK);
        store.SetLevelData(2, 1, 0, LevelStatusType.LOCK);
        // With all levels won, the text has no open entry to find, and loading must leave the
        // active level at 2.
        Preferences.SetString("LEVELS_DATA", string.Join(",", store.m_arrLevels.Select(_ => "1_0_lock")));
        store.LoadData();
        Assert.Equal(2, store.m_iCurActiveLevel);
    }

    [Fact]
    public void TheMapShowsStarsAndLocksAndTakesTheChosenLevelIntoBattle()
    {
        using HeadlessHost host = AppStage.Start();
        LoadDataManager.Instance!.SetLevelData(0, 2, 0, LevelStatusType.LOCK);
        host.Open("3.SeLectLevelScene");
        host.Frames(1);

        List<LevelManager> stops = Scene.Find<SelectLevelManager>()!.listLevelManager;
        Assert.Equal(LoadDataManager.NUM_LIMIT_LEVEL, stops.Count);
        Assert.Equal(2, stops[0].arrObjStar.Count(star => star.Active));
        Assert.True(stops[1].Object.Get<Button>().Interactable);
        Assert.False(stops[2].Object.Get<Button>().Interactable);
        Assert.True(stops[2].objLock!.Active);
        Assert.Equal("3", stops[2].objLock!.Transform.FindChild("Number")!.Object.Get<Text>().Value);
        // The log gives the open level as an index, so 1 means level 2. The lock on the third stop
        // shows "3", counted from 1.
        Assert.Contains("Current Level = 1", host.Logged);
        // Play is offered only after a level has been chosen.
        Assert.False(Scene.Find("Play").Exists());

        host.Click(HeadlessHost.PointOf(stops[1].Object.Name));
        Assert.Equal(2, PlayerInfo.GetLevelSelect());
        Assert.Equal("Level 2", Scene.Find("Chosen")!.Get<Text>().Value);

        // Wherever the map is scrolled, a world's name that reaches onto the screen is whole there, or faded out.
        foreach (int level in (int[])[0, 1, 2, 15, 17, 40, 74])
        {
            Scene.Find<SelectLevelManager>()!.SetContentPosAtLevel(level);
            // The names take their new place and opacity in a frame, so one must run after the
            // scroll.
            host.Frames(1);
            foreach (Text name in Scene.Find<LevelRoad>()!.worlds.Select(band => band.Transform.FindChild("Name")!.Object.Get<Text>()).Where(name => name.Opacity > 0.01f))
            {
                float left = name.Rect.ToScreen(Vector2.Zero).X, right = name.Rect.ToScreen(Vector2.One).X;
                // Names wholly off either side pass. On a screen 1000 wide, one from 950 to 1100
                // fails and one starting at 1000 does not.
                if (right > 0 && left < Screen.Width) Assert.True(left >= 0 && right <= Screen.Width, $"{name.Value} stands from {left} to {right}");
            }
        }

        host.Click("Play");
        Assert.True(Scene.Find("Loading").Exists());
        host.Seconds(1.2f);
        Assert.Contains(host.Logged, line => line.Contains("Level_2", StringComparison.Ordinal));
    }
}
