/*
 * Checks that Fortrex passes on events raised by the battle's other managers. The test subscribes
 * to the hub alone, then plays one wave to its end, completes a reload and adds an ability. What
 * was heard is compared in sorted order.
 */
namespace Korvanta.Game.Tests;

public sealed class FortrexTests
{
    [Fact]
    public void TheHubPassesEventsOnAndTellsAReloadsStartFromItsEnd()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker | 5"]);
        Fortrex.Init();
        // A second Init must not stand up a second hub.
        Fortrex.Init();
        List<string> heard = [];
        Fortrex.onNewWaveE += wave => heard.Add($"wave {wave}");
        Fortrex.onCreepDestinationE += _ => heard.Add("arrived");
        Fortrex.onLifeE += change => heard.Add($"life {change}");
        Fortrex.onFPSReloadStartE += _ => heard.Add("reload start");
        Fortrex.onFPSReloadCompleteE += _ => heard.Add("reload end");
        Fortrex.onNewAbilityE += ability => heard.Add($"new {ability.name}");

        SpawnManager.Spawn();
        host.Until(() => SpawnManager.IsAllWaveCleared());
        // Only the end of a reload is raised here, so "reload start" must be missing from what was
        // heard.
        FPSControl.ReloadComplete(FPSControl.GetCurrentWeapon()!);
        AbilityManager.AddNewAbility(AbilityDB.Load().Find(ability => ability.name == "Ion Strike")!);

        Assert.Single(Scene.FindAll<Fortrex>());
        // Handlers of one event run in the order in which they subscribed.
        Assert.Equal(["arrived", "life -1", "life 0", "new Ion Strike", "reload end", "wave 1"], heard.Order());
    }
}
