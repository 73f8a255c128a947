using System.Globalization;

namespace Korvanta.Game;

/// <summary>The win menu: it pays the win's coins, stores the level's stars, opens the next level and leads on.</summary>
public sealed class UIGameWinMenu : Component
{
    /// <summary>The coins that every win pays.</summary>
    public const int Coins = 50;

    public static UIGameWinMenu? instance;

    /// <summary>Visible.</summary>
    public static bool isOn = true;

    public SceneObject? thisObj;

    /// <summary>The stars that light up for this win's count, first to third.</summary>
    public List<SceneObject?> objStars = [];

    /// <summary>Shows the coins that the win paid.</summary>
    public Text? txCoins;

    /// <summary>The stars that a win with this many lives left earns.</summary>
    public static int StarsFor(int lifeLeft) => lifeLeft <= 4 ? 1 : lifeLeft <= 11 ? 2 : 3;

    public static void Show() => instance?._Show();

    public static void Hide()
    {
        isOn = false;
        GameControl.ResumeGame();
        BattleMenus.Set(instance, instance?.thisObj, false);
    }

    public void _Show()
    {
        int level = PlayerInfo.GetLevelSelect();
        BattleMenus.Interstitial(ShowAdsMenu.Win);
        BattleMenus.CountBattle();
        SoundsManager.Instance?.PlaySound_YouWin();
        BattleMenus.AddCoins(Coins);
        GameControl.PauseGame();
        isOn = true;
        BattleMenus.Set(this, thisObj, true);

        int stars = StarsFor(GameControl.GetPlayerLife());
        for (int i = 0; i < objStars.Count; i++) objStars[i]?.Active = i < stars;
        txCoins?.Value = "+" + Coins.ToString(CultureInfo.InvariantCulture);
        StoreRecord(level, stars);

        BattleMenus.Ads?.LogEventLevelWin(level);
        Analytics.Progression(ProgressionStatus.Complete, "COMPLETE_LEVEL_" + BattleMenus.Level);
    }

    public void OnContinueButton()
    {
        GameControl.ResumeGame();
        PlayerInfo.SetLevelSelect(PlayerInfo.GetLevelSelect() + 1);
        Scene.Load("3.SeLectLevelScene");
        LoadingSceneScript.iCountWin++;
    }

    public void OnRestartButton() => BattleMenus.Reload();

    public void OnMainMenuButton()
    {
        GameControl.ResumeGame();
        GameControl.LoadMainMenu();
    }

    // A replay never lowers the stars already won; a battle opened with no level chosen has no record to write.
    private static void StoreRecord(int level, int stars)
    {
        if (LoadDataManager.Instance is not { } records || level < 1 || level > records.m_arrLevels.Length) return;
        int best = Math.Max(stars, records.m_arrLevels[level - 1].iStarNum);
        records.SetLevelData(level - 1, best, 0, LevelStatusType.LOCK);
        records.SaveData();
    }

    protected override void OnCreate()
    {
        instance = this;
        thisObj = BattleMenus.Root(this);
    }

    protected override void OnFirstFrame() => Hide();
}
