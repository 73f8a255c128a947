namespace Korvanta.Game;

/// <summary>Where the tiles of a level's map lie in the world, and how its roads run over them.</summary>
public sealed class LevelGrid(LevelFile level, float tileSize)
{
    private static readonly (int Column, int Row)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public float TileSize => tileSize;

    public float Width => level.Width * tileSize;

    public float Depth => level.Depth * tileSize;

    public static bool IsRoadLike(char tile) => tile is '=' or '+' or ':' or 'W' or 'X' or (>= 'A' and <= 'F');

    /// <summary>Gates whose creeps fly straight to the core, over anything.</summary>
    public static bool IsAirGate(char tile) => tile is 'E' or 'F';

    public static bool IsPad(char tile) => tile is '#' or 'W' or (>= 'a' and <= 'z');

    /// <summary>The centre of a tile, with the first row farthest away.</summary>
    public Vector3 Centre(int column, int row) =>
        new((column - (level.Width - 1) / 2f) * tileSize, 0, ((level.Depth - 1) / 2f - row) * tileSize);

    public IEnumerable<(int Column, int Row)> Find(char tile)
    {
        for (int row = 0; row < level.Depth; row++)
        {
            for (int column = 0; column < level.Width; column++)
            {
                if (level.At(column, row) == tile) yield return (column, row);
            }
        }
    }

    /// <summary>
    /// The shortest walk over road-like tiles from a tile to the core, or null when there is none. A looping road's
    /// way back is only walked from the core, a crossing only straight over, and other gates are never walked through.
    /// </summary>
    public List<(int Column, int Row)>? Walk((int Column, int Row) from)
    {
        Dictionary<(int, int), (int, int)> cameFrom = new() { [from] = from };
        Queue<(int Column, int Row)> open = new([from]);
        while (open.TryDequeue(out var tile))
        {
            if (level.At(tile.Column, tile.Row) == 'X') return Trace(cameFrom, tile, from);
            foreach ((int dc, int dr) in Steps)
            {
                // Over a crossing a road goes straight on.
                (int Column, int Row) came = cameFrom[tile];
                if (level.At(tile.Column, tile.Row) == '+' && (tile.Column - came.Column, tile.Row - came.Row) != (dc, dr)) continue;
                (int, int) next = (tile.Column + dc, tile.Row + dr);
                char on = level.At(next.Item1, next.Item2);
                if (IsRoadLike(on) && on != ':' && !(on is >= 'A' and <= 'F') && cameFrom.TryAdd(next, tile)) open.Enqueue(next);
            }
        }

        return null;
    }

    /// <summary>The tiles of a straight line of ':' from the core back to the road, and the road tile it meets.</summary>
    public List<(int Column, int Row)>? WayBack()
    {
        (int Column, int Row) core = Find('X').First();
        foreach ((int dc, int dr) in Steps)
        {
            List<(int Column, int Row)> line = [];
            (int Column, int Row) tile = (core.Column + dc, core.Row + dr);
            while (level.At(tile.Column, tile.Row) == ':')
            {
                line.Add(tile);
                tile = (tile.Column + dc, tile.Row + dr);
            }

            if (line.Count > 0 && level.At(tile.Column, tile.Row) == '=') return [.. line, tile];
        }

        return null;
    }

    /// <summary>The tiles of one connected region of a kind, found from one of them.</summary>
    public HashSet<(int Column, int Row)> Region((int Column, int Row) start, Func<char, bool> belongs)
    {
        HashSet<(int Column, int Row)> region = [start];
        Stack<(int Column, int Row)> open = new([start]);
        while (open.TryPop(out var tile))
        {
            foreach ((int dc, int dr) in Steps)
            {
                (int Column, int Row) next = (tile.Column + dc, tile.Row + dr);
                if (belongs(level.At(next.Column, next.Row)) && region.Add(next)) open.Push(next);
            }
        }

        return region;
    }

    private static List<(int, int)> Trace(Dictionary<(int, int), (int, int)> cameFrom, (int, int) end, (int, int) start)
    {
        List<(int, int)> walk = [end];
        while (walk[^1] != start) walk.Add(cameFrom[walk[^1]]);
        walk.Reverse();
        return walk;
    }
}
