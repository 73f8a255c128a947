namespace Korvanta.Platform;

/// <summary>
/// Turns nodes into a draft in two passes: first every object and component, then their fields, so that a field may
/// refer to anything in the tree. A key with a capital names a component; the others describe the object itself.
/// </summary>
internal sealed class ObjectBuilder(ContentLibrary content)
{
    private const int DeepestTree = 40;

    private readonly List<(Component Component, ContentNode Fields)> unbound = [];
    private readonly ContentReader values = new(content);

    public SceneObject Build(string name, ContentNode written, Transform? parent)
    {
        SceneObject built = parent is null ? SceneObject.Draft(name) : new SceneObject(name, parent);
        Describe(built, written);
        return built;
    }

    public void Bind()
    {
        foreach ((Component component, ContentNode fields) in unbound) new ContentReader(content, component.Object).Bind(fields, component);
    }

    private static void Wear(Transform wearer, Dictionary<string, ModelPart> parts, Dictionary<string, SceneObject> worn)
    {
        foreach ((string name, ModelPart part) in parts)
        {
            SceneObject piece = worn[name] = new(name, wearer) { Layer = wearer.Object.Layer };
            piece.Transform.LocalPosition = part.Position;
            piece.Transform.LocalRotation = Rotations.FromEuler(part.Rotation);
            if (part.Mesh is not null) piece.Add(new MeshView { Mesh = part.Mesh });
            Wear(piece.Transform, part.Parts, worn);
        }
    }

    private static int Depth(Transform transform) => transform.Parent is null ? 0 : Depth(transform.Parent) + 1;

    private void Describe(SceneObject target, ContentNode written)
    {
        if (Depth(target.Transform) > DeepestTree) throw written.Fault("a template contains itself");
        ContentNode node = content.Templates.Expand(written);
        target.Source = written;

        // Children take their parent's layer, and the model's parts must exist before children can add to them.
        target.Layer = node["layer"] is { } layer ? values.Read<int>(layer) : target.Transform.Parent?.Object.Layer ?? 0;
        if (target.Layer is < 0 or > 31) throw node["layer"]!.Fault("a layer is a number from 0 to 31");
        Dictionary<string, SceneObject> parts = [];
        if (node["model"] is { IsNull: false } model) Wear(target.Transform, values.Read<Model>(model).Parts, parts);

        foreach ((string key, ContentNode value) in node.Entries)
        {
            switch (key)
            {
                case "layer" or "model": break;
                case "name": target.Name = value.Text; break;
                case "tag": target.Tag = value.Text; break;
                case "active": target.Active = values.Read<bool>(value); break;
                case "position": target.Transform.LocalPosition = ReadVector(value, 0); break;
                case "rotation": target.Transform.LocalRotation = values.Read<Quaternion>(value); break;
                case "scale": target.Transform.LocalScale = ReadVector(value, 1); break;
                case "children": AddChildren(target, value, parts); break;
                case [>= 'A' and <= 'Z', ..]: AddComponent(target, key, value); break;
                default: throw value.Fault($"an object has no '{key}'");
            }
        }
    }

    /// <summary>The interface is flat, so it may leave z out.</summary>
    private Vector3 ReadVector(ContentNode node, float z) =>
        node is { IsList: true, Items.Count: 2 } ? new Vector3(values.Read<Vector2>(node), z) : values.Read<Vector3>(node);

    // A child named like a part of the model adds to that part; a null takes back a child of the base.
    private void AddChildren(SceneObject target, ContentNode children, Dictionary<string, SceneObject> parts)
    {
        foreach ((string name, ContentNode child) in children.Entries)
        {
            if (child.IsNull) continue;
            if (parts.TryGetValue(name, out SceneObject? part)) Describe(part, child);
            else Build(name, child, target.Transform);
        }
    }

    private void AddComponent(SceneObject target, string name, ContentNode fields)
    {
        if (fields.IsNull) return;
        Type type = content.ComponentType(name, fields);
        if (type.IsAbstract || type.GetConstructor([]) is null) throw fields.Fault($"'{name}' cannot be added to an object");
        Component component = target.Components.FirstOrDefault(existing => existing.GetType() == type)
            ?? target.Add((Component)Activator.CreateInstance(type)!);
        unbound.Add((component, fields));
    }
}
