namespace Korvanta.Game;

/// <summary>The records of every level, stored as "LEVELS_DATA"; winning a level opens the next.</summary>
public sealed partial class LoadDataManager : Component
{
    /// <summary>The number of levels.</summary>
    public const int NUM_LIMIT_LEVEL = 75;

    private const string Key = "LEVELS_DATA";

    /// <summary>The kept store.</summary>
    public static LoadDataManager? Instance;

    /// <summary>The records; index = level number - 1.</summary>
    public TheLevel[] m_arrLevels = [];

    /// <summary>The index of the last opened, unwon record read from the stored text: the frontier.</summary>
    public int m_iCurActiveLevel;

    /// <summary>Fresh records, then the stored ones over them.</summary>
    public void InitDataLevel()
    {
        m_arrLevels = [.. Enumerable.Repeat(TheLevel.Closed, NUM_LIMIT_LEVEL)];
        m_arrLevels[0] = TheLevel.Opened;
        m_iCurActiveLevel = 0;
        LoadData();
        AdsManager.m_instance?.SetCurrentScreen();
    }

    /// <summary>Replaces the records by the stored ones, unless nothing is stored.</summary>
    public void LoadData()
    {
        string text = Preferences.GetString(Key);
        if (text.Length == 0) return;
        m_arrLevels = String2DataLevel(text);
        int frontier = Array.FindLastIndex(m_arrLevels, level => level.eLevelStatus == LevelStatusType.UNLOCK);
        if (frontier >= 0) m_iCurActiveLevel = frontier;
    }

    /// <summary>Overwrites a record, opens the one after it if it was never opened, and saves.</summary>
    public void SetLevelData(int iIndexLevel, int iStarNum, int iBestScore, LevelStatusType eLevelStatus)
    {
        if (iIndexLevel < 0 || iIndexLevel >= m_arrLevels.Length) return;
        m_arrLevels[iIndexLevel] = new TheLevel(iStarNum, iBestScore, eLevelStatus);
        if (iIndexLevel + 1 < m_arrLevels.Length && m_arrLevels[iIndexLevel + 1].iStarNum == -1) m_arrLevels[iIndexLevel + 1] = TheLevel.Opened;
        SaveData();
    }

    /// <summary>Writes every record and flushes.</summary>
    public void SaveData()
    {
        Preferences.SetString(Key, DataLevel2String(m_arrLevels));
        Preferences.Save();
    }

    protected override void OnCreate()
    {
        if (!Instance.Exists())
        {
            Instance = this;
            Object.KeepAcrossScenes();
        }
        else
        {
            Object.Destroy();
        }

        InitDataLevel();
        ControlReviewSelectScene.GetCurActiveLevel = () => Instance.Exists() ? Instance.m_iCurActiveLevel : -1;
    }

    protected override void OnFirstFrame()
    {
        if (DailyRewardManager.Instance.Exists()) DailyRewardManager.Instance.Object.Active = true;
    }
}
