namespace Korvanta.Platform;

/// <summary>Something that cameras see while it runs.</summary>
public abstract class View : Component
{
    public Material Material = new();

    /// <summary>Only lit materials cast or receive shadows.</summary>
    public bool CastsShadows = true, ReceivesShadows = true;

    private int slot;

    /// <summary>Every running view, in no particular order.</summary>
    public static IReadOnlyList<View> All => Run.Current.Views;

    protected override void OnActivate()
    {
        slot = Run.Current.Views.Count;
        Run.Current.Views.Add(this);
    }

    protected override void OnDeactivate()
    {
        List<View> views = Run.Current.Views;
        views[slot] = views[^1];
        views[slot].slot = slot;
        views.RemoveAt(views.Count - 1);
    }
}

public sealed class MeshView : View
{
    public Mesh? Mesh;

    /// <summary>A promise that it will not move, so that its shadow is drawn only once.</summary>
    public bool IsStatic;
}

/// <summary>A picture in the world that always faces the camera.</summary>
public sealed class SpriteView : View
{
    public Vector2 Size = Vector2.One;

    public SpriteView() => Material.Shading = Shading.Blended;

    public Sprite? Sprite
    {
        get => Material.Texture;
        set => Material.Texture = value;
    }
}

/// <summary>A band through some points, turned to the camera. Its texture runs once along it.</summary>
public sealed class LineView : View
{
    public Vector3[] Points = new Vector3[2];
    public float Width = 0.1f;

    /// <summary>Otherwise the points are in the object's own space.</summary>
    public bool InWorldSpace = true;

    public LineView() => Material.Shading = Shading.Blended;
}
