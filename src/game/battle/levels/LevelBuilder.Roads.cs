namespace Korvanta.Game;

public sealed partial class LevelBuilder
{
    // Pads stand this much above the ground, and towers on them.
    private const float PadHeight = 0.18f;

    /// <summary>Each run of '#' becomes platforms of whole rectangles; each run of 'W' must be one rectangle.</summary>
    private void AddPads()
    {
        HashSet<(int Column, int Row)> done = [];
        foreach (char kind in "W#")
        {
            foreach ((int Column, int Row) tile in grid.Find(kind))
            {
                if (done.Contains(tile)) continue;
                HashSet<(int Column, int Row)> region = grid.Region(tile, other => other == kind);
                done.UnionWith(region);
                foreach ((int c0, int r0, int c1, int r1) in Rectangles(region))
                {
                    if (kind == 'W' && (c1 - c0 + 1) * (r1 - r0 + 1) != region.Count)
                    {
                        throw new ContentException($"level {level.Number}: the 'W' pad at column {tile.Column + 1}, row {tile.Row + 1} is not a rectangle");
                    }

                    PlatformTD platform = AddPlatform(c0, r0, c1, r1);
                    if (kind == 'W') foreach ((int, int) member in region) crossings[member] = platform;
                }
            }
        }
    }

    private PlatformTD AddPlatform(int c0, int r0, int c1, int r1)
    {
        Vector3 centre = (grid.Centre(c0, r0) + grid.Centre(c1, r1)) / 2 + new Vector3(0, PadHeight, 0);
        SceneObject pad = Child($"Pad{platforms.Count + 1}", centre);
        pad.Layer = LayerManager.LayerPlatform();
        pad.Transform.LocalScale = new Vector3((c1 - c0 + 1) * TileSize, 1, (r1 - r0 + 1) * TileSize);
        pad.Add(new BoxCollider { Size = new Vector3(1, 0, 1) });
        PlatformTD platform = pad.Add<PlatformTD>();
        platforms.Add(platform);
        return platform;
    }

    // Greedy: the widest run from the first free tile, grown down while whole rows fit.
    private static IEnumerable<(int, int, int, int)> Rectangles(HashSet<(int Column, int Row)> region)
    {
        HashSet<(int Column, int Row)> left = [.. region];
        while (left.Count > 0)
        {
            (int c0, int r0) = left.OrderBy(tile => tile.Row).ThenBy(tile => tile.Column).First();
            int c1 = c0;
            while (left.Contains((c1 + 1, r0))) c1++;
            int r1 = r0;
            while (Enumerable.Range(c0, c1 - c0 + 1).All(c => left.Contains((c, r1 + 1)))) r1++;
            for (int r = r0; r <= r1; r++) for (int c = c0; c <= c1; c++) left.Remove((c, r));
            yield return (c0, r0, c1, r1);
        }
    }

    /// <summary>A path from each gate to the core, with a waypoint at every turn and a crossing for each walkable pad.</summary>
    private void AddRoads()
    {
        foreach (char gate in "ABCD")
        {
            List<(int Column, int Row)> gates = [.. grid.Find(gate)];
            if (gates.Count == 0) continue;
            (int Column, int Row) start = gates[0];
            List<(int Column, int Row)> walk = grid.Walk(start)
                ?? throw new ContentException($"level {level.Number}: no road leads from gate {gate} to the core");
            SceneObject road = Child($"Road {gate}", Vector3.Zero);
            PathTD path = road.Add(new PathTD { wpList = Waypoints(road, walk), dynamicOffset = 0.35f });
            paths.Add(path);
            Template.Copy(content.LoadTemplate("Path Indicator"), road.Transform).Get<PathIndicator>().path = path;
        }

        if (paths.Count == 0) throw new ContentException($"level {level.Number}: a map needs a gate 'A'");
    }

    private List<Transform?> Waypoints(SceneObject road, List<(int Column, int Row)> walk)
    {
        List<Transform?> waypoints = [];
        for (int i = 0; i < walk.Count; i++)
        {
            if (crossings.TryGetValue(walk[i], out PlatformTD? platform))
            {
                if (waypoints[^1] != platform.Transform) waypoints.Add(platform.Transform);
                continue;
            }

            // Kept: both ends, every turn, and the tiles on either side of a crossing.
            bool end = i == 0 || i == walk.Count - 1;
            bool turns = !end && (walk[i - 1].Column - walk[i].Column, walk[i - 1].Row - walk[i].Row) != (walk[i].Column - walk[i + 1].Column, walk[i].Row - walk[i + 1].Row);
            bool besideCrossing = !end && (crossings.ContainsKey(walk[i - 1]) || crossings.ContainsKey(walk[i + 1]));
            if (!(end || turns || besideCrossing)) continue;
            SceneObject point = new($"WP{waypoints.Count}", road.Transform);
            point.Transform.LocalPosition = grid.Centre(walk[i].Column, walk[i].Row);
            waypoints.Add(point.Transform);
        }

        return waypoints;
    }
}
