namespace Korvanta.Game.Tests;

/// <summary>A battle with the long-lived objects of a real run, a wallet, and the battle menus on a canvas.</summary>
public static class MenuField
{
    public static readonly string[] Menus = ["Pause Menu", "Win Menu", "Lose Menu", "Revive Menu", "Rate Prompt"];

    /// <summary>Opens a battle of the short road for the selected level, and lets the menus hide themselves.</summary>
    public static HeadlessHost Open(int level = 3, int life = 20, string[]? waves = null, MemoryFolder? folder = null)
    {
        HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, waves ?? ["1 walker | 5"], life: life, folder: folder);
        try
        {
            Template.Copy(Template.Load("Long-lived"));
            PlayerInfo.SetLevelSelect(level);
            new SceneObject("Wallet").Add<CounterCoin>();
            AddMenus();
            host.Frames(2);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>The menus on a canvas of their own, as the battle's interface holds them.</summary>
    public static void AddMenus()
    {
        SceneObject canvas = new("MainCanvas");
        canvas.Add<Canvas>();
        foreach (string menu in Menus) Template.Copy(Template.Load(menu), canvas.Transform).Name = menu;
    }

    /// <summary>The records as stored in the data folder.</summary>
    public static string StoredRecords(MemoryFolder folder) => folder.Read("preferences.json") ?? "";
}
