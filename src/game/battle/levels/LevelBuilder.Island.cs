namespace Korvanta.Game;

public sealed partial class LevelBuilder
{
    private const float RoadSink = 0.08f;

    /// <summary>The island as one still mesh: tiles, cliffs, pads, scenery, gates and the core.</summary>
    private void AddIsland()
    {
        LevelWorld world = level.World;
        (Colour ground, Colour road, Colour cliff) = (Colour.Parse(world.Ground), Colour.Parse(world.Road), Colour.Parse(world.Cliff));
        Colour pad = Colour.Parse(world.Pad);
        Random tone = new(level.Number);
        // Tiles, cliffs, pads and scenery come to between 45 and 140 corners a tile.
        MeshBuilder island = new(level.Width * level.Depth * 140);
        for (int row = 0; row < level.Depth; row++)
        {
            for (int column = 0; column < level.Width; column++)
            {
                char tile = level.At(column, row);
                if (tile == ' ') continue;
                Vector3 centre = grid.Centre(column, row);
                float vary = 0.95f + 0.08f * tone.NextSingle();
                bool sunken = LevelGrid.IsRoadLike(tile) && tile != 'W' && !LevelGrid.IsAirGate(tile);
                float top = sunken ? -RoadSink : 0;
                Box(island, centre with { Y = top - 0.3f }, new Vector3(TileSize, 0.6f, TileSize), (sunken ? road : ground).Brightened(vary), 0);
                if (sunken && world.Kerb is { } kerb) AddKerbs(island, column, row, centre, Colour.Parse(kerb).Brightened(vary));
                AddCliff(island, column, row, centre, cliff, tone);
                if (LevelGrid.IsPad(tile))
                {
                    // Pads that creeps cross take the road's tone, so that the way through reads at a glance,
                    // and pads that forbid some towers take the cliff's, so that a player sees they differ. A world whose
                    // ground is as pale as the pads' stone warms the stone, so that pads still stand out.
                    Colour tint = (tile switch
                    {
                        'W' => Colour.Blend(pad, road, 0.5f),
                        '#' => pad,
                        _ => Colour.Blend(pad, cliff, 0.45f),
                    }).Brightened(vary);
                    island.Add(content.Load<Model>("build-pad").Whole, Matrix4x4.CreateScale(TileSize / 1.5f) * Matrix4x4.CreateTranslation(centre), tint);
                }

                AddStanding(island, Scatter(tile, column, row, tone), column, row, centre, tone);
            }
        }

        SceneObject islandObject = Child("Island", Vector3.Zero);
        islandObject.Layer = LayerManager.LayerTerrain();
        islandObject.Add(new MeshView { Mesh = island.Build(), IsStatic = true });
    }

