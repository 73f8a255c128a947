namespace Korvanta.Game;

/// <summary>Takes a searched route: its points, start first; empty when no route exists. The list is the taker's.</summary>
public delegate void SetPathCallbackTD(List<Vector3> wp);

/// <summary>A route request waiting for the search before it to end.</summary>
public sealed record SearchQueue(NodeTD? startNode, NodeTD? endNode, NodeTD[] graph, SetPathCallbackTD callBackFunc);

/// <summary>
/// Searches routes across the node grids of walkable platforms, one search at a time. A request waits in a queue while
/// another search runs, and a long search spreads over frames.
/// </summary>
public sealed partial class PathFinder : Component
{
    /// <summary>Waiting requests, oldest first.</summary>
    public List<SearchQueue> searchQueueList = [];

    /// <summary>A search has started and not yet delivered its result.</summary>
    public bool searching;

    /// <summary>The battle's path finder.</summary>
    public static PathFinder? instance;

    /// <summary>How every result is smoothed.</summary>
    public _PathSmoothing pathSmoothing = _PathSmoothing.Mean;

    /// <summary>Expansions in one frame after which a search waits for the next.</summary>
    public int ScanNodeLimitPerFrame = 1000;

    /// <summary>How a route's corners are softened.</summary>
    public enum _PathSmoothing
    {
        None = 0,
        LOS = 1,
        Mean = 2,
    }

    /// <summary>The first path finder of the scene becomes the battle's; later ones change nothing.</summary>
    public void Register()
    {
        if (!instance.Exists()) instance = this;
    }

    /// <summary>Makes a path finder when the scene has none.</summary>
    public static void Init()
    {
        if (!instance.Exists()) new SceneObject("PathFinder").Add<PathFinder>();
    }

    /// <summary>
    /// Asks for a route. With no search running it starts at once and, when it needs no pause, answers before this
    /// returns; otherwise it waits its turn.
    /// </summary>
    public static void GetPath(NodeTD? startN, NodeTD? endN, NodeTD[] graph, SetPathCallbackTD callBackFunc)
    {
        Init();
        if (instance!.searching) instance.searchQueueList.Add(new SearchQueue(startN, endN, graph, callBackFunc));
        else instance.StartSearch(new SearchQueue(startN, endN, graph, callBackFunc));
    }

    /// <summary>Searches at once, with one node counted as occupied; the footprint is not read.</summary>
    public static List<Vector3> ForceSearch(NodeTD? startN, NodeTD? endN, NodeTD? blockN, NodeTD[] graph, int footprint = 0)
    {
        if (!IsIn(startN, graph) || endN is null) return [];
        PathSearch search = new(startN, endN, graph, blockN);
        search.Run();
        return SmoothPath(search.Route());
    }

    /// <summary>The node nearest to a point among the walkable ones, or null.</summary>
    public static NodeTD? GetNearestNode(Vector3 point, NodeTD[]? graph) => GetNearestNode(point, graph, 1);

    /// <summary>
    /// The node nearest to a point among every node (mode 0), the walkable ones (1) or the others (2); the first in
    /// the array wins a tie; null when none qualifies.
    /// </summary>
    public static NodeTD? GetNearestNode(Vector3 point, NodeTD[]? graph, int searchMode)
    {
        NodeTD? nearest = null;
        float best = float.PositiveInfinity;
        foreach (NodeTD node in graph ?? [])
        {
            if ((searchMode == 1 && !node.walkable) || (searchMode == 2 && node.walkable)) continue;
            float distance = Vector3.Distance(point, node.pos);
            if (distance < best) (nearest, best) = (node, distance);
        }

        return nearest;
    }

    protected override void OnCreate() => Register();

    // Its routines end with it, and so does the search that one of them was running.
    protected override void OnDeactivate() => searching = false;

    protected override void OnFrame()
    {
        if (searching || searchQueueList.Count == 0) return;
        SearchQueue next = searchQueueList[0];
        searchQueueList.RemoveAt(0);
        StartSearch(next);
    }

    private static bool IsIn([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] NodeTD? node, NodeTD[] graph) =>
        node is not null && (uint)node.ID < (uint)graph.Length && graph[node.ID] == node;

    private void StartSearch(SearchQueue request)
    {
        searching = true;
        Start(Search(request));
    }

    private IEnumerator<Wait> Search(SearchQueue request)
    {
        // A request without a start node on its graph, or without an end node, has no route.
        List<Vector3> route = [];
        if (IsIn(request.startNode, request.graph) && request.endNode is not null)
        {
            PathSearch search = new(request.startNode, request.endNode, request.graph);
            while (!search.Run(ScanNodeLimitPerFrame)) yield return Wait.Frame;
            route = SmoothPath(search.Route());
        }

        // Still searching while the answer is handed over, so a request made from inside it is queued.
        try
        {
            request.callBackFunc(route);
        }
        finally
        {
            searching = false;
        }
    }
}
