namespace Korvanta.Tools;

/// <summary>The battle screen's panels: the build pie and the tower panel in the middle and at the edges on the first level, the bar on the first level that builds by dragging.</summary>
public static class BattleScreenShots
{
    public static IEnumerable<Shot> All =>
    [
        new("battle-pie", stage =>
        {
            Open(stage);
            stage.Click(Tiles()[Tiles().Count / 2]);
            stage.Frames(2);
        }),
        new("battle-drag-bar", stage =>
        {
            Open(stage, DragLevel);
            stage.Play(new InputEvent.MouseMoved(HeadlessHost.PointOf("Tower 3"), Vector2.Zero));
            stage.Frames(2);
        }),
        new("battle-drag", stage =>
        {
            Open(stage, DragLevel);
            Vector2 from = HeadlessHost.PointOf("Tower 2"), to = Tiles()[2];
            stage.Play(new InputEvent.MouseMoved(from, Vector2.Zero));
            stage.Play(new InputEvent.MouseButtonChanged(MouseButton.Left, true));
            for (int i = 1; i <= 10; i++) stage.Play(new InputEvent.MouseMoved(Vector2.Lerp(from, to, i / 10f), Vector2.Zero));
        }),
        new("battle-tower", stage => Selected(stage, tiles => tiles[tiles.Count / 2])),
        new("battle-tower-left", stage => Selected(stage, tiles => tiles[0])),
        new("battle-tower-right", stage => Selected(stage, tiles => tiles[^1])),
        new("battle-pause-over-tower", stage =>
        {
            Selected(stage, tiles => tiles[0]);
            stage.Click("Speed");
            stage.Click("Pause");
            stage.Seconds(0.5f);
        }),
    ];

    // The first level on which towers are dragged from a bar.
    private const int DragLevel = 12;

    private static void Open(ShotStage stage, int level = 1)
    {
        stage.Open($"Level_{level}");
        stage.Seconds(0.5f);
    }

    // A gun tower built and upgraded on a tile, then selected with its panel open.
    private static void Selected(ShotStage stage, Func<List<Vector2>, Vector2> choose)
    {
        Open(stage);
        Vector2 tile = choose(Tiles());
        stage.Click(tile);
        stage.Click("Tower 1");
        UnitTower tower = Scene.FindAll<UnitTower>().First(tower => !tower.IsSampleTower());
        stage.Until(() => !tower._IsInConstruction());
        stage.Click(HeadlessHost.PointOf(tower.Transform.Position));
        stage.Seconds(0.3f);
    }

    // The free tiles' screen points that a tap can reach past the interface, from the left of the screen to the right.
    private static List<Vector2> Tiles()
    {
        float grid = BuildManager.GetGridSize();
        BuildInfo? kept = BuildManager.buildInfo;
        List<Vector2> free = [];
        foreach (PlatformTD pad in Scene.FindAll<PlatformTD>())
        {
            Vector3 scale = pad.Transform.LocalScale, centre = pad.Transform.Position;
            for (float x = -scale.X / 2 + grid / 2; x < scale.X / 2; x += grid)
            {
                for (float z = -scale.Z / 2 + grid / 2; z < scale.Z / 2; z += grid)
                {
                    Vector2 point = HeadlessHost.PointOf(centre + new Vector3(x, 0, z));
                    if (Pointers.InterfaceAt(point) is null && BuildManager.CheckBuildPoint(point) == _TileStatus.Available) free.Add(point);
                }
            }
        }

        BuildManager.buildInfo = kept;
        BuildManager.ClearIndicator();
        return [.. free.OrderBy(point => point.X)];
    }
}
