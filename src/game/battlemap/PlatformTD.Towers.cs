namespace Korvanta.Game;

public sealed partial class PlatformTD
{
    // The designer's list of towers left out, kept once it has been turned into the list allowed.
    private List<int> forbiddenTowerIDs = [];

    /// <summary>Turns the designer's list of towers left out into the list of towers allowed, in tower list order.</summary>
    public void VerifyTowers(List<UnitTower> towerList)
    {
        forbiddenTowerIDs = [.. availableTowerIDList];
        availableTowerIDList = [.. towerList.Where(tower => !forbiddenTowerIDs.Contains(tower.prefabID)).Select(tower => tower.prefabID)];
    }

    /// <summary>Allows a tower that became buildable during the battle, unless this platform forbids it.</summary>
    public void AllowTower(int prefabID)
    {
        if (!forbiddenTowerIDs.Contains(prefabID) && !availableTowerIDList.Contains(prefabID)) availableTowerIDList.Add(prefabID);
    }

    /// <summary>
    /// Registers a tower built here: its node closes and the crossings that passed it take the approved detour, or are
    /// searched again when there is none for this node as the platform now stands. Mines never block.
    /// </summary>
    public void BuildTower(Vector3 pos, UnitTower tower)
    {
        if (!walkable || nodeGraph is null || tower.type == UnitTower._TowerType.Mine) return;
        if (PathFinder.GetNearestNode(pos, nodeGraph) is not { } node) return;

        // Decided before the node closes: a detour counts only for the state of the nodes it was searched on.
        bool approved = node == nextBuildNode;
        List<(SubPath SubPath, bool Detour)> affected = [];
        foreach (SubPath subPath in subPathList)
        {
            if (subPath.IsNodeInPath(node) || subPath.IsSearching) affected.Add((subPath, approved && subPath.HasDetourAround(node)));
        }

        SetWalkable(node, false);
        nextBuildNode = null;
        tower.SetPlatform(this, node);
        foreach ((SubPath subPath, bool detour) in affected)
        {
            if (detour) subPath.SwitchToSubPath();
            else subPath.SearchNewPath(nodeGraph);
        }
    }
}
