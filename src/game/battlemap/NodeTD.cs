namespace Korvanta.Game;

/// <summary>Where a node stands in one search: not yet seen, waiting to be expanded, or done.</summary>
public enum _ListStateTD
{
    Unassigned = 0,
    Open = 1,
    Close = 2,
}

/// <summary>One tile of a walkable platform, as the path finder sees it: a position and links to its neighbours.</summary>
/// <remarks>
/// The scores of a search are kept by the search itself, not here, so that a block test can search a graph while a
/// slower search on it waits for its next frame.
/// </remarks>
public sealed class NodeTD
{
    /// <summary>Index in the platform's node array: row times the tiles along x, plus the column.</summary>
    public int ID;

    /// <summary>World position of the node.</summary>
    public Vector3 pos;

    /// <summary>Linked nodes, in the order in which they were tried.</summary>
    public NodeTD[] neighbourNode = [];

    /// <summary>Cost of each link: the level distance to that node.</summary>
    public float[] neighbourCost = [];

    /// <summary>False without ground, with an obstacle, or under a tower.</summary>
    public bool walkable = true;

    /// <summary>A walkable node with no place yet.</summary>
    public NodeTD()
    {
    }

    /// <summary>A walkable node at a position.</summary>
    public NodeTD(Vector3 position, int id)
    {
        pos = position;
        ID = id;
    }

    /// <summary>Keeps the links and their costs.</summary>
    public void SetNeighbour(List<NodeTD> arrNeighbour, List<float> arrCost)
    {
        neighbourNode = [.. arrNeighbour];
        neighbourCost = [.. arrCost];
    }

    public override string ToString() => $"node {ID} at {pos}";
}
