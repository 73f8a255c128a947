namespace Korvanta.Game.Tests;

/// <summary>What a click on the field reaches: the ring of a free tile, a tower, and how the panels make way for each other.</summary>
public sealed class PickingTests
{
    // Two rows of pads, so that a tower has a free tile behind it.
    private const string TwoRows = """
        .........
        .A=====X.
        .######..
        .######..
        .........
        """;

    [Fact]
    public void SelectingATowerWhileTheRingIsOpenClosesTheRing()
    {
        using HeadlessHost host = BattleScreen.Open();
        UnitTower gun = BattleScreen.Build(host, BattleScreen.FreeTile(0));
        host.Click(BattleScreen.FreeTile(^1));
        Assert.True(UIBuildButton.isOn);

        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        Assert.Same(gun, UI.GetSelectedTower());
        Assert.False(UIBuildButton.isOn);
        Assert.False(BattleScreen.Showing("Tower 1"));
        Assert.True(BattleScreen.Showing("Sell"));
    }

    [Fact]
    public void AClickOnTheFreeTileBehindATowerOpensThatTilesRing()
    {
        using HeadlessHost host = BattleScene.Open(TwoRows, ["1 walker @1 | 10"], gold: 300);
        host.Frames(2);
        float grid = BuildManager.GetGridSize();
        Transform pad = Scene.FindAll<PlatformTD>().First().Transform;
        Vector3 column = pad.Position + new Vector3(grid / 2 - pad.LocalScale.X / 2, 0, 0);
        Vector3[] rows = [.. new[] { -grid / 2, grid / 2 }.Select(z => column + new Vector3(0, 0, z)).OrderBy(tile => Vector3.Distance(tile, Camera.Main!.Transform.Position))];
        (Vector3 front, Vector3 back) = (rows[0], rows[1]);
        UnitTower gun = BattleScreen.Build(host, HeadlessHost.PointOf(front));

        // The fixture shows the fault: the near part of the tile behind the tower, where the cursor shows it free, lies
        // under the tower's pick sphere.
        Vector2 behind = HeadlessHost.PointOf(Vector3.Lerp(back, front, 0.4f));
        Assert.True(Physics.CastRay(Camera.Main!.RayThrough(behind), out _, 1 << LayerManager.LayerTower()));

        host.Click(behind);
        Assert.Null(UI.GetSelectedTower());
        Assert.True(UIBuildButton.isOn);
        Assert.Equal(back.X, BuildManager.buildInfo!.position.X, 3);
        Assert.Equal(back.Z, BuildManager.buildInfo.position.Z, 3);

        // The tower itself is still picked where it stands.
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        Assert.Same(gun, UI.GetSelectedTower());
    }

    [Fact]
    public void AfterATowerOnTheMiddleColumnEveryRingButtonHoldsItsHoverAndBuilds()
    {
        using HeadlessHost host = BattleScreen.Open();
        Vector2 tile = BattleScreen.FreeTile(0);

        // The last tower shown stood on the screen's middle column.
        UITowerInfo.SetScreenPos(new Vector3(MathF.Floor(Screen.Width / 2), 360, 0));
        host.Click(tile);
        List<Vector2> buttons = [.. UIBuildButton.instance!.activeButtonList.Select(button => button.rootObj!.Get<Rect>().ScreenCentre)];
        Assert.NotEmpty(buttons);
        foreach (Vector2 button in buttons)
        {
            host.MoveMouse(button);
            for (int frame = 0; frame < 4; frame++)
            {
                host.Frames(1);
                Assert.True(UITowerInfo.isOn);
                Assert.True(Pointers.InterfaceAt(button)?.FindAbove<Control>() is { IsHovered: true });
            }
        }

        host.Click(buttons[0]);
        Assert.Single(Scene.FindAll<UnitTower>(), tower => !tower.IsSampleTower());
    }
}
