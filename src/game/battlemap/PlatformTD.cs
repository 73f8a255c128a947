namespace Korvanta.Game;

/// <summary>
/// A build platform. One that a waypoint path crosses is walkable: creeps cross it on a searched route, towers built on
/// it change that route, and a tower that would leave a crossing without any route is refused.
/// </summary>
public sealed partial class PlatformTD : Component
{
    /// <summary>Designer: towers not allowed here. From the battle's start: the towers allowed here.</summary>
    public List<int> availableTowerIDList = [];

    /// <summary>One sub-path per crossing, in the order the paths registered them.</summary>
    public List<SubPath> subPathList = [];

    /// <summary>A path crosses it; set when a path registers a sub-path.</summary>
    public bool walkable;

    /// <summary>The platform's object and transform.</summary>
    public SceneObject? thisObj;

    /// <inheritdoc cref="thisObj"/>
    public Transform? thisT;

    /// <summary>The node approved by the last block test that found no block.</summary>
    public NodeTD? nextBuildNode;

    /// <summary>The node grid, on a walkable platform only.</summary>
    public NodeTD[]? nodeGraph;

    /// <summary>Counts the changes to its nodes, so that a detour searched before one of them is known to be stale.</summary>
    public int NodeVersion { get; private set; }

    /// <summary>Takes the platform layer and, when walkable, lays its nodes and starts each crossing's first search.</summary>
    public void Init()
    {
        thisObj = Object;
        thisT = Transform;
        Object.Layer = LayerManager.LayerPlatform();
        if (!walkable) return;
        nodeGraph = NodeGenerator.GenerateNode(this, 0);
        foreach (SubPath subPath in subPathList) subPath.Init(this);
    }

    /// <summary>Registers a crossing of a path and makes the platform walkable; answers its index.</summary>
    public int AddSubPath(PathTD pathInstance, int wpID, Transform startP, Transform endP)
    {
        walkable = true;
        subPathList.Add(new SubPath { parentPath = pathInstance, wpIDPlatform = wpID, connectStart = startP, connectEnd = endP });
        return subPathList.Count - 1;
    }

    public SubPath GetSubPath(int ID) => subPathList[ID];

    /// <summary>The sub-path's current point list itself.</summary>
    public List<Vector3> GetSubPathPath(int ID) => subPathList[ID].path;

    public bool IsWalkable() => walkable;

    public NodeTD[]? GetNodeGraph() => nodeGraph;

    /// <summary>A tower here was sold or destroyed: its node opens and every crossing is searched again.</summary>
    public void UnbuildTower(NodeTD? node)
    {
        if (node is not null) SetWalkable(node, true);
        if (nodeGraph is null) return;
        foreach (SubPath subPath in subPathList) subPath.SearchNewPath(nodeGraph);
    }

    private void SetWalkable(NodeTD node, bool open)
    {
        node.walkable = open;
        NodeVersion++;
    }
}
