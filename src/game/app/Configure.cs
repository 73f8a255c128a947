namespace Korvanta.Game;

/// <summary>The application's settings holder: version, rating texts, pacing values and the battle interface's path.</summary>
public sealed class Configure : Component, IApplicationListener
{
    /// <summary>The live holder: the first one created.</summary>
    public static Configure? instance;

    /// <summary>Version name, a dash, version code.</summary>
    public string strAppVersion_AND = "";
    public bool bMapScene_Show_MenuRate = true;
    public int iMapScene_Show_Model = 1;
    public int iMapScene_ShowRate_TimeNumber = 5;
    public int iMinLevel_ShowRate = 5;

    /// <summary>Battles finished since the application started; never stored.</summary>
    public int m_iNumLevelPlayed;
    public int m_iMinLevelShowAdsFull = 2;
    public int iMax_RateCount = 5;
    public string common_give_5_start_prompt3 = "I am a programmer working very hard to give you the best free application. Your 5-star review is worth more than all money. Please write a nice review in the app store to encourage me to improve the app in next versions";
    public string dialog_rate_title3 = "Rate me 5 stars";
    public string dialog_rate_dislike3 = "Dislike it";
    public string dialog_rate_nothanks3 = "No, thanks";
    public string dialog_rate_fivestar3 = "5 stars!";

    /// <summary>Where the battle interface template lives.</summary>
    public static string UIObjectPrefab() => "UIPrefabs/UIObject";

    public void OnPauseNotice(bool paused)
    {
        if (paused) Prefs.Save();
    }

    public void OnQuitNotice() => Prefs.Save();

    protected override void OnCreate()
    {
        if (!instance.Exists()) instance = this;
        else Object.Destroy();
        Object.KeepAcrossScenes();
    }
}
