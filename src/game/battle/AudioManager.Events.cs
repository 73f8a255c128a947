/*
 * Turns battle events into one-shot sounds. While the kept manager is active, its handlers are
 * attached to events of the spawner, towers, units, abilities, first-person control and perks;
 * each handler picks a clip and hands it to _PlaySound, which ignores a null clip and plays others
 * on a free source. An event added to one of the two lists below must be added to the other as
 * well.
 */
namespace Korvanta.Game;

public sealed partial class AudioManager
{
    protected override void OnActivate()
    {
        // OnCreate must have set instance by now. A duplicate manager stops here, so an event
        // doesn't sound twice.
        if (instance != this) return;
        SpawnManager.onNewWaveE += OnNewWave;
        SpawnManager.onWaveClearedE += OnWaveCleared;
        GameControl.onGameOverE += OnGameOver;
        UnitCreep.onDestinationE += OnCreepDestination;
        UnitTower.onSoldE += OnTowerSold;
        UnitTower.onUpgradedE += OnTowerUpgraded;
        UnitTower.onConstructionStartE += OnTowerConstructing;
        UnitTower.onConstructionCompleteE += OnTowerConstructed;
        Unit.onDestroyedE += OnUnitDestroyed;
        AbilityManager.onAbilityActivatedE += OnAbilityActivated;
        FPSControl.onFPSModeE += OnFPSMode;
        FPSControl.onFPSReloadE += OnFPSReload;
        FPSControl.onSwitchWeaponE += OnFPSSwitchWeapon;
        PerkManager.onPerkPurchasedE += OnPerkPurchased;
    }

    /// <summary>
    /// Without this, a later activation would attach the handlers a second time and double each
    /// sound. For a duplicate that never subscribed, the removals do nothing.
    /// </summary>
    protected override void OnDeactivate()
    {
        SpawnManager.onNewWaveE -= OnNewWave;
        SpawnManager.onWaveClearedE -= OnWaveCleared;
        GameControl.onGameOverE -= OnGameOver;
        UnitCreep.onDestinationE -= OnCreepDestination;
        UnitTower.onSoldE -= OnTowerSold;
        UnitTower.onUpgradedE -= OnTowerUpgraded;
        UnitTower.onConstructionStartE -= OnTowerConstructing;
        UnitTower.onConstructionCompleteE -= OnTowerConstructed;
        Unit.onDestroyedE -= OnUnitDestroyed;
        AbilityManager.onAbilityActivatedE -= OnAbilityActivated;
        FPSControl.onFPSModeE -= OnFPSMode;
        FPSControl.onFPSReloadE -= OnFPSReload;
        FPSControl.onSwitchWeaponE -= OnFPSSwitchWeapon;
        PerkManager.onPerkPurchasedE -= OnPerkPurchased;
    }

    private void OnNewWave(int waveID) => _PlaySound(newWaveSound);

    private void OnWaveCleared(int time) => _PlaySound(waveClearedSound);

    private void OnGameOver(bool won) => _PlaySound(won ? gameWonSound : gameLostSound);

    private void OnCreepDestination(UnitCreep creep) => _PlaySound(newWaveSound);

    private void OnTowerSold(UnitTower tower) => _PlaySound(towerSoldSound);

    private void OnTowerUpgraded(UnitTower tower) => _PlaySound(towerUpgradedSound);

    private void OnTowerConstructing(UnitTower tower) => _PlaySound(towerConstructingSound);

    private void OnTowerConstructed(UnitTower tower) => _PlaySound(towerConstructedSound);

    /// <summary>
    /// Fires for other units too, but only a tower's loss is heard here.
    /// </summary>
    private void OnUnitDestroyed(Unit unit)
    {
        if (unit is UnitTower) _PlaySound(towerDestroyedSound);
    }

    private void OnAbilityActivated(Ability ability) => _PlaySound(abilityActivatedSound);

    /// <summary>
    /// Entering and leaving the mode sound the same.
    /// </summary>
    private void OnFPSMode(bool on) => _PlaySound(fpsModeSound);

    /// <summary>
    /// Sounds when the event passes true; false stays silent.
    /// </summary>
    private void OnFPSReload(bool starting)
    {
        if (starting) _PlaySound(fpsReloadSound);
    }

    private void OnFPSSwitchWeapon() => _PlaySound(fpsSwitchWeaponSound);

    private void OnPerkPurchased(Perk perk) => _PlaySound(perkPurchasedSound);
}
