namespace Korvanta.Tools;

/// <summary>
/// A player who knows only what the battle screen shows: the map, the build buttons with their prices, a tower's panel,
/// the heads-up display, and the creeps once they walk. What it does goes through what the screen offers: the spawn
/// button while it is shown, building on a tile under the pointer and upgrading a tower, each at its price.
/// </summary>
public abstract partial class PlaytestPlayer
{
    private const float Reach = 5;

    // A person's pace: one move every quarter of a second of game time, at any frame rate.
    private const float Pace = 0.25f;

    private readonly HashSet<Vector3> used = [];
    private readonly Dictionary<(Vector3, float), int> roadSeen = [];
    private List<Vector3> ground = [];
    private List<Vector3> routes = [];
    private List<Vector3> road = [];
    private float nextMove;

    /// <summary>What carries the player's choices to the battle.</summary>
    public PlaytestHands Hands { get; set; } = new();

    /// <summary>The seed of the player's own choices, where it makes any by chance.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>A family that this player never builds nor upgrades, or none.</summary>
    public string? Without { get; set; }

    /// <summary>The map as the screen shows it.</summary>
    protected LevelGrid Grid { get; private set; } = null!;

    /// <summary>Free pad tiles, those that most road lay near when the battle opened first.</summary>
    protected List<Vector3> Tiles { get; private set; } = [];

    /// <summary>Tiles of pads that creeps cross, in an order that lays walls across their way.</summary>
    protected List<Vector3> MazeTiles { get; private set; } = [];

    /// <summary>The towers of the build buttons, each a preview that prices and describes it.</summary>
    protected List<UnitTower> Offered => [.. BuildManager.instance!.sampleTowerList.Where(tower => FamilyOf(tower) != Without)];

    protected static List<UnitTower> Towers => [.. Scene.FindAll<UnitTower>().Where(tower => !tower.IsSampleTower())];

    /// <summary>The creeps on the field.</summary>
    protected static IEnumerable<UnitCreep> Walkers => Scene.FindAll<UnitCreep>().Where(creep => !creep.dead);

    /// <summary>The heads-up display shows the spawn button.</summary>
    protected static bool SpawnShown => UIHUD.instance?.buttonSpawn.rootObj is { IsActiveInScene: true };

    /// <summary>
    /// The battle waits for the player: the spawn button is shown, no countdown runs and no creep walks. At any other
    /// time the button sends a wave early.
    /// </summary>
    protected static bool Awaited => SpawnShown && UIHUD.instance!.timerDuration <= 0 && !Walkers.Any();

    /// <summary>The first word of a tower's name, which names its family.</summary>
    public static string FamilyOf(UnitTower tower) => tower.unitName.Split(' ')[0].ToLowerInvariant();

    /// <summary>Reads the map of the level that is open and makes its plan.</summary>
    public void Begin(int level)
    {
        // The level's file holds its waves as well as its map: only the map is kept.
        Grid = new LevelGrid(LevelSource.Read($"Level_{level}", ContentLibrary.Current), LevelBuilder.TileSize);
        ground = [.. "=ABCDX".SelectMany(Grid.Find).Select(tile => Grid.Centre(tile.Column, tile.Row))];
        SeeRoad();
        Tiles = [.. "#abcdefghijklmnopqrstuvwxyz".SelectMany(Grid.Find).Select(tile => Grid.Centre(tile.Column, tile.Row)).OrderByDescending(point => RoadWithin(point, Reach))];
        MazeTiles = [.. MazeOrder()];
        Start();
    }

    /// <summary>Runs once a frame.</summary>
    public abstract void Act();

    protected virtual void Start()
    {
    }

    /// <summary>Whether the player's next move is due; a move taken now makes the one after wait its turn.</summary>
    protected bool Moves()
    {
        if (Clock.Now + 1e-4f < nextMove) return false;
        nextMove = MathF.Max(nextMove + Pace, Clock.Now);
        return true;
    }

    /// <summary>Taps the spawn button, when the screen shows it.</summary>
    protected bool SendWave()
    {
        if (!SpawnShown) return false;
        Hands.SendWave();
        return true;
    }

    /// <summary>The offered tower of this name.</summary>
    protected UnitTower? OfferedKind(string name) => Offered.Find(tower => tower.unitName == name);

    /// <summary>Free tiles, those that see the most road within a tower's range first.</summary>
    protected List<Vector3> TilesFor(UnitTower kind)
    {
        SeeRoad();
        return [.. Tiles.Where(tile => !used.Contains(tile)).OrderByDescending(tile => RoadWithin(tile, kind.GetRange()))];
    }

    /// <summary>
    /// The free tile, on a pad or on a field that creeps cross, that sees the most road within a tower's range and takes
    /// that tower, if any does.
    /// </summary>
    protected Vector3? TileFor(UnitTower kind)
    {
        SeeRoad();
        return Tiles.Concat(MazeTiles).Where(tile => !used.Contains(tile)).OrderByDescending(tile => RoadWithin(tile, kind.GetRange()))
            .Cast<Vector3?>().FirstOrDefault(tile => Takes(tile!.Value, kind) == _TileStatus.Available);
    }

