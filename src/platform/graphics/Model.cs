namespace Korvanta.Platform;

/// <summary>A list of coloured shapes, baked into one mesh for each part that moves.</summary>
[ContentFolder("models")]
public sealed class Model : Asset
{
    /// <summary>The top-level parts by name. An object that wears the model gets a child for each.</summary>
    public Dictionary<string, ModelPart> Parts = [];

    /// <summary>All parts at rest, as one mesh.</summary>
    public Mesh Whole => field ??= Mesh.Combine(Flatten(Parts, Matrix4x4.Identity));

    private static IEnumerable<(Mesh, Matrix4x4)> Flatten(Dictionary<string, ModelPart> parts, Matrix4x4 parent)
    {
        foreach (ModelPart part in parts.Values)
        {
            Matrix4x4 placement = Maths.Placement(part.Position, Rotations.FromEuler(part.Rotation), Vector3.One) * parent;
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
    public Dictionary<string, ModelPart> Parts = [];

    /// <summary>What it shows, around its own pivot; nothing for a marker.</summary>
    public Mesh? Mesh { get; internal set; }
}
