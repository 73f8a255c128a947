namespace Korvanta.Platform;

/// <summary>
/// A named thing with a transform and components. It is either in the scene, where its hooks run while it is
/// active, or a draft: a template, or a scene that is still being put together.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    /// <summary>Makes an empty object at the top of the scene, or under a parent.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, inScene: parent?.Object.InScene ?? true)
    {
        Transform.Link(parent);
        IsActiveInScene = ShouldBeActive;
    }

    private SceneObject(string name, bool inScene)
    {
        Name = name;
        InScene = inScene;
        Transform = new Transform { Object = this };
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31. Physics queries and cameras choose objects by a mask of layers.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            for (Collider? collider = Transform.FirstCollider; collider is not null; collider = collider.NextOnObject) collider.Layer = value;
        }
    }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The names from the top of its tree down, for messages.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.Object.Path}/{Name}" : Name;

    /// <summary>Where content defines it; null for a copy and for an object made in code.</summary>
    internal ContentNode? Source { get; set; }

    /// <summary>Makes an object outside the scene. No hook runs on it or under it.</summary>
    public static SceneObject Draft(string name) => new(name, inScene: false);

    /// <summary>Adds a component; on an active object its first hooks run before this returns.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <inheritdoc cref="Add{T}()"/>
    public T Add<T>(T component)
        where T : Component
    {
        component.Object = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Its first component of a type, or null.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }

        return null;
    }

    /// <summary>Its first component of a type, which it must have.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    /// <summary>The nearest component of a type on this object or above it, or null.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Transform.Parent?.Object.FindAbove<T>();

    /// <summary>The components of a type on this object and under it, parents first.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    public override string ToString() => Path;

    internal void Collect<T>(List<T> found, bool includeInactive)
    {
        if (IsDestroyed || !(Active || includeInactive)) return;
        foreach (Component component in components)
        {
            if (component is T match && !component.IsDestroyed) found.Add(match);
        }

        foreach (Transform child in Transform.ChildList) child.Object.Collect(found, includeInactive);
    }

    internal void Remove(Component component) => components.Remove(component);
}
