namespace Korvanta.Game;

public sealed partial class BuildManager
{
    /// <summary>Tells the interface that a tower became buildable during the battle.</summary>
    public delegate void AddNewTowerHandler(UnitTower tower);

    /// <summary>Raised when a tower becomes buildable during the battle.</summary>
    public static event AddNewTowerHandler? onAddNewTowerE;

    /// <summary>Designer: database towers left out of this battle.</summary>
    public List<int> unavailableTowerIDList = [];

    /// <summary>The buildable tower templates, in database order, then perk unlocks.</summary>
    public List<UnitTower> towerList = [];

    /// <summary>Hidden previews; entry i previews <see cref="towerList"/>[i].</summary>
    public List<UnitTower> sampleTowerList = [];

    /// <summary>
    /// Battle start-up: takes the grid size, the buildable towers and the platforms, and formats each platform to a
    /// whole number of tiles with its list of allowed towers.
    /// </summary>
    public void Init()
    {
        instance = this;
        gridSize = MathF.Max(0.25f, gridSize);
        _gridSize = gridSize;
        buildInfo = null;

        towerList = [];
        foreach (UnitTower? tower in TowerDB.Load())
        {
            if (tower is null || tower.disableInBuildManager || unavailableTowerIDList.Contains(tower.prefabID)) continue;
            towerList.Add(tower);
        }

        towerList.AddRange(PerkManager.GetUnlockedTower());

        if (autoSearchForPlatform) buildPlatforms = Scene.FindAll<PlatformTD>();
        foreach (PlatformTD platform in buildPlatforms)
        {
            FormatPlatform(platform);
            platform.VerifyTowers(towerList);
        }
    }

    /// <summary>The buildable tower templates themselves, not a copy.</summary>
    public static List<UnitTower> GetTowerList() => instance!.towerList;

    public static int GetTowerListCount() => instance!.towerList.Count;

    /// <summary>The first buildable template with a database ID, or null.</summary>
    public static UnitTower? GetTower(int ID) => instance!.towerList.Find(tower => tower.prefabID == ID);

    /// <summary>Makes a tower buildable during the battle, on every platform that does not forbid it; a tower already buildable changes nothing.</summary>
    public static void AddNewTower(UnitTower newTower) => instance!._AddNewTower(newTower);

    /// <inheritdoc cref="AddNewTower"/>
    public void _AddNewTower(UnitTower newTower)
    {
        if (towerList.Contains(newTower)) return;
        towerList.Add(newTower);
        sampleTowerList.Add(CreateSampleTower(newTower));
        foreach (PlatformTD platform in buildPlatforms) platform.AllowTower(newTower.prefabID);
        onAddNewTowerE?.Invoke(newTower);
    }

    /// <summary>
    /// Snaps a tower placed in the level onto its tile and starts it. It pays nothing and gets no shop upgrades.
    /// </summary>
    public static void PreBuildTower(UnitTower tower) => instance!.PlaceLevelTower(tower);

    private void PlaceLevelTower(UnitTower tower)
    {
        List<Collider> found = [];
        Physics.Overlap(tower.Transform.Position, _gridSize, 1 << LayerManager.LayerPlatform(), found);
        if (found.Select(collider => collider.Object.Find<PlatformTD>()).FirstOrDefault(platform => platform is not null) is { } platform)
        {
            Vector3 tile = GetTilePos(platform.Transform, tower.Transform.Position);
            tower.Transform.Place(tile, platform.Transform.Rotation);
            platform.BuildTower(tile, tower);
        }
        else
        {
            Log.Info("no platform found for pre-placed tower");
        }

        towerCount++;
        tower.InitTower(towerCount);
    }
}