    // A world whose road is close to its ground in tone edges the road with a darker band, so that the way reads.
    private void AddKerbs(MeshBuilder builder, int column, int row, Vector3 centre, Colour kerb)
    {
        const float Width = 0.2f, Lift = 0.02f;
        foreach ((int dc, int dr) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
        {
            char beside = level.At(column + dc, row + dr);
            if (beside == ' ' || LevelGrid.IsRoadLike(beside)) continue;
            Vector3 way = Vector3.Normalize(grid.Centre(column + dc, row + dr) - centre);
            Vector3 size = way.X != 0 ? new Vector3(Width, Lift, TileSize) : new Vector3(TileSize, Lift, Width);
            Box(builder, centre + way * (TileSize - Width) / 2 + new Vector3(0, Lift / 2 - RoadSink, 0), size, kerb, 0);
        }
    }

    private static void Box(MeshBuilder builder, Vector3 at, Vector3 size, Colour colour, float bevel) =>
        builder.Add(new Shape { Box = size, At = at, Bevel = bevel }, colour);

    // Layered sides under the island's rim: each layer deeper, darker and stepped in a little further on the open
    // sides, with a ragged foot. Tiles inside the island need none, as nobody sees them.
    private void AddCliff(MeshBuilder builder, int column, int row, Vector3 centre, Colour cliff, Random tone)
    {
        bool Open(int dc, int dr) => level.At(column + dc, row + dr) == ' ';
        (bool left, bool right, bool back, bool front) = (Open(-1, 0), Open(1, 0), Open(0, -1), Open(0, 1));
        if (!(left || right || back || front)) return;

        float y = -0.6f, half = TileSize / 2;
        for (int layer = 0; layer < CliffLayers.Length; layer++)
        {
            (float height, float inset) = CliffLayers[layer];
            height *= 0.85f + 0.3f * tone.NextSingle();
            float step = inset * TileSize * (0.8f + 0.4f * tone.NextSingle());
            float x0 = -half + (left ? step : 0), x1 = half - (right ? step : 0);
            float z0 = -half + (front ? step : 0), z1 = half - (back ? step : 0);
            if (x1 <= x0 || z1 <= z0) break;
            Vector3 middle = centre + new Vector3((x0 + x1) / 2, y - height / 2, (z0 + z1) / 2);
            Box(builder, middle, new Vector3(x1 - x0, height, z1 - z0), cliff.Brightened(1.04f - 0.13f * layer - 0.05f * tone.NextSingle()), 0);
            y -= height;
        }
    }

    // How deep each layer of a cliff is, and how far it steps in, as a share of a tile.
    private static readonly (float Height, float Inset)[] CliffLayers = [(0.8f, 0), (0.8f, 0.05f), (0.9f, 0.14f), (1.1f, 0.32f)];

    // Open ground away from the road and the pads now and then grows something, so that the island never looks bare.
    private char Scatter(char tile, int column, int row, Random tone)
    {
        float roll = tone.NextSingle() * 0.16f / level.World.Growth;
        if (tile != '.' || roll > 0.16f) return tile;
        for (int dr = -1; dr <= 1; dr++)
        {
            for (int dc = -1; dc <= 1; dc++)
            {
                // Ground hemmed in by a road or a pad takes at most the world's flat piece, which hides nothing.
                if (level.At(column + dc, row + dr) is not ('.' or 'T' or 'R' or '~' or ' ')) return level.World.Flat is null || roll > 0.08f ? tile : ',';
            }
        }

        // 'O' and ',' are never on a map: the world's odd piece and its flat piece only grow wild.
        return roll < 0.09f ? 'T' : roll < 0.135f ? 'R' : 'O';
    }

    private void AddStanding(MeshBuilder builder, char tile, int column, int row, Vector3 centre, Random tone)
    {
        if (tile == '~' && AddWater(builder, column, row, centre, tone)) return;
        string? model = tile switch
        {
            'T' => level.World.Tall,
            'R' => level.World.Low,
            '~' => level.World.Water,
            'O' => level.World.Odd,
            ',' => level.World.Flat,
            >= 'A' and <= 'D' => "gate",
            'E' or 'F' => "air-gate",
            'X' => "core",
            _ => null,
        };
        if (model is null) return;

        // Scenery turns and grows at random; a gate faces down its road, an air gate towards the core it flies to,
        // and the core stands square.
        bool scenery = tile is 'T' or 'R' or '~' or 'O' or ',';
        float size = tile is 'T' or 'R' or 'O' ? 0.8f + 0.5f * tone.NextSingle() : 1;
        float yaw = scenery ? 360 * tone.NextSingle() : tile == 'X' ? 0 : LevelGrid.IsAirGate(tile) ? CoreYaw(column, row) : RoadYaw(column, row);
        Vector3 at = centre with { Y = tile is '~' ? 0.01f : LevelGrid.IsRoadLike(tile) && !LevelGrid.IsAirGate(tile) ? -RoadSink : 0 };
        if (scenery && tile != '~') at += new Vector3(tone.NextSingle() - 0.5f, 0, tone.NextSingle() - 0.5f) * TileSize * 0.3f;
        float scale = size * TileSize * 0.7f;

        // Scenery that moves stands apart from the still mesh, as a copy of its template.
        if (content.HasTemplate(MovingScenery + model))
        {
            SceneObject piece = Template.Copy(content.LoadTemplate(MovingScenery + model), scene.Transform);
            piece.Transform.LocalPosition = at;
            piece.Transform.LocalRotation = Rotations.FromEuler(0, yaw, 0);
            piece.Transform.LocalScale = new Vector3(scale);
            return;
        }

        builder.Add(content.Load<Model>(model).Whole, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw)) * Matrix4x4.CreateTranslation(at));
    }

    /// <summary>What a moving piece of scenery's template is called: this and the name of its model.</summary>
    public const string MovingScenery = "Scenery/";

    // An air gate opens towards the core, which its flyers make straight for.
    private float CoreYaw(int column, int row)
    {
        Vector3 way = grid.Centre(grid.Find('X').First().Column, grid.Find('X').First().Row) - grid.Centre(column, row);
        return float.RadiansToDegrees(MathF.Atan2(way.X, way.Z));
    }

    // A gate opens along the road that leaves it.
    private float RoadYaw(int column, int row)
    {
        foreach ((int dc, int dr) in ((int, int)[])[(1, 0), (-1, 0), (0, 1), (0, -1)])
        {
            if (level.At(column + dc, row + dr) is '=' or 'W' or 'X') return float.RadiansToDegrees(MathF.Atan2(dc, -dr));
        }

        return 0;
    }

    /// <summary>
    /// The sky of the world, and a camera rig that shows the whole island from about 55 degrees above: the camera sits
    /// behind the rig, which pans and turns over the island, and may zoom in to half its distance or out a little.
    /// </summary>
    private void AddView()
    {
        LevelWorld world = level.World;
        // The sky is the backdrop behind whichever camera is the main one, the first-person camera's too.
        SceneObject sky = Child("Sky", Vector3.Zero);
        sky.Add(new Sky { Top = Colour.Parse(world.SkyTop), Bottom = Colour.Parse(world.SkyBottom) });
        sky.Add<BGStar>();
        // A long lens from far off: the island's near cliffs face the camera instead of falling away below it.
        const float Pitch = 55, FieldOfView = 38;
        float lens = MathF.Tan(float.DegreesToRadians(30)) / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        float distance = lens * (1.36f * MathF.Max(grid.Width / 2.05f, grid.Depth * 0.71f) + 2);
        // The rig looks a little short of the island's middle, so that its near edge clears the ability bar below.
        SceneObject rig = Child("Camera Rig", new Vector3(0, 0, -grid.TileSize - grid.Depth * 0.08f));
        rig.Transform.LocalRotation = Rotations.FromEuler(Pitch, 0, 0);
        rig.Add(new CameraControl
        {
            minPosZ = -grid.Depth / 2 - grid.TileSize,
            maxPosZ = grid.Depth / 2 - grid.TileSize,
            minZoomDistance = distance / 2,
            maxZoomDistance = distance * 1.25f,
        });
        // The camera hangs under a shaker at the rig's centre, which the biggest blasts shake without disturbing the zoom.
        SceneObject shaker = new("Shaker", rig.Transform);
        shaker.Add<CameraShake>();
        SceneObject camera = new("Main Camera", shaker.Transform);
        camera.Transform.LocalPosition = new Vector3(0, 0, -distance);
        camera.Tag = Camera.MainTag;
        camera.Add(new Camera { FieldOfView = FieldOfView });
    }
}
