namespace Korvanta.Game;

public sealed partial class GameControl
{
    // The grid before the paths, the paths before the platforms: a platform lays its nodes for the paths that cross it.
    private static void StartBuildGrid()
    {
        BuildManager build = Scene.Find<BuildManager>() ?? throw new InvalidOperationException("A battle scene needs a BuildManager");
        build.Init();
        Scene.Find<NodeGenerator>()?.Register();
        Scene.Find<PathFinder>()?.Register();
        foreach (PathTD path in Scene.FindAll<PathTD>()) path.Init();
        foreach (PlatformTD platform in build.buildPlatforms) platform.Init();
    }

    private static void StartPerks() => Scene.Find<PerkManager>()?.Init();

    // Towers that the level's designer placed snap onto their tiles.
    private static void PlaceDesignedTowers()
    {
        foreach (UnitTower tower in Scene.FindAll<UnitTower>()) BuildManager.PreBuildTower(tower);
    }
}
