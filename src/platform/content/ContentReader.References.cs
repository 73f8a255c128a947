namespace Korvanta.Platform;

public sealed partial class ContentReader
{
    /// <summary>The nearest component of a named class: under the owner, then under each object above it.</summary>
    internal Component FindComponent(string className, ContentNode node)
    {
        Type type = content.ComponentType(className, node);
        for (Transform? scope = owner?.Transform; scope is not null; scope = scope.Parent)
        {
            if (scope.Object.FindAllBelow<Component>(includeInactive: true).Find(type.IsInstanceOfType) is { } found) return found;
        }

        throw node.Fault($"there is no {className} near '{owner?.Name}'");
    }

    internal object? Read(Type type, ContentNode node) => Read(type, node, null);

    private object ReadReference(Type type, ContentNode node)
    {
        SceneObject target = FindObject(node.Text) ?? (content.HasTemplate(node.Text)
            ? content.LoadTemplate(node.Text, node)
            : throw node.Fault($"there is no object or template named '{node.Text}'"));
        if (type == typeof(SceneObject)) return target;
        if (type == typeof(Transform)) return target.Transform;
        return target.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw node.Fault($"'{node.Text}' has no {type.Name}");
    }

    /// <summary>"." is the owner and ".." its parent; any other name is the nearest object of that name in the same tree.</summary>
    private SceneObject? FindObject(string name)
    {
        if (name == ".") return owner;
        if (name == "..") return owner?.Transform.Parent?.Object;
        for (Transform? scope = owner?.Transform; scope is not null; scope = scope.Parent)
        {
            if (scope.FindChild(name) is { } found) return found.Object;
        }

        return null;
    }
}
