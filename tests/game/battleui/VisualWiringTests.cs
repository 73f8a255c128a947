namespace Korvanta.Game.Tests;

/// <summary>The looks that the battle and the menus take from the visual components, met as a player meets them.</summary>
public sealed class VisualWiringTests
{
    // Each family with a turning part, built from the pie on the battle screen.
    [Theory]
    [InlineData("Laser", "Shards")]
    [InlineData("Slow", "Rings")]
    [InlineData("Gold", "Wheel")]
    public void ABuiltTowerTurnsItsPartAboutItsOwnAxle(string family, string part)
    {
        using HeadlessHost host = BattleScreen.Open(gold: 1000);

        // A gold derrick is built only once the battle is under way.
        host.Click("Spawn");
        int kind = BuildManager.GetTowerList().FindIndex(tower => tower.unitName.StartsWith(family, StringComparison.Ordinal));

        UnitTower tower = BattleScreen.Build(host, BattleScreen.FreeTile(), $"Tower {kind + 1}");
        Transform turning = tower.Transform.FindChild(part)!;
        (Quaternion before, Vector3 axle) = (turning.Rotation, turning.Up);

        host.Seconds(0.25f);
        Assert.True(Rotations.Angle(before, turning.Rotation) > 10);
        Assert.True(Vector3.Distance(axle, turning.Up) < 0.01f);
    }

    [Fact]
    public void AGunsMuzzleFlashFlickersAndALasersBeamFadesAsTheyFire()
    {
        using HeadlessHost host = BattleScreen.Open(["12 walker @0.5 | 10"], gold: 1000);
        BattleScreen.Build(host, BattleScreen.FreeTile(0), "Tower 1");
        BattleScreen.Build(host, BattleScreen.FreeTile(1), "Tower 4");
        host.Click("Spawn");

        List<bool> flash = [];
        List<float> beam = [];
        for (int frame = 0; frame < 60 * 8 && (flash.Distinct().Count() < 2 || beam.Count < 3); frame++)
        {
            host.Frames(1);
            if (Scene.FindAll<Blink_MGMuzzle>().FirstOrDefault(blink => blink.Object.IsActiveInScene) is { ren: { } flare }) flash.Add(flare.Enabled);
            if (Scene.FindAll<LaserFade>().FirstOrDefault(fade => fade.Object.IsActiveInScene) is { lineR: { } line }) beam.Add(line.Material.Tint.A);
        }

        Assert.Equal([false, true], flash.Distinct().Order());
        Assert.InRange(beam.Max(), 0.3f, 0.5f);
        Assert.True(beam.Min() < beam.Max());
    }

    [Fact]
    public void TheAtomBombShakesTheBattleCameraAndPutsItBack()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        host.Open("Level_1");
        host.Frames(2);
        AbilityManager.instance!.energy = AbilityManager.GetEnergyFull();
        Transform shaker = Camera.Main!.Transform.Parent!;
        Vector3 rest = shaker.LocalPosition;

        Vector2 from = HeadlessHost.PointOf("button1"), to = HeadlessHost.PointOf(Vector3.Zero);
        host.Press(from);
        for (int i = 1; i <= 6; i++) host.DragTo(Vector2.Lerp(from, to, i / 6f));
        host.Release(to);

        float moved = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            host.Frames(1);
            moved = MathF.Max(moved, Vector3.Distance(rest, shaker.LocalPosition));
        }

        Assert.True(moved > 0.05f);
        host.Seconds(1);
        Assert.Equal(rest, shaker.LocalPosition);
    }

    [Fact]
    public void TheSkyStaysWithTheBattleCameraAndTheFirstPersonOne()
    {
        using HeadlessHost host = BattleScreen.Open(["8 walker @1.2 | 10"]);
        Sky sky = Sky.Current!;
        Camera battle = Camera.Main!;
        Assert.Same(battle.Transform, sky.Transform.Parent);
        UnitTower gun = BattleScreen.Build(host, BattleScreen.FreeTile(2));
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        host.Click("Take Aim");
        host.Seconds(1.1f);
        Assert.Same(FPSControl.instance!.camFPS!.Transform, sky.Transform.Parent);

        host.Tap(Key.Escape);
        host.Seconds(1.1f);
        Assert.Same(battle.Transform, sky.Transform.Parent);
        Assert.Same(sky, Sky.Current);
    }

    [Fact]
    public void TheVoidWorldsPylonLightsTurnAndItsDriftingRocksBob()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        host.Open("Level_66");
        List<Transform> lights = [.. Scene.FindAll<RotateYaxis>().Select(turn => turn.Transform).Where(light => light.Object.Name == "Light")];
        List<Transform> rocks = [.. Scene.FindAll<Hover>().Select(hover => hover.Transform).Where(rock => rock.Object.Name.StartsWith(LevelBuilder.MovingScenery, StringComparison.Ordinal))];
        Assert.NotEmpty(lights);
        Assert.NotEmpty(rocks);
        Quaternion[] turned = [.. lights.Select(light => light.Rotation)];
        float[] heights = [.. rocks.Select(rock => rock.Position.Y)];

        host.Seconds(0.5f);
        Assert.All(lights.Zip(turned), pair => Assert.True(Rotations.Angle(pair.Second, pair.First.Rotation) > 5));
        Assert.All(rocks.Zip(heights), pair => Assert.NotEqual(pair.Second, pair.First.Position.Y));
    }

    [Fact]
    public void TheMarkerAroundTheChosenStopBreathes()
    {
        using HeadlessHost host = AppStage.Open("3.SeLectLevelScene");
        LevelManager first = Scene.FindAll<LevelManager>()[0];
        host.Click(HeadlessHost.PointOf(first.Object.Name));
        Rect marker = Scene.Find("Marker")!.Get<Rect>();
        List<float> sizes = [];
        for (int frame = 0; frame < 80; frame++)
        {
            host.Frames(1);
            sizes.Add(marker.Size.X);
        }

        Assert.InRange(sizes.Min(), 134, 140);
        Assert.InRange(sizes.Max(), 160, 166);
    }

    [Fact]
    public void TheIslandBehindHomeTurns()
    {
        using HeadlessHost host = AppStage.Open("2.HomeScene");
        Transform eye = Camera.Main!.Transform;
        Vector3 seen = eye.Position;
        host.Seconds(2);
        Assert.True(Vector3.Distance(seen, eye.Position) > 1);
    }
}
