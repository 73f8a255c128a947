namespace Korvanta.Platform;

/// <summary>
/// The rectangle of an interface object. The object's local position counts from the anchor, a point of the parent's
/// rectangle, to the pivot, a point of its own. Both are fractions, (0, 0) bottom-left and (1, 1) top-right.
/// </summary>
public sealed class Rect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    public Vector2 Anchor
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>Added to what <see cref="Stretch"/> gives, so it may be negative: a margin.</summary>
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The share of the parent's size that it takes: (1, 1) fills the parent.</summary>
    public Vector2 Stretch
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The size that it ends up with.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Its bottom-left corner in the object's own space.</summary>
    public Vector2 Corner => -Pivot * Extent;

    public Vector2 ScreenCentre => ToScreen(Middle);

    /// <summary>The screen point at a fraction of the rectangle.</summary>
    public Vector2 ToScreen(Vector2 fraction) => Transform.ToWorld(new Vector3(Corner + fraction * Extent, 0)).AsVector2();

    /// <summary>Where a screen point lies, as a fraction of the rectangle.</summary>
    public Vector2 ToFraction(Vector2 screenPoint) => (Transform.ToLocal(new Vector3(screenPoint, Transform.Position.Z)).AsVector2() - Corner) / Extent;

    public bool Contains(Vector2 screenPoint) =>
        Transform.WorldScale.X * Transform.WorldScale.Y != 0 && ToFraction(screenPoint) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    /// <summary>A canvas fills the screen, which also stands in for a parent that has no rectangle.</summary>
    internal void Arrange()
    {
        Rect? parent = Transform.Parent?.Object.Find<Rect>();
        (Vector2 corner, Vector2 room) = parent is null ? (Vector2.Zero, Screen.Size) : (parent.Corner, parent.Extent);
        Extent = Object.Find<Canvas>() is null ? Vector2.Max(Vector2.Zero, Size + Stretch * room) : Screen.Size;
        Transform.Origin = new Vector3(corner + Anchor * room, 0);
        foreach (Transform child in Transform.ChildList) child.Object.Find<Rect>()?.Arrange();
    }

    protected override void OnActivate() => Arrange();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        if (Object is { InScene: true }) Arrange();
    }
}
