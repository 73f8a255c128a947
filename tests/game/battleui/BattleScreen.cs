namespace Korvanta.Game.Tests;

/// <summary>A small battle with its interface, and the screen points that a player would aim at.</summary>
public static class BattleScreen
{
    /// <summary>A short road with a row of pads beside it, and one walker or more in each wave.</summary>
    public const string Map = """
        .........
        .A=====X.
        .######..
        .........
        """;

    public static HeadlessHost Open(string[]? waves = null, int gold = 300, int life = 20, Action<UI>? setUp = null)
    {
        HeadlessHost host = BattleScene.Open(Map, waves ?? ["1 walker @1 | 10"], life: life, gold: gold);
        setUp?.Invoke(UI.instance!);
        host.Frames(2);
        return host;
    }

    /// <summary>The screen point of the nth free tile, counted along the pads, without choosing it.</summary>
    public static Vector2 FreeTile(Index nth = default)
    {
        float grid = BuildManager.GetGridSize();
        List<Vector3> tiles = [];
        foreach (PlatformTD pad in Scene.FindAll<PlatformTD>())
        {
            Vector3 scale = pad.Transform.LocalScale, centre = pad.Transform.Position;
            for (float x = -scale.X / 2 + grid / 2; x < scale.X / 2; x += grid)
            {
                for (float z = -scale.Z / 2 + grid / 2; z < scale.Z / 2; z += grid) tiles.Add(centre + new Vector3(x, 0, z));
            }
        }

        BuildInfo? kept = BuildManager.buildInfo;
        List<Vector2> free = [.. tiles.OrderBy(tile => tile.X).Select(HeadlessHost.PointOf).Where(point => BuildManager.CheckBuildPoint(point) == _TileStatus.Available)];
        BuildManager.buildInfo = kept;
        return free[nth];
    }

    /// <summary>Builds the first tower kind on a free tile through the pie, and waits until it stands.</summary>
    public static UnitTower Build(HeadlessHost host, Vector2 tile, string button = "Tower 1")
    {
        // A tap beside a selected tower only clears the selection.
        if (UI.GetSelectedTower() is not null) host.Click(tile);
        host.Click(tile);
        host.Click(button);
        UnitTower tower = Scene.FindAll<UnitTower>().Where(tower => !tower.IsSampleTower()).OrderByDescending(tower => tower.instanceID).First();
        host.Until(() => !tower._IsInConstruction());
        return tower;
    }

    public static bool Showing(string name) => Scene.Find("UIObject")!.Transform.FindChild(name) is { } found && found.Object.IsActiveInScene;
}
