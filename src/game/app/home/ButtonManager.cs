namespace Korvanta.Game;

/// <summary>The menu buttons shared by the menu scenes.</summary>
public sealed class ButtonManager : Component
{
    /// <summary>The question shown before everything saved is deleted.</summary>
    public SceneObject? objConfirmDelete;

    /// <summary>Click sound, then the named scene; a name that does not load leaves the scene in place.</summary>
    public static void Open(string strSceneName)
    {
        SoundsManager.Click();
        Scene.Load(strSceneName);
    }

    /// <summary>This game's page in the store.</summary>
    public static void OpenStorePage() => StorePage.Open(Device.Current.PackageId);

    public void GoToScene(string strSceneName) => Open(strSceneName);

    public void BackToSelectLevelScene() => Open("3.SeLectLevelScene");

    public void OpenSceneUpgrade() => Open("5.UpGrade");

    public void OpenSceneFreeSpin() => Open("4.FreeSpin");

    public void OnClickBtn_RateUs()
    {
        SoundsManager.Click();
        OpenStorePage();
    }

    public void OnClickBtn_ReportError()
    {
        SoundsManager.Click();
        SupportMail.Open("Error_from_Korvanta", "Write_Your_Report_Here");
    }

    /// <summary>Asks first; <see cref="OnClickBtn_ConfirmRestone"/> deletes.</summary>
    public void OnClickBtn_Restone()
    {
        SoundsManager.Click();
        if (objConfirmDelete is null) OnClickBtn_ConfirmRestone();
        else objConfirmDelete.Active = true;
    }

    /// <summary>Deletes every saved value, at once and on disk, and what the long-lived objects had read from them.</summary>
    public void OnClickBtn_ConfirmRestone()
    {
        objConfirmDelete?.Active = false;
        Preferences.DeleteAll();

        // Kept in memory, the old stars would show on the map and go back to disk with the next win.
        if (LoadDataManager.Instance.Exists()) LoadDataManager.Instance.InitDataLevel();
        CounterCoin.ReadBalance();
        Preferences.Save();
    }

    public void OnClickBtn_ShowInfor()
    {
        SoundsManager.Click();
        InfoManager.Show();
    }

    public void OnClickBtn_CloseInfo(SceneObject objClose)
    {
        SoundsManager.Click();
        objClose.Active = false;
    }

    public void OnClickBtn_ShowMoreGame() => MoreGameController.Instance?.EnableMoreGame();

    /// <summary>The popup plays the click itself.</summary>
    public void OnClickBtn_ShowPowerGame() => AdsGameController.Instance?.OpenAdsGame();

    public void OnClickBtn_ShowNativeGame()
    {
    }
}
