namespace Korvanta.Platform;

/// <summary>A list of coloured shapes, baked into one mesh for each part that moves.</summary>
[ContentFolder("models")]
public sealed class Model : Asset
{
    private const float FootHeight = 0.6f;

    /// <summary>The top-level parts by name. An object that wears the model gets a child for each.</summary>
    public Dictionary<string, ModelPart> Parts = [];

    /// <summary>Short for the shapes of a part named Body, and what another model gets when it uses this one.</summary>
    public List<Shape> Shapes = [];

    /// <summary>The colours that its shapes may name.</summary>
    public Dictionary<string, Colour> Palette = [];

    /// <summary>Enlarges every shape and the position of every part.</summary>
    public float Scale = 1;

    /// <summary>How much darker it is at the ground, from 0 to 1; this seats it there.</summary>
    public float FootShade;

    /// <summary>All parts at rest, as one mesh.</summary>
    public Mesh Whole => field ??= Mesh.Combine(Flatten(Parts, Matrix4x4.Identity));

    protected internal override void OnLoaded()
    {
        if (Shapes.Count > 0)
        {
            Parts.TryAdd("Body", new ModelPart());
            Parts["Body"].Shapes.AddRange(Shapes);
        }

        Bake(Parts, Matrix4x4.Identity, new MeshBuilder { Palette = Palette });
    }

    // One builder serves every part, so that its room is made once.
    private void Bake(Dictionary<string, ModelPart> parts, Matrix4x4 parent, MeshBuilder builder)
    {
        foreach (ModelPart part in parts.Values)
        {
            part.Position *= Scale;
            Matrix4x4 placement = part.Placement * parent;
            builder.Clear();
            builder.Add(new Shape { Group = part.Shapes, Scale = new Vector3(Scale) });
            if (builder.TriangleCount > 0) part.Mesh = builder.Build(vertex => Shade(vertex, placement));
            Bake(part.Parts, placement, builder);
        }
    }

    private Vertex Shade(Vertex vertex, Matrix4x4 placement)
    {
        float height = Vector3.Transform(vertex.Position, placement).Y;
        return vertex with { Colour = vertex.Colour.Brightened(Maths.Blend(1 - FootShade * (1 - vertex.Glow), 1, height / FootHeight)) };
    }

    private static IEnumerable<(Mesh, Matrix4x4)> Flatten(Dictionary<string, ModelPart> parts, Matrix4x4 parent)
    {
        foreach (ModelPart part in parts.Values)
        {
            Matrix4x4 placement = part.Placement * parent;
            if (part.Mesh is { } mesh) yield return (mesh, placement);
            foreach ((Mesh, Matrix4x4) piece in Flatten(part.Parts, placement)) yield return piece;
        }
    }
}

/// <summary>A piece of a model that moves by itself, or a bare marker such as a muzzle.</summary>
public sealed class ModelPart
{
    public Vector3 Position;
    public Vector3 Rotation;
    public List<Shape> Shapes = [];
    public Dictionary<string, ModelPart> Parts = [];

    /// <summary>What it shows, around its own pivot; nothing for a marker.</summary>
    public Mesh? Mesh { get; internal set; }

    internal Matrix4x4 Placement => Maths.Placement(Position, Rotations.FromEuler(Rotation), Vector3.One);
}
