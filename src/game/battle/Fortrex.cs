namespace Korvanta.Game;

/// <summary>
/// One place to hear every battle event: while it runs it passes each on as an event of its own. Nothing in the game
/// creates it; a tool or a later feature may.
/// </summary>
public sealed partial class Fortrex : Component
{
    public static Fortrex? instance;

    public static event SpawnManager.NewWaveHandler? onNewWaveE;

    public static event SpawnManager.WaveSpawnedHandler? onWaveSpawnedE;

    public static event SpawnManager.WaveClearedHandler? onWaveClearedE;

    public static event SpawnManager.EnableSpawnHandler? onEnableSpawnE;

    public static event SpawnManager.SpawnTimerHandler? onSpawnTimerE;

    public static event GameControl.LifeHandler? onLifeE;

    public static event GameControl.GameOverHandler? onGameOverE;

    public static event ResourceManager.RscChangedHandler? onResourceE;

    public static event BuildManager.AddNewTowerHandler? onNewTowerE;

    public static event Unit.DestroyedHandler? onCreepDestroyedE;

    public static event UnitCreep.DestinationHandler? onCreepDestinationE;

    public static event UnitTower.ConstructionStartHandler? onTowerConstructingE;

    public static event UnitTower.ConstructionCompleteHandler? onTowerConstructedE;

    public static event UnitTower.TowerUpgradedHandler? onTowerUpgradedE;

    public static event UnitTower.TowerSoldHandler? onTowerSoldE;

    public static event Unit.DestroyedHandler? onTowerDestroyedE;

    public static event AbilityManager.AddNewAbilityHandler? onNewAbilityE;

    public static event AbilityManager.ABActivatedHandler? onAbilityActivatedE;

    public static event AbilityManager.ABTargetSelectModeHandler? onAbilityTargetSelectedE;

    public static event FPSControl.FPSModeHandler? onFPSModeE;

    public static event FPSControl.OnFPSShootHandler? onFPSShootE;

    public static event FPSControl.FPSReloadHandler? onFPSReloadStartE;

    public static event FPSControl.FPSReloadHandler? onFPSReloadCompleteE;

    public static event FPSControl.FPSSwitchWeaponHandler? onFPSSwitchWeaponE;

    public static event PerkManager.PerkPurchasedHandler? onPerkPurchasedE;

    /// <summary>Creates the hub on an object named "_Fortrex" when there is none.</summary>
    public static void Init()
    {
        if (!instance.Exists()) new SceneObject("_Fortrex").Add<Fortrex>();
    }

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this) Object.Destroy();
        else instance = this;
    }
}
