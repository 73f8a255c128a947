namespace Korvanta.Platform;

public sealed partial class Transform
{
    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>Its place among its parent's children. Later interface objects are painted over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal List<Transform> ChildList { get; } = [];

    private List<Transform>? Siblings => Parent?.ChildList ?? (Object.InScene ? Scene.Graph.Roots : null);

    /// <summary>Moves it under another transform, or to the top; it stays where it is in the world unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlace = true)
    {
        if (parent == Parent) return;
        if (parent is not null && (parent.IsWithin(this) || parent.Object.InScene != Object.InScene))
        {
            throw new InvalidOperationException($"{Object.Path} cannot go under {parent.Object.Path}");
        }

        Pose before = World;
        Unlink();
        Link(parent);
        Object.Find<Rect>()?.Arrange();
        if (keepWorldPlace)
        {
            Place(before.Position, before.Rotation);
            LocalScale = parent is null ? before.Scale : Divide(before.Scale, parent.WorldScale);
        }

        ForgetMotion();
        if (Object.InScene) Object.RefreshActivity();
    }

    /// <summary>True for the transform itself and for everything under it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The nearest descendant of a name, active or not. "A/B" is the nearest B under the nearest A.</summary>
    public Transform? FindChild(string path)
    {
        int slash = path.IndexOf('/');
        if (slash >= 0) return FindChild(path[..slash])?.FindChild(path[(slash + 1)..]);

        Queue<Transform> open = new(ChildList);
        while (open.TryDequeue(out Transform? candidate))
        {
            if (candidate.Object.Name == path && candidate.Exists()) return candidate;
            foreach (Transform child in candidate.ChildList) open.Enqueue(child);
        }

        return null;
    }

    internal void Link(Transform? parent)
    {
        Parent = parent;
        Siblings?.Add(this);
        MarkStale();
    }

    internal void Unlink()
    {
        // What goes soonest, a shot or a message, is usually the newest.
        if (Siblings is { } siblings && siblings.LastIndexOf(this) is >= 0 and int index) siblings.RemoveAt(index);
        Parent = null;
    }
}
