namespace Korvanta.Game;

/// <summary>
/// One A* search over a node graph, with its own scores and lists, so that searches on one graph never disturb each
/// other. The open list is a fixed array with freed slots reused oldest first, scanned for the lowest score.
/// </summary>
public sealed class PathSearch
{
    private readonly NodeTD start;
    private readonly NodeTD end;
    private readonly NodeTD? blocked;
    private readonly Score[] scores;
    private readonly NodeTD?[] openList;
    private readonly Queue<int> openListRemoved = [];
    private int openListCounter;
    private NodeTD? currentNode;

    /// <summary>Prepares a search from start to end; a blocked node counts as not walkable for this search alone.</summary>
    public PathSearch(NodeTD start, NodeTD end, NodeTD[] graph, NodeTD? blocked = null)
    {
        this.start = start;
        this.end = end;
        this.blocked = blocked;
        scores = new Score[graph.Length];
        openList = new NodeTD?[graph.Length];
        currentNode = start;
    }

    /// <summary>Finished, with or without a route.</summary>
    public bool Done { get; private set; }

    /// <summary>A route reaches the end node.</summary>
    public bool Found { get; private set; }

    /// <summary>Nodes expanded so far.</summary>
    public int Expansions { get; private set; }

    /// <summary>Expands nodes until it finishes or has expanded more than a limit in this call; true when finished.</summary>
    public bool Run(int limit = int.MaxValue)
    {
        for (int loopCounter = 0; !Done;)
        {
            if (currentNode == end)
            {
                (Done, Found) = (true, true);
                break;
            }

            Expand(currentNode!);
            currentNode = TakeLowest();
            if (currentNode is null)
            {
                Done = true;
                break;
            }

            Expansions++;
            if (++loopCounter > limit) break;
        }

        return Done;
    }

    /// <summary>The route's node positions from start to end, unsmoothed; empty when there is none.</summary>
    public List<Vector3> Route()
    {
        List<Vector3> points = [];
        if (!Found) return points;
        for (NodeTD? node = end; node is not null; node = node == start ? null : ParentOf(node)) points.Add(node.pos);
        points.Reverse();
        return points;
    }

    private bool Walkable(NodeTD node) => node.walkable && node != blocked;

    private ref Score Of(NodeTD node) => ref scores[node.ID];

    private NodeTD? ParentOf(NodeTD node) => Of(node).parent;

    private void Expand(NodeTD node)
    {
        Of(node).listState = _ListStateTD.Close;
        ProcessNeighbour(node);
        foreach (NodeTD neighbour in node.neighbourNode)
        {
            ref Score score = ref Of(neighbour);
            if (score.listState != _ListStateTD.Unassigned || !Walkable(neighbour)) continue;
            score.listState = _ListStateTD.Open;
            openList[openListRemoved.TryDequeue(out int slot) ? slot : openListCounter++] = neighbour;
        }
    }

    // An unwalkable neighbour is scored as well; it is never opened, so that changes no choice.
    private void ProcessNeighbour(NodeTD node)
    {
        float scoreG = Of(node).scoreG;
        for (int i = 0; i < node.neighbourNode.Length; i++)
        {
            NodeTD neighbour = node.neighbourNode[i];
            ref Score score = ref Of(neighbour);
            float tempScoreG = scoreG + node.neighbourCost[i];
            if (score.listState == _ListStateTD.Unassigned)
            {
                score.scoreH = Vector3.Distance(neighbour.pos, end.pos);
                (score.scoreG, score.scoreF, score.parent) = (tempScoreG, tempScoreG + score.scoreH, node);
            }
            else if (score.listState == _ListStateTD.Open && tempScoreG < score.scoreG)
            {
                (score.scoreG, score.scoreF, score.parent) = (tempScoreG, tempScoreG + score.scoreH, node);
            }
        }
    }

    // Ties go to the lowest slot, so a node put into a freed slot can win against one added later at the end.
    private NodeTD? TakeLowest()
    {
        int best = -1;
        for (int slot = 0; slot < openListCounter; slot++)
        {
            if (openList[slot] is { } node && (best < 0 || Of(node).scoreF < Of(openList[best]!).scoreF)) best = slot;
        }

        if (best < 0) return null;
        NodeTD chosen = openList[best]!;
        openList[best] = null;
        openListRemoved.Enqueue(best);
        return chosen;
    }

    private struct Score
    {
        public NodeTD? parent;
        public float scoreG, scoreH, scoreF;
        public _ListStateTD listState;
    }
}
