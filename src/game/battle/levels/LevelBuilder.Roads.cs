namespace Korvanta.Game;

public sealed partial class LevelBuilder
{
    // Pads stand this much above the ground, and towers on them.
    private const float PadHeight = 0.18f;

    /// <summary>
    /// Each run of '#' or of a pad's own letter becomes platforms of whole rectangles; each run of 'W' must be one
    /// rectangle. A pad of its own leaves out the towers that it forbids.
    /// </summary>
    private void AddPads()
    {
        HashSet<(int Column, int Row)> done = [];
        foreach (char kind in "W#" + string.Concat(level.Pads.Select(pad => pad.Tile)))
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
                    if (level.Pads.Find(pad => pad.Tile == kind) is { } rule) platform.availableTowerIDList = Forbidden(rule);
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

    private List<int> Forbidden(PadRule rule) => [.. Towers(rule.Forbidden, $"pad '{rule.Tile}' forbids").Select(tower => tower.prefabID)];

    // The towers that the level leaves out of the build buttons: all that its families do not name.
    private List<int> Unoffered()
    {
        if (level.Families.Count == 0) return [];
        HashSet<UnitTower> offered = [.. Towers(level.Families, "the level offers")];
        return [.. content.LoadTemplate("DB_Fortrex/TowerDB").Get<TowerDB>().towerList.Where(tower => !offered.Contains(tower)).Select(tower => tower.prefabID)];
    }

    // The database's towers named by the first word of their names.
    private IEnumerable<UnitTower> Towers(List<string> names, string saying)
    {
        List<UnitTower> towers = content.LoadTemplate("DB_Fortrex/TowerDB").Get<TowerDB>().towerList;
        foreach (string name in names.Where(name => !towers.Exists(tower => FirstWord(tower) == name)))
        {
            throw new ContentException($"level {level.Number}: {saying} '{name}', which is no tower");
        }

        return towers.Where(tower => names.Contains(FirstWord(tower)));
    }

    private static string FirstWord(UnitTower tower) => tower.unitName.Split(' ')[0].ToLowerInvariant();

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

    /// <summary>
    /// A path from each gate to the core, with a waypoint at every turn and a crossing for each walkable pad; an air
    /// lane goes straight, and a looping road turns back from the core to where its way back meets it.
    /// </summary>
    private void AddRoads()
    {
        foreach (char gate in "ABCDEF")
        {
            List<(int Column, int Row)> gates = [.. grid.Find(gate)];
            if (gates.Count == 0) continue;
            (int Column, int Row) start = gates[0];
            List<(int Column, int Row)> walk = LevelGrid.IsAirGate(gate)
                ? [start, grid.Find('X').First()]
                : grid.Walk(start) ?? throw new ContentException($"level {level.Number}: no road leads from gate {gate} to the core");
            SceneObject road = Child($"Road {gate}", Vector3.Zero);
            (int Column, int Row)? rejoin = level.Loops.Contains(gate) ? Rejoin(gate, walk) : null;
            List<Transform?> waypoints = Waypoints(road, walk, rejoin);
            PathTD path = road.Add(new PathTD { wpList = waypoints, dynamicOffset = 0.35f });
            if (rejoin is { } tile)
            {
                (path.loop, path.loopPoint) = (true, waypoints.FindIndex(point => point!.Object.Name == Name(tile)));
            }

            paths.Add(path);
            if (LevelGrid.IsAirGate(gate)) airLanes.Add(path);
            Template.Copy(content.LoadTemplate("Path Indicator"), road.Transform).Get<PathIndicator>().path = path;
        }

        if (paths.Count == 0) throw new ContentException($"level {level.Number}: a map needs a gate 'A'");
        if (level.Loops.FirstOrDefault(gate => !paths.Exists(path => path.Object.Name == $"Road {gate}")) is var missing and not '\0')
        {
            throw new ContentException($"level {level.Number}: there is no gate {missing} to loop");
        }
    }

    // Where the straight way back from the core meets this road.
    private (int Column, int Row) Rejoin(char gate, List<(int Column, int Row)> walk)
    {
        List<(int Column, int Row)> back = grid.WayBack() ?? throw new ContentException($"level {level.Number}: road {gate} loops, but no straight line of ':' leads from the core back to a road");
        return walk.Contains(back[^1]) ? back[^1] : throw new ContentException($"level {level.Number}: the way back from the core does not meet the road from gate {gate}");
    }

    private static string Name((int Column, int Row) tile) => $"WP {tile.Column + 1},{tile.Row + 1}";

    private List<Transform?> Waypoints(SceneObject road, List<(int Column, int Row)> walk, (int Column, int Row)? keep)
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
            if (!(end || turns || besideCrossing || walk[i] == keep)) continue;
            SceneObject point = new(Name(walk[i]), road.Transform);
            point.Transform.LocalPosition = grid.Centre(walk[i].Column, walk[i].Row);
            waypoints.Add(point.Transform);
        }

        return waypoints;
    }
}
