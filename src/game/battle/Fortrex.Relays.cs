/*
 * Forwards the battle's static events to the hub's own static events, so a listener can subscribe
 * to Fortrex alone. OnActivate attaches a private handler to each source event, and OnDeactivate
 * detaches the same set. The handlers pass their argument on unchanged; Destroyed and FPSReload
 * also choose between two outgoing events. Handlers and events are static, so a subscription is
 * tied to no object and lasts until it is removed.
 */
namespace Korvanta.Game;

public sealed partial class Fortrex
{
    protected override void OnActivate()
    {
        // A second hub is not registered as instance by OnCreate and must not subscribe: the
        // handlers are static, so attaching them twice would relay each event twice. The test
        // relies on OnCreate having set instance beforehand.
        if (instance != this) return;
        SpawnManager.onNewWaveE += NewWave;
        SpawnManager.onWaveSpawnedE += WaveSpawned;
        SpawnManager.onWaveClearedE += WaveCleared;
        SpawnManager.onEnableSpawnE += EnableSpawn;
        SpawnManager.onSpawnTimerE += SpawnTimer;
        GameControl.onLifeE += Life;
        GameControl.onGameOverE += GameOver;
        ResourceManager.onRscChangedE += Resource;
        BuildManager.onAddNewTowerE += NewTower;
        Unit.onDestroyedE += Destroyed;
        UnitCreep.onDestinationE += CreepDestination;
        UnitTower.onConstructionStartE += TowerConstructing;
        UnitTower.onConstructionCompleteE += TowerConstructed;
        UnitTower.onUpgradedE += TowerUpgraded;
        UnitTower.onSoldE += TowerSold;
        AbilityManager.onAddNewAbilityE += NewAbility;
        AbilityManager.onAbilityActivatedE += AbilityActivated;
        AbilityManager.onTargetSelectModeE += AbilityTargetSelected;
        FPSControl.onFPSModeE += FPSMode;
        FPSControl.onFPSShootE += FPSShoot;
        FPSControl.onFPSReloadE += FPSReload;
        FPSControl.onSwitchWeaponE += FPSSwitchWeapon;
        PerkManager.onPerkPurchasedE += PerkPurchased;
    }

    /// <summary>
    /// Mirrors OnActivate line by line. A new relay needs an entry in both, because a static event
    /// keeps its handler after the hub's object is gone.
    /// </summary>
    protected override void OnDeactivate()
    {
        SpawnManager.onNewWaveE -= NewWave;
        SpawnManager.onWaveSpawnedE -= WaveSpawned;
        SpawnManager.onWaveClearedE -= WaveCleared;
        SpawnManager.onEnableSpawnE -= EnableSpawn;
        SpawnManager.onSpawnTimerE -= SpawnTimer;
        GameControl.onLifeE -= Life;
        GameControl.onGameOverE -= GameOver;
        ResourceManager.onRscChangedE -= Resource;
        BuildManager.onAddNewTowerE -= NewTower;
        Unit.onDestroyedE -= Destroyed;
        UnitCreep.onDestinationE -= CreepDestination;
        UnitTower.onConstructionStartE -= TowerConstructing;
        UnitTower.onConstructionCompleteE -= TowerConstructed;
        UnitTower.onUpgradedE -= TowerUpgraded;
        UnitTower.onSoldE -= TowerSold;
        AbilityManager.onAddNewAbilityE -= NewAbility;
        AbilityManager.onAbilityActivatedE -= AbilityActivated;
        AbilityManager.onTargetSelectModeE -= AbilityTargetSelected;
        FPSControl.onFPSModeE -= FPSMode;
        FPSControl.onFPSShootE -= FPSShoot;
        FPSControl.onFPSReloadE -= FPSReload;
        FPSControl.onSwitchWeaponE -= FPSSwitchWeapon;
        PerkManager.onPerkPurchasedE -= PerkPurchased;
    }

    /// <summary>
    /// An event without subscribers is null, so the conditional call makes a relay that nobody
    /// hears do nothing.
    /// </summary>
    private static void NewWave(int waveID) => onNewWaveE?.Invoke(waveID);

    private static void WaveSpawned(int time) => onWaveSpawnedE?.Invoke(time);

    private static void WaveCleared(int time) => onWaveClearedE?.Invoke(time);

    private static void EnableSpawn() => onEnableSpawnE?.Invoke();

    private static void SpawnTimer(float time) => onSpawnTimerE?.Invoke(time);

    /// <summary>
    /// Carries the change asked for, not the new total or the real difference: with 1 life left, a
    /// creep of lifeCost 3 is reported as -3 although life only falls to 0.
    /// </summary>
    private static void Life(int value) => onLifeE?.Invoke(value);

    private static void GameOver(bool win) => onGameOverE?.Invoke(win);

    /// <summary>
    /// Listeners get the very list that the source event carried, so one that alters it alters it
    /// for those called later.
    /// </summary>
    private static void Resource(List<int> changedValue) => onResourceE?.Invoke(changedValue);

    private static void NewTower(UnitTower tower) => onNewTowerE?.Invoke(tower);

    // A destroyed unit is told apart as a creep or a tower.
    private static void Destroyed(Unit unit)
    {
        // The listener still receives a plain Unit and has to cast it. A unit that is neither kind
        // raises nothing.
        if (unit is UnitCreep) onCreepDestroyedE?.Invoke(unit);
        else if (unit is UnitTower) onTowerDestroyedE?.Invoke(unit);
    }

    /// <summary>
    /// GameControl takes the life in its own handler of the same source event. Whether playerLife
    /// has already fallen here depends on who subscribed first.
    /// </summary>
    private static void CreepDestination(UnitCreep unit) => onCreepDestinationE?.Invoke(unit);

    private static void TowerConstructing(UnitTower tower) => onTowerConstructingE?.Invoke(tower);

    private static void TowerConstructed(UnitTower tower) => onTowerConstructedE?.Invoke(tower);

    private static void TowerUpgraded(UnitTower tower) => onTowerUpgradedE?.Invoke(tower);

    private static void TowerSold(UnitTower tower) => onTowerSoldE?.Invoke(tower);

    private static void NewAbility(Ability ability) => onNewAbilityE?.Invoke(ability);

    private static void AbilityActivated(Ability ability) => onAbilityActivatedE?.Invoke(ability);

    private static void AbilityTargetSelected(bool flag) => onAbilityTargetSelectedE?.Invoke(flag);

    private static void FPSMode(bool flag) => onFPSModeE?.Invoke(flag);

    private static void FPSShoot() => onFPSShootE?.Invoke();

    // A reload is heard as its start or its end.
    private static void FPSReload(bool flag)
    {
        // Both events share one delegate type, so the flag is passed on although the event already
        // implies it: true for the start, false for the end.
        if (flag) onFPSReloadStartE?.Invoke(flag);
        else onFPSReloadCompleteE?.Invoke(flag);
    }

    private static void FPSSwitchWeapon() => onFPSSwitchWeaponE?.Invoke();

    private static void PerkPurchased(Perk perk) => onPerkPurchasedE?.Invoke(perk);
}
