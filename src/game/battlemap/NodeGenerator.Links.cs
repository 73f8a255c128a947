/*
 * Links a node to those of its up to eight surrounding tiles that are walkable, near enough and in
 * plain sight. Generate calls it after its obstacle pass, because a neighbour unwalkable by then
 * gets no link.
 */
namespace Korvanta.Game;

public sealed partial class NodeGenerator
{
    // Neighbours as (row, column) steps, in the order in which they are tried: the rows below, level and above.
    private static readonly (int Row, int Column)[] Below = [(-1, -1), (-1, 0), (-1, 1)];
    private static readonly (int Row, int Column)[] Level = [(0, -1), (0, 1)];
    private static readonly (int Row, int Column)[] Above = [(1, -1), (1, 0), (1, 1)];

    private void Link(NodeTD node, NodeTD[] nodes, int nx, int nz, float g)
    {
        int row = node.ID / nx, column = node.ID % nx;
        // Order matters: it sets the slots of PathSearch's open list, which decide ties.
        IEnumerable<(int Row, int Column)> steps = row == 0 ? [.. Level, .. Above]
            : row == nz - 1 ? [.. Level, .. Below]
            : [.. Below, .. Level, .. Above];
        // With g = 2, straight neighbours lie 2 away and diagonal ones about 2.83: a reach of 3
        // takes both, 2.2 only the straight.
        float reach = g * (connectDiagonalNeighbour ? 1.5f : 1.1f);
        int sight = ~(1 << LayerManager.LayerPlatform() | 1 << LayerManager.LayerTower());

        List<NodeTD> linked = [];
        List<float> costs = [];
        foreach ((int dr, int dc) in steps)
        {
            (int r, int c) = (row + dr, column + dc);
            // Also catches the row above in a one-row grid.
            if (r < 0 || r >= nz || c < 0 || c >= nx) continue;
            NodeTD other = nodes[r * nx + c];
            // Height is left out, so a slope neither breaks a link nor raises its cost.
            float distance = Vector2.Distance(new Vector2(node.pos.X, node.pos.Z), new Vector2(other.pos.X, other.pos.Z));
            if (!other.walkable || distance >= reach || Physics.CastLine(node.pos, other.pos, sight)) continue;
            linked.Add(other);
            costs.Add(distance);
        }

        node.SetNeighbour(linked, costs);
    }
}
