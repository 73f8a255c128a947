namespace Korvanta.Game.Tests;

/// <summary>A battle, with its interface, and the long-lived objects of a real run.</summary>
public static class MenuField
{
    /// <summary>Opens a battle of the short road for the selected level, and lets the menus hide themselves.</summary>
    public static HeadlessHost Open(int level = 3, int life = 20, string[]? waves = null, MemoryFolder? folder = null)
    {
        HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, waves ?? ["1 walker | 5"], life: life, folder: folder);
        try
        {
            Template.Copy(Template.Load("Long-lived"));
            PlayerInfo.SetLevelSelect(level);
            host.Frames(2);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>The records as stored in the data folder.</summary>
    public static string StoredRecords(MemoryFolder folder) => folder.Read("preferences.json") ?? "";
}
