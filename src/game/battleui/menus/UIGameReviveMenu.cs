using System.Globalization;

namespace Korvanta.Game;

/// <summary>The revive offer: five more lives for a watched video, once per battle.</summary>
public sealed class UIGameReviveMenu : Component
{
    public static UIGameReviveMenu? instance;

    /// <summary>Visible.</summary>
    public static bool isOn = true;

    /// <summary>The state last shown.</summary>
    public static AdsMesType m_pAdsMesType;

    public SceneObject? thisObj;

    /// <summary>The offer's picture and its two answers.</summary>
    public SceneObject? objImgContain, objBtnNoThank, objBtnWatchVideo;

    /// <summary>The one button of every result.</summary>
    public SceneObject? objBtnOK;

    /// <summary>The three results: lives added, no video loaded, the video skipped.</summary>
    public SceneObject? objResultMes_WatchOK, objResultMes_VideoNotLoad, objResultMes_VideoSkip;

    // Which objects each state shows, in the order of the fields above.
    private static readonly bool[][] Shown =
    [
        [true, true, true, false, false, false, false],
        [false, false, false, true, true, false, false],
        [false, false, false, true, false, true, false],
        [false, false, false, true, false, false, true],
    ];

    /// <summary>Puts the offer into a state and shows it, which pauses the game.</summary>
    public static void ShowResultMesRevive(AdsMesType pAdsMes)
    {
        m_pAdsMesType = pAdsMes;
        instance?._ShowResultMesRevive(pAdsMes);
        Show();
    }

    public static void Show()
    {
        GameControl.PauseGame();
        isOn = true;
        BattleMenus.Set(instance, instance?.thisObj, true);
    }

    public static void Hide()
    {
        GameControl.ResumeGame();
        isOn = false;
        BattleMenus.Set(instance, instance?.thisObj, false);
    }

    /// <summary>Shows the objects of a state; a state outside the four changes none.</summary>
    public void _ShowResultMesRevive(AdsMesType pAdsMes)
    {
        if ((int)pAdsMes is >= 0 and < 4)
        {
            SceneObject?[] parts = [objImgContain, objBtnNoThank, objBtnWatchVideo, objBtnOK, objResultMes_WatchOK, objResultMes_VideoNotLoad, objResultMes_VideoSkip];
            for (int i = 0; i < parts.Length; i++) parts[i]?.Active = Shown[(int)pAdsMes][i];
        }
    }

    /// <summary>Asks the ad service for a video; with no service, or no video ready, the skip comes at once.</summary>
    public static void OnClickBtn_Revive()
    {
        BattleMenus.Click();
        if (BattleMenus.Ads is { } ads) ads.ShowVideoReward(SuccessWatchVideo, FailseWatchVideo);
        else FailseWatchVideo();
        string revives = GameControl.GetReviveTimer().ToString(CultureInfo.InvariantCulture);
        Analytics.Design("USED_REVIVE:Level_" + BattleMenus.Level + ":Ware_" + BattleMenus.WaveReached + ":ReviveCount_" + revives);
    }

    public static void SuccessWatchVideo()
    {
        GameControl.instance!.Add5PlayerLife();
        ShowResultMesRevive(AdsMesType.WATCH_OK);
    }

    public static void FailseWatchVideo() => ShowResultMesRevive(AdsMesType.VIDEO_SKIP);

    public static void OnClickBtn_OK()
    {
        BattleMenus.Click();
        Hide();
        if (m_pAdsMesType is AdsMesType.VIDEO_NOT_LOAD or AdsMesType.VIDEO_SKIP) GameControl.ShowGameOverResult();
    }

    public static void OnClickBtn_NoThank()
    {
        BattleMenus.Click();
        Hide();
        GameControl.ShowGameOverResult();
    }

    protected override void OnCreate()
    {
        instance = this;
        thisObj = BattleMenus.Root(this);
    }

    protected override void OnFirstFrame() => Hide();
}
