namespace Korvanta.Game;

/// <summary>On the level map: one second after it opens, decides whether to ask the player for a rating.</summary>
public sealed class ControlReviewSelectScene : Component
{
    /// <summary>The map controller, which opens the rating popup.</summary>
    public SelectLevelManager? scriptSelectLevelManager;

    /// <summary>The frontier level, a 0-based record index; the level records answer it once they exist.</summary>
    public static Func<int> GetCurActiveLevel = () => -1;

    /// <summary>Whether the pacing asks now. A time number of 0 or less never asks.</summary>
    public static bool ShouldAsk(Configure settings, int frontier, bool askedThisRun)
    {
        int played = settings.m_iNumLevelPlayed, every = settings.iMapScene_ShowRate_TimeNumber;
        if (!settings.bMapScene_Show_MenuRate || every <= 0 || played <= 0 || played % every != 0) return false;
        if (frontier < settings.iMinLevel_ShowRate) return false;
        return settings.iMapScene_Show_Model != 1 || !askedThisRun;
    }

    protected override void OnFirstFrame()
    {
        // A rating is given in the store; without one there is nothing to ask for.
        if (!StorePage.IsSet || !Configure.instance.Exists() || Prefs.Instance.GetInt(RatePopupController.RateCountKey, 0) >= Configure.instance.iMax_RateCount) return;
        Start(Pacing());
    }

    private IEnumerator<Wait> Pacing()
    {
        yield return Wait.Seconds(1);
        AdsManager? ads = AdsManager.m_instance;
        if (!Configure.instance.Exists() || !ShouldAsk(Configure.instance, GetCurActiveLevel(), ads?.m_bIsShowRateThisSession ?? false)) yield break;
        // Only model 1 keeps to one popup a run, so only it marks the run as asked.
        if (ads is not null && Configure.instance.iMapScene_Show_Model == 1) ads.m_bIsShowRateThisSession = true;
        SelectLevelManager? map = scriptSelectLevelManager.Exists() ? scriptSelectLevelManager : Scene.Find<SelectLevelManager>();
        map?.OnClickBtn_ShowRatePopup();
    }
}
