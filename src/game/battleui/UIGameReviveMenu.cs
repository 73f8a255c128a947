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

    /// <summary>Puts the offer into a state and shows it, which pauses the game.</summary>
    public static void ShowResultMesRevive(AdsMesType pAdsMes)
    {
        m_pAdsMesType = pAdsMes;
        Show();
    }

    public static void Show()
    {
        GameControl.PauseGame();
        isOn = true;
        if (instance.Exists()) instance.Panel.Active = true;
    }

    public static void Hide()
    {
        GameControl.ResumeGame();
        isOn = false;
        if (instance.Exists()) instance.Panel.Active = false;
    }

    /// <summary>Asks the ad service for a rewarded spot; with none ready the skip action runs before this returns.</summary>
    public static void OnClickBtn_Revive()
    {
        SoundsManager.Instance?.PlaySound_Click();
        if (AdsManager.m_instance.Exists()) AdsManager.m_instance.ShowVideoReward(SuccessWatchVideo, FailseWatchVideo);
        else FailseWatchVideo();
        Analytics.Design(string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"USED_REVIVE:Level_{PlayerInfo.GetLevelSelect()}:Ware_{SpawnManager.GetCurrentWaveID() + 1}:ReviveCount_{GameControl.GetReviveTimer()}"));
    }

    public static void SuccessWatchVideo()
    {
        GameControl.instance!.Add5PlayerLife();
        ShowResultMesRevive(AdsMesType.WATCH_OK);
    }

    public static void FailseWatchVideo() => ShowResultMesRevive(AdsMesType.VIDEO_SKIP);

    public static void OnClickBtn_OK()
    {
        Hide();
        if (m_pAdsMesType is AdsMesType.VIDEO_NOT_LOAD or AdsMesType.VIDEO_SKIP) GameControl.ShowGameOverResult();
    }

    public static void OnClickBtn_NoThank()
    {
        Hide();
        GameControl.ShowGameOverResult();
    }

    private SceneObject Panel => thisObj ?? Object;

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => Hide();
}
