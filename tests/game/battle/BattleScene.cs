namespace Korvanta.Game.Tests;

/// <summary>Battles written as small level files, opened in a headless run with the shipped content.</summary>
public static class BattleScene
{
    /// <summary>A road of four tiles straight to the core: a walker arrives about two seconds after it spawns.</summary>
    public const string ShortRoad = "A====X";

    private static readonly ContentFiles Shipped = ContentFiles.BesideProgram();

    /// <summary>Starts a run whose level 99 (or another number, for another world's look) has this map and these wave rows, and opens it.</summary>
    public static HeadlessHost Open(string map, string[] waves, string mode = "WaveCleared", int life = 20, int gold = 100, int seed = 1, Action<GameControl>? adjust = null, IDataFolder? folder = null, int number = 99)
    {
        string level = $"""
            life: {life}
            gold: {gold}
            mode: {mode}
            map: |2
            {string.Join("\n", map.Split('\n').Select(row => "  " + row))}
            waves:
            {string.Join("\n", waves.Select(row => $"  - {row}"))}
            """;
        HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Content = Shipped.With($"levels/{number:00}.yaml", level), Seed = seed, DataFolder = folder ?? new MemoryFolder() });
        try
        {
            if (adjust is null)
            {
                host.Open($"Level_{number}");
                return host;
            }

            // Settings that a level file does not write are made on the draft, before anything wakes.
            SceneObject draft = host.Run.Content.BuildScene($"Level_{number}");
            adjust(draft.FindAllBelow<GameControl>().Single());
            Scene.Open($"Level_{number}", draft);
            host.Frames(1);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>A path through points, made in code and ready to walk.</summary>
    public static PathTD Path(params Vector3[] points)
    {
        SceneObject holder = new("Path");
        List<Transform?> waypoints = [];
        foreach (Vector3 point in points)
        {
            SceneObject waypoint = new($"WP{waypoints.Count}", holder.Transform);
            waypoint.Transform.Position = point;
            waypoints.Add(waypoint.Transform);
        }

        PathTD path = holder.Add(new PathTD { wpList = waypoints, createPathLine = false });
        path.Init();
        return path;
    }

    /// <summary>Ends the running battle as won or lost, as the spawner and the revive menu do.</summary>
    public static void End(bool won)
    {
        GameControl.instance!.playerWon = won;
        GameControl.ShowGameOverResult();
    }

    /// <summary>Builds a tower on the tile of a column and row of the map, as a player does, and finishes its construction.</summary>
    public static UnitTower Build(string tower, int column, int row)
    {
        LevelFile level = LevelSource.Read(Scene.Name, ContentLibrary.Current);
        Vector3 tile = new LevelGrid(level, LevelBuilder.TileSize).Centre(column, row);
        Assert.Equal(_TileStatus.Available, BuildManager.CheckBuildPoint(HeadlessHost.PointOf(tile)));
        Assert.Equal("", BuildManager.BuildTower(BuildManager.GetTowerList().Find(kind => kind.unitName == tower)!));
        UnitTower built = Scene.FindAll<UnitTower>().Last(unit => !unit.IsSampleTower());
        for (int frames = 0; built._IsInConstruction() && frames < 600; frames++) Run.Current.Frame(1f / 60);
        return built;
    }

    public static List<UnitCreep> Creeps() => [.. Scene.FindAll<UnitCreep>()];
}
