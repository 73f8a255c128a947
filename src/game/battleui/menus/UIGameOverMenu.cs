namespace Korvanta.Game;

/// <summary>The lose menu: consolation coins, then restart or the level map. It leaves the game running.</summary>
public sealed class UIGameOverMenu : Component
{
    /// <summary>The coins that a lost battle pays.</summary>
    public const int Coins = 25;

    public static UIGameOverMenu? instance;

    /// <summary>Visible.</summary>
    public static bool isOn = true;

    public SceneObject? thisObj;

    public static void Show() => instance?._Show();

    public static void Hide()
    {
        isOn = false;
        BattleMenus.Set(instance, instance?.thisObj, false);
    }

    public void _Show()
    {
        BattleMenus.Interstitial(ShowAdsMenu.Lose);
        BattleMenus.CountBattle();
        SoundsManager.Instance?.PlaySound_YouLose();
        BattleMenus.AddCoins(Coins);
        isOn = true;
        BattleMenus.Set(this, thisObj, true);
        BattleMenus.Ads?.LogEventLevelLose(PlayerInfo.GetLevelSelect());
        Analytics.Progression(ProgressionStatus.Fail, "FAIL_LEVEL_" + BattleMenus.Level, "WARE_" + BattleMenus.WaveReached);
    }

    /// <summary>The next battle scene, with the level records as they are.</summary>
    public void OnContinueButton()
    {
        GameControl.ResumeGame();
        GameControl.LoadNextScene();
    }

    public void OnRestartButton() => BattleMenus.Reload();

    public void OnMainMenuButton()
    {
        GameControl.ResumeGame();
        GameControl.LoadMainMenu();
    }

    protected override void OnCreate()
    {
        instance = this;
        thisObj = BattleMenus.Root(this);
    }

    protected override void OnFirstFrame() => Hide();
}
