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

    /// <summary>No ad network serves this build, so the video is skipped at once.</summary>
    public static void OnClickBtn_Revive() => FailseWatchVideo();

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
