namespace Korvanta.Game;

/// <summary>The level that the player chose on the level map, kept across scene loads.</summary>
public sealed class PlayerInfo : Component
{
    /// <summary>The first holder created.</summary>
    public static PlayerInfo? Instance;

    /// <summary>The selected level from 1; -1 before any choice.</summary>
    public int m_iLevelSelected = -1;

    /// <summary>The selected level, or -1 when no holder exists or none was chosen.</summary>
    public static int GetLevelSelect() => Instance.Exists() ? Instance.m_iLevelSelected : -1;

    public static void SetLevelSelect(int iLevelSelect)
    {
        if (Instance.Exists()) Instance.m_iLevelSelected = iLevelSelect;
    }

    protected override void OnCreate()
    {
        if (Instance.Exists()) return;
        Instance = this;
        Object.KeepAcrossScenes();
    }
}