    /// <summary>Builds a tower of a family on the first free tile of a list where the build manager allows it.</summary>
    protected bool Build(string template, IEnumerable<Vector3> tiles) => OfferedKind(template) is { } kind && Build(kind, tiles);

    /// <summary>Builds an offered tower on the first free tile of a list where the build manager allows it.</summary>
    protected bool Build(UnitTower kind, IEnumerable<Vector3> tiles)
    {
        if (!Buildable(kind)) return false;
        foreach (Vector3 tile in tiles.Where(tile => !used.Contains(tile)))
        {
            // A free tile that forbids this family stays free for another.
            if (Takes(tile, kind) != _TileStatus.Available && Takes(tile, null) == _TileStatus.Available) continue;
            used.Add(tile);
            if (Hands.Build(Original(kind), HeadlessHost.PointOf(tile))) return true;
        }

        return false;
    }

    /// <summary>Whether a tower of one of these families could be built now: offered, paid for, and allowed on a free tile.</summary>
    protected bool CanBuild(IEnumerable<string> templates, IEnumerable<Vector3> tiles) =>
        templates.Select(OfferedKind).OfType<UnitTower>().Any(kind => Buildable(kind) && tiles.Any(tile => !used.Contains(tile) && Takes(tile, kind) == _TileStatus.Available));

    /// <summary>Upgrades the first tower of a list that has a next step the player can pay for.</summary>
    protected bool Upgrade(IEnumerable<UnitTower> towers)
    {
        foreach (UnitTower tower in towers.Where(CanUpgrade))
        {
            if (Affords(tower.GetCost(0)) && Hands.Upgrade(tower)) return true;
        }

        return false;
    }

    /// <summary>A tower's panel offers an upgrade: it stands, has a next step and is of a family the player builds.</summary>
    protected bool CanUpgrade(UnitTower tower) => !tower._IsInConstruction() && tower.ReadyToBeUpgrade() > 0 && FamilyOf(tower) != Without;

    /// <summary>The gold on the heads-up display covers a price.</summary>
    protected static bool Affords(List<int> price) => price.Count > 0 && ResourceManager.HasSufficientResource(price) == -1;

    // Paid for, and not a tower that earns gold before the battle has begun, which the battle refuses.
    private static bool Buildable(UnitTower kind) => Affords(kind.GetCost(0)) && (kind.type != UnitTower._TowerType.Resource || GameControl.IsGameStarted());

    // What the build manager says of a tile for a family, or for any tower; asking leaves no tile chosen.
    private static _TileStatus Takes(Vector3 tile, UnitTower? kind)
    {
        _TileStatus status = BuildManager.CheckBuildPoint(HeadlessHost.PointOf(tile), -1, kind?.prefabID ?? -1);
        BuildManager.ClearBuildPoint();
        return status;
    }

    // The build button's tower that a preview stands for.
    private static UnitTower Original(UnitTower preview) => BuildManager.instance!.towerList.Find(tower => tower.prefabID == preview.prefabID) ?? preview;

    // The road as the screen shows it: the road's tiles, and across each field that creeps cross the route that the path
    // indicator walks there now, which the towers built on the field bend.
    private void SeeRoad()
    {
        List<Vector3> now = [.. Scene.FindAll<PathTD>().SelectMany(path => Enumerable.Range(0, path.wpSectionList.Count).Where(section => path.wpSectionList[section].isPlatform).SelectMany(path.GetWPSectionPath))];
        if (road.Count > 0 && now.SequenceEqual(routes)) return;
        (routes, road) = (now, [.. ground, .. now]);
        roadSeen.Clear();
    }

    private int RoadWithin(Vector3 point, float range)
    {
        if (!roadSeen.TryGetValue((point, range), out int seen)) roadSeen[(point, range)] = seen = road.Count(near => Vector3.Distance(near, point) <= range);
        return seen;
    }

    // Every other row of a crossed pad, each left open at alternate ends, so that creeps must snake through.
    private IEnumerable<Vector3> MazeOrder()
    {
        List<(int Column, int Row)> pad = [.. Grid.Find('W')];
        if (pad.Count == 0) yield break;
        (int left, int right) = (pad.Min(tile => tile.Column), pad.Max(tile => tile.Column));
        (int top, int bottom) = (pad.Min(tile => tile.Row), pad.Max(tile => tile.Row));
        for (int row = top + 1, wall = 0; row < bottom; row += 2, wall++)
        {
            IEnumerable<int> columns = wall % 2 == 0 ? Enumerable.Range(left, right - left) : Enumerable.Range(left + 1, right - left);
            foreach (int column in columns) yield return Grid.Centre(column, row);
        }
    }
}
