namespace Korvanta.Game;

/// <summary>
/// One crossing of a walkable platform by a waypoint path: a searched route from the node nearest the waypoint before
/// the platform to the node nearest the one after it. Its point list is replaced, never edited, when a new route arrives.
/// </summary>
public sealed class SubPath
{
    /// <summary>Tells creeps and path indicators that a sub-path has a new point list.</summary>
    public delegate void PathChangedHandler(SubPath subPath);

    /// <summary>Raised each time a sub-path gets a new point list.</summary>
    public static event PathChangedHandler? onPathChangedE;

    /// <summary>The path this crossing belongs to.</summary>
    public PathTD parentPath = null!;

    /// <summary>The platform crossed.</summary>
    public PlatformTD parentPlatform = null!;

    /// <summary>Index of the platform waypoint in the path's waypoint list.</summary>
    public int wpIDPlatform;

    /// <summary>The waypoints before and after the platform waypoint.</summary>
    public Transform connectStart = null!, connectEnd = null!;

    /// <summary>The walkable nodes nearest to the waypoints before and after.</summary>
    public NodeTD? startN, endN;

    /// <summary>The current route across the platform.</summary>
    public List<Vector3> path = [];

    /// <summary>The detour prepared by the last block test; empty otherwise.</summary>
    public List<Vector3> altPath = [];

    // What the detour was searched for: around which node, on which state of the platform's nodes.
    private NodeTD? altPathAround;
    private int altPathVersion = -1;

    // Counts the routes asked for, so that an answer overtaken by a later change is dropped.
    private int routeNumber;

    /// <summary>A route has been asked for and has not arrived.</summary>
    public bool IsSearching { get; private set; }

    /// <summary>Finds its end nodes on the platform, stands on the midpoint until a route arrives, and asks for one.</summary>
    public void Init(PlatformTD platform)
    {
        parentPlatform = platform;
        NodeTD[] graph = platform.GetNodeGraph() ?? [];
        startN = PathFinder.GetNearestNode(connectStart.Position, graph);
        endN = PathFinder.GetNearestNode(connectEnd.Position, graph);
        path = [(connectStart.Position + connectEnd.Position) / 2];
        SearchNewPath(graph);
    }

    /// <summary>Asks the path finder for a route from its start node to its end node.</summary>
    public void SearchNewPath(NodeTD[] nodeGraph)
    {
        int asked = ++routeNumber;
        IsSearching = true;
        PathFinder.GetPath(startN, endN, nodeGraph, route =>
        {
            if (asked != routeNumber) return;
            IsSearching = false;
            SetPath(route);
        });
    }

    /// <summary>Takes a new point list and tells the walkers.</summary>
    public void SetPath(List<Vector3> wpList)
    {
        path = wpList;
        onPathChangedE?.Invoke(this);
    }

    /// <summary>Keeps the detour of the last block test for the node it was searched around.</summary>
    public void KeepDetour(List<Vector3> detour, NodeTD around)
    {
        altPath = detour;
        (altPathAround, altPathVersion) = (around, parentPlatform.NodeVersion);
    }

    /// <summary>True when the detour was searched around this node on the platform as it stands.</summary>
    public bool HasDetourAround(NodeTD node) =>
        altPath.Count > 0 && altPathAround == node && altPathVersion == parentPlatform.NodeVersion;

    /// <summary>Takes the prepared detour, smoothed once more, as its route.</summary>
    public void SwitchToSubPath()
    {
        routeNumber++;
        IsSearching = false;
        SetPath(PathFinder.SmoothPath(altPath));
        altPath = [];
        altPathAround = null;
    }

    /// <summary>True when the route passes within most of a tile of the node.</summary>
    public bool IsNodeInPath(NodeTD node)
    {
        float reach = BuildManager.GetGridSize() * 0.85f;
        return path.Exists(point => Vector3.Distance(point, node.pos) < reach);
    }
}
