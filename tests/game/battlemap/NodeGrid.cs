namespace Korvanta.Game.Tests;

/// <summary>Node graphs drawn as text, a character a tile: '.' open, '#' closed. The first row is the nearest, at z 0.</summary>
public static class NodeGrid
{
    public static NodeTD[] From(float spacing, params string[] rows)
    {
        int nx = rows[0].Length, nz = rows.Length;
        NodeTD[] nodes = new NodeTD[nx * nz];
        for (int r = 0; r < nz; r++)
        {
            for (int c = 0; c < nx; c++) nodes[r * nx + c] = new NodeTD(new Vector3(c * spacing, 0, r * spacing), r * nx + c) { walkable = rows[r][c] != '#' };
        }

        foreach (NodeTD node in nodes)
        {
            (int r, int c) = (node.ID / nx, node.ID % nx);
            List<NodeTD> near = [.. new[] { (r - 1, c), (r, c - 1), (r, c + 1), (r + 1, c) }
                .Where(at => at.Item1 >= 0 && at.Item1 < nz && at.Item2 >= 0 && at.Item2 < nx)
                .Select(at => nodes[at.Item1 * nx + at.Item2])];
            node.SetNeighbour(near, [.. near.Select(_ => spacing)]);
        }

        return nodes;
    }

    /// <summary>Keeps the path finder busy for the next frame, so that the requests made meanwhile wait in its queue.</summary>
    public static void OccupyPathFinder()
    {
        NodeTD[] open = From(1, [.. Enumerable.Repeat(new string('.', 40), 40)]);
        open[^1].walkable = false;
        PathFinder.GetPath(open[0], open[^1], open, _ => { });
    }

    /// <summary>The node at a column and row.</summary>
    public static NodeTD At(this NodeTD[] nodes, int column, int row) => Array.Find(nodes, node => node.pos.X == column * Spacing(nodes) && node.pos.Z == row * Spacing(nodes))!;

    private static float Spacing(NodeTD[] nodes) => nodes.Length > 1 ? Vector3.Distance(nodes[0].pos, nodes[1].pos) : 1;
}
