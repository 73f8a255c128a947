namespace Korvanta.Tools;

/// <summary>
/// A player that acts through what the battle offers a player: the spawn button, building on a tile under the
/// pointer and upgrading a tower, each at its price.
/// </summary>
public abstract class PlaytestPlayer
{
    private const float Reach = 5;

    private readonly HashSet<Vector3> used = [];

    /// <summary>What carries the player's choices to the battle.</summary>
    public PlaytestHands Hands { get; init; } = new();

    protected LevelFile Level { get; private set; } = null!;

    protected LevelGrid Grid { get; private set; } = null!;

    /// <summary>Free pad tiles, those that most road lies near first.</summary>
    protected List<Vector3> Tiles { get; private set; } = [];

    /// <summary>Tiles of pads that creeps cross, in an order that lays walls across their way.</summary>
    protected List<Vector3> MazeTiles { get; private set; } = [];

    protected List<UnitTower> Towers => [.. Scene.FindAll<UnitTower>().Where(tower => !tower.IsSampleTower())];

    /// <summary>Reads the level that is open and makes its plan.</summary>
    public void Begin(int level)
    {
        Level = LevelSource.Read($"Level_{level}", ContentLibrary.Current);
        Grid = new LevelGrid(Level, LevelBuilder.TileSize);
        List<Vector3> road = [.. "=ABCDXW".SelectMany(Grid.Find).Select(tile => Grid.Centre(tile.Column, tile.Row))];
        Tiles = [.. "#abcdefghijklmnopqrstuvwxyz".SelectMany(Grid.Find).Select(tile => Grid.Centre(tile.Column, tile.Row)).OrderByDescending(point => road.Count(near => Vector3.Distance(near, point) <= Reach))];
        MazeTiles = [.. MazeOrder()];
        Start();
    }

    /// <summary>Runs once a frame.</summary>
    public abstract void Act();

    protected virtual void Start()
    {
    }

    /// <summary>The spawn button starts the battle, and in rounds each round; the battle refuses a round too early.</summary>
    protected static bool CanStartWave() => !SpawnManager.instance!.IsSpawningStarted() || SpawnManager.instance.spawnMode == SpawnManager._SpawnMode.Round;

    /// <summary>Builds a tower of a family on the first free tile of a list where the build manager allows it.</summary>
    protected bool Build(string template, IEnumerable<Vector3> tiles)
    {
        if (Affordable(template) is not { } kind) return false;
        foreach (Vector3 tile in tiles.Where(tile => !used.Contains(tile)))
        {
            // A free tile that forbids this family stays free for another.
            if (Takes(tile, kind) != _TileStatus.Available && Takes(tile, null) == _TileStatus.Available) continue;
            used.Add(tile);
            if (Hands.Build(kind, HeadlessHost.PointOf(tile))) return true;
        }

        return false;
    }

    /// <summary>Whether a tower of one of these families could be built now: offered, paid for, and allowed on a free tile.</summary>
    protected bool CanBuild(IEnumerable<string> templates, IEnumerable<Vector3> tiles) =>
        templates.Select(Affordable).OfType<UnitTower>().Any(kind => tiles.Any(tile => !used.Contains(tile) && Takes(tile, kind) == _TileStatus.Available));

    // The level's tower of this name when the player can pay for it.
    private static UnitTower? Affordable(string template) =>
        BuildManager.instance!.towerList.Find(tower => tower.unitName == template) is { } kind && ResourceManager.HasSufficientResource(kind.stats[0].cost) == -1 ? kind : null;

    // What the build manager says of a tile for a family, or for any tower; asking leaves no tile chosen.
    private static _TileStatus Takes(Vector3 tile, UnitTower? kind)
    {
        _TileStatus status = BuildManager.CheckBuildPoint(HeadlessHost.PointOf(tile), -1, kind?.prefabID ?? -1);
        BuildManager.ClearBuildPoint();
        return status;
    }

    /// <summary>Upgrades the first tower of a list that has a next step the player can pay for.</summary>
    protected bool Upgrade(IEnumerable<UnitTower> towers)
    {
        foreach (UnitTower tower in towers)
        {
            if (tower._IsInConstruction() || tower.ReadyToBeUpgrade() == 0) continue;
            if (ResourceManager.HasSufficientResource(tower.GetCost(0)) != -1) continue;
            if (Hands.Upgrade(tower)) return true;
        }

        return false;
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
