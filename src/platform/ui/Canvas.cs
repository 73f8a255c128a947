namespace Korvanta.Platform;

/// <summary>The top of a tree of interface objects. It fills the screen, and is painted over the world.</summary>
public sealed class Canvas : Component
{
    /// <summary>A canvas of a higher order lies over one of a lower. Read when it starts running.</summary>
    public int Order;

    /// <summary>The camera that it belongs to, if any: it shows only while that camera exists.</summary>
    public Camera? Camera;

    /// <summary>The running canvases, from the back to the front.</summary>
    public static IReadOnlyList<Canvas> All => Run.Current.Canvases;

    public bool IsShown => Camera is null || Camera.Exists();

    protected override void OnCreate()
    {
        if (Object.Find<Rect>() is null) Object.Add<Rect>();
    }

    protected override void OnActivate()
    {
        List<Canvas> canvases = Run.Current.Canvases;
        canvases.Insert(canvases.FindLastIndex(other => other.Order <= Order) + 1, this);
    }

    protected override void OnDeactivate() => Run.Current.Canvases.Remove(this);
}

/// <summary>Settings for an interface object and everything under it.</summary>
public sealed class Branch : Component
{
    public float Opacity = 1;

    /// <summary>Shows, and lets the pointer reach, only what lies inside the object's rectangle.</summary>
    public bool Clips;

    /// <summary>When false, the pointer passes through all of it.</summary>
    public bool TakesPointer = true;
}
