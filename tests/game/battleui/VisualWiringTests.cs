/*
 * Opens the real battle, level selection and home scenes and checks that the visual components
 * move what they should and nothing else. The usual path is to find the object, store its pose,
 * let time pass and compare, often with two limits: one that proves there was motion and one that
 * bounds it. Poses are copied into arrays before time runs, since the transforms themselves go on
 * changing. Battle tests first build towers or start waves so that the effects have a cause.
 */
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
        // The pie's buttons are numbered from 1 and the list from 0, hence kind + 1 below: a
        // family first found at index 3 is built with \"Tower 4\".
        int kind = BuildManager.GetTowerList().FindIndex(tower => tower.unitName.StartsWith(family, StringComparison.Ordinal));

        UnitTower tower = BattleScreen.Build(host, BattleScreen.FreeTile(), $"Tower {kind + 1}");
        Transform turning = tower.Transform.FindChild(part)!;
        (Quaternion before, Vector3 axle) = (turning.Rotation, turning.Up);

        host.Seconds(0.25f);
        // Both checks are needed: the part has to turn by more than 10 degrees while its Up
        // direction stays put, which only a spin about that axis does.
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
        // Flash and beam show only at moments, so they are sampled after every frame and only
        // while their objects are active. The loop ends once the flash has been seen both on and
        // off and three beam values are in, or after 480 frames.
        for (int frame = 0; frame < 60 * 8 && (flash.Distinct().Count() < 2 || beam.Count < 3); frame++)
        {
            host.Frames(1);
            if (Scene.FindAll<Blink_MGMuzzle>().FirstOrDefault(blink => blink.Object.IsActiveInScene) is { ren: { } flare }) flash.Add(flare.Enabled);
            if (Scene.FindAll<LaserFade>().FirstOrDefault(fade => fade.Object.IsActiveInScene) is { lineR: { } line }) beam.Add(line.Material.Tint.A);
        }

        // Order puts false before true, so this holds only if the flare was seen in both states.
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
        // The energy is filled up first so that a lack of it cannot stop the ability from being
        // used.
        AbilityManager.instance!.energy = AbilityManager.GetEnergyFull();
        // The shake is measured on the camera's parent, whose local position has to return to
        // exactly this value.
        Transform shaker = Camera.Main!.Transform.Parent!;
        Vector3 rest = shaker.LocalPosition;

        Vector2 from = HeadlessHost.PointOf("button1"), to = HeadlessHost.PointOf(Vector3.Zero);
        host.Press(from);
        // The ability is dragged from its button to the world's origin in six even moves, the last
        // of which (6 / 6) lands on the target itself.
        for (int i = 1; i <= 6; i++) host.DragTo(Vector2.Lerp(from, to, i / 6f));
        host.Release(to);

        float moved = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            host.Frames(1);
            // The largest distance is kept because a shake passes back through its rest position,
            // and a single reading could fall there.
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
        // The sky has to be the same object handed from camera to camera, not a second one made
        // for the first-person view.
        Assert.Same(sky, Sky.Current);
    }

    [Fact]
    public void TheVoidWorldsPylonLightsTurnAndItsDriftingRocksBob()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        host.Open("Level_66");
        List<Transform> lights = [.. Scene.FindAll<RotateYaxis>().Select(turn => turn.Transform).Where(light => light.Object.Name == "Light")];
        List<Transform> rocks = [.. Scene.FindAll<Hover>().Select(hover => hover.Transform).Where(rock => rock.Object.Name.StartsWith(LevelBuilder.MovingScenery, StringComparison.Ordinal))];
        // Assert.All passes on an empty list, so without these two checks a level with no lights
        // or rocks would satisfy everything below.
        Assert.NotEmpty(lights);
        Assert.NotEmpty(rocks);
        // Spreading into an array reads the rotations now. A lazy Select would be read only at the
        // comparison, after the turn, and would show no difference.
        Quaternion[] turned = [.. lights.Select(light => light.Rotation)];
        float[] heights = [.. rocks.Select(rock => rock.Position.Y)];

        host.Seconds(0.5f);
        Assert.All(lights.Zip(turned), pair => Assert.True(Rotations.Angle(pair.Second, pair.First.Rotation) > 5));
        Assert.All(rocks.Zip(heights), pair => Assert.NotEqual(pair.Second, pair.First.Position.Y));

        // Each rock tips a few degrees now and then, about a level axis, keeping the heading the island gave it.
        List<Transform> stones = [.. rocks.Select(rock => rock.FindChild("Rock")!)];
        Quaternion[] headings = [.. stones.Select(stone => stone.Rotation)];
        host.Seconds(12);
        Assert.Contains(stones.Zip(headings), pair => Rotations.Angle(pair.Second, pair.First.Rotation) > 0.5f);
        Assert.All(stones.Zip(headings), pair =>
        {
            Assert.InRange(Rotations.Angle(pair.Second, pair.First.Rotation), 0, 6.01f);
            // A dot product above 0.999 keeps the stone's Right within about 2.6 degrees of its
            // parent's. Tipping about that axis leaves it alone, while a turn of heading would
            // swing it away.
            Assert.True(Vector3.Dot(pair.First.Parent!.Right, pair.First.Right) > 0.999f);
        });
    }

    [Fact]
    public void TheMarkerAroundTheChosenStopBreathes()
    {
        using HeadlessHost host = AppStage.Open("3.SeLectLevelScene");
        LevelManager first = Scene.FindAll<LevelManager>()[0];
        host.Click(HeadlessHost.PointOf(first.Object.Name));
        Rect marker = Scene.Find("Marker")!.Get<Rect>();
        // The size is recorded over 80 frames, enough to meet both ends of the swing, so the
        // smallest and largest values can each be held to a narrow range.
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
    public void ADragOverHomesOpenSkyTurnsTheIslandAndLeftAloneItCircles()
    {
        using HeadlessHost host = AppStage.Open("2.HomeScene");
        Transform eye = Camera.Main!.Transform;
        Vector3 middle = CameraRotate.Instance!.targetObject!.Position;
        Vector2 sky = new(140, 420);
        // The drag has to begin where no interface takes the pointer; otherwise it would be
        // ignored and the test would say nothing about the orbit.
        Assert.Null(Pointers.InterfaceAt(sky));

        Vector3 before = eye.Position;
        host.Drag(sky, sky + new Vector2(300, 0), 20);
        host.Frames(30);
        Assert.True(Vector3.Distance(before, eye.Position) > 3);
        // The eye has moved, yet its distance from the island's middle is still 19.9, so the drag
        // led it round the island and did not slide it sideways.
        Assert.Equal(19.9f, Vector3.Distance(middle, eye.Position), 1);

        // The same drag begun on a menu button turns nothing.
        before = eye.Position;
        Vector2 shop = HeadlessHost.PointOf("Shop");
        host.Press(shop);
        // Twenty moves of 15 cover the same 300 as the drag over the sky, so only the starting
        // point differs.
        for (int i = 1; i <= 20; i++) host.DragTo(shop + new Vector2(15 * i, 0));
        host.Release(shop + new Vector2(300, 0));
        host.Frames(10);
        Assert.True(Vector3.Distance(before, eye.Position) < 0.1f);

        // Left alone, it gathers pace and keeps circling.
        host.Seconds(20);
        before = eye.Position;
        host.Seconds(2);
        Assert.True(Vector3.Distance(before, eye.Position) > 1);
        Assert.Equal(19.9f, Vector3.Distance(middle, eye.Position), 1);
    }

    [Fact]
    public void AClickOnPlayStillPlaysUnderTheOrbitingIsland()
    {
        using HeadlessHost host = AppStage.Open("2.HomeScene");
        host.Click("Play");
        host.Until(() => Scene.Name == "3.SeLectLevelScene");
    }

    [Fact]
    public void TheMenuIslandsStillPiecesAreDrawnAsOneMeshWhereTheyStood()
    {
        using HeadlessHost host = AppStage.Open("2.HomeScene");
        SceneObject still = Scene.Find("Still")!;
        List<MeshView> views = still.FindAllBelow<MeshView>();
        MeshView merged = still.Get<MeshView>();
        // Of all the views at and below Still, only the one on Still itself may be drawn. A piece
        // left enabled would be drawn twice.
        Assert.Equal([merged], views.Where(view => view.Enabled));

        // Every piece's triangles are in the merged mesh, placed in the world as the piece stood.
        List<MeshView> pieces = [.. views.Where(view => view != merged)];
        Assert.True(pieces.Count >= 15);
        // The hidden pieces keep their meshes, so their index counts can still be added up and
        // compared with the merged mesh.
        Assert.Equal(pieces.Sum(piece => piece.Mesh!.Indices.Length), merged.Mesh!.Indices.Length);
        MeshView core = still.Transform.FindChild("Core")!.Object.FindAllBelow<MeshView>()[0];
        // Takes the topmost vertex of one piece in its own space and carries it into the world
        // through the piece's matrix. The merged mesh has to hold a vertex at that world position.
        Vector3 tip = core.Mesh!.Vertices.MaxBy(vertex => vertex.Position.Y).Position;
        Vector3 shown = Vector3.Transform(tip, core.Transform.Matrix);
        // The piece has to stand well away from the origin, or a merge that ignored where pieces
        // stand could still pass.
        Assert.True(shown.X > 4);
        Assert.Contains(merged.Mesh.Vertices, vertex => Vector3.Distance(vertex.Position, shown) < 0.001f);
    }

    [Fact]
    public void TheMenuIslandsPinesSwayAFewDegreesAboutTheirFeet()
    {
        using HeadlessHost host = AppStage.Open("2.HomeScene");
        List<Transform> crowns = [.. Scene.FindAll<RandomRotate>().Select(sway => sway.Transform)];
        Assert.Equal(6, crowns.Count);
        Quaternion[] upright = [.. crowns.Select(crown => crown.Rotation)];
        float most = 0;
        // Sixty steps of a quarter second watch the crowns for 15 seconds, checking the lean at
        // each step and not just at the end.
        for (int step = 0; step < 60; step++)
        {
            host.Seconds(0.25f);
            foreach ((Transform crown, Quaternion rest) in crowns.Zip(upright))
            {
                float leaned = Rotations.Angle(rest, crown.Rotation);
                Assert.True(leaned <= 4.01f, $"{crown.Parent!.Object.Name} leans {leaned} degrees");
                most = MathF.Max(most, leaned);
            }
        }

        // The limit of 4 degrees would also hold for pines that never move, so at least one has to
        // lean by more than 1.
        Assert.True(most > 1);
        // The crowns may only rotate: a local position still at zero means that each one leans
        // about its own origin without being shifted.
        Assert.All(crowns, crown => Assert.Equal(Vector3.Zero, crown.LocalPosition));
    }
}
