namespace Korvanta.Game;

public sealed partial class PlatformTD
{
    /// <summary>
    /// True when a tower on the tile at a position would cut a crossing, or the tile is a crossing's entry or exit.
    /// The detours found on the way stay in their sub-paths for the build that may follow.
    /// </summary>
    public bool CheckForBlock(Vector3 pos)
    {
        float g = BuildManager.GetGridSize();
        NodeTD? node = PathFinder.GetNearestNode(pos, nodeGraph);
        if (node is null || nodeGraph is null) return true;
        foreach (SubPath subPath in subPathList)
        {
            if (subPath.startN is null || subPath.endN is null) return true;
            if (Vector3.Distance(pos, subPath.startN.pos) < g * 0.5f || Vector3.Distance(pos, subPath.endN.pos) < g * 0.5f) return true;
            if (!subPath.IsNodeInPath(node)) continue;
            List<Vector3> detour = PathFinder.ForceSearch(subPath.startN, subPath.endN, node, nodeGraph);
            subPath.KeepDetour(detour, node);
            if (detour.Count == 0) return true;
        }

        nextBuildNode = node;
        return false;
    }
}
