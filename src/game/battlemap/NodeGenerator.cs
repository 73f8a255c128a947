namespace Korvanta.Game;

/// <summary>Lays the path-finding nodes of a walkable platform: one per tile, on the ground, linked to its neighbours.</summary>
public sealed partial class NodeGenerator : Component
{
    /// <summary>Links diagonal neighbours too.</summary>
    public bool connectDiagonalNeighbour;

    /// <summary>The battle's node generator.</summary>
    public static NodeGenerator? instance;

    /// <summary>Its transform.</summary>
    public static Transform? thisT;

    /// <summary>The first node generator of the scene becomes the battle's; later ones change nothing.</summary>
    public void Register()
    {
        if (instance.Exists()) return;
        instance = this;
        thisT = Transform;
    }

    /// <summary>Makes a node generator when the scene has none.</summary>
    public static void Init()
    {
        if (!instance.Exists()) new SceneObject("NodeGenerator").Add<NodeGenerator>();
    }

    /// <summary>The nodes of a platform, row by row from its -x, -z corner, lifted by a height offset.</summary>
    public static NodeTD[] GenerateNode(PlatformTD platform, float heightOffset)
    {
        Init();
        return instance!.Generate(platform.Transform, heightOffset);
    }

    protected override void OnCreate() => Register();

    private NodeTD[] Generate(Transform platform, float heightOffset)
    {
        float g = BuildManager.GetGridSize();

        // Rounded, not cut: a formatted platform is a whole number of tiles, give or take float error.
        int nx = (int)MathF.Round(platform.LocalScale.X / g), nz = (int)MathF.Round(platform.LocalScale.Z / g);
        Vector3 corner = platform.ToWorld(new Vector3(-0.5f, 0, -0.5f));
        Quaternion rotation = platform.Rotation;
        int notTower = ~(1 << LayerManager.LayerTower());

        NodeTD[] nodes = new NodeTD[nx * nz];
        for (int r = 0; r < nz; r++)
        {
            for (int c = 0; c < nx; c++)
            {
                int id = r * nx + c;
                Vector3 q = corner + rotation.Turn(new Vector3((c + 0.5f) * g, heightOffset, (r + 0.5f) * g));
                nodes[id] = Physics.CastRay(new Ray(q + new Vector3(0, 5000, 0), -Maths.Up), out Strike ground, notTower)
                    ? new NodeTD(new Vector3(q.X, ground.Point.Y + heightOffset, q.Z), id)
                    : new NodeTD(q + new Vector3(0, 5000, 0), id) { walkable = false };
            }
        }

        int obstacles = ~(1 << LayerManager.LayerPlatform() | 1 << LayerManager.LayerTower() | TerrainBit());
        foreach (NodeTD node in nodes)
        {
            if (node.walkable && Physics.OverlapsAny(node.pos, g * 0.45f, obstacles)) node.walkable = false;
        }

        foreach (NodeTD node in nodes)
        {
            if (node.walkable) Link(node, nodes, nx, nz, g);
        }

        Transform.Place(Vector3.Zero, Quaternion.Identity);
        return nodes;
    }

    private static int TerrainBit() => LayerManager.LayerTerrain() < 0 ? 0 : 1 << LayerManager.LayerTerrain();
}
